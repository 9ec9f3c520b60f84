using System.Diagnostics;

namespace Duruzu.Desktop.Platform;

/// <summary>
/// Opens addresses and files with the system's opener (xdg-open, open, or the Windows shell's default handler). The
/// address is one argument of the opener's process, never a command line for a shell; only http and https addresses
/// are opened.
/// </summary>
public static class SystemOpener
{
    /// <summary>Null when the opener was started, else why not.</summary>
    public static string? Open(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return null;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return $"not opened: only http and https addresses are opened ({Shorten(url)})";
        return Start(uri.AbsoluteUri);
    }

    /// <summary>Shows a file of ours (a share picture) in the system's viewer.</summary>
    public static string? OpenFile(string path) => Start(Path.GetFullPath(path));

    static string? Start(string argument)
    {
        var info = OperatingSystem.IsWindows()
            ? new ProcessStartInfo("explorer.exe")
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open");
        info.ArgumentList.Add(argument);
        info.UseShellExecute = false;
        try
        {
            using var p = Process.Start(info);
            return p is null ? $"could not start {info.FileName}" : null;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return $"could not start {info.FileName}: {e.Message}";
        }
    }

    static string Shorten(string s) => s.Length <= 60 ? s : s[..60] + "…";
}
