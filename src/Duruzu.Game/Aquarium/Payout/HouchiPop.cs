using System.Globalization;
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Game.Ads;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// The money earned while away: take it, or watch a video to double it first. The pool's seconds stay saved while the
/// window waits or is open, so a quit loses nothing; taking the money gives up the seconds it holds and pays, in one
/// save.
/// </summary>
public sealed partial class HouchiPop : PopWindow
{
    public MainScene? main;
    public CoinGetAnime? CoinAnime;
    Ads.ADFailPop failPop = null!;
    double mBonus;
    /// <summary>The pool's seconds that <see cref="mBonus"/> holds; any later ones are not yet in the amount.</summary>
    long countedSec;
    bool isTwice;
    bool listening;
    RewardedVideoRequest? video;

    public double Amount => mBonus;
    public bool IsTwice => isTwice;

    public void SetInfo(double amount, long seconds)
    {
        var s = StatusManager.Instance;
        mBonus = amount;
        countedSec = seconds;
        MMonyeText.Text = Pro.GetRichTextWithUnit(MyUtil.getMoneyFormatL5(amount), "#F42867");
        KyakuNumText.Text = MyUtil.xGetRandom(1, 100).ToString(CultureInfo.InvariantCulture);
        Guage_MovableItem.LocalPosition = new((seconds / (s.LIMIT_HOUCHI_MILLSEC / -1000f) + 1) * -402, 0, 0);
        HouchiTimeText.Text = (seconds / 60).ToString(CultureInfo.InvariantCulture) + "/" +
            (s.LIMIT_HOUCHI_MILLSEC / 60000).ToString(CultureInfo.InvariantCulture) + "分";
        SetFavourite(s);
        double cost = 0;
        for (int st = 1; st <= Pro.FISHING_STAGE_NUM; st++)
            if (s.GetFishingStageStat(st) == (int)Pro.FSTAGE_STAT.UNRELEASED) { cost = Pro.Instance.fStageDataList[st]!.GetReleaseCost(); break; }
        RelCostItem.SetActive(cost > 0);
        SetLayout(isTwice);
        if (cost > 0)
        {
            CostText.Text = Pro.GetRichTextWithUnit(MyUtil.getMoneyFormatL5(cost), "#F42867");
            AbleItem.SetActive(cost > s.money + amount && cost <= s.money + 2 * amount);
        }
    }

    /// <summary>
    /// A second absence before the money was taken: its income joins the amount, undoubled, and the amount now holds
    /// the pool's seconds up to <paramref name="pooledSec"/>.
    /// </summary>
    public void AddAmount(double amount, long pooledSec)
    {
        mBonus += amount;
        countedSec = pooledSec;
        MMonyeText.Text = isTwice ? MyUtil.getMoneyFormatL5(mBonus) : Pro.GetRichTextWithUnit(MyUtil.getMoneyFormatL5(mBonus), "#F42867");
    }

    void SetFavourite(StatusManager s)
    {
        var owned = Enumerable.Range(1, Pro.FISH_NUM).Where(i => s.getCharStock(i) > 0).ToList();
        if (owned.Count == 0) { FavImg.Sprite = null; return; }
        int kind = owned[World.Random.Next(owned.Count)];
        FavImg.SpriteName = Pro.Instance.GetFishSpriteNames(kind)[0];
        var size = FavImg.Sprite?.Size ?? new Vector2(130, 90);
        float sc = Math.Min(1, 130 / size.X);
        if (90 / (sc * size.Y) < 1) sc *= 90 / (sc * size.Y);
        FavImgNode.LocalScale = new Vector2(sc);
    }

    protected override void onStarted()
    {
        if (listening) return;
        listening = true;
        MyClickManager.Instance.addEventListener(CloseButton, OnClose);
        MyClickManager.Instance.addEventListener(AdButton, OnAd);
        World.Application.Quitting += OnQuitting;
    }

    protected override void onDestroyed()
    {
        if (listening) World.Application.Quitting -= OnQuitting;
    }

    public override void ShowWindow()
    {
        if (isPopAnimationNow) return;
        isTwice = false;
        SetLayout(false);
        AdButton.SetActive(true);
        PopAnimation.Group(Pop).Alpha = 1;
        Pop.SetActive(true);
        base.ShowWindow();
    }

    protected override void OnShowEnded()
    {
        MMoneyMark.SetActive(true);
        CoinAnime?.Node.SetActive(false);
    }

    /// <summary>With no stage left to price, the panel ends 110 higher (−180 … 450) and the buttons rise with it.</summary>
    void SetLayout(bool twice)
    {
        NormalItems.SetActive(!twice);
        bool priced = RelCostItem.ActiveSelf;
        Panel.Require<Engine.Drawing.UiRect>().Size = new(560, twice || !priced ? 630 : 740);
        Panel.Y = twice || !priced ? 135 : 80;
        float buttonsY = priced ? -215.2f : -105.2f;
        AdButton.LocalPosition = new(-162.6f, buttonsY, 0);
        TwiceBase.SetActive(twice);
        TwiceMark.SetActive(twice);
        Mark.LocalPosition = Mark.LocalPosition with { Y = twice ? 307.4f : 333.48f, Z = 0 };
        Title.LocalPosition = Title.LocalPosition with { Y = twice ? 389.17f : 419.5f, Z = 0 };
        Uriage.LocalPosition = twice ? new(0, 139.4f, 0) : new(-95.1f, 68.53f, 0);
        CloseButton.LocalPosition = twice ? new(0, -95.68f, 0) : new(162.6f, buttonsY, 0);
    }

    void OnClose(MouseEvent e)
    {
        if (isPopAnimationNow) return;
        Must.Exist(main).SetCoinGetAnime(true, true);
        Take();
        CloseWindow();
    }

    /// <summary>
    /// The money taken: the pool gives up the seconds the amount holds, with the payment, in the same save. Seconds that
    /// came after them stay for the next payout.
    /// </summary>
    void Take()
    {
        var s = StatusManager.Instance;
        s.houchi_sec -= countedSec;
        countedSec = 0;
        s.bonus_sec = 0;
        s.money += mBonus;
        s._save("放置時間を適用しました");
    }

    /// <summary>
    /// A quit with the doubled payout on screen takes the money as the close button would, so that the doubling the
    /// video won is kept. An undoubled payout stays in the saved pool and is offered again at the next start, and so
    /// does an absence that no frame has added to the amount (a quit while the window was minimised).
    /// </summary>
    void OnQuitting()
    {
        if (!Node.ActiveSelf || !isTwice) return;
        Take();
        Node.SetActive(false);
    }

    void OnAd(MouseEvent e) => Video.Play();

    /// <summary>The doubling video: one press plays one video, and its end pays at most once.</summary>
    RewardedVideoRequest Video => video ??= new RewardedVideoRequest("HouchiBonus", OnDoubled, () => failPop.ShowWindow(), () => isPopAnimationNow);

    internal void OnDoubled()
    {
        SetLayout(true);
        isTwice = true;
        mBonus *= 2;
        MMonyeText.Text = MyUtil.getMoneyFormatL5(mBonus);
    }

    public override void CloseWindow()
    {
        if (isPopAnimationNow) return;
        MMoneyMark.SetActive(false);
        if (CoinAnime is not null)
        {
            CoinAnime.SetPosType(isTwice ? CoinGetAnime.POS_TYPE.HOUCHI2 : CoinGetAnime.POS_TYPE.HOUCHI);
            CoinAnime.StartAnime(isTwice);
        }
        else Must.Exist(main).StartCoinGetAnime();
        base.CloseWindow();
    }
}
