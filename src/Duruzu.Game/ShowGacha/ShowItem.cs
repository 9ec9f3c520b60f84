using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.BigTank;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// The show's sign on the big tank: hidden while no show is offered, the time left while waiting, and a face that
/// flips into view when the show is available. A tap asks the controller for the show (1) or the video skip (0).
/// </summary>
public sealed partial class ShowItem : Component
{
    public const string LOG_TAG = "[ShowItem]: ";

    /// <summary>Seconds of each half of the flip.</summary>
    const float FlipHalf = 0.25f;

    /// <summary>The curtain before the tank: taps wait until it rests, or the hour would go for no show.</summary>
    public CurtainAnime? curtain;

    StatusManager? sm;
    bool isInit;
    bool isSignAnimation;

    /// <summary>The sign's world y when it was pressed.</summary>
    float pressY;
    SHOW_STATE state = SHOW_STATE.WAIT;
    Sequence? sequence;

    public event Action<int>? SignClicked;

    /// <summary>The sign's copy of the state; the main scene and its share windows read it.</summary>
    public SHOW_STATE showState => state;

    public SHOW_STATE GetShowState() => state;

    /// <summary>Whether the sign stands over the tank in this state, so a screenshot hides it and puts it back.</summary>
    public bool SignShownInState => state is SHOW_STATE.WAIT or SHOW_STATE.AVAIL;

    protected override void onStarted() => World.Routines.Start(this, Init());

    IEnumerator<object?> Init()
    {
        yield return null;
        sm = MainEngine.Instance.statusManager;
        isInit = true;
    }

    /// <summary>
    /// The sign stands in the middle of the hall at rest, where the player drags the column: a press on it goes on to
    /// the scroller beneath, and only a press released with the sign still where it was (under 50 units of travel, as
    /// a tank's tap) counts as a tap.
    /// </summary>
    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(ShowButton, OnShowButton);
        cm.addEventListener(MouseEventType.MOUSE_DOWN, ShowButton, _ => pressY = ShowButton.Position.Y);
        cm.setIsBubbleEvent(ShowButton, true);
    }

    protected override void onDisabled() => MyClickManager.Instance.removeEventListener(ShowButton);

    void OnShowButton(MouseEvent e)
    {
        if (isSignAnimation) return;
        if (Math.Abs(ShowButton.Position.Y - pressY) >= 50) return;
        if (curtain is { State: not CurtainAnime.CURTAIN_STATE.NONE }) return;
        // During a balance-simulator run with the developer switch at 0, the reward objects take no taps.
        if (Pro.TIME_ONLY_TEST == 0 && sm is { testHouchiCnt: > 0 }) return;
        if (state == SHOW_STATE.AVAIL)
        {
            state = SHOW_STATE.SHOWING;
            SignClicked?.Invoke(1);
        }
        else if (state == SHOW_STATE.WAIT) SignClicked?.Invoke(0);
    }

    public void SetShowState(SHOW_STATE s)
    {
        var prev = state;
        state = s;
        if (prev == SHOW_STATE.WAIT && s == SHOW_STATE.AVAIL) Flip();
        else SetFaces();
    }

    void SetFaces()
    {
        switch (state)
        {
            case SHOW_STATE.WAIT_NON_AD or SHOW_STATE.EFFECTIVE:
                ShowSign.SetActive(false);
                Face(wait: true);
                break;
            case SHOW_STATE.WAIT:
                ShowSign.SetActive(true);
                Face(wait: true);
                break;
            case SHOW_STATE.AVAIL:
                ShowSign.SetActive(true);
                Face(wait: false);
                break;
            case SHOW_STATE.DISABLE:
                ShowSign.SetActive(false);
                break;
        }
    }

    void Face(bool wait)
    {
        Sign_Wait.SetActive(wait);
        Sign_Avail.SetActive(!wait);
    }

    protected override void onFrame()
    {
        if (!isInit || state != SHOW_STATE.WAIT) return;
        Sign_CoolTimeText.Text = MyUtil.MSecToMMSS(sm!.showCoolTime);
    }

    /// <summary>The board turns edge-on, changes face and turns back.</summary>
    void Flip()
    {
        isSignAnimation = true;
        ShowSign.SetActive(true);
        sequence?.Kill();
        sequence = World.Tweens.Sequence(this)
            .Append(ShowSignBase.ScaleXTo(0, FlipHalf))
            .AppendCallback(() => Face(wait: false))
            .Append(ShowSignBase.ScaleXTo(1, FlipHalf))
            .OnComplete(() => isSignAnimation = false);
    }

    protected override void onDestroyed() => sequence?.Kill();
}
