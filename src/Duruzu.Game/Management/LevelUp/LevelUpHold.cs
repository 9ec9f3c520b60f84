using Duruzu.Engine;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;

namespace Duruzu.Game.Management;

/// <summary>
/// The press-and-hold rule of a level-up button, shared by the four level-up controls. Held time accumulates in
/// <see cref="pushTime"/> (seconds); each purchase spends the interval in use and moves to the next, the last interval
/// repeating. A press stays open until its release or the finger leaves the button, so a release acts at most once
/// for each press. The controls differ only in the <see cref="Rules"/> they are made with.
/// </summary>
public sealed class LevelUpHold(LevelUpHold.Rules rules)
{
    /// <summary>
    /// How one control holds: its five intervals (seconds), whether a drag of its list ends the hold, whether a short
    /// release buys a level, and whether leaving the button counts as a release (else it only resets).
    /// </summary>
    public sealed record Rules(float[] Intervals, bool DragEndsHold, bool BuysOnRelease, bool LeaveIsRelease);

    /// <summary>The species rows of the creature tab.</summary>
    public static readonly Rules SpeciesRow = new([0.25f, 0.5f, 0.5f, 0.5f, 0.1f], true, true, false);

    /// <summary>The species rows inside a tank row: leaving the button is a release that may buy.</summary>
    public static readonly Rules TankRow = SpeciesRow with { LeaveIsRelease = true };

    /// <summary>The tank window's species tab and the heads-up widget: buy on the first frame, never on release.</summary>
    public static readonly Rules FirstFrame = new([0, 0.5f, 0.5f, 0.5f, 0.1f], false, false, false);

    /// <summary>A drag of the list by more than this many units ends the hold; a release after it buys nothing.</summary>
    public const float DragLimit = 50;

    /// <summary>A release buys one level only while less than this much held time is unspent (seconds).</summary>
    public const float TapTime = 0.25f;

    public readonly float[] pushIntervals = rules.Intervals;

    public bool isLevleUpButtonTapped { get; private set; }
    public bool IsPressOpen { get; private set; }
    public float startY { get; private set; }
    public float pushTime { get; private set; }
    public int curPIIdx { get; private set; }

    public float CurrentInterval => pushIntervals[curPIIdx];

    /// <summary>The last interval is in use: a hold in its repeating phase.</summary>
    public bool IsRepeating => curPIIdx == pushIntervals.Length - 1;

    /// <summary>Registers the press, release and leave handlers of a control's button.</summary>
    public static void Listen(Node button, Action<MouseEvent> down, Action<MouseEvent> up, Action<MouseEvent> leave, bool bubble)
    {
        var cm = MyClickManager.Instance;
        cm.addEventListenerDown(button, down);
        cm.addEventListenerUp(button, up);
        cm.addEventListenerOut(button, leave);
        if (bubble) cm.setIsBubbleEvent(button, true);
    }

    /// <summary>Removes what <see cref="Listen"/> registered and ends any hold: a control disabled while held spends nothing later.</summary>
    public void Unlisten(Node button)
    {
        var cm = MyClickManager.Instance;
        cm.removeEventListenerDownUp(button);
        cm.removeEventListener(MouseEventType.MOUSE_OUT, button);
        End();
    }

    /// <summary>A press at row height <paramref name="y"/> (world units).</summary>
    public void Press(float y)
    {
        isLevleUpButtonTapped = true;
        IsPressOpen = true;
        startY = y;
    }

    /// <summary>
    /// One frame of the hold with the row at height <paramref name="y"/>: true when a purchase is due. Under the drag
    /// rule a row moved more than <see cref="DragLimit"/> stops holding, its held time and interval left as they are.
    /// </summary>
    public bool Frame(float y, float deltaTime)
    {
        if (!isLevleUpButtonTapped) return false;
        if (rules.DragEndsHold && Math.Abs(y - startY) > DragLimit)
        {
            isLevleUpButtonTapped = false;
            return false;
        }
        pushTime += deltaTime;
        return pushTime >= CurrentInterval;
    }

    /// <summary>
    /// One level bought by the control: the shared purchase step pays and stores it, the control redraws, the
    /// level-up sound plays and the interval in use is spent. False, with nothing done, at the cap or when money is short.
    /// </summary>
    public bool Buy(StatusManager sm, int fishType, Action redraw)
    {
        if (!LevelUpPurchase.TryBuy(sm, fishType)) return false;
        redraw();
        LevelUpPurchase.PlaySound();
        Spend();
        return true;
    }

    /// <summary>A purchase spent the interval in use; held time beyond it carries into the next.</summary>
    public void Spend()
    {
        if (!IsPressOpen) return; // the purchase reached the cap or was the release's own
        pushTime -= CurrentInterval;
        curPIIdx = Math.Min(curPIIdx + 1, pushIntervals.Length - 1);
    }

    /// <summary>
    /// The release at row height <paramref name="y"/>: true when it is a tap that buys one level (under
    /// <see cref="TapTime"/> unspent, moved under <see cref="DragLimit"/>). The hold is over either way.
    /// </summary>
    public bool Release(float y)
    {
        bool tap = rules.BuysOnRelease && IsPressOpen && pushTime < TapTime && Math.Abs(y - startY) < DragLimit;
        End();
        return tap;
    }

    /// <summary>The finger left the button: a release where the rules say so, else only a reset.</summary>
    public bool Leave(float y)
    {
        if (rules.LeaveIsRelease) return Release(y);
        End();
        return false;
    }

    /// <summary>Release, leaving the button, the cap or disabling: idle again with the interval sequence reset.</summary>
    public void End()
    {
        isLevleUpButtonTapped = false;
        IsPressOpen = false;
        pushTime = 0;
        curPIIdx = 0;
    }
}
