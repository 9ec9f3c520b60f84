using Duruzu.Desktop.Rendering;
using Duruzu.Engine.Assets;
using Duruzu.Engine.Audio;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Platform;
using Duruzu.Engine.Web;

namespace Duruzu.Desktop.Platform;

/// <summary>What the desktop gives the game: files in the data folder, real HTTP, the real typeface, sound, links and sharing.</summary>
public sealed class DesktopPlatform : IPlatform, IDisposable
{
    readonly HttpWebRequests web = new();
    readonly ILog log;

    public DesktopPlatform(string dataFolder, IAssetSource assets, ITextMeasurer text, IAudioOutput audio, ILog log)
    {
        DataFolder = dataFolder;
        Assets = assets;
        Text = text;
        Audio = audio;
        this.log = log;
        Preferences = new FilePreferences(Path.Combine(dataFolder, "preferences.json"));
    }

    public IPreferences Preferences { get; }
    public IAudioOutput Audio { get; }
    public IWebRequests Web => web;
    public ITextMeasurer Text { get; }
    public IAssetSource Assets { get; }
    public string DataFolder { get; }
    public (int Width, int Height) ScreenPixels { get; set; }

    /// <summary>Set by the window: puts a text on the system clipboard.</summary>
    public Action<string>? Clipboard { get; set; }

    public void OpenUrl(string url)
    {
        if (SystemOpener.Open(url) is { } problem) log.Warn(problem);
    }

    /// <summary>The desktop's share sheet: the text goes to the clipboard and the picture opens in the system's viewer.</summary>
    public void Share(string text, string? imagePath)
    {
        SetClipboard(text);
        if (imagePath is null) return;
        if (!File.Exists(imagePath)) { log.Warn($"share: no picture at {imagePath}"); return; }
        if (SystemOpener.OpenFile(imagePath) is { } problem) log.Warn(problem);
    }

    public void SetClipboard(string text) => Clipboard?.Invoke(text);

    public void Dispose() => web.Dispose();
}
