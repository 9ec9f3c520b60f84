using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.BigTank;

/// <summary>
/// The notice that the big tank is not open yet, over a picture of the tank (tapped cover) or of the ticket capsule
/// machine, with a balloon saying how many more fish kinds open it, and a way to fishing that leaves it open.
/// </summary>
public sealed class BTUnrelPop : PopWindow
{
    /// <summary>The balloon's x over the tank and over the machine; its y stays.</summary>
    const float TankBalloonX = -132.45f, GachaBalloonX = -114.96f;

    public Node CloseButton = null!, FishingButton = null!, TankImage = null!, GachaImage = null!, Fukidashi = null!;
    public Label CntText = null!;
    public MainScene? MainSceneObj;

    public static BTUnrelPop Build(Node parent)
    {
        var items = Kit.Window(out var pop, out var bg, "大水槽", (560, 640), "BTUnrelPop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<BTUnrelPop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        w.TankImage = Kit.Picture("お知らせ_大水槽", 360, 240, "TankImage").At(40, 90);
        w.GachaImage = Kit.Picture("お知らせ_ガチャマシン", 240, 260, "GachaImage").At(60, 90).Hidden();
        var count = Kit.Text("", 40, 40, 50, Palette.Pink, name: "CntText").At(-12, 10);
        w.CntText = count.Require<Label>();
        w.Fukidashi = Kit.Picture("お知らせ_ふきだし", 190, 130, "Fukidashi").At(TankBalloonX, 180).With(
            Kit.Text("あと", 20, 60, 30, align: TextAlign.MiddleRight, name: "Before").At(-62, 8), count,
            Kit.Text("種類で", 20, 80, 30, align: TextAlign.MiddleLeft, name: "After").At(48, 8),
            Kit.Text("オープン！", 20, 140, 30, name: "Open").At(0, -24));
        var lead = Kit.Paragraph("生き物をつかまえると大水槽がオープン！\n釣りに出かけよう！", 470, 70, 22, "Lead").At(0, -90);
        lead.Require<Label>().Align = TextAlign.MiddleCenter;
        w.FishingButton = Kit.Button("釣りへ", ButtonColor.Orange, 220, 76, icon: "rod", name: "FishingButton").At(-120, -220);
        w.CloseButton = Kit.CloseButton(200, 76).At(125, -220);
        items.With(w.TankImage, w.GachaImage, w.Fukidashi, lead, w.FishingButton, w.CloseButton);
        pop.SetActive(false);
        return w;
    }

    /// <summary>Kept for the window's life: registered once, at its first start.</summary>
    protected override void onStarted()
    {
        CntText.Text = "1";
        var cm = MyClickManager.Instance;
        cm.addEventListener(CloseButton, _ => OnClose());
        cm.addEventListener(FishingButton, _ => Must.Exist(MainSceneObj).ToFishingScene());
    }

    protected override void onDestroyed()
    {
        MyClickManager.Instance.removeEventListener(CloseButton);
        MyClickManager.Instance.removeEventListener(FishingButton);
    }

    public void SetType(bool isTank)
    {
        TankImage.SetActive(isTank);
        GachaImage.SetActive(!isTank);
        Fukidashi.LocalPosition = new System.Numerics.Vector3(isTank ? TankBalloonX : GachaBalloonX, Fukidashi.LocalPosition.Y, 0);
    }

    void OnClose()
    {
        if (isPopAnimationNow) return;
        SoundManager.Instance.playSE("OKSE");
        CloseWindow();
    }
}
