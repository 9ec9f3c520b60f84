using Duruzu.Tools.Check;

namespace Duruzu.Tools.Tests.Check;

public sealed class CreaturePicturesCheckTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "duruzu-creaturecheck-" + Guid.NewGuid().ToString("N"));

    public CreaturePicturesCheckTests()
    {
        // The real tables and creature pictures, so that a clean copy must pass and each break is the only fault.
        var assets = CheckVerb.FindAssets();
        Copy(Path.Combine(assets, "CSV"), Path.Combine(root, "CSV"));
        Copy(Path.Combine(assets, "art", "bfish"), Path.Combine(root, "art", "bfish"));
    }

    public void Dispose() => Directory.Delete(root, true);

    static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }

    string Creature(string name) => Path.Combine(root, "art", "bfish", name + ".svg");

    List<string> Problems()
    {
        var problems = new List<string>();
        new CreaturePicturesCheck().Run(new CheckContext(root), problems);
        return problems;
    }

    [Fact]
    public void TheDrawnCreaturesPass() => Assert.Empty(Problems());

    [Fact]
    public void MissingBlankAndTooWideFramesAreEachReported()
    {
        // Creature 13 is gone; the manta declares only its flapping frames; the show betta's capsule picture is a
        // speck; the dolphin is drawn wider than it may be to leave the stage, and the orca wider than a performer.
        File.Delete(Creature("オオメジロザメ"));
        File.WriteAllText(Creature("マンタ"), File.ReadAllText(Creature("マンタ")).Replace("data-frames=\"a b c d e f g h i j k l m n\"", "data-frames=\"a b c d e f g h i j k l\""));
        File.WriteAllText(Creature("ショーベタ"),
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 160 140" data-frames="a b _ガチャ"><rect width="160" height="140" data-only="a b"/><rect width="1" height="1"/></svg>""");
        File.WriteAllText(Creature("イルカ"), File.ReadAllText(Creature("イルカ")).Replace("viewBox=\"0 0 240 110\"", "viewBox=\"0 0 260 110\""));
        File.WriteAllText(Creature("シャチ"), File.ReadAllText(Creature("シャチ")).Replace("viewBox=\"0 0 340 150\"", "viewBox=\"0 0 380 150\""));

        Assert.Equal(
            [
                "creature 1: イルカa is 260 wide, wider than 240",
                "creature 1: イルカb is 260 wide, wider than 240",
                "creature 1: イルカc is 260 wide, wider than 240",
                "creature 1: イルカd is 260 wide, wider than 240",
                "creature 2: picture マンタm is missing from art/bfish",
                "creature 2: picture マンタn is missing from art/bfish",
                "creature 13: picture オオメジロザメa is missing from art/bfish",
                "creature 13: picture オオメジロザメb is missing from art/bfish",
                "creature 14: シャチa is 380 wide, wider than 360",
                "creature 14: シャチb is 380 wide, wider than 360",
                "creature 18: ショーベタ_ガチャ is blank",
            ],
            Problems());
    }
}
