/*
 * Checks how faults in animation files come to light at three levels. The reader throws on a
 * faulty text, the world's animations turn that into a null template and a recorded missing asset,
 * and the proof goes through all files of an asset source and lists what they refer to but cannot
 * find.
 */
using Duruzu.Engine.Animation;

namespace Duruzu.Engine.Tests.Animation;

public class AnimationReaderTests
{
    /// <summary>
    /// Replaces the word PART in the rows below; the match is case-sensitive, so the "parts" keys
    /// stay as they are.
    /// </summary>
    const string Part = """{ "name": "p" }""";

    /// <summary>
    /// Frames count from 0, so 4 frames allow keys at 0 to 3, and an animation that gives no frames
    /// has only frame 0. The last two rows expect just the file's name: text that is not JSON, or a
    /// value of the wrong type, must also come out as a FormatException that says where.
    /// </summary>
    [Theory]
    [InlineData("""{ "parts": [], "animations": [] }""", "no animations")]
    [InlineData("""{ "parts": [{ "name": "p", "parent": "q" }], "animations": [{ "name": "a" }] }""", "parent q")]
    [InlineData("""{ "parts": [PART, PART], "animations": [{ "name": "a" }] }""", "used twice")]
    [InlineData("""{ "parts": [PART], "animations": [{ "name": "a", "frames": 4, "parts": { "p": { "x": [[0, 1], [4, 2]] } } }] }""", "outside 0 to 3")]
    [InlineData("""{ "parts": [PART], "animations": [{ "name": "a", "frames": 4, "parts": { "p": { "x": [[2, 1], [1, 2]] } } }] }""", "rising")]
    [InlineData("""{ "parts": [PART], "animations": [{ "name": "a", "frames": 4, "parts": { "p": { "x": [[0, 1, "wobbly"]] } } }] }""", "unknown curve")]
    [InlineData("""{ "parts": [PART], "animations": [{ "name": "a", "parts": { "p": { "colour": [[0, 1]] } } }] }""", "unknown property")]
    [InlineData("""{ "parts": [PART], "animations": [{ "name": "a", "parts": { "q": { "x": [[0, 1]] } } }] }""", "no part")]
    [InlineData("""{ "parts": [PART], "animations": [{ "name": "a", "parts": { "p": { "visible": [[0, 1]] } } }] }""", "wrong kind")]
    [InlineData("""{ "parts": [PART], "animations": [{ "name": "a", "fps": 0 }] }""", "positive")]
    [InlineData("""{ "parts": [PART], "animations": [{ "name": "a", "userData": [{ "frame": 3, "text": "x" }] }] }""", "outside 0 to 0")]
    [InlineData("""{ "parts": [PART], "animations": [{ "name": "a", "fps": "fast" }] }""", "t.json")]
    [InlineData("""{ "parts": [PART] """, "t.json")]
    public void FaultyFilesAreRefusedWithTheirPlace(string json, string expected)
    {
        var e = Assert.Throws<FormatException>(() => AnimationReader.Read("t.json", json.Replace("PART", Part)));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void AMissingOrFaultyFileGivesNoTemplateAndIsRecorded()
    {
        var host = AnimationFixture.Create();
        File.WriteAllText(Path.Combine(((Duruzu.Engine.Assets.FileAssetSource)host.Assets).Root, "animations", "bad.json"), "{");
        Assert.Null(host.World.Animations.Template("absent"));
        Assert.Null(host.World.Animations.Template("bad"));
        // Each failed file is listed once, in the order asked for, whether it was absent or
        // unreadable.
        Assert.Equal(["animations/absent.json", "animations/bad.json"], host.World.MissingAssets);
        // A template is read once and then shared, so both calls give the same object.
        Assert.Same(host.World.Animations.Template("curtain"), host.World.Animations.Template("curtain"));
    }

    [Fact]
    public void TheProofFindsMissingCellsMapsAndInstances()
    {
        var host = AnimationFixture.Create();
        var assets = (Duruzu.Engine.Assets.FileAssetSource)host.Assets;
        // The fixture's own files must pass first, so that the problems counted below come from
        // the broken file alone.
        Assert.Empty(AnimationProof.CheckAll(assets));
        // Holds five separate faults: an unknown cell map, a part's unknown cell, an animation the
        // spark file lacks, an absent instance file, and an unknown cell in a key.
        File.WriteAllText(Path.Combine(assets.Root, "animations", "broken.json"), """
            {
              "cellMaps": ["nomap"],
              "parts": [{ "name": "p", "cell": "curtain/none" }, { "name": "q", "instance": "spark", "animation": "nope" },
                        { "name": "r", "instance": "absent" }],
              "animations": [{ "name": "a", "frames": 2, "parts": { "p": { "cell": [[1, "ghost"]] } } }]
            }
            """);
        var problems = AnimationProof.CheckAll(assets);
        Assert.Equal(5, problems.Count);
        Assert.All(["nomap", "curtain/none", "nope", "absent", "ghost"], word => Assert.Contains(problems, p => p.Contains(word)));
    }
}
