/*
 * Plays the delivery of one accessory on nodes that are reused for each showing. SetData fills in
 * the name, picture and date; ShowWindow only resets the nodes and runs the timed sequence, so the
 * data has to be set for the accessory being shown. While the sequence runs isPopAnimationNow is
 * true, and the buttons and a second ShowWindow do nothing. Afterwards a button either opens the
 * share window with the stored name and sprite, or goes through Leave, which closes the window and
 * reports the choice through Closed.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Ui;

namespace Duruzu.Game.BigTank;

/// <summary>
/// The delivery of a new accessory (about 3.5 s, every step linear): the box slides in, bounces, opens, the accessory
/// pops out and rises onto its stand while the box drops away, then the name, the date and the buttons fade in.
/// <see cref="Closed"/> tells where the player goes: 0 back to the shop, 1 on to the dress-up window.
/// </summary>
public sealed partial class AcceGetPop : PopWindow
{
    public AcceSharePop sharePop = null!;
    public int index;
    /// <summary>
    /// Tallest the picture may stand: one 400 high is drawn at scale 0.5, one 150 high keeps its
    /// own size.
    /// </summary>
    public float maxHeight = 200;
    public string itemSp = "", itemName = "";
    public int toBt;

    /// <summary>Raised as the window starts closing, with <see cref="toBt"/>.</summary>
    public new event Action<int>? Closed;

    /// <summary>
    /// Listeners last only while the window is enabled; onDisabled must remove the same three
    /// buttons.
    /// </summary>
    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(CloseButton, _ => Leave(0));
        cm.addEventListener(ToBTButton, _ => Leave(1));
        cm.addEventListener(ShareButton, _ => OnShare());
    }

    protected override void onDisabled()
    {
        var cm = MyClickManager.Instance;
        foreach (var b in new[] { CloseButton, ToBTButton, ShareButton }) cm.removeEventListener(b);
    }

    public void SetData(int acceIndex)
    {
        index = acceIndex;
        itemName = AcceLook.DisplayName(index);
        NameText.Text = itemName;
        itemSp = BigTankManager.AcceSpriteName(index);
        AcceLook.FitHeight(ItemImage, AcceLook.SpriteOf(index), maxHeight);
        var now = World.Clock.Now;
        DayText.Text = now.Month + "月" + now.Day + "日";
    }

    public override void ShowWindow()
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        Pop.SetActive(true);
        PopAnimation.Group(Pop).Alpha = 1;
        PopAnimation.Group(PopItems).Alpha = 1;
        PopItems.LocalScale = Vector2.One;
        var bg = PopAnimation.Group(BG);
        bg.Alpha = 0;
        // The last run left the box inactive, lowered and transparent, so each value the sequence
        // changes is put back first.
        Box.SetActive(true);
        Box.LocalPosition2 = new Vector2(418, -111);
        Group(Box_Futa1).Alpha = 1;
        Group(Box_Futa2).Alpha = 0;
        ItemObj.SetActive(false);
        ItemObj.LocalScale = new Vector2(0.5f);
        ItemObj.Y = -56.33f;
        BoxItem2.SetActive(false);
        BoxItem2.Y = -52;
        Group(Box).Alpha = 1;
        Group(BoxItem2).Alpha = 1;
        foreach (var n in new[] { ItemBase, DetailItem, UIs }) Group(n).Alpha = 0;
        const Ease L = Ease.Linear;
        var sound = SoundManager.Instance;
        // Times count from the end of the delay set below. The front appears at 0.98 s, when the
        // box has landed: box y -111 plus the lift of 59 is the front's -52. Both then drop
        // together, to -276 and -217, which keeps that 59.
        var seq = Pop.Sequence()
            .Insert(0, bg.FadeTo(1, 0.4f, L).OnComplete(() => sound.playSE("AcceSE1")))
            .Insert(0.5f, Box.MoveXTo(0, 0.36f, L))
            .Insert(0.86f, Box.MoveYTo(-102, 0.06f, L))
            .Insert(0.92f, Box.MoveYTo(-111, 0.06f, L).OnComplete(() => BoxItem2.SetActive(true)))
            .Insert(1.26f, Group(Box_Futa1).FadeTo(0, 0.13f, L))
            .Insert(1.33f, Group(Box_Futa2).FadeTo(1, 0.13f, L))
            .InsertCallback(1.6f, () => ItemObj.SetActive(true))
            .Insert(1.6f, ItemObj.ScaleTo(1, 0.2f, L).OnComplete(() => sound.playSE("AcceSE2")))
            .Insert(1.6f, ItemObj.MoveYTo(341, 0.36f, L))
            .Insert(1.76f, Box.MoveYTo(-276, 0.36f, L))
            .Insert(1.76f, BoxItem2.MoveYTo(-217, 0.36f, L))
            .Insert(1.96f, ItemObj.MoveYTo(310, 0.36f, L))
            .Insert(1.96f, Group(ItemBase).FadeTo(1, 0.26f, L))
            .Insert(2.0f, Group(Box).FadeTo(0, 0.16f, L).OnComplete(() => Box.SetActive(false)))
            .Insert(2.0f, Group(BoxItem2).FadeTo(0, 0.16f, L))
            .Insert(2.23f, Group(DetailItem).FadeTo(1, 0.3f, L))
            .Insert(2.7f, Group(UIs).FadeTo(1, 0.3f, L))
            .OnComplete(() => isPopAnimationNow = false);
        // The steps end at 3.0 s, so the delay brings the whole to 3.5 s, and touches are ignored
        // during it too.
        seq.WithDelay(0.5f);
    }

    static OpacityGroup Group(Node n) => PopAnimation.Group(n);

    /// <summary>
    /// The choice is stored before closing because OnCloseStarted passes it on.
    /// </summary>
    void Leave(int to)
    {
        if (isPopAnimationNow) return;
        toBt = to;
        CloseWindow();
    }

    protected override void OnCloseStarted() => Closed?.Invoke(toBt);

    protected override void OnClosed() => SoundManager.Instance.SetBGMClip(1);

    void OnShare()
    {
        if (isPopAnimationNow) return;
        sharePop.SetItem(itemName, itemSp);
        sharePop.ShowWindow();
    }
}
