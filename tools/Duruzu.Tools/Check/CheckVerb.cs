namespace Duruzu.Tools.Check;

/// <summary>One family of checks run by ./dev check (tables, pictures, sounds, glyphs). Each adds its own file.</summary>
public interface ICheck
{
    string Name { get; }

    /// <summary>Adds a line to problems for every fault found.</summary>
    void Run(CheckContext context, List<string> problems);
}

public sealed class CheckContext(string assetsRoot)
{
    public string AssetsRoot { get; } = assetsRoot;
}

public sealed class CheckVerb : IVerb
{
    public string Name => "check";
    public string Usage => "proves the tables and every picture, animation, sound and glyph that code or tables name";

    public int Run(string[] args)
    {
        var root = args.Length > 0 ? args[0] : FindAssets();
        var context = new CheckContext(root);
        var checks = typeof(CheckVerb).Assembly.GetTypes()
            .Where(t => typeof(ICheck).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (ICheck)Activator.CreateInstance(t)!)
            .OrderBy(c => c.Name, StringComparer.Ordinal);
        int failures = 0;
        foreach (var check in checks)
        {
            var problems = new List<string>();
            // A check that fails itself says so and lets the others run.
            try { check.Run(context, problems); }
            catch (Exception e) when (e is IOException or InvalidOperationException or FormatException or ArgumentException or KeyNotFoundException or IndexOutOfRangeException or NullReferenceException)
            {
                problems.Add($"could not finish: {e.GetType().Name}: {e.Message}");
            }
            foreach (var p in problems) Console.WriteLine($"check {check.Name}: {p}");
            failures += problems.Count;
            if (problems.Count == 0) Console.WriteLine($"check {check.Name}: ok");
        }
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// The repository's assets folder, found upwards from the tool's own folder: the one beside duruzu.slnx first,
    /// since the build also copies assets next to the tool and verbs that write must write the repository's.
    /// </summary>
    public static string FindAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "duruzu.slnx"))) return Path.Combine(dir.FullName, "assets");
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "CSV")) || Directory.Exists(Path.Combine(candidate, "art"))) return candidate;
        }
        return Path.Combine(Environment.CurrentDirectory, "assets");
    }
}
