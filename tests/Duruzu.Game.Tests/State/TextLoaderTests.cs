/*
 * Checks how table text is cut into lines and fields, and how a table is found by name. `Split` is
 * tested alone on small texts, then `loadCSVData` reads a real table through a file source rooted
 * at the fixture's folder.
 */
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.State;

public class TextLoaderTests
{
    /// <summary>
    /// A trailing separator adds an empty field, but a final line break adds no line. Blank lines
    /// in the middle are kept, so line positions stay true. Quotes have no special meaning: a tab
    /// between them still splits.
    /// </summary>
    [Theory]
    [InlineData("3\tname\t\t", new[] { "3|name||" })]
    [InlineData("1\ta\n2\tb\n", new[] { "1|a", "2|b" })]
    [InlineData("1\ta\n2\tb", new[] { "1|a", "2|b" })]
    [InlineData("1\ta\r\n2\tb\r\n", new[] { "1|a", "2|b" })]
    [InlineData("1\ta\r2\tb", new[] { "1|a", "2|b" })]
    [InlineData("1\n\n2\n", new[] { "1", "", "2" })]
    [InlineData("", new string[0])]
    [InlineData("\"a\tb\"\tc", new[] { "\"a|b\"|c" })]
    public void Lines_end_at_any_line_break_and_fields_split_at_every_separator(string text, string[] expected)
    {
        var lines = TextLoader.Split(text, "\t");
        // The fields are joined with a bar so that each line compares as one text.
        Assert.Equal(expected, lines.Select(fields => string.Join("|", fields)));
    }

    [Fact]
    public void A_table_is_read_by_its_exact_name_from_the_table_folder()
    {
        var fixture = new MasterTableFixture();
        var loader = new TextLoader(new Duruzu.Engine.Assets.FileAssetSource(fixture.Root));

        var lines = loader.loadCSVData("TankAbi", "\t");

        Assert.Equal(10, lines.Count);
        Assert.Equal(["2", "1"], lines[1]);
        // Only the letter case differs, so the name must be matched exactly even on a file system
        // that ignores case.
        var missing = Assert.Throws<MasterTableException>(() => loader.loadCSVData("tankabi", "\t"));
        Assert.Contains("tankabi", missing.Message);
    }
}
