namespace Duruzu.Game.State;

// Loading of the 17 master tables, in a fixed order. A list's position comes from the line number, not the id column.
public sealed partial class Pro
{
    const string Tab = "\t";

    /// <summary>Reads every master table through <paramref name="loader"/>; a fault names the table, line and column.</summary>
    /// <exception cref="MasterTableException">A table is missing, too short or has a field that does not parse.</exception>
    public void LoadMasterTables(TextLoader loader)
    {
        TableLines Read(string name, int lines = 1) => new TableLines(name, loader.loadCSVData(name, Tab)).Require(lines);

        charDatas = new CharDataMaster(Read("CharDataMaster", FISH_NUM));

        var exp = Read("FExp", FISHING_LEVEL_MAX - 1);
        fishingExpTable = [0];
        for (int level = 1; level < FISHING_LEVEL_MAX; level++) fishingExpTable.Add(exp[level].Int(1));

        fStageDataList = ById(Read("FStageData", FISHING_STAGE_NUM), FISHING_STAGE_NUM, line => new FStageData(line));
        tankDataList = ById(Read("TankData", TANK_NUM), TANK_NUM, line => new TankData(line));
        bonusItems = ById(Read("BonusItemData", BONUS_ITEM_NUM), BONUS_ITEM_NUM, line => new BonusItemData(line));
        collectionData = new CollectionDataMaster(Read("CollectionData", FISH_NUM + BFISH_NUM));

        var abi = Read("TankAbi", TANK_RANK_MAX);
        tankAbiList = [0];
        for (int rank = 1; rank <= TANK_RANK_MAX; rank++) tankAbiList.Add(abi[rank].Double(1));

        fPerData = new FishingPerData(Read("FishingPer", 7));
        bCharaDatas = ById(Read("BCharDataMaster", BFISH_NUM), BFISH_NUM, line => new BCharaData(line));

        const int themeCount = 24;
        var themes = Read("ThemeData", themeCount);
        themeDatas = [.. Enumerable.Range(1, themeCount).Select(n => new ThemeData(themes[n]))];

        var fortunes = Read("OmikujiData");
        omikujiDatas = [.. Enumerable.Range(1, fortunes.Count).Select(n => new OmikujiData(fortunes[n]))];

        gradeAbiList = ById(Read("RankGradeUpEffectData", RANK_NUM), RANK_NUM, line => new RankGradeUpEffectData(line));
        gradeUpCostDatas = ById(Read("RankGradeUpCostData", RANK_NUM), RANK_NUM, line => new RankGradeUpCostData(line));
        achievementCountDatas = ById(Read("AchievementCountData", TOTAL_ACHIEVEMENT_TYPE_NUM), TOTAL_ACHIEVEMENT_TYPE_NUM,
            line => new AchievementCountData(line));
        achievementBonusDatas = ById(Read("AchievementBonusData", TOTAL_ACHIEVEMENT_TYPE_NUM), TOTAL_ACHIEVEMENT_TYPE_NUM,
            line => new AchievementBonusData(line));
        objeDatas = ById(Read("ObjeData", OBJE_NUM), OBJE_NUM, line => new ObjeData(line));
        acceDatas = ById(Read("AcceData", ACCE_NUM), ACCE_NUM, line => new AcceData(line));
    }

    /// <summary>Entry i = line i for i = 1..count; entry 0 is empty and lines beyond count are not read.</summary>
    static List<T?> ById<T>(TableLines lines, int count, Func<TableLine, T> make) where T : class
    {
        var list = new List<T?>();
        list.Resize(count + 1, null);
        for (int id = 1; id <= count; id++) list[id] = make(lines[id]);
        return list;
    }
}
