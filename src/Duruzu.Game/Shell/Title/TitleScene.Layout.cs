/*
 * Builds the title scene's node tree and hands the pieces to its TitleScene component. Build
 * creates separate roots for the sea, the buttons and the windows, each with a canvas on its own
 * sorting layer, and makes the parts before it assigns the component's fields. Those assignments
 * must be complete before onStarted and _start run, since they use the cover and the buttons
 * without null checks. Logo only composes nodes and returns their group.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Shell;

/// <summary>Where the title's things are: the sea picture behind, the logo, the start button and the lower row.</summary>
public sealed partial class TitleScene
{
    public static void Build(Scene scene)
    {
        var root = scene.CreateRoot("TitleScene");
        var title = root.Add<TitleScene>();
        root.Add<CameraFitter>();

        var sea = scene.CreateRoot("TitleSea");
        sea.Add<Canvas>().SortingLayer = "Background";
        sea.With(Kit.Sliced("title_water", 1600, 1600, "Water"));
        var anim = TitleAnimationManager.BuildScenery(sea);

        var ui = scene.CreateRoot("UILayer");
        ui.Add<Canvas>().SortingLayer = "UI";
        var logo = Logo().At(0, 300);
        var start = Kit.Button("スタート", ButtonColor.Pink, 360, 110, textSize: 44, name: "StartButton").At(0, -200);
        // Three buttons 170 wide at -200, 0 and 200 leave gaps of 30 and reach 285 to each side,
        // inside the row's half width of 320.
        var lower = Kit.Group("LowerUI", 640, 120).At(0, -420);
        var line = Kit.Button("LINE", ButtonColor.Green, 170, 72, textSize: 26, name: "LineButton").At(-200, 0);
        var share = Kit.Button("シェア", ButtonColor.Aqua, 170, 72, icon: "camera", textSize: 26, name: "ShareButton").At(0, 0);
        var policy = Kit.Button("規約", ButtonColor.White, 170, 72, textSize: 26, name: "PrivacyPolicyButton").At(200, 0);
        lower.With(line, share, policy);
        ui.With(logo, start, lower);

        var pop = scene.CreateRoot("popLayer");
        pop.Add<Canvas>().SortingLayer = "Pop";
        var linePop = LinePop.Build();
        var sharePop = SharePop.Build();
        var cover = LoadingOverlay.Cover();
        pop.With(linePop.Node, sharePop.Node, cover);

        title.UILayer = ui;
        title.popLayer = pop;
        title.adLayer = BuildAdLayer(scene);
        title.loadingCoverImage = cover.Add<LoadingCoverImage>();
        title.loadingCoverImage.loading = cover.Get<MyLoading>();
        title.LowerUI = lower;
        title.StartButton = start;
        title.LineButton = line;
        title.ShareButton = share;
        title.PrivacyPolicyButton = policy;
        title.linePop = linePop;
        title.sharePop = sharePop;
        // The share handler hides this row for the capture and does not show it again itself, so
        // the window gets the same node.
        sharePop.LowerUI = lower;
        title.Animation = anim;
    }

    /// <summary>The logo: a paper plate with the name, a wave under it and a small fish leaping over it.</summary>
    static Node Logo()
    {
        // The fish, 64 high and centred at 96, reaches 128 and so stands 8 above the plate's top
        // edge at 120.
        var n = Kit.Group("Logo", 520, 240);
        n.With(
            Kit.Sliced("title_logo_plate", 520, 240, "Plate"),
            Kit.Text("duruzu", 92, 480, 110, Palette.Navy, weight: FontWeight.ExtraBold, name: "Name").At(0, 30),
            Kit.Picture("title_logo_wave", 380, 54, "Wave").At(0, -36),
            Kit.Text("ふしぎな水族館", 30, 400, 44, Palette.Pink, weight: FontWeight.ExtraBold, name: "Subtitle").At(0, -72),
            Kit.Picture("title_logo_fish", 96, 64, "LogoFish").At(206, 96));
        return n;
    }
}
