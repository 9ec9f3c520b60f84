using Duruzu.Game.Aquarium;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// The result after a show with the given hearts touched (every twentieth a rainbow one), its stamp landed; with
/// <c>doubled</c> after the video.
/// </summary>
public abstract class ShowResultGalleryBase(string name, bool doubled, int touched = 60) : ShowGalleryScreen
{
    public override string Name => name;

    protected override void Shown(MainScene main, ShowController show)
    {
        PlayShow(main, show, 1);
        var hearts = show.bubbleController;
        for (int i = 0; i < touched; i++) hearts.AddPoint(i % 20 == 0 ? 1 : 0);
        StepUntil(main.World, () => show.State == SHOW_STATE.END, 60 * 40);
        StepUntil(main.World, () => !show.resultPop.isPopAnimationNow, 60 * 8);
        if (doubled) show.resultPop.Twice();
        Play(main.World, 0.5f);
    }
}

public sealed class ShowResultGallery() : ShowResultGalleryBase("show-result", false);
public sealed class ShowResultDoubledGallery() : ShowResultGalleryBase("show-result-doubled", true);

/// <summary>No heart touched: the base is the whole, nothing was added, and the total neither counts up nor turns yellow.</summary>
public sealed class ShowResultNoHeartsGallery() : ShowResultGalleryBase("show-result-no-hearts", false, 0);

/// <summary>Every heart of a show touched: the rainbow band of the full gauge glows and the badge reads ×193.</summary>
public sealed class ShowGaugeFullGallery : ShowGalleryScreen
{
    public override string Name => "show-gauge-full";

    protected override void Shown(MainScene main, ShowController show)
    {
        PlayShow(main, show, 1);
        var hearts = show.bubbleController;
        for (int i = 0; i < 68; i++) hearts.AddPoint(i % 17 == 0 ? 1 : 0);
        // The mask grows 30 units a second: 9.1 s to the full 273.
        Play(main.World, 9.5f);
        hearts.AddPoint(0);
        Play(main.World, 0.15f);
    }
}

public sealed class ShowSkipGallery : ShowGalleryScreen
{
    public override string Name => "show-skip";
    protected override long CoolTime => 1_234_000;

    protected override void Shown(MainScene main, ShowController show)
    {
        show.ShowSignClicked(0);
        Play(main.World, 1);
    }
}

public sealed class ShowSkipWatchedGallery : ShowGalleryScreen
{
    public override string Name => "show-skip-watched";
    protected override long CoolTime => 1_234_000;

    protected override void Shown(MainScene main, ShowController show)
    {
        show.ShowSignClicked(0);
        Play(main.World, 1);
        show.showADPop.Watched();
        Play(main.World, 0.2f);
    }
}

public sealed class ShowStopGallery : ShowGalleryScreen
{
    public override string Name => "show-stop";

    protected override void Shown(MainScene main, ShowController show)
    {
        PlayShow(main, show, 3);
        main.showStopPop!.ShowWindow();
        Play(main.World, 1);
    }
}

/// <summary>The first show's tutorial on a page, the curtain shut behind it.</summary>
public abstract class ShowTutorialGallery(int page) : ShowGalleryScreen
{
    public override string Name => $"show-tutorial-{page}";

    protected override void Shown(MainScene main, ShowController show)
    {
        Shell.MainEngine.Instance.statusManager.ShowTutorialFlg = 0;
        show.StartShow();
        Play(main.World, 3);
        var pop = show.tutorialPop;
        for (int p = 2; p <= page; p++)
        {
            pop.ChangePage(p);
            Play(main.World, 0.6f);
        }
    }
}

public sealed class ShowTutorial1Gallery() : ShowTutorialGallery(1);
public sealed class ShowTutorial2Gallery() : ShowTutorialGallery(2);
public sealed class ShowTutorial3Gallery() : ShowTutorialGallery(3);
public sealed class ShowTutorial4Gallery() : ShowTutorialGallery(4);
