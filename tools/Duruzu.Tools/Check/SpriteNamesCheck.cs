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

    // A method declaration: its name and its parameter list.
    [GeneratedRegex(@"\b(?:static|public|private|internal|protected)\b[^;{}()=]*?\s(\w+)\s*\(([^()]*)\)\s*(?:=>|\{|where\b)")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"^(?:\[[^\]]*\]\s*)?string\??\s+(\w+)")]
    private static partial Regex StringParameter();

    [GeneratedRegex(@"^(?:sprite\w*|\w*Sprite|icon|spriteName)$")]
    private static partial Regex PictureParameter();

    [GeneratedRegex(@"(?<!\w)(?:(\w+)\s*\??\.\s*)?(\w+)\s*\(")]
    private static partial Regex Call();

    [GeneratedRegex(@"\b(?:SpriteName|PressedSprite|DisabledSprite)\s*=(?![=>])")]
    private static partial Regex PropertyAssignment();

    // Fields and constants named for pictures: "const string DefaultBackground = …", "string[] TabIcons = […]".
    [GeneratedRegex(@"\b(?:const|readonly)\s+string(?:\[\])?\??\s+(\w*(?:Sprite|Icon|Picture|Background)s?)\s*=(?![=>])")]
    private static partial Regex PictureField();

    [GeneratedRegex("""(?<![$@\w])"((?:[^"\\]|\\.)*)"(?!\s*\+)""")]
    private static partial Regex Literal();

    /// <summary>A method that takes a picture name: by its name, the position and name of that parameter, and where it lives.</summary>
    sealed record Taker(string Method, int Index, string Parameter, string Folder, string Class);

    // The engine's own lookups by picture name, which take it as "name".
    static readonly Taker[] Lookups = [new("Find", 0, "name", "", "Sprites"), new("Exists", 0, "name", "", "Sprites"), new("FindSprite", 0, "name", "", "Assets")];

    public void Run(CheckContext context, List<string> problems)
    {
        var assets = new FileAssetSource(context.AssetsRoot);
        var repository = Path.GetDirectoryName(Path.GetFullPath(context.AssetsRoot))!;
        foreach (var use in Uses(Path.Combine(repository, "src")).OrderBy(u => u.File, StringComparer.Ordinal).ThenBy(u => u.Use.Line))
        {
            bool found = use.Use.IsPrefix
                ? assets.Sprites.Any(s => s.Name.StartsWith(use.Use.Name, StringComparison.Ordinal))
                : assets.FindSprite(use.Use.Name) is not null;
            if (found) continue;
            var where = $"{Path.GetRelativePath(repository, use.File)}:{use.Use.Line}";
            problems.Add(use.Use.IsPrefix
                ? $"{where}: composes a picture name from \"{use.Use.Name}\", which no sprite begins with"
                : $"{where}: names picture \"{use.Use.Name}\", which is no sprite");
        }
        foreach (var p in ComposedPictures.Missing(assets)) problems.Add(p);
    }

    /// <summary>Every picture name the code in a folder writes down, with its file.</summary>
    static List<(string File, NameUse Use)> Uses(string src)
    {
        var files = SourceLiterals.Files(src).Select(f => (File: f, Code: Uncommented(File.ReadAllText(f)))).ToList();
        var takers = files.SelectMany(f => Takers(f.File, f.Code)).Concat(Lookups).ToList();
        var uses = new List<(string, NameUse)>();
        foreach (var (file, code) in files)
        {
            var folder = Path.GetDirectoryName(file)!;
            foreach (Match m in Call().Matches(code))
            {
                var receiver = m.Groups[1].Success ? m.Groups[1].Value : null;
                var method = m.Groups[2].Value;
                var mine = takers.Where(t => t.Method == method && (receiver is null ? t.Folder == folder : t.Class == receiver)).ToList();
                if (mine.Count == 0) continue;
                var args = CallScanner.Arguments(code, m.Index + m.Length - 1);
                for (int i = 0; i < args.Count; i++)
                {
                    var (name, value) = args[i];
                    if (!mine.Any(t => name is null ? t.Index == i : t.Parameter == name)) continue;
                    foreach (var (n, prefix) in CallScanner.Names(value)) uses.Add((file, new NameUse(CallScanner.LineOf(code, m.Index), n, prefix)));
                }
            }
            foreach (Match m in PropertyAssignment().Matches(code))
                foreach (var (n, prefix) in CallScanner.Names(CallScanner.Expression(code, m.Index + m.Length)))
                    uses.Add((file, new NameUse(CallScanner.LineOf(code, m.Index), n, prefix)));
            foreach (Match m in PictureField().Matches(code))
            {
                var value = CallScanner.Expression(code, m.Index + m.Length).Trim();
                var names = value.StartsWith('[')
                    ? Literal().Matches(value).Where(l => l.Groups[1].Length > 0).Select(l => (l.Groups[1].Value, false))
                    : CallScanner.Names(value);
                foreach (var (n, prefix) in names) uses.Add((file, new NameUse(CallScanner.LineOf(code, m.Index), n, prefix)));
            }
        }
        return uses;
    }

    static IEnumerable<Taker> Takers(string file, string code)
    {
        var folder = Path.GetDirectoryName(file)!;
        var cls = Path.GetFileName(file).Split('.')[0];
        foreach (Match m in Declaration().Matches(code))
        {
            var parameters = m.Groups[2].Value.Split(',');
            for (int i = 0; i < parameters.Length; i++)
                if (StringParameter().Match(parameters[i].Trim()) is { Success: true } p && PictureParameter().IsMatch(p.Groups[1].Value))
                    yield return new Taker(m.Groups[1].Value, i, p.Groups[1].Value, folder, cls);
        }
    }

    /// <summary>The code with its comments blanked (lines kept), so that prose in them names nothing.</summary>
    static string Uncommented(string code)
    {
        var chars = code.ToCharArray();
        for (int k = 0; k < chars.Length; k++)
        {
            if (chars[k] == '"') { while (++k < chars.Length && chars[k] != '"' && chars[k] != '\n') if (chars[k] == '\\') k++; }
            else if (chars[k] == '/' && k + 1 < chars.Length && chars[k + 1] == '/')
                while (k < chars.Length && chars[k] != '\n') chars[k++] = ' ';
            else if (chars[k] == '/' && k + 1 < chars.Length && chars[k + 1] == '*')
                while (k < chars.Length && !(chars[k] == '*' && k + 1 < chars.Length && chars[k + 1] == '/'))
                {
                    if (chars[k] != '\n') chars[k] = ' ';
                    k++;
                }
        }
        return new string(chars);
    }
}
