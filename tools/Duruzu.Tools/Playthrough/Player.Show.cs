using Duruzu.Engine.Hosting;
using Duruzu.Game.ShowGacha;
using Duruzu.Tools.Monkey;

namespace Duruzu.Tools.Playthrough;

/// <summary>The big tank's show, once an hour: the sign tapped, every heart touched, the result doubled by its video.</summary>
public sealed partial class Player
{
    void Show()
    {
        if (Main.showController is not ShowController show || show.State != SHOW_STATE.AVAIL || !MonkeyChecks.AtHome(s)) return;
        var sign = show.showItem.ShowButton;
        // The sign hangs on the big tank at the top of the column: the hall is dragged back up until it is in front.
        for (int drag = 0; drag < 8 && !InFront(sign); drag++) Drag(new(0, 300), new(0, -300));
        if (!InFront(sign))
        {
            Note("the show's sign is not in front");
            return;
        }
        Click(sign);
        s.StepSeconds(0.5);
        Home();
        if (!TryAwait(() => show.State == SHOW_STATE.SHOWING || MonkeyChecks.AtHome(s) && show.State != SHOW_STATE.AVAIL, 20))
        {
            Note("the show did not start");
            return;
        }
        double until = s.PlayedSeconds + 90;
        int touched = 0;
        var result = show.resultPop;
        while (show.State == SHOW_STATE.SHOWING && !result.Pop.ActiveInTree && s.PlayedSeconds < until)
        {
            // A heart takes a touch on a press or a pass; each is pressed where it floats.
            foreach (var heart in World.FindObjects<ShowBubble>().Where(b => b.TouchArea.ActiveInTree).ToList())
            {
                var at = HeadlessHost.CentreOf(heart.TouchArea);
                if (Math.Abs(at.X) > HalfWidth || Math.Abs(at.Y) > HalfHeight) continue;
                s.Click(at);
                touched++;
            }
            if (OpenWindows().Any(w => w != result)) PressLeaving("Share", "Line", "AdButton", "Video");
            s.StepSeconds(0.2);
        }
        if (!TryAwait(() => result.Pop.ActiveInTree && !result.isPopAnimationNow, 30))
        {
            Note("no show result");
            return;
        }
        // The result's buttons answer once its stamp has landed.
        s.StepSeconds(6);
        double before = Sm.money;
        if (options.Videos && result.AdButton.ActiveInTree)
        {
            ClickInFront(result.AdButton);
            if (!TryAwait(() => Sm.money > before * 1.01, 40)) Note("no show video came");
            s.StepSeconds(1);
        }
        if (result.Pop.ActiveInTree)
        {
            ClickInFront(result.CloseButton);
            TryAwait(() => !result.Pop.ActiveInTree, 10);
        }
        this.result.Shows++;
        Note($"runs the show: {touched} hearts touched, result {result.ResultType}, earning {Game.State.MyUtil.getMoneyFormatL5(result.BonusResult)}");
        Home();
    }

    /// <summary>Shown, on the screen (less <paramref name="margin"/> at top and bottom) and first under the pointer.</summary>
    bool InFront(Engine.Node node, float margin = 150)
    {
        if (!node.ActiveInTree) return false;
        var at = HeadlessHost.CentreOf(node);
        if (Math.Abs(at.X) > HalfWidth || Math.Abs(at.Y) > HalfHeight - margin) return false;
        return World.HitTest(at).FirstOrDefault()?.Node.IsDescendantOf(node) == true;
    }

    /// <summary>
    /// Clicks a window's button once nothing lies over it; a stand-in ad that an earlier choice asked for closes by
    /// itself within seconds.
    /// </summary>
    void ClickInFront(Engine.Node button)
    {
        TryAwait(() => InFront(button, 0), 10);
        Click(button);
    }
}
