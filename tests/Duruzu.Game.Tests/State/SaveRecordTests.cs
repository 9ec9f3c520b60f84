/*
 * Checks what the game record writes to the store and what a later start makes of it. Tests that
 * cover two runs close the first fixture before a second one opens the same folder, optionally
 * with a later start time. Changes reach the store through _save, so setters alone leave the saved
 * record as it was. Time away is paid while the second game starts, which is why some balances are
 * compared with a range.
 */
using System.Globalization;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.State;

public class SaveRecordTests
{
    [Fact]
    public void A_fresh_store_gets_the_first_run_values()
    {
        using var game = new GameFixture();
        var s = game.Start();
        var d = s.myData;

        // 75 record keys, "ini", "persec", "op", and the two keys the upgrades create.
        Assert.Equal(80, game.Rows().Count);
        Assert.Equal(("1", "PI"), game.Rows()["ini"]);
        // Start does not write this key; the explicit save at the end of the test does.
        Assert.DoesNotContain("openningPlayFlg", game.Rows().Keys);

        Assert.Equal(1, s.getCharStock(1));
        Assert.Equal(1, s.getCharSteps(1));
        Assert.Equal(1, s.GetFishSetTank(1));
        Assert.Equal(2, s.GetTankLevel(1));
        Assert.Equal(360, s.GetTankCleanTime(1));
        Assert.Equal(-1, s.GetTankLevel(2));
        Assert.Equal(2, s.GetFishingStageStat(1));
        // A stage reads 2 when released, 1 when it is the next in line and 0 beyond that.
        Assert.Equal(1, s.GetFishingStageStat(2));
        Assert.Equal(0, s.GetFishingStageStat(3));
        Assert.Equal((5, 3, 3L, 3), (s.GetRodCnt(), s.GetSpRodCnt(), s.chicket, s.gachaCnt));
        Assert.Equal((0.0, 0), (s.money, s.smoney));
        Assert.Equal((2, 1, 7, 1), (d.gameVer, d.unitTutFlg, d.lastLogBoDay, d.firstPlayScene));
        Assert.Equal(1, d.achievementValues[55]);
        Assert.Equal(new[] { 0, 1, 1, -1 }, d.acceStats.Take(4));
        Assert.Equal(501, d.acceStats.Count);
        Assert.Equal(12, s.GetFishMaxSize(1));
        Assert.Equal([MyDataFields.TEST_LOG_HEADER], d.testLogs);
        Assert.Equal(32, MyDataFields.TEST_LOG_HEADER.Split('\t').Length);

        // The opening tutorial has not turned income on yet.
        Assert.True(s.stopMoneyFlg);
        Assert.Equal(0, s._PERSEC_MONEY);
        Assert.True(s.isAwaken);

        s._save("test");
        // The first save adds two rows to the 80 made at the start.
        Assert.Equal(82, game.Rows().Count);
        Assert.Equal(("0", "PI"), game.Rows()["openningPlayFlg"]);
    }

    [Fact]
    public void A_new_game_earns_exactly_1000_a_second()
    {
        using var game = new GameFixture();
        var s = game.Start();
        Assert.Equal(1000, s._PERSEC_MONEY_BONUS);
        s.StopMoneyFlg = false;
        Assert.Equal(1000, s._PERSEC_MONEY);

        double before = s.money;
        game.Host.StepSeconds(60);
        // The clock step runs once a second of frame time and rounds its milliseconds up: one second's worth may
        // still be pending, and a few milliseconds may be counted twice.
        Assert.InRange(s.money - before, 59_000, 60_010);
        // At 1000 a second each millisecond earns exactly 1, so the gain stays a whole number
        // however the steps fall.
        Assert.Equal(0, (s.money - before) % 1, 6);
    }

    [Fact]
    public void What_is_saved_comes_back_at_the_next_start()
    {
        var first = new GameFixture();
        var s = first.Start();
        s.money = 123_456.5;
        s.smoney = 42;
        s.setCharStock(5, 3);
        s.setCharSteps(5, 17);
        s.SetTankLevel(3, 2);
        s.chicket = 9;
        s.AddAchievementValue(4, 51);
        s._save("test");
        // The first game has to let go of the database before the second opens the same folder.
        first.Close();

        using var second = new GameFixture(first.Folder, GameFixture.DefaultStart.AddSeconds(5));
        var t = second.Start();
        // Starting five seconds later may pay income for that time, so only a range can be given;
        // the values checked below do not move with time.
        Assert.InRange(t.money, 123_456.5, 123_456.5 + 10_000);
        Assert.Equal(42, t.smoney);
        Assert.Equal((3, 17), (t.getCharStock(5), t.getCharSteps(5)));
        Assert.Equal(2, t.GetTankLevel(3));
        Assert.Equal(9L, t.chicket);
        Assert.Equal(4L, t.GetAchievementValue(false, 51));

        var rows = second.Rows();
        Assert.Equal("PD", rows["money"].Type);
        Assert.Equal("PI", rows["smoney"].Type);
        Assert.Equal("PL", rows["chicket"].Type);
        Assert.Equal("VI", rows["charstocks"].Type);
        Assert.Equal("VL", rows["tankCleanedTimes"].Type);
        Assert.Equal("VS", rows["testLogs"].Type);
    }

    [Fact]
    public void Saves_are_the_same_under_another_culture()
    {
        // Runs one whole game under the given culture and returns its rows. The fixture is created
        // after the switch, so start-up and saving both run under that culture.
        Dictionary<string, (string?, string?)> SaveUnder(string culture)
        {
            var saved = CultureInfo.CurrentCulture;
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new CultureInfo(culture);
            try
            {
                using var game = new GameFixture();
                var s = game.Start();
                s.money = 1234567.891;
                s.SetRankGrade(1, 3);
                s.setCharStock(12, 2);
                s.myData.lastShowBonus = 0.25;
                s._save("culture");
                return game.Rows();
            }
            finally
            {
                // Restored even when the game throws, so the culture does not leak into the code
                // that runs next on this thread.
                CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = saved;
            }
        }

        var english = SaveUnder("en-US");
        Assert.Equal("1234567.891", english["money"].Item1);
        // German formatting would write a decimal comma, so a number formatted with the current
        // culture would show up as a differing row.
        Assert.Equal(english, SaveUnder("de-DE"));
        Assert.Equal(english, SaveUnder("ar-SA"));
    }

    [Fact]
    public void Another_owners_flush_writes_nothing_the_game_has_not_saved()
    {
        var first = new GameFixture();
        var s = first.Start();
        s._save("before");
        // Changed after the save, so these two values exist only in the running game.
        s.SetTankLevel(7, 2);
        s.AddAchievementValue(3, 50);
        first.Store.data["System.Vibration"] = true;
        // The flush writes the store's current contents. The game copies its record there only in
        // _save, so a half-finished state cannot slip in through another owner, nor through the
        // Close that follows.
        first.Store.flush();
        first.Close();

        using var second = new GameFixture(first.Folder);
        var t = second.Start();
        Assert.Equal(-1, t.GetTankLevel(7));
        Assert.Equal(0L, t.GetAchievementValue(false, 50));
    }

    [Fact]
    public void The_next_start_pays_the_time_away_up_to_two_hours()
    {
        var first = new GameFixture();
        var s = first.Start();
        s.SetRodCnt(0);
        s.RodCoolTime = 900_000;
        s.BusCoolTime = 9_000_000;
        s._save("leave");
        first.Close();

        using var second = new GameFixture(first.Folder, GameFixture.DefaultStart.AddHours(3));
        var t = second.Start();
        // Three hours are 10,800 seconds, of which 7200 count.
        Assert.Equal(7200, t.houchi_sec);
        // Unlike the simulated absence, a real start refills the rods to 5 and uses up the 900,000
        // ms of cool time.
        Assert.Equal(5, t.GetRodCnt());
        Assert.Equal(0, t.RodCoolTime);
        // 9,000,000 ms less two hours leaves 1,800,000; the lower bound leaves 100 ms for time
        // that passes during the start.
        Assert.InRange(t.BusCoolTime, 1_799_900, 1_800_000);
    }
}
