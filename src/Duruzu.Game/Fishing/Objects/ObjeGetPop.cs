/*
 * Plays the prize window as three views in turn, Items1, Items2 and Items3, all under Pop.
 * SetObjeIndex writes the name, sprites and EXP text, and ShowWindow resets the first view and
 * starts the sequence built by Timeline, so the index has to be set before the window is shown.
 * Partway through, the sequence calls ToReveal to swap Items1 for Items2; the two close handlers
 * then lead to Items3 and out. ShowWindow and both close handlers test and set isPopAnimationNow,
 * so a new transition cannot start while another runs.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>
/// The tank object won with the golden boot: the boot lands, shakes and bursts, the object flies out, then the
/// reveal names it and lets it land. The first close shows the closing view; the second closes and raises
/// <see cref="Closed"/>, which starts the cast's EXP animation.
/// </summary>
public sealed partial class ObjeGetPop : Component
{
    public Node Pop = null!, BG = null!, Items1 = null!, Items2 = null!, Items3 = null!, Boots = null!, BootsIllust = null!;
    public Node ObjeImage1 = null!, TextSet1 = null!, TextSet2 = null!, TextSet3 = null!, BGBase = null!, ObjePos = null!, UIs = null!;
    public Node CloseButton1 = null!, CloseButton2 = null!, ShareButton = null!;
    public Image ObjeImage2 = null!, ObjeImage1Picture = null!;
    public Label NameText1 = null!, NameText2 = null!, ExpText = null!;
    public ObjeSharePop sharePop = null!;
    /// <summary>
    /// Kept from SetObjeIndex so that OnShareButton can later hand the same name and sprite to the
    /// share window.
    /// </summary>
    public string nameStr = "";
    public string objSp = "";
    /// <summary>
    /// An opening holds this for about 7.93 seconds, StartDelay plus the timeline, and the first
    /// close for 0.8.
    /// </summary>
    public bool isPopAnimationNow;

    /// <summary>Seconds before the timeline starts, and its length.</summary>
    public const float StartDelay = 0.5f, TimelineSeconds = 7.43f;

    public event Action? Closed;

    static MyClickManager Clicks => MyClickManager.Instance;
    static OpacityGroup G(Node n) => PopAnimation.Group(n);

    protected override void onEnabled()
    {
        Clicks.addEventListener(CloseButton1, _ => OnCloseButton1());
        Clicks.addEventListener(CloseButton2, _ => OnCloseButton2());
        Clicks.addEventListener(ShareButton, _ => OnShareButton());
    }

    protected override void onDisabled()
    {
        // Listeners are removed by node and event type, because the lambdas added on enabling are
        // not kept anywhere.
        foreach (var n in new[] { CloseButton1, CloseButton2, ShareButton }) Clicks.removeEventListener(MouseEventType.CLICK, n);
    }

    /// <summary>Fills the window for object <paramref name="index"/>, which belongs to the stage of that number.</summary>
    public void SetObjeIndex(int index)
    {
        // A null entry gives an empty name and EXP text instead of failing.
        nameStr = Pro.Instance.objeDatas[index]?.GetName() ?? "";
        // The number is padded to two digits to form the sprite name: 7 gives "オブジェ07", 12 gives
        // "オブジェ12".
        objSp = "オブジェ" + index.ToString("00");
        foreach (var image in new[] { ObjeImage1Picture, ObjeImage2 })
        {
            // The sprite is set first, since the native size is taken from it.
            image.SpriteName = objSp;
            image.SetNativeSize();
        }
        NameText1.Text = nameStr;
        NameText2.Text = nameStr + "が";
        ExpText.Text = Pro.Instance.objeDatas[index]?.GetExpText() ?? "";
    }

    public void ShowWindow()
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        Pop.SetActive(true);
        G(Pop).Alpha = 1;
        G(BG).Alpha = 0;
        Items1.SetActive(true);
        // An earlier run leaves this group faded to 0, so it has to be made opaque again.
        G(Items1).Alpha = 1;
        Items2.SetActive(false);
        Items3.SetActive(false);
        var boot = Boots.Require<Image>();
        // The boot and the object start out of sight, so neither shows during the start delay.
        boot.Alpha = 0;
        G(ObjeImage1).Alpha = 0;
        ObjeImage1.LocalScale = Vector2.Zero;
        Timeline().WithDelay(StartDelay);
    }

    /// <summary>The long timeline, in the order it plays; every tween is linear but the ground's first fade.</summary>
    Sequence Timeline()
    {
        const Ease L = Ease.Linear;
        var sound = SoundManager.Instance;
        var boot = Boots.Require<Image>();
        var seq = World.Tweens.Sequence(this);
        seq.Insert(0, G(BG).FadeTo(1, 0.4f));
        seq.Insert(0, boot.FadeTo(1, 0.5f, L).OnComplete(() => sound.SetBGMClip(0.5f)));
        // Only the height and vertical scale are animated from here, so the boot's horizontal
        // scale stays as it was.
        seq.InsertCallback(0, () =>
        {
            Boots.LocalPosition2 = new Vector2(0, 311);
            Boots.LocalScale = Boots.LocalScale with { Y = BootScale };
        });
        seq.Insert(0, Boots.MoveYTo(34, 0.5f, L).OnComplete(() => sound.playSE("ObjeSE1")));
        seq.Insert(0, Boots.ScaleYTo(0.9f * BootScale, 0.5f, L));
        seq.Insert(0.5f, Boots.MoveYTo(40, 0.06f, L)).Insert(0.5f, Boots.ScaleYTo(BootScale, 0.06f, L));
        // The boot squashes to 0.8 × 2.6 = 2.08 by 1.26, jitters 4 units sideways twice while low,
        // then stretches to 1.33 × 2.6 = 3.458 by 1.59 and settles back to 2.6 at 2.05.
        seq.Insert(1.0f, Boots.ScaleYTo(0.8f * BootScale, 0.26f, L));
        seq.Insert(1.26f, Boots.MoveXTo(-4, 0.03f, L));
        seq.Insert(1.29f, Boots.MoveXTo(0, 0.03f, L).OnComplete(() => sound.playSE("ObjeSE2")));
        seq.Insert(1.32f, Boots.MoveXTo(-4, 0.03f, L)).Insert(1.35f, Boots.MoveXTo(0, 0.03f, L));
        seq.Insert(1.43f, Boots.ScaleYTo(1.33f * BootScale, 0.16f, L));
        seq.Insert(1.59f, Boots.ScaleYTo(1.1f * BootScale, 0.1f, L));
        seq.Insert(1.69f, Boots.ScaleYTo(BootScale, 0.36f, L));
        // The object is placed at the moment the boot starts to stretch, so that it seems to be
        // thrown out by it.
        seq.InsertCallback(1.43f, () =>
        {
            ObjeImage1.LocalPosition2 = new Vector2(0, 71);
            ObjeImage1.LocalScale = Vector2.Zero;
            G(ObjeImage1).Alpha = 0;
        });
        seq.Insert(1.43f, G(ObjeImage1).FadeTo(1, 0.1f, L)).Insert(1.43f, ObjeImage1.ScaleTo(1, 0.1f, L));
        seq.Insert(1.43f, ObjeImage1.MoveYTo(157.5f, 0.1f, L));
        // It leaves at height 780, the same height from which ObjePos drops later.
        seq.Insert(1.53f, ObjeImage1.MoveYTo(780, 0.3f, L));
        // The fade ends at 2.93, so ToReveal runs 0.27 seconds before the cue at 3.2. Moved past
        // that cue, it would make Items2 transparent again after it had appeared.
        seq.Insert(2.43f, G(Items1).FadeTo(0, 0.5f, L).OnComplete(ToReveal));
        // The view turns opaque while its scale is still zero, so it appears by growing and not by
        // fading.
        seq.InsertCallback(3.2f, () => G(Items2).Alpha = 1);
        seq.Insert(3.2f, Items2.ScaleTo(1.02f, 0.43f, L));
        seq.Insert(3.63f, Items2.ScaleTo(1, 0.06f, L).OnComplete(() => sound.playSE("ObjeSE5")));
        seq.InsertCallback(3.76f, () => BootsIllust.Y = 390);
        seq.Insert(3.76f, BootsIllust.MoveYTo(401, 0.13f, L)).Insert(3.89f, BootsIllust.MoveYTo(390, 0.13f, L));
        seq.Insert(4.2f, G(TextSet1).FadeTo(1, 0.23f, L));
        seq.Insert(4.8f, G(TextSet2).FadeTo(1, 0.3f, L));
        seq.Insert(5.36f, G(BGBase).FadeTo(1, 0.23f, L));
        seq.InsertCallback(6.06f, () =>
        {
            ObjePos.LocalPosition2 = new Vector2(0, 780);
            ObjePos.LocalScale = Vector2.One;
            ObjePos.SetActive(true);
        });
        // The fall covers 780 to 202 in 0.33 seconds and 202 to 40 in 0.1. The object flattens on
        // the way to 0.8 of its height, lands with the sound at 6.49 and springs back to full
        // height by 6.59.
        seq.Insert(6.06f, ObjePos.MoveYTo(202, 0.33f, L)).Insert(6.06f, ObjePos.ScaleYTo(0.85f, 0.33f, L));
        seq.Insert(6.39f, ObjePos.MoveYTo(40, 0.1f, L).OnComplete(() => sound.playSE("ObjeSE3")));
        seq.Insert(6.39f, ObjePos.ScaleYTo(0.8f, 0.1f, L));
        seq.Insert(6.49f, ObjePos.ScaleYTo(1, 0.1f, L));
        seq.Insert(6.83f, G(TextSet3).FadeTo(1, 0.23f, L));
        seq.Insert(7.2f, G(UIs).FadeTo(1, 0.23f, L));
        // The last fade ends at 7.2 + 0.23 = 7.43, which is TimelineSeconds; a later cue has to
        // raise that constant too. Until this point the close buttons do nothing.
        seq.OnComplete(() =>
        {
            isPopAnimationNow = false;
            sound.SetBGMClip(1);
        });
        return seq;
    }

    /// <summary>The large boot is the field's boot drawn this much bigger; its squashes are relative to it.</summary>
    const float BootScale = 2.6f;

    /// <summary>The boot view gives way to the reveal, whose parts wait hidden or transparent for their cue.</summary>
    void ToReveal()
    {
        Items1.SetActive(false);
        Items2.SetActive(true);
        G(Items2).Alpha = 0;
        Items2.LocalScale = Vector2.Zero;
        // These groups only ever fade in on the timeline, so without this reset a second opening
        // would show them at once.
        foreach (var n in new[] { TextSet1, TextSet2, BGBase, TextSet3, UIs }) G(n).Alpha = 0;
        ObjePos.SetActive(false);
    }

    public void OnCloseButton1()
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        // The views are swapped between the two fades, when nothing is visible, and Items3 is made
        // transparent before its own fade begins.
        World.Tweens.Sequence(this)
            .Append(G(Items2).FadeTo(0, 0.4f).OnComplete(() =>
            {
                Items2.SetActive(false);
                Items3.SetActive(true);
                G(Items3).Alpha = 0;
            }))
            .Append(G(Items3).FadeTo(1, 0.4f))
            .AppendCallback(() => isPopAnimationNow = false);
    }

    void OnCloseButton2()
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        G(Pop).FadeTo(0, 0.5f).OnComplete(() =>
        {
            // Handlers run while Pop is still active and the flag still set, so one that calls
            // ShowWindow directly has no effect.
            Closed?.Invoke();
            Pop.SetActive(false);
            isPopAnimationNow = false;
        });
    }

    /// <summary>Open also while the window animates; a share window already showing is left alone.</summary>
    void OnShareButton()
    {
        if (sharePop.Pop.ActiveSelf) return;
        // The share window gets its item before it is shown, and this handler does not test
        // isPopAnimationNow.
        sharePop.SetItem(nameStr, objSp);
        sharePop.ShowWindow();
    }
}
