using Duruzu.Engine;
using Duruzu.Game.Ads;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// The tour bus: a finished "Bus" video pays 5040 seconds of income, raises both bus goals and rests the bus for
/// 30 minutes. The payment waits for the next save. <see cref="Closed"/> tells whether the reward was taken.
/// </summary>
public sealed partial class BusPop : VideoOfferPop, IBusWindow
{
    public const string Placement = "Bus";

    /// <summary>The thanks where the balance shows the money at once (the fishing scene's counter).</summary>
    public const string ReceivedText = "ありがとう！ おかねを受け取ったよ";

    /// <summary>The thanks where the coins fly to the balance as the window closes, and the balance counts up then.</summary>
    public const string OnCloseText = "ありがとう！ とじると おかねが とどくよ";

    public MainScene? MainSceneObj;
    public CoinGetAnime? CoinAnime;
    public double mBonus;
    public bool isAd;

    /// <summary>Raised after the fade-out with whether the reward was taken.</summary>
    public new event Action<bool>? Closed;

    protected override string VideoPlacement => Placement;

    /// <summary>The close sounds as the window starts closing, by whether the reward was taken.</summary>
    protected override string? DeclineSound => null;

    protected override void OnVideoWatched() => Pay();

    public void SetMoney(double amount)
    {
        mBonus = amount;
        string text = Pro.GetRichTextWithUnit(MyUtil.getMoneyFormatL5(amount), LevelUpPurchase.PriceColor);
        MMonyeText.Text = text;
        MMonyeText_2.Text = text;
    }

    public override void ShowWindow()
    {
        // The developer's idle-time simulation runs the clock by hand; unless the build tests time alone, the bus waits
        // until it is done.
        if (isPopAnimationNow || (Pro.TIME_ONLY_TEST == 0 && MainEngine.Instance.statusManager.testHouchiCnt > 0)) return;
        PopAnimation.Group(Pop).Alpha = 1;
        isAd = false;
        ThanksText.Text = CoinAnime is null ? ReceivedText : OnCloseText;
        SetUI(false);
        base.ShowWindow();
    }

    void SetUI(bool after)
    {
        PreAD.SetActive(!after);
        PostAD.SetActive(after);
        CloseButton.X = after ? 0 : 161.9f;
    }

    void Pay()
    {
        var sm = MainEngine.Instance.statusManager;
        MainSceneObj?.SetCoinGetAnime(true, true);
        sm.money += mBonus;
        sm.AddAchievementValue(1, (int)Pro.ACHIEVEMENT_TYPE.DAILY_BUS_REWARD);
        sm.AddAchievementValue(1, (int)Pro.ACHIEVEMENT_TYPE.BUS_REWARD);
        sm.BusCoolTime = Pro.BUS_COOL_TIME;
        isAd = true;
        SetUI(true);
    }

    protected override void OnCloseStarted()
    {
        if (!isAd)
        {
            SoundManager.Instance.playSE("NGSE");
            return;
        }
        SoundManager.Instance.playSE("OKSE");
        // Only the main screen has the coin animation; the fishing scene's bus window pays without it.
        if (CoinAnime is null) return;
        CoinAnime.SetPosType(CoinGetAnime.POS_TYPE.BUS);
        CoinAnime.StartAnime(true);
    }

    protected override void OnClosed() => Closed?.Invoke(isAd);
}
