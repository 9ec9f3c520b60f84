using Duruzu.Engine.Drawing;
using static Duruzu.Engine.Tests.TestWorld;

namespace Duruzu.Engine.Tests.Drawing;

public class HitTestTests
{
    [Fact]
    public void ReturnsEveryHitFrontFirstOverInterfaceAndWorld()
    {
        var host = Create();
        var w = host.World;
        var box = w.CreateNode("box").Add<HitBox>();
        box.Size = new(100, 100);
        var canvas = w.CreateNode("Canvas");
        canvas.Add<Canvas>().SortingLayer = "UI";
        var back = canvas.AddChild("back").Add<Image>();
        back.Rect.Size = new(200, 200);
        var label = canvas.AddChild("label").Add<Label>();
        label.Text = "ラベル";
        var front = canvas.AddChild("front").Add<Image>();
        front.Rect.Size = new(50, 50);
        front.Alpha = 0; // invisible, still hit

        var hits = w.HitTest(V(0, 0)).Select(d => d.Node.Name).ToList();
        Assert.Equal(["front", "back", "box"], hits);
        Assert.Equal(["back", "box"], w.HitTest(V(40, 40)).Select(d => d.Node.Name));
    }

    [Fact]
    public void ClippedAwayPartsAndNonBlockingGroupsDoNotHit()
    {
        var host = Create();
        var w = host.World;
        var canvas = w.CreateNode("Canvas");
        canvas.Add<Canvas>();
        var clip = canvas.AddChild("clip");
        clip.Add<UiRect>().Size = new(100, 100);
        clip.Add<Clip>();
        var wide = clip.AddChild("wide").Add<Image>();
        wide.Rect.Size = new(400, 50);
        Assert.Single(w.HitTest(V(40, 0)));
        Assert.Empty(w.HitTest(V(150, 0)));

        clip.Add<OpacityGroup>().BlocksHits = false;
        Assert.Empty(w.HitTest(V(40, 0)));
    }

    [Fact]
    public void MirroredParentsMoveTheBox()
    {
        var host = Create();
        var w = host.World;
        var parent = w.CreateNode("p");
        parent.LocalScale = new(-1, 1);
        var child = parent.AddChild("c");
        child.X = 100;
        child.Add<HitBox>().Size = new(20, 20);
        Assert.Single(w.HitTest(V(-100, 0)));
        Assert.Empty(w.HitTest(V(100, 0)));
    }
}
