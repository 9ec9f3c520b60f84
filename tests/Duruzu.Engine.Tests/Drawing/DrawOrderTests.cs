/*
 * Verifies the back-to-front order and the contents of the draw list that a world builds from its
 * nodes. Each test sets up sprites, canvases or groups, then builds the list directly, without
 * stepping the host, so a change must show in the very next build. Order turns the list into names
 * that can be compared. The remaining tests look at item counts and colour.
 */
using Duruzu.Engine.Drawing;
using static Duruzu.Engine.Tests.TestWorld;

namespace Duruzu.Engine.Tests.Drawing;

public class DrawOrderTests
{
    /// <summary>
    /// A label is named after its node, anything else after its sprite. That is why the image on
    /// node a2 reads as "a" in the expected lists.
    /// </summary>
    static List<string> Order(World w)
    {
        var list = w.BuildDrawList();
        var names = new List<string>();
        foreach (var item in list.Items)
            names.Add(item.Label?.Node.Name ?? w.Platform.Assets.Sprites.First(s => s.Id == item.SpriteId).Name);
        return names;
    }

    [Fact]
    public void LayersThenOrderThenTreeAndCanvasesKeepTreeOrder()
    {
        var host = Create(("t/a.svg", Box(10, 10)), ("t/b.svg", Box(10, 10)), ("t/c.svg", Box(10, 10)), ("t/d.svg", Box(10, 10)));
        var w = host.World;
        SpriteView Sprite(string name, string layer, int order)
        {
            var sv = w.CreateNode(name).Add<SpriteView>();
            sv.SpriteName = name;
            sv.SortingLayer = layer;
            sv.Order = order;
            return sv;
        }
        // Created first yet drawn third, because the Front layer comes after Back whatever the
        // order or tree position.
        Sprite("c", "Front", 0);
        Sprite("a", "Back", 5);
        Sprite("b", "Back", 5); // same layer and order: tree order decides
        var canvas = w.CreateNode("Canvas");
        canvas.Add<Canvas>().SortingLayer = "UI";
        // Inside a canvas, tree order wins over each image's own order.
        var first = canvas.AddChild("d").Add<Image>();
        first.SpriteName = "d";
        // If this counted inside the canvas, d would be drawn after the second image; the expected
        // list has it before.
        first.Order = 99;
        var second = canvas.AddChild("a2").Add<Image>();
        second.SpriteName = "a";
        Assert.Equal(["a", "b", "c", "d", "a"], Order(w));

        // Sorting groups can change at run time.
        var group = w.CreateNode("G");
        group.Add<SortingGroup>().SortingLayer = "Default";
        var inGroup = group.AddChild("d").Add<SpriteView>();
        inGroup.SpriteName = "d";
        // The group's layer stands in for this one: d comes first with the group in Default,
        // although UI would put it near the end.
        inGroup.SortingLayer = "UI";
        Assert.Equal("d", Order(w)[0]);
        group.Get<SortingGroup>()!.SortingLayer = "Front";
        // The first d is the grouped sprite, after c in the same layer by tree order; the second
        // belongs to the canvas.
        Assert.Equal(["a", "b", "c", "d", "d", "a"], Order(w));
    }

    /// <summary>Orders below zero and far apart sort as numbers, and equal ones keep the tree's order, in a sorting group too.</summary>
    [Fact]
    public void NegativeAndLargeOrdersSortAsNumbersAndTiesKeepTreeOrder()
    {
        var host = Create(("t/a.svg", Box(10, 10)), ("t/b.svg", Box(10, 10)), ("t/c.svg", Box(10, 10)), ("t/d.svg", Box(10, 10)));
        var w = host.World;
        var group = w.CreateNode("G");
        group.Add<SortingGroup>();
        // The extremes catch a comparison by subtraction: int.MinValue - 2_000_000 wraps round to
        // a positive number and would sort c after a. The two at -5 test the tie, b before d as
        // created.
        foreach (var (name, order) in new[] { ("a", 2_000_000), ("b", -5), ("c", int.MinValue), ("d", -5), ("a", -40_000), ("b", int.MaxValue) })
        {
            var sv = group.AddChild(name).Add<SpriteView>();
            sv.SpriteName = name;
            sv.Order = order;
        }
        Assert.Equal(["c", "a", "b", "d", "a", "b"], Order(w));
    }

    [Fact]
    public void CanvasesDrawInTheOrderOfTheRootsAndMovingARootMovesIt()
    {
        var host = Create(("t/a.svg", Box(10, 10)), ("t/b.svg", Box(10, 10)));
        var w = host.World;
        // Canvas and image both take the sprite's name, so the list shows which canvas each
        // picture came from.
        Node Canvas(string name)
        {
            var n = w.CreateNode(name);
            n.Add<Canvas>();
            n.AddChild(name).Add<Image>().SpriteName = name;
            return n;
        }
        var a = Canvas("a");
        var b = Canvas("b");
        Assert.Equal(["a", "b"], Order(w));
        a.SetAsLastSibling();
        Assert.Equal(["b", "a"], Order(w));
        // Roots have sibling indexes too, counted among the roots; writing 0 below moves a back in
        // front and pushes b to 1.
        Assert.Equal(1, a.SiblingIndex);
        a.SiblingIndex = 0;
        Assert.Equal(["a", "b"], Order(w));
        Assert.Equal(1, b.SiblingIndex);
    }

    [Fact]
    public void OpacityGroupsMultiplyClampAndCullOffscreen()
    {
        var host = Create(("t/a.svg", Box(10, 10)));
        var w = host.World;
        var outer = w.CreateNode("outer");
        outer.Add<OpacityGroup>().Alpha = 0.5f;
        var inner = outer.AddChild("inner");
        inner.Add<OpacityGroup>().Alpha = 3f; // a group above 1 counts as exactly 1
        var sv = inner.AddChild("s").Add<SpriteView>();
        sv.SpriteName = "a";
        // 0.5 × 1 gives 0.5. Without the clamp on the inner group the product would be 1.5.
        Assert.Equal(0.5f, w.BuildDrawList().Items[0].Color.A, 5);

        // Far outside the view, the sprite is left out of the list altogether.
        sv.Node.X = 2000;
        Assert.Equal(0, w.BuildDrawList().Count);
    }

    [Fact]
    public void SlicedImageDrawsNineQuadsAndUnknownSpriteIsRecorded()
    {
        var host = Create(("t/panel.svg", Box(60, 60, "data-slice=\"20 20 20 20\"")));
        var w = host.World;
        var img = w.CreateNode("p").Add<Image>();
        img.SpriteName = "panel";
        img.Type = ImageType.Sliced;
        // Borders of 20 leave a middle of 160 × 60, so all nine cells have an area and each is an
        // item of its own.
        img.Rect.Size = new(200, 100);
        Assert.Equal(9, w.BuildDrawList().Count);

        var missing = w.CreateNode("m").Add<SpriteView>();
        missing.SpriteName = "nothing_here";
        // The name is recorded on assignment, before any list is built. The sprite then adds
        // nothing, so the count stays at nine.
        Assert.Contains("nothing_here", w.MissingAssets);
        Assert.Equal(9, w.BuildDrawList().Count);
    }
}
