using R3;

namespace Duruzu.Game.State;

/// <summary>
/// The live game state and its rules: balances, possessions, levels, tanks, cool-downs, time away, goals and
/// tutorial flags. It owns the save record <see cref="myData"/> and is the only writer of its keys in the main store.
/// Other objects wait for <see cref="isAwaken"/> before they read it. This file holds creation, loading and saving;
/// the clock, the balances, the goals and the balance log live in the other parts of the class.
/// </summary>
public sealed partial class StatusManager : Singleton<StatusManager>
{
    public const string LOG_TAG = "[StatusManager]: ";

    /// <summary>Capsule stock units when full.</summary>
    public const int DEF_GACHA_STOCK_LIM = 10;

    /// <summary>The save record. The live twins of four of its fields (money, heart coins, levels, capsule stock) are authoritative while the game runs.</summary>
    public MyData myData = new();

    /// <summary>The main store the record is kept in.</summary>
    public MySQL so = null!;

    public int GACHA_STOCK_LIMIT;

    public readonly ReactiveProperty<double> moneyRp = new(0);
    public readonly ReactiveProperty<int> smoneyRp = new(0);

    /// <summary>Level of each fish kind by index, as loaded from the record's <c>charsteps</c>.</summary>
    public readonly ObservableIntList charstepsRp = new();

    /// <summary>Set by every save.</summary>
    public int savedFlg;

    protected override void onCreated()
    {
        if (!KeepAsInstance()) return;
        GACHA_STOCK_LIMIT = DEF_GACHA_STOCK_LIM;
        so = MainStore.Open();
        now = MyUtil.GetMsec();

        new SaveUpgrades(so, now, World.Log).PrepareStore();
        updatedFlagForSync = Enumerable.Repeat(0, 10).ToList();
        UpgradeLoadedRecord(LoadRecord());
        setForwardTime(0);
        myUpdate();
        newbieFlgs = Enumerable.Repeat(0, Pro.FISH_NUM + 1).ToList();
        applyHouchiTime();
        UnlockSouvenirsOfOwnedFish();
        calcTotalSpec();
        SetIsSmoneyField(0);
        if (myData.tutorialFlg == 0) stopMoneyFlg = true;
        isAwaken = true;
    }

    protected override void onDestroyed()
    {
        moneyRp.Dispose();
        smoneyRp.Dispose();
        charstepsRp.Dispose();
    }

    /// <summary>Reads the record from the store and sets the live values from it.</summary>
    public void load() => LoadRecord();

    /// <summary>
    /// Reads the record. A key that is unusable keeps its first-run value, lists shorter than a new game's grow with
    /// their first-run values (which are also what the upgrades of older saves fill in), and a stamp that is no time
    /// of the calendar reads as now, so that the time away starts from here. Returns the stored lengths of the lists
    /// that older versions kept shorter.
    /// </summary>
    (int Tanks, int Souvenirs, int Themes) LoadRecord()
    {
        var skipped = myData.Load(so.data);
        foreach (var key in skipped) World.Log.Warn(LOG_TAG + "load @ " + key + " は読めない値なので初期値を使います");
        var stored = (myData.tankLevels.Count, myData.bonusItemStats.Count, myData.tankThemesAvail.Count);
        SaveUpgrades.GrowShortLists(myData, now);
        // 0 is what an unparsable stamp reads as; no game was ever stamped at the start of the calendar.
        if (myData.lastTime <= 0 || !MyUtil.IsValidMsec(myData.lastTime)) myData.lastTime = now;
        moneyRp.Value = Math.Clamp(myData.money, 0, NUMBER_MAX);
        smoneyRp.Value = Math.Clamp(myData.smoney, 0, SMONEY_MAX);
        charstepsRp.Reset(myData.charsteps);
        // Taken before the upgrade saves, which would otherwise write an empty capsule stock.
        stockGenresLive = [.. myData.stockGenres];
        isBigTankEnable = getCharStock(Pro.BIG_TANK_REL_TH) > 0;
        return stored;
    }

    /// <summary>Puts the record into the store's map (lists as copies).</summary>
    public void write() => myData.ToSO(so.data);

    /// <summary>Persists the state now; the reason only goes to the trace log. Does nothing while paused.</summary>
    public void _save(string reason) => Save(reason, stampTime: true);

    /// <summary>
    /// The save. The saves made by the upgrades at start-up leave <c>lastTime</c> alone, so that the time away of
    /// that start is still paid.
    /// </summary>
    void Save(string reason, bool stampTime)
    {
        if (chudanFlg == 1) return;
        Trace("セーブコマンド実行：" + reason);
        if (stampTime) StampAndTestNewDay(MyUtil.GetMsec());

        myData.stockGenres = [.. stockGenresLive];
        myData.money = moneyRp.Value;
        myData.smoney = smoneyRp.Value;
        for (int i = 0; i < charstepsRp.Count && i < myData.charsteps.Count; i++) myData.charsteps[i] = charstepsRp[i];

        write();
        Trace("money:" + so.data["money"]);
        so.flush();
        savedFlg = 1;
    }

    /// <summary>
    /// Upgrades of older saves that need the loaded record: the heart-coin hint, and the tank, souvenir and theme
    /// lists that older versions kept shorter (the load has grown them: new tanks not owned, new souvenirs locked, new
    /// themes locked). A save with fewer tanks also opens stage 17 for release. Each upgrade saves at once.
    /// </summary>
    void UpgradeLoadedRecord((int Tanks, int Souvenirs, int Themes) stored)
    {
        if (smoneyRp.Value > 0 && myData.tutorialFlg == 1) myData.tutorialFlg = 2;
        if (stored.Tanks < Pro.TANK_NUM)
        {
            myData.fishingStageStat[17] = (int)Pro.FSTAGE_STAT.UNRELEASED;
            Save("タンク数アップデート", stampTime: false);
        }
        if (stored.Souvenirs < Pro.BONUS_ITEM_NUM) Save("お土産数アップデート", stampTime: false);
        if (stored.Themes <= 49) Save("テーマ数アップデート", stampTime: false);
    }

    /// <summary>Souvenirs tied to an owned fish kind become available (souvenirs tied to a creature are left to their draw).</summary>
    void UnlockSouvenirsOfOwnedFish()
    {
        var pro = Pro.Instance;
        for (int i = 1; i <= Pro.BONUS_ITEM_NUM; i++)
        {
            int rel = pro.bonusItems[i]!.GetRelFishIndex();
            if (myData.bonusItemStats[i] == -1 && rel <= 999 && rel > 0 && getCharStock(rel) > 0) myData.bonusItemStats[i] = 0;
        }
    }

    /// <summary>
    /// Writes first-run values over the game-state keys of the store and flushes. The live state is not reloaded,
    /// so the next save writes the live values over these keys again.
    /// </summary>
    public void ResetStats()
    {
        SaveUpgrades.WriteFirstRun(so.data, now, forReset: true);
        so.flush();
    }

    /// <summary>A trace line of the game's log (values joined by " , ").</summary>
    static void Trace(params object?[] values) => LogWrapper.Trace(values);
}
