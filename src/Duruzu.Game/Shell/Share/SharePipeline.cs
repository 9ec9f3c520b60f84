using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;

namespace Duruzu.Game.State;

public static partial class MyUtil
{
    /// <summary>Line break of share texts: a carriage return, never a line feed.</summary>
    public const string CR = "\r";

    /// <summary>The first two lines of every share text: the app's name and its link, each ended by a carriage return.</summary>
    public static string getShareText() =>
        MainEngine.appName + CR + "アプリ→http://" + MainEngine.Domain + "/" + MainEngine.PushAppID + CR;

    /// <summary>The whole five-line share text around a caption; it ends without a line break.</summary>
    public static string ShareTextWith(string caption) => getShareText() + CR + caption + CR + "#duruzu";

    /// <summary>The store review page.</summary>
    public static void _review() => SysUtil.OpenReview();
}

public sealed partial class Pro
{
    /// <summary>Writes the picture as a PNG in the data folder and hands it with the text to the share sheet.</summary>
    public void Share(string shareStr, CapturedImage tex, string fileName) => StartRoutine(_Share(shareStr, tex, fileName));

    IEnumerator<object?> _Share(string shareStr, CapturedImage tex, string fileName)
    {
        string path;
        try
        {
            var png = PngFile.Encode(tex);
            path = Path.Combine(World.Platform.DataFolder, Path.GetFileName(fileName));
            File.WriteAllBytes(path, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Warn("[Pro]: Share() @ " + e.Message);
            yield break;
        }
        while (!File.Exists(path)) yield return null;
        World.Platform.Share(shareStr, path);
    }
}

public static partial class SysUtil
{
    /// <summary>The maker's privacy-policy page, outside the app.</summary>
    public static void OpenPrivacyPolicy() => Open(MainEngine.Settings.PrivacyPolicyUrl);

    /// <summary>The content server's store-review page.</summary>
    public static void OpenReview() => Open("https://" + MainEngine.Domain + "/api_v1/review.php?app_id=" + MainEngine.AppID);

    /// <summary>The friend-add page of the maker's messaging-app account.</summary>
    public static void OpenLineFriend() => Open(MainEngine.Settings.LineFriendUrl);

    static void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp)) return;
        World.Current.Platform.OpenUrl(uri.AbsoluteUri);
    }
}
