/*
 * Lays out samples of the kit's pieces with fixed texts and numbers, so their looks can be
 * compared side by side. Build makes the canvas, fills it with a ground, the counter bar and the
 * page of controls, then adds a sample window last and opens it. Bars and Page only return node
 * trees; Build attaches them. Positions are offsets from the parent's centre, with y growing
 * upwards.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;

namespace Duruzu.Game.Ui;

/// <summary>
/// ./dev gallery kit: every piece of the shared look on one page (counters, plates, tabs, a gauge, each button colour,
/// icon buttons and icons) under an opened window, to be held against the art direction.
/// </summary>
public sealed class KitGallery : IGalleryScreen
{
    public string Name => "kit";

    public void Build(World world)
    {
        world.SortingLayers.Set(["Default", "World", "UI"]);
        var canvas = Kit.Group("Canvas", ScreenWidth, ScreenHeight);
        canvas.Add<Canvas>();
        var water = Kit.Block(Color.FromHex("#EAF6FD"), ScreenWidth, ScreenHeight, "Ground");
        canvas.With(water, Bars(), Page());

        // The panel reaches 260 to each side of its centre; the two 220-wide buttons at -120 and
        // 120 span 10 to 230 on their sides, leaving 20 between them.
        var items = Kit.Window(out var pop, out var bg, "新しい生き物！", (520, 560)).With(
            Kit.PictureFrame(460, 230).At(0, 110).With(Kit.Picture("ハタタテダイa", 180, 120), Kit.Picture("sparkle", 60, 60).At(-150, 50)),
            Kit.Amount("5.31<size=16>B/秒</size>", 220, 44, sprite: "plate_soft").At(110, -40),
            Kit.Paragraph("長くのびた背びれが自慢のおしゃれさん。\n細い口で岩のすきまのごはんをつつきます。", 440, 80).At(0, -110),
            Kit.ShareButton().At(-120, -210),
            Kit.CloseButton().At(120, -210));
        canvas.With(pop);
        // Kit.Window hands the window back inactive, so without this call the page would show no
        // window.
        PopAnimation.Show(pop, bg, items);
    }

    const float ScreenWidth = 640, ScreenHeight = 1136;

    /// <summary>
    /// The centre lies at 568 - 55 = 513, which puts the top edge of the 110-high bar on the
    /// canvas's top edge.
    /// </summary>
    static Node Bars() => Kit.Sliced("bar_navy", ScreenWidth, 110, "Bar").At(0, ScreenHeight / 2 - 55).With(
        Kit.Counter("heart", "1240", 170).At(-210, 12),
        Kit.Counter("coin", "128.<size=20>56B</size>", 220).At(0, 12),
        Kit.Counter("ticket", "3", 150).At(220, 12));

    static Node Page()
    {
        var page = Kit.Group("Page", ScreenWidth, ScreenHeight);
        var tabs = Kit.Tabs(["魚", "もようがえ", "おみやげ"], 560, 56).At(0, 405);
        // Tabs starts with tab 0 chosen; choosing index 1 moves the mark to the middle one.
        Kit.ChooseTab(tabs, 1);
        var gauge = Kit.Gauge(420, 24).At(0, 352);
        // Relies on Kit.Gauge naming its child "Fill". The fill is 420 - 10 = 410 wide, so 0.62
        // shows about 254 of it.
        gauge.Find("Fill")!.Require<Image>().FillAmount = 0.62f;
        var disabled = Kit.Button("つかえない", ButtonColor.Green, 200).At(110, -420);
        // ButtonLook picks this up on its next refresh and turns the body grey.
        disabled.Require<Button>().Interactable = false;
        // Buttons 140 wide stand 150 apart, which leaves gaps of 10 in the top row.
        page.With(tabs, gauge,
            Kit.Button("釣り", ButtonColor.Aqua, 140, 64, "rod").At(-225, -340),
            Kit.Button("管理", ButtonColor.Orange, 140, 64, "book").At(-75, -340),
            Kit.Button("ガチャ", ButtonColor.Pink, 140, 64, "capsule").At(75, -340),
            Kit.Button("バス", ButtonColor.Green, 140, 64, "bus").At(225, -340),
            Kit.Button("4.82B", ButtonColor.Yellow, 180, 60, "coin").At(-110, -420),
            disabled,
            Kit.IconButton("trophy").At(-250, -500).With(Kit.AlertBadge().At(26, 26)),
            Kit.IconButton("gear").At(-160, -500),
            Kit.Button("", ButtonColor.Navy, 72, 72, "camera").At(-70, -500),
            Kit.Picture("heart_coin", 56, 56).At(30, -500),
            Kit.Picture("gem", 56, 56).At(100, -500),
            Kit.Picture("star", 56, 56).At(170, -500),
            Kit.Picture("lock", 56, 56).At(240, -500));
        return page;
    }
}
