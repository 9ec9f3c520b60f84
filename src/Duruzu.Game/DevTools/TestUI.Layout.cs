/*
 * Builds the developer balance panel in code and hands its nodes to the component that runs it.
 * Build makes a separate root with its own canvas in the main screen's scene, fills the panel,
 * then adds TestUI and sets the fields that the click handlers and the simulated fishing run read.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ads;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Ui;

namespace Duruzu.Game.DevTools;

/// <summary>
/// Where the balance panel's things are: a narrow column at the hall's right edge, below the camera button and above
/// the heads-up display's lower bar, over the main screen's own buttons but under its windows.
/// </summary>
public sealed partial class TestUI
{
    /// <summary>
    /// Gap is the distance between button centres, not the space between them: 58 less the height
    /// of 50 leaves 8 units free.
    /// </summary>
    const float ButtonWidth = 160, ButtonHeight = 50, Gap = 58;

    public static TestUI Build(MainScene main)
    {
        var layer = main.Node.Scene!.CreateRoot("TestUILayer");
        var canvas = layer.Add<Canvas>();
        (canvas.SortingLayer, canvas.Order) = ("UI", 1);
        // Centred at x 224 and 176 wide, the panel spans 136 to 312, just inside the 640-unit
        // stage's right edge at 320.
        var panel = Kit.Group("TestUI", 176, 372).At(224, 40);
        panel.SetParent(layer, keepWorldPose: false);
        // Rows count downwards from 0: row 0 sits at y 62, row 4 at 62 - 4 * 58 = -170.
        Node Button(string caption, ButtonColor color, int row, string name) =>
            Kit.Button(caption, color, ButtonWidth, ButtonHeight, textSize: 20, name: name).At(0, 62 - row * Gap);
        var counts = Kit.OutlinedText("0,0", 20, 150, 30, name: "TestCountText");
        // SetFish activates each fish it uses, so hiding has to come from this parent.
        var fishHolder = Kit.Group("FFobj").Hidden();
        panel.With(
            Kit.Inset(176, 372, "Backing"),
            Kit.Text("バランス確認", 18, 150, 26, Palette.Navy, name: "Title").At(0, 160),
            counts.At(0, 126),
            Button("2時間放置", ButtonColor.Aqua, 0, "Houchi2HButton"),
            Button("ログを共有", ButtonColor.Green, 1, "SmoneyButton"),
            Button("ハート2時間", ButtonColor.Pink, 2, "RewardButton"),
            Button("インステ", ButtonColor.Yellow, 3, "InterButton"),
            Button("釣りを試す", ButtonColor.Orange, 4, "TestFButton"),
            fishHolder);
        var ui = panel.Add<TestUI>();
        // These lookups go by the names given to Button above; rename both together, since the "!"
        // silences the compiler about a miss.
        ui.Houchi2HButton = panel.Find("Houchi2HButton")!;
        ui.SmoneyButton = panel.Find("SmoneyButton")!;
        ui.RewardButton = panel.Find("RewardButton")!;
        ui.InterButton = panel.Find("InterButton")!;
        ui.TestFButton = panel.Find("TestFButton")!;
        ui.TestCountText = counts.Require<Label>();
        ui.FFobj = fishHolder;
        (ui.MainSceneObj, ui.tc, ui.smoneyM) = (main, main.tc, main.smoneyM);
        ui.aDFailPop = ADFailPop.Create(main.popLayer);
        return ui;
    }
}
