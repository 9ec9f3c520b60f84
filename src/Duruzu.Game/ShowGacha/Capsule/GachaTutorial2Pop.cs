using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.BigTank;
using Duruzu.Game.Ui;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// The second capsule tutorial, after the first creature: it waits 3 s for the curtain, lowers the big tank into
/// view, and tells of the show, uncovering the tank with its second message.
/// </summary>
public sealed class GachaTutorial2Pop : CapsuleTutorialPop
{
    public static readonly string[] messages =
    [
        "おめでとうございます！\nかわいい生き物が当たりましたね！",
        "大水槽ではショーを開催して\n売上を増やすことができます。",
        "ぜひやってみてくださいね！",
    ];

    public BigTankManager? btMnger;
    public Node UnMask = null!;
    public float messageWaitTime = -1;
    Tween? delay;

    public override IReadOnlyList<string> Messages => messages;

    public static GachaTutorial2Pop Build(Node parent)
    {
        var w = Build<GachaTutorial2Pop>(parent, "GachaTutorial2Pop", -300);
        // The uncovered tank: a bright frame over the big tank's window in the upper half.
        w.UnMask = Kit.Sliced("frame_picture", 600, 420, "UnMask").At(0, 200).Hidden();
        w.UnMask.Require<Image>().Color = new Color(1, 1, 1, 0.9f);
        w.PopItems.With(w.UnMask);
        w.UnMask.SetAsFirstSibling();
        w.Arrow.LocalPosition2 = new(0, 450);
        return w;
    }

    public override void ShowWindow()
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        ResetMessages();
        Message.SetActive(false);
        UnMask.SetActive(false);
        // The pop-in waits for the curtain and the creature's arrival.
        delay = World.Tweens.Sequence(Node).AppendInterval(3).OnComplete(() =>
        {
            OnPopItemsSoon();
            PopAnimation.Show(Pop, BG, PopItems, () =>
            {
                isPopAnimationNow = false;
                messageWaitTime = 0.5f;
            });
        });
    }

    /// <summary>When the panel has faded in (0.35 s into the pop-in), the tank's floor moves to its tutorial place.</summary>
    void OnPopItemsSoon() => World.Tweens.Sequence(Node).AppendInterval(0.35f).OnComplete(() => btMnger?.SetGachaTutorialPosition());

    protected override void onFrame()
    {
        if (messageWaitTime != -1)
        {
            messageWaitTime -= World.Time.DeltaTime;
            if (messageWaitTime <= 0)
            {
                messageWaitTime = -1;
                Narration.FadeIn(Message, 0.2f).OnComplete(() => InitMessageText(0));
            }
        }
        base.onFrame();
    }

    protected override void OnFirstCharacter(int index)
    {
        if (index != 1) return;
        SetArrowDispAnime();
        UnMask.SetActive(true);
    }

    protected override void onDestroyed() => delay?.Kill();
}
