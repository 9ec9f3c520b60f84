using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Management;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// Asked when the management window closes with a changed big tank while the show's stage runs: yes applies the
/// change now and ends the stage, no restores the tank as it was. The show's clock and result go on either way.
/// </summary>
public sealed class ShowStopPop : PopWindow
{
    public Node NoButton = null!, YesButton = null!;
    public UpGradeWindowMng? ugMng;

    protected override void onStarted()
    {
        MyClickManager.Instance.addEventListener(YesButton, _ => Answer(true));
        MyClickManager.Instance.addEventListener(NoButton, _ => Answer(false));
    }

    void Answer(bool isYes)
    {
        if (isPopAnimationNow) return;
        Must.Exist(ugMng).ShowStopResultApply(isYes);
        CloseWindow();
    }

    public static ShowStopPop Build(Node parent)
    {
        var items = Kit.Window(out var pop, out var bg, "ショー中です", (540, 440), "ShowStopPop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<ShowStopPop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        var text = Kit.Paragraph("大水槽の変更を今すぐ反映すると\nショーの舞台が終わります。\n(売上UPの効果は続きます)", 460, 150, 26).At(0, 40);
        text.Require<Label>().Align = TextAlign.MiddleCenter;
        w.YesButton = Kit.Button("反映する", ButtonColor.Pink, 220, 76).At(-125, -130);
        w.NoButton = Kit.Button("元に戻す", ButtonColor.Aqua, 220, 76).At(125, -130);
        items.With(text, w.YesButton, w.NoButton);
        pop.SetActive(false);
        return w;
    }
}
