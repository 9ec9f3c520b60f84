/*
 * Feeds SoundMeter.Problems with hand-made measurements, so that its limits are tested without
 * rendering or decoding a sound. Music and Effect build a measurement that passes, and each test
 * changes just the values it is about.
 */
using Duruzu.Tools.Sounds;

namespace Duruzu.Tools.Tests.Sounds;

public class SoundMeterTests
{
    /// <summary>
    /// The start and end levels of 0.05 are deliberate for a loop: the same level is reported as a
    /// click when an effect has it.
    /// </summary>
    static ClipMeasure Music(string clip, double heard = -20, double seconds = 60, double seam = 0.01, double step = 0.02) =>
        new("bgmresources_default", clip, true, 1, seconds, -3, 0, heard, heard, 0.05, 0.05, seam, step);

    static ClipMeasure Effect(string clip, double heard = -13, double start = 0, double end = 0, int clipped = 0) =>
        new("seresources_default", clip, false, 1, 0.5, -2, clipped, heard, heard, start, end, 0, 0);

    [Fact]
    public void Clean_sounds_have_no_problem()
    {
        // The two pieces of music lie 2.5 dB apart, which is accepted; the 3.5 dB of the spread
        // case below is not.
        Assert.Empty(SoundMeter.Problems([Music("BGM_0"), Music("BGM_1", heard: -22.5), Effect("OKSE")]));
    }

    [Theory]
    [InlineData("seam", "the loop seam jumps")]
    [InlineData("short", "under 40 s")]
    [InlineData("spread", "music loudness spreads 3.5 dB")]
    [InlineData("quiet effect", "under the music's -20.0 dB")]
    [InlineData("start click", "starts at level")]
    [InlineData("end click", "ends at level")]
    [InlineData("clipping", "samples at full scale")]
    public void Each_fault_is_reported(string fault, string message)
    {
        ClipMeasure[] clips = fault switch
        {
            "seam" => [Music("BGM_0", seam: 0.2, step: 0.02)],
            "short" => [Music("BGM_0", seconds: 39)],
            "spread" => [Music("BGM_0"), Music("BGM_1", heard: -23.5)],
            "quiet effect" => [Music("BGM_0"), Effect("TextSE", heard: -21)],
            "start click" => [Effect("OKSE", start: 0.05)],
            "end click" => [Effect("OKSE", end: 0.05)],
            _ => [Effect("OKSE", clipped: 3)],
        };
        // Single also proves that a fault is reported once and sets off no other finding.
        var problem = Assert.Single(SoundMeter.Problems(clips));
        Assert.Contains(message, problem, StringComparison.Ordinal);
    }
}
