using System.Text;

namespace Duruzu.Tools.Visitors;

/// <summary>./dev visitors: writes the 58 visitor drawings, assets/art/visitors/hito-N.svg, from the parts and
/// palettes in VisitorLooks. The files are committed; run this again after changing a part or a look.</summary>
public sealed class VisitorsVerb : IVerb
{
    public string Name => "visitors";
    public string Usage => "[DIR]  writes the 58 visitor drawings (default assets/art/visitors)";

    public int Run(string[] args)
    {
        var dir = args.Length > 0 ? args[0] : Path.Combine(SourceRoot(), "assets", "art", "visitors");
        Directory.CreateDirectory(dir);
        foreach (var look in VisitorLooks.All)
            File.WriteAllText(Path.Combine(dir, $"hito-{look.Number}.svg"), VisitorDrawing.Svg(look), new UTF8Encoding(false));
        Console.WriteLine($"visitors: {VisitorLooks.All.Count} drawings in {dir}");
        return 0;
    }

    /// <summary>The repository (the folder of duruzu.slnx), found upwards from the tool and then from the working
    /// folder, so that the drawings land in the sources and not in a build output's copy of the assets.</summary>
    static string SourceRoot()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "duruzu.slnx"))) return dir.FullName;
        return Environment.CurrentDirectory;
    }
}
