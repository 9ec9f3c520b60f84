namespace Duruzu.Engine.Hosting;

/// <summary>
/// Temporary folders for headless games and the tests that make them, removed when the process ends: a run of the
/// tests makes thousands, and each would otherwise stay behind.
/// </summary>
public static class TempFolders
{
    static readonly List<string> Made = [];

    static TempFolders() => AppDomain.CurrentDomain.ProcessExit += (_, _) => RemoveAll();

    /// <summary>A new empty folder under the system's temporary folder, its name starting with the prefix.</summary>
    public static string Create(string prefix)
    {
        var path = Directory.CreateTempSubdirectory(prefix).FullName;
        lock (Made) Made.Add(path);
        return path;
    }

    static void RemoveAll()
    {
        string[] all;
        lock (Made) all = [.. Made];
        foreach (var path in all)
        {
            try { Directory.Delete(path, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }
}
