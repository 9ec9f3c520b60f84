using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Aquarium;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Shell;

/// <summary>Where the title picture's parts start: every path, drift, bob and crossing begins from these places.</summary>
public sealed partial class TitleAnimationManager
{
    /// <summary>The school's start places, index-aligned with <see cref="fishTypes"/>.</summary>
    static readonly (float X, float Y, float Scale)[] SchoolPlaces =
    [
        (-220, -330, 1.5f), (150, -40, 1.6f), (240, -300, 1.4f), (-60, -360, 1.2f), (-180, 60, 1.6f), (90, -380, 1.4f),
        (-260, -250, 1.4f), (-120, -160, 1.4f), (200, -170, 1.3f), (20, -240, 1.3f), (280, 40, 1.3f),
        (100, 160, 1.5f), (-40, 120, 1.4f), (-250, 200, 1.4f), (230, 260, 1.3f), (0, -80, 1.3f), (-150, -60, 1.5f),
    ];

    /// <summary>The open water between the logo and the buttons, where kind 1 wanders by its own rules.</summary>
    static readonly AreaRect Fish4Area = new(-280, -330, 560, 260);

    public static TitleAnimationManager BuildScenery(Node sea)
    {
        var m = sea.Add<TitleAnimationManager>();
        // The rays hang from above the tallest screen's top edge (710), so none starts in open water.
        var lights = Kit.Group("Lights", 640, 1120).At(0, 740);
        m.Light1 = Ray("Light1", -160, 0, 1.1f, 0.55f);
        m.Light2 = Ray("Light2", 60, 0, 0.9f, 0.3f);
        // The third ray ends its cycle at scale 1 across and tweens its height to 1, so it starts there.
        m.Light3 = Ray("Light3", 220, 0, 1, 0.8f);
        lights.With(m.Light1, m.Light2, m.Light3);
        // The shadow ends its cycle flattened to (0.82, 0.44); starting there closes the loop.
        m.Shadow = Kit.Group("Shadow", 600, 600).At(0, 420);
        m.Shadow.LocalScale = new(0.82f, 0.44f);
        m.ShadowHontai = Sprite("title_shadow", "ShadowHontai", 0, 0);
        m.Shadow.With(m.ShadowHontai);
        var sand = Sprite("title_sand", "Sand", 0, -840);
        // The swaying decorations stand on the sand with their feet at their pivots: a kelp at the left edge, a coral
        // at the right and a tuft of sea grass between the buttons.
        m.Acce2 = Sprite("title_kelp", "Acce2", -282, -470);
        m.Acce3 = Sprite("title_coral", "Acce3", 268, -478);
        m.Acce6 = Sprite("title_seagrass", "Acce6", 104, -486);
        sea.With(lights, m.Shadow, sand, m.Acce2, m.Acce3, m.Acce6);

        m.Fish1 = FishNode(sea, "Fish1", 454, 77, 1);
        m.Fish3 = FishNode(sea, "Fish3", -261, -112, 1.5f);
        m.Fish4 = FishNode(sea, "Fish4", 180, -250, 1.5f);
        m.Fishes = new Node?[fishTypesInit.Length];
        for (int i = 0; i < m.Fishes.Length; i++)
        {
            var (x, y, s) = SchoolPlaces[i];
            m.Fishes[i] = FishNode(sea, "School" + i, x, y, s);
        }
        // The school's last member keeps its own look, the manta, which the animation never changes.
        m.Fishes[^1]!.Find("MySprite")!.Require<SpriteView>().SpriteName = Pro.Instance.GetBFishSpriteNames(2)[0];
        for (int i = 0; i < m.Babble.Length; i++)
        {
            var at = BubbleStart(i);
            m.Babble[i] = Sprite("title_bubble", "Babble" + (i + 1), at.X, at.Y, 0.5f + (i * 7 % 5) * 0.15f);
            sea.With(m.Babble[i]);
        }
        for (int i = 0; i < m.Kira.Length; i++)
        {
            var at = SparkleStart(i);
            m.Kira[i] = Sprite("title_kira", "Kira" + (i + 1), at.X, at.Y, 0.8f);
            sea.With(m.Kira[i]);
        }
        return m;
    }

    static Node Ray(string name, float x, float y, float scale, float alpha)
    {
        var n = Sprite("title_light", name, x, y, scale);
        n.Get<SpriteView>()!.Color = new Color(1, 1, 1, alpha);
        return n;
    }

    static Node Sprite(string sprite, string name, float x, float y, float scale = 1)
    {
        var n = World.Current.CreateNode(name);
        var v = n.Add<SpriteView>();
        v.SpriteName = sprite;
        v.SortingLayer = "Background";
        n.LocalPosition2 = new(x, y);
        n.LocalScale = new(scale);
        return n;
    }

    /// <summary>An aquarium creature at its scene place; its sprite is on its first child.</summary>
    static Node FishNode(Node sea, string name, float x, float y, float scale)
    {
        var n = Fish.Create<Fish>(sea, name).Node;
        n.LocalPosition2 = new(x, y);
        n.LocalScale = new(scale);
        return n;
    }
}
