using System.Numerics;
using AngleSharp.Html.Parser;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Web;
using Duruzu.Game.Ads;
using Duruzu.Game.Ui;

namespace Duruzu.StandIns.WebView;

/// <summary>
/// Our own in-app web view: it fetches a page over http or https, parses it and draws its headings, paragraphs,
/// pictures and links inside its area's layout rectangle. It runs no scripts and opens no local files; a tapped link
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
        var rect = content.Require<UiRect>();
        float width = rect.Width - 24, y = rect.Height / 2 - 12;
        // A page is drawn on paper, as a browser would.
        content.With(Kit.Sliced("panel_inner", rect.Width, rect.Height, "Paper"));
        foreach (var el in doc.Body?.QuerySelectorAll("h1, h2, h3, p, li, div, span, a, img") ?? Enumerable.Empty<AngleSharp.Dom.IElement>())
        {
            // Text inside a link is drawn with the link; a link inside a paragraph after the paragraph.
            if (el.LocalName != "a" && el.LocalName != "img" && el.Closest("a") is not null) continue;
            Node? node = el.LocalName switch
            {
                "img" => Picture(el.GetAttribute("src")),
                "a" => Link(el.TextContent.Trim(), el.GetAttribute("href"), baseUrl, width),
                "h1" or "h2" or "h3" => Kit.Text(el.TextContent.Trim(), el.LocalName == "h1" ? 30 : 26, width, 44, Palette.Navy,
                    weight: FontWeight.ExtraBold, name: "Heading"),
                _ => OwnText(el, width),
            };
            if (node is null) continue;
            float h = node.Require<UiRect>().Height;
            if (y - h < -rect.Height / 2) break;
            content.With(node.At(0, y - h / 2));
            y -= h + 8;
        }
    }

    static Node? OwnText(AngleSharp.Dom.IElement el, float width)
    {
        // Only the element's own text: nested elements are drawn as themselves.
        string text = string.Concat(el.ChildNodes.Where(n => n.NodeType == AngleSharp.Dom.NodeType.Text).Select(n => n.TextContent)).Trim();
        return text.Length == 0 ? null : Kit.Paragraph(text, width, 30 + 28 * (text.Length / 24), 22, "Paragraph");
    }

    /// <summary>A picture of the page, when it names one of the game's own drawings (by file name).</summary>
    Node? Picture(string? src)
    {
        if (string.IsNullOrEmpty(src)) return null;
        string stem = Path.GetFileNameWithoutExtension(src.Split('?')[0]);
        if (!area.World.Sprites.Exists(stem)) return null;
        var n = Kit.Picture(stem, null, null, "Picture");
        return n;
    }

    Node? Link(string text, string? href, string baseUrl, float width)
    {
        if (Resolve(baseUrl, href) is not { } address) return null;
        var n = Kit.Text(text.Length > 0 ? text : address, 24, width, 40, Palette.Blue, name: "Link");
        n.Require<Label>().HitTarget = true;
        Game.Shell.Input.MyClickManager.Instance.addEventListener(n, _ => PageStarted?.Invoke(address));
        return n;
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
