/*
 * Runs the cleaner window from offer to payout to result, on the nodes that Build wires up.
 * OnShowStarted puts the offer back; the video button leads through PlayReword to RewordCallback,
 * which pays and saves first and only then starts the show. SetCleanAnimation plays the drive and
 * hands over to ShowResult. The inherited isPopAnimationNow is held across both, so the close
 * buttons do nothing until the last row has appeared.
 */
using System.Globalization;
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Ads;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// The coin cleaner: after a video, every lying heart coin is collected at the present unit, with half as much
/// again, while a cleaner drives across the window; the result then shows both amounts.
/// </summary>
public sealed partial class CleanPop : PopWindow
{
    public SmoneyManager smoneyManager = null!;
    ADFailPop failPop = null!;
    RewardedVideoRequest video = null!;
    /// <summary>
    /// Set when a reward is paid and passed on through Closed.
    /// </summary>
    bool isAD;
    Sequence? cleanerSeq, cleanSeq, compSeq;

    /// <summary>Raised when the window has faded out, with whether a reward was paid.</summary>
    public new event Action<bool>? Closed;

    static MyClickManager Clicks => MyClickManager.Instance;

    /// <summary>
    /// Build assigns failPop only after adding this component, so the lambda looks the field up
    /// when it is called. The last lambda likewise reads the flag's current value each time.
    /// </summary>
    protected override void onCreated() =>
        video = new RewardedVideoRequest("CoinClean", RewordCallback, () => failPop.ShowWindow(), () => isPopAnimationNow);

    protected override void onEnabled()
    {
        Clicks.addEventListener(CloseButton, _ => OnCloseButton());
        Clicks.addEventListener(CloseButton2, _ => OnCloseButton());
        Clicks.addEventListener(ADButton, _ => OnADButton());
    }

    /// <summary>
    /// Mirrors onEnabled: a button added there has to be listed here too, or its listener stays
    /// registered.
    /// </summary>
    protected override void onDisabled()
    {
        foreach (var n in new[] { CloseButton, CloseButton2, ADButton }) Clicks.removeEventListener(MouseEventType.CLICK, n);
    }

    /// <summary>
    /// An earlier run leaves the offer hidden and the result showing, so all three looks are set
    /// again and the total is counted afresh.
    /// </summary>
    protected override void OnShowStarted()
    {
        DefItem.SetActive(true);
        PopAnimation.Group(DefItem).Alpha = 1;
        CompItem.SetActive(false);
        AnimeItem.SetActive(false);
        SmoneyText1.Text = Total().ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnClosed() => Closed?.Invoke(isAD);

    /// <summary>Every lying coin at the present unit, whatever each one carried.</summary>
    static int Total()
    {
        var s = StatusManager.Instance;
        // For example, 12 coins at a unit of 5 make 60. The offer and the payout both use this
        // sum.
        return s.SmoneyCoinCnt * s.smoneyGetUnit;
    }

    public void OnCloseButton()
    {
        if (isPopAnimationNow) return;
        CloseWindow();
    }

    public void OnADButton() => PlayReword();

    public void PlayReword() => video.Play();

    public void RewordCallback()
    {
        var s = StatusManager.Instance;
        int total = Total();
        // The cast drops the fraction: a total of 25 gives a bonus of 12, so 37 is paid.
        int bonus = (int)(total * 0.5);
        SmoneyText1.Text = SmoneyText2.Text = total.ToString(CultureInfo.InvariantCulture);
        PlusSmoneyText.Text = bonus.ToString(CultureInfo.InvariantCulture);
        s.smoney += total + bonus;
        // Must come after Total() has been read, since the sum is 0 once the count is cleared. The
        // save follows both changes, so it doesn't wait for the animation.
        s.SmoneyCoinCnt = 0;
        s._save("掃除機使った");
        SetCleanAnimation();
        smoneyManager.Clean();
        isAD = true;
    }

    /// <summary>The cleaner drives across, sucking up four coins; sparkles follow; then the result. All linear.</summary>
    void SetCleanAnimation()
    {
        if (isPopAnimationNow) return;
        // Stays set through the drive and the result; ShowResult clears it at its end.
        isPopAnimationNow = true;
        DefItem.SetActive(false);
        AnimeItem.SetActive(true);
        StartCleanerLoop();
        Cleaner.X = 470;
        // The three arrays run parallel to Coin, which BuildAnime fills with four; another coin
        // needs an entry in each. Coins slide right, towards the oncoming cleaner: it covers 1002
        // units in 2 s, so when the first coin vanishes at 0.92 s, at x 163, the cleaner's x is
        // about 260.
        float[] from = [133, 0, -111, -213], to = [163, 17, -100, -197], at = [0.76f, 1.06f, 1.30f, 1.46f];
        var bg = PopAnimation.Group(AnimeBG);
        var coins = PopAnimation.Group(Coins);
        bg.Alpha = 0;
        coins.Alpha = 0;
        cleanSeq = World.Tweens.Sequence(this)
            .Insert(0.5f, Cleaner.MoveXTo(-532, 2, Ease.Linear))
            .Insert(0.5f, bg.FadeTo(1, 0.2f, Ease.Linear))
            .Insert(0.5f, coins.FadeTo(1, 0.2f, Ease.Linear).OnComplete(() => SoundManager.Instance.playSE("CleanSE")));
        for (int i = 0; i < Coin.Count; i++)
        {
            var coin = Coin[i];
            coin.X = from[i];
            coin.SetActive(true);
            cleanSeq.Insert(at[i], coin.MoveXTo(to[i], 0.16f, Ease.Linear).OnComplete(() => coin.SetActive(false)));
        }
        foreach (var (kira, t) in new[] { (Kira1, 1.96f), (Kira2, 2.23f), (Kira3, 2.40f) })
        {
            kira.LocalScale = Vector2.Zero;
            // Each sparkle lasts 0.2 s: the first grows from 1.96 to 2.06 and is gone by 2.16.
            cleanSeq.Insert(t, kira.ScaleTo(1, 0.1f, Ease.Linear)).Insert(t + 0.1f, kira.ScaleTo(0, 0.1f, Ease.Linear));
        }
        // This fade ends last, at 2.36 + 0.46 = 2.82 s, after the cleaner's 2.5, so it sets when
        // the result follows. The shaking loop repeats endlessly and has to be killed by hand.
        cleanSeq.Insert(2.36f, bg.FadeTo(0, 0.46f, Ease.Linear)).OnComplete(() =>
        {
            cleanerSeq?.Kill();
            AnimeItem.SetActive(false);
            ShowResult();
        });
    }

    /// <summary>The body shakes on its wheels and two puffs of dust blow out behind it, for ever.</summary>
    void StartCleanerLoop()
    {
        cleanerSeq?.Kill();
        var body = World.Tweens.Sequence(this);
        // Ten steps of 0.06 s take 0.6 s; even steps go down to −2 and odd ones return to 0, so
        // each pass ends at rest.
        for (int i = 0; i < 10; i++) body.Append(Cleaner_Hontai.MoveYTo(i % 2 == 0 ? -2 : 0, 0.06f, Ease.Linear));
        var puff1 = PopAnimation.Group(Cleaner_Obj1);
        var puff2 = PopAnimation.Group(Cleaner_Obj2);
        // The puffs take turns, 0 to 0.33 and 0.33 to 0.66, which makes a pass 0.66 s long.
        cleanerSeq = body
            .InsertCallback(0, () => ResetPuff(Cleaner_Obj1, new(18.67f, -108.33f)))
            .Insert(0, puff1.FadeTo(0, 0.33f, Ease.Linear))
            .Insert(0, Cleaner_Obj1.MoveTo(new Vector2(43.67f, -109.83f), 0.33f, Ease.Linear))
            .Insert(0, Cleaner_Obj1.ScaleTo(1, 0.33f, Ease.Linear))
            .InsertCallback(0.33f, () => ResetPuff(Cleaner_Obj2, new(65.67f, -91.33f)))
            .Insert(0.33f, puff2.FadeTo(0, 0.33f, Ease.Linear))
            .Insert(0.33f, Cleaner_Obj2.MoveTo(new Vector2(90.67f, -92.83f), 0.33f, Ease.Linear))
            .Insert(0.33f, Cleaner_Obj2.ScaleTo(1, 0.33f, Ease.Linear))
            .Repeat();
    }

    /// <summary>
    /// Each pass leaves a puff faded, shifted and full size, so it is put back to its start just
    /// before it blows again.
    /// </summary>
    static void ResetPuff(Node puff, Vector2 at)
    {
        PopAnimation.Group(puff).Alpha = 1;
        puff.LocalPosition2 = at;
        puff.LocalScale = Vector2.Zero;
    }

    /// <summary>The result fades in row by row; the first row rings the coins, and the window can close at the end.</summary>
    void ShowResult()
    {
        var comp = PopAnimation.Group(CompItem);
        CompItem.SetActive(true);
        comp.Alpha = 0;
        compSeq = World.Tweens.Sequence(this).Insert(0, comp.FadeTo(1, 0.2f));
        foreach (var (item, t) in new[] { (Item1, 0.7f), (Item2, 1.3f), (Item3, 1.9f) })
        {
            var group = PopAnimation.Group(item);
            // Rows are made transparent at once, so they stay unseen while the panel around them
            // fades in.
            group.Alpha = 0;
            var fade = group.FadeTo(1, 0.2f);
            if (item == Item1) fade.OnComplete(() => SoundManager.Instance.playSE("CoinSE"));
            compSeq.Insert(t, fade);
        }
        // The last row starts at 1.9 and ends at 2.1 s; from then on OnCloseButton works again.
        compSeq.OnComplete(() => isPopAnimationNow = false);
    }
}
