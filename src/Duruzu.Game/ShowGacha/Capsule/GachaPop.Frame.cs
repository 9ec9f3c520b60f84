/*
 * Carries the screen from frame to frame: the mini machine's rest, the wait for a draw's
 * animations and the showing of its result. The prize was decided and paid at the press, so
 * nothing is drawn here. onFrame passes a running draw to StepMiniDraw or StepDxDraw by
 * isDispMini. isPlaying marks a running draw and is cleared when the mini badge has faded, when
 * the result window has closed, or when the new creature's panel is dismissed. RefreshDX and
 * SetUnlockCnt fill the DX preview from the stock and the remaining themes.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.ShowGacha;

/// <summary>The screen's frame step, the ends of the draws and the DX preview.</summary>
public sealed partial class GachaPop
{
    /// <summary>
    /// True from the reveal until its panel is closed; it keeps StepDxDraw, which still runs each
    /// frame, from starting the reveal again.
    /// </summary>
    bool newShown;

    protected override void onFrame()
    {
        // Comes before the isPlaying check so that the rest also counts down while no draw is
        // running.
        StepMiniCoolTime();
        if (isWaitPlay && !ssRoot_MiniWait.IsPlaying)
        {
            Hontai_Wait.SetActive(true);
            Hontai_WaitAnime.SetActive(false);
            isWaitPlay = false;
        }
        if (!isPlaying) return;
        if (isDispMini) StepMiniDraw();
        else StepDxDraw();
    }

    void StepMiniCoolTime()
    {
        if (!isMiniEmpty) return;
        long cool = Sm.GachaCoolTime;
        if (cool != 0)
        {
            // The fraction of the rest already served, times the travel: 0 at the start, half of
            // GaugeTravel at half time. Moving the centre by x while the width changes by 2x holds
            // the left end, since x - (GaugeFill + 2x) / 2 is always -GaugeFill / 2.
            float x = (Pro.MINI_COOL_TIME - cool) / Pro.MINI_COOL_TIME * GaugeTravel;
            MiniGacha_RGuage.LocalPosition2 = new Vector2(x, 0);
            // The fill keeps its left end and shortens as it travels, so that it stays inside its track.
            MiniGacha_RGuage.Require<Image>().Rect.Size = new Vector2(GaugeFill + 2 * x, 16);
            MiniGacha_TimeText.Text = MyUtil.MSecToMMSS(cool);
            return;
        }
        // Cleared so that the refill happens once and not on each later frame with a cool time of
        // 0.
        isMiniEmpty = false;
        Sm.gachaCnt = Pro.MINI_FULL_CNT;
        RefleshMiniGacha();
    }

    void StepMiniDraw()
    {
        // After the capsule has landed, everything below repeats each frame until the badge's fade
        // clears isPlaying, so each step here must bear being run again.
        if (ssRoot_Mini.IsPlaying) return;
        ssRoot_Mini.Play();
        ssRoot_Mini.Stop();
        Hontai.SetActive(true);
        Hontai_Anime.SetActive(false);
        if (Sm.gachaCnt > 0) MiniGacha_CountText.Text = "あと<color=#F42867>" + Sm.gachaCnt + "</color>回";
        else
        {
            // Held at the full rest until the badge has gone: the rest is counted from then.
            Sm.GachaCoolTime = (long)Pro.MINI_COOL_TIME;
            RefleshMiniGacha();
            ssRoot_Mini.Stop();
            Hontai_WaitAnime.SetActive(true);
            ssRoot_MiniWait.Play();
            isWaitPlay = true;
            Hontai_Wait.SetActive(false);
        }
        StartMiniResultAnime();
    }

    void StartMiniResultAnime()
    {
        // StepMiniDraw calls this each frame; while the fade is active no second one may start.
        // The badge stays for 0.5 s and fades for 0.1 s, so the next draw is possible after about
        // 0.6 s.
        if (seq is { IsActive: true }) return;
        MiniResultObj.SetActive(true);
        var group = PopAnimation.Group(MiniResultObj);
        group.Alpha = 1;
        seq = group.FadeTo(0, 0.1f, Ease.Linear).WithDelay(0.5f).OnComplete(() =>
        {
            isPlaying = false;
            RefreshTicket(withButtons: false);
        });
    }

    void StepDxDraw()
    {
        // Runs on the first frame after a duplicate was drawn, when PlayDxPress has already
        // started the capsule, and places the cell once more.
        if (firstFishFlg)
        {
            PutPrize(ssRoot_DX_Def, DuplicateCell);
            firstFishFlg = false;
        }
        if (ssRoot_DX.IsPlaying) return;
        if (isNewAnimeFlg)
        {
            // A new creature has a second animation to wait for; the other two tests stop a reveal
            // that is already on the screen from restarting.
            if (ssRoot_DX_New.IsPlaying || DX_Hontai_Anime_New2.ActiveSelf || newShown) return;
            ShowNewCreature();
            return;
        }
        // isPlaying stays true until the window has closed, so without this mark the window would
        // be asked to open on each frame.
        if (isDispGachaGetPop) return;
        isDispGachaGetPop = true;
        gachaGetPop.ShowWindow();
        ShowStill();
        ssRoot_DX_Def.Node.SetActive(false);
    }

    /// <summary>The reveal: the curtain shuts on the big tank, the creature rises and its panel fades in.</summary>
    void ShowNewCreature()
    {
        newShown = true;
        if (isFirstGet)
        {
            Curtain?.SetClosed();
            btMnger?.SetNewPosition();
            // CapsuleWindows hooks this event to make the show available, if there is one by then.
            RaiseCreatureWon();
        }
        ssRoot_DX_New.Node.SetActive(false);
        DX_Hontai_Anime_New2.SetActive(true);
        ssRoot_DX_New2.Play();
        CapsuleReveal.SwitchNamed(ssRoot_DX_New2, shareIdx);
        ssRoot_Mini.Node.SetActive(false);
        ssRoot_DX.Node.SetActive(false);
        NewPop.SetActive(true);
        // The panel's own button closes the screen now.
        CloseButton.SetActive(false);
        DX_Preview.SetActive(false);
        // Towards 3 so that the panel is fully there about 0.13 s into the fade.
        PopAnimation.Group(NewPop_PopItems).FadeTo(3, 0.4f, Ease.Linear).WithDelay(3.5f);
        UnlockCount.SetActive(false);
        ssRoot_MiniWait.Node.SetActive(false);
    }

    /// <summary>The result window of a theme or a duplicate has faded out: the draw is over.</summary>
    public void CloseGachaGetPopProc()
    {
        isPlaying = false;
        DX_Hontai.SetActive(true);
        DX_Hontai_Anime.SetActive(false);
        isDispGachaGetPop = false;
        SoundManager.Instance.SetBGMClip(1);
    }

    public void OnNewPop_CloseButton()
    {
        // The panel counts as ready at alpha 1, about 3.63 s after the reveal: 3.5 s of delay,
        // then a third of the 0.4 s fade towards 3.
        if (!isPlaying || PopAnimation.Group(NewPop_PopItems).Alpha < 1) return;
        ssRoot_DX.Play();
        ssRoot_DX.Stop();
        ssRoot_DX_New.Play();
        ssRoot_DX_New.Stop();
        ssRoot_DX_New2.Stop();
        DX_Hontai_Anime_New2.SetActive(false);
        isPlaying = false;
        // From here on ShowNewCreature is undone: what it hid comes back and what it showed goes.
        // A node hidden there must be restored here, or it stays missing at the next opening.
        newShown = false;
        ssRoot_Mini.Node.SetActive(true);
        ssRoot_DX.Node.SetActive(true);
        ssRoot_MiniWait.Node.SetActive(true);
        NewPop.SetActive(false);
        CloseButton.SetActive(true);
        DX_Preview.SetActive(true);
        UnlockCount.SetActive(true);
        DX_Hontai.SetActive(true);
        DX_Hontai_Anime.SetActive(false);
        btMnger?.SetMainFish(shareIdx);
        Curtain?.StartOpenAnime();
        if (isFirstGet)
        {
            // Creature 1, which playDX gives before any other, leads to the second tutorial; the
            // others lead to the interstitial.
            if (shareIdx == 1) gachaTutorial2Pop.ShowWindow();
            else SceneController.Instance.ShowInterNow("Gacha", null);
        }
        CloseWindow();
        SoundManager.Instance.SetBGMClip(1);
        SetUnlockCnt();
    }

    // ---------------------------------------------------------------- DX preview

    public void RefreshDX()
    {
        var pro = Pro.Instance;
        availList2 = Sm.GetAvailBFishList(false);
        // Asked for once and then kept; playDX removes each won theme from this same list, so the
        // counts below follow the wins.
        availThemeList ??= Sm.GetAvailThemeNoList();
        int small = availThemeList.Count(r => pro.themeDatas[r].GetTankType() == 0);
        int big = availThemeList.Count(r => pro.themeDatas[r].GetTankType() == 1);
        DX_CompMark1.SetActive(big == 0);
        DX_CompMark2.SetActive(small == 0);

        // Picks the lowest creature that is not both available and owned. With 1 and 2 owned, 3 is
        // featured: as arrived if it is available, as coming if not. If the loop finds none, the
        // last creature stays, shown as arrived.
        int featured = Pro.BFISH_NUM;
        bool coming = false;
        for (int i = 1; i <= Pro.BFISH_NUM; i++)
        {
            bool avail = availList2.Contains(i);
            if (avail && Sm.getBCharStock(i) > 0) continue;
            (featured, coming) = (i, !avail);
            break;
        }
        var img = DX_Img.Require<Image>();
        img.PreserveAspect = false;
        img.SpriteName = pro.GetBFishSpriteNames(featured)[0];
        img.SetNativeSize();
        float h = img.Rect.Size.Y;
        float w = img.Rect.Size.X;
        // At most 100 high, and narrow enough for the preview plate.
        float scale = h > 0 ? Math.Min(Math.Min(100 / h, 1), w > 0 ? 180 / w : 1) : 1;
        DX_Img.LocalScale = new Vector2(scale, scale);
        var row = pro.bCharaDatas[featured]!;
        DX_New.SetActive(!coming);
        DX_Next.SetActive(coming);
        NokoriCntObj.SetActive(coming);
        if (coming)
        {
            DX_Title.Text = "生き物" + row.GetRelFishNum() + "種GETで入荷予定！";
            // Kinds still missing: a requirement of 30 with 24 owned shows 6.
            NokoriCntObj_Text.Text = (row.GetRelFishNum() - Sm.GetHaveCharaCnt()).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // A black tint leaves only the silhouette; the other branch must set white again
            // because the image is reused.
            img.Color = new Color(0, 0, 0, 1);
        }
        else
        {
            DX_Title.Text = row.GetName() + " 入荷！";
            img.Color = Color.White;
        }
        SetUnlockCnt();
        RefreshTicket(withButtons: !isDispMini);
    }

    /// <summary>Prizes left: creatures not owned and themes still to win.</summary>
    public void SetUnlockCnt()
    {
        // Counts creatures that cannot be drawn yet as well: 5 not owned and 4 themes left give 9.
        // Themes count as 0 until their list has been fetched.
        int left = Enumerable.Range(1, Pro.BFISH_NUM).Count(i => Sm.getBCharStock(i) == 0) + (availThemeList?.Count ?? 0);
        UnlockCountText.Text = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
