using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Ads;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>
/// The cool-time panel of the stage selection: it slides up from the recover button while the normal rods are on
/// their way, shows the time left with the truck on the road and on the bar, and offers the "RodRecover" video.
/// </summary>
public sealed class RodRecoverPop : Component
{
    public const string Placement = "RodRecover";

    public Node Kaihuku_PopOnItem = null!, Kaihuku_PopOffItem = null!, Guage_Moving = null!, Truck = null!, Arrow = null!, ADButton = null!, PopItems = null!;
    public Label Guage_TimeText = null!;
    public FishingScene? fs;
    public ADFailPop aDFailPop = null!;
    public float guageSize;
    public float truckXR = 240, truckMoveWidth = 366;
    public float offY = -476;
    public bool isAnimationNow;

    /// <summary>A close asked for while the panel slides in; it closes when the slide ends.</summary>
    public bool closeAfterSlide;
    StatusManager? sm;
    RodCoolTimeView? view;
    RewardedVideoRequest? video;

    StatusManager Sm => sm ??= MainEngine.Instance.statusManager;
    RewardedVideoRequest Video => video ??= new RewardedVideoRequest(Placement, () => Must.Exist(fs).ForceRecover(), () => aDFailPop.ShowWindow());

    internal RodCoolTimeView View => view ??= new RodCoolTimeView(Guage_TimeText, Truck, Arrow, truckXR, truckMoveWidth, f =>
    {
        if (guageSize == 0) guageSize = Guage_Moving.Require<UiRect>().Width;
        Guage_Moving.LocalPosition = new Vector3(-guageSize * f, 0, 0);
    });

    protected override void onEnabled() => MyClickManager.Instance.addEventListener(ADButton, _ => OnADButton());
    protected override void onDisabled() => MyClickManager.Instance.removeEventListener(ADButton);

    public bool IsOpen => Node.ActiveSelf;

    public void ShowWindow()
    {
        if (isAnimationNow) return;
        isAnimationNow = true;
        closeAfterSlide = false;
        Node.SetActive(true);
        Kaihuku_PopOnItem.SetActive(true);
        Kaihuku_PopOffItem.SetActive(false);
        PopItems.LocalPosition = new Vector3(PopItems.X, offY, 0);
        PopItems.MoveYTo(0, 0.5f).OnComplete(() =>
        {
            isAnimationNow = false;
            if (closeAfterSlide) CloseWindow();
        });
        View.Show(Sm.RodCoolTime);
    }

    public void CloseWindow()
    {
        if (isAnimationNow) return;
        isAnimationNow = true;
        Kaihuku_PopOnItem.SetActive(false);
        Kaihuku_PopOffItem.SetActive(true);
        PopItems.MoveYTo(offY, 0.5f).OnComplete(() =>
        {
            isAnimationNow = false;
            Node.SetActive(false);
        });
    }

    /// <summary>The refill closes the panel; while it still slides in, it closes as soon as the slide ends.</summary>
    public void CloseWhenIdle()
    {
        if (!IsOpen) return;
        if (isAnimationNow) closeAfterSlide = true;
        else CloseWindow();
    }

    protected override void onFrame()
    {
        if (Sm.RodCoolTime > 0) View.Tick(World.Time.DeltaTime, Sm.RodCoolTime);
    }

    void OnADButton() => Video.Play();

    /// <summary>The panel on the selection face, beneath the recover button, which it slides out of.</summary>
    public static RodRecoverPop Build(Node kaihukuButton, ADFailPop fail)
    {
        var node = Kit.Group("RodRecoverPop", 640, 440).At(0, -88);
        var items = Kit.Sliced("panel", 600, 420, "PopItems");
        var deli = DeliDisplay.Build(540).Node.At(0, 90);
        var time = Kit.Text("15:00", 28, 140, 40, name: "Guage_TimeText").At(-210, -40);
        // The bar slides left out of its clipped track as the time passes.
        var moving = Kit.Sliced("gauge_fill", 366, 24, "Guage_Moving");
        var track = Kit.Sliced("gauge_track", 376, 34, "Track").At(57, -40);
        var clip = Kit.Group("Guage", 366, 24).With(moving);
        clip.Add<Clip>();
        track.With(clip);
        var truck = Kit.Picture("recover_truck", name: "Truck").At(240, -12);
        var arrow = Kit.Picture("recover_arrow", name: "Arrow").At(240, 14);
        var ad = Kit.VideoButton("動画ですぐ5本とどく", 400, 80).Named("ADButton").At(0, -140);
        items.With(Kit.Text("つりざおを配達中！", 26, 500, 40).At(0, 180), deli, time, track, truck, arrow, ad);
        node.With(items);
        var c = node.Add<RodRecoverPop>();
        (c.PopItems, c.Guage_Moving, c.Truck, c.Arrow, c.ADButton, c.aDFailPop) = (items, moving, truck, arrow, ad, fail);
        c.Guage_TimeText = time.Require<Label>();
        deli.Require<DeliDisplay>().Shortened += () => c.View.Show(c.Sm.RodCoolTime);
        c.Kaihuku_PopOnItem = kaihukuButton.FindDeep("Kaihuku_PopOnItem")!;
        c.Kaihuku_PopOffItem = kaihukuButton.FindDeep("Kaihuku_PopOffItem")!;
        node.SetActive(false);
        return c;
    }
}
