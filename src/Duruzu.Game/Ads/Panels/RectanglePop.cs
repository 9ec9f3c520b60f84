/*
 * Runs two ad checks from one hidden window, both through AdManager. Create builds the node tree
 * and leaves it inactive; _start shows it and asks for the rectangle over adTarget, and _stop
 * takes both away. playVideo listens to the manager's shared closed event only from a press to its
 * outcome.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Ads;

/// <summary>A development window: the rectangle ad over a target and a test rewarded video. Nothing in the game opens it.</summary>
public sealed class RectanglePop : Component
{
    public const string Placement = "RectanglePop";

    public Node adTarget = null!;
    public Label debugText = null!;

    public static RectanglePop Create()
    {
        var root = Kit.Group("RectanglePop", 640, 1120);
        var target = Kit.Group("adTarget", 600, 500);
        var text = Kit.Text("", 22, 600, 40, Palette.White, name: "debugText");
        root.With(Kit.Block(Palette.Dim, 1600, 1600, "BG"), target.At(0, 200), text.At(0, -120));
        root.SetActive(false);
        var pop = root.Add<RectanglePop>();
        (pop.adTarget, pop.debugText) = (target, text.Require<Label>());
        return pop;
    }

    public void _start()
    {
        Node.SetActive(true);
        Node.Position2 = default;
        AdManager.Instance.ShowRectan(adTarget);
    }

    public void _stop()
    {
        // Undone by the reset of Position2 in _start; without that reset a reopened window would
        // stay at x 2000.
        Node.X = 2000;
        AdManager.Instance.CloseRectan();
        Node.SetActive(false);
    }

    public void playVideo()
    {
        var ads = AdManager.Instance;
        // Removing an absent handler does nothing, so after this pair it is attached once, however
        // often the button is pressed.
        ads.OnRewardedAdClosed -= RewardedAdClosedCallback;
        ads.OnRewardedAdClosed += RewardedAdClosedCallback;
        // A refused request takes its handler back, so that no later video reaches it.
        if (!ads.PlayRewardedAd(Placement)) ads.OnRewardedAdClosed -= RewardedAdClosedCallback;
    }

    public void RewardedAdClosedCallback(RewardedAdResult result, VideoAdErrorDetail detail)
    {
        AdManager.Instance.OnRewardedAdClosed -= RewardedAdClosedCallback;
        switch (result)
        {
            case RewardedAdResult.Failed or RewardedAdResult.Timeout: World.Log.Info("[RectanglePop]: 再生失敗"); break;
            case RewardedAdResult.Canceled: World.Log.Info("[RectanglePop]: 全部見てない"); break;
            // Finished lands here, as would any result not named above. The other outcomes leave
            // debugText as it was.
            default:
                string line = "動画再生完了\u3000報酬：" + result;
                World.Log.Info("[RectanglePop]: " + line);
                debugText.Text = line;
                break;
        }
    }
}
