using Duruzu.Engine;
using Duruzu.Engine.Animation;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;

namespace Duruzu.Game.BigTank;

/// <summary>
/// The treasure box that sinks into the big tank when its cool-down has run out. Tapped, it offers heart coins for a
/// video; taken, it opens, a heart coin rises out of it, and it fades away until the next time.
/// </summary>
public sealed class PresentBox : Component
{
    /// <summary>World x where the box lands, right of the middle.</summary>
    public const float WorldX = 65;

    public SpriteView Cover1 = null!, Cover2 = null!, Front = null!;
    public Node Coin = null!;
    /// <summary>Absent only where the packaged animations are (a bare test folder).</summary>
    public AnimationPlayer? ssRootCoin;
    public PresentPop presentPop = null!;
    bool isTouched;
    Sequence? sequence1, sequence2;
    public float baseY = 60;
    bool isCoinAnimationNow;

    public bool IsTouched => isTouched;

    public static PresentBox Build(Node parent)
    {
        var node = parent.AddChild("PresentBox");
        var box = node.Add<PresentBox>();
        // A chest about 80 wide, so that it stays a find in the sand and not the tank's centrepiece.
        node.LocalScale = new System.Numerics.Vector2(0.8f);
        box.Coin = node.AddChild("Coin");
        box.ssRootCoin = node.World.Animations.Instantiate("bigtank/present_coin", box.Coin);
        if (box.ssRootCoin is { } coin)
        {
            coin.SortingGroup.SortingLayer = "BigTank/Fish3";
            coin.SortingGroup.Order = 151;
        }
        box.Cover2 = Part(node, "Cover2", "宝箱_開いたふた", 150);
        box.Front = Part(node, "Front", "宝箱_本体", 152);
        box.Cover1 = Part(node, "Cover1", "宝箱_ふた", 153);
        node.Add<HitBox>().Size = new(110, 100);
        return box;
    }

    static SpriteView Part(Node parent, string name, string sprite, int order)
    {
        var view = parent.AddChild(name).Add<SpriteView>();
        view.SpriteName = sprite;
        view.SortingLayer = "BigTank/Fish3";
        view.Order = order;
        return view;
    }

    protected override void onStarted() => presentPop.Closed += PopClosed;

    protected override void onEnabled() => MyClickManager.Instance.addEventListener(Node, OnTouch);

    protected override void onDisabled() => MyClickManager.Instance.removeEventListener(Node);

    /// <summary>Sinks in from 100 above its resting place over 2 s, lid and front fading in; taps wait for it to land.</summary>
    public void SetEnable()
    {
        Node.SetActive(true);
        sequence1?.Kill();
        sequence2?.Kill();
        isTouched = true;
        Cover1.Node.SetActive(true);
        Cover2.Node.SetActive(false);
        Cover2.Alpha = 1;
        Coin.SetActive(false);
        Node.Position = Node.Position with { X = WorldX };
        Node.LocalAngle = 0;
        Node.Y = baseY + 100;
        Cover1.Alpha = Front.Alpha = 0;
        sequence1 = World.Tweens.Sequence(this)
            .Append(Node.MoveYTo(baseY, 2, Ease.InQuad))
            .Insert(0, Cover1.FadeTo(1, 0.5f))
            .Insert(0, Front.FadeTo(1, 0.5f))
            .AppendCallback(() =>
            {
                SetLoopAnimation();
                isTouched = false;
            });
    }

    /// <summary>A little wobble every 4.4 s.</summary>
    public void SetLoopAnimation()
    {
        sequence2?.Kill();
        sequence2 = World.Tweens.Sequence(this)
            .Append(Node.RotateTo(5, 0.1f, Ease.Linear))
            .Append(Node.RotateTo(-5, 0.2f, Ease.Linear))
            .Append(Node.RotateTo(0, 0.1f, Ease.Linear))
            .AppendInterval(4)
            .Repeat();
    }

    void OnTouch(MouseEvent e)
    {
        if (isTouched) return;
        var sm = MainEngine.Instance.statusManager;
        // The developer's idle-time simulation runs the clock by hand; the box waits until it is done.
        if (Pro.TIME_ONLY_TEST == 0 && sm.testHouchiCnt > 0) return;
        isTouched = true;
        presentPop.SetSMoney(sm.GetBonusSmoneyValue());
        presentPop.ShowWindow();
    }

    void PopClosed(bool isGot)
    {
        if (isGot) SetOpenAnimation();
        else isTouched = false;
    }

    /// <summary>The lid opens and the heart coin rises 70 out of the box, then plays once.</summary>
    public void SetOpenAnimation()
    {
        sequence2?.Kill();
        isCoinAnimationNow = false;
        Node.LocalAngle = 0;
        Cover1.Node.SetActive(false);
        Cover2.Node.SetActive(true);
        Coin.SetActive(true);
        ssRootCoin?.Play();
        ssRootCoin?.Stop();
        Coin.Y = 0;
        sequence2 = World.Tweens.Sequence(this)
            .Append(Coin.MoveYTo(70, 0.5f, Ease.Linear))
            .AppendCallback(() =>
            {
                ssRootCoin?.Play(1);
                isCoinAnimationNow = true;
            });
    }

    protected override void onFrame()
    {
        if (!isCoinAnimationNow || ssRootCoin?.IsPlaying == true) return;
        isCoinAnimationNow = false;
        SetDisable();
    }

    /// <summary>The shown lid and the front fade out over 1 s; then the box is hidden until the next time.</summary>
    public void SetDisable()
    {
        var lid = Cover1.Node.ActiveSelf ? Cover1 : Cover2;
        sequence1?.Kill();
        sequence1 = World.Tweens.Sequence(this)
            .Insert(0, lid.FadeTo(0, 1))
            .Insert(0, Front.FadeTo(0, 1))
            .AppendCallback(() => Node.SetActive(false));
    }

    protected override void onDestroyed()
    {
        sequence1?.Kill();
        sequence2?.Kill();
    }
}
