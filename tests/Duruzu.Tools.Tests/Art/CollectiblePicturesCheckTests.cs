/*
 * Runs CollectiblePicturesCheck over a scratch asset tree of tiny hand-written SVGs and looks for
 * its reports by text. Each test writes just the pictures its cases need, so many other pictures
 * are reported missing as well; the assertions therefore look for single messages and do not
 * compare the whole list. The first test works without tables, the second copies the repository's
 * tables in before running the check. The tree belongs to the test instance and is disposed with
 * it.
 */
using Duruzu.Tools.Check;
using Duruzu.Tools.Tests.Check;

namespace Duruzu.Tools.Tests.Art;

public sealed class CollectiblePicturesCheckTests : IDisposable
{
    readonly TempTree tree = new();

    List<string> Run()
    {
        // The check appends to a list it is handed, so each run starts from an empty one.
        var problems = new List<string>();
        new CollectiblePicturesCheck().Run(new CheckContext(tree.Root), problems);
        return problems;
    }

    [Fact]
    public void Missing_blank_and_misplaced_pictures_are_reported_and_drawn_ones_pass()
    {
        // Seven frame suffixes share one file: hito-1.svg stands for the pictures hito-1-a to
        // hito-1-g.
        const string frames = "data-frames=\"-a -b -c -d -e -f -g\"";
        // The only shape is limited to frame -a, which leaves frames such as -b with nothing
        // drawn.
        tree.Write("art/visitors/hito-1.svg", $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 40 70\" {frames}><g data-only=\"-a\"><rect x=\"0\" y=\"0\" width=\"40\" height=\"70\" fill=\"#F42867\"/></g></svg>");
        // Reaches the bottom edge exactly: 5 + 65 = 70, the height of the view box, so no frame
        // may be reported.
        tree.Write("art/visitors/hito-2.svg", $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 40 70\" {frames}><rect x=\"5\" y=\"5\" width=\"30\" height=\"65\" fill=\"#34CEDB\"/></svg>");
        // Ends at 5 + 50 = 55 of 70, which leaves a gap of 15 under the figure in each frame.
        // There is no hito-3.svg, which gives the missing case.
        tree.Write("art/visitors/hito-4.svg", $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 40 70\" {frames}><rect x=\"5\" y=\"5\" width=\"30\" height=\"50\" fill=\"#34CEDB\"/></svg>");
        tree.Write("art/fish/アシカボール.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 60 60\"><circle cx=\"30\" cy=\"30\" r=\"26\" fill=\"#FCEE21\"/></svg>");
        // The penguin souvenirs are the two that the souvenir screens take from the fish atlas.
        tree.Write("art/miyage/コウテイペンギンa.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 48 64\"><circle cx=\"24\" cy=\"32\" r=\"22\" fill=\"#16306B\"/></svg>");

        var problems = Run();
        // The space after hito-1-a ends the name, so only that frame is meant, while "hito-2-"
        // covers all frames of visitor 2.
        Assert.DoesNotContain(problems, p => p.Contains("hito-1-a ", StringComparison.Ordinal) || p.Contains("hito-2-", StringComparison.Ordinal));
        Assert.Contains("visitor 1: picture hito-1-b is blank", problems);
        Assert.Contains("visitor 3: picture hito-3-a is missing from art/visitors", problems);
        Assert.Contains("visitor 4: picture hito-4-f does not reach its bottom edge", problems);
        Assert.Contains("souvenir: picture アシカボール is in art/fish, not art/miyage", problems);
        Assert.Contains("souvenir: picture コウテイペンギンa is in art/miyage, not art/fish", problems);
        Assert.Contains("tank theme: picture 水槽_小_飾りa is missing from art/deco", problems);
        // Without tables that load, the check asks for no table-named pictures: the tables check reports those.
        Assert.DoesNotContain(problems, p => p.StartsWith("AcceData", StringComparison.Ordinal) || p.StartsWith("ObjeData", StringComparison.Ordinal));
    }

    [Fact]
    public void Accessories_named_by_the_table_must_show_something_in_the_corner_their_cell_shows()
    {
        // The tables supply the accessory numbers and names; without them the check reports no
        // AcceData or ObjeData lines at all.
        CopyTables();
        // Accessory 1 of the table: drawn, standing, but with an empty top-left corner; accessory 2 is drawn well.
        tree.Write("art/acce/もようがえ_サンゴ岩.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 160 160\" data-pivot=\"0.5 0\"><rect x=\"90\" y=\"90\" width=\"70\" height=\"70\" fill=\"#8E98AE\"/></svg>");
        // Covers the top-left 80 × 80 from y = 10 down, so 70 of its 80 rows are filled. The
        // picture above starts at 90, 90 and leaves that corner empty.
        tree.Write("art/acce/もようがえ_貝がらベンチ.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 160 160\" data-pivot=\"0.5 0\"><rect x=\"0\" y=\"10\" width=\"160\" height=\"150\" fill=\"#FFD9B8\"/></svg>");

        var problems = Run();
        Assert.Contains("AcceData accessory 1: picture もようがえ_サンゴ岩 shows almost nothing in its top-left 80 × 80, which its cell shows", problems);
        Assert.DoesNotContain(problems, p => p.Contains("もようがえ_貝がらベンチ", StringComparison.Ordinal));
        Assert.Contains("AcceData accessory 3: picture もようがえ_ヒトデの_クッション is missing from art/acce", problems);
        // No file is written under art/obje, so an object that the tables place must be reported.
        Assert.Contains("ObjeData object 27 in its fixed place: picture Obje27 is missing from art/obje", problems);
    }

    /// <summary>The repository's own tables, so that the check names what the game will ask for.</summary>
    void CopyTables()
    {
        // Climbs from the test's output folder to the first ancestor that holds assets/CSV, and
        // ends at null if there is none.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !Directory.Exists(Path.Combine(dir.FullName, "assets", "CSV"))) dir = dir.Parent;
        Assert.NotNull(dir);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(dir.FullName, "assets", "CSV")))
            tree.Write(Path.Combine("CSV", Path.GetFileName(file)), File.ReadAllText(file));
    }

    public void Dispose() => tree.Dispose();
}
