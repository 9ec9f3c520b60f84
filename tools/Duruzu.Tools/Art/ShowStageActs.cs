/*
 * Builds the JSON trees for the show's stage animations, each a set of parts plus one clip that
 * keys them. Files() hands out every tree with its file name and comment; ShowStageVerb adds the
 * hearts, performers and finale from ShowStageStars and writes them all under animations/show/.
 * Files pull one another in by path, such as "show/act1_fish" or "show/fish_swim", and clips reach
 * parts by name, so a rename must be made on both sides. A clip's last key sits at its length
 * minus one, often as a literal (287, 233, 215), so a changed length constant needs those keys
 * moved too.
 */
using System.Text.Json.Nodes;
using static Duruzu.Tools.Art.AnimationJson;

namespace Duruzu.Tools.Art;

/// <summary>
/// The choreography of the show's stage files, at 30 frames a second on the stage's units (y up, the tank's sand at
/// 0, the stage 640 wide): the acts the star plays in, the bubbles and supporting fish over them, the backgrounds,
/// the guest whale and the wandering bubble's pop. The star's own animations are in <see cref="ShowStageStars"/>.
/// </summary>
static class ShowStageActs
{
    /// <summary>Act lengths in frames: the phases start 9.6, 9.6, 7.8 and 7.2 s apart.</summary>
    public const int Act1Frames = 288, Act2Frames = 234, FinaleFrames = 216;

    const string Bubble = "effect_bubble", Spot = "effect_spotlight";

    /// <summary>
    /// Lazy iterator: each enumeration builds new trees, so a caller may change or attach one
    /// without touching another's. The name becomes the file name, and the instance paths in this
    /// class rely on it.
    /// </summary>
    public static IEnumerable<(string Name, string Comment, JsonObject File)> Files()
    {
        yield return ("act1", "The first act (9.6 s): the star crosses the stage, turns, swims back and leaps; the second phase plays it mirrored.", Act1());
        yield return ("act1_bubbles", "The first act's bubbles rising over the stage, with the rows of supporting fish.", Act1Bubbles());
        yield return ("act1_fish", "The supporting fish of the first act: three rows drift across in bubbles, each a medium fish or three small ones.", Act1Fish());
        yield return ("act2", "The second act (7.8 s): the star enters from the left and circles up through the middle of the stage.", Act2());
        yield return ("act2_bubbles", "The second act's bubbles: three large ones carry the player's own fish up, two small and one medium.", Act2Bubbles());
        yield return ("finale_bubbles", "The finale's spotlight from above and its rising bubble.", FinaleBubbles());
        yield return ("bg_bubbles", "Behind the show: small bubbles rise through the water, without end.", Rising("粒", 10, 150, 0, "rise"));
        yield return ("bg_rays", "Behind the show: three beams of light sway from the surface, without end.", Rays());
        yield return ("fish_swim", "A supporting fish: its two frames in turn; the stage puts the player's own fish into the parts a and b.", FishSwim());
        yield return ("whale", "The whale as a guest: it passes slowly behind the stage, large and a little faded.", Whale());
        yield return ("wander_pop", "The wandering bubble: it rests whole on frame 0 and pops when played.", WanderPop());
    }

    /// <summary>
    /// One part carries an instance of the performers file and the clip keys that part, so the path
    /// given here moves the star while the swim inside it plays on by itself.
    /// </summary>
    static JsonObject StarAct(int frames, JsonObject star) =>
        File([Part("主役1", instance: "show/performers", animation: ShowStageStars.FirstStar)], [Clip("act", frames, 1, new() { ["主役1"] = star })]);

    /// <summary>
    /// In both acts scaleX is 1 while the star travels left and -1 while it travels right. Each
    /// flip straddles a turning point of x: frames 104 to 112 around the turn at 110, and 208 to
    /// 216 around the one at 215. Move an x turn and its flip must move along, or the star swims
    /// backwards.
    /// </summary>
    static JsonObject Act1() => StarAct(Act1Frames, new()
    {
        ["x"] = Keys([0, 420, "InOutSine"], [100, -200], [110, -230, "InOutSine"], [200, 200], [215, 230, "OutQuad"], [250, 0, "InQuad"], [287, -420]),
        ["y"] = Keys([0, 260, "InOutSine"], [50, 300, "InOutSine"], [100, 250, "InOutSine"], [150, 330, "InOutSine"], [200, 260], [215, 240, "OutQuad"], [245, 520, "InQuad"], [287, 300]),
        ["scaleX"] = Keys([0, 1], [104, 1, "InOutQuad"], [112, -1], [208, -1, "InOutQuad"], [216, 1]),
        ["angle"] = Keys([0, 0], [215, 0, "OutQuad"], [245, -30, "InQuad"], [287, 15]),
    });

    /// <summary>
    /// The circle runs through (0, 300), (140, 420), (0, 520) and (-140, 420) at frames 60, 100,
    /// 140 and 180, anticlockwise from its lowest point. The flips are centred on frames 100 and
    /// 180, where x is furthest out and the direction changes.
    /// </summary>
    static JsonObject Act2() => StarAct(Act2Frames, new()
    {
        ["x"] = Keys([0, -420, "OutSine"], [60, 0, "InOutSine"], [100, 140, "InOutSine"], [140, 0, "InOutSine"], [180, -140, "InOutSine"], [233, 420]),
        ["y"] = Keys([0, 200, "OutSine"], [60, 300, "InOutSine"], [100, 420, "InOutSine"], [140, 520, "InOutSine"], [180, 420, "InOutSine"], [233, 260]),
        ["scaleX"] = Keys([0, -1], [90, -1, "InOutQuad"], [110, 1], [170, 1, "InOutQuad"], [190, -1]),
        ["angle"] = Keys([0, 0], [60, 0, "InOutSine"], [100, 20, "InOutSine"], [140, 0, "InOutSine"], [180, -20], [233, 0]),
    });

    /// <summary>
    /// Bubble i of a rising column: four columns 137 apart (each later group 12 further left), sizes 2.3, 3.1 and
    /// 1.5 in turn, drifting 40 sideways; each waits 23 frames more than the last (modulo 2 s) and rises for 4 s.
    /// </summary>
    static JsonObject RisingBubble(int i, int frames)
    {
        // Example, i = 5: second column, second group, so x0 = -143 + 137 - 12 = -18; odd, so it
        // drifts right to 22; wait = 138 % 60 = 18, top = 138, size 1.5.
        int x0 = -143 + 137 * (i % 4) - 12 * (i / 4);
        int drift = i % 2 == 0 ? -40 : 40;
        int wait = 23 * (i + 1) % 60;
        // Keeps the last key inside the clip. In the 150-frame background a bubble that waits 55
        // would arrive at 175; it is held to 149 and rises faster, in 94 frames. The wait can
        // reach 59, so a clip needs more than 60 frames for top to stay after it.
        int top = Math.Min(wait + 120, frames - 1);
        // Sizes repeat every three bubbles and columns every four, so neighbours in one column
        // differ in size.
        double size = new[] { 2.3, 3.1, 1.5 }[i % 3];
        // Hold is called anew for each property because a JSON node can have only one parent;
        // sharing one array between scaleX and scaleY would throw.
        return new()
        {
            ["x"] = Keys([0, x0], [frames - 1, x0 + drift]),
            ["y"] = Keys([0, -40], [wait, -40, "InSine"], [top, 720]),
            ["scaleX"] = Hold(size),
            ["scaleY"] = Hold(size),
            ["opacity"] = Keys([0, 0], [wait, 0.9], [top, 0.3]),
        };
    }

    /// <summary>
    /// Part names count from first while the motion counts from 0, so "粒1" moves as
    /// RisingBubble(0). Passing 0 for loops makes the clip endless, 1 plays it once.
    /// </summary>
    static JsonObject Rising(string stem, int count, int frames, int loops, string clip, int first = 1)
    {
        var parts = Enumerable.Range(0, count).Select(i => Part(stem + (i + first), Bubble)).ToList();
        var keys = new JsonObject();
        // The key must be spelled exactly like the part's name above, as it is the only link
        // between them.
        for (int i = 0; i < count; i++) keys[stem + (i + first)] = RisingBubble(i, frames);
        return File(parts, [Clip(clip, frames, loops, keys)]);
    }

    const string TapBubble = "ショー_アニメ_泡_タップ用効果_anime_";

    static JsonObject Act1Bubbles()
    {
        // The row part is added to the finished tree and gets no keys: the act1_fish clip has the
        // same 288 frames and brings its own movement.
        var f = Rising(TapBubble, 8, Act1Frames, 1, "bubbles");
        ((JsonArray)f["parts"]!).Add(Part("魚の列", instance: "show/act1_fish"));
        return f;
    }

    /// <summary>The three rows: (prefix, medium fish part, its bubble, small bubble, the three small fish parts).</summary>
    static readonly (string Row, string Medium, string MediumBubble, string SmallBubble, string[] Small)[] Rows =
    [
        ("上_列", "上_中魚", "上_中魚泡", "上_小魚泡", ["上_小魚1匹目", "上_小魚2匹目", "上_小魚3匹目"]),
        ("中_列", "中_中魚_1", "中_中魚泡_1", "中_小魚泡_1", ["中_小魚_1匹目_1", "中_小魚_1匹目_2", "中_小魚_1匹目_3"]),
        ("下_列", "下_中魚", "下_中魚泡", "下_小魚泡", ["下_小魚_1匹目", "下_小魚_2匹目", "下_小魚_3匹目"]),
    ];

    /// <summary>
    /// Sizes of the supporting fish in the rows' bubbles (140 × 100 for three small ones, 124 across for a medium
    /// one): small fish are drawn 45 to 70 wide, medium ones 70 to 100, so each fills its bubble without touching it.
    /// </summary>
    const double SmallInRow = 0.75, MediumInRow = 1.05;
    const int SmallSpacing = 42;

    /// <summary>
    /// Every row holds both sets, a medium fish with its bubble and three small fish with theirs,
    /// under one parent part. Only the parent is keyed to travel, so the whole row moves, bobs and
    /// mirrors as one. The clip hides neither set.
    /// </summary>
    static JsonObject Act1Fish()
    {
        var parts = new List<JsonObject>();
        var keys = new JsonObject();
        // Top row left to right, the middle one back after a second, the bottom one after two; each bobs 25 units.
        (int From, int Wait, int Arrive, int Y, int Side)[] paths = [(-460, 0, 220, 430, -1), (460, 30, 250, 290, 1), (-460, 60, 280, 150, -1)];
        // The index r pairs Rows with paths, so both must stay in the order top, middle, bottom.
        for (int r = 0; r < 3; r++)
        {
            var (row, medium, mediumBubble, smallBubble, small) = Rows[r];
            var p = paths[r];
            parts.Add(Part(row));
            // Order 20 puts the bubble over the fish at 10, which then show through it at opacity
            // 0.55.
            parts.Add(Part(mediumBubble, Bubble, row, order: 20));
            parts.Add(Part(medium, parent: row, instance: "show/fish_swim", order: 10));
            parts.Add(Part(smallBubble, Bubble, row, order: 20));
            foreach (var s in small) parts.Add(Part(s, parent: row, instance: "show/fish_swim", order: 10));
            // The row without a wait leaves out the middle key, which would be a second one at
            // frame 0. Every row crosses its 920 units in 220 frames: the middle one stands at 460
            // until frame 30 and reaches -460 at 250.
            keys[row] = new JsonObject
            {
                ["x"] = p.Wait == 0 ? Keys([0, p.From], [p.Arrive, -p.From]) : Keys([0, p.From], [p.Wait, p.From, "linear"], [p.Arrive, -p.From]),
                ["y"] = Keys([0, p.Y, "InOutSine"], [60, p.Y + 25, "InOutSine"], [120, p.Y, "InOutSine"], [180, p.Y + 25, "InOutSine"], [240, p.Y]),
                ["scaleX"] = Hold(p.Side),
            };
            // The bubble drawing is 20 units across, so 6.2 gives the 124 of the medium bubble,
            // and 7 by 5 the 140 × 100 of the small fish's one.
            keys[mediumBubble] = new JsonObject { ["scaleX"] = Hold(6.2), ["scaleY"] = Hold(6.2), ["opacity"] = Hold(0.55) };
            keys[medium] = new JsonObject { ["scaleX"] = Hold(MediumInRow), ["scaleY"] = Hold(MediumInRow) };
            keys[smallBubble] = new JsonObject { ["scaleX"] = Hold(7), ["scaleY"] = Hold(5), ["opacity"] = Hold(0.55) };
            for (int s = 0; s < 3; s++)
                keys[small[s]] = new JsonObject { ["x"] = Hold(SmallSpacing * (s - 1)), ["y"] = Hold(s == 1 ? 7 : -7), ["scaleX"] = Hold(SmallInRow), ["scaleY"] = Hold(SmallInRow) };
        }
        return File(parts, [Clip("rows", Act1Frames, 1, keys)], ShowStageCells.MapNames);
    }

    /// <summary>
    /// Takes the five rising bubbles from Rising, then adds the three fish carriers to the same
    /// file and the same clip.
    /// </summary>
    static JsonObject Act2Bubbles()
    {
        var f = Rising(TapBubble, 5, Act2Frames, 1, "bubbles");
        var parts = (JsonArray)f["parts"]!;
        // Reaches into the clip Rising has built, so that new keys land in it directly. The casts
        // depend on the layout File and Clip give the tree and throw if it changes.
        var keys = (JsonObject)((JsonObject)((JsonArray)f["animations"]!)[0]!)["parts"]!;
        // Two small fish at the sides, the medium one in the middle in the largest bubble.
        (int X, double Bubble, double Fish)[] carriers = [(-220, 7, 1.0), (220, 7, 1.0), (0, 9, 1.4)];
        for (int c = 0; c < 3; c++)
        {
            var (x, bubble, fish) = carriers[c];
            string stem = $"show_awa_{c + 1}_anime_1";
            parts.Add(Part(stem, Bubble, order: 20));
            // The fish hangs on an unscaled holder that follows the bubble's path, not on the
            // bubble itself, whose scale of 7 or 9 and opacity of 0.6 would otherwise pass on to
            // it.
            parts.Add(Part(stem + "_holder"));
            parts.Add(Part($"show_awa_{c + 1}_fish", parent: stem + "_holder", instance: "show/fish_swim", order: 10));
            // A function rather than a shared array, since bubble and holder each need their own
            // node; using it for both keeps the fish centred in its bubble.
            JsonArray Rise() => Keys([0, -80, "OutSine"], [120, 360, "InOutSine"], [Act2Frames - 1, 700]);
            keys[stem] = new JsonObject { ["x"] = Hold(x), ["y"] = Rise(), ["scaleX"] = Hold(bubble), ["scaleY"] = Hold(bubble), ["opacity"] = Hold(0.6) };
            keys[stem + "_holder"] = new JsonObject { ["x"] = Hold(x), ["y"] = Rise() };
            keys[$"show_awa_{c + 1}_fish"] = new JsonObject { ["scaleX"] = Hold(fish), ["scaleY"] = Hold(fish) };
        }
        // Rising passes no cell maps to File, so the ones the fish cells come from are entered
        // here by hand.
        f["cellMaps"] = new JsonArray([.. ShowStageCells.MapNames.Select(m => (JsonNode)JsonValue.Create(m))]);
        return f;
    }

    static JsonObject FinaleBubbles() => File(
        [Part("ショー_アニメ3_泡_タップ用_anime_1", Bubble), Part("光", Spot, order: -5)],
        [Clip("bubbles", FinaleFrames, 1, new()
        {
            ["ショー_アニメ3_泡_タップ用_anime_1"] = RisingBubble(0, FinaleFrames),
            ["光"] = new JsonObject
            {
                ["x"] = Hold(0),
                ["y"] = Hold(700),
                ["scaleX"] = Keys([0, 1.6, "InOutSine"], [108, 2.0, "InOutSine"], [215, 1.6]),
                ["scaleY"] = Hold(2.6),
                ["opacity"] = Keys([0, 0], [30, 0.8], [200, 0.8], [215, 0]),
            },
        })]);

    /// <summary>
    /// The first and last keys of each beam are equal, so the 180-frame loop joins without a jump.
    /// </summary>
    static JsonObject Rays()
    {
        var keys = new JsonObject();
        // The side beams swing out and in together, the middle one against them and brighter when they dim.
        (int X, int From, int To, double Width, double Light, double Dim)[] rays = [(-220, -12, 4, 1, 0.35, 0.6), (0, 6, -6, 1.3, 0.6, 0.35), (220, 12, -4, 1, 0.35, 0.6)];
        for (int i = 0; i < 3; i++)
        {
            var r = rays[i];
            var k = new JsonObject { ["x"] = Hold(r.X), ["y"] = Hold(760), ["angle"] = Keys([0, r.From, "InOutSine"], [90, r.To, "InOutSine"], [179, r.From]) };
            // A beam of width 1 gets no scaleX key and keeps its natural width.
            if (r.Width != 1) k["scaleX"] = Hold(r.Width);
            k["scaleY"] = Hold(2.8);
            k["opacity"] = Keys([0, r.Light, "InOutSine"], [90, r.Dim, "InOutSine"], [179, r.Light]);
            keys["ray" + (i + 1)] = k;
        }
        return File([Part("ray1", Spot), Part("ray2", Spot), Part("ray3", Spot)], [Clip("sway", 180, 0, keys)]);
    }

    /// <summary>
    /// Both parts switch at frames 0 and 10 with opposite values, so exactly one drawing shows at a
    /// time; change the two lists together.
    /// </summary>
    static JsonObject FishSwim() => File(
        [Part("a", ShowStageCells.CellSprite(ShowStageCells.FirstCell, "a")), Part("b", ShowStageCells.CellSprite(ShowStageCells.FirstCell, "b"))],
        [Clip("swim", 20, 0, new()
        {
            ["a"] = new JsonObject { ["visible"] = Keys([0, true], [10, false]) },
            ["b"] = new JsonObject { ["visible"] = Keys([0, false], [10, true]) },
        })],
        ShowStageCells.MapNames);

    /// <summary>
    /// The drawings alternate every 20 frames, 15 keys from 0 to 280, during a single leftward pass
    /// as long as the first act.
    /// </summary>
    static JsonObject Whale() => File([Part("whale", "クジラa")], [Clip("pass", Act1Frames, 1, new()
    {
        ["whale"] = new JsonObject
        {
            ["cell"] = ShowStageStars.Cycle(["クジラa", "クジラb"], 20, Act1Frames),
            ["x"] = Keys([0, 820], [287, -820]),
            ["y"] = Keys([0, 560, "InOutSine"], [144, 600, "InOutSine"], [287, 560]),
            ["scaleX"] = Hold(1.5),
            ["scaleY"] = Hold(1.5),
            ["opacity"] = Hold(0.85),
        },
    })]);

    /// <summary>
    /// Frame 0 is also the resting look, so its scale of 4.5 and opacity of 0.9 set how the
    /// unpopped bubble appears. The film has faded out by frame 6, halfway through the clip.
    /// </summary>
    static JsonObject WanderPop() => File([Part("film", Bubble)], [Clip("pop", 12, 1, new()
    {
        ["film"] = new JsonObject
        {
            ["scaleX"] = Keys([0, 4.5, "OutQuad"], [6, 6.5]),
            ["scaleY"] = Keys([0, 4.5, "OutQuad"], [6, 6.5]),
            ["opacity"] = Keys([0, 0.9], [3, 0.9], [6, 0]),
        },
    })]);
}
