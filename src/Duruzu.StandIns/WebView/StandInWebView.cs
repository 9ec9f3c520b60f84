using System.Numerics;
using AngleSharp.Html.Parser;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Web;
using Duruzu.Game.Ads;
using Duruzu.Game.Ui;

namespace Duruzu.StandIns.WebView;

/// <summary>
/// Our own in-app web view: it fetches a page over http or https, parses it and draws what <see cref="PageLayout"/>
/// knows of it inside its area's layout rectangle. It runs no scripts and opens no local files; a tapped link
/// is reported as a page start, for its owner to decide.
/// </summary>
public sealed class StandInWebView : IInAppWebView
{
    readonly Node area;
    readonly Node content;
    readonly List<string> history = [];
    Routine? loading;
    IWebRequestHandle? handle;

    /// <summary>Seconds before a page that does not answer counts as an error.</summary>
    const int TimeoutSec = 20;

    StandInWebView(Node area)
    {
        this.area = area;
        content = Kit.Group("WebViewPage", area.Require<UiRect>().Width, area.Require<UiRect>().Height);
        content.Add<Clip>();
        content.SetParent(area, keepWorldPose: false);
        content.SetActive(false);
    }

    public static void Install(World world) => WebViewSlot.Of(world).Create = a => new StandInWebView(a);

    public event Action<string>? PageStarted;
    public event Action<int>? PageFinished;
    public event Action<string>? PageError;

    public string CurrentUrl { get; private set; } = "";
    public bool IsShown => content is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>The drawn page, for tests and the gallery.</summary>
    public Node Content => content;

    public void Load(string url)
    {
        Stop();
        CurrentUrl = url;
        PageStarted?.Invoke(url);
        if (!OutsideLinks.IsLoadable(url))
        {
            PageError?.Invoke("unsupported address: " + url);
            return;
        }
        if (history.Count == 0 || history[^1] != url) history.Add(url);
        loading = AdRunnerHost.Of(area.World).StartRoutine(Fetch(url));
    }

    IEnumerator<object?> Fetch(string url)
    {
        var world = area.World;
        handle = world.Web.Send(new WebRequest("GET", url) { TimeoutSeconds = TimeoutSec });
        while (!handle.IsDone) yield return null;
        var h = handle;
        handle = null;
        if (h.Result == WebResult.ConnectionError) { PageError?.Invoke(h.Error ?? "connection error"); yield break; }
        Draw(h.Text, url);
        PageFinished?.Invoke((int)h.StatusCode);
    }

    void Draw(string html, string baseUrl)
    {
        foreach (var child in content.Children.ToArray()) child.Destroy();
        var doc = new HtmlParser().ParseDocument(html);
        var size = content.Require<UiRect>().Size;
        // The page is laid out at its viewport's width and scaled to fill the area, as a phone's browser does.
        float viewport = PageLayout.ViewportWidth(doc, size.X), scale = size.X / viewport, pageHeight = size.Y / scale;
        content.With(Kit.Block(PageLayout.BodyColour(doc) ?? Palette.Paper, size.X, size.Y, "PageBack"));
        var clicks = Game.Shell.Input.MyClickManager.Instance;
        var layout = new PageLayout(area.World, (node, address) => clicks.addEventListener(node, _ => PageStarted?.Invoke(address)),
            href => Resolve(baseUrl, href));
        var page = Kit.Group("Page", viewport, pageHeight).Scaled(scale);
        if (doc.Body is { } body)
        {
            var column = layout.Column(body, viewport, PageLayout.Style.Of(body));
            // From the top of the page; what does not fit is cut off at the area's edge.
            page.With(column.At(0, pageHeight / 2 - column.Require<UiRect>().Height / 2));
        }
        content.With(page);
    }

    /// <summary>
    /// A link's address against its page's; the page may have no host (the built-in server's), so this is done by
    /// hand. Null for an empty link.
    /// </summary>
    public static string? Resolve(string baseUrl, string? href)
    {
        if (string.IsNullOrEmpty(href)) return null;
        if (href.Contains("://", StringComparison.Ordinal) || href.Contains(':') && !href.StartsWith('/')) return href;
        string page = baseUrl.Split('#')[0];
        if (href.StartsWith('#')) return page + href;
        int scheme = page.IndexOf("://", StringComparison.Ordinal);
        int pathStart = scheme < 0 ? 0 : page.IndexOf('/', scheme + 3);
        string origin = pathStart < 0 ? page : page[..pathStart];
        if (href.StartsWith('/')) return origin + href;
        string path = page.Split('?')[0];
        int slash = path.LastIndexOf('/');
        return (slash >= (pathStart < 0 ? 0 : pathStart) ? path[..(slash + 1)] : origin + "/") + href;
    }

    public void Stop()
    {
        handle?.Abort();
        handle = null;
        loading?.Stop();
        loading = null;
    }

    public void GoBack()
    {
        if (history.Count < 2) return;
        history.RemoveAt(history.Count - 1);
        Load(history[^1]);
    }

    public void Show() => content.SetActive(true);
    public void Hide() { if (!content.IsDestroyed) content.SetActive(false); }

    public void Destroy()
    {
        Stop();
        if (!content.IsDestroyed) content.Destroy();
    }
}

/// <summary>The persistent node that runs the web views' fetches, so a fetch outlives the view's own show and hide.</summary>
sealed class AdRunnerHost : Component
{
    sealed class Holder { public AdRunnerHost? Runner; }

    public static AdRunnerHost Of(World world)
    {
        var holder = world.Statics<Holder>();
        if (holder.Runner is { IsDestroyed: false } r) return r;
        return holder.Runner = world.CreatePersistentNode("__StandInWebView").Add<AdRunnerHost>();
    }
}
