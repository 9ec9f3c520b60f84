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
        BoxAndCrowd(w);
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

    /// <summary>
    /// An image takes clicks on what it draws: a picture kept in proportion leaves bands of its box empty, and a
    /// picture's declared margin (left 10, top 20 of a 100 × 60 drawing) stays empty stretched, or sliced as drawn.
    /// </summary>
    [Theory]
    // sprite, type, keeps proportion, a point hit, a point missed (the box is 200 × 60 about the centre)
    [InlineData("wide", ImageType.Simple, true, 49, 0, 51, 0)]       // 100 × 60 fitted: 100 × 60 drawn, the sides empty
    [InlineData("wide", ImageType.Simple, true, -49, 29, -51, 29)]
    [InlineData("margin", ImageType.Simple, false, -79, 0, -81, 0)]  // the margin doubled with the width: 20 of 200
    [InlineData("margin", ImageType.Simple, false, 0, 9, 0, 11)]
    [InlineData("margin", ImageType.Sliced, false, -89, 0, -91, 0)]  // in the borders: the margins keep their size
    [InlineData("margin", ImageType.Sliced, false, 0, 9, 0, 11)]
    public void AnImageTakesClicksOnlyWhereItsPictureIsDrawn(string sprite, ImageType type, bool keep, float hitX, float hitY, float missX, float missY)
    {
        var host = Create(("ui/wide.svg", Box(100, 60)), ("ui/margin.svg", Box(100, 60, "data-slice=\"30 30 30 30\" data-inset=\"10 20 0 0\"")));
        var w = host.World;
        var canvas = w.CreateNode("Canvas");
        canvas.Add<Canvas>();
        var image = canvas.AddChild("image").Add<Image>();
        image.SpriteName = sprite;
        image.Type = type;
        image.PreserveAspect = keep;
        image.Rect.Size = new(200, 60);
        Assert.Single(w.HitTest(V(hitX, hitY)));
        Assert.Empty(w.HitTest(V(missX, missY)));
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

    /// <summary>
    /// Two world boxes (the second over the first by its order; the first in a sorting group), a sorting group with
    /// nothing to hit, an interface canvas whose clipped panel holds a back
    /// and a front picture, and a second canvas above with a small cover. The hit order is kept from one test to the
    /// next while nothing changes: each change below, made between two tests, must be seen by the second.
    /// </summary>
    [Theory]
    [InlineData("nothing", "cover front back box2 box")]
    [InlineData("front to the back", "cover back front box2 box")]
    [InlineData("front into the top canvas", "front cover back box2 box")]
    [InlineData("front hidden", "cover back box2 box")]
    [InlineData("front disabled", "cover back box2 box")]
    [InlineData("front no target", "cover back box2 box")]
    [InlineData("front destroyed", "cover back box2 box")]
    [InlineData("box ordered above", "cover front back box box2")]
    [InlineData("a box in the crowd, the crowd ordered below", "cover front back box2 box late")]
    [InlineData("top canvas below", "front back cover box2 box")]
    [InlineData("panel stops hits", "cover box2 box")]
    [InlineData("a group that stops hits added", "cover box2 box")]
    [InlineData("clip slides away", "cover box2 box")]
    public void AChangeBetweenTwoTestsIsSeenByTheSecond(string change, string expected)
    {
        var host = Create();
        var w = host.World;
        var (boxGroup, crowd) = BoxAndCrowd(w);
        var box2 = w.CreateNode("box2").Add<HitBox>();
        box2.Size = new(100, 100);
        box2.Order = 1;
        w.CreateNode("ui").Add<Canvas>();
        var panel = w.FindNode("ui")!.AddChild("panel");
        panel.Add<UiRect>().Size = new(100, 100);
        panel.Add<Clip>();
        var group = panel.Add<OpacityGroup>();
        var back = panel.AddChild("back").Add<Image>();
        back.Rect.Size = new(200, 200);
        var front = panel.AddChild("front").Add<Image>();
        front.Rect.Size = new(50, 50);
        var top = w.CreateNode("top").Add<Canvas>();
        top.Order = 1;
        top.Node.AddChild("cover").Add<Image>().Rect.Size = new(20, 20);

        string Hits() => string.Join(' ', w.HitTest(V(0, 0)).Select(d => d.Node.Name));
        Assert.Equal("cover front back box2 box", Hits());
        switch (change)
        {
            case "front to the back": front.Node.SetAsFirstSibling(); break;
            case "front into the top canvas": front.Node.SetParent(top.Node); break;
            case "front hidden": front.Node.SetActive(false); break;
            case "front disabled": front.Enabled = false; break;
            case "front no target": front.HitTarget = false; break;
            case "front destroyed": front.Node.Destroy(); w.FlushDestroyed(); break;
            case "box ordered above": boxGroup.Order = 2; break;
            case "a box in the crowd, the crowd ordered below":
                crowd.Node.AddChild("late").Add<HitBox>().Size = new(10, 10);
                crowd.Order = -1;
                break;
            case "top canvas below": top.Order = -1; break;
            case "panel stops hits": group.BlocksHits = false; break;
            case "a group that stops hits added": panel.Add(new OpacityGroup { BlocksHits = false }); break;
            case "clip slides away":
                // Only poses change, as when a clipped list scrolls: the pictures stay, their clip leaves them.
                panel.X = 500;
                back.Node.X = front.Node.X = -500;
                break;
        }
        Assert.Equal(expected, Hits());
    }

    /// <summary>A world box of 100 × 100 in a sorting group, and a group ordered above it with nothing to hit in it, as a walking visitor is.</summary>
    static (SortingGroup Box, SortingGroup Crowd) BoxAndCrowd(World w)
    {
        var boxNode = w.CreateNode("box");
        var box = boxNode.Add<SortingGroup>();
        boxNode.Add<HitBox>().Size = new(100, 100);
        var crowd = w.CreateNode("crowd").Add<SortingGroup>();
        crowd.Order = 3;
        crowd.Node.AddChild("walker").Add<SpriteView>();
        return (box, crowd);
    }
}
