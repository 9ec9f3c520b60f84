using Duruzu.Engine;
using Duruzu.Game.Ads;
using Duruzu.Game.Fishing;
using Duruzu.Game.Tests.Aquarium;

namespace Duruzu.Game.Tests.Fishing;

/// <summary>The ads of the fishing ground, reached from the aquarium by its fishing button, show on the scene's own ad layer.</summary>
public class FishingAdsTests
{
    static FishingScene ToFishing(AquariumFixture f)
    {
        var main = f.Enter();
        f.Host.Click(main.uiMng.FishingButton);
        f.Shell.SettleChange();
        var fishing = Assert.IsType<FishingScene>(f.Shell.Scenes.currentScene);
        f.Host.StepUntil(() => AdManager.Instance.IsReadyRectan, 10, "a rectangle loaded");
        return fishing;
    }

    static bool Under(Node node, Node layer)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
            if (n == layer) return true;
        return false;
    }

    /// <summary>A minute without a touch opens the idle panel, and a short absence the resume panel, over the ground.</summary>
    [Fact]
    public void TheIdleAndTheResumePanelsOpenInFishing()
    {
        using var f = new AquariumFixture(standIns: true);
        var fishing = ToFishing(f);
        var ads = AdManager.Instance;

        f.Host.StepSeconds(61);
        Assert.True(ads._is_disp_interAdMC, "the idle panel did not open");
        Assert.Equal(InterAdType.Houchi, ads.LastInterAdType);
        Assert.True(Under(ads.interAdMC!.Node, fishing.adLayer!));
        f.Host.Click(ads.interAdMC.closeButton);
        Assert.False(ads._is_disp_interAdMC);

        var app = f.Host.World.Application;
        app.SetPaused(true, f.Host.World.Time.Now);
        f.Host.Clock.Advance(TimeSpan.FromMinutes(2));
        app.SetPaused(false, f.Host.World.Time.Now);
        f.Host.Step();
        Assert.True(ads._is_disp_interAdMC, "the resume panel did not open");
        Assert.Equal(InterAdType.Chudan, ads.LastInterAdType);
        Assert.True(Under(ads.interAdMC.Node, fishing.adLayer!));
        Assert.DoesNotContain(f.Shell.Log.Lines, l => l.Contains("currentScene が null", StringComparison.Ordinal));
    }

    /// <summary>
    /// A rewarded video covers the ground's input while it plays, and the loading overlay (which the network shows
    /// for a video asked for before it has loaded; here the next one loads at once) goes on the same layer.
    /// </summary>
    [Fact]
    public void AVideosInputCoverAndLoadingOverlayGoOnTheFishingAdLayer()
    {
        using var f = new AquariumFixture(standIns: true);
        var fishing = ToFishing(f);
        var ads = AdManager.Instance;
        f.WaitForVideos();

        int paid = 0;
        var first = new RewardedVideoRequest("Bus", () => paid++, () => { });
        Assert.True(first.Play());
        f.Host.Step();
        var cover = f.Host.World.FindObject<VideoInputCover>()!;
        Assert.True(cover.Node.ActiveSelf);
        Assert.True(Under(cover.Node, fishing.adLayer!));
        f.Host.StepUntil(() => !first.IsWaiting, 15, "the first video");
        Assert.Equal(1, paid);

        Assert.True(ads.ShowVideoLoading());
        Assert.True(ads.IsShownVideoLoading);
        Assert.True(Under(f.Host.World.FindObject<BaseVideoLoading>()!.Node, fishing.adLayer!));
        ads.CloseVideoLoading();
        Assert.False(ads.IsShownVideoLoading);
    }
}
