/*
 * Runs the capsule screen once it is built: opening and closing, the tabs, the counters and the
 * sound cues. Taps arrive through the handlers in Listeners, which are registered only while the
 * window is enabled. Two flags guard them: isPopAnimationNow while the window opens or closes, and
 * isPlaying while a draw runs. ShowWindow reads the state from the StatusManager, puts both
 * machines at rest and opens on the mini tab; after that DispChange and RefreshTicket decide which
 * controls are seen.
 */
using Duruzu.Engine;
using Duruzu.Engine.Animation;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Aquarium;
using Duruzu.Game.BigTank;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// The capsule screen: the free mini machine (three draws, then five minutes' rest) and the ticket DX machine of
/// big-tank creatures and tank themes. A draw runs from its press until its result has gone, and while it runs no
/// tap on the machines, tabs or close button is taken.
/// </summary>
public sealed partial class GachaPop : PopWindow
{
    /// <summary>
    /// -1 means not asked yet, 0 locked and 1 open. ShowWindow asks the StatusManager only while
    /// this is -1 and then keeps the answer, so a changed lock is noticed only after it is set back
    /// to -1.
    /// </summary>
    public int isDXable = -1;
    public bool isDispMini, isPlaying, isMiniEmpty, isWaitPlay, isNewAnimeFlg, isFirstGet, firstFishFlg, isDispGachaGetPop;
    public int shareIdx;
    public string shareName = "";
    public List<int> availList = [], availList2 = [];
    public List<int>? availThemeList;
    Tween? seq;
    StatusManager? sm;

    /// <summary>
    /// These four are used without a null check and must be assigned from outside. The nullable
    /// ones below may be left out, though sharing still requires gachaSharePop.
    /// </summary>
    public GachaGetPop gachaGetPop = null!;
    public GachaDetailPop gachaDetailPop = null!;
    public GachaTutorial2Pop gachaTutorial2Pop = null!;
    public ChicketADPop chicketADPop = null!;
    public GachaSharePop? gachaSharePop;
    public MainScene? MainSceneObj;
    public BigTankManager? btMnger;

    /// <summary>The big-tank-not-yet-open window, shown with the machine picture when the DX tab is locked.</summary>
    public BTUnrelPop? bTUnrelPop;

    /// <summary>Told when the first new creature makes the show possible.</summary>
    public event Action? CreatureWon;

    /// <summary>
    /// Fetched on first use and then kept, so MainEngine.Instance need not exist when the component
    /// is created.
    /// </summary>
    StatusManager Sm => sm ??= MainEngine.Instance.statusManager;
    CurtainAnime? Curtain => btMnger?.curtain;

    protected override void onStarted()
    {
        if (!Sm.isBigTankEnable) PlayButton_DX_UnSelImg.SetActive(true);
        ssRoot_DX_New2.UserData += callbackUserData_DX_New2;
        // Both machines use one handler, because all it does with a frame's text is look for a
        // sound cue. The creature's player has its own handler, which leaves some frames out.
        ssRoot_DX.UserData += callbackUserData_Mini;
        ssRoot_Mini.UserData += callbackUserData_Mini;
        if (gachaSharePop is not null) gachaSharePop.StartClose += SharePopCloseListener;
        chicketADPop.StartClosed += OnChicketADPopClose;
    }

    (Node Node, Action<MouseEvent> Handler)[] Listeners() =>
    [
        (CloseButton, OnCloseButton), (PlayButton, OnPlayButton), (PlayButton_DX, OnPlayButton),
        (MiniGacha_Click, OnTouchMiniGacha), (DxGacha_Click, OnTouchDxGacha), (DetailButton, OnDetailButton),
        (ShareButton, OnShareButton), (NewPop_CloseButton, _ => OnNewPop_CloseButton()), (NewPop_ShareButton, OnNewPop_ShareButton),
        (ChicketGetButton, OnChicketGetButton),
    ];

    /// <summary>
    /// Pairs with onDisabled over the same list. Listeners makes new delegates at each call, which
    /// does no harm because removal goes by node alone.
    /// </summary>
    protected override void onEnabled()
    {
        foreach (var (node, handler) in Listeners()) MyClickManager.Instance.addEventListener(node, handler);
    }

    protected override void onDisabled()
    {
        foreach (var (node, _) in Listeners()) MyClickManager.Instance.removeEventListener(node);
    }

    // ---------------------------------------------------------------- touches

    void OnCloseButton(MouseEvent e)
    {
        // A draw in progress still owes the second tutorial or the completion window: the close waits for it.
        if (isPopAnimationNow || isPlaying) return;
        // After a first creature the tank is refreshed before its curtain starts to open, so that
        // it is up to date when it comes into view. Both steps are skipped when there is no tank
        // manager.
        if (isFirstGet)
        {
            btMnger?.RefleshFishes();
            Curtain?.StartOpenAnime();
            isFirstGet = false;
        }
        SoundManager.Instance.playSE("NGSE");
        CloseWindow();
    }

    void OnTouchMiniGacha(MouseEvent e)
    {
        if (isPlaying) return;
        DispChange(true);
    }

    void OnTouchDxGacha(MouseEvent e)
    {
        if (isPlaying) return;
        // A locked tab is not entered: the shown tab stays, and the window about the unopened tank
        // appears if there is one.
        if (isDXable == 1) DispChange(false);
        else if (bTUnrelPop is not null)
        {
            bTUnrelPop.SetType(false);
            bTUnrelPop.ShowWindow();
        }
    }

    void OnShareButton(MouseEvent e)
    {
        var share = Must.Exist(gachaSharePop);
        share.SetBFish(shareName, shareIdx);
        share.ShowWindow();
        // The creature swims over the window; it comes back when the share window starts closing.
        DX_Hontai_Anime_New2.SetActive(false);
    }

    void OnDetailButton(MouseEvent e) => gachaDetailPop.ShowWindow();

    void OnNewPop_ShareButton(MouseEvent e) => World.Log.Info("OnNewPop_ShareButton");

    /// <summary>
    /// Brings the creature back only if the new-creature panel is still active, so it cannot swim
    /// on over an ordinary machine.
    /// </summary>
    void SharePopCloseListener() => DX_Hontai_Anime_New2.SetActive(NewPop.ActiveSelf);

    void OnChicketGetButton(MouseEvent e)
    {
        if (isPlaying) return;
        chicketADPop.ShowWindow();
    }

    /// <summary>
    /// The count may have changed, so both texts are written again. The DX buttons are touched only
    /// on the DX tab; on the mini tab they stay off as DispChange left them.
    /// </summary>
    void OnChicketADPopClose() => RefreshTicket(withButtons: !isDispMini);

    /// <summary>
    /// Both draw buttons lead here, and the shown tab, not the pressed node, decides which machine
    /// is drawn.
    /// </summary>
    void OnPlayButton(MouseEvent e)
    {
        if (isDispMini) PlayMiniPress();
        else PlayDxPress();
    }

    // ---------------------------------------------------------------- opening and closing

    public override void ShowWindow()
    {
        if (isPopAnimationNow) return;
        isFirstGet = false;
        // Must come before ShowStill, which reads the isMiniEmpty set here.
        RefleshMiniGacha();
        ShowStill();
        if (isDXable == -1) isDXable = Sm.isBigTankEnable ? 1 : 0;
        DX_ExpImg_Unrel.SetActive(isDXable != 1);
        DX_ExpImg_Def.SetActive(isDXable == 1);
        if (isDXable != 1)
        {
            DX_Hontai_Unrel.SetActive(true);
            Tint(DX_Hontai, new Color(0.3f, 0.3f, 0.4f, 1));
            Tint(DX_ExpImg, new Color(0.5f, 0.5f, 0.6f, 1));
        }
        DX_Hontai_Anime_New2.SetActive(false);
        NewPop.SetActive(false);
        // Sets the alphas back to full, so that a fade from an earlier showing does not leave
        // these parts invisible.
        foreach (var n in new[] { Mini_ExpImg, DX_ExpImg, ChicketCounter, Pop }) PopAnimation.Group(n).Alpha = 1;
        // Started and stopped at once; its group was hidden by ShowStill, so no movement is seen.
        ssRoot_Mini.Play();
        ssRoot_Mini.Stop();
        // Set before the animation starts and cleared only by its callback. In between, ShowWindow
        // and CloseWindow return at once, so the two animations cannot overlap.
        isPopAnimationNow = true;
        PopAnimation.Show(Pop, BG, PopItems, () => isPopAnimationNow = false);
        UpperUI.SetActive(false);
        DispChange(true);
        RefreshDX();
        MiniResultObj.SetActive(false);
    }

    public override void CloseWindow()
    {
        // Tested here as well as in OnCloseButton, because this method is public and can be
        // reached without the button.
        if (isPopAnimationNow || isPlaying) return;
        ShowStill();
        isPopAnimationNow = true;
        // The closed event is raised only after the animation has ended, while the upper bar below
        // returns as soon as closing starts. Hontai, hidden here, is shown again by ShowStill at
        // the next opening.
        PopAnimation.Close(Pop, 0.5f, () =>
        {
            Hontai.SetActive(false);
            isPopAnimationNow = false;
            RaiseClosed();
        });
        if (isFirstGet && Sm.IsCompleted() && Sm.CompFlg != 3) Must.Exist(MainSceneObj).ShowCompPop();
        UpperUI.SetActive(true);
    }

    /// <summary>Both machines at rest: the still pictures shown, the turning ones hidden.</summary>
    void ShowStill()
    {
        Hontai.SetActive(true);
        Hontai_Anime.SetActive(false);
        // Nothing is done for a machine with draws left, since RefleshMiniGacha is what hides
        // Hontai_Wait.
        if (isMiniEmpty)
        {
            Hontai_Wait.SetActive(true);
            Hontai_WaitAnime.SetActive(false);
        }
        DX_Hontai.SetActive(true);
        DX_Hontai_Anime.SetActive(false);
    }

    /// <summary>
    /// Replaces the colour of each image in the whole subtree rather than multiplying it. Tinting
    /// twice therefore gives the same result, but the former colours are lost.
    /// </summary>
    static void Tint(Node root, Color color)
    {
        if (root.Get<Image>() is { } img) img.Color = color;
        foreach (var child in root.Children) Tint(child, color);
    }

    // ---------------------------------------------------------------- tabs

    public void DispChange(bool mini)
    {
        isDispMini = mini;
        MiniGachaDisplay.SetActive(mini);
        DxGachaDisplay.SetActive(!mini);
        // These positions repeat the ones in BuildTabs; if the tabs move, change both.
        SelectFrame.X = mini ? -130 : 130;
        Arrow.X = mini ? -137.7f : 134.41f;
        MiniOnOffImg[0].SetActive(!mini);
        MiniOnOffImg[1].SetActive(mini);
        DxOnOffImg[0].SetActive(mini);
        DxOnOffImg[1].SetActive(!mini);
        // The chosen tab's label sits 5 units low and the other one 5 high.
        MiniItems.Y = mini ? -5 : 5;
        DxItems.Y = mini ? 5 : -5;
        if (mini) MiniGacha_WaitUI.SetActive(isMiniEmpty);
        else MiniGacha_WaitUI.SetActive(false);
        MiniGacha_ExpText.SetActive(!mini && isMiniEmpty);
        UnlockCount.SetActive(!mini);
        PlayButton.SetActive(mini);
        // The mini tab turns both DX buttons off; on the DX tab the ticket count decides which one
        // appears.
        if (mini)
        {
            PlayButton_DX.SetActive(false);
            ChicketGetButton.SetActive(false);
        }
        else RefreshTicket(withButtons: true);
    }

    // ---------------------------------------------------------------- counters

    /// <summary>The ticket count in the counter and on the draw button, "99+" from 100 on.</summary>
    public void RefreshTicket(bool withButtons)
    {
        long n = Sm.chicket;
        // 99 tickets read "99" in the counter and "×99" on the button; 100 read "99+" and "×99+".
        string text = n < 100 ? n.ToString(System.Globalization.CultureInfo.InvariantCulture) : "99+";
        ChicketCount_CountText.Text = text;
        ChicketCountText.Text = "×" + text;
        // The texts are written either way; only the choice between drawing and getting tickets is
        // optional.
        if (!withButtons) return;
        PlayButton_DX.SetActive(n > 0);
        ChicketGetButton.SetActive(n <= 0);
    }

    public void RefleshMiniGacha()
    {
        isMiniEmpty = Sm.gachaCnt == 0;
        MiniGacha_WaitUI.SetActive(isMiniEmpty);
        MiniGacha_ExpText.SetActive(false);
        Hontai_Wait.SetActive(isMiniEmpty);
        PlayButton_UnSelImg.SetActive(isMiniEmpty);
        MiniGacha_CountText.Node.SetActive(!isMiniEmpty);
        // When no draws are left the old text stays in the label, which was hidden just above.
        if (!isMiniEmpty) MiniGacha_CountText.Text = "あと<color=#F42867>" + Sm.gachaCnt + "</color>回";
    }

    // ---------------------------------------------------------------- sound cues

    void callbackUserData_Mini(FrameText u) => PlaySECue(u.Text);

    void callbackUserData_DX_New2(FrameText u)
    {
        // A frame with this marker is dropped whole, even if its text also holds a sound cue.
        if (u.Text.Contains("黒解除", StringComparison.Ordinal)) return;
        PlaySECue(u.Text);
    }

    /// <summary>"playSE(NAME)" on a frame plays the effect NAME.</summary>
    static void PlaySECue(string text)
    {
        if (!text.Contains("playSE(", StringComparison.Ordinal)) return;
        // For "playSE(NGSE)" open is 6 and close is 11, so characters 7 to 10 give NGSE. Both
        // searches take the first bracket in the text, so at most one cue plays per frame. With no
        // closing bracket close is -1, and the test below ends the method.
        int open = text.IndexOf('(', StringComparison.Ordinal), close = text.IndexOf(')', StringComparison.Ordinal);
        if (close <= open) return;
        SoundManager.Instance.playSE(text[(open + 1)..close]);
    }

    /// <summary>
    /// Does nothing when nobody has subscribed.
    /// </summary>
    void RaiseCreatureWon() => CreatureWon?.Invoke();
}
