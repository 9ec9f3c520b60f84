namespace Duruzu.Game.Tests.Fishing;

/// <summary>The tour bus on the stage selection: its button opens the bus window, and its plate shows the rest time.</summary>
public class FishingBusTests
{
    [Fact]
    public void A_resting_bus_shows_its_time_until_it_is_back_and_the_button_opens_the_bus_window()
    {
        using var f = new FishingFixture(before: s => s.BusCoolTime = 30_000);
        Assert.True(f.Scene.Bus_WaitItem.ActiveSelf);
        Assert.False(f.Scene.BusAMark.ActiveSelf);
        Assert.Matches("^00:(2[0-9]|30)$", f.Scene.BusTimeText.Text);
        f.Status.BusCoolTime = 0;
        f.Host.StepSeconds(0.6f);
        Assert.False(f.Scene.Bus_WaitItem.ActiveSelf);
        Assert.True(f.Scene.BusAMark.ActiveSelf);

        f.Host.Click(f.Scene.BusButton);
        Assert.True(f.Scene.busPop.Pop.ActiveSelf);
        Assert.Equal(f.Status.GetRewardMoneyValue(), f.Scene.busPop.mBonus);
    }
}
