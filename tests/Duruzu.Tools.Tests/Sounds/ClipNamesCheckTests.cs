/*
 * Builds a temporary tree of clip files, game code and animation data, then runs ClipNamesCheck on
 * its assets folder through Run and looks at the findings. The sound files are created by path
 * alone, since the check is about which names exist in which bundle folder.
 */
using Duruzu.Tools.Check;
using Duruzu.Tools.Sounds;
using Duruzu.Tools.Tests.Check;

namespace Duruzu.Tools.Tests.Sounds;

public sealed class ClipNamesCheckTests : IDisposable
{
    readonly TempTree tree = new();

    List<string> Run()
    {
        var problems = new List<string>();
        new ClipNamesCheck().Run(new CheckContext(Path.Combine(tree.Root, "assets")), problems);
        return problems;
    }

    [Fact]
    public void Names_in_code_and_animations_must_be_clips_of_some_bundle()
    {
        tree.Write("assets/sounds/bgmresources_default/BGM_0.ogg");
        tree.Write("assets/sounds/seresources_default/OKSE.ogg");
        tree.Write("assets/sounds/seresources_fishing/MoveSE.ogg");
        tree.Write("src/Duruzu.Game/Shell/Title.cs", """
            Sound.playBGM("BGM_0");
            Sound.playSE("OKSE", 0);
            Sound.playSE("MoveSE", 30);
            Sound.playFadeBGM("BGM_9", 0.5);
            Sound.playSE("BGM_" + choice, 0);
            Sound.stopSE("TextSE");
            """);
        tree.Write("assets/animations/machine.json", """{ "userData": [{ "frame": 3, "text": "playSE(OKSE)" }, { "frame": 9, "text": "playSE(GachaDropSE)" }] }""");

        var problems = Run();
        // The count shows that the valid names and the joined one gave no findings.
        Assert.Equal(3, problems.Count);
        Assert.Contains(problems, p => p.Contains("Title.cs:4", StringComparison.Ordinal) && p.Contains("\"BGM_9\"", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("Title.cs:6", StringComparison.Ordinal) && p.Contains("\"TextSE\"", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("machine.json:1", StringComparison.Ordinal) && p.Contains("\"GachaDropSE\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_name_in_two_bundles_is_a_fault()
    {
        tree.Write("assets/sounds/seresources_default/CoinSE.ogg");
        tree.Write("assets/sounds/seresources_fishing/CoinSE.ogg");
        var problem = Assert.Single(Run());
        Assert.Contains("CoinSE is in more than one bundle", problem, StringComparison.Ordinal);
    }

    public void Dispose() => tree.Dispose();
}
