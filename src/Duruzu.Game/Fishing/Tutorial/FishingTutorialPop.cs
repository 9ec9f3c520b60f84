/*
 * Runs the fishing tutorial's narration as a small state machine. The scene picks a block with one
 * of the SetTextIndex methods and calls ShowWindow; once the opening animation ends,
 * InitMessageText starts the message. In messageState, -1 is idle, 0 is typing, 1 is the pause
 * after typing and 2 is waiting for a tap. onFrame drives the first steps, and OnTapArea either
 * goes on to the next message or saves progress and closes, which raises StartClosing.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>
/// The narrator of the first casts: types one message a character at a time, waits for a tap, and at the end of a
/// block raises the saved tutorial progress and says it is closing so the scene can go on.
/// </summary>
public sealed partial class FishingTutorialPop : PopWindow, IFishingTutorialPop
{
    /// <summary>
    /// Positions in this array are fixed elsewhere: the SetTextIndex methods, PictureStep and
    /// OnTapArea all use literal indexes. Inserting or removing a message means shifting those
    /// numbers too. The blocks are 0–11, 12–13, 14, 15–18 and 19–20.
    /// </summary>
    static readonly string[] messages =
    [
        "館長さん！\nはじめての釣りですね！", "見たことない生き物が\nたくさんいますよ！", "さっそく釣ってみましょう",
        "・・・あ、ご説明がまだでしたね", "釣りをするには、\nまずつりざおが必要です", "今日は記念すべき初釣り日ですので",
        "特別にきんのつりざおを３つ！\nプレゼントさせていただきます", "きんのつりざおは普通のつりざおよりも\n釣れやすいレアアイテムです！",
        "つりざおをセットしたらボタンをタップで\nスタートします", "①タップしている間釣り針が降下し", "②離すと巻き上げます",
        "たくさん釣れそうな真ん中あたりを\n狙ってみましょう！", "残念ながら釣れなかったようです…",
        "今回は１つサービスしますので\nもう一回釣ってみましょう！", "お見事！生き物が釣れましたね！", "釣りレベルが上がったようですね！",
        "釣りレベルが高いほど\n生き物が釣れやすくなったり", "生き物がたくさん出現するように\nなります",
        "釣れにくいと感じたら、前の釣り場で\nレベルを上げるのもいいかもしれません", "釣りを終わりたいときは\n終了をタップしてくださいね",
        "それでは、良き釣りライフを！",
    ];

    static readonly string[] texts =
        ["", "タップしている間釣り針が下がります", "手を離すと釣り針を巻き上げます\n(途中で下げることはできません)", "釣り針が生き物の口に\n当たればヒット！", "", "終わりたいときは終了ボタンを押してください"];

    public Node TapArea = null!, TapMark = null!, UICover = null!, LeftButton = null!, RightButton = null!, CloseButton = null!, Line = null!, PageObj = null!;
    public List<Node> Images = [], Images2 = [], SubTexts = [];
    public Label MessageText = null!, ExpText = null!, PageNumText = null!;
    public OpacityGroup ImageCG = null!, ImageBase = null!, ImageCG2 = null!, ImageBase2 = null!;
    public int textIndex;
    string curMessage = "";
    int curCharNum;
    public int messageState = -1;
    float deltaTime, waitTime;
    const float charInterval = 0.05f;
    public int messageNum = messages.Length;
    Sequence? tapMarkAnimeSeq;
    public int curPage = 1, maxPage = -1;

    bool isClosing;

    /// <summary>A block asked for while the window was still closing; it opens as soon as the close ends.</summary>
    bool showWhenClosed;

    public event Action? StartClosing;

    /// <summary>
    /// Selects the block only; nothing is shown until ShowWindow. After a block ends textIndex
    /// stays on its last message, so the next block must be selected first.
    /// </summary>
    public void SetTextIndexFail() => textIndex = 12;
    public void SetTextIndexSuccess() => textIndex = 14;
    public void SetTextIndexLevelUp() => textIndex = 15;
    public void SetTextIndexLastExp() => textIndex = 19;

    static MyClickManager Clicks => MyClickManager.Instance;

    protected override void onEnabled()
    {
        Clicks.addEventListener(TapArea, _ => OnTapArea());
        Clicks.addEventListener(LeftButton, _ => SetPage(Math.Max(1, curPage - 1)));
        Clicks.addEventListener(RightButton, _ => SetPage(Math.Min(Images.Count, curPage + 1)));
        Clicks.addEventListener(CloseButton, _ => CloseWindow());
    }

    protected override void onDisabled()
    {
        foreach (var n in new[] { TapArea, LeftButton, RightButton, CloseButton }) Clicks.removeEventListener(MouseEventType.CLICK, n);
    }

    public override void ShowWindow()
    {
        if (isPopAnimationNow)
        {
            // Closing: the scene's next block must not be lost, or the cast would wait for it for ever.
            if (isClosing) showWhenClosed = true;
            return;
        }
        isPopAnimationNow = true;
        TapArea.SetActive(false);
        TapMark.SetActive(false);
        MessageText.Text = "";
        // The index is read when the animation ends, not when ShowWindow is called. The prepended
        // interval holds the opening back by one second.
        PopAnimation.Show(Pop, BG, PopItems, () =>
        {
            isPopAnimationNow = false;
            InitMessageText(textIndex);
        }).PrependInterval(1f);
    }

    public override void CloseWindow()
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = isClosing = true;
        // Cleared before StartClosing is raised, so that a ShowWindow call from a listener sets it
        // again and is remembered.
        showWhenClosed = false;
        PopAnimation.Close(Pop, 0.5f, () =>
        {
            // Both flags must drop before ShowWindow runs, or it would refuse the reopening.
            isPopAnimationNow = isClosing = false;
            if (showWhenClosed)
            {
                showWhenClosed = false;
                ShowWindow();
            }
        });
        UICover.SetActive(false);
        StartClosing?.Invoke();
        SoundManager.Instance.stopSEAll();
    }

    /// <summary>
    /// Restarts typing from an empty text and blocks taps until the message is complete. The index
    /// must lie within messages.
    /// </summary>
    void InitMessageText(int index)
    {
        textIndex = index;
        curMessage = messages[index];
        messageState = 0;
        curCharNum = 0;
        TapArea.SetActive(false);
        TapMark.SetActive(false);
        SoundManager.Instance.stopSE("TextSE");
    }

    protected override void onFrame()
    {
        deltaTime += World.Time.DeltaTime;
        // The wait grows by the tick accumulator, so the tap sign comes after a fixed number of ticks.
        waitTime += deltaTime;
        if (deltaTime < charInterval) return;
        // The overshoot is dropped, so even a long frame types at most one character.
        deltaTime = 0;
        if (messageState == 0) SetMessageText();
        else if (messageState == 1 && waitTime >= 0.5f)
        {
            // With frames of 0.02 s a tick adds 0.02 + 0.04 + 0.06 = 0.12 to the wait, so the
            // fifth tick, about 0.3 s after the text is complete, passes 0.5.
            messageState = 2;
            EnableTap(true);
        }
    }

    void SetMessageText()
    {
        // The count equals 1 on a single tick per message, so the typing sound and the picture
        // change start once. The tick before it shows the empty text, so a message of 12
        // characters takes 13 ticks.
        if (curCharNum == 1)
        {
            SoundManager.Instance.playSE("TextSE", 10000);
            PictureStep(textIndex);
        }
        MessageText.Text = curMessage[..curCharNum];
        if (curCharNum == curMessage.Length)
        {
            messageState = 1;
            waitTime = 0;
            SoundManager.Instance.stopSE("TextSE");
        }
        else curCharNum++;
    }

    /// <summary>
    /// Each case builds on the earlier ones: 6 opens the first panel, 8 changes its picture, 9
    /// replaces it with the second panel, 10 changes that picture and 11 hides it. Later blocks
    /// show no pictures.
    /// </summary>
    void PictureStep(int index)
    {
        switch (index)
        {
            case 6:
                SoundManager.Instance.playSE("FstageSE");
                SetImage(Images2, 0);
                ShowImage(ImageBase2);
                break;
            case 8: SetChangeImage(ImageCG2, Images2, 1); break;
            case 9:
                HideImage(ImageBase2);
                SetImage(Images, 2);
                ShowImage(ImageBase);
                break;
            case 10: SetChangeImage(ImageCG, Images, 3); break;
            case 11: HideImage(ImageBase); break;
        }
    }

    void EnableTap(bool isTapAreaEnable)
    {
        // The blinking repeats without end, so the old sequence is killed first; otherwise two
        // would drive the same alpha.
        tapMarkAnimeSeq?.Kill();
        var mark = PopAnimation.Group(TapMark);
        TapMark.SetActive(true);
        mark.Alpha = 0;
        // One cycle lasts 1.5 s: fade in until 0.5, stay until 1.0, fade out until 1.5.
        tapMarkAnimeSeq = World.Tweens.Sequence(this).Insert(0, mark.FadeTo(1, 0.5f, Ease.Linear))
            .Insert(1f, mark.FadeTo(0, 0.5f, Ease.Linear)).Repeat();
        TapArea.SetActive(isTapAreaEnable);
    }

    void OnTapArea()
    {
        if (messageState != 2) return;
        var sm = MainEngine.Instance.statusManager;
        // The last message of a block maps to the progress to save. Message 13 ends the retry
        // block without changing it, so the player can cast again at the same step.
        int? flag = textIndex switch { 11 => 1, 14 => 2, 18 => 3, 20 => 4, _ => null };
        // Saved before CloseWindow, so StartClosing listeners see the new progress.
        if (flag is { } f) sm.FishingTutorialFlg = f;
        if (flag is not null || textIndex == 13)
        {
            tapMarkAnimeSeq?.Kill();
            messageState = -1;
            CloseWindow();
        }
        else InitMessageText(textIndex + 1);
    }
}
