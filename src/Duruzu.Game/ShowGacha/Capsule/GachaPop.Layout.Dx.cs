/*
 * Builds two node trees, the ticket machine's tab and the panel that announces a new creature, and
 * keeps in fields each node and label that is switched or written later. Build runs BuildDx first
 * and BuildNewPop after it, both once. Labels written later start empty, and many nodes start
 * hidden; ShowWindow, DispChange and RefreshTicket then choose what is seen. Several nodes share
 * one place on purpose, so switching one on generally means switching its partner off.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.ShowGacha;

/// <summary>The DX tab's layout and the new-creature panel.</summary>
public sealed partial class GachaPop
{
    /// <summary>The featured creature's plate; it gives way to a new creature's entrance.</summary>
    public Node DX_Preview = null!;

    void BuildDx(Node d)
    {
        var stage = Kit.Inset(520, 380, "MachineStage").At(0, 35);
        DX_Hontai = Kit.Picture("gatya/dx", name: "DX_Hontai").At(60, 0).Scaled(0.9f);
        // Has the still picture's x and scale, so that changing between the two does not shift the
        // machine sideways. Move or scale both together; ShowStill shows the picture and hides
        // this group.
        DX_Hontai_Anime = Kit.Group("DX_Hontai_Anime").At(60, -171).Scaled(0.9f).Hidden();
        // Kept apart from DX_Hontai_Anime so that the swimming creature can be hidden alone, as
        // OnShareButton does while the share window is up.
        DX_Hontai_Anime_New2 = Kit.Group("DX_Hontai_Anime_New2").At(0, -20).Hidden();
        // ShowWindow shows the lock when isDXable is not 1. It is a sibling of the machine
        // picture, not its child, so tinting the machine dark leaves the lock bright.
        DX_Hontai_Unrel = Kit.Picture("lock", 110, 110, "DX_Hontai_Unrel").At(60, -40).Hidden();
        // The featured creature sits on the machine's left shoulder.
        var preview = DX_Preview = Kit.Sliced("plate_light", 180, 190, "Preview").At(-155, 80);
        DX_Img = Kit.Picture("star", 100, 100, "DX_Img").At(0, 20);
        DX_Img.Require<Image>().PreserveAspect = true;
        DX_New = Kit.Sliced("btn_pink", 90, 36, "DX_New").At(-60, 80).With(Kit.OutlinedText("入荷！", 18, 80, 30));
        // DX_New spans x -105 to -15 and DX_Next -88 to 0, so the two overlap and only one can be
        // read at a time. Both end left of NokoriCntObj, which starts at 4.
        DX_Next = Kit.Sliced("btn_navy", 88, 34, "DX_Next").At(-44, 80).With(Kit.OutlinedText("入荷予定", 16, 80, 28));
        DX_Title = Kit.Text("", 16, 170, 44, name: "DX_Title").At(0, -50).Require<Label>();
        DX_Title.Wrap = true;
        // "あと N 種": only the number is written by code.
        NokoriCntObj = Kit.Sliced("plate_dark", 84, 34, "NokoriCntObj").At(46, 80);
        NokoriCntObj_Text = Kit.Text("", 18, 36, 28, Palette.Yellow, name: "NokoriCntObj_Text").At(2, 0).Require<Label>();
        // The number has 36 units between the two fixed words, from -16 to 20, and the last word
        // starts right at 20. A wider number needs the words moved too.
        NokoriCntObj.With(Kit.Text("あと", 14, 30, 28, Palette.White).At(-26, 0), NokoriCntObj_Text.Node,
            Kit.Text("種", 14, 18, 28, Palette.White).At(29, 0));
        preview.With(DX_Img, DX_Title.Node, DX_New, DX_Next, NokoriCntObj);
        DX_CompMark1 = Kit.Sliced("btn_yellow", 170, 40, "DX_CompMark1").At(-155, -60).Hidden().With(Kit.Text("大水槽テーマ制覇", 16, 140, 30));
        DX_CompMark2 = Kit.Sliced("btn_yellow", 170, 40, "DX_CompMark2").At(-155, -106).Hidden().With(Kit.Text("水槽テーマ制覇", 16, 140, 30));
        stage.With(DX_Hontai, DX_Hontai_Anime, DX_Hontai_Anime_New2, DX_Hontai_Unrel, preview, DX_CompMark1, DX_CompMark2);
        DX_ExpImg = Kit.Sliced("plate_soft", 480, 56, "DX_ExpImg").At(0, 262);
        // Both texts fill the same place on the plate; ShowWindow shows exactly one of them, by
        // isDXable.
        DX_ExpImg_Def = Kit.Text("大水槽の生き物や 水槽のテーマが当たる！", 20, 460, 50, name: "DX_ExpImg_Def");
        DX_ExpImg_Unrel = Kit.Text("大水槽が開くと 回せるようになるよ", 20, 460, 50, name: "DX_ExpImg_Unrel").Hidden();
        DX_ExpImg.With(DX_ExpImg_Def, DX_ExpImg_Unrel);
        PopAnimation.Group(DX_ExpImg);
        ChicketCounter = Kit.Counter("ticket", "", 160, 52, "ChicketCounter").At(-170, -195);
        // Relies on Kit.Counter naming its number node "Value"; under another name this lookup
        // finds nothing and the build fails here.
        ChicketCount_CountText = ChicketCounter.Find("Value")!.Require<Label>();
        PopAnimation.Group(ChicketCounter);
        UnlockCount = Kit.Sliced("plate_light", 160, 52, "UnlockCount").At(170, -195);
        UnlockCountText = Kit.Text("", 24, 60, 40, Palette.Pink, weight: FontWeight.ExtraBold, name: "UnlockCountText").At(40, 0).Require<Label>();
        UnlockCount.With(Kit.Text("のこり", 20, 80, 40).At(-30, 0), UnlockCountText.Node);
        DetailButton = Kit.Button("ラインナップ", ButtonColor.White, 150, 56, textSize: 20, name: "DetailButton").At(0, -195);
        // Shares its place and size with ChicketGetButton below: RefreshTicket shows this one with
        // at least one ticket in hand and the other with none.
        PlayButton_DX = Kit.Button("チケットで回す", ButtonColor.Orange, 300, 90, "ticket", 28, "PlayButton_DX").At(0, -290);
        // The tickets in hand sit on a badge at the button's corner.
        ChicketCountText = Kit.Text("", 20, 70, 28, Palette.White, weight: FontWeight.ExtraBold, name: "ChicketCountText").Require<Label>();
        PlayButton_DX.With(Kit.Sliced("plate_dark", 78, 34, "TicketBadge").At(122, 40).With(ChicketCountText.Node));
        // A cover of the button's own size, added as its child so that it moves and hides with it.
        // onStarted shows it while the big tank is not enabled.
        PlayButton_DX_UnSelImg = Kit.Sliced("btn_grey", 300, 90, "PlayButton_DX_UnSelImg").Hidden().With(Kit.OutlinedText("まだ回せない", 28, 260, 50));
        PlayButton_DX.With(PlayButton_DX_UnSelImg);
        ChicketGetButton = Kit.VideoButton("チケットをもらう", 300, 90).Named("ChicketGetButton").At(0, -290).Hidden();
        d.With(DX_ExpImg, stage, ChicketCounter, UnlockCount, DetailButton, PlayButton_DX, ChicketGetButton);
        // Three players share one group, so hiding DX_Hontai_Anime hides them together. They are
        // made last because Player reads the world from the parent node, which by now hangs in the
        // window's tree.
        ssRoot_DX = Player("capsule/dx", DX_Hontai_Anime);
        ssRoot_DX_Def = Player("capsule/dx_def", DX_Hontai_Anime);
        ssRoot_DX_New = Player("capsule/dx_new", DX_Hontai_Anime);
        ssRoot_DX_New2 = Player("capsule/dx_new2", DX_Hontai_Anime_New2);
    }

    void BuildNewPop(Node items)
    {
        NewPop = Kit.Group("NewPop", 600, 900).Hidden();
        NewPop_PopItems = Kit.Group("NewPop_PopItems", 560, 380).At(0, -230);
        // The panel has two gates: NewPop is inactive and this group's alpha is 0. Activating
        // NewPop alone shows nothing until the alpha is raised as well.
        PopAnimation.Group(NewPop_PopItems).Alpha = 0;
        var plate = Kit.Sliced("panel", 560, 400, "Plate");
        NewPop_SubNameText = Kit.Text("", 20, 480, 30, Palette.Muted, name: "NewPop_SubNameText").At(0, 62).Require<Label>();
        NewPop_NameText = Kit.Text("", 38, 480, 54, Palette.Pink, weight: FontWeight.ExtraBold, name: "NewPop_NameText").At(0, 100).Require<Label>();
        var abi = Kit.Sliced("plate_dark", 360, 48, "Ability").At(0, 14).With(
            Kit.Text("大水槽の売上", 20, 180, 36, Palette.White).At(-70, 0));
        NewPop_AbiText = Kit.Text("", 26, 140, 40, Palette.Yellow, TextAlign.MiddleRight, name: "NewPop_AbiText").At(100, 0).Require<Label>();
        abi.With(NewPop_AbiText.Node);
        NewPop_DetailsText = Kit.Paragraph("", 480, 100, 20, "NewPop_DetailsText").At(0, -72).Require<Label>();
        NewPop_CloseButton = Kit.Button("大水槽へ", ButtonColor.Pink, 220, 70, name: "NewPop_CloseButton").At(-120, -150);
        ShareButton = Kit.ShareButton(200, 70).At(120, -150);
        // The panel's own share button is left unused (its press only logs); ShareButton beside it is the one shown.
        NewPop_ShareButton = Kit.ShareButton(200, 70).Named("NewPop_ShareButton").At(120, -150).Hidden();
        // The plate goes in first so that the texts and buttons are drawn over it.
        NewPop_PopItems.With(plate, NewPop_SubNameText.Node, NewPop_NameText.Node, abi, NewPop_DetailsText.Node, NewPop_CloseButton, ShareButton, NewPop_ShareButton);
        var ribbon = Kit.Ribbon("NEW!", 360).At(0, 180);
        NewPop_PopItems.With(ribbon);
        NewPop.With(NewPop_PopItems);
        items.With(NewPop);
    }
}
