/*
 * Checks the panel with the fish toy: what opens it, how a tapped fish leads to a result that can
 * be shared, and how it closes. It opens after idle time, after a short absence, by a direct
 * callInterAdMC or from its own scene. A tap starts an animation of InterAdMC.ResultSeconds, and
 * the share text is read after it has run. The tests step the host through these times and read
 * the state from AdManager and the panel.
 */
using Duruzu.Engine;
using Duruzu.Game.Ads;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.Ads;

public class StaticPanelTests : IDisposable
{
    readonly AdFixture f = new();

    /// <summary>
    /// The panel shows a rectangle ad, so every test starts with one loaded.
    /// </summary>
    public StaticPanelTests() => f.Host.StepUntil(() => f.Ads.IsReadyRectan, 5, "rectangle loaded");

    /// <summary>
    /// Read anew from the manager on each use; it is valid once a test has opened the panel.
    /// </summary>
    InterAdMC Panel => (InterAdMC)f.Ads.interAdMC!;

    [Fact]
    public void SixtySecondsWithoutATouchOpenTheIdlePanelAndATouchRestartsTheCount()
    {
        // The fixture turned the idle panel off, so it is turned on here with its limit of 60 s.
        f.Ads.setHouchiDisp(true, 60);
        f.Host.StepSeconds(50);
        f.Host.Click(new System.Numerics.Vector2(0, 300));
        f.Host.StepSeconds(50);
        // A hundred seconds have passed, but only 50 since the click; 11 more make 61 and open the
        // panel.
        Assert.False(f.Ads._is_disp_interAdMC);
        f.Host.StepSeconds(11);
        Assert.True(f.Ads._is_disp_interAdMC);
        Assert.Equal(InterAdType.Houchi, f.Ads.LastInterAdType);
        Assert.True(f.Ads.IsShownInterAdRectan);

        // While it is open no idle time is counted; closing it restores the footer that was shown before.
        f.Host.StepSeconds(120);
        f.Host.Click(Panel.closeButton);
        Assert.False(f.Ads._is_disp_interAdMC);
        Assert.False(f.Ads.IsShownInterAdRectan);
        // The 120 s spent with the panel open must not show up here, or it would open again at
        // once.
        Assert.Equal(0, f.Ads.houchiChuSec, 1);
    }

    [Fact]
    public void ATappedFishGivesAResultThatCanBeSharedOnlyOnceItsTimelineHasRun()
    {
        bool closed = false;
        f.Ads.callInterAdMC(InterAdType.Any, () => closed = true);
        f.Host.Step();
        var fish = Panel.Fishes[2].Require<InterFish>();
        // Fish 2 starts at 2 × 45 = 90; comparing without decimals allows for a slight movement
        // during the step.
        Assert.Equal(90, fish.nDegree, 0); // fish i starts at 45 × i degrees
        Assert.Equal(-1, Panel.Fishes[1].LocalScale.X); // every other fish is mirrored
        f.Host.Click(fish.Hontai.Node);
        Assert.True(Panel.isAnimation);

        // While a result is running, a tap on another fish is ignored and that fish stays visible.
        f.Host.Click(Panel.Fishes[3].Require<InterFish>().Hontai.Node); // a second fish does nothing
        Assert.True(Panel.Fishes[3].ActiveSelf);
        // The extra 0.2 s carries the clock past the end of the timeline, as in the other tests
        // that wait for a result.
        f.Host.StepSeconds(InterAdMC.ResultSeconds + 0.2f);
        Assert.False(Panel.isAnimation);
        Assert.False(Panel.Fishes[2].ActiveSelf);
        var row = Pro.Instance.omikujiDatas[Panel.LastResult.Row];
        // The share text is the drawn row's text with its line breaks taken out.
        Assert.Equal(row.GetContentText().Replace("\n", ""), Panel.shareText);

        Panel.OnShareButton(new Duruzu.Game.Shell.Input.MouseEvent());
        f.Host.StepSeconds(0.5f);
        Assert.True(Panel.interSharePop.Pop.ActiveSelf);
        Assert.Equal(MyUtil.ShareTextWith(Panel.shareText), Panel.interSharePop.shareStr);
        Assert.False(closed);
        f.Ads.CloseInterAd();
        Assert.True(closed);
    }

    /// <summary>A panel whose pond was filled is destroyed (as with its scene) without a fault, though its fish go first.</summary>
    [Fact]
    public void APanelThatHasPlayedIsDestroyedWithItsScene()
    {
        f.Ads.callInterAdMC(InterAdType.Any, null);
        f.Host.Step();
        // Makes sure the pond really holds fish, since an empty panel would not exercise their
        // removal.
        Assert.NotEmpty(Panel.Fishes);
        // Held in a local, because the test still needs the object after its node is destroyed.
        var panel = Panel;
        // A strict host fails the step on an exception in the panel's end.
        panel.Node.Destroy();
        f.Host.Step();
        Assert.True(panel.Node.IsDestroyed);
        Assert.Empty(f.Host.World.Errors);
    }

    /// <summary>Closing the share window brings the rectangle back but not the footer, which would cover the panel's close button.</summary>
    [Fact]
    public void AfterTheShareWindowThePanelCanStillBeClosed()
    {
        // The footer has to be loaded and shown first, otherwise nothing could come back over the
        // close button.
        f.Host.StepUntil(() => f.Ads.IsReadyFooter, 5, "footer loaded");
        f.Ads.ShowFooter();
        f.Ads.callInterAdMC(InterAdType.Any, null);
        f.Host.Step();
        f.Host.Click(Panel.Fishes[1].Require<InterFish>().Hontai.Node);
        f.Host.StepSeconds(InterAdMC.ResultSeconds + 0.2f);
        f.Host.Click(Panel.ShareButton);
        f.Host.StepSeconds(0.6f);
        f.Host.Click(Panel.interSharePop.CloseButton);
        f.Host.StepSeconds(0.6f);

        var at = Engine.Hosting.HeadlessHost.CentreOf(Panel.closeButton);
        // The first hit is taken as the topmost node under the button's centre; it must belong to
        // the button for a click to arrive.
        Assert.True(f.Host.World.HitTest(at)[0].Node.IsDescendantOf(Panel.closeButton), "something lies over the panel's close button");
        f.Host.Click(Panel.closeButton);
        Assert.False(f.Ads._is_disp_interAdMC);
    }

    [Fact]
    public void ClosedInTheMiddleOfAResultTheToyPlaysAgainOnTheNextOpening()
    {
        f.Ads.callInterAdMC(InterAdType.Any, null);
        f.Host.Step();
        f.Host.Click(Panel.Fishes[0].Require<InterFish>().Hontai.Node);
        f.Host.StepSeconds(1);
        Assert.True(Panel.isAnimation);
        f.Host.Click(Panel.closeButton); // closed half-way through the result

        f.Ads.callInterAdMC(InterAdType.Any, null);
        f.Host.Step();
        // Opening the panel again has to clear the interrupted result: without that, isAnimation
        // would stay true and block every later tap.
        Assert.False(Panel.isAnimation);
        Assert.All(Panel.Fishes, n => Assert.True(n.ActiveSelf));
        f.Host.Click(Panel.Fishes[4].Require<InterFish>().Hontai.Node);
        Assert.True(Panel.isAnimation);
        f.Host.StepSeconds(InterAdMC.ResultSeconds + 0.2f);
        Assert.False(Panel.isAnimation);
    }

    [Fact]
    public void AResumeOpensThePanelOnlyAfterAShortAbsenceAndNotAfterAVideo()
    {
        f.Ads._chudanFukkiOn = true;
        f.Ads.InitializeForDev(); // the own full-screen ad counts as shown
        // Plays one absence: leave, set how many minutes it lasted, return. The minutes must be
        // set before OnActivateHandler, which decides on the panel.
        void Away(double minutes)
        {
            f.Ads.OnDeactivateHandler();
            MainEngine.LastHouchiMinutes = minutes;
            f.Ads.OnActivateHandler();
        }

        // The limit is exclusive: 15 minutes open nothing, 14.9 open the panel.
        Away(15);
        Assert.False(f.Ads._is_disp_interAdMC);
        Away(14.9);
        Assert.True(f.Ads._is_disp_interAdMC);
        Assert.Equal(InterAdType.Chudan, f.Ads.LastInterAdType);
        f.Ads.CloseInterAd();

        f.Ads.WillPlayVideo(VideoAdType.RewardedAd);
        f.Ads.DidPlayVideo(VideoAdType.RewardedAd);
        // After a video the next two returns are passed over, and the third opens the panel again.
        Away(1);
        Away(1);
        Assert.False(f.Ads._is_disp_interAdMC);
        Away(1);
        Assert.True(f.Ads._is_disp_interAdMC);
    }

    [Fact]
    public void TheInterstitialScenesPanelGoesWithItsScene()
    {
        var world = f.Host.World;
        world.Scenes.Register("InterstitialScene", s => s.CreateRoot("InterAdScene").Add<InterAdScene>());
        world.Scenes.Register("Next", s => s.CreateRoot("Next"));
        // Three visits show that the scene can be entered again, and that no panel is left behind
        // after any number of them.
        for (int visit = 0; visit < 3; visit++)
        {
            world.Scenes.Load("InterstitialScene");
            // Read again on every visit, since loading the scene builds a new InterAdScene.
            var scene = SceneController.Instance.interAdScene!;
            scene.ShowInterAd();
            Assert.True(scene.IsShowingInterAd);
            f.Host.Click(scene.interAdMC!.closeButton);
            Assert.False(scene.IsShowingInterAd);
            world.Scenes.Load("Next");
            f.Host.Step();
        }
        // A panel that outlived its scene would still stand among the world's roots under this
        // name.
        Assert.DoesNotContain(world.Roots, r => r.Name == "InterAdMC");
    }

    public void Dispose() => f.Dispose();
}
