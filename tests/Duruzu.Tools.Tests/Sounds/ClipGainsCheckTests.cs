using Duruzu.Tools.Check;
using Duruzu.Tools.Sounds;

namespace Duruzu.Tools.Tests.Sounds;

public sealed class ClipGainsCheckTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("duruzu-gains-").FullName;

    void Write(string path, string text)
    {
        var full = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    [Fact]
    public void Gains_in_code_must_be_the_ones_the_clips_were_mixed_for()
    {
        Write("assets/sounds-src/effects/a.score", """
            clip NewSE1
            bundle seresources_default
            gain 0.8
            tempo 60
            meter 1
            part a blip
            section S
            a | c5 |
            end
            clip OKSE
            bundle seresources_default
            tempo 60
            meter 1
            part a blip
            section S
            a | c5 |
            end
            """);
        Write("src/Duruzu.Game/Shell/VolumePreset.cs", """
            Sound.setDefaultVolumeSE("NewSE1", 0.8f);
            Sound.setDefaultVolumeSE("OKSE", 2f);
            Sound.setDefaultVolumeBGM("BGM_7", 1.2f);
            """);
        var problems = new List<string>();
        new ClipGainsCheck([("NewSE1", false, 0.8f)]).Run(new CheckContext(Path.Combine(root, "assets")), problems);
        Assert.Equal(2, problems.Count);
        Assert.Contains("VolumePreset.cs:2: gives \"OKSE\" the gain 2, but its score (a.score) is mixed for 1", problems[0], StringComparison.Ordinal);
        Assert.Contains("VolumePreset.cs:3: gives a gain to \"BGM_7\", which no score makes", problems[1], StringComparison.Ordinal);
    }

    [Fact]
    public void The_gain_table_and_the_scores_must_agree()
    {
        Write("assets/sounds-src/effects/a.score", """
            clip NewSE1
            bundle seresources_default
            gain 0.8
            tempo 60
            meter 1
            part a blip
            section S
            a | c5 |
            end
            clip StampSE
            bundle seresources_default
            gain 6
            tempo 60
            meter 1
            part a blip
            section S
            a | c5 |
            end
            clip OKSE
            bundle seresources_default
            tempo 60
            meter 1
            part a blip
            section S
            a | c5 |
            end
            """);
        var problems = new List<string>();
        // NewSE1 agrees; StampSE is mixed for a gain the table does not give; BGM_9 has no score.
        new ClipGainsCheck([("NewSE1", false, 0.8f), ("BGM_9", true, 1.2f)]).Run(new CheckContext(Path.Combine(root, "assets")), problems);
        Assert.Equal(
        [
            "the gain table gives 1.2 to \"BGM_9\", which no score makes",
            "\"StampSE\" is played at gain 1 (the gain table), but its score (a.score) is mixed for 6",
        ], problems);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
