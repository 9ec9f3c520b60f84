using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Ui;

namespace Duruzu.Game.BigTank;

/// <summary>
/// The one-time explanation of accessories, opened by the main screen's pop-up queue once a big-tank creature is
/// owned. Closing marks it seen at once; the queue goes on when the fade has ended.
/// </summary>
public sealed class AcceTutorialPop : PopWindow
{
    public Node CloseButton = null!;

    public static AcceTutorialPop Build(Node parent)
    {
        var items = Kit.Window(out var pop, out var bg, "アクセサリー", (560, 700), "AcceTutorialPop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<AcceTutorialPop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        var stage = Kit.Group("Picture", 440, 250).At(0, 140);
        stage.Add<Clip>();
        var water = Kit.Picture(BigTankManager.DefaultBackground, 440, 690, "Water");
        water.Require<Image>().PreserveAspect = false;
        // Two accessories standing on the sand of a little tank.
        stage.With(water.At(0, 130), Kit.Picture("もようがえ_いかり", 110, 130).At(-110, -50),
            Kit.Picture("もようがえ_UFO", 130, 110).At(100, -60), Kit.Picture("sparkle", 50, 50).At(20, 60));
        var text = Kit.Paragraph(
            "大水槽にアクセサリーを置けるようになったよ！\n" +
            "ショップで動画を見ると、アクセサリーがとどきます。\n" +
            "とどいたアクセサリーは「もようがえ」で\n3つまで大水槽に置けます。", 490, 200, 21, "Text").At(0, -100);
        text.Require<Label>().Align = TextAlign.MiddleCenter;
        w.CloseButton = Kit.CloseButton(220, 76).At(0, -280);
        items.With(Kit.PictureFrame(460, 270, "Frame").At(0, 140), stage, text, w.CloseButton);
        pop.SetActive(false);
        return w;
    }

    protected override void onEnabled() => MyClickManager.Instance.addEventListener(CloseButton, _ => OnClose());
    protected override void onDisabled() => MyClickManager.Instance.removeEventListener(CloseButton);

    protected override void OnShowStarted() => SoundManager.Instance.playSE("NoticeSE");

    void OnClose()
    {
        if (isPopAnimationNow) return;
        SoundManager.Instance.playSE("NGSE");
        CloseWindow();
    }

    protected override void OnCloseStarted() => MainEngine.Instance.statusManager.AcceTutFlg = 1;
}
