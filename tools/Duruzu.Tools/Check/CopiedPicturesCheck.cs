using System.Text.RegularExpressions;

namespace Duruzu.Tools.Check;

/// <summary>
/// No drawing is a copy of another: two files that draw the same shapes (comments and layout aside) are one picture
/// standing in for another that was never drawn. A picture meant to be shown twice is named twice in code instead.
/// </summary>
public sealed partial class CopiedPicturesCheck : ICheck
{
    public string Name => "copied-pictures";

    public void Run(CheckContext context, List<string> problems)
    {
        var art = Path.Combine(context.AssetsRoot, "art");
        if (!Directory.Exists(art)) return;
        var byDrawing = Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories)
            .GroupBy(f => Drawing(File.ReadAllText(f)), StringComparer.Ordinal);
        foreach (var same in byDrawing)
        {
            var files = same.Select(f => Path.GetRelativePath(context.AssetsRoot, f).Replace('\\', '/')).Order(StringComparer.Ordinal).ToList();
            if (files.Count > 1) problems.Add($"{string.Join(", ", files)} are the same drawing: draw each its own picture");
        }
    }

    /// <summary>The drawing without its comments and white space between and inside tags.</summary>
    static string Drawing(string svg) => Space().Replace(Comment().Replace(svg, ""), "");

    [GeneratedRegex("<!--.*?-->", RegexOptions.Singleline)]
    private static partial Regex Comment();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Space();
}
