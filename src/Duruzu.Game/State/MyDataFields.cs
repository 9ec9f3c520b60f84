/*
 * Maps each field of the save record to its store key, its value kind, its accessors and its
 * first-run value, so that saving and loading need no code per field. MyData.Load walks the table,
 * converts each stored value to the field's kind and passes it to Set; MyData.ToSO walks it the
 * other way, through Get. Values cross as object, so the kind of an entry and the runtime type its
 * delegates box or cast must agree exactly. FirstRun receives a time, which just lastTime and
 * tankCleanedTimes use, and builds its value anew on each call.
 */
namespace Duruzu.Game.State;

/// <summary>The value kinds of the record's fields, as they are kept in the store.</summary>
public enum MyDataKind
{
    /// <summary>
    /// The kind promises a boxed int: the setters unbox with a plain cast, and unboxing a long as
    /// int throws InvalidCastException. MyData.Convert therefore clamps and casts to int before it
    /// hands the value over.
    /// </summary>
    Int,
    Long,
    Double,
    /// <summary>
    /// List kinds cross by reference, so copying is left to the code around the accessors:
    /// ToStoreValue copies on the way out, and Convert builds a new list on the way in.
    /// </summary>
    IntList,
    LongList,
    /// <summary>
    /// MyData.Convert reaches this kind through the default branch of its last switch, so a further
    /// list kind without a case of its own would be read as text there, while ToStoreValue throws
    /// for a kind it does not list.
    /// </summary>
    TextList,
}

/// <summary>
/// One field of <see cref="MyData"/>: its store key, its kind, how to read and write it, and its first-run value.
/// Values cross as plain boxed numbers and lists (int, long, double, List of int, long or text).
/// </summary>
public sealed record MyDataField(string Name, MyDataKind Kind, Func<MyData, object> Get, Action<MyData, object> Set, Func<long, object> FirstRun)
{
    /// <summary>False for the four fields a first run leaves unwritten (two older-scheme flags, two written by upgrades).</summary>
    public bool OnFirstRun { get; init; } = true;

    /// <summary>
    /// Derived from Kind by naming the list kinds one by one; a new list kind has to be added here
    /// as well.
    /// </summary>
    public bool IsList => Kind is MyDataKind.IntList or MyDataKind.LongList or MyDataKind.TextList;
}

/// <summary>The 79 fields of the save record in their declared order, with the values a new game starts from.</summary>
public static class MyDataFields
{
    /// <summary>Slots of the per-fish lists: fish kinds 1..300 have room, 1..200 are used.</summary>
    public const int FISH_SLOTS = 301;

    /// <summary>Slots of the goal lists: goal type t lives at t + 1, types up to 99.</summary>
    public const int ACHIEVEMENT_SLOTS = 101;

    /// <summary>Slots of the fishing-stage lists (stages 1..32 used).</summary>
    public const int STAGE_SLOTS = 101;

    /// <summary>
    /// A length, not a highest id: valid indexes are 0..500. A first run puts 0 in slot 0, 1 in
    /// slots 1 and 2, and −1 in the rest.
    /// </summary>
    public const int ACCE_SLOTS = 501;
    public const int BFISH_SLOTS = 101;
    public const int OBJE_SLOTS = 101;
    /// <summary>
    /// Themes count from 0, so slot 0 is a real theme here and not a filler; it starts at 1, the
    /// other slots 1..50 at 0.
    /// </summary>
    public const int TANK_THEME_SLOTS = 51;
    /// <summary>
    /// Indexed by theme number from 0 as well: slots 0..20, with just slot 0 set to 1 on a first
    /// run.
    /// </summary>
    public const int BIG_TANK_THEME_SLOTS = 21;
    /// <summary>
    /// Slots 0..20, each starting at 1, which is also the lowest grade the class-training tables
    /// look up.
    /// </summary>
    public const int RANK_SLOTS = 21;

    /// <summary>The balance log's header: 32 tab-separated columns.</summary>
    public static readonly string TEST_LOG_HEADER = string.Join("\t", HeaderColumns(false));

    /// <summary>The header written by the reset operation, with the ticket-capsule count as a 33rd column.</summary>
    public static readonly string TEST_LOG_HEADER_RESET = string.Join("\t", HeaderColumns(true));

    /// <summary>
    /// Yields 16 fixed columns and 16 numbered ones, 32 in all. The optional column comes last, so
    /// the first 32 positions are the same in both headers.
    /// </summary>
    static IEnumerable<string> HeaderColumns(bool withDxGacha)
    {
        // The header becomes the first entry of testLogs on a first run and is then saved with the
        // log. Load restores the stored text, so a change here does not reach logs that already
        // exist.
        string[] head = ["進行度", "目標", "スキップ累計", "1秒売上ALL", "F", "E", "D", "C", "B", "A ", "S", "SS", "DX", "EX", "釣りLv", "釣り累計"];
        foreach (var h in head) yield return h;
        for (int s = 1; s <= 16; s++) yield return "釣り場" + s;
        if (withDxGacha) yield return "DXガチャ回数";
    }

    /// <summary>
    /// Static initializers run in textual order, so this must stay above byName, which reads it;
    /// the other way round All would still be null and the type would fail to initialize. Load and
    /// ToSO visit the fields in this order.
    /// </summary>
    public static readonly IReadOnlyList<MyDataField> All = Build();

    /// <summary>
    /// ToDictionary throws on a repeated key, so two entries with the same name make the whole
    /// class unusable at its first use. Names are compared exactly, including case.
    /// </summary>
    static readonly Dictionary<string, MyDataField> byName = All.ToDictionary(f => f.Name, StringComparer.Ordinal);

    /// <summary>
    /// Gives null for an unknown name instead of throwing.
    /// </summary>
    public static MyDataField? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>
    /// Builds a new list of count equal values, then overwrites single slots. With five slots,
    /// Filled(5, -1, (0, 0), (1, 2)) gives 0, 2, −1, −1, −1.
    /// </summary>
    static List<int> Filled(int count, int value, params (int Index, int Value)[] except)
    {
        var list = Enumerable.Repeat(value, count).ToList();
        // Each index must lie in 0..count − 1, or the assignment throws; if an index is repeated,
        // the later pair wins.
        foreach (var (i, v) in except) list[i] = v;
        return list;
    }

    /// <summary>
    /// The lambdas box on the way out and unbox on the way in. With onFirstRun false the entry
    /// still has a FirstRun value, 0 unless another is given; the flag only marks that a new game
    /// does not write it.
    /// </summary>
    static MyDataField I(string name, Func<MyData, int> get, Action<MyData, int> set, int first = 0, bool onFirstRun = true) =>
        new(name, MyDataKind.Int, d => get(d), (d, v) => set(d, (int)v), _ => first) { OnFirstRun = onFirstRun };

    /// <summary>
    /// Because first is declared long, a literal such as 3 is widened before it is boxed, as the
    /// long cast in Set and in ToStoreValue requires.
    /// </summary>
    static MyDataField L(string name, Func<MyData, long> get, Action<MyData, long> set, long first = 0) =>
        new(name, MyDataKind.Long, d => get(d), (d, v) => set(d, (long)v), _ => first);

    /// <summary>
    /// The parameter type turns the 0 given for money into a double before boxing; a boxed int
    /// would fail the cast to double.
    /// </summary>
    static MyDataField D(string name, Func<MyData, double> get, Action<MyData, double> set, double first) =>
        new(name, MyDataKind.Double, d => get(d), (d, v) => set(d, (double)v), _ => first);

    /// <summary>
    /// Takes a factory and not a finished list, since one shared list would let a change in one
    /// record show up in another. Get returns the record's live list and Set keeps the very list it
    /// is given, so neither protects against later changes by the caller.
    /// </summary>
    static MyDataField IL(string name, Func<MyData, List<int>> get, Action<MyData, List<int>> set, Func<List<int>> first) =>
        new(name, MyDataKind.IntList, get, (d, v) => set(d, (List<int>)v), _ => first());

    /// <summary>
    /// Runs once, while the class is initialized. The first-run lambdas run later, on demand, which
    /// is why testLogs can read TEST_LOG_HEADER from inside one.
    /// </summary>
    static List<MyDataField> Build()
    {
        // One slot more than there are tanks, as ids start at 1. This sizes first-run lists only:
        // Load keeps the length of a stored list, so a larger TANK_NUM does not lengthen the tank
        // lists of an existing save.
        int tanks = Pro.TANK_NUM + 1;
        // The same extra slot for 1-based ids. Filled then sets slot 1 to 0 and leaves the others,
        // slot 0 included, at −1.
        int souvenirs = Pro.BONUS_ITEM_NUM + 1;
        // The name is the key in the player's saved data. After a rename Load no longer finds the
        // old key and leaves the field as it was, so the saved value is not picked up. In each
        // entry the name, getter and setter must point to the same member; the compiler checks the
        // types but not that they match.
        return
        [
            IL("charstocks", d => d.charstocks, (d, v) => d.charstocks = v, () => Filled(FISH_SLOTS, 0, (1, 1))),
            IL("charsteps", d => d.charsteps, (d, v) => d.charsteps = v, () => Filled(FISH_SLOTS, 1)),
            IL("newCharFlg", d => d.newCharFlg, (d, v) => d.newCharFlg = v, () => Filled(FISH_SLOTS, 0)),
            IL("stockGenres", d => d.stockGenres, (d, v) => d.stockGenres = v, () => []),
            new("lastTime", MyDataKind.Long, d => d.lastTime, (d, v) => d.lastTime = (long)v, now => now),
            L("testHouchiCnt", d => d.testHouchiCnt, (d, v) => d.testHouchiCnt = v),
            L("testHouchiCnt2", d => d.testHouchiCnt2, (d, v) => d.testHouchiCnt2 = v),
            L("gachaCoolTime", d => d.gachaCoolTime, (d, v) => d.gachaCoolTime = v),
            D("money", d => d.money, (d, v) => d.money = v, 0),
            I("smoney", d => d.smoney, (d, v) => d.smoney = v),
            L("gem", d => d.gem, (d, v) => d.gem = v),
            IL("objectLvs", d => d.objectLvs, (d, v) => d.objectLvs = v, () => Filled(11, 0)),
            IL("overLimitLvs", d => d.overLimitLvs, (d, v) => d.overLimitLvs = v, () => Filled(11, 0)),
            L("houchi_pool_sec", d => d.houchi_pool_sec, (d, v) => d.houchi_pool_sec = v),
            L("houchi_bonus_sec", d => d.houchi_bonus_sec, (d, v) => d.houchi_bonus_sec = v),
            I("spStockFlg", d => d.spStockFlg, (d, v) => d.spStockFlg = v),
            IL("skillStatus", d => d.skillStatus, (d, v) => d.skillStatus = v, () => Filled(5, 0)),
            L("video_lastView", d => d.video_lastView, (d, v) => d.video_lastView = v),
            L("clickreward_lastView", d => d.clickreward_lastView, (d, v) => d.clickreward_lastView = v),
            I("premiumCnt", d => d.premiumCnt, (d, v) => d.premiumCnt = v),
            I("dougaCnt", d => d.dougaCnt, (d, v) => d.dougaCnt = v),
            I("ticketmoneyCnt", d => d.ticketmoneyCnt, (d, v) => d.ticketmoneyCnt = v),
            I("gachaFullCnt", d => d.gachaFullCnt, (d, v) => d.gachaFullCnt = v, 3),
            I("openningPlayFlg", d => d.openningPlayFlg, (d, v) => d.openningPlayFlg = v, onFirstRun: false),
            I("rodCnt", d => d.rodCnt, (d, v) => d.rodCnt = v, Pro.ROD_MAX_CNT),
            I("spRodCnt", d => d.spRodCnt, (d, v) => d.spRodCnt = v, 3),
            IL("newGetList", d => d.newGetList, (d, v) => d.newGetList = v, () => []),
            IL("tankLevels", d => d.tankLevels, (d, v) => d.tankLevels = v, () => Filled(tanks, -1, (0, 0), (1, 2))),
            IL("tankCleanTimes", d => d.tankCleanTimes, (d, v) => d.tankCleanTimes = v, () => Filled(tanks, 0, (1, 360))),
            new("tankCleanedTimes", MyDataKind.LongList, d => d.tankCleanedTimes, (d, v) => d.tankCleanedTimes = (List<long>)v,
                now => Enumerable.Range(0, tanks).Select(i => i == 1 ? now : 0L).ToList()),
            IL("fishSetTankIDs", d => d.fishSetTankIDs, (d, v) => d.fishSetTankIDs = v, () => Filled(FISH_SLOTS, -1, (1, 1))),
            IL("tankThemes", d => d.tankThemes, (d, v) => d.tankThemes = v, () => Filled(tanks, 0)),
            IL("bigTankCharaTypes", d => d.bigTankCharaTypes, (d, v) => d.bigTankCharaTypes = v, () => Filled(2, -1)),
            IL("bigTankSubCharaTypes", d => d.bigTankSubCharaTypes, (d, v) => d.bigTankSubCharaTypes = v, () => Filled(2, -1)),
            L("rodCoolTime", d => d.rodCoolTime, (d, v) => d.rodCoolTime = v),
            IL("fishingStageStat", d => d.fishingStageStat, (d, v) => d.fishingStageStat = v, () => Filled(STAGE_SLOTS, 0, (1, 2), (2, 1))),
            IL("achievementValues", d => d.achievementValues, (d, v) => d.achievementValues = v, () => Filled(ACHIEVEMENT_SLOTS, 0, (55, 1))),
            IL("achievementSteps", d => d.achievementSteps, (d, v) => d.achievementSteps = v, () => Filled(ACHIEVEMENT_SLOTS, 0)),
            IL("fishingStagePlayCnt", d => d.fishingStagePlayCnt, (d, v) => d.fishingStagePlayCnt = v, () => Filled(STAGE_SLOTS, 0)),
            L("chicket", d => d.chicket, (d, v) => d.chicket = v, 3),
            I("gachaCnt", d => d.gachaCnt, (d, v) => d.gachaCnt = v, 3),
            I("bigTankTheme", d => d.bigTankTheme, (d, v) => d.bigTankTheme = v),
            IL("bigTankThemesAvail", d => d.bigTankThemesAvail, (d, v) => d.bigTankThemesAvail = v, () => Filled(BIG_TANK_THEME_SLOTS, 0, (0, 1))),
            I("firstPlayScene", d => d.firstPlayScene, (d, v) => d.firstPlayScene = v, 1),
            IL("bCharstocks", d => d.bCharstocks, (d, v) => d.bCharstocks = v, () => Filled(BFISH_SLOTS, 0)),
            I("isShowAvail", d => d.isShowAvail, (d, v) => d.isShowAvail = v, onFirstRun: false),
            IL("bonusItemStats", d => d.bonusItemStats, (d, v) => d.bonusItemStats = v, () => Filled(souvenirs, -1, (1, 0))),
            I("fishingLevel", d => d.fishingLevel, (d, v) => d.fishingLevel = v, 1),
            I("fishingExp", d => d.fishingExp, (d, v) => d.fishingExp = v),
            I("lastLogBoDay", d => d.lastLogBoDay, (d, v) => d.lastLogBoDay = v, 7),
            D("lastShowBonus", d => d.lastShowBonus, (d, v) => d.lastShowBonus = v, 1.0),
            L("presentBoxCoolTime", d => d.presentBoxCoolTime, (d, v) => d.presentBoxCoolTime = v),
            L("showCoolTime", d => d.showCoolTime, (d, v) => d.showCoolTime = v),
            L("busCoolTime", d => d.busCoolTime, (d, v) => d.busCoolTime = v),
            I("tutorialFlg", d => d.tutorialFlg, (d, v) => d.tutorialFlg = v),
            I("fishingTutorialFlg", d => d.fishingTutorialFlg, (d, v) => d.fishingTutorialFlg = v),
            I("showTutorialFlg", d => d.showTutorialFlg, (d, v) => d.showTutorialFlg = v),
            I("dxGachaTutorialFlg", d => d.dxGachaTutorialFlg, (d, v) => d.dxGachaTutorialFlg = v),
            I("reviewFlg", d => d.reviewFlg, (d, v) => d.reviewFlg = v),
            IL("tankThemesAvail", d => d.tankThemesAvail, (d, v) => d.tankThemesAvail = v, () => Filled(TANK_THEME_SLOTS, 0, (0, 1))),
            I("rodRecoverCnt", d => d.rodRecoverCnt, (d, v) => d.rodRecoverCnt = v),
            IL("fishSizeList", d => d.fishSizeList, (d, v) => d.fishSizeList = v, () => Filled(FISH_SLOTS, -1, (1, 12))),
            IL("fishMinSizeList", d => d.fishMinSizeList, (d, v) => d.fishMinSizeList = v, () => Filled(FISH_SLOTS, -1, (1, 12))),
            I("smoneyCointCnt", d => d.smoneyCointCnt, (d, v) => d.smoneyCointCnt = v),
            IL("rankGradeList", d => d.rankGradeList, (d, v) => d.rankGradeList = v, () => Filled(RANK_SLOTS, 1)),
            I("dxGachaPlayCnt", d => d.dxGachaPlayCnt, (d, v) => d.dxGachaPlayCnt = v),
            I("logboFlg", d => d.logboFlg, (d, v) => d.logboFlg = v),
            new("testLogs", MyDataKind.TextList, d => d.testLogs, (d, v) => d.testLogs = (List<string>)v, _ => new List<string> { TEST_LOG_HEADER }),
            I("compFlg", d => d.compFlg, (d, v) => d.compFlg = v),
            I("bgmType", d => d.bgmType, (d, v) => d.bgmType = v),
            IL("objesAvail", d => d.objesAvail, (d, v) => d.objesAvail = v, () => Filled(OBJE_SLOTS, 0)),
            I("gameVer", d => d.gameVer, (d, v) => d.gameVer = v, 2),
            I("unitTutFlg", d => d.unitTutFlg, (d, v) => d.unitTutFlg = v, 1),
            I("cleanTutFlg", d => d.cleanTutFlg, (d, v) => d.cleanTutFlg = v, onFirstRun: false),
            IL("acceStats", d => d.acceStats, (d, v) => d.acceStats = v, () => Filled(ACCE_SLOTS, -1, (0, 0), (1, 1), (2, 1))),
            I("acce1Type", d => d.acce1Type, (d, v) => d.acce1Type = v),
            I("acce2Type", d => d.acce2Type, (d, v) => d.acce2Type = v),
            I("acce3Type", d => d.acce3Type, (d, v) => d.acce3Type = v),
            I("acceTutFlg", d => d.acceTutFlg, (d, v) => d.acceTutFlg = v, onFirstRun: false),
        ];
    }
}
