/*
 * Offers capsule tickets for watching a video, in one window with two faces: the offer (PreAD) and
 * the thanks (PostAD). Build lays out both faces and fills the button fields, then ShowWindow puts
 * the offer face back at each opening it accepts. A watched video arrives through OnVideoWatched
 * and runs RewordCallback, which switches to the thanks face, pays and saves. The window is
 * reused, so whatever RewordCallback changes on it, ShowWindow has to restore.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ads;
using Duruzu.Game.Shell;
using Duruzu.Game.Ui;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// Three capsule tickets for a "Chicket" video. Each opening offers the video again; after the reward only the
/// close button is left. <see cref="StartClosed"/> is raised as the window starts to fade.
/// </summary>
public sealed class ChicketADPop : VideoOfferPop
{
    public const string Placement = "Chicket";
    public const int Reward = 3;

    public Node PreAD = null!, PostAD = null!;
    public Label CloseButton_Text = null!;

    public event Action? StartClosed;

    protected override string VideoPlacement => Placement;

    public static ChicketADPop Build(Node parent)
    {
        var items = Kit.Window(out var pop, out var bg, "チケット", (560, 560), "ChicketADPop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<ChicketADPop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        var picture = Kit.PictureFrame(260, 150, "TicketFrame").At(0, 110).With(
            Kit.Picture("ticket", 110, 110).At(-40, 0),
            Kit.OutlinedText("×" + Reward, 40, 100, 60).At(70, -10));
        w.PreAD = Kit.Group("PreAD", 520, 200).At(0, -40);
        w.ADButton = Kit.VideoButton("動画を見る", 260, 80).At(-110, -197.73f);
        w.PreAD.With(Kit.Paragraph("動画を見ると\nDXカプセルのチケットが" + Reward + "枚もらえるよ！", 440, 80, 24).At(0, 20));
        w.PostAD = Kit.Group("PostAD", 520, 200).At(0, -40).Hidden();
        w.PostAD.With(Kit.Paragraph("チケットを" + Reward + "枚もらいました！\nさっそく回してみよう", 440, 80, 24).At(0, 20));
        w.CloseButton = Kit.Button("やめておく", ButtonColor.White, 200, 80, name: "CloseButton").At(161.25f, -197.73f);
        w.CloseButton_Text = w.CloseButton.Find("Content")!.Find("Caption")!.Require<Label>();
        items.With(picture, w.PreAD, w.PostAD, w.ADButton, w.CloseButton);
        w.aDFailPop = ADFailPop.Create(parent);
        return w;
    }

    public override void ShowWindow()
    {
        // A call during a running pop animation is dropped before anything is touched, so the
        // faces do not swap in the middle of a fade.
        if (isPopAnimationNow) return;
        PopAnimation.Group(Pop).Alpha = 1;
        base.ShowWindow();
        ADButton.SetActive(true);
        // Same place as in Build, beside the video button at x = -110; RewordCallback had moved it
        // to the centre.
        CloseButton.LocalPosition2 = new(161.25f, -197.73f);
        CloseButton_Text.Text = "やめておく";
        PreAD.SetActive(true);
        PostAD.SetActive(false);
    }

    protected override void OnVideoWatched() => RewordCallback();

    public void RewordCallback()
    {
        ADButton.SetActive(false);
        CloseButton.LocalPosition2 = new(0, -180);
        CloseButton_Text.Text = "閉じる";
        PreAD.SetActive(false);
        PostAD.SetActive(true);
        // The tickets are added before the save so that it contains them: with 2 in stock, 5 are
        // saved.
        var sm = MainEngine.Instance.statusManager;
        sm.chicket += Reward;
        sm._save("チケットもらった");
    }

    protected override void OnCloseStarted() => StartClosed?.Invoke();
}
