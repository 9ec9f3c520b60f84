namespace Duruzu.Tools.Tests.Check;

/// <summary>A throw-away folder for a check to read: files are written by their path below it, and it goes with them.</summary>
public sealed class TempTree : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("duruzu-check-").FullName;

    public void Write(string path, string text = "")
    {
        var full = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
