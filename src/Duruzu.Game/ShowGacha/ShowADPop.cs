/*
 * Runs one offer through two faces of the same window. ShowWindow clears the flag and shows the
 * offer; Watched, reached through OnVideoWatched or called directly, ends the cool-down, shows the
 * ready face and sets the flag. OnClosed hands that flag to the subscribers of Closed. Build fills
 * the fields SetFace writes to, so it has to come before ShowWindow.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ads;
using Duruzu.Game.Shell;
using Duruzu.Game.Ui;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// Offered when the waiting sign is tapped: a "ShowRecover" video ends the wait at once. <see cref="Closed"/> says
/// whether the video was watched during this opening; the controller then starts the show.
/// </summary>
public sealed class ShowADPop : VideoOfferPop
{
    public const string Placement = "ShowRecover";

    public Label CloseButtonText = null!, Text1 = null!;
    bool isAD;

    public new event Action<bool>? Closed;

    public bool IsAD => isAD;

    protected override string VideoPlacement => Placement;

    public override void ShowWindow()
    {
        // A call during the window's animation is ignored, so it cannot reset the flag or the face
        // midway.
        if (isPopAnimationNow) return;
        isAD = false;
        SetFace(offer: true);
        base.ShowWindow();
    }

    void SetFace(bool offer)
    {
        ADButton.SetActive(offer);
        Text1.Text = offer ? "動画を視聴すると…\n今すぐショーを開催できます！" : "ショーが開催可能になりました！";
        // With the video button hidden, the close button moves to the centre and becomes the start
        // button.
        CloseButton.X = offer ? 161.4f : 0;
        CloseButtonText.Text = offer ? "やめておく" : "始める";
    }

    protected override void OnVideoWatched() => Watched();

    public void Watched()
    {
        MainEngine.Instance.statusManager.showCoolTime = 0;
        SetFace(offer: false);
        isAD = true;
    }

    protected override void OnClosed() => Closed?.Invoke(isAD);

    public static ShowADPop Build(Node parent)
    {
        var items = Kit.Window(out var pop, out var bg, "ショー", (540, 460), "ShowADPop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<ShowADPop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        var text = Kit.Paragraph("", 460, 140, 28, "Text1").At(0, 40);
        w.Text1 = text.Require<Label>();
        w.Text1.Align = TextAlign.MiddleCenter;
        w.ADButton = Kit.VideoButton("動画を見る", 250, 76).At(-120, -130);
        w.CloseButton = Kit.CloseButton(200, 76).At(161.4f, -130);
        // SetFace rewrites this caption, so the node path must match what Kit.CloseButton builds.
        w.CloseButtonText = w.CloseButton.Find("Content")!.Find("Caption")!.Require<Label>();
        items.With(Kit.Picture("show_heart_r", 90, 90).At(0, 150), text, w.ADButton, w.CloseButton);
        w.aDFailPop = ADFailPop.Create(parent);
        pop.SetActive(false);
        return w;
    }
}
