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
    public Node UnMask = null!, HoleCover = null!;

    /// <summary>Where the show sign's board stands with the floor in its tutorial position, from the screen's centre.</summary>
    static readonly float SignScreenY = BigTankManager.Origin.Y + BigTankManager.TUTORIAL_FLOOR_POSITION + ShowItem.SignY;

    /// <summary>
    /// The window the cut-out opens, in stage units from the centre: from under the show sign's feet (100 under its
    /// board's centre) to the top of the free view (430, just under the heads-up bar), so that the tank and the sign
    /// on its viewing floor show together.
    /// </summary>
    static readonly float HoleTop = 430, HoleBottom = SignScreenY - 100, HoleY = (HoleTop + HoleBottom) / 2, HoleWidth = 620,
        HoleHeight = HoleTop - HoleBottom;

    /// <summary>The arrow points down at the sign, standing over its board (60 over the centre) on the tank's foot.</summary>
    static readonly float ArrowY = SignScreenY + 60 + 45;
    public float messageWaitTime = -1;
    Tween? delay;

    public override IReadOnlyList<string> Messages => messages;

    public static GachaTutorial2Pop Build(Node parent)
    {
        var w = Build<GachaTutorial2Pop>(parent, "GachaTutorial2Pop", -300);
        // The dim ground is four pieces around the big tank's window and a cover over it, which the cut-out lifts.
        var old = w.BG;
        w.BG = Kit.Group("BG", 1600, 1600);
        float top = HoleY + HoleHeight / 2, bottom = HoleY - HoleHeight / 2, side = (1600 - HoleWidth) / 2;
        w.BG.With(
            Kit.Block(Palette.Dim, 1600, 800 - top, "Above").At(0, (800 + top) / 2),
            Kit.Block(Palette.Dim, 1600, 800 + bottom, "Below").At(0, (bottom - 800) / 2),
            Kit.Block(Palette.Dim, side, HoleHeight, "Left").At(-(HoleWidth + side) / 2, HoleY),
            Kit.Block(Palette.Dim, side, HoleHeight, "Right").At((HoleWidth + side) / 2, HoleY));
        w.HoleCover = Kit.Block(Palette.Dim, HoleWidth, HoleHeight, "HoleCover").At(0, HoleY);
        w.BG.With(w.HoleCover);
        w.BG.SetParent(w.Pop, keepWorldPose: false);
        w.BG.SetAsFirstSibling();
        PopAnimation.Group(w.BG);
        old.Destroy();
        // The cut-out's rim: four yellow bars around the window.
        w.UnMask = Kit.Group("UnMask", HoleWidth, HoleHeight).At(0, HoleY).Hidden().With(
            Kit.Block(Palette.Yellow, HoleWidth + 8, 6, "Top").At(0, HoleHeight / 2),
            Kit.Block(Palette.Yellow, HoleWidth + 8, 6, "Bottom").At(0, -HoleHeight / 2),
            Kit.Block(Palette.Yellow, 6, HoleHeight, "Left").At(-HoleWidth / 2, 0),
            Kit.Block(Palette.Yellow, 6, HoleHeight, "Right").At(HoleWidth / 2, 0));
        foreach (var bar in w.UnMask.Children) bar.Require<Image>().HitTarget = false;
        w.PopItems.With(w.UnMask);
        w.UnMask.SetAsFirstSibling();
        w.Arrow.LocalPosition2 = new(0, ArrowY);
        return w;
    }

    public override void ShowWindow()
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        ResetMessages();
        Message.SetActive(false);
        UnMask.SetActive(false);
        HoleCover.SetActive(true);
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
        HoleCover.SetActive(false);
    }

    protected override void onDestroyed() => delay?.Kill();
}
