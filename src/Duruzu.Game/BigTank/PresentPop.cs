using Duruzu.Game.Ads;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.BigTank;

/// <summary>
/// The present box's window: a "CoinBox" video opens the box for the heart coins counted when it was tapped, and
/// rests the box for 30 minutes. Nothing is saved here; the next save writes the balance and the cool-down.
/// <see cref="Closed"/> tells whether the reward was taken.
/// </summary>
public sealed partial class PresentPop : VideoOfferPop
{
    public const string Placement = "CoinBox";

    /// <summary>Letter spacing of amounts under six digits; longer ones are set tight.</summary>
    const float WideSpacing = 12;

    public int smoney;
    bool isGot;

    /// <summary>Raised when the window has closed: true when the reward was taken.</summary>
    public new event Action<bool>? Closed;

    public bool IsGot => isGot;

    protected override string VideoPlacement => Placement;

    /// <summary>Only a close without the reward sounds, as the window starts closing.</summary>
    protected override string? DeclineSound => null;

    protected override void OnVideoWatched() => RewordCallback();

    public void SetSMoney(int value)
    {
        smoney = value;
        CountText.Text = "×" + value;
        CountText.LetterSpacing = value.ToString().Length < 6 ? WideSpacing : 0;
    }

    public override void ShowWindow()
    {
        if (isPopAnimationNow) return;
        PopAnimation.Group(Pop).Alpha = 1;
        SetUI(true);
        isGot = false;
        base.ShowWindow();
    }

    /// <summary>The offer (with the video button) or the thanks after the reward (close in the middle).</summary>
    void SetUI(bool offer)
    {
        ADButton.SetActive(offer);
        ClosedBox.SetActive(offer);
        OpenBox.SetActive(!offer);
        ExpText.Text = offer ? "動画をみて宝箱を開けますか？" : "中身を受け取りました";
        CloseButton.X = offer ? 161.4f : 0;
        CloseButtonText.Text = "閉じる";
    }

    void RewordCallback()
    {
        var sm = MainEngine.Instance.statusManager;
        sm.smoney += smoney;
        sm.PresentBoxCoolTime = Pro.PRESENT_INTERVAL;
        SetUI(false);
        isGot = true;
    }

    protected override void OnCloseStarted()
    {
        if (!isGot) SoundManager.Instance.playSE("NGSE");
    }

    protected override void OnClosed() => Closed?.Invoke(isGot);
}
