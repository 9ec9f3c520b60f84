using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// The two capsule tutorials' shared design: a speech panel typing three messages with the typing sound, a blinking
/// tap sign once a message has settled, a bobbing arrow, and a tap area that goes on to the next message or closes
/// the window after the last one.
/// </summary>
public abstract class CapsuleTutorialPop : PopWindow
{
    public Node TapArea = null!, TapMark = null!, Message = null!, Arrow = null!, ArrowImage = null!;
    public Label MessageText = null!;
    public int textIndex = -1;
    public float charInterval = 0.05f;
    protected TypedMessage typing = null!;
    Tween? arrowDispSeq;
    Sequence? arrowAnimeSeq, tapMarkAnimeSeq;

    public abstract IReadOnlyList<string> Messages { get; }
    public int messageNum => Messages.Count;
    public int messageState => typing.State;

    /// <summary>The message being typed, and how many of its characters are shown.</summary>
    public string curMessage => typing.Message;
    public int curCharNum => typing.CharNum;

    /// <summary>At the first character of message <paramref name="index"/>: the window's arrow cue.</summary>
    protected abstract void OnFirstCharacter(int index);

    /// <summary>The panel and arrow of both windows; the caller places the arrow.</summary>
    protected static T Build<T>(Node parent, string name, float panelY) where T : CapsuleTutorialPop, new()
    {
        var pop = Kit.Group(name, 1600, 1600);
        pop.SetParent(parent, keepWorldPose: false);
        var bg = Kit.Block(Palette.Dim, 1600, 1600, "BG");
        var items = Kit.Group("PopItems", 640, 1136);
        var w = pop.Add<T>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        w.Message = Kit.Sliced("panel", 560, 200, "Message").At(0, panelY).With(
            Kit.Picture("heart_coin", 70, 70, "Guide").At(-230, 70));
        w.MessageText = Kit.Paragraph("", 480, 130, 24, "MessageText").At(10, -10).Require<Label>();
        w.MessageText.Align = TextAlign.MiddleCenter;
        w.TapMark = Kit.Picture("tutorial_arrow", 30, 30, "TapMark").At(240, -70).Hidden();
        w.TapMark.LocalAngle = 180;
        w.Message.With(w.MessageText.Node, w.TapMark);
        w.Arrow = Kit.Group("Arrow", 80, 80).Hidden();
        w.ArrowImage = Kit.Picture("tutorial_arrow", 70, 70, "ArrowImage");
        w.ArrowImage.LocalAngle = 180;
        w.Arrow.With(w.ArrowImage);
        w.TapArea = Kit.Block(Color.Transparent, 1600, 1600, "TapArea").Hidden();
        items.With(w.Message, w.Arrow, w.TapArea);
        pop.With(bg, items);
        foreach (var n in new[] { pop, bg, items, w.Arrow, w.Message, w.TapMark }) PopAnimation.Group(n);
        pop.SetActive(false);
        w.typing = new TypedMessage(w.MessageText, w.charInterval);
        w.typing.SecondTick += () => w.OnFirstCharacter(w.textIndex);
        w.typing.Ready += () => w.EnableTap(true);
        return w;
    }

    protected override void onEnabled() => MyClickManager.Instance.addEventListener(TapArea, _ => OnTapArea());
    protected override void onDisabled() => MyClickManager.Instance.removeEventListener(TapArea);

    protected override void onFrame()
    {
        if (typing.State >= 0) typing.Step(World.Time.DeltaTime);
    }

    public void InitMessageText(int i)
    {
        textIndex = i;
        typing.Start(Messages[i]);
        TapArea.SetActive(false);
        TapMark.SetActive(false);
    }

    void EnableTap(bool withArea)
    {
        tapMarkAnimeSeq = Narration.Pulse(TapMark, tapMarkAnimeSeq);
        TapArea.SetActive(withArea);
    }

    void OnTapArea()
    {
        SoundManager.Instance.stopSE("TextSE");
        if (textIndex + 1 == messageNum) CloseWindow();
        else InitMessageText(textIndex + 1);
    }

    /// <summary>Hides what the messages show before the first one starts.</summary>
    protected void ResetMessages()
    {
        TapArea.SetActive(false);
        TapMark.SetActive(false);
        typing.Clear();
        textIndex = -1;
    }

    protected void SetArrowDispAnime()
    {
        if (arrowDispSeq is { IsActive: true }) return;
        arrowDispSeq = Narration.FadeIn(Arrow, 0.5f).OnComplete(() => arrowDispSeq = null);
        SetArrowAnime();
    }

    void SetArrowAnime()
    {
        if (arrowAnimeSeq is { IsActive: true }) return;
        arrowAnimeSeq = Narration.Bob(ArrowImage);
    }

    protected void SetArrowHideAnime()
    {
        if (arrowDispSeq is { IsActive: true }) return;
        arrowDispSeq = PopAnimation.Group(Arrow).FadeTo(0, 0.5f, Ease.Linear).OnComplete(() =>
        {
            Arrow.SetActive(false);
            arrowDispSeq = null;
        });
    }

    public override void CloseWindow()
    {
        if (isPopAnimationNow) return;
        base.CloseWindow();
        arrowAnimeSeq?.Kill();
        arrowAnimeSeq = null;
        tapMarkAnimeSeq?.Kill();
        SoundManager.Instance.stopSEAll();
    }

    /// <summary>Places the arrow so that its tip points down at a world point.</summary>
    protected void PointAt(Vector2 world, float above = 80) => Arrow.LocalPosition2 = PopItems.WorldToLocal(world) + new Vector2(0, above);
}

/// <summary>
/// The first capsule tutorial: the big tank is open and the DX capsule can be drawn. It points at the main screen's
/// capsule button, laid over the dimmed screen; closing it marks the tutorial as seen.
/// </summary>
public sealed class GachaTutorialPop : CapsuleTutorialPop
{
    public static readonly string[] messages =
    [
        "大水槽が解放され、\nDXカプセルが引けるようになりました！",
        "DXカプセルからは大水槽専用の\n生き物をゲットできます！",
        "今すぐ引いてみましょう！",
    ];

    public Node? GachaButton;
    public Node GachImg = null!;

    public override IReadOnlyList<string> Messages => messages;

    public static GachaTutorialPop Build(Node parent, Node? gachaButton)
    {
        var w = Build<GachaTutorialPop>(parent, "GachaTutorialPop", -120);
        w.GachaButton = gachaButton;
        w.GachImg = Kit.Picture("capsule", 90, 90, "GachImg").Hidden();
        w.PopItems.With(w.GachImg);
        w.GachImg.SetAsFirstSibling();
        return w;
    }

    protected override void onStarted() => PlaceOverButton();

    void PlaceOverButton()
    {
        var button = Must.Exist(GachaButton);
        GachImg.LocalPosition2 = PopItems.WorldToLocal(button.Position2);
        PointAt(button.Position2);
    }

    protected override void OnShowStarted()
    {
        ResetMessages();
        GachImg.SetActive(false);
        PlaceOverButton();
    }

    protected override void OnShowEnded()
    {
        InitMessageText(0);
        GachImg.SetActive(true);
    }

    protected override void OnFirstCharacter(int index)
    {
        if (index == 0) SetArrowDispAnime();
        else if (index == 2) SetArrowHideAnime();
    }

    protected override void OnCloseStarted() => MainEngine.Instance.statusManager.DXGachaTutorialFlg = 1;
}
