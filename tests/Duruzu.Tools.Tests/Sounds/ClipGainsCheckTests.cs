/*
 * Runs ClipGainsCheck over a small source tree made for each test, with a generated score file,
 * optionally a VolumePreset.cs, and a gain table passed straight to the check's constructor. The
 * tests compare the complete list of findings, so their wording, order and number all count, and a
 * clip that agrees must yield nothing.
 */
using System.Globalization;
using Duruzu.Tools.Check;
using Duruzu.Tools.Sounds;
using Duruzu.Tools.Tests.Check;

namespace Duruzu.Tools.Tests.Sounds;

public sealed class ClipGainsCheckTests : IDisposable
{
    readonly TempTree tree = new();

    /// <summary>
    /// The check's findings over one score file of one-note clips, each mixed for its gain (none written: 1), and,
    /// when given, the game's gain file.
    /// </summary>
    List<string> Problems((string Clip, float? Gain)[] clips, string? volumePreset, params (string Name, bool Music, float Gain)[] table)
    {
        // A null gain leaves the gain line out of the score altogether, which the check reads as
        // 1. The invariant culture keeps the decimal point a point on any machine.
        tree.Write("assets/sounds-src/effects/a.score", string.Concat(clips.Select(c => $"""
            clip {c.Clip}
            bundle seresources_default
            {(c.Gain is { } g ? $"gain {g.ToString(CultureInfo.InvariantCulture)}\n" : "")}tempo 60
            meter 1
            part a blip
            section S
            a | c5 |
            end

            """)));
        if (volumePreset is not null) tree.Write("src/Duruzu.Game/Shell/VolumePreset.cs", volumePreset);
        var problems = new List<string>();
        new ClipGainsCheck(table).Run(new CheckContext(Path.Combine(tree.Root, "assets")), problems);
        return problems;
    }

    [Fact]
    public void Gains_in_code_must_be_the_ones_the_clips_were_mixed_for()
    {
        var problems = Problems([("NewSE1", 0.8f), ("OKSE", null)], """
            Sound.setDefaultVolumeSE("NewSE1", 0.8f);
            Sound.setDefaultVolumeSE("OKSE", 2f);
            Sound.setDefaultVolumeBGM("BGM_7", 1.2f);
            """, ("NewSE1", false, 0.8f));
        Assert.Equal(
        [
            "src/Duruzu.Game/Shell/VolumePreset.cs:2: gives \"OKSE\" the gain 2, but its score (a.score) is mixed for 1",
            "src/Duruzu.Game/Shell/VolumePreset.cs:3: gives a gain to \"BGM_7\", which no score makes",
        ], problems);
    }

    [Fact]
    public void The_gain_table_and_the_scores_must_agree()
    {
        // NewSE1 agrees; StampSE is mixed for a gain the table does not give; BGM_9 has no score.
        var problems = Problems([("NewSE1", 0.8f), ("StampSE", 6f), ("OKSE", null)], null,
            ("NewSE1", false, 0.8f), ("BGM_9", true, 1.2f));
        // A clip absent from the table counts as played at 1: StampSE, mixed for 6, is reported,
        // while OKSE, mixed for 1, is not.
        Assert.Equal(
        [
            "the gain table gives 1.2 to \"BGM_9\", which no score makes",
            "\"StampSE\" is played at gain 1 (the gain table), but its score (a.score) is mixed for 6",
        ], problems);
    }

    public void Dispose() => tree.Dispose();
}
