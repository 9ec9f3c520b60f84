using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Ads;
using Duruzu.Game.Shell;
using Duruzu.Game.State;
using Duruzu.Game.Ui;
using Duruzu.StandIns.AdNetwork;

namespace Duruzu.StandIns.Gallery;

/// <summary>A bare stage for the ad screens: the game's layers, an empty scene with an ad layer, our own network.</summary>
static class AdGalleryStage
{
    public static Node Prepare(World world)
    {
        world.SortingLayers.Set(DuruzuGame.SortingLayers);
        world.Scenes.Register("AdGallery", s =>
        {
            var back = s.CreateRoot("Back").Add<Image>();
            back.Color = Palette.Aqua;
            back.Rect.Size = new System.Numerics.Vector2(640, 1420);
        });
        world.Scenes.Load("AdGallery");
        world.CreatePersistentNode("SQLManager").Add<SqliteManager>();
        StandInServices.Install(world);
        StandInAds.Install(world);
        var layer = world.Scenes.Active!.CreateRoot("adLayer");
        layer.Add<Canvas>().SortingLayer = "Ad";
        layer.Add<UiRect>().Size = world.Screen.Size;
        return layer;
    }

    /// <summary>The aquarium's navy under ads that are shown on their own, so that their edges show.</summary>
    public static void Backdrop(Node layer) => layer.With(Kit.Block(Palette.NavyLight, 640, 1420, "Backdrop"));

    public static T Under<T>(T component, Node layer) where T : Component
    {
        component.Node.SetParent(layer, keepWorldPose: false);
        return component;
    }
}

/// <summary>The static panel with its pond, a stand-in rectangle over its frame.</summary>
public sealed class InterAdPanelGallery : IGalleryScreen
{
    public string Name => "ads-panel";
    public int Steps => 90;

    public void Build(World world)
    {
        var layer = AdGalleryStage.Prepare(world);
        var mc = AdGalleryStage.Under(InterAdMC.Create(), layer);
        mc.Node.SetActive(true);
        mc.StartAnimation();
        var ad = AdArt.Scene(AdProducts.Pick(1), 600, 500, large: true);
        ad.SetParent(mc.AdDummy, keepWorldPose: false);
    }
}

/// <summary>The fish fortune's result, once its timeline has run.</summary>
public sealed class FortuneResultGallery : IGalleryScreen
{
    public string Name => "ads-fortune";
    public int Steps => 300;

    public void Build(World world)
    {
        var layer = AdGalleryStage.Prepare(world);
        var mc = AdGalleryStage.Under(InterAdMC.Create(), layer);
        mc.Node.SetActive(true);
        mc.StartAnimation();
        AdArt.Scene(AdProducts.Pick(2), 600, 500, large: true).SetParent(mc.AdDummy, keepWorldPose: false);
        mc.StartResultAnimation(2);
    }
}

/// <summary>The fortune's share window.</summary>
public sealed class FortuneShareGallery : IGalleryScreen
{
    public string Name => "ads-fortune-share";
    public int Steps => 60;

    public void Build(World world)
    {
        var layer = AdGalleryStage.Prepare(world);
        var mc = AdGalleryStage.Under(InterAdMC.Create(), layer);
        mc.Node.SetActive(true);
        mc.StartAnimation();
        mc.interSharePop.SetResult("大吉！今日は思いきって新しい海へこぎ出すと、すてきな出会いがありそう。", "InterFish3a", "Item1_0", "Item2_9", "Stamp1");
        mc.interSharePop.ShowWindow();
    }
}

/// <summary>The notice before an interstitial video, its caption at the top of its bob.</summary>
public sealed class PreInterGallery : IGalleryScreen
{
    public string Name => "ads-notice";
    public int Steps => 21;

    public void Build(World world)
    {
        var layer = AdGalleryStage.Prepare(world);
        AdGalleryStage.Under(PreInter.Create(), layer)._start();
    }
}

/// <summary>The video-loading overlay, its dots turning.</summary>
public sealed class VideoLoadingGallery : IGalleryScreen
{
    public string Name => "ads-loading";
    public int Steps => 20;

    public void Build(World world)
    {
        var layer = AdGalleryStage.Prepare(world);
        AdGalleryStage.Under(VideoLoading.Create(), layer).Show();
    }
}

/// <summary>The window that says a video could not play.</summary>
public sealed class ADFailPopGallery : IGalleryScreen
{
    public string Name => "ads-fail";

    public void Build(World world) => ADFailPop.Create(AdGalleryStage.Prepare(world)).ShowWindow();
}

/// <summary>A rewarded clip half-way through its countdown.</summary>
public sealed class RewardedClipGallery : IGalleryScreen
{
    public string Name => "ads-rewarded";
    public int Steps => 150;

    public void Build(World world)
    {
        AdGalleryStage.Prepare(world);
        new StandInAdSdk(world).LoadRewarded(ContentServer.BuiltInContentServer.RewardedUnit, (ad, _) => ad!.Show(() => { }));
    }
}

/// <summary>An interstitial clip as it plays.</summary>
public sealed class InterstitialClipGallery : IGalleryScreen
{
    public string Name => "ads-interstitial";
    public int Steps => 90;

    public void Build(World world)
    {
        AdGalleryStage.Prepare(world);
        new StandInAdSdk(world).LoadInterstitial(ContentServer.BuiltInContentServer.InterstitialUnit, (ad, _) => ad!.Show());
    }
}

/// <summary>The footer banner and the rectangle over the middle of the screen.</summary>
public sealed class BannerGallery : IGalleryScreen
{
    public string Name => "ads-banners";
    public int Steps => 60;

    public void Build(World world)
    {
        var layer = AdGalleryStage.Prepare(world);
        AdGalleryStage.Backdrop(layer);
        var sdk = new StandInAdSdk(world);
        var footer = sdk.CreateBanner(ContentServer.BuiltInContentServer.BannerUnit, AdBannerSize.AnchoredAdaptive, AdBannerPosition.Bottom);
        footer.Load();
        var rect = sdk.CreateBanner(ContentServer.BuiltInContentServer.RectangleUnit, AdBannerSize.MediumRectangle, AdBannerPosition.Center);
        // The placement is given in screen pixels: 600 units wide, centred 100 units above the middle.
        float ppu = world.Screen.PixelsPerUnit;
        rect.Loaded += () => rect.SetPosition((int)(600 * ppu), (int)(world.Screen.Size.X / 2 * ppu), (int)((world.Screen.Size.Y / 2 - 100) * ppu));
        rect.Load();
    }
}

/// <summary>The own web ads as our web view draws the built-in pages: the footer and the rectangle.</summary>
public sealed class WebAdsGallery : IGalleryScreen
{
    public string Name => "ads-web-ads";
    public int Steps => 30;

    public void Build(World world)
    {
        var layer = AdGalleryStage.Prepare(world);
        AdGalleryStage.Backdrop(layer);
        var footer = Kit.Group("footer", 640, 100).At(0, -world.Screen.Size.Y / 2 + 50);
        var rect = Kit.Group("rectangle", 600, 500).At(0, 100);
        layer.With(footer, rect);
        foreach (var (area, path) in new[] { (footer, "/ad/zedu/zedu_fotter.php"), (rect, "/ad/zedu/zedu_600_500.php") })
        {
            var view = WebViewSlot.Make(area)!;
            view.Load("http://" + path);
            view.Show();
        }
    }
}

/// <summary>The own full-screen ad while its page loads.</summary>
public sealed class OwnAdGallery : IGalleryScreen
{
    public string Name => "ads-own-ad";
    public int Steps => 30;

    public void Build(World world)
    {
        var layer = AdGalleryStage.Prepare(world);
        AdGalleryStage.Under(JishaZengamen.Create(), layer)._start();
    }
}

/// <summary>The app wall with its skin.</summary>
public sealed class AppWallGallery : IGalleryScreen
{
    public string Name => "ads-app-wall";
    public int Steps => 30;

    public void Build(World world)
    {
        var layer = AdGalleryStage.Prepare(world);
        var wall = AdGalleryStage.Under(JishaWall.Create(), layer);
        wall.setSkin("wall_haikei", "wall_botan_tojiru", "wall_rogo_jisya");
        wall._start();
    }
}

/// <summary>The development rectangle window with a stand-in rectangle over its target.</summary>
public sealed class RectanglePopGallery : IGalleryScreen
{
    public string Name => "ads-rectangle-pop";
    public int Steps => 10;

    public void Build(World world)
    {
        var layer = AdGalleryStage.Prepare(world);
        var pop = AdGalleryStage.Under(RectanglePop.Create(), layer);
        pop.Node.SetActive(true);
        pop.debugText.Text = "動画再生完了\u3000報酬：Finished";
        AdArt.Scene(AdProducts.Pick(3), 600, 500, large: true).SetParent(pop.adTarget, keepWorldPose: false);
    }
}
