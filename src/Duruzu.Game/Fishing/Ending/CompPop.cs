using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Ads;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>
/// The completion ending, opened once when every species and creature is owned: two rows of fish drift across while
/// six lines of thanks are typed in two blocks; then the close and share buttons fade in. Closing brings the
/// player's music back and raises <see cref="PopWindow.Closed"/>.
/// </summary>
public sealed partial class CompPop : PopWindow
{
    public static readonly string[] message1 = ["館長さんの素晴らしい働きで、", "水族館にはたくさんのお客さんが集まり、", "大人気の水族館になりました。", "ここまで育ててくださりありがとうございます！"];
    public static readonly string[] message1_2 = ["館長さんの素晴らしい働きで、", "水族館はかつてないほどの賑わいを見せ、", "世界一の水族館に成長しました。", "ここまで育ててくださりありがとうございます！"];
    public static readonly string[] message2 = ["これからも「duruzu」を", "楽しんでくださいね！"];

    /// <summary>−1 idle, 0 first block, 1 second block, 2 finished.</summary>
    public int messageState = -1;
    public int textIndex = -1;
    public string curMessage = "";
    public int curCharNum;
    float deltaTime;
    public const float charInterval = 0.075f;
    /// <summary>Pause before a line, and before the first; −1 when none.</summary>
    public float waitTime = -1, startMessageWait = -1;
    public bool is2ndComp, shareFlg;

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(CloseButton, _ => OnCloseButton());
        cm.addEventListener(ShareButton, _ => OnShareButton());
    }

    protected override void onDisabled()
    {
        MyClickManager.Instance.removeEventListener(MouseEventType.CLICK, CloseButton);
        MyClickManager.Instance.removeEventListener(MouseEventType.CLICK, ShareButton);
    }

    /// <summary>The ground over 1 s, the front from 0.15 s; the fanfare and, 0.8 s later, the first line. The flag is set at once.</summary>
    public override void ShowWindow()
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        World.Tweens.Kill(PopAnimation.Group(Pop));
        Pop.SetActive(true);
        PopAnimation.Group(Pop).Alpha = 1;
        var ground = PopAnimation.Group(BG);
        var front = PopAnimation.Group(PopItems);
        ground.Alpha = 0;
        front.Alpha = 0;
        PopItems.LocalScale = System.Numerics.Vector2.One;
        World.Tweens.Sequence(this).Insert(0, ground.FadeTo(1, 1)).Insert(0.15f, front.FadeTo(1, 1)).OnComplete(() =>
        {
            startMessageWait = 0.8f;
            SoundManager.Instance.playSE("CompSE2");
        });
        UIs.SetActive(false);
        (curCharNum, messageState, textIndex, waitTime) = (0, -1, -1, -1);
        foreach (var t in AnimeText1s.Concat(AnimeText2s)) t.Text = "";
        var sm = MainEngine.Instance.statusManager;
        is2ndComp = sm.CompFlg != 0;
        sm.CompFlg = 3;
        SoundManager.Instance.stopFadeBGM(0.5);
        // The ending takes the whole screen, as the opening does: no banner stands over its buttons or its picture.
        AdManager.Instance.CloseFooter();
    }

    protected override void onFrame()
    {
        MoveFishes();
        float dt = World.Time.DeltaTime;
        if (startMessageWait != -1)
        {
            startMessageWait -= dt;
            if (startMessageWait <= 0)
            {
                startMessageWait = -1;
                messageState = 0;
                SetNextMessage();
            }
        }
        if (waitTime != -1)
        {
            waitTime -= dt;
            if (waitTime > 0) return;
            waitTime = -1;
        }
        deltaTime += dt;
        if (deltaTime < charInterval) return;
        deltaTime = 0;
        if (messageState is 0 or 1) SetMessageText();
    }

    void SetNextMessage()
    {
        curCharNum = 0;
        textIndex++;
        waitTime = 0.6f;
        if (messageState == 0)
        {
            if (textIndex == message1.Length)
            {
                messageState = 1;
                textIndex = 0;
                curMessage = message2[0];
            }
            else curMessage = (is2ndComp ? message1_2 : message1)[textIndex];
        }
        else if (messageState == 1)
        {
            if (textIndex == message2.Length)
            {
                messageState = 2;
                ShowButtons();
            }
            else curMessage = message2[textIndex];
        }
    }

    /// <summary>The buttons fade in from 1 s after the last line; the ending takes taps once they are in.</summary>
    void ShowButtons()
    {
        var group = UIs.Require<OpacityGroup>();
        UIs.SetActive(true);
        group.Alpha = 0;
        World.Tweens.Sequence(this).AppendInterval(1).Append(group.FadeTo(1, 0.5f, Ease.Linear)).OnComplete(() => isPopAnimationNow = false);
    }

    void SetMessageText()
    {
        if (curCharNum == 1) SoundManager.Instance.playSE("TextSE", 10000);
        var texts = messageState == 0 ? AnimeText1s : AnimeText2s;
        texts[textIndex].Text = curMessage[..curCharNum];
        if (curCharNum == curMessage.Length)
        {
            SoundManager.Instance.stopSE("TextSE");
            SetNextMessage();
        }
        else curCharNum++;
    }

    void OnCloseButton()
    {
        if (isPopAnimationNow) return;
        SoundManager.Instance.playSE("NGSE");
        CloseWindow();
    }

    protected override void OnCloseStarted()
    {
        SoundManager.Instance.playFadeBGM("BGM_" + MainEngine.Instance.statusManager.BGMType, 0.5);
        AdManager.Instance.ShowFooter();
    }

    /// <summary>The screen without its buttons goes to the share window; closing that window brings the buttons back.</summary>
    void OnShareButton()
    {
        if (isPopAnimationNow || shareFlg) return;
        shareFlg = true;
        UIs.SetActive(false);
        RecordFrame();
    }

    /// <summary>Takes the screen at the end of the frame and hands the picture to the share window.</summary>
    void RecordFrame()
    {
        ScreenCapture.Take(World, (_, _, scaled) =>
        {
            if (scaled is not null) sharePop.SetImage(scaled, false);
            sharePop.ShowWindow();
            shareFlg = false;
        });
    }
}
