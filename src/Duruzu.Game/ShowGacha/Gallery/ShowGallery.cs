using Duruzu.Engine;
using Duruzu.Game.Aquarium;
using Duruzu.Game.BigTank;
using Duruzu.Game.State;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// The show in the live aquarium of a save halfway through, or of the chosen save when its big tank is open, the big
/// tank scrolled into view: a state of the sign, a moment of the stage, or one of the show's windows.
/// </summary>
public abstract class ShowGalleryScreen : AquariumGalleryScreen
{
    protected override void Prepare(StatusManager status)
    {
        SavedWithBigTankOrMidGame(status);
        QueueTutorialsSeen(status);
        status.isBigTankEnable = true;
        status.ShowTutorialFlg = 1;
        status.PresentBoxCoolTime = Pro.PRESENT_INTERVAL;
        status.showCoolTime = CoolTime;
    }

    /// <summary>The cool-down left when the page starts: none, so the show is offered.</summary>
    protected virtual long CoolTime => 0;

    protected override void Settled(MainScene main)
    {
        main.bigTankManager!.SetNewPosition();
        Play(main.World, 1.5f);
        Shown(main, main.showController!);
    }

    protected abstract void Shown(MainScene main, ShowController show);

    /// <summary>Starts the show and plays until the stage has run for the given seconds.</summary>
    protected static void PlayShow(MainScene main, ShowController show, float stageSeconds)
    {
        show.StartShow();
        StepUntil(main.World, () => main.bigTankManager!.IsShowAnimationNow(), 600);
        Play(main.World, stageSeconds);
    }
}

public sealed class ShowSignAvailGallery : ShowGalleryScreen
{
    public override string Name => "show-sign-avail";
    protected override void Shown(MainScene main, ShowController show) { }
}

public sealed class ShowSignWaitGallery : ShowGalleryScreen
{
    public override string Name => "show-sign-wait";
    protected override long CoolTime => 1_234_000;
    protected override void Shown(MainScene main, ShowController show) { }
}

/// <summary>The sign tapped: half a second into the curtain's closing, the gauge in place under the top bar.</summary>
public sealed class ShowCurtainClosingGallery : ShowGalleryScreen
{
    public override string Name => "show-curtain-closing";
    public override int Steps => 1;

    protected override void Shown(MainScene main, ShowController show)
    {
        show.StartShow();
        Play(main.World, 0.5f);
    }
}

/// <summary>A heart touched two seconds into the show: the multiplier badge at its brightest, 0.2 s into its rise.</summary>
public sealed class ShowBadgeGallery : ShowGalleryScreen
{
    public override string Name => "show-badge";

    // The flash lasts half a second: the page is drawn on the next step, not after the usual settling.
    public override int Steps => 1;

    protected override void Shown(MainScene main, ShowController show)
    {
        PlayShow(main, show, 2);
        show.bubbleController.AddPoint(1);
        Play(main.World, 0.19f);
    }
}

/// <summary>One page a phase of the stage, a few seconds into it, with its hearts on the way.</summary>
public abstract class ShowPhaseGallery(int phase, float into) : ShowGalleryScreen
{
    public override string Name => $"show-phase-{phase}";
    protected override void Shown(MainScene main, ShowController show) =>
        PlayShow(main, show, ShowAnimeController.showSeqStaTimes[phase] + into);
}

public sealed class ShowPhase0Gallery() : ShowPhaseGallery(0, 3);
public sealed class ShowPhase1Gallery() : ShowPhaseGallery(1, 5);
public sealed class ShowPhase2Gallery() : ShowPhaseGallery(2, 3.5f);
public sealed class ShowPhase3Gallery() : ShowPhaseGallery(3, 2.5f);
