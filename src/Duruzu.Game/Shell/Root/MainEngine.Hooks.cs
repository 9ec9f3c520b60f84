/*
 * Decides whether an interstitial ad may play and takes apart the links that open the app.
 * onStarted hands the four ad methods to SceneController as delegates, and onCreated routes opened
 * links into OnDeepLinkActivated, which leaves its result in deepLinkHost and deepLinkParams.
 */
using Duruzu.Game.Ads;
using Duruzu.Game.State;

namespace Duruzu.Game.Shell;

public sealed partial class MainEngine
{
    /// <summary>A scene-change interstitial: leaving fishing for a scene other than the title, after 3 plays with a catch, 60 s after the last.</summary>
    public bool InterAdCheckCallback(string before, string next)
    {
        float sec = AdManager.Instance.GetLastInterSec();
        var log = World.Log;
        log.Info("SceneChangeCnt: " + SceneController.Instance.sceneChangeCnt + ", インステ経過秒数： " + sec);
        log.Info("BeforeScene: " + before + ", NextScene: " + next);
        // Recorded before the checks, so a refused ad still updates it.
        lastSceneName = before;
        string[] never = [TitleSceneName, "EventScene", "FirebaseScene"];
        // Exactly 60 seconds is still too soon.
        if (never.Contains(before) || never.Contains(next) || before != "FishingScene" || !(sec > 60)) return false;
        var pro = Pro.Instance;
        // Both counts must pass: 3 plays with 1 fish is enough, 2 plays or no fish is not.
        if (pro.FishingPlayCount <= 2 || pro.FishingFishCount <= 0) return false;
        log.Info("InterAdCheckCallback() @ インステ再生条件満たしてます");
        // Cleared as soon as the answer is yes, so the next ad needs three new plays and a new
        // catch.
        pro.FishingPlayCount = 0;
        pro.FishingFishCount = 0;
        return true;
    }

    public bool ShowInterNowCheckCallback()
    {
        if (!(AdManager.Instance.GetLastInterSec() > 1)) return false;
        World.Log.Info("インステ再生条件満たしてます");
        return true;
    }

    public void InterAdStartCallback(bool isVideo, InterAdType type) =>
        World.Log.Info("InterAdStartCallback() @ " + (isVideo ? "動画" : "静止") + "インステ開始。 区分: " + type);

    public void InterAdEndCallback(bool isVideo, InterAdType type) =>
        World.Log.Info("InterAdEndCallback() @ " + (isVideo ? "動画" : "静止") + "インステ終了。 区分: " + type);

    /// <summary>Parses a link of the app's scheme into its host and its query table.</summary>
    public void OnDeepLinkActivated(string url)
    {
        string p = scheme + "://";
        int q = url.IndexOf('?');
        if (q < 0)
        {
            deepLinkHost = url.Replace(p, "");
            deepLinkParams = null;
            return;
        }
        deepLinkHost = url[..q].Replace(p, "");
        string rest = url[(q + 1)..];
        // A second "?" ends the query: "id=5?n=2" is read as "id=5".
        int q2 = rest.IndexOf('?');
        string query = q2 < 0 ? rest : rest[..q2];
        if (url.Contains('&'))
        {
            var table = new Dictionary<string, string>();
            var pieces = query.Split('&');
            // Named pieces are stored by name, and one without "=" is dropped. With no "=" in the
            // link, pieces are keyed by position: "a&b" becomes 0=a, 1=b.
            if (url.Contains('='))
            {
                foreach (var piece in pieces)
                {
                    var kv = piece.Split('=');
                    if (kv.Length >= 2) table[kv[0]] = kv[1];
                }
            }
            else
                for (int i = 0; i < pieces.Length; i++) table[i.ToString(System.Globalization.CultureInfo.InvariantCulture)] = pieces[i];
            deepLinkParams = table;
        }
        else if (url.Contains('='))
        {
            var kv = query.Split('=');
            deepLinkParams = new Dictionary<string, string> { [kv[0]] = kv.Length > 1 ? kv[1] : "" };
        }
        else if (query.Length > 0) deepLinkParams = new Dictionary<string, string> { ["0"] = query };
    }

    public void ResetDeepLink()
    {
        deepLinkHost = null;
        deepLinkParams = null;
    }
}
