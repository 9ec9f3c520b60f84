/*
 * Declares the nodes, labels and players of the capsule screen and puts the window together. Build
 * is the way in: it makes the frame, adds the GachaPop component to it, then runs BuildTabs,
 * BuildMini, BuildDx and BuildNewPop, which fill the fields. Their order matters, because later
 * siblings are drawn over earlier ones. Until Build has finished the fields hold null or empty
 * arrays, whatever their types say. Ask CanBuild first, since Player insists on each animation
 * file.
 */
using Duruzu.Engine;
using Duruzu.Engine.Animation;
using Duruzu.Engine.Drawing;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// The capsule screen, 600 × 900: two tabs at the top; under them the shown machine with its explanation above and
/// its counter and draw button below. The DX tab adds the featured creature, the prizes left and the list button.
/// The new-creature panel lies over the lower half while the creature swims above it.
/// </summary>
public sealed partial class GachaPop
{
    public Node CloseButton = null!, UpperUI = null!;
    public Node MiniGacha_Click = null!, DxGacha_Click = null!, MiniGachaDisplay = null!, DxGachaDisplay = null!, SelectFrame = null!, Arrow = null!;
    /// <summary>
    /// Index 0 is the "off" picture and index 1 the "on" picture; DispChange relies on this order.
    /// </summary>
    public Node[] MiniOnOffImg = [], DxOnOffImg = [];
    public Node MiniItems = null!, DxItems = null!;
    /// <summary>
    /// The mini machine has four forms: still or moving, and each of these for normal or resting.
    /// ShowStill and RefleshMiniGacha pick among them.
    /// </summary>
    public Node Hontai = null!, Hontai_Anime = null!, Hontai_Wait = null!, Hontai_WaitAnime = null!, Mini_ExpImg = null!, PlayButton = null!, PlayButton_UnSelImg = null!;
    public Label MiniGacha_CountText = null!, MiniGacha_TimeText = null!, MiniResultCnt = null!;
    public Node MiniGacha_WaitUI = null!, MiniGacha_RGuage = null!, MiniGacha_ExpText = null!, MiniResultObj = null!;
    /// <summary>
    /// In the order ticket, heart coin, golden rod, as BuildMini fills it. Code that picks a
    /// picture by index depends on it.
    /// </summary>
    public Node[] MiniResultImgs = [];
    public Node DX_Hontai = null!, DX_Hontai_Anime = null!, DX_Hontai_Anime_New2 = null!, DX_Hontai_Unrel = null!, DX_ExpImg = null!, DX_ExpImg_Def = null!, DX_ExpImg_Unrel = null!;
    public Node PlayButton_DX = null!, PlayButton_DX_UnSelImg = null!, ChicketGetButton = null!, ChicketCounter = null!, UnlockCount = null!, DetailButton = null!;
    public Label ChicketCount_CountText = null!, ChicketCountText = null!, UnlockCountText = null!, DX_Title = null!, NokoriCntObj_Text = null!;
    public Node DX_Img = null!, DX_New = null!, DX_Next = null!, NokoriCntObj = null!, DX_CompMark1 = null!, DX_CompMark2 = null!;
    public Node NewPop = null!, NewPop_PopItems = null!, NewPop_CloseButton = null!, NewPop_ShareButton = null!, ShareButton = null!;
    public Label NewPop_NameText = null!, NewPop_AbiText = null!, NewPop_DetailsText = null!, NewPop_SubNameText = null!;
    public AnimationPlayer ssRoot_Mini = null!, ssRoot_MiniWait = null!, ssRoot_DX = null!, ssRoot_DX_Def = null!, ssRoot_DX_New = null!, ssRoot_DX_New2 = null!;

    /// <summary>Each creature's entrance in the reveal, element creature index − 1.</summary>
    public RevealTemplate[] AnimeTemplates = [];

    /// <summary>The pop-up gauge's fill runs from x 0 (full) to −95 (spent).</summary>
    public const float GaugeTravel = -95, GaugeFill = 190;

    /// <summary>The six animations the screen plays and the creatures' entrances; without them there is no screen.</summary>
    public static readonly string[] AnimationFiles =
        ["capsule/mini", "capsule/mini_wait", "capsule/dx", "capsule/dx_def", "capsule/dx_new", "capsule/dx_new2"];

    /// <summary>False when an animation file is missing from the assets (recorded as missing by the library).</summary>
    public static bool CanBuild(World world) => AnimationFiles.All(f => world.Animations.File(f) is not null);

    /// <summary>
    /// Returns the window inactive; ShowWindow opens it. The companion windows are not set here:
    /// the caller has to assign at least chicketADPop before onStarted runs, because that method
    /// subscribes to it without a null check.
    /// </summary>
    public static GachaPop Build(Node parent, Node? upperUI = null)
    {
        var items = Kit.Window(out var pop, out var bg, "カプセル", (600, 900), "GachaPop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<GachaPop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        // Without an upper bar an empty group takes its place, so ShowWindow and CloseWindow can
        // switch UpperUI without asking whether there is one.
        w.UpperUI = upperUI ?? Kit.Group("UpperUI");
        w.AnimeTemplates = CapsuleReveal.Templates();
        w.BuildTabs(items);
        w.MiniGachaDisplay = Kit.Group("MiniGachaDisplay", 560, 700);
        w.DxGachaDisplay = Kit.Group("DxGachaDisplay", 560, 700).Hidden();
        items.With(w.MiniGachaDisplay, w.DxGachaDisplay);
        w.BuildMini(w.MiniGachaDisplay);
        w.BuildDx(w.DxGachaDisplay);
        // BuildTabs added the arrow before the two displays existed, so they would cover it. It is
        // moved to the front here, before the new-creature panel is added, so that the panel still
        // lies over it.
        w.Arrow.SetAsLastSibling();
        w.BuildNewPop(items);
        w.CloseButton = Kit.CloseButton(200, 70).At(0, -395);
        items.With(w.CloseButton);
        pop.SetActive(false);
        return w;
    }

    void BuildTabs(Node items)
    {
        // Makes one tab and hands back its two pictures and its label group, which DispChange
        // switches and shifts. The icon is chosen by comparing the node name, so renaming
        // "MiniGacha_Click" would also turn its heart coin into a ticket.
        Node Tab(string caption, string name, out Node[] onOff, out Node label)
        {
            onOff = [Kit.Sliced("tab_off", 250, 72, "Off"), Kit.Sliced("tab_on", 250, 72, "On")];
            label = Kit.Group("Items", 250, 72).With(
                Kit.Picture(name == "MiniGacha_Click" ? "heart_coin" : "ticket", 40, 40, "Icon").At(-80, 0),
                Kit.Text(caption, 26, 170, 44, Palette.Navy, weight: FontWeight.ExtraBold, name: "Caption").At(20, 0));
            var tab = Kit.Group(name, 250, 72).With(onOff[0], onOff[1], label);
            tab.Add<Image>().Color = Color.Transparent; // the tab's touch area
            return tab;
        }
        MiniGacha_Click = Tab("ミニカプセル", "MiniGacha_Click", out MiniOnOffImg, out MiniItems).At(-130, 340);
        DxGacha_Click = Tab("DXカプセル", "DxGacha_Click", out DxOnOffImg, out DxItems).At(130, 340);
        // The chosen tab stands in a yellow glow behind it.
        SelectFrame = Kit.Sliced("btn_yellow", 266, 86, "SelectFrame").At(-130, 342);
        // A short pointer from the chosen tab's foot into its description plate (whose top is at 290), drawn over both.
        Arrow = Kit.Picture("tutorial_arrow", 24, 24, "Arrow").At(-137.7f, 296);
        // At 24 units tall around 296 the arrow reaches from 308 to 284, so it overlaps both the
        // tab's foot at 304 and the plate's top at 290. DispChange changes only its X.
        Arrow.LocalAngle = 180;
        items.With(SelectFrame, MiniGacha_Click, DxGacha_Click, Arrow);
    }

    void BuildMini(Node d)
    {
        var stage = Kit.Inset(520, 380, "MachineStage").At(0, 35);
        Hontai = Kit.Picture("gatya/mini", name: "Hontai").Scaled(1.1f);
        Hontai_Anime = Kit.Group("Hontai_Anime").At(0, -165).Scaled(1.1f).Hidden();
        Hontai_Wait = Kit.Picture("gatya/mini", name: "Hontai_Wait").Scaled(1.1f).Hidden();
        // The resting machine is the same picture darkened, with alpha kept at 1 so that the
        // normal one does not show through.
        Hontai_Wait.Require<Image>().Color = new Color(0.55f, 0.55f, 0.65f, 1);
        Hontai_WaitAnime = Kit.Group("Hontai_WaitAnime").At(0, -165).Scaled(1.1f).Hidden();
        // Hontai_Wait comes after Hontai to cover it: ShowStill turns Hontai on even while the
        // machine is resting.
        stage.With(Hontai, Hontai_Wait, Hontai_Anime, Hontai_WaitAnime);
        Mini_ExpImg = Kit.Sliced("plate_soft", 480, 56, "Mini_ExpImg").At(0, 262).With(
            Kit.Text("ハートコイン・金のつりざお・チケットが当たる！", 20, 460, 50));
        PopAnimation.Group(Mini_ExpImg);
        MiniGacha_CountText = Kit.Text("", 30, 300, 48, name: "MiniGacha_CountText").At(0, -195).Require<Label>();
        // Stands where MiniGacha_CountText stands; RefleshMiniGacha shows one or the other,
        // depending on whether draws are left.
        MiniGacha_WaitUI = Kit.Group("MiniGacha_WaitUI", 400, 70).At(0, -195).Hidden();
        var track = Kit.Sliced("gauge_track", 200, 24, "Track").At(-50, 0);
        // Its width must stay equal to GaugeFill, and leaves 5 units of track at each end.
        // GaugeTravel is half of it: with the centre at -95 the fill stands on its own former left
        // end.
        MiniGacha_RGuage = Kit.Sliced("gauge_fill", 190, 16, "MiniGacha_RGuage");
        track.With(MiniGacha_RGuage);
        MiniGacha_TimeText = Kit.Text("", 28, 120, 40, name: "MiniGacha_TimeText").At(120, 0).Require<Label>();
        MiniGacha_WaitUI.With(Kit.Picture("clock", 36, 36).At(-175, 0), track, MiniGacha_TimeText.Node);
        MiniGacha_ExpText = Kit.Text("時間がたつと また回せるよ", 22, 400, 36, Palette.Muted, name: "MiniGacha_ExpText").At(0, -230).Hidden();
        PlayButton = Kit.Button("回す！", ButtonColor.Pink, 280, 90, "capsule", 34, "PlayButton").At(0, -290);
        PlayButton_UnSelImg = Kit.Sliced("btn_grey", 280, 90, "PlayButton_UnSelImg").Hidden().With(
            Kit.OutlinedText("おやすみ中", 30, 240, 50));
        PlayButton.With(PlayButton_UnSelImg);
        MiniResultImgs = [Kit.Picture("ticket", 90, 90, "Ticket"), Kit.Picture("heart_coin", 90, 90, "Heart"), Kit.Picture("rod_gold", 90, 90, "GoldRod")];
        MiniResultCnt = Kit.OutlinedText("", 32, 220, 90, name: "MiniResultCnt").At(50, 0).Require<Label>();
        MiniResultObj = Kit.Sliced("plate_light", 330, 130, "MiniResultObj").At(0, 135).Hidden();
        // The three prizes are stacked on one spot and none starts hidden by itself, so whoever
        // shows the result must leave only the won one active.
        foreach (var img in MiniResultImgs) MiniResultObj.With(img.At(-100, 0));
        MiniResultObj.With(MiniResultCnt.Node);
        MiniResultCnt.Color = Palette.Pink;
        PopAnimation.Group(MiniResultObj);
        // The result plate goes last so that it is drawn over the machine.
        d.With(Mini_ExpImg, stage, MiniGacha_CountText.Node, MiniGacha_WaitUI, MiniGacha_ExpText, PlayButton, MiniResultObj);
        ssRoot_Mini = Player("capsule/mini", Hontai_Anime);
        ssRoot_MiniWait = Player("capsule/mini_wait", Hontai_WaitAnime);
    }

    /// <summary>
    /// Makes a player as a child of the given group, so that hiding the group hides its animation.
    /// Must.Exist is given the file's name, so that a failure tells which animation is missing.
    /// </summary>
    static AnimationPlayer Player(string file, Node parent) =>
        Must.Exist(parent.World.Animations.Instantiate(file, parent), "animation " + file);
}
