using Duruzu.Engine.Animation;
using Duruzu.Game.State;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// One creature's entrance: a choreography file under capsule/reveal/ and the animation of it that is the creature's
/// own (null: the file's first). Creatures of one build share a choreography, each animation drawing its own kind.
/// </summary>
public readonly record struct RevealTemplate(string File, string? Animation);

/// <summary>
/// The new creature's entrance in the reveal. Its template goes into the part "魚アニメ_anime_1" of the reveal
/// (capsule/dx_new2), which carries it out of the light. The small fish come as a school, and the school's file holds
/// one animation for each of them: their template starts on the school's first, so each is switched to its named
/// animation.
/// </summary>
public static class CapsuleReveal
{
    public const string Part = "魚アニメ_anime_1";
    public const string School = "capsule/reveal/school", Glide = "capsule/reveal/glide", Hop = "capsule/reveal/hop";

    /// <summary>Plays of a named animation switched in while the reveal runs (about seven minutes of a 4 s cycle).</summary>
    public const int NamedPlays = 100;

    /// <summary>The school's animations by creature index; kind 18's is "ベタ", the name the show knows it by.</summary>
    public static readonly IReadOnlyDictionary<int, string> NamedAnimations = new Dictionary<int, string>
    {
        [5] = "デバスズメダイ",
        [12] = "ヒメツバメウオ",
        [18] = "ベタ",
        [20] = "ジェリービーンテトラ",
        [22] = "タイガークイーン",
        [24] = "ヨスジフエダイ",
        [26] = "オグロクロユリハゼ",
        [28] = "プリステラ",
        [30] = "クマササハナムロ",
        [32] = "カクレナイクマノミ",
        [34] = "イトヒキテンジクダイ",
    };

    /// <summary>The named animations the draw itself switches; the step that starts the reveal switches all eleven.</summary>
    public static readonly int[] SwitchedAtDraw = [5, 12, 18, 20];

    /// <summary>The performers (penguins, otter, seals, sea lion, orca) hop on the spot; every other large kind glides.</summary>
    static readonly HashSet<int> Performers = [3, 4, 6, 7, 9, 14, 15, 16];

    /// <summary>The 35 templates, element creature index − 1.</summary>
    public static RevealTemplate[] Templates()
    {
        var pro = Pro.Instance;
        return [.. Enumerable.Range(1, Pro.BFISH_NUM).Select(k =>
            NamedAnimations.ContainsKey(k) ? new RevealTemplate(School, null)
            : new RevealTemplate(Performers.Contains(k) ? Hop : Glide, pro.GetBFishName(k)))];
    }

    /// <summary>Puts a template into the reveal, in place of the earlier creature's.</summary>
    public static bool Put(AnimationPlayer reveal, RevealTemplate template)
    {
        string? animation = template.Animation ?? reveal.World.Animations.File(template.File)?.Clips[0].Name;
        return animation is not null && reveal.SwitchInstance(Part, animation, template.File);
    }

    /// <summary>Switches the creature's instance to its named animation, when it has one.</summary>
    public static void SwitchNamed(AnimationPlayer reveal, int creature)
    {
        if (NamedAnimations.TryGetValue(creature, out var name)) reveal.SwitchInstance(Part, name, count: NamedPlays);
    }

    /// <summary>The file and animation shown in the reveal; null when it shows none.</summary>
    public static (string File, string Animation)? Shown(AnimationPlayer reveal) =>
        reveal.FindPart(Part)?.Instance is { } inst ? (inst.File.Name, inst.AnimationName) : null;
}
