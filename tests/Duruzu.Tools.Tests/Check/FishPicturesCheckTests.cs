/*
 * Runs FishPicturesCheck on a scratch copy of the real tables and fish pictures. The untouched
 * copy must give no problems; the other test damages five species in different ways and expects
 * exactly the reports that follow. xUnit creates a new instance for each test, so the constructor
 * makes a fresh copy and Dispose deletes it, and damage never carries over.
 */
using Duruzu.Tools.Check;

namespace Duruzu.Tools.Tests.Check;

public sealed class FishPicturesCheckTests : IDisposable
{
    /// <summary>
    /// The random part of the name keeps tests that run at the same time out of each other's
    /// folders.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "duruzu-fishcheck-" + Guid.NewGuid().ToString("N"));

    public FishPicturesCheckTests()
    {
        // The real tables and fish pictures, so that a clean copy must pass and each break is the only fault.
        var assets = CheckVerb.FindAssets();
        Copy(Path.Combine(assets, "CSV"), Path.Combine(root, "CSV"));
        Copy(Path.Combine(assets, "art", "fish"), Path.Combine(root, "art", "fish"));
    }

    public void Dispose() => Directory.Delete(root, true);

    /// <summary>
    /// Copies the files directly in the folder, without subfolders.
    /// </summary>
    static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }

    string Fish(string name) => Path.Combine(root, "art", "fish", name + ".svg");

    List<string> Problems()
    {
        var problems = new List<string>();
        new FishPicturesCheck().Run(new CheckContext(root), problems);
        return problems;
    }

    [Fact]
    public void TheDrawnSpeciesPass() => Assert.Empty(Problems());

    [Fact]
    public void MissingBlankOversizedAndStillFramesAreEachReported()
    {
        // Fish 9 is gone; fish 1 draws a speck; fish 2 (size type 1, at most 45 × 30) is drawn too wide;
        // fish 53 declares three of its six frames; fish 15's frames no longer move.
        File.Delete(Fish("ハコフグ"));
        // Frame a gets no shape at all and frame b a 1 × 1 dot in a 45 × 30 box; both count as
        // blank.
        File.WriteAllText(Fish("ナンヨウハギ"),
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 45 30" data-frames="a b"><rect width="1" height="1" data-only="b"/></svg>""");
        // Replace changes nothing if the text is not found, so an edit to the real drawing's view
        // box would make the expected size reports fail to appear.
        File.WriteAllText(Fish("カクレクマノミ"), File.ReadAllText(Fish("カクレクマノミ")).Replace("viewBox=\"0 0 45 30\"", "viewBox=\"0 0 80 30\""));
        File.WriteAllText(Fish("ホシエイ"), File.ReadAllText(Fish("ホシエイ")).Replace("data-frames=\"a b c d e f\"", "data-frames=\"a b c\""));
        // Without its own pose, frame b is drawn like frame a.
        File.WriteAllText(Fish("ネンブツダイ"), System.Text.RegularExpressions.Regex.Replace(File.ReadAllText(Fish("ネンブツダイ")), "data-pose-b=\"[^\"]*\"", ""));

        // The whole list is compared in order: by fish number, then by frame letter, not in the
        // order of the edits above.
        Assert.Equal(
            [
                "fish 1: ナンヨウハギa is blank",
                "fish 1: ナンヨウハギb is blank",
                "fish 2: カクレクマノミa is 80×30, larger than 45×30 for size type 1",
                "fish 2: カクレクマノミb is 80×30, larger than 45×30 for size type 1",
                "fish 9: picture ハコフグa is missing from art/fish",
                "fish 9: picture ハコフグb is missing from art/fish",
                "fish 15: ネンブツダイb looks the same as ネンブツダイa",
                "fish 53: picture ホシエイd is missing from art/fish",
                "fish 53: picture ホシエイe is missing from art/fish",
                "fish 53: picture ホシエイf is missing from art/fish",
            ],
            Problems());
    }
}
