using Duruzu.Engine.Hosting;
using Duruzu.Game.Aquarium;
using Duruzu.Game.State;

namespace Duruzu.Game.DevTools;

/// <summary>
/// ./dev gallery dev-panel: the developer launch on a game played halfway, with the balance panel and the memory
/// overlay, which reads a steady heap once the screen has settled.
/// </summary>
public class TestUIGalleryScreen : AquariumGalleryScreen
{
    public override string Name => "dev-panel";

    /// <summary>The developer launch, its settings putting the development switch to 0.</summary>
    protected override GameLaunch Launch { get; } = new(new Dictionary<string, string> { ["TimeOnlyTest"] = "0" }, DevMode: true);

    protected override void Prepare(StatusManager status)
    {
        MidGame(status);
        status.UnitTutFlg = 2;
        status.AcceTutFlg = 1;
    }

    protected override void Settled(MainScene main) => new SteadyHeap(main.World).Feed(Stats.Instance);
}

/// <summary>./dev gallery dev-panel-two-hours: the main screen after one two-hour step with its rewards; the counters read "1,1".</summary>
public sealed class TestUITwoHoursGalleryScreen : TestUIGalleryScreen
{
    public override string Name => "dev-panel-two-hours";
    public override int Steps => 150;

    protected override void Prepare(StatusManager status)
    {
        base.Prepare(status);
        // As after a fishing run: the step with rewards is open.
        Pro.Instance.TestFishingCnt = 1;
        TwoHoursAway.Run(status, Pro.TIME_ONLY_TEST, spots: 10, new Random(7), () => { });
    }
}
