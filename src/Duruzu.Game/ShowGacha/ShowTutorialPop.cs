/*
 * Runs the tutorial's paging: ShowWindow resets everything to page 1 and starts the delayed
 * opening, the arrows call ChangePage, and OnClose marks the tutorial seen and closes. curPageNo
 * and the buttons change at once, while the message and picture change halfway through a fade.
 * That fade is kept in sequence, and while it is active further page changes are ignored.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// The show explained in four pages before the first show, while the curtain waits shut. It can be closed only on
/// the last page, which marks it seen in the save record (stored by the end-of-show save).
/// </summary>
public sealed partial class ShowTutorialPop : PopWindow
{
    /// <summary>
    /// Has to match the number of messages, since ChangePage reads messages[page - 1].
    /// </summary>
    public const int maxPageNo = 4;

    /// <summary>Seconds the opening waits, while the curtain closes.</summary>
    const float OpenDelay = 2;

    /// <summary>Seconds of each half of a page change.</summary>
    const float PageFade = 0.25f;

    public static readonly string[] messages =
    [
        "ショー中はお客さんの満足度が上がり\n水族館全体の売上がUPします。",
        "ショー中に出てくる「はーと」を\nタップすると盛り上がり度がUP！\n(虹色のはーとだと・・・！？)",
        "ショーの盛り上がりによって\n売上UP効果はどんどんUPします。",
        "できるだけたくさんのはーとを\nタップしてショーを盛り上げよう！",
    ];

    int curPageNo = 1;
    Sequence? sequence;

    public int CurPageNo => curPageNo;

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(LeftButton, _ => { if (curPageNo > 1) ChangePage(curPageNo - 1); });
        cm.addEventListener(RightButton, _ => { if (curPageNo < maxPageNo) ChangePage(curPageNo + 1); });
        cm.addEventListener(CloseButton, OnClose);
    }

    protected override void onDisabled()
    {
        var cm = MyClickManager.Instance;
        cm.removeEventListener(LeftButton);
        cm.removeEventListener(RightButton);
        cm.removeEventListener(CloseButton);
    }

    public override void ShowWindow()
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        Pop.SetActive(true);
        var open = PopAnimation.Show(Pop, BG, PopItems, () => isPopAnimationNow = false);
        open.InsertCallback(0.05f, () => SoundManager.Instance.playSE("NoticeSE"));
        // Prepended after the sound was inserted, so the sound moves along with the opening: 0.05
        // + 2 = 2.05 s. The callback that clears isPopAnimationNow waits the extra 2 s as well.
        open.PrependInterval(OpenDelay);
        curPageNo = 1;
        PageNoText.Text = "1";
        LeftButton.SetActive(false);
        RightButton.SetActive(true);
        PageItem.SetActive(true);
        CloseButton.SetActive(false);
        ShowPicture(0);
        MessageText.Text = messages[0];
        PopAnimation.Group(ImageCG).Alpha = 1;
        PopAnimation.Group(TextCG).Alpha = 1;
    }

    void ShowPicture(int index)
    {
        for (int i = 0; i < Images.Length; i++) Images[i].SetActive(i == index);
    }

    /// <summary>
    /// Expects a page from 1 to maxPageNo; the arrow listeners check the range before calling. A
    /// call during the 0.5 s fade is dropped, not queued.
    /// </summary>
    public void ChangePage(int page)
    {
        if (sequence?.IsActive == true) return;
        // Read before the swap is scheduled, so it tells which picture is up now. Going 3 to 4 or
        // 4 to 3 keeps the gauge and fades only the text; 2 to 3 and 3 to 2 fade both.
        bool keepPicture = page >= 3 && Images[2].ActiveSelf;
        curPageNo = page;
        PageNoText.Text = page.ToString();
        LeftButton.SetActive(page != 1);
        bool last = page == maxPageNo;
        RightButton.SetActive(!last);
        PageItem.SetActive(!last);
        CloseButton.SetActive(last);
        var image = PopAnimation.Group(ImageCG);
        var text = PopAnimation.Group(TextCG);
        sequence = World.Tweens.Sequence(this)
            .Insert(0, text.FadeTo(0, PageFade, Ease.Linear))
            .InsertCallback(PageFade, () => MessageText.Text = messages[page - 1])
            .Insert(PageFade, text.FadeTo(1, PageFade, Ease.Linear));
        if (keepPicture) return;
        // Joins the text's sequence, so the check at the top covers both fades. Math.Min maps
        // pages 3 and 4 to index 2.
        sequence.Insert(0, image.FadeTo(0, PageFade, Ease.Linear))
            .InsertCallback(PageFade, () => ShowPicture(Math.Min(page, 3) - 1))
            .Insert(PageFade, image.FadeTo(1, PageFade, Ease.Linear));
    }

    void OnClose(MouseEvent e)
    {
        if (isPopAnimationNow) return;
        // Set before closing, so code that runs on the close already finds the tutorial marked as
        // seen.
        MainEngine.Instance.statusManager.ShowTutorialFlg = 1;
        CloseWindow();
    }
}
