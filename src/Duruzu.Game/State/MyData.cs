namespace Duruzu.Game.State;

/// <summary>
/// The player's whole saved game: 79 fields, each kept in the main store under a key equal to its name. Per-id lists
/// are 1-based by master id (slot 0 is a filler) except the theme-unlock lists, which are indexed by theme number from
/// 0, and the two big-tank slot lists. Time stamps are local wall-clock milliseconds (<see cref="MyUtil.GetMsec"/>).
/// How each field is read, written and filled on a first run lives in <see cref="MyDataFields"/>.
/// </summary>
public sealed partial class MyData
{
    public List<int> charstocks = [];
    public List<int> charsteps = [];
    public List<int> newCharFlg = [];
    public List<int> stockGenres = [];
    public long lastTime;
    public long testHouchiCnt;
    public long testHouchiCnt2;
    public long gachaCoolTime;
    public double money;
    public int smoney;
    public long gem;
    public List<int> objectLvs = [];
    public List<int> overLimitLvs = [];
    public long houchi_pool_sec;
    public long houchi_bonus_sec;
    public int spStockFlg;
    public List<int> skillStatus = [];
    public long video_lastView;
    public long clickreward_lastView;
    public int premiumCnt;
    public int dougaCnt;
    public int ticketmoneyCnt;
    public int gachaFullCnt;
    public int openningPlayFlg;
    public int rodCnt;
    public int spRodCnt;
    public List<int> newGetList = [];
    public List<int> tankLevels = [];
    public List<int> tankCleanTimes = [];
    public List<long> tankCleanedTimes = [];
    public List<int> fishSetTankIDs = [];
    public List<int> tankThemes = [];
    public List<int> bigTankCharaTypes = [];
    public List<int> bigTankSubCharaTypes = [];
    public long rodCoolTime;
    public List<int> fishingStageStat = [];
    public List<int> achievementValues = [];
    public List<int> achievementSteps = [];
    public List<int> fishingStagePlayCnt = [];
    public long chicket;
    public int gachaCnt;
    public int bigTankTheme;
    public List<int> bigTankThemesAvail = [];
    public int firstPlayScene;
    public List<int> bCharstocks = [];
    public int isShowAvail;
    public List<int> bonusItemStats = [];
    public int fishingLevel;
    public int fishingExp;
    public int lastLogBoDay;
    public double lastShowBonus;
    public long presentBoxCoolTime;
    public long showCoolTime;
    public long busCoolTime;
    public int tutorialFlg;
    public int fishingTutorialFlg;
    public int showTutorialFlg;
    public int dxGachaTutorialFlg;
    public int reviewFlg;
    public List<int> tankThemesAvail = [];
    public int rodRecoverCnt;
    public List<int> fishSizeList = [];
    public List<int> fishMinSizeList = [];
    public int smoneyCointCnt;
    public List<int> rankGradeList = [];
    public int dxGachaPlayCnt;
    public int logboFlg;
    public List<string> testLogs = [];
    public int compFlg;
    public int bgmType;
    public List<int> objesAvail = [];
    public int gameVer;
    public int unitTutFlg;
    public int cleanTutFlg;
    public List<int> acceStats = [];
    public int acce1Type;
    public int acce2Type;
    public int acce3Type;
    public int acceTutFlg;
}
