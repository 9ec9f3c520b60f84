/*
 * Fills and animates the souvenir result window and passes the shown souvenir on to the share
 * window. SetItemIndex has to run before ShowWindow: it writes the texts and picture and keeps the
 * name and sprite for OnShare, while ShowWindow only resets and moves the parts. The flag
 * isPopAnimationNow blocks a second showing and an early share until the sequence completes.
 * Midway the sequence starts an endless turn held in lightSeq, which OnCloseStarted ends.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// The new souvenir, presented in one 3.2 s sequence: the panel grows, the souvenir drops in and bounces, the banner
/// comes down, the boxes part, the light opens, the name, description and bonus line appear, and last the buttons.
/// The music stays low while it is open. <see cref="PopWindow.Closed"/> is raised when it has faded out.
/// </summary>
public sealed partial class OmiyageGetPop : PopWindow
{
    public OmiyageSharePop sharePop = null!;
    public string itemName = "";
    public string itemSp = "";
    public Sequence? lightSeq;

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(CloseButton, _ => CloseWindow());
        cm.addEventListener(ShareButton, _ => OnShare());
    }

    protected override void onDisabled()
    {
        MyClickManager.Instance.removeEventListener(CloseButton);
        MyClickManager.Instance.removeEventListener(ShareButton);
    }

    public void SetItemIndex(int souvenir)
    {
        var data = Pro.Instance.bonusItems[souvenir]!;
        var names = data.GetNames();
        NameText.Text = names[0] + "\n" + names[1];
        // Joined without the line break of the label, for the share window.
        itemName = names[0] + names[1];
        DetailText.Text = data.GetExpText();
        var picture = ItemImage.Require<Image>();
        picture.SpriteName = MiyageArt.SpriteName(souvenir);
        picture.SetNativeSize();
        picture.Color = Color.White;
        // Read after SetNativeSize, since the height differs per souvenir. Half the height less 20
        // keeps the bottom edge at -20 in the holder: a picture 60 high gets Y 10, one 100 high
        // gets 30.
        ItemImage.Y = 0.5f * picture.Rect.Size.Y - 20;
        itemSp = picture.SpriteName ?? "";
        BonusText.Text = "水族館全体の売上が" + data.GetBonusPer() + "%アップします";
    }

    public override void ShowWindow()
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        Pop.SetActive(true);
        PopAnimation.Group(Pop).Alpha = 1;
        // LightObj1 is not in this list because its zero scale hides it. Text2_in fades apart from
        // its plate Text2, so the plate shows first.
        foreach (var part in new[] { BG, ItemPos, Title, Box1, Box2, LightObj2, Text1, Text2, Text2_in, Text3, CloseButton, ShareButton })
            PopAnimation.Group(part).Alpha = 0;
        PopItems.LocalScale = Vector2.Zero;
        LightObj1.LocalScale = Vector2.Zero;
        // The window is reused, so each moved part goes back to its start; the souvenir begins 200
        // above its resting place.
        ItemPos.Y = 413.1f;
        Title.Y = 435;
        Box1.X = 0;
        Box2.X = 0;
        Text3.Y = -126;
        SoundManager.Instance.SetBGMClip(0.3f);
        SoundManager.Instance.playSE("MiyageSE");
        // Times are absolute seconds. The drop ends at 0.8 + 0.5 = 1.3, just where the 6-unit
        // bounce begins; the button fades end at 3.0 + 0.2 = 3.2, and only then is the flag
        // cleared.
        Pop.Sequence()
            .Insert(0, PopAnimation.Group(BG).FadeTo(1, 0.4f))
            .Insert(0.2f, PopItems.ScaleTo(1, 0.3f))
            .Insert(0.8f, PopAnimation.Group(ItemPos).FadeTo(1, 0.2f))
            .Insert(0.8f, ItemPos.MoveYTo(213.1f, 0.5f))
            .Insert(1.13f, PopAnimation.Group(Title).FadeTo(1, 0.1f))
            .Insert(1.13f, Title.MoveYTo(335, 0.5f))
            .Insert(1.3f, ItemPos.MoveYTo(219.1f, 0.06f))
            .Insert(1.36f, ItemPos.MoveYTo(213.1f, 0.03f))
            .Insert(1.6f, PopAnimation.Group(Box1).FadeTo(1, 0.1f))
            .Insert(1.6f, PopAnimation.Group(Box2).FadeTo(1, 0.1f))
            .Insert(1.6f, Box1.MoveXTo(-187, 0.4f))
            .Insert(1.6f, Box2.MoveXTo(187, 0.4f))
            .Insert(1.63f, LightObj1.ScaleTo(1, 0.4f))
            .InsertCallback(1.63f, StartLightAnimation)
            .Insert(1.66f, PopAnimation.Group(LightObj2).FadeTo(1, 0.3f))
            .Insert(1.9f, PopAnimation.Group(Text1).FadeTo(1, 0.2f))
            .Insert(2.1f, PopAnimation.Group(Text2).FadeTo(1, 0.2f))
            .Insert(2.33f, PopAnimation.Group(Text2_in).FadeTo(1, 0.2f))
            .Insert(2.56f, PopAnimation.Group(Text3).FadeTo(1, 0.4f))
            .Insert(2.56f, Text3.MoveYTo(-76.6f, 0.4f))
            .Insert(3.0f, PopAnimation.Group(CloseButton).FadeTo(1, 0.2f))
            .Insert(3.0f, PopAnimation.Group(ShareButton).FadeTo(1, 0.2f))
            .OnComplete(() => isPopAnimationNow = false);
    }

    /// <summary>The light turns once every 15 s, without end, until the window closes.</summary>
    public void StartLightAnimation()
    {
        // Ends a turn left from before, so two never drive the same angle. From 0 to -360 the rays
        // end as they began, which hides the seam between repeats.
        lightSeq?.Kill();
        LightObj1.LocalAngle = 0;
        lightSeq = LightObj1.Sequence().Append(LightObj1.RotateTo(-360, 15, Ease.Linear)).Repeat();
    }

    protected override void OnCloseStarted()
    {
        lightSeq?.Kill();
        lightSeq = null;
        // Undoes the 0.3 set in ShowWindow.
        SoundManager.Instance.SetBGMClip(1);
    }

    void OnShare()
    {
        if (isPopAnimationNow) return;
        sharePop.SetItem(itemName, itemSp);
        sharePop.ShowWindow();
    }
}
