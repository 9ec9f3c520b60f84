namespace Duruzu.Game.Tests.Fishing;

/// <summary>The tour bus on the stage selection: its button opens the bus window, and its plate shows the rest time.</summary>
public class FishingBusTests
{
    [Fact]
    public void A_resting_bus_is_covered_by_its_time_and_takes_no_click_until_it_is_back()
    {
        using var f = new FishingFixture(before: s => s.BusCoolTime = 30_000);
        Assert.True(f.Scene.Bus_WaitItem.ActiveSelf);
        Assert.False(f.Scene.BusAMark.ActiveSelf);
        Assert.Matches("^00:(2[0-9]|30)$", f.Scene.BusTimeText.Text);
        // The plate lies over the button: a click anywhere on it opens nothing and pays nothing.
        double money = f.Status.money;
        f.Host.Click(f.Scene.BusButton);
        f.Host.StepSeconds(0.6f);
        Assert.False(f.Scene.busPop.Pop.ActiveSelf);
        Assert.Equal(money, f.Status.money);

        f.Status.BusCoolTime = 0;
        f.Host.StepSeconds(0.6f);
        Assert.False(f.Scene.Bus_WaitItem.ActiveSelf);
        Assert.True(f.Scene.BusAMark.ActiveSelf);
        f.Host.Click(f.Scene.BusButton);
        Assert.True(f.Scene.busPop.Pop.ActiveSelf);
        Assert.Equal(f.Status.GetRewardMoneyValue(), f.Scene.busPop.mBonus);
    }
}
