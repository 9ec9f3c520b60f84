/*
 * Builds a small repository in a temporary folder, with code under src and pictures, an animation
 * and a table under assets, and runs the sprite, animation and glyph checks over it. The
 * constructor writes the fixture before each test and Dispose removes it. Problems gathers a
 * check's reports, and InCode narrows them to those located in the fixture's code. The expected
 * messages carry file and row, so the text of the Kit and Screen constants and the assertions must
 * change together.
 */
using Duruzu.Tools.Check;

namespace Duruzu.Tools.Tests.Check;

/// <summary>
/// A tiny repository with one screen of code, one picture, one animation and one table, each check run over it:
/// what the code or the table names wrongly is reported at its place, and what it names rightly is not.
/// </summary>
public sealed class NamedAssetsCheckTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "duruzu-namedcheck-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The parameter names sprite and icon mark which arguments are pictures. The default icon
    /// "coin" has no file here, so the declaration itself is reported, at row 5.
    /// </summary>
    const string Kit = """
        public static partial class Kit
        {
            public static Node Picture(string sprite, float? width = null, string? name = null) => null!;
            public static Node Button(string caption, float width = 220, string? icon = null) => null!;
            public static Node Counter(string text, string icon = "coin") => null!;
        }
        """;

    /// <summary>
    /// Rows are counted from the first one inside the string, so "hart" is on row 8. Inserting or
    /// removing a row shifts every expected position below it.
    /// </summary>
    const string Screen = """
        sealed class Screen
        {
            static Node Tile(Node parent, string sprite) => Kit.Picture(sprite);

            void Build(Node n, int id, bool on)
            {
                Kit.Picture("heart", 40, "Heart");
                Kit.Picture("hart", 40, "Heart");
                Kit.Button("OK", icon: "heart");
                Kit.Button("heart", icon: "star");
                Tile(n, "tile");
                // Kit.Picture("in_a_comment");
                image.SpriteName = on ? "heart" : "heart_off";
                image.SpriteName = "hea" + id;
                image.SpriteName = "fish_" + id;
                n.World.Animations.Instantiate("app/host_swim", n)?.Play("swim");
                n.World.Animations.Instantiate("app/host_swim", n)?.Play("dance");
                var file = "app/nowhere";
                var title = "ようこそ⋮";
                player?.HidePart("tail");
                player?.HidePart("fin");
                player?.SetPartCell("fin_" + id, n.World.Sprites.Find("nope"));
                Card("カード", "card");
            }

            // Passes its look on as a picture, so it takes one whatever its parameter is called, written as
            // a local function is (no modifier).
            Node Card(string caption, string look)
            {
                var card = Kit.Button(caption, 100, look);
                return card;
            }
        }
        """;

    /// <summary>
    /// heart is the only picture, so any other complete picture name in the code is a fault. The
    /// animation is copied from the real assets, which gives the checks a genuine file with a swim
    /// animation and a tail part but no dance or fin.
    /// </summary>
    public NamedAssetsCheckTests()
    {
        Write("src/Game/Ui/Kit.cs", Kit);
        Write("src/Game/Screen.cs", Screen);
        Write("assets/art/ui/heart.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10"/></svg>""");
        File.Copy(Path.Combine(CheckVerb.FindAssets(), "animations", "app", "host_swim.json"), Path.Combine(Directory.CreateDirectory(Path.Combine(root, "assets", "animations", "app")).FullName, "host_swim.json"));
        // The header is row 1, so the character that no typeface draws is on row 3.
        Write("assets/CSV/Names.txt", "id\tname\n1\tさかな\n2\tうお…⋮\n");
    }

    public void Dispose() => Directory.Delete(root, true);

    void Write(string path, string text)
    {
        // Creates the parent folders first, because File.WriteAllText does not create them.
        var full = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    // Only the faults of the fixture's own code: the checks also prove what the game composes, which this
    // fixture has no pictures for.
    List<string> Problems(ICheck check)
    {
        var problems = new List<string>();
        // The check is handed the assets folder, yet its reports name files under src beside it,
        // so the two must stay siblings under root.
        check.Run(new CheckContext(Path.Combine(root, "assets")), problems);
        return problems;
    }

    /// <summary>
    /// Reports on code begin with its path from the repository root, while others begin with
    /// something else, such as "creature ".
    /// </summary>
    static List<string> InCode(List<string> problems) => [.. problems.Where(p => p.StartsWith("src", StringComparison.Ordinal))];

    [Fact]
    public void PicturesNamedToTheKitTheEngineAndTheScreensOwnHelpersMustExist()
    {
        var screen = Path.Combine("src", "Game", "Screen.cs");
        // The rows left out matter too: "heart" on row 10 is a caption, row 12 is a comment, and
        // "hea" on row 14 passes because heart begins with it. Row 11 is caught through Tile,
        // which hands its argument to Kit.Picture, and row 23 through Card, which hands its look
        // on as an icon.
        Assert.Equal(
            [
                $"{screen}:8: names picture \"hart\", which is no sprite",
                $"{screen}:10: names picture \"star\", which is no sprite",
                $"{screen}:11: names picture \"tile\", which is no sprite",
                $"{screen}:13: names picture \"heart_off\", which is no sprite",
                $"{screen}:15: composes a picture name from \"fish_\", which no sprite begins with",
                $"{screen}:22: names picture \"nope\", which is no sprite",
                $"{screen}:23: names picture \"card\", which is no sprite",
                $"{Path.Combine("src", "Game", "Ui", "Kit.cs")}:5: names picture \"coin\", which is no sprite",
            ],
            InCode(Problems(new SpriteNamesCheck())));
    }

    [Fact]
    public void AnimationFilesTheAnimationsPlayedAndThePartsNamedMustExist()
    {
        var screen = Path.Combine("src", "Game", "Screen.cs");
        // Sorted by text, so the order in which the check finds the faults does not matter. Row 16
        // plays swim and row 20 hides tail, both of which the copied animation has, so neither is
        // listed. A composed part name is judged by its known head, shown as "fin_…".
        Assert.Equal(
            [
                $"{screen}:17: plays dance, which app/host_swim lacks",
                $"{screen}:18: names animation file app/nowhere, which is missing",
                $"{screen}:21: names part fin, which no animation has",
                $"{screen}:22: names part fin_…, which no animation has",
            ],
            InCode(Problems(new AnimationNamesCheck())).Order(StringComparer.Ordinal));
        // The game's creatures ask for files this fixture lacks: each is reported by its creature.
        Assert.Contains(Problems(new AnimationNamesCheck()), p => p.StartsWith("creature ", StringComparison.Ordinal) && p.Contains("bigtank/", StringComparison.Ordinal));
    }

    [Fact]
    public void CharactersNoTypefaceDrawsAreReportedWhereTheyComeFrom()
    {
        // The ellipsis … is drawn; the vertical one is in neither face.
        Assert.Equal(
            [$"⋮ (U+22EE) is drawn by no typeface of the game: {Path.Combine("src", "Game", "Screen.cs")}:19, {Path.Combine("assets", "CSV", "Names.txt")}:3"],
            Problems(new GlyphsCheck()));
    }
}
