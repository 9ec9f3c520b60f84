using Duruzu.Tools.Check;
using Duruzu.Tools.Sounds;

namespace Duruzu.Tools.Tests.Sounds;

public sealed class ClipNamesCheckTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("duruzu-clips-").FullName;

    void Write(string path, string text = "")
    {
        var full = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    List<string> Run()
    {
        var problems = new List<string>();
        new ClipNamesCheck().Run(new CheckContext(Path.Combine(root, "assets")), problems);
        return problems;
    }

    [Fact]
    public void Names_in_code_and_animations_must_be_clips_of_some_bundle()
    {
        Write("assets/sounds/bgmresources_default/BGM_0.ogg");
        Write("assets/sounds/seresources_default/OKSE.ogg");
        Write("assets/sounds/seresources_fishing/MoveSE.ogg");
        Write("src/Duruzu.Game/Shell/Title.cs", """
            Sound.playBGM("BGM_0");
            Sound.playSE("OKSE", 0);
            Sound.playSE("MoveSE", 30);
            Sound.playFadeBGM("BGM_9", 0.5);
            Sound.playSE("BGM_" + choice, 0);
            Sound.stopSE("TextSE");
            """);
        Write("assets/animations/machine.json", """{ "userData": [{ "frame": 3, "text": "playSE(OKSE)" }, { "frame": 9, "text": "playSE(GachaDropSE)" }] }""");

        var problems = Run();
        Assert.Equal(3, problems.Count);
        Assert.Contains(problems, p => p.Contains("Title.cs:4", StringComparison.Ordinal) && p.Contains("\"BGM_9\"", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("Title.cs:6", StringComparison.Ordinal) && p.Contains("\"TextSE\"", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("machine.json:1", StringComparison.Ordinal) && p.Contains("\"GachaDropSE\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_name_in_two_bundles_is_a_fault()
    {
        Write("assets/sounds/seresources_default/CoinSE.ogg");
        Write("assets/sounds/seresources_fishing/CoinSE.ogg");
        var problem = Assert.Single(Run());
        Assert.Contains("CoinSE is in more than one bundle", problem, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
