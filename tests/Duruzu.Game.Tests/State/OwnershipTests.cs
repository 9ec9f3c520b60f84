/*
 * Each test starts its own game, writes through the setters of the state object and reads back
 * what was really kept. Handlers are subscribed before the write and count calls or collect
 * arguments, so a missing or doubled notification shows up as well as a wrong value. Income is
 * derived and not written directly, so the tank test steps the host before reading it. Steps
 * within a test build on each other and cannot be reordered freely.
 */
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.State;

/// <summary>Balances, their caps and the ownership rules with their events.</summary>
public class OwnershipTests
{
    [Fact]
    public void Every_balance_is_capped_on_write()
    {
        using var game = new GameFixture();
        var s = game.Start();

        s.money = -5;
        Assert.Equal(0, s.money);
        s.money = 2e160;
        // The cap is 1000 to the power 53, about 1e159, so 2e160 is cut down to it.
        Assert.Equal(Math.Pow(1000, 53), s.money);
        s.money = 500;
        // Cleared by hand to show the direction: going up from 500 to 600 leaves the flag at 0,
        // going down to 400 sets it.
        s.henkaFlg = 0;
        s.money = 600;
        Assert.Equal(0, s.henkaFlg);
        s.money = 400;
        Assert.Equal(1, s.henkaFlg);
        // NaN compares false with any bound, so clamping by comparison alone would let it through.
        // The write is ignored and 400 stays.
        s.money = double.NaN;
        Assert.Equal(400, s.money);

        s.smoney = 10_000_000;
        Assert.Equal(9_999_999, s.smoney);
        s.smoney = -3;
        Assert.Equal(0, s.smoney);

        s.chicket = 1200;
        Assert.Equal(999L, s.chicket);
        s.chicket = -1;
        // Unlike smoney, this balance accepts -1 and is not raised to 0.
        Assert.Equal(-1L, s.chicket);

        int gemEvents = 0;
        s.GemChanged += () => gemEvents++;
        s.gem = 1500;
        Assert.Equal((999L, 1), (s.gem, gemEvents));

        s.SmoneyCoinCnt = -4;
        s.houchi_sec = -4;
        s.bonus_sec = -4;
        s.RodCoolTime = -4;
        Assert.Equal((0, 0L, 0L, 0L), (s.SmoneyCoinCnt, s.houchi_sec, s.bonus_sec, s.RodCoolTime));
        s.showCoolTime = -4;
        Assert.Equal(-4, s.showCoolTime);
    }

    [Fact]
    public void Fish_levels_and_counts_are_capped_and_tell_their_views()
    {
        using var game = new GameFixture();
        var s = game.Start();
        var changed = new List<int>();
        s.CharaSpecChanged += changed.Add;
        // Cleared first, so the 1 read below can only come from the setter.
        s.updatedFlagForSync[1] = 0;

        s.setCharSteps(1, 150);
        Assert.Equal(100, s.getCharSteps(1));
        Assert.Equal([1], changed);
        Assert.Equal(1, s.updatedFlagForSync[1]);
        Assert.Equal(1, s.statusHenkaFlg);

        s.setCharStock(9, 1500);
        Assert.Equal(999, s.getCharStock(9));
    }

    [Fact]
    public void The_first_fish_of_a_kind_opens_what_it_unlocks()
    {
        using var game = new GameFixture();
        var s = game.Start();
        var pro = Pro.Instance;
        Assert.False(s.isBigTankEnable);

        s.setCharStock(Pro.BIG_TANK_REL_TH, 1);
        Assert.True(s.isBigTankEnable);
        Assert.Equal(1, s.newbieFlgs[Pro.BIG_TANK_REL_TH]);

        // Picks from the master table the lowest fish from 2 to 200 that some souvenir depends on.
        // Fish 1 is left out because a new game already owns it, so it could not be a first one.
        int fish = Enumerable.Range(2, 199).First(f => Enumerable.Range(1, 100).Any(i => pro.bonusItems[i]!.GetRelFishIndex() == f));
        int souvenir = Enumerable.Range(1, 100).First(i => pro.bonusItems[i]!.GetRelFishIndex() == fish);
        s.setCharStock(fish, 1);
        Assert.Equal(0, s.GetBonusItemStat(souvenir));

        // The first fish of a rank nobody owned yet is a milestone of the balance log.
        s.setCharStock(11, 1);
        Assert.Equal("Eランク初ゲット", s.myData.testLogs[^1].Split('\t')[1]);

        s.SetBonusItemStat(souvenir, 1);
        // More of an owned kind must not run the unlock again, which would put the souvenir back
        // from 1 to 0.
        s.setCharStock(fish, 3);
        Assert.Equal((3, 1), (s.getCharStock(fish), s.GetBonusItemStat(souvenir)));
    }

    [Fact]
    public void A_fifth_favourite_returns_the_lowest_numbered_one()
    {
        using var game = new GameFixture();
        var s = game.Start();
        for (int i = 1; i <= 5; i++) s.SetBonusItemStat(i, 1);
        for (int i = 1; i <= 5; i++) s.SetBonusItemFav(i, 1);
        // Four can be favourites (2) at once. Marking the fifth sends number 1, the lowest, back
        // to merely owned (1).
        Assert.Equal([1, 2, 2, 2, 2], Enumerable.Range(1, 5).Select(s.GetBonusItemStat));
        s.SetBonusItemFav(3, 0);
        Assert.Equal(1, s.GetBonusItemStat(3));
        s.SetBonusItemFav(6, 1);
        // Souvenir 6 was never obtained, so the request is ignored and its status stays -1.
        Assert.Equal(-1, s.GetBonusItemStat(6));
    }

    [Fact]
    public void A_tank_level_tells_its_views_but_leaves_the_income_until_the_next_change()
    {
        using var game = new GameFixture();
        var s = game.Start();
        s.StopMoneyFlg = false;
        game.Host.Step();
        var tanks = new List<int>();
        s.TankLevelChanged += tanks.Add;
        double income = s._PERSEC_MONEY;

        s.SetTankLevel(1, 4);
        game.Host.Step();
        Assert.Equal([1], tanks);
        Assert.Equal(income, s._PERSEC_MONEY);

        s.SetRankGrade(1, 1);
        game.Host.Step();
        // Tank 1 starts at level 2, so once the grade change triggers the recalculation, income
        // grows by the ratio of the level 4 factor to the level 2 factor. Grade 1 itself adds
        // nothing.
        Assert.Equal(income * Pro.Instance.GetTankAbi(4) / Pro.Instance.GetTankAbi(2), s._PERSEC_MONEY, 1e-6);
    }

    [Fact]
    public void Arrivals_open_their_default_tank()
    {
        using var game = new GameFixture();
        var s = game.Start();
        int fish = 7, tank = Pro.Instance.GetDefaultFishSetTankID(fish);
        s.AddNewGetList([fish]);
        Assert.True(s.IsNewGetExist());
        Assert.Equal((tank, 2, 120), (s.GetFishSetTank(fish), s.GetTankLevel(tank), s.GetTankCleanTime(tank)));
        // Reading the list also empties it, so a second reader would find no arrivals.
        Assert.Equal([fish], s.GetNewGetList());
        Assert.False(s.IsNewGetExist());
    }
}
