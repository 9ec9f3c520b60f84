using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// The guide's word after the first heart coin is picked up: four typed messages on what heart coins are for, with
/// two pictures. It opens 1.5 s after it is asked for, so the coin's own rise is seen first.
/// </summary>
public sealed partial class SMoneyHintPop : PopWindow
{
    static readonly string[] messages =
    [
        "おや、はーとコインを\n拾われたようですね！", "はーとコインは生き物の特訓に\n必要となるものです",
        "生き物を特訓させると、なんと\n売上効率が何倍にも上がるんですよ！", "水族館の人気UPのためにも\nぜひやってみてくださいね！",
    ];

    /// <summary>Seconds between the call and the start of the standard opening.</summary>
    const float OpenDelay = 1.5f;

    public readonly int messageNum = messages.Length;
    public int textIndex;

    /// <summary>True while the picture cross-fades to the next one.</summary>
    public bool isImageChangeing;
    TypedMessage? typer;
    Sequence? tapMarkAnimeSeq;

    /// <summary>Made on first use: the message label is set after the component is added.</summary>
    TypedMessage Typer => typer ??= MakeTyper();

    public int MessageState => Typer.State;

    /// <summary>Raised as the close begins.</summary>
    public event Action? StartClosing;

    TypedMessage MakeTyper()
    {
        var t = new TypedMessage(MessageText);
        t.SecondTick += () => PictureStep(textIndex);
        t.Ready += () =>
        {
            tapMarkAnimeSeq = Narration.Pulse(TapMark, tapMarkAnimeSeq);
            TapArea.SetActive(true);
        };
        return t;
    }

    protected override void onEnabled() => MyClickManager.Instance.addEventListener(TapArea, _ => OnTapArea());
    protected override void onDisabled() => MyClickManager.Instance.removeEventListener(MouseEventType.CLICK, TapArea);
    protected override void onFrame() => Typer.Step(World.Time.DeltaTime);

    public override void ShowWindow()
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        TapArea.SetActive(false);
        TapMark.SetActive(false);
        Typer.Clear();
        PopAnimation.Show(Pop, BG, PopItems, () =>
        {
            isPopAnimationNow = false;
            InitMessageText(textIndex);
        }).PrependInterval(OpenDelay);
    }

    protected override void OnCloseStarted()
    {
        StartClosing?.Invoke();
        StatusManager.Instance.setTutorialFlg(2);
        SoundManager.Instance.stopSE("TextSE");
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
        if (textIndex >= messageNum - 1) CloseWindow();
        else InitMessageText(textIndex + 1);
    }

    /// <summary>The frame comes with the second message, its picture changes with the third and it goes with the last.</summary>
    void PictureStep(int index)
    {
        switch (index)
        {
            case 1:
                SetImage(0);
                Narration.FadeIn(ImageBase.Node, 0.25f);
                break;
            case 2:
                isImageChangeing = true;
                World.Tweens.Sequence(this)
                    .Append(ImageCG.FadeTo(0, 0.25f, Ease.Linear))
                    .AppendCallback(() => SetImage(1))
                    .Append(ImageCG.FadeTo(1, 0.25f, Ease.Linear))
                    .AppendCallback(() => isImageChangeing = false);
                break;
            case 3:
                ImageBase.FadeTo(0, 0.25f, Ease.Linear).OnComplete(() => ImageBase.Node.SetActive(false));
                break;
        }
    }

    void SetImage(int index)
    {
        for (int i = 0; i < Images.Length; i++) Images[i].SetActive(i == index);
    }
}
