/*
 * Plants old or broken values in a save before the game loads it, then checks the state it ends up
 * with. Each test hands the fixture a callback that fills the store's `data`, mostly by writing a
 * first-run save and then spoiling chosen keys. `Start` loads that data and returns the running
 * state, which the assertions read through its getters, `myData` or the stored rows. One test
 * instead edits the database file between two games that share a folder.
 */
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.State;

/// <summary>Saves of older versions and damaged saves: each loads, and ends where an intact save would.</summary>
public class SaveUpgradeTests
{
    /// <summary>
    /// A tick is 100 nanoseconds, so dividing by 10,000 gives milliseconds counted from the start
    /// of year 1, not from 1970. The `lastTime` values planted below use this scale.
    /// </summary>
    static long Ms(DateTime t) => t.Ticks / 10_000;

    /// <summary>A save as the older version left it: 51 tanks and souvenirs, 21 themes, none of the keys added since.</summary>
    static void OlderSave(MySQL so, long lastTime)
    {
        // The complete first-run save comes first, and the removals and shorter lists are laid
        // over it. Keys not touched below therefore keep their first-run values.
        SaveUpgrades.WriteFirstRun(so.data, lastTime, forReset: false);
        foreach (var key in new[] { "gameVer", "unitTutFlg", "cleanTutFlg", "acceStats", "acce1Type", "acce2Type", "acce3Type", "acceTutFlg" })
            so.data.Remove(key);
        // Index 0 is 0, indexes 1 to 12 are 2 and indexes 13 to 50 are -1. Index 12 is the last
        // with level 2, which is why the test reads it back to prove that the old entries kept
        // their places.
        so.data["tankLevels"] = Enumerable.Range(0, 51).Select(i => i switch { 0 => 0, <= 12 => 2, _ => -1 }).ToList();
        so.data["tankCleanTimes"] = Enumerable.Repeat(120, 51).ToList();
        so.data["tankCleanedTimes"] = Enumerable.Repeat(5L, 51).ToList();
        so.data["tankThemes"] = Enumerable.Repeat(0, 51).ToList();
        so.data["bonusItemStats"] = Enumerable.Range(0, 51).Select(i => i <= 10 ? 1 : -1).ToList();
        so.data["tankThemesAvail"] = Enumerable.Range(0, 21).Select(i => i < 3 ? 1 : 0).ToList();
        // One rod is below the five expected after loading, so a refill for the time away shows
        // up.
        so.data["rodCnt"] = 1;
    }

    [Fact]
    public void An_older_save_is_brought_up_to_date_and_keeps_its_time_away()
    {
        var now = GameFixture.DefaultStart;
        // 90 minutes before the start is 5400 seconds, the time away expected at the end.
        long stamp = Ms(now.AddMinutes(-90));
        using var game = new GameFixture(start: now, prepare: so => OlderSave(so, stamp));
        var s = game.Start();
        var d = s.myData;

        // The removed keys come back with their own defaults: `unitTutFlg` returns as 2, not 0.
        Assert.Equal((1, 2, 0, 0), (d.gameVer, d.unitTutFlg, d.cleanTutFlg, d.acceTutFlg));
        Assert.Equal(501, d.acceStats.Count);
        Assert.Equal(101, d.tankLevels.Count);
        Assert.Equal(2, s.GetTankLevel(12));
        // Indexes 51 to 100 did not exist in the old list. They must be filled with -1, because a
        // fill of 0 would read like the entry at index 0.
        Assert.All(d.tankLevels.Skip(51), l => Assert.Equal(-1, l));
        Assert.Equal(101, d.tankCleanedTimes.Count);
        Assert.Equal(1, s.GetFishingStageStat(17));
        Assert.Equal(101, d.bonusItemStats.Count);
        Assert.Equal(1, s.GetBonusItemStat(10));
        Assert.Equal(-1, s.GetBonusItemStat(60));
        Assert.Equal(51, d.tankThemesAvail.Count);
        Assert.Equal(1, s.GetTankThemesAvail(2));
        // Index 30 lies past the 21 old themes, so it shows the fill value 0, while index 2 above
        // shows a kept 1.
        Assert.Equal(0, s.GetTankThemesAvail(30));

        // The upgrade saves did not stamp the clock: the 90 minutes away are still paid, and refill the rods.
        Assert.Equal(5400, s.houchi_sec);
        Assert.Equal(5, s.GetRodCnt());
        // `VI` is the type code of a list of int, so the list that was missing is now also a
        // stored row and not only a value in memory.
        Assert.Equal("VI", game.Rows()["acceStats"].Type);
    }

    [Fact]
    public void Damaged_values_load_as_their_nearest_sound_reading()
    {
        // Each key is damaged in a different way: a number that is not finite, another numeric
        // kind, a list that is too short, a text in place of a list, a missing key and an
        // impossible time. They are planted together, so one bad value must not stop the others
        // from loading.
        using var game = new GameFixture(prepare: so =>
        {
            SaveUpgrades.WriteFirstRun(so.data, Ms(GameFixture.DefaultStart), forReset: false);
            so.data["money"] = double.NaN;
            so.data["smoney"] = 77L;
            so.data["chicket"] = 5;
            so.data["charstocks"] = Enumerable.Range(0, 301).Select(i => i is 1 or 3 ? 2L : 0L).ToList();
            // Only 10 entries are planted. After loading, index 9 still holds 4, index 200 holds
            // the fill value 1, and the list has 301 entries.
            so.data["charsteps"] = Enumerable.Repeat(4, 10).ToList();
            so.data["fishSetTankIDs"] = "damaged";
            so.data.Remove("tankLevels");
            so.data["lastTime"] = long.MaxValue;
            // An older file's array arrives as a dictionary keyed by position.
            so.data["newGetList"] = new Dictionary<string, StoreValue?> { ["0"] = "3", ["1"] = "4" };
        });
        var s = game.Start();

        Assert.Equal(0, s.money);
        Assert.Equal(77, s.smoney);
        Assert.Equal(5L, s.chicket);
        // The stocks were planted as a list of long but are read back as int, so the element kind
        // is converted and the list is not dropped.
        Assert.Equal((2, 2), (s.getCharStock(1), s.getCharStock(3)));
        Assert.Equal(4, s.getCharSteps(9));
        Assert.Equal(1, s.getCharSteps(200));
        Assert.Equal(301, s.charstepsRp.Count);
        // The text planted for `fishSetTankIDs` cannot be a list, so the getter gives the default
        // 1.
        Assert.Equal(1, s.GetFishSetTank(1));
        Assert.Equal(2, s.GetTankLevel(1));
        Assert.Equal([3, 4], s.myData.newGetList);
        // An impossible stamp reads as now: no time away.
        Assert.Equal(0, s.houchi_sec);
        // The stamp may lie up to one second after the start, so the check does not depend on the
        // exact moment within loading when it is set.
        Assert.InRange(s.myData.lastTime - Ms(GameFixture.DefaultStart), 0, 1000);
    }

    /// <summary>
    /// Zero and one minute before zero are both covered, so a check for exactly zero would not be
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(-60_000L)]
    public void A_stamp_before_any_game_reads_as_now(long stamp)
    {
        // An unparsable stamp reads as 0, which would otherwise pay two hours away and refill the rods.
        using var game = new GameFixture(prepare: so =>
        {
            SaveUpgrades.WriteFirstRun(so.data, Ms(GameFixture.DefaultStart), forReset: false);
            so.data["lastTime"] = stamp;
            so.data["rodCnt"] = 1;
        });
        var s = game.Start();
        Assert.Equal(0, s.houchi_sec);
        // The planted single rod stays single. With 90 minutes away, the first test sees the same
        // count rise to five.
        Assert.Equal(1, s.GetRodCnt());
        Assert.InRange(s.myData.lastTime - Ms(GameFixture.DefaultStart), 0, 1000);
    }

    /// <summary>
    /// `ini` is the marker. When it is absent the save is kept and only missing keys are filled,
    /// but when it is present with the value 0 the save is reset. Both halves plant 5e9 money, so
    /// the money tells the two outcomes apart.
    /// </summary>
    [Fact]
    public void A_lost_marker_fills_only_the_missing_keys_and_a_zero_marker_resets()
    {
        var first = new GameFixture(prepare: so =>
        {
            SaveUpgrades.WriteFirstRun(so.data, Ms(GameFixture.DefaultStart), forReset: false);
            so.data.Remove("ini");
            so.data.Remove("gameVer");
            so.data.Remove("rodCnt");
            so.data["money"] = 5e9;
        });
        var s = first.Start();
        // The last argument is a tolerance: the loaded money may differ from 5e9 by up to one
        // million.
        Assert.Equal(5e9, s.money, 1e6);
        Assert.Equal(1, s.myData.gameVer);
        Assert.Equal(5, s.GetRodCnt());
        // Loading also writes the marker back as 1, so the next start finds it.
        Assert.Equal(("1", "PI"), first.Rows()["ini"]);
        // Disposed by hand, not at the end of the method, so that the first game is over before
        // the second is made.
        first.Dispose();

        using var second = new GameFixture(prepare: so =>
        {
            SaveUpgrades.WriteFirstRun(so.data, Ms(GameFixture.DefaultStart), forReset: false);
            so.data["ini"] = 0;
            so.data["money"] = 5e9;
        });
        Assert.Equal(0, second.Start().money);
    }

    /// <summary>
    /// The texts carry their own SQL quotes because they are joined into the UPDATE statement as
    /// they stand.
    /// </summary>
    [Theory]
    [InlineData("'x'")]
    [InlineData("''")]
    public void A_marker_whose_number_is_unreadable_counts_as_lost_not_as_zero(string damagedText)
    {
        // The type column keeps saying int while the value is no number. `StoreCodec.Decode` turns
        // such a text into 0, and a marker of 0 means a reset, so the loader has to tell an
        // unreadable number from a real zero or the player's money would be lost.
        var first = new GameFixture(prepare: so =>
        {
            SaveUpgrades.WriteFirstRun(so.data, Ms(GameFixture.DefaultStart), forReset: false);
            so.data["money"] = 5e9;
        });
        string folder = first.Folder;
        // Closed, not disposed, because the edit and the next game still need the folder and its
        // database file.
        first.Close();
        StoreFixture.Exec(Path.Combine(folder, SaveNames.DatabaseFileName),
            "UPDATE " + SaveNames.TablePrefix + SaveNames.MainStoreName + " SET value = " + damagedText + " WHERE key = 'ini'");

        // No callback is passed, so this game loads just what the edited file holds.
        using var next = new GameFixture(folder);
        Assert.Equal(5e9, next.Start().money, 1e6);
        Assert.Equal(("1", "PI"), next.Rows()["ini"]);
    }

    [Fact]
    public void The_reset_operation_writes_first_run_values_with_its_own_differences()
    {
        using var game = new GameFixture();
        var s = game.Start();
        s.money = 9e9;
        s.showCoolTime = 1234;
        // Saving first puts the changed values in the store, so the rows checked below show what
        // the reset overwrote and what it left.
        s._save("before");
        s.ResetStats();
        var rows = game.Rows();
        Assert.Equal("0", rows["money"].Value);
        // `showCoolTime` survives the reset, while `money` goes back to 0.
        Assert.Equal("1234", rows["showCoolTime"].Value);
        Assert.Equal(("0", "PL"), rows["showStartTime"]);
        // The closing line break is cut before counting. `Split` also counts an empty piece after
        // a trailing tab, so 33 is the number of pieces and not necessarily of filled entries.
        Assert.Equal(33, rows["testLogs"].Value!.TrimEnd('\n').Split('\t').Length);
    }
}
