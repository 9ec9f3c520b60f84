using Duruzu.Engine.Drawing;
using Duruzu.Game.Fishing;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.Fishing;

/// <summary>The normal rods coming back on the stage selection: at once, or by the delivery car when the cool time runs out.</summary>
public class RodCarTests
{
    [Fact]
    public void No_rods_and_no_cool_time_left_gives_five_rods_at_once_without_the_car()
    {
        using var f = new FishingFixture(before: s =>
        {
            s.SetRodCnt(0);
            s.RodCoolTime = 0;
        });
        Assert.Equal(5, f.Status.GetRodCnt());
        Assert.All(f.Scene.RodCntrList, n => Assert.True(n.ActiveSelf));
        Assert.False(f.Scene.RodCarryCar.Node.ActiveSelf);
    }

    [Fact]
    public void Ten_seconds_of_cool_time_show_on_the_selection_then_the_car_drops_the_rods_into_the_row()
    {
        using var f = new FishingFixture(before: s =>
        {
            s.SetRodCnt(0);
            s.RodCoolTime = 10_000;
        });
        Assert.True(f.Scene.RecoverItems.ActiveSelf);
        // The scene change itself takes a few seconds of the cool time.
        Assert.Matches("^00:(0[5-9]|10)$", f.Scene.RecoverItems_TimeText.Text);
        Assert.All(f.Scene.RodCntrList, n => Assert.False(n.ActiveSelf));
        f.Host.StepUntil(() => f.Status.GetRodCnt() == 5, 12, "the refill");
        Assert.False(f.Scene.RecoverItems.ActiveSelf);
        var car = f.Scene.RodCarryCar.Node;
        Assert.True(car.ActiveSelf);
        Assert.True(car.Find("Default")!.ActiveSelf);
        // The icons come in one after another behind the car, from 1.15 s, 0.05 s apart.
        f.Host.StepSeconds(1.1f);
        Assert.All(f.Scene.RodCntrList, n => Assert.False(n.ActiveSelf));
        f.Host.StepSeconds(0.6f);
        Assert.All(f.Scene.RodCntrList, n => Assert.True(n.ActiveSelf));
        f.Host.StepSeconds(0.5f);
        Assert.All(f.Scene.RodCntrList, n => Assert.Equal(19, n.Y, 3));
        Assert.Equal(400, car.X, 3);
    }

    [Fact]
    public void On_the_play_face_the_rods_come_back_without_the_car()
    {
        using var f = new FishingFixture(before: s =>
        {
            s.SetRodCnt(0);
            s.RodCoolTime = 60_000;
        });
        f.Enter(0);
        Assert.True(f.Scene.MainButton_AD.ActiveSelf);
        f.Status.RodCoolTime = 0;
        f.Host.StepUntil(() => f.Status.GetRodCnt() == 5, 1, "the refill");
        f.Host.StepSeconds(0.1f);
        Assert.False(f.Scene.RodCarryCar.Node.ActiveSelf);
        Assert.True(f.Scene.MainButton_Def.ActiveSelf);
        Assert.Equal(Color.White, f.Scene.RodSel_Image.Find("Normal")!.Require<Image>().Color);
    }
}
