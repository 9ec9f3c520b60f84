/*
 * Lists creature names in a window that runs its own opening fade instead of the base one. The
 * first opening asks the status manager for the creatures and keeps them in bFishTypeList, and
 * later openings show the same text again. The close button is listened to only while the window
 * is enabled, and the start of closing records the tutorial as seen.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Ui;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// The DX machine's line-up: the names of the creatures whose fish requirement is met, fixed at the first opening.
/// Closing it counts as having seen the first capsule tutorial.
/// </summary>
public sealed class GachaDetailPop : PopWindow
{
    public Node CloseButton = null!;
    public Label BFishNameListText = null!;
    public List<int>? bFishTypeList;

    public static GachaDetailPop Build(Node parent)
    {
        var items = Kit.Window(out var pop, out var bg, "ラインナップ", (520, 760), "GachaDetailPop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<GachaDetailPop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        var inset = Kit.Inset(440, 540, "List").At(0, 20);
        w.BFishNameListText = Kit.Paragraph("", 400, 510, 22, "BFishNameListText").Require<Label>();
        w.BFishNameListText.Align = TextAlign.UpperCenter;
        inset.With(w.BFishNameListText.Node);
        w.CloseButton = Kit.CloseButton(200, 70).At(0, -320);
        items.With(Kit.Text("DXカプセルから出てくる生き物", 22, 440, 36).At(0, 310), inset, w.CloseButton);
        return w;
    }

    protected override void onEnabled() => MyClickManager.Instance.addEventListener(CloseButton, _ => CloseWindow());
    protected override void onDisabled() => MyClickManager.Instance.removeEventListener(CloseButton);

    public override void ShowWindow()
    {
        if (isPopAnimationNow) return;
        // Held from here until the sequence completes. The ground fades from 0 to 0.4 s and the
        // panel from 0.15 to 0.35 s, so the window counts as animating for 0.4 s.
        isPopAnimationNow = true;
        Pop.SetActive(true);
        PopAnimation.Group(Pop).Alpha = 1;
        var ground = PopAnimation.Group(BG);
        var panel = PopAnimation.Group(PopItems);
        ground.Alpha = 0;
        panel.Alpha = 0;
        PopItems.LocalScale = System.Numerics.Vector2.One;
        Pop.Sequence()
            .Insert(0, ground.FadeTo(1, 0.4f))
            .Insert(0.15f, panel.FadeTo(1, 0.2f))
            .OnComplete(() => isPopAnimationNow = false);
        // Null means "not asked yet"; an empty list also counts as fixed. A creature that becomes
        // available after the first opening is therefore not added to this window's text.
        if (bFishTypeList is not null) return;
        var sm = MainEngine.Instance.statusManager;
        bFishTypeList = sm.GetAvailBFishList(false);
        BFishNameListText.Text = string.Concat(bFishTypeList.Select(i => State.Pro.Instance.GetBFishName(i) + "\n"));
    }

    protected override void OnCloseStarted()
    {
        // Set as the close begins, so the flag is already 1 while the window is still fading.
        MainEngine.Instance.statusManager.DXGachaTutorialFlg = 1;
        SoundManager.Instance.playSE("NGSE");
    }
}
