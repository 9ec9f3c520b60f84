using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ads;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>
/// The rod windows of the play face that offer a video: before it the offer with the video button beside the close
/// button, after it a thank-you with the close button centred. The window stays open until it is closed.
/// </summary>
public abstract class RodVideoPop : VideoOfferPop
{
    public Node PreAD = null!, PostAD = null!;
    public FishingScene? fs;

    /// <summary>The close button's x beside the video button; it moves to the middle after the reward.</summary>
    public const float CloseXBeside = 161.25f;

    protected abstract void Reward();

    protected override void OnShowStarted() => SetUI(false);

    protected virtual void SetUI(bool after)
    {
        ADButton.SetActive(!after);
        CloseButton.X = after ? 0 : CloseXBeside;
        PreAD.SetActive(!after);
        PostAD.SetActive(after);
    }

    protected override void OnVideoWatched() => RewordCallback();

    /// <summary>The reward of a finished video: the thank-you face, then the window's own reward.</summary>
    public void RewordCallback()
    {
        SetUI(true);
        Reward();
    }

    /// <summary>A window of the family: panel, title, the before and after contents, video and close buttons.</summary>
    protected static T Build<T>(string name, string title, float height, string videoCaption, Node preAD, Node postAD, ADFailPop fail)
        where T : RodVideoPop, new()
    {
        var items = Kit.Window(out var pop, out var bg, title, (560, height), name);
        var w = pop.Add<T>();
        (w.Pop, w.BG, w.PopItems, w.PreAD, w.PostAD, w.aDFailPop) = (pop, bg, items, preAD, postAD.Hidden(), fail);
        w.ADButton = Kit.VideoButton(videoCaption, 250, 80).Named("ADButton").At(-120, -height / 2 + 70);
        w.CloseButton = Kit.CloseButton(200, 80).At(CloseXBeside, -height / 2 + 70);
        items.With(preAD, postAD, w.ADButton, w.CloseButton);
        return w;
    }
}

/// <summary>
/// No normal rod left on the play face: the time until the rods come back, with the truck on the road and on the
/// bar, and the "RodRecover" video that brings five at once.
/// </summary>
public sealed class RodADRecoverPop : RodVideoPop
{
    public Label Guage_TimeText = null!;
    public GuageController guageController = null!;
    public Node Truck = null!, Arrow = null!;
    public float truckXR = 194, truckMoveWidth = 388;
    StatusManager? sm;
    RodCoolTimeView? view;

    StatusManager Sm => sm ??= MainEngine.Instance.statusManager;
    internal RodCoolTimeView View => view ??= new RodCoolTimeView(Guage_TimeText, Truck, Arrow, truckXR, truckMoveWidth, f => guageController.SetGuage(1 - f));

    protected override string VideoPlacement => RodRecoverPop.Placement;
    protected override void Reward() => Must.Exist(fs).ForceRecoverPlaying();

    protected override void OnShowStarted()
    {
        base.OnShowStarted();
        View.Show(Sm.RodCoolTime);
    }

    protected override void onFrame()
    {
        if (Sm.RodCoolTime > 0) View.Tick(World.Time.DeltaTime, Sm.RodCoolTime);
    }

    public static RodADRecoverPop Build(ADFailPop fail)
    {
        var gauge = Kit.Gauge(398, 30, "Guage").At(0, -40);
        var truck = Kit.Picture("recover_truck", name: "Truck").At(194, -14);
        var arrow = Kit.Picture("recover_arrow", name: "Arrow").At(194, 12);
        var time = Kit.Text("15:00", 30, 200, 44, name: "Guage_TimeText").At(0, -88);
        var deli = DeliDisplay.Build(480);
        var pre = Kit.Group("PreAD", 520, 420).At(0, 40).With(
            Kit.Text("つりざおがとどくまで 少し待ってね", 24, 480, 36).At(0, 190),
            deli.Node.At(0, 94), gauge, truck, arrow, time,
            Kit.Text("動画を見るとすぐに5本とどくよ", 22, 480, 34).At(0, -140));
        var post = Kit.Group("PostAD", 520, 420).At(0, 40).With(
            Kit.Picture("rod", 120, 120, "Rods").At(0, 70),
            Kit.Text("つりざおが5本とどいたよ！", 28, 480, 44).At(0, -50));
        var w = Build<RodADRecoverPop>("RodADRecoverPop", "つりざおがないよ", 660, "動画で5本", pre, post, fail);
        (w.Truck, w.Arrow, w.Guage_TimeText) = (truck, arrow, time.Require<Label>());
        w.guageController = gauge.Add<GuageController>();
        deli.Shortened += () => w.View.Show(w.Sm.RodCoolTime);
        return w;
    }
}

/// <summary>No gold rod left: the "GoldRod" video gives two.</summary>
public sealed class PRodRecoverPop : RodVideoPop
{
    public Label CloseButton_Text = null!;

    protected override string VideoPlacement => "GoldRod";
    protected override void Reward() => Must.Exist(fs).ForceRecoverPlayingSp();

    protected override void SetUI(bool after)
    {
        base.SetUI(after);
        CloseButton_Text.Text = after ? "閉じる" : "やめておく";
    }

    public static PRodRecoverPop Build(ADFailPop fail)
    {
        var pre = Kit.Group("PreAD", 520, 300).At(0, 30).With(
            Kit.Picture("field_rod_gold", 90, 150, "Rod1").At(-50, 70), Kit.Picture("field_rod_gold", 90, 150, "Rod2").At(50, 70),
            Kit.Paragraph("きんのつりざおがないよ。\n動画を見ると2本もらえるよ！", 460, 80, 24).At(0, -60));
        var post = Kit.Group("PostAD", 520, 300).At(0, 30).With(
            Kit.Picture("field_rod_gold", 90, 150, "Rod1").At(-50, 70), Kit.Picture("field_rod_gold", 90, 150, "Rod2").At(50, 70),
            Kit.Text("きんのつりざおを2本もらったよ！", 26, 480, 44).At(0, -60));
        foreach (var text in new[] { pre.FindDeep("Text")!, post.FindDeep("Text")! }) text.Require<Label>().Align = TextAlign.MiddleCenter;
        var w = Build<PRodRecoverPop>("PRodRecoverPop", "きんのつりざお", 560, "動画で2本", pre, post, fail);
        w.CloseButton_Text = w.CloseButton.FindDeep("Caption")!.Require<Label>();
        return w;
    }
}
