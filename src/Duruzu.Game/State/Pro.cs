using Duruzu.Engine.Assets;
using Duruzu.Engine.Drawing;

namespace Duruzu.Game.State;

/// <summary>
/// The game's master data and tuning constants: the 17 master tables, loaded once when the instance is made and
/// only read afterwards, a cache of sprites by name, and a few run-time values that fishing, the show and the
/// interstitial rule share. Its formulas and look-ups live in the other files of this class.
/// </summary>
public sealed partial class Pro : Singleton<Pro>
{
    /// <summary>Fishing plays finished since the interstitial rule last reset it.</summary>
    public int FishingPlayCount;

    /// <summary>Fish caught in those plays.</summary>
    public int FishingFishCount;

    /// <summary>Run counter of the developer's fishing simulation.</summary>
    public int TestFishingCnt;

    /// <summary>The fishing-stage page last shown; −1 until the fishing scene stores one.</summary>
    public int LastFStagePage = -1;

    /// <summary>Sprites by name, a miss included, so that each is looked up once.</summary>
    readonly Dictionary<string, Sprite?> bundleSpriteList = new(StringComparer.Ordinal);

    public CharDataMaster charDatas = null!;

    /// <summary>EXP that passes fishing level i at index i (1..999); index 0 holds 0.</summary>
    public List<int> fishingExpTable = [];

    /// <summary>The following lists are indexed by id from 1; index 0 holds no row.</summary>
    public List<FStageData?> fStageDataList = [];
    public List<TankData?> tankDataList = [];
    public List<BonusItemData?> bonusItems = [];
    public CollectionDataMaster collectionData = null!;

    /// <summary>Income multiplier of tank rank i at index i (1..10); index 0 holds 0.</summary>
    public List<double> tankAbiList = [];

    public FishingPerData fPerData = null!;
    public List<BCharaData?> bCharaDatas = [];

    /// <summary>Themes by row position 0..23, not by number.</summary>
    public List<ThemeData> themeDatas = [];

    /// <summary>Fortunes by row position, as many as the table has lines.</summary>
    public List<OmikujiData> omikujiDatas = [];

    public List<RankGradeUpCostData?> gradeUpCostDatas = [];
    public List<RankGradeUpEffectData?> gradeAbiList = [];

    /// <summary>Lasting-goal targets and rewards by goal type − 49 (1..6).</summary>
    public List<AchievementCountData?> achievementCountDatas = [];
    public List<AchievementBonusData?> achievementBonusDatas = [];

    public List<ObjeData?> objeDatas = [];
    public List<AcceData?> acceDatas = [];

    /// <summary>True while a show runs; a tap on a heart coin is ignored meanwhile.</summary>
    public bool ShowNow;

    protected override void onCreated()
    {
        if (!KeepAsInstance()) return;
        LoadMasterTables(new TextLoader(World.Platform.Assets));
    }

    protected override void onStarted() { }

    protected override void onDestroyed() => bundleSpriteList.Clear();

    /// <summary>A sprite by name, looked up once per name: a name the game lacks keeps giving null.</summary>
    public Sprite? GetBundleSprite(string name)
    {
        LogWrapper.Trace("GetBundleSprite", name);
        if (!bundleSpriteList.TryGetValue(name, out var sprite))
        {
            sprite = World.Sprites.Find(name);
            bundleSpriteList[name] = sprite;
        }
        return sprite;
    }

    public static Color GetColor(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
