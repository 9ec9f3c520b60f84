using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// The opening of a new game: the guide types 27 messages, asks the player to become the director (both answers
/// accept), explains the game in pictures, hands over to the live aquarium when the first visitor walks in, points at
/// the sales display and opens the normal screen. Income starts when the first visitor watches tank 1.
/// </summary>
public sealed partial class OpeningPop : PopWindow
{
    static readonly string[] messages =
    [
        "ピコリムの世界へようこそ！", "ここはピコリム世界に新しくできた\n水族館です！", "人々の期待も高まった今日、\nついにオープン！",
        "のはずだったんですが・・・・・・・", "実はここの館長になるはずだった人が\nいなくなってしまったんです！", "そこのあなた！",
        "館長に向いてそうな顔つきを\nしていますね！", "このduruzuの\n館長になってもらえませんか？",
        "ありがとうございます！\nそういってもらえる気がしていました！", "ではさっそく、館長のお仕事について\nご説明します！",
        "館長さんには、この水族館を\nたくさんの生き物で賑わせて", "活気あふれる売れっ子水族館に\nしていただきたいです！",
        "水族館を繁盛させるためには…", "釣りをして水族館の生き物を\n増やしたり…", "釣った生き物のレベルを上げて、\nより魅力的に育てたり…",
        "水槽やお土産屋を\nグレードアップしたり…", "水族館が豪華になるほど\nお客さんの満足度が上がり", "売り上げもその分上がっていきます！",
        "今はまだ1匹しかいませんが…", "これから頑張っていきましょう！", "あ、さっそくお客さんが\n入ってきましたよ！", "・・・・・・",
        "どうやら水槽を見て満足してくれたようです！", "水族館の売り上げはここで\n確認できます", "生き物のレベルアップや\n釣り場の解放など",
        "水族館の発展のために上手く\n使ってくださいね！", "それではこれからよろしくお願いします！",
    ];

    const int AskIndex = 7, HandOverIndex = 20, VisitorIndex = 21, ArrowIndex = 23, SalesIndex = 24;

    public MainScene MainSceneObj = null!;
    public HitoContainer? hc;
    public readonly int messageNum = messages.Length;
    public int textIndex = -1;
    public bool isFirstHitoWatched;
    bool tapedYesButton;
    TypedMessage? typer;

    /// <summary>Made on first use: the message label is set after the component is added.</summary>
    TypedMessage Typer => typer ??= MakeTyper();
    Sequence? arrowDispSeq, arrowAnimeSeq, tapMarkAnimeSeq;

    public int MessageState => Typer.State;

    static MyClickManager Clicks => MyClickManager.Instance;

    TypedMessage MakeTyper()
    {
        var typer = new TypedMessage(MessageText);
        typer.SecondTick += () => MessageEffect(textIndex);
        typer.Typed += () =>
        {
            if (textIndex == SalesIndex && MainSceneObj.tc.GetTankManager(0) is { } first) first.UIDisableType = 1;
        };
        typer.Ready += OfferTap;
        return typer;
    }

    protected override void onStarted()
    {
        if (hc is not null) hc.TutWatched += FirstHitoWatched;
    }

    protected override void onDestroyed()
    {
        if (hc is not null) hc.TutWatched -= FirstHitoWatched;
    }

    protected override void onEnabled()
    {
        Clicks.addEventListener(Yes1Button, _ => OnYesButton());
        Clicks.addEventListener(Yes2Button, _ => OnYesButton());
        Clicks.addEventListener(TapArea, _ => OnTapArea());
    }

    protected override void onDisabled()
    {
        foreach (var n in new[] { Yes1Button, Yes2Button, TapArea }) Clicks.removeEventListener(MouseEventType.CLICK, n);
    }

    protected override void OnShowStarted()
    {
        TapArea.SetActive(false);
        TapMark.SetActive(false);
        YesButtons.SetActive(false);
        MessageText.Text = "";
    }

    protected override void OnShowEnded() => InitMessageText(0);

    protected override void OnCloseStarted()
    {
        arrowAnimeSeq?.Kill();
        MainSceneObj.ShowNormal();
        StatusManager.Instance.setTutorialFlg(1);
        SoundManager.Instance.stopSEAll();
    }

    /// <summary>The opening raises no closed event: its close hands the screen back through the main scene.</summary>
    protected override void OnClosed() { }

    protected override void onFrame() => Typer.Step(World.Time.DeltaTime);

    void InitMessageText(int index)
    {
        textIndex = index;
        Typer.Start(messages[index]);
        TapArea.SetActive(false);
        TapMark.SetActive(false);
    }

    /// <summary>What a message does when its first character shows.</summary>
    void MessageEffect(int index)
    {
        switch (index)
        {
            case 4: SoundManager.Instance.playSE("OPSE1"); SetImage(1); break;
            case 8: SoundManager.Instance.playSE("OPSE2"); SetImage(0); break;
            case >= 13 and <= 18: ChangeImage(index - 11); break;
            case 19: Image8Serif.SetActive(true); break;
            case ArrowIndex: ShowArrow(); break;
            case 26: HideArrow(); break;
        }
    }

    /// <summary>The question waits for an answer; every other message for a tap anywhere.</summary>
    void OfferTap()
    {
        tapMarkAnimeSeq = Narration.Pulse(TapMark, tapMarkAnimeSeq);
        if (textIndex != AskIndex)
        {
            TapArea.SetActive(true);
            return;
        }
        TapArea.SetActive(false);
        Narration.FadeIn(YesButtons, 0.25f);
    }

    public void OnYesButton()
    {
        if (tapedYesButton) return;
        tapedYesButton = true;
        SoundManager.Instance.playSE("OPSE3");
        PopAnimation.Group(YesButtons).FadeTo(0, 0.25f, Ease.Linear).OnComplete(() =>
        {
            YesButtons.SetActive(false);
            InitMessageText(AskIndex + 1);
        });
    }

    public void OnTapArea()
    {
        SoundManager.Instance.stopSE("TextSE");
        if (textIndex == VisitorIndex && !isFirstHitoWatched) InitMessageText(VisitorIndex);
        else if (textIndex == HandOverIndex)
        {
            MainSceneObj.ShowTutorialType1();
            TapArea.SetActive(false);
        }
        else if (textIndex == messageNum - 1) CloseWindow();
        else InitMessageText(textIndex + 1);
    }

    /// <summary>The visitors' report: 0 when the first visitor stands at tank 1, 1 when it has finished watching.</summary>
    public void FirstHitoWatched(int step)
    {
        if (step == 0)
        {
            Narration.FadeIn(Message_, 0.25f);
            InitMessageText(textIndex + 1);
            StatusManager.Instance.StopMoneyFlg = false;
        }
        else if (step == 1)
        {
            InitMessageText(textIndex + 1);
            isFirstHitoWatched = true;
        }
    }

    /// <summary>The message box moves under the live aquarium, hidden until the first visitor arrives.</summary>
    public void SetMessageYBottom()
    {
        Message_.Y = -333;
        Message_.SetActive(false);
        BG.SetActive(false);
        ImageSet.SetActive(false);
        MessageText.Text = "";
    }

    public void SetImage(int index)
    {
        for (int i = 0; i < Images.Count; i++) Images[i].SetActive(i == index);
    }

    void ChangeImage(int index) =>
        World.Tweens.Sequence(this)
            .Append(ImageCG.FadeTo(0, 0.25f, Ease.Linear))
            .AppendCallback(() => SetImage(index))
            .Append(ImageCG.FadeTo(1, 0.25f, Ease.Linear));

    /// <summary>The arrow at the sales display, with the dim ground behind it.</summary>
    void ShowArrow()
    {
        Arrow.LocalPosition = new(2.56f, UpperUI.LocalPosition.Y + 410, 0);
        Arrow.LocalAngle = 0;
        if (arrowDispSeq is { IsActive: true }) return;
        arrowDispSeq = World.Tweens.Sequence(this)
            .Insert(0, Narration.FadeIn(BG, 0.5f))
            .Insert(0, Narration.FadeIn(Arrow, 0.5f))
            .OnComplete(() => arrowDispSeq = null);
        arrowAnimeSeq ??= Narration.Bob(ArrowImage);
    }

    void HideArrow()
    {
        if (arrowDispSeq is { IsActive: true }) return;
        arrowDispSeq = World.Tweens.Sequence(this)
            .Insert(0, PopAnimation.Group(BG).FadeTo(0, 0.5f, Ease.Linear))
            .Insert(0, PopAnimation.Group(Arrow).FadeTo(0, 0.5f, Ease.Linear))
            .OnComplete(() =>
            {
                BG.SetActive(false);
                Arrow.SetActive(false);
                arrowDispSeq = null;
            });
    }
}
