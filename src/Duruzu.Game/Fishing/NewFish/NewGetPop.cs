/*
 * Runs the new-fish window over a list of species. SetTypes stores the list and fills in the first
 * one, and ShowWindow plays the entrance; the close button then steps to the next species, or
 * after the last one fades the window out and reports to the FishingScene through EndNewGetPop.
 * isPopAnimationNow is the lock shared by these steps: each sets it at its start, its last tween
 * clears it, and button presses in between are dropped. A second button slides the fish aside to
 * uncover its print.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Assets;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>
/// The species caught for the first time, one after another: the print panel springs in, the fish drops in with a
/// ripple, the name, income and description appear and a seal is stamped, with focus lines turning behind.
/// </summary>
public sealed partial class NewGetPop : Component, INewGetPop
{
    public Node Pop = null!, BG = null!, PopItems = null!, Gyotaku = null!, NewItem = null!, NewItem_Sub = null!, Hamon = null!, ItemSet = null!;
    public Node Title = null!, Details = null!, Hanko = null!, SubUI = null!, Shuchusen = null!, CloseButton = null!, GyotakuButton = null!, ShareButton = null!;
    public Image NewItem_Img = null!, NewItem_B = null!, RankMark = null!;
    public Label Details_NameText = null!, Details_PerSText = null!, DetailText = null!, EngNameText = null!;
    public FishingScene? fs;
    public NewSharePop? sharePop;
    public List<int> fishTypes = [];
    /// <summary>
    /// Index into fishTypes of the species on show; OnCloseButton raises it only while a further
    /// entry exists.
    /// </summary>
    public int curIndex;
    public Sprite? fishSp;
    public string fishName = "";
    /// <summary>
    /// The endless turning of the focus lines. It is separate from the entrance, which has to end,
    /// and is killed before each fade-out.
    /// </summary>
    Sequence? sequence2;
    public bool isPopAnimationNow;
    /// <summary>
    /// True once the fish has moved aside from its print; each entrance starts with it false.
    /// </summary>
    public bool isGyotaku;

    static MyClickManager Clicks => MyClickManager.Instance;
    static OpacityGroup G(Node n) => PopAnimation.Group(n);

    protected override void onEnabled()
    {
        Clicks.addEventListener(CloseButton, _ => OnCloseButton());
        Clicks.addEventListener(GyotakuButton, _ => OnGyotakuButton());
        Clicks.addEventListener(ShareButton, _ => OnShareButton());
    }

    protected override void onDisabled()
    {
        foreach (var n in new[] { CloseButton, GyotakuButton, ShareButton }) Clicks.removeEventListener(MouseEventType.CLICK, n);
    }

    /// <summary>
    /// The list must hold at least one species, as the first is shown at once. It is copied, so
    /// later changes to the caller's list do not reach the window.
    /// </summary>
    public void SetTypes(List<int> fishTypesIn)
    {
        fishTypes = [.. fishTypesIn];
        curIndex = 0;
        SetType(fishTypes[0]);
    }

    /// <summary>
    /// The fish and its print fill the print panel: up to 3.6 times their size in the field, a long or tall species
    /// less, so that it keeps 20 units off the panel's sides and top.
    /// </summary>
    public static float DrawScale(Sprite? sprite) => sprite is { Size: { X: > 0, Y: > 0 } size }
        ? Math.Min(3.6f, Math.Min(360 / size.X, 200 / size.Y))
        : 2.5f;

    public void SetType(int fishType)
    {
        var pro = Pro.Instance;
        var name = pro.GetFishSpriteNames(fishType)[0];
        // A species without a sprite gets null, which makes the height below 0 and the scale 2.5.
        fishSp = World.Sprites.Exists(name) ? World.Sprites.Find(name) : null;
        NewItem_Img.Sprite = fishSp;
        NewItem_Img.SetNativeSize();
        float h = fishSp?.Size.Y ?? 0;
        // The two offsets cancel out, so the fish stays centred, but NewItem_Sub's origin moves to
        // the fish's lower edge and the squash presses it down onto that edge. With a height of 40
        // the picture goes up 20 and its parent down 20.
        NewItem_Img.Node.LocalPosition = new Vector3(0, h / 2, 0);
        NewItem_Sub.LocalPosition = new Vector3(0, -h / 2, 0);
        NewItem_B.Sprite = fishSp;
        NewItem_B.SetNativeSize();
        // A sprite of 200 × 50 gives the smallest of 3.6, 360 / 200 = 1.8 and 200 / 50 = 4, so
        // 1.8. Fish and print sit under different parents and each need the scale, or the print
        // would not match the fish.
        float scale = DrawScale(fishSp);
        NewItem.LocalScale = new Vector2(scale);
        NewItem_B.Node.LocalScale = new Vector2(scale);
        fishName = pro.charDatas.getData(fishType).getName();
        Details_NameText.Text = fishName;
        var perSecond = MainEngine.Instance.statusManager.GetCharaSpec(fishType, -1);
        Details_PerSText.Text = Pro.GetRichTextWithUnit(MyUtil.getMoneyFormatL5(perSecond), "#F42867") + "/秒";
        Management.ManageArt.ShowRank(RankMark.Node, fishType);
        var book = pro.collectionData.getNCharaData(fishType);
        // Descriptions mark their line breaks with "@".
        DetailText.Text = book.GetDescription().Replace("@", "\n");
        EngNameText.Text = book.GetEngName();
    }

    public void ShowWindow()
    {
        if (isPopAnimationNow) return;
        // CloseWindow sets this back to 1.
        SoundManager.Instance.SetBGMClip(0.5f);
        NewItem_B.Node.SetActive(false);
        isPopAnimationNow = true;
        G(PopItems).Alpha = 1;
        // The last CloseWindow left this at 0.
        G(Pop).Alpha = 1;
        Pop.SetActive(true);
        G(BG).Alpha = 0;
        // The background fade joins the first entrance only; for later species the ground is
        // already dimmed.
        Entrance().Insert(0, G(BG).FadeTo(1, 0.45f));
        isGyotaku = false;
    }

    /// <summary>The timeline of one species' entrance; the window stays busy until its focus lines have faded in.</summary>
    Sequence Entrance()
    {
        var seq = World.Tweens.Sequence(this);
        Gyotaku.LocalScale = Vector2.Zero;
        seq.Insert(0.25f, Gyotaku.ScaleTo(1, 0.25f));
        // Also puts X back to 0, since the print button may have left the previous fish at −400.
        NewItem.LocalPosition = new Vector3(0, 740, 0);
        seq.Insert(0.5f, NewItem.MoveYTo(0, 0.4f));
        seq.Insert(0.9f, NewItem.MoveYTo(6, 0.05f));
        seq.Insert(0.95f, NewItem.MoveYTo(0, 0.05f));
        var ripple = G(Hamon);
        ripple.Alpha = 1;
        Hamon.LocalScale = Vector2.Zero;
        seq.Insert(0.625f, ripple.FadeTo(0, 1f));
        seq.Insert(0.625f, Hamon.ScaleTo(3.15f, 1f).OnStart(() => SoundManager.Instance.playSE("water-drop1")));
        ItemSet.LocalPosition = Vector3.Zero;
        seq.Insert(1.6f, ItemSet.MoveYTo(300, 0.5f));
        G(Title).Alpha = 0;
        seq.Insert(2.1f, G(Title).FadeTo(1, 0.25f));
        Details.LocalScale = Vector2.Zero;
        seq.Insert(2.5f, Details.ScaleTo(1, 0.5f).OnStart(() => SoundManager.Instance.playSE("NewSE1")));
        G(Hanko).Alpha = 0;
        Hanko.LocalScale = new Vector2(3.7f, 3.7f);
        seq.Insert(3f, G(Hanko).FadeTo(1, 0.25f).OnComplete(() => SoundManager.Instance.playSE("NewSE2")));
        seq.Insert(3f, Hanko.ScaleTo(1, 0.25f));
        G(SubUI).Alpha = 0;
        seq.Insert(3.25f, G(SubUI).FadeTo(1, 0.2f));
        World.Tweens.Kill(Shuchusen);
        Shuchusen.LocalAngle = 0;
        sequence2?.Kill();
        // Created paused and started by the fade at 3 s, so the lines do not turn while invisible.
        // A full turn ends at the angle it began with, so the repeat shows no jump.
        sequence2 = World.Tweens.Sequence(this).Append(Shuchusen.RotateTo(-360, 10f, Ease.Linear)).Repeat().Paused();
        G(Shuchusen).Alpha = 0;
        // The last tween to end, at 4 s. The buttons are fully visible from 3.45 s but react only
        // once this clears the lock.
        seq.Insert(3f, G(Shuchusen).FadeTo(1, 1f).OnStart(() => sequence2?.Play()).OnComplete(() => isPopAnimationNow = false));
        return seq;
    }

    void OnCloseButton()
    {
        if (isPopAnimationNow) return;
        if (curIndex + 1 < fishTypes.Count)
        {
            curIndex++;
            SetNextAnimation();
        }
        else CloseWindow();
    }

    void SetNextAnimation()
    {
        // Stays set through the 0.5 s fade and the entrance that follows, about 4.5 s in all.
        isPopAnimationNow = true;
        sequence2?.Kill();
        G(PopItems).FadeTo(0, 0.5f, Ease.Linear).OnComplete(StartAnimationNonBG);
    }

    void StartAnimationNonBG()
    {
        isGyotaku = false;
        NewItem_B.Node.SetActive(false);
        G(PopItems).Alpha = 1;
        Entrance();
        // Entrance and SetType touch different properties, so their order does not matter; both
        // run before the contents are seen again.
        SetType(fishTypes[curIndex]);
    }

    public void CloseWindow()
    {
        if (isPopAnimationNow) return;
        sequence2?.Kill();
        SoundManager.Instance.SetBGMClip(1);
        isPopAnimationNow = true;
        SoundManager.Instance.playSE("NGSE");
        G(Pop).FadeTo(0, 0.5f).OnComplete(() =>
        {
            Pop.SetActive(false);
            // Called with the window already hidden but the lock still set, so a ShowWindow made
            // from inside EndNewGetPop would return at once.
            Must.Exist(fs).EndNewGetPop();
            isPopAnimationNow = false;
        });
    }

    /// <summary>
    /// Toggles between fish and print; both directions take 0.7 s. X moves evenly while Y eases up
    /// to 60 and back, which makes the path an arc.
    /// </summary>
    void OnGyotakuButton()
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        var seq = World.Tweens.Sequence(this);
        if (!isGyotaku)
        {
            NewItem_B.Node.SetActive(true);
            // The fish is pressed flat for a moment, as if printing, before it leaves to the left.
            seq.Insert(0, NewItem_Sub.ScaleYTo(0.93f, 0.05f)).Insert(0.05f, NewItem_Sub.ScaleYTo(1, 0.05f));
            seq.Insert(0.1f, NewItem.MoveXTo(-400, 0.6f, Ease.Linear));
            seq.Insert(0.1f, NewItem.MoveYTo(60, 0.3f, Ease.OutCubic)).Insert(0.4f, NewItem.MoveYTo(0, 0.3f, Ease.InCubic));
        }
        else
        {
            // It left to the left but comes back from the right, landing with the same squash. The
            // print stays active beneath it.
            NewItem.LocalPosition = new Vector3(400, 0, 0);
            seq.Insert(0, NewItem.MoveXTo(0, 0.6f, Ease.Linear));
            seq.Insert(0.6f, NewItem_Sub.ScaleYTo(0.93f, 0.05f)).Insert(0.65f, NewItem_Sub.ScaleYTo(1, 0.05f));
            seq.Insert(0, NewItem.MoveYTo(60, 0.3f, Ease.OutCubic)).Insert(0.3f, NewItem.MoveYTo(0, 0.3f, Ease.InCubic));
        }
        isGyotaku = !isGyotaku;
        seq.OnComplete(() => isPopAnimationNow = false);
    }

    /// <summary>The share window for the species on show, captioned with its name.</summary>
    void OnShareButton()
    {
        if (isPopAnimationNow || sharePop is null || fishTypes.Count == 0) return;
        // Uses the same first sprite name as SetType, so the shared picture matches the one on
        // show.
        sharePop.SetFish(fishName, Pro.Instance.GetFishSpriteNames(fishTypes[curIndex])[0]);
        sharePop.ShowWindow();
    }
}
