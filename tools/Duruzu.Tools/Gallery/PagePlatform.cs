using Duruzu.Engine.Assets;
using Duruzu.Engine.Audio;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Platform;
using Duruzu.Engine.Web;

namespace Duruzu.Tools.Gallery;

/// <summary>
/// The platform one gallery page runs on: the window's sound, web, typefaces and pictures (they hold no game), but a
/// data folder and preferences of its own, made empty for the page and deleted after it. So no page sees the save,
/// the settings, the downloads or the shared pictures of the page before it, and a page drawn alone draws as it does
/// in a whole run.
/// </summary>
public sealed class PagePlatform : IPlatform, IDisposable
{
    readonly IPlatform window;

    /// <param name="window">The platform of the window the page is drawn in.</param>
    /// <param name="screenPixels">The page's stage in device pixels, as a window of the picture's size reports it.</param>
    public PagePlatform(IPlatform window, (int Width, int Height) screenPixels)
    {
        this.window = window;
        ScreenPixels = screenPixels;
        DataFolder = Directory.CreateTempSubdirectory("duruzu-gallery-").FullName;
        Preferences = new FilePreferences(Path.Combine(DataFolder, "preferences.json"));
    }

    public IPreferences Preferences { get; }
    public string DataFolder { get; }
    public (int Width, int Height) ScreenPixels { get; }
    public IAudioOutput Audio => window.Audio;
    public IWebRequests Web => window.Web;
    public ITextMeasurer Text => window.Text;
    public IAssetSource Assets => window.Assets;

    public void OpenUrl(string url) => window.OpenUrl(url);
    public void Share(string text, string? imagePath) => window.Share(text, imagePath);
    public void SetClipboard(string text) => window.SetClipboard(text);

    public void Dispose() => Directory.Delete(DataFolder, recursive: true);
}
