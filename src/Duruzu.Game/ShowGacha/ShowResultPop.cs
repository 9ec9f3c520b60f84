/*
 * Turns a finished show into figures, plays them out on a timeline and then waits for a button.
 * SetShowData has to come first: it fills the amounts and records the show, and ShowWindow saves
 * that record and starts the fades. When they end, moneyAnimeTime leaves -1, onFrame counts the
 * total up through CountUp, and Stamp clears isPopAnimationNow. That flag holds back presses, a
 * second opening and a close until then, and again while the window closes.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Ads;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// The show's result: its rating by points, the hearts tapped, the money the show added split into what ×20 alone
/// gave and what the hearts added, the total counting up, then the rating stamp. It records the show (cool-down,
/// two goals, a save). A "ShowTwice" video pays the earnings once more; closing without it asks for an
/// interstitial. The buttons work once the stamp has landed, about 5.7 s after opening.
/// </summary>
public sealed partial class ShowResultPop : PopWindow
{
    public const string Placement = "ShowTwice";
    public const float ANIME_TIME = 1.0f;
    public static readonly int[] pointThres = [5000, 10000, 15000];
    public static IReadOnlyList<string> resultTexts => ShowSharePop.ResultLines;

    public ADFailPop aDFailPop = null!;
    public ShowSharePop sharePop = null!;
    int resultType;
    double bonusResult;
    int point;
    bool isNoAdd;
    double baseMoney;
    /// <summary>
    /// Seconds since the count-up began, or -1 while none runs. CountUp can compare with -1 exactly
    /// because the value is only ever assigned, not reached by adding.
    /// </summary>
    float moneyAnimeTime = -1;
    Sequence? loopSeq;
    int buttonStat;
    bool isTwiced;
    RewardedVideoRequest? video;

    public int ResultType => resultType;
    /// <summary>
    /// After a doubling this reads twice the show's earnings, because Twice overwrites the field.
    /// </summary>
    public double BonusResult => bonusResult;
    public bool IsTwiced => isTwiced;

    /// <summary>
    /// Made on first use and kept for later openings. The failure window is looked up when the
    /// callback runs, not when the request is made.
    /// </summary>
    RewardedVideoRequest Video => video ??= new RewardedVideoRequest(Placement, Twice, () => aDFailPop.ShowWindow());

    StatusManager Sm => MainEngine.Instance.statusManager;

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(CloseButton, _ => Press(1));
        cm.addEventListener(AdButton, _ => Press(2));
        cm.addEventListener(ShareButton, _ => Press(3));
    }

    protected override void onDisabled()
    {
        var cm = MyClickManager.Instance;
        cm.removeEventListener(CloseButton);
        cm.removeEventListener(AdButton);
        cm.removeEventListener(ShareButton);
    }

    /// <summary>
    /// Stores the press for the next onFrame: 1 closes, 2 plays the video, 3 shares. The first
    /// press wins until then, so two buttons hit within one frame cannot both act.
    /// </summary>
    void Press(int stat)
    {
        if (isPopAnimationNow || buttonStat != 0) return;
        buttonStat = stat;
    }

    /// <summary>
    /// Lower is better and each threshold counts as reached: 15000 gives 0, 12000 gives 1, 5000
    /// gives 2 and 4999 gives 3. The tests rely on pointThres being in ascending order.
    /// </summary>
    public static int Rating(int points) => points >= pointThres[2] ? 0 : points >= pointThres[1] ? 1 : points < pointThres[0] ? 3 : 2;

    public void SetShowData(int normalNum, int spNum, int points, double finalPer)
    {
        var sm = Sm;
        point = points;
        resultType = Rating(points);
        for (int i = 0; i < ResultImages.Length; i++) ResultImages[i].SetActive(i == resultType);
        Bubble1Cnt.Text = "×" + normalNum;
        Bubble2Cnt.Text = "×" + spNum;
        sm.showCoolTime = Pro.SHOW_COOL_TIME;
        sm.AddAchievementValue(1, (int)Pro.ACHIEVEMENT_TYPE.DAILY_SHOW);
        sm.AddAchievementValue(1, (int)Pro.ACHIEVEMENT_TYPE.SHOW);
        bonusResult = sm.showEffect;
        baseMoney = sm.showEffectBase;
        // With no heart scored the two sums are the same: the base is the whole and nothing was added.
        isNoAdd = finalPer == Pro.SHOW_PER_DEF;
        if (isNoAdd)
        {
            BaseMoneyText.Text = Money(bonusResult);
            AddMoneyText.Text = Money(0);
        }
        else
        {
            BaseMoneyText.Text = Money(baseMoney);
            AddMoneyText.Text = Money(bonusResult - baseMoney);
        }
        // The total opens at the first row's amount, where the count-up starts. With a base of
        // 2000 and earnings of 9000 the rows read 2000 and 7000, and the total climbs from 2000 to
        // 9000.
        TotalMoneyText.Text = BaseMoneyText.Text;
    }

    static string Money(double amount) => Pro.GetRichTextWithUnit(MyUtil.getMoneyFormatL5(amount), "#F42867");

    public override void ShowWindow()
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        moneyAnimeTime = -1;
        buttonStat = 0;
        Pop.SetActive(true);
        PopAnimation.Group(Pop).Alpha = 1;
        PopAnimation.Group(ResultImage).Alpha = 0;
        TotalMoneyText.Color = Pro.TEXT_COLER_WHITE;
        // A doubling hides this button and moves the other two, so each opening puts all three
        // back.
        AdButton.SetActive(true);
        (CloseButton.X, CloseButton.Y) = (CloseX, -337.46f);
        ShareButton.X = -CloseX;
        foreach (var n in new[] { BaseMoneyText.Node, TotalMoneyText.Node, AddMoneyText.Node, BubbleItem1, BubbleItem2 })
            PopAnimation.Group(n).Alpha = 0;
        var bg = PopAnimation.Group(BG);
        var items = PopAnimation.Group(PopItems);
        bg.Alpha = 0;
        items.Alpha = 0;
        PopItems.Y = -257;
        // Insert times are seconds from the start. The last fade ends at 3.2 + 0.2 = 3.4; the
        // count-up adds 1 and the stamp 1 + 0.3, which makes the 5.7 s before the buttons work.
        World.Tweens.Sequence(this)
            .Insert(0, bg.FadeTo(1, 0.4f))
            .Insert(0, PopItems.MoveYTo(0, 0.5f, Ease.Linear))
            .Insert(0, items.FadeTo(1, 0.3f))
            .Insert(0.8f, PopAnimation.Group(BaseMoneyText.Node).FadeTo(1, 0.2f))
            .Insert(0.8f, PopAnimation.Group(TotalMoneyText.Node).FadeTo(1, 0.2f))
            .Insert(1.5f, PopAnimation.Group(BubbleItem1).FadeTo(1, 0.01f))
            .InsertCallback(1.5f, () => SoundManager.Instance.playSE("StampSE"))
            .Insert(2.3f, PopAnimation.Group(BubbleItem2).FadeTo(1, 0.01f))
            .InsertCallback(2.3f, () => SoundManager.Instance.playSE("StampSE"))
            .Insert(3.2f, PopAnimation.Group(AddMoneyText.Node).FadeTo(1, 0.2f))
            .OnComplete(() =>
            {
                moneyAnimeTime = 0;
                if (!isNoAdd) TotalMoneyText.Color = Pro.TEXT_COLER_YELLOW;
            });
        // Saves as the window opens, without waiting for the animation, so the cool-down and goals
        // set by SetShowData must already be in place.
        Sm._save("ショー終了");
        isTwiced = false;
    }

    protected override void onFrame()
    {
        int stat = buttonStat;
        // Cleared before the action runs, so one press acts once and a press arriving during the
        // action is kept for the next frame.
        buttonStat = 0;
        switch (stat)
        {
            case 1: CloseWindow(); break;
            case 2: Video.Play(); break;
            case 3:
                sharePop.SetResult(resultType, point);
                sharePop.ShowWindow();
                break;
        }
        CountUp();
    }

    void CountUp()
    {
        if (moneyAnimeTime == -1) return;
        moneyAnimeTime += World.Time.DeltaTime;
        if (moneyAnimeTime < ANIME_TIME)
        {
            // Halfway, at 0.5 s, a base of 2000 and earnings of 9000 show 2000 + 7000 × 0.5 =
            // 5500.
            if (!isNoAdd) TotalMoneyText.Text = Money(baseMoney + (bonusResult - baseMoney) * moneyAnimeTime / ANIME_TIME);
            return;
        }
        moneyAnimeTime = -1;
        TotalMoneyText.Text = Money(bonusResult);
        Stamp();
    }

    /// <summary>The stamp lands 1 s after the count-up (0.3 s, from 1.5 times its size); then the buttons work.</summary>
    void Stamp()
    {
        var group = PopAnimation.Group(ResultImage);
        // Set while the medal is still at alpha 0, so the jump to the larger size is not seen
        // during the 1 s wait.
        ResultImage.LocalScale = new(1.5f, 1.5f);
        World.Tweens.Sequence(this)
            .Insert(1, group.FadeTo(1, 0.3f, Ease.Linear))
            .Insert(1, ResultImage.ScaleTo(1, 0.3f, Ease.Linear))
            .OnComplete(() =>
            {
                isPopAnimationNow = false;
                loopSeq?.Kill();
                loopSeq = World.Tweens.Sequence(ResultImage)
                    .Append(ResultImage.ScaleTo(1.05f, 0.3f, Ease.Linear))
                    .Append(ResultImage.ScaleTo(1, 0.7f, Ease.Linear))
                    .Repeat();
                SoundManager.Instance.playSE("ShowSE2");
            });
    }

    /// <summary>The video paid: the show's earnings once more.</summary>
    public void Twice()
    {
        var sm = Sm;
        // The payment has to come before the doubling: earnings of 9000 add 9000 to the money, and
        // only then does the shown total become 18000. With a base of 2000 the hearts' row then
        // reads 16000.
        sm.money += bonusResult;
        bonusResult *= 2;
        BaseMoneyText.Text = Money(baseMoney);
        AddMoneyText.Text = Money(bonusResult - baseMoney);
        TotalMoneyText.Text = Money(bonusResult);
        isTwiced = true;
        AdButton.SetActive(false);
        // It takes the video's place in the middle of its row, the share button centred under it.
        (CloseButton.X, CloseButton.Y) = (0, -233.2f);
        ShareButton.X = 0;
    }

    public override void CloseWindow()
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        loopSeq?.Kill();
        if (!isTwiced) SceneController.Instance.ShowInterNow("Show", null);
        PopAnimation.Close(Pop, 0.5f, () =>
        {
            // The closed event is raised while isPopAnimationNow is still set, so a handler that
            // called ShowWindow directly would get no opening.
            RaiseClosed();
            isPopAnimationNow = false;
        });
    }
}
