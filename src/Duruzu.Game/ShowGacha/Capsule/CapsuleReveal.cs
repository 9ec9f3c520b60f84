using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Animation;
using Duruzu.Engine.Drawing;
using Duruzu.Game.State;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// The new creature's entrance: every creature rises out of the light on the one reveal animation, each in its own
/// drawing. The drawing hangs under the part "魚アニメ_anime_1", fitted to a 300 × 220 box, so a whale and a
/// clownfish fill the stage alike; small creatures are not blown up past twice their size.
/// </summary>
public static class CapsuleReveal
{
    public const string Part = "魚アニメ_anime_1";
    const float BoxWidth = 300, BoxHeight = 220, MaxScale = 2f;

    /// <summary>Puts creature <paramref name="creature"/> (1 to 35) into the reveal; its earlier drawing goes.</summary>
    public static void Put(AnimationPlayer reveal, int creature)
    {
        if (reveal.FindPart(Part) is not { } part) return;
        part.SetCell(null);
        foreach (var old in part.Node.Children.ToList()) old.Destroy();
        string sprite = Pro.Instance.GetBFishSpriteNames(creature)[0];
        var node = part.Node.AddChild("Creature" + creature);
        var img = node.Add<Image>();
        img.SpriteName = sprite;
        img.HitTarget = false;
        img.SetNativeSize();
        var size = img.Rect.Size;
        float scale = size.X <= 0 || size.Y <= 0 ? 1 : Math.Min(MaxScale, Math.Min(BoxWidth / size.X, BoxHeight / size.Y));
        node.LocalScale = new Vector2(scale, scale);
    }

    /// <summary>The creature shown in the reveal, 0 when none.</summary>
    public static int Shown(AnimationPlayer reveal) =>
        reveal.FindPart(Part)?.Node.Children.Select(c => c.Name).FirstOrDefault(n => n.StartsWith("Creature", StringComparison.Ordinal)) is { } name
            ? int.Parse(name["Creature".Length..], System.Globalization.CultureInfo.InvariantCulture) : 0;
}
