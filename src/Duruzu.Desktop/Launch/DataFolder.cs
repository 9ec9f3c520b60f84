namespace Duruzu.Desktop.Launch;

/// <summary>
/// The per-user folder for saves, preferences and pictures, held by a lock file for as long as the game runs, so a
/// second copy on the same folder stops before it touches anything.
/// </summary>
public sealed class DataFolder : IDisposable
{
    const string LockName = "duruzu.lock";

    /// <summary>The list of methods compiled during the last start, which the next start compiles ahead.</summary>
    public const string StartProfileName = "start.jitprofile";
    readonly FileStream lockStream;

    DataFolder(string path, FileStream lockStream)
    {
        Path = path;
        this.lockStream = lockStream;
    }

    public string Path { get; }

    /// <summary>XDG_DATA_HOME/duruzu on Linux (~/.local/share/duruzu), the local application data folder elsewhere.</summary>
    public static string DefaultPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (OperatingSystem.IsLinux() && !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg))
            return System.IO.Path.Combine(xdg, "duruzu");
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(local))
            local = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(local, "duruzu");
    }

    /// <summary>Creates the folder if needed and takes its lock; throws a <see cref="LaunchException"/> when it cannot.</summary>
    public static DataFolder Open(string? path)
    {
        var full = System.IO.Path.GetFullPath(path ?? DefaultPath());
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"cannot create the data folder {full}: {e.Message}");
        }
        FileStream stream;
        try
        {
            // FileShare.None is an exclusive advisory lock on Unix: a second copy fails here. Opening never truncates.
            stream = new FileStream(System.IO.Path.Combine(full, LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException)
        {
            throw new LaunchException($"the data folder {full} is not writable");
        }
        catch (IOException e) when (File.Exists(System.IO.Path.Combine(full, LockName)))
        {
            throw new LaunchException($"another duruzu is already running on the data folder {full} ({e.Message.TrimEnd('.')})");
        }
        catch (IOException e)
        {
            throw new LaunchException($"the data folder {full} is not writable: {e.Message}");
        }
        if (!CanWrite(full))
        {
            stream.Dispose();
            throw new LaunchException($"the data folder {full} is not writable");
        }
        return new DataFolder(full, stream);
    }

    // The lock file may exist from an earlier run in a folder that has since become read-only.
    static bool CanWrite(string folder)
    {
        var probe = System.IO.Path.Combine(folder, $".write-test-{Environment.ProcessId}");
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose() => lockStream.Dispose();
}
