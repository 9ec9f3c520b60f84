using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Services;
using Duruzu.Game.Shell;

namespace Duruzu.Game.State;

/// <summary>Sending the player out of the game: web pages, other apps by their schemes, and the share sheet.</summary>
public static partial class SysUtil
{
    static void Open(string url)
    {
        var world = World.Current;
        if (url.StartsWith("http", StringComparison.Ordinal) && ApiHelper.HostOf(url).Length == 0)
        {
            // No host is set: the page would be the built-in server's, which no outside browser can reach.
            world.Log.Info(LOG_TAG + "OpenURL() @ ホストが設定されていません。" + url);
            return;
        }
        world.Log.Info(LOG_TAG + "OpenURL() @ " + url);
        world.Platform.OpenUrl(url);
    }

    /// <summary>A fixed outside address from the settings; an unset one does nothing.</summary>
    static void OpenSetting(string url)
    {
        if (url.Length > 0) Open(url);
        else World.Current.Log.Info(LOG_TAG + "OpenURL() @ アドレスが設定されていません。");
    }

    public static void OpenPrivacyPolicy() => OpenSetting(MainEngine.Settings.PrivacyPolicyUrl);

    public static void OpenReview() => Open(ServiceHosts.Secure(MainEngine.Domain) + "/api_v1/review.php?app_id=" + MainEngine.AppID);

    /// <summary>The friend-add link of the messaging app (on the phone through a view intent).</summary>
    public static void OpenLineFriend() => OpenSetting(MainEngine.Settings.LineFriendUrl);

    public static void LaunchLineApp() => Open("line://nv/chat");

    public static void LaunchTwitterApp(string message) => Open("twitter://post?message=" + QueryText.Escape(message));

    public static void LaunchFacebookApp() => Open("fb://messaging");

    public static void LaunchInstagramApp() => Open("instagram://app");

    public static void OpenOfficialTwitter() => OpenSetting(MainEngine.Settings.OfficialTwitterUrl);

    public static void OpenAppStore() => Open(ServiceHosts.Secure(MainEngine.Domain) + "/zw-" + MainEngine.AppPrefix);

    public static void OpenContact()
    {
        var id = ServerAccessManager.Instance.ZWUserId
            ?? throw new InvalidOperationException("問い合わせを使うには ServerAccessManager.AppLaunchRequest() でユーザーIDを取得しておく必要がある。");
        Open(ServiceHosts.Secure(MainEngine.Domain) + "/api_v1/toiawase.php?app_name=" + Uri.EscapeDataString(MainEngine.appName)
            + "&app_ver=" + QueryText.Escape(MainEngine.AppVersion) + "&zw_user_id=" + QueryText.Escape(id));
    }

    /// <summary>
    /// Writes the picture as a PNG file of a bare name in the data folder, then hands it with the message to the share
    /// sheet. A name with a folder in it is refused.
    /// </summary>
    public static void OpenShare(string message, CapturedImage picture, string fileName)
    {
        if (fileName.Length == 0 || Path.GetFileName(fileName) != fileName || fileName is "." or ".." || fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            throw new ArgumentException("not a bare file name: " + fileName, nameof(fileName));
        string text = message.Replace("\r\n", "\n", StringComparison.Ordinal).Replace("\r", "\n", StringComparison.Ordinal)
            .Replace("\n", Environment.NewLine, StringComparison.Ordinal);
        MainEngine.Instance.StartRoutine(ShareStep(text, picture, fileName));
    }

    static IEnumerator<object?> ShareStep(string text, CapturedImage picture, string fileName)
    {
        var world = World.Current;
        var path = Path.Combine(world.Platform.DataFolder, fileName);
        File.WriteAllBytes(path, PngFile.Encode(picture));
        while (!File.Exists(path)) yield return null;
        ServiceScene.Current.BeforeSystemShare();
        world.Platform.Share(text, path);
    }
}
