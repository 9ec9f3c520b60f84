using Duruzu.Tools.Check;

namespace Duruzu.Tools.Tests.Check;

/// <summary>What an expression of a small screen's code can name, followed back to its literals.</summary>
public sealed class NameResolverTests : IDisposable
{
    readonly TempTree tree = new();

    const string Screen = """
        enum Look { Day, Night }

        sealed class Screen
        {
            public const string Ping = "pingSE";
            public string Card = "card", Stamp = "stamp";
            static readonly string[] Frames = ["wave_a", "wave_b"];
            static readonly (string Icon, string Caption)[] Rows = [("coin", "お金"), ("rod", "釣り")];
            public Look Sky;
            [NameRange(1, Last)] public int Track { get; set; }
            const int Last = 3;

            static string Badge(int rank) => rank switch
            {
                <= 4 => "rank_bronze",
                _ => "rank_gold",
            };

            void Build(string given, bool on)
            {
                var pick = on ? Card : Frames[1];
                foreach (var (icon, caption) in Rows) Use(icon);
                for (int i = 0; i < 3; i++) Use("line_" + (i + 1));
                Use(Rows[0].Icon);
                var marks = Enumerable.Range(1, 2).Select(k => Use("mark_" + k));
            }
        }
        """;

    public NameResolverTests() => tree.Write("src/Game/Screen.cs", Screen);

    public void Dispose() => tree.Dispose();

    /// <summary>The names of the expression as if written in Build's body.</summary>
    List<string> Names(string expression)
    {
        var code = CodeBase.Of(Path.Combine(tree.Root, "src"));
        var file = Assert.Single(code.Files);
        int inBuild = file.Code.IndexOf("var pick", StringComparison.Ordinal);
        return [.. new NameResolver(code).Resolve(file, inBuild, expression).Select(m => m.Open ? m.Text + "…" : m.Text).Order(StringComparer.Ordinal)];
    }

    [Theory]
    [InlineData("Ping", "pingSE")]                                  // a constant
    [InlineData("Stamp", "stamp")]                                  // the second of a field's declarators
    [InlineData("Badge(7)", "rank_bronze rank_gold")]               // the arms of the switch a method returns
    [InlineData("pick", "card wave_a wave_b")]                      // a local of a choice, one arm an array indexed
    [InlineData("icon", "coin rod")]                                // a tuple's place, deconstructed by a foreach
    [InlineData("Rows[0].Icon", "coin rod")]                        // a tuple's element by its name
    [InlineData("\"sky_\" + Sky", "sky_Day sky_Night")]             // an enum, composed over its members
    [InlineData("$\"BGM_{Track}\"", "BGM_1 BGM_2 BGM_3")]           // a marked range, its end a constant
    [InlineData("\"line_\" + (i + 1)", "line_…")]                   // arithmetic is computed: the head is known
    [InlineData("\"line_\" + i", "line_0 line_1 line_2")]         // a loop's counter with known bounds
    [InlineData("\"mark_\" + k", "mark_1 mark_2")]                 // a counter of Enumerable.Range
    [InlineData("given", "…")]                                      // a parameter is its callers' to name
    public void An_expression_names_what_it_is_built_of(string expression, string names) =>
        Assert.Equal(names.Split(' '), Names(expression));
}
