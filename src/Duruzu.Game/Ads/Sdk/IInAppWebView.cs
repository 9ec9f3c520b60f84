using Duruzu.Engine;

namespace Duruzu.Game.Ads;

/// <summary>
/// An in-app web view drawn in the window: it loads an address, shows the page's text, pictures and links inside its
/// node's layout rectangle and raises its events on the main thread. It runs no scripts and reads no local files.
/// </summary>
public interface IInAppWebView
{
    /// <summary>An address starts loading: the page's own, or a link the player tapped.</summary>
    event Action<string>? PageStarted;

    /// <summary>A page arrived, with its HTTP status code.</summary>
    event Action<int>? PageFinished;

    event Action<string>? PageError;

    string CurrentUrl { get; }
    bool IsShown { get; }

    void Load(string url);
    void Stop();
    void GoBack();
    void Show();
    void Hide();
    void Destroy();
}

/// <summary>How the running game makes web views; installed by the composition root. Null makes none.</summary>
public sealed class WebViewSlot
{
    public Func<Node, IInAppWebView>? Create;

    public static WebViewSlot Of(World world) => world.Statics<WebViewSlot>();

    /// <summary>A web view drawn inside <paramref name="area"/>'s layout rectangle, or null when the game has none.</summary>
    public static IInAppWebView? Make(Node area) => Of(area.World).Create?.Invoke(area);
}

/// <summary>Links leave the game only when they are plain http or https addresses, handed over as one argument.</summary>
public static class OutsideLinks
{
    public static bool IsOpenable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps);

    public static void Open(World world, string url)
    {
        if (IsOpenable(url)) world.Platform.OpenUrl(url);
        else world.Log.Warn("[OutsideLinks]: Open() @ http/https 以外は開きません: " + url);
    }
}
