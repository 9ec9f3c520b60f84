using Duruzu.Game.DevTools;
using Duruzu.Game.Fishing;
using Duruzu.Game.State;
using Duruzu.Game.Tests.Aquarium;

namespace Duruzu.Game.Tests.DevTools;

public class TestUITests
{
    /// <summary>A new game with what the developer launch adds, and the development switch as its setting would put it.</summary>
    static AquariumFixture Dev(int timeOnly)
    {
        var fx = new AquariumFixture();
        DevSetup.Install(fx.Host.World);
        Pro.TIME_ONLY_TEST = timeOnly;
        return fx;
    }

    static TestUI Panel(AquariumFixture fx) => fx.Host.World.FindObject<TestUI>()!;

    /// <summary>Back on the main screen after a run, with its queue of arrivals done, so the panel answers again.</summary>
    static void BackOnMainScreen(AquariumFixture fx)
    {
        fx.Shell.SettleChange();
        var main = fx.Main;
        fx.Host.StepUntil(() => main.IsInit && main.IsStarted && !main.isPopNow && !main.TouchCover.ActiveSelf, 30, "the main screen again");
        fx.Host.StepSeconds(1.2f);
    }

    /// <summary>The two hours' income comes as the time-away window, when there is income to pay; the player takes it.</summary>
    static void TakePayout(AquariumFixture fx)
    {
        var pop = fx.Main.houchiPop!;
        fx.Host.StepSeconds(1.5f);
        if (!pop.Node.ActiveSelf) return;
        fx.Host.StepUntil(() => !pop.isPopAnimationNow, 3, "the time-away window");
        fx.Host.Click(pop.CloseButton);
        fx.Host.StepUntil(() => !pop.Node.ActiveSelf && !fx.Main.isPopNow, 3, "the window to close");
    }

    [Fact]
    public void Only_the_developer_launch_puts_the_panel_on_the_main_screen()
    {
        using var fx = new AquariumFixture();
        fx.Enter();
        Assert.Null(fx.Host.World.FindObject<TestUI>());
        Assert.Equal(1, Pro.TIME_ONLY_TEST);
    }

    [Fact]
    public void With_time_only_the_panel_steps_two_hours_places_coins_shares_the_log_and_never_fishes()
    {
        using var fx = Dev(1);
        fx.Enter(s => s.UnitTutFlg = 2);
        var panel = Panel(fx);
        Assert.Equal("0,0", panel.TestCountText.Text);
        int level = fx.Status.FishingLevel;

        fx.Host.Click(panel.TestFButton);
        fx.Host.Step(2);
        Assert.Equal(0, Pro.Instance.TestFishingCnt);
        Assert.Equal(0, fx.Status.GetFishingStagePlayCnt(1));
        Assert.False(fx.Shell.Scenes.IsSceneChanging);

        for (int i = 1; i <= 2; i++)
        {
            fx.Host.Click(panel.Houchi2HButton);
            fx.Host.Step(2);
            Assert.Equal(i + "," + i, panel.TestCountText.Text);
            TakePayout(fx);
        }
        Assert.Equal(level, fx.Status.FishingLevel);

        fx.Host.Click(panel.RewardButton); // two hours hold more coins than half the display positions
        fx.Host.Step(2);
        Assert.Equal(0, fx.Status.houchi_sec_s);
        Assert.Equal(fx.Main.tc.PosList.Count / 2, fx.Status.SmoneyCoinCnt);

        fx.Status.AddTestLog("釣り場1コンプ");
        fx.Host.Click(panel.SmoneyButton);
        fx.Host.Step(2);
        var (text, image) = fx.Host.Shared[^1];
        Assert.Null(image);
        Assert.Equal(fx.Status.GetLogStr(), text);
        Assert.Contains("釣り場1コンプ", text);
    }

    [Fact]
    public void With_the_switch_at_0_fishing_runs_and_two_hour_steps_take_turns()
    {
        using var fx = Dev(0);
        // The simulated income soon passes the unit tutorial's mark; this player has seen it.
        fx.Enter(s => s.UnitTutFlg = 2);
        var sm = fx.Status;
        Assert.Equal(0, Pro.TIME_ONLY_TEST);

        fx.Host.Click(Panel(fx).Houchi2HButton); // no run yet: refused
        fx.Host.Step(2);
        Assert.Equal(0, sm.testHouchiCnt);

        int exp = sm.FishingExp, level = sm.FishingLevel;
        fx.Host.Click(Panel(fx).TestFButton);
        Assert.True(fx.Shell.Scenes.IsSceneChanging);
        Assert.Equal(5, sm.GetFishingStagePlayCnt(1)); // no absence simulated yet: five plays
        Assert.Equal(1, Pro.Instance.TestFishingCnt);
        Assert.Equal(8, sm.FishingTutorialFlg);
        Assert.True(sm.FishingExp != exp || sm.FishingLevel > level);
        // Stage 1 hands its first three fish out in order, so five plays own at least those.
        Assert.All(Pro.Instance.GetGettableFishList(1).Take(3), f => Assert.True(sm.getCharStock(f) > 0));
        BackOnMainScreen(fx);

        fx.Host.Click(Panel(fx).TestFButton); // refused until the next two-hour step
        fx.Host.Step(2);
        Assert.Equal(5, sm.GetFishingStagePlayCnt(1));

        long money = (long)sm.money;
        fx.Host.Click(Panel(fx).Houchi2HButton);
        fx.Host.Step(2);
        Assert.Equal("1,1", Panel(fx).TestCountText.Text);
        TakePayout(fx);
        Assert.Equal(0, Pro.Instance.TestFishingCnt);
        Assert.True(sm.money > money);

        fx.Host.Click(Panel(fx).TestFButton);
        Assert.Equal(15, sm.GetFishingStagePlayCnt(1)); // an absence has been simulated: ten plays
        BackOnMainScreen(fx);
    }

    [Theory]
    [InlineData(0, 2, 3)]
    [InlineData(4, 3, 4)]
    [InlineData(9, 5, 7)]
    public void A_play_catches_by_the_level_lead(int lead, int min, int max)
    {
        using var fx = Dev(0);
        fx.Enter();
        var panel = Panel(fx);
        const int stage = 9;
        int req = Pro.Instance.GetFStageReqLevel(stage);
        foreach (var f in Pro.Instance.GetGettableFishList(stage)) fx.Status.setCharStock(f, 1);
        var seen = new HashSet<int>();
        for (int play = 0; play < 20; play++)
        {
            // Cycle position 5: the rare fish bite too, so twelve slots can be caught at a lead of four and more.
            panel.SetFish(stage, req, req + lead, p: 5, remake: play > 0);
            panel.TestFishing(stage, req, req + lead);
            Assert.InRange(panel.hitFishTypes.Count, min, max);
            seen.Add(panel.hitFishTypes.Count);
            panel.hitFishTypes.Clear();
        }
        Assert.True(seen.Count > 1);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 0)]
    [InlineData(0.5001f, 1)]
    [InlineData(1f, 2)]
    [InlineData(1.0000002f, 2)] // a hair above the total: the last fish, not none
    public void A_slot_takes_the_first_fish_whose_running_sum_reaches_the_draw(float r, int position)
    {
        Assert.Equal(position, SlotDraw.PickPosition([0.5f, 0.25f, 0.25f], r));
    }
}
