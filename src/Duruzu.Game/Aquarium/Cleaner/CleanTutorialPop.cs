using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// The guide presents the coin cleaner the first time it can be used: seven typed messages, the cleaner's picture
/// and an arrow at a copy of the clean button. Closing marks the tutorial as seen.
/// </summary>
public sealed partial class CleanTutorialPop : PopWindow
{
    static readonly string[] messages =
    [
        "館長さん、\n水族館が賑やかになってきましたね！", "でも、これだけ館内が広いと\nはーとコインの回収が大変ですよね？",
        "そんな館長さんのために！", "すべてのはーとコインを自動で回収できる\n便利グッズをプレゼントします！！", "少し時間がかかりますが・・・",
        "手で拾うよりもちょっと多めに\nコインを回収できるみたいですよ！", "ぜひ有効活用してみてくださいね！",
    ];

    /// <summary>The message that presents the cleaner, 0-based.</summary>
    const int PresentIndex = 3;

    public readonly int messageNum = messages.Length;
    public int textIndex = -1;
    TypedMessage? typer;

    /// <summary>Made on first use: the message label is set after the component is added.</summary>
    TypedMessage Typer => typer ??= MakeTyper();
    Sequence? arrowDispSeq, arrowAnimeSeq, tapMarkAnimeSeq;

    public int MessageState => Typer.State;

    TypedMessage MakeTyper()
    {
        var typer = new TypedMessage(MessageText);
        typer.SecondTick += () => { if (textIndex == PresentIndex) PresentCleaner(); };
        typer.Ready += () =>
        {
            tapMarkAnimeSeq = Narration.Pulse(TapMark, tapMarkAnimeSeq);
            TapArea.SetActive(true);
        };
        return typer;
    }

    protected override void onStarted() => PlaceButtonImage();
    protected override void onEnabled() => MyClickManager.Instance.addEventListener(TapArea, _ => OnTapArea());
    protected override void onDisabled() => MyClickManager.Instance.removeEventListener(MouseEventType.CLICK, TapArea);
    protected override void onFrame() => Typer.Step(World.Time.DeltaTime);

    /// <summary>The copy of the clean button lies exactly over the real one, wherever the bars stand.</summary>
    void PlaceButtonImage()
    {
        ButtonImg.Position = CleanButton.Position;
        Arrow.Position = CleanButton.Position + new System.Numerics.Vector3(0, 74, 0);
    }

    protected override void OnShowStarted()
    {
        PlaceButtonImage();
        foreach (var n in new[] { TapArea, TapMark, ButtonImg, Arrow, CleanImage.Node }) n.SetActive(false);
        Typer.Clear();
    }

    protected override void OnShowEnded() => InitMessageText(0);

    protected override void OnCloseStarted()
    {
        arrowAnimeSeq?.Kill();
        arrowAnimeSeq = null;
        StatusManager.Instance.CleanTutFlg = 1;
        SoundManager.Instance.stopSEAll();
    }

    void InitMessageText(int index)
    {
        textIndex = index;
        Typer.Start(messages[index]);
        TapArea.SetActive(false);
        TapMark.SetActive(false);
    }

    public void OnTapArea()
    {
        SoundManager.Instance.stopSE("TextSE");
        if (textIndex >= messageNum - 1) CloseWindow();
        else InitMessageText(textIndex + 1);
    }

    /// <summary>The cleaner's picture, the button copy and the arrow come with the present; they stay to the end.</summary>
    void PresentCleaner()
    {
        SoundManager.Instance.playSE("FstageSE");
        Narration.FadeIn(CleanImage.Node, 0.25f);
        ButtonImg.SetActive(true);
        if (arrowDispSeq is { IsActive: true }) return;
        arrowDispSeq = World.Tweens.Sequence(this).Append(Narration.FadeIn(Arrow, 0.5f)).OnComplete(() => arrowDispSeq = null);
        arrowAnimeSeq ??= Narration.Bob(ArrowImage);
    }

    /// <summary>Takes the arrow away, with the dim ground when asked; nothing runs it while the arrow still appears.</summary>
    public void SetArrowHideAnime(bool withBG)
    {
        if (arrowDispSeq is { IsActive: true }) return;
        arrowDispSeq = World.Tweens.Sequence(this).Insert(0, PopAnimation.Group(Arrow).FadeTo(0, 0.5f, Ease.Linear));
        if (withBG) arrowDispSeq.Insert(0, PopAnimation.Group(BG).FadeTo(0, 0.5f, Ease.Linear));
        arrowDispSeq.OnComplete(() =>
        {
            Arrow.SetActive(false);
            if (withBG) BG.SetActive(false);
            arrowDispSeq = null;
        });
    }
}
