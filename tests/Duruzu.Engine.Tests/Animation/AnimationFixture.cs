/*
 * Builds a headless game whose asset root holds one drawing cut into two cells, and writes the
 * animation files that use them. The host is made first because the files go under its root, so
 * the animation tests rely on templates being read only when asked for. The curtain file nests the
 * spark file through its star part.
 */
using Duruzu.Engine.Assets;
using Duruzu.Engine.Hosting;

namespace Duruzu.Engine.Tests.Animation;

/// <summary>A game over one drawing with two cells and two small animation files.</summary>
static class AnimationFixture
{
    /// <summary>
    /// Both cells are 50 × 50, and the right one has its pivot in a corner. The arm part asks for
    /// the centre instead, so its picture moves by (0 − 0.5) × 50 = −25 on each axis.
    /// </summary>
    const string Curtain = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 50">
          <g data-cell="left" data-cell-box="0 0 50 50"><rect width="50" height="50"/></g>
          <g data-cell="right" data-cell-box="50 0 50 50" data-cell-pivot="0 0"><rect x="50" width="50" height="50"/></g>
        </svg>
        """;

    /// <summary>
    /// At 10 frames a second, one pass of close takes 1 s and its own count of 2 takes 2 s. The
    /// user data stands out of frame order on purpose: tests expect the texts by frame, not by
    /// place in the file.
    /// </summary>
    public const string CurtainJson = """
        {
          "cellMaps": ["curtain"],
          "parts": [
            { "name": "body", "cell": "curtain/left" },
            { "name": "arm", "parent": "body", "cell": "curtain/right", "order": 5, "pivot": [0.5, 0.5] },
            { "name": "star", "parent": "body", "instance": "spark", "animation": "twinkle" }
          ],
          "animations": [
            {
              "name": "close", "fps": 10, "frames": 10, "loops": 2,
              "parts": {
                "body": { "x": [[0, 0], [5, 100], [9, 100]], "angle": [[0, 0, "step"], [5, 90]] },
                "arm": {
                  "visible": [[0, true], [3, false], [6, true]],
                  "cell": [[0, "curtain/right"], [8, "curtain/left"]],
                  "opacity": [[0, 1], [9, 0]]
                }
              },
              "userData": [{ "frame": 9, "text": "end" }, { "frame": 0, "text": "start" }, { "frame": 4, "text": "mid", "part": "arm" }]
            },
            {
              "name": "open", "fps": 10, "frames": 5, "loops": 0,
              "parts": { "body": { "y": [[0, 10, "OutQuad"], [4, 50]] } }
            }
          ]
        }
        """;

    const string SparkJson = """
        {
          "parts": [{ "name": "dot", "cell": "curtain/left" }],
          "animations": [
            { "name": "twinkle", "fps": 10, "frames": 4, "loops": 0, "parts": { "dot": { "scaleX": [[0, 1], [3, 2]] } } },
            { "name": "fade", "fps": 10, "frames": 4, "parts": { "dot": { "opacity": [[0, 1], [3, 0]] } } }
          ]
        }
        """;

    public static HeadlessHost Create()
    {
        var host = TestWorld.Create(("fx/curtain.svg", Curtain));
        var root = ((FileAssetSource)host.Assets).Root;
        Directory.CreateDirectory(Path.Combine(root, "animations", "fx"));
        File.WriteAllText(Path.Combine(root, "animations", "curtain.json"), CurtainJson);
        // The same animations under a second file name give a test another file to switch the
        // star's instance to.
        File.WriteAllText(Path.Combine(root, "animations", "fx", "spark.json"), SparkJson.Replace("\"spark\"", "\"fx/spark\""));
        File.WriteAllText(Path.Combine(root, "animations", "spark.json"), SparkJson);
        return host;
    }
}
