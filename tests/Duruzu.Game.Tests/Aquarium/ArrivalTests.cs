using Duruzu.Engine;
using Duruzu.Game.Aquarium;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.Aquarium;

/// <summary>The greeting of kinds caught since the last visit: the gate of the pop-up queue.</summary>
public class ArrivalTests
{
    /// <summary>The first <paramref name="count"/> kinds after fish 1 that live in tank <paramref name="tank"/> by default.</summary>
    static IEnumerable<int> KindsOf(int tank, int count) =>
        Enumerable.Range(2, Pro.FISH_NUM - 1).Where(k => Pro.Instance.GetDefaultFishSetTankID(k) == tank).Take(count);

    /// <summary>
    /// The kinds (chosen once the tables are loaded) caught, two of each; the main screen is entered and stepped to
    /// the first frame of the greeting, which may begin while the scene change still fades.
    /// </summary>
    static (AquariumFixture F, MainScene Main) Caught(Func<List<int>> kinds)
    {
        var f = new AquariumFixture();
        var title = f.Shell.StartToTitle();
        f.Shell.MarkOpeningSeen();
        // Fish 2 opens the big tank, whose capsule tutorial would follow the greeting in the queue; fish 4 brings
        // the review prompt.
        f.Status.DXGachaTutorialFlg = 1;
        f.Status.ReviewFlg = 1;
        var list = kinds();
        foreach (int k in list) f.Status.setCharStock(k, 2);
        f.Status.AddNewGetList(list);
        f.Host.StepSeconds(0.6f);
        f.Host.Click(title.StartButton);
        f.Host.StepUntil(() => f.Shell.Scenes.currentScene is MainScene { tc.newAnime.Node.ActiveSelf: true }, 10, "the greeting");
        return (f, f.Main);
    }

    static Fish.FISH_STATE StateOf(Node fish) => fish.GetInChildren<Fish>(includeHidden: true)!.state;

    [Fact]
    public void Three_kinds_in_two_tanks_get_two_effects_no_stopped_fish_and_free_the_queue_after_2_95_s()
    {
        var (f, main) = Caught(() => [.. KindsOf(2, 2), .. KindsOf(3, 1)]);
        using var _ = f;
        var greeting = main.tc.newAnime!;
        Assert.True(main.isPopNow);
        Assert.Equal(2, greeting.Effects.Count);
        Assert.True(greeting.TouchCover.ActiveSelf);
        foreach (var tank in new[] { main.tc.GetTankManager(1)!, main.tc.GetTankManager(2)! })
            Assert.All(tank.Population.Fishes, fish => Assert.Equal(Fish.FISH_STATE.MOVE, StateOf(fish)));

        // At its darkest the dim still lets the tanks show through.
        f.Host.StepSeconds(1);
        Assert.Equal(0.6f, greeting.filter.Color.A, 2);
        Assert.Equal(1, Game.Ui.PopAnimation.Group(greeting.filter.Node).Alpha, 2);
        f.Host.StepSeconds(1.85f);
        Assert.True(main.isPopNow);
        f.Host.StepSeconds(0.2f);
        Assert.False(main.isPopNow);
        Assert.False(greeting.Node.ActiveSelf);
        Assert.False(greeting.TouchCover.ActiveSelf);
        Assert.False(main.TouchCover.ActiveSelf);
    }

    [Fact]
    public void A_single_new_kind_swims_in_while_the_rest_of_its_tank_holds_still()
    {
        int kind = 0, other = 0;
        var f = new AquariumFixture();
        using var _ = f;
        var main = f.Enter(s =>
        {
            (kind, other) = (KindsOf(2, 1).Single(), KindsOf(2, 2).Last());
            s.setCharStock(other, 1);
            s.SetFishSetTank(other, 2);
            s.setCharStock(kind, 2);
            s.AddNewGetList([kind]);
        }, settle: false);
        var greeting = main.tc.newAnime!;
        f.Host.StepUntil(() => greeting.Node.ActiveSelf, 5, "the greeting");
        var fishes = main.tc.GetTankManager(1)!.Population.Fishes.Select(n => n.GetInChildren<Fish>(includeHidden: true)!).ToList();
        var arriving = fishes.First(fish => fish.fishType == kind);
        Assert.Equal(Fish.FISH_STATE.OUTER_MOVE, arriving.state);
        Assert.All(fishes.Where(fish => fish != arriving), fish => Assert.Equal(Fish.FISH_STATE.STOP, fish.state));

        f.Host.StepSeconds(3.1f);
        Assert.All(fishes, fish => Assert.Equal(Fish.FISH_STATE.MOVE, fish.state));
    }
}
