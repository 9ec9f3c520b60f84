using System.Text.RegularExpressions;
using Duruzu.Engine.Assets;

namespace Duruzu.Tools.Check;

/// <summary>
/// Fails when code names a picture that no drawing of assets/art yields. Pictures are named to the engine's picture
/// properties (SpriteName, PressedSprite, DisabledSprite), to fields and constants named for pictures, and to every
/// method of the code that takes a string parameter named for one (the kit's Picture, Sliced, Button's icon…, and
/// the screens' own helpers). A name composed at run time must at least begin as some picture's name does; what
/// the tables compose is proved whole by <see cref="ComposedPictures"/>.
/// </summary>
public sealed partial class SpriteNamesCheck : ICheck
{
    public string Name => "sprite-names";

    [GeneratedRegex(@"^(?:sprite\w*|\w*Sprite|icon|spriteName)$")]
    private static partial Regex PictureParameter();

    [GeneratedRegex(@"\b(?:SpriteName|PressedSprite|DisabledSprite)\s*=(?![=>])")]
    private static partial Regex PropertyAssignment();

    // Holders named for pictures: "const string DefaultBackground = …", "string[] TabIcons = […]", "BGSp = …",
    // "StageBGSps = […]".
    [GeneratedRegex(@"^[A-Za-z_]\w*(?:Sprite|Icon|Picture|Background|Sp|SP)s?$")]
    private static partial Regex PictureHolder();

    // The engine's own lookups by picture name, which take it as "name".
    static readonly NameSinks.Taker[] Lookups =
        [new("Find", 0, "name", "", "Sprites"), new("Exists", 0, "name", "", "Sprites"), new("FindSprite", 0, "name", "", "Assets")];

    public void Run(CheckContext context, List<string> problems)
    {
        var assets = new FileAssetSource(context.AssetsRoot);
        var repository = Path.GetDirectoryName(Path.GetFullPath(context.AssetsRoot))!;
        var code = CodeBase.Of(Path.Combine(repository, "src"));
        var sinks = new NameSinks(code, Lookups, PictureParameter(), PropertyAssignment(), PictureHolder());
        // Pictures the game makes itself (a share card's capture) are registered under their names at run time.
        var registered = new NameSinks(code, [new("Register", 0, "name", "", "Sprites")], null, null, null).Uses().Select(u => u.Name).ToList();
        var prefixes = assets.Sprites.Select(s => s.Name).ToList();
        foreach (var use in sinks.Uses().DistinctBy(u => (u.File.Path, u.Line, u.Name))
                     .OrderBy(u => u.File.Path, StringComparer.Ordinal).ThenBy(u => u.Line).ThenBy(u => u.Name.Text, StringComparer.Ordinal))
        {
            bool found = use.Name.Open
                ? prefixes.Any(s => s.StartsWith(use.Name.Text, StringComparison.Ordinal))
                : assets.FindSprite(use.Name.Text) is not null;
            if (found || registered.Any(r => r.Open ? use.Name.Text.StartsWith(r.Text, StringComparison.Ordinal) : r == use.Name)) continue;
            var where = $"{Path.GetRelativePath(repository, use.File.Path)}:{use.Line}";
            problems.Add(use.Name.Open
                ? $"{where}: composes a picture name from \"{use.Name.Text}\", which no sprite begins with"
                : $"{where}: names picture \"{use.Name.Text}\", which is no sprite");
        }
        foreach (var p in ComposedPictures.Missing(assets)) problems.Add(p);
    }
}
