using System.Numerics;
using Duruzu.Engine.Drawing;
using static Duruzu.Engine.Tests.TestWorld;

namespace Duruzu.Engine.Tests.Drawing;

public class RuntimePictureTests
{
    static CapturedImage Pixels(int w, int h) => new(w, h, new byte[w * h * 4]);

    /// <summary>
    /// A picture registered from pixels is found by name before a packaged one of that name, draws through the list
    /// that carries it, and a new registration under the name is a new sprite with a new id.
    /// </summary>
    [Fact]
    public void RegisteredPixelsDrawByNameAndReplaceUnderANewId()
    {
        var host = Create(("t/shot.svg", Box(10, 10)));
        var w = host.World;
        var packaged = w.Sprites.Find("shot")!;
        var first = w.Sprites.Register("shot", Pixels(64, 32), pixelsPerUnit: 2);
        Assert.Equal(new Vector2(32, 16), first.Size);
        Assert.NotEqual(packaged.Id, first.Id);

        var view = w.CreateNode("View").Add<SpriteView>();
        view.SpriteName = "shot";
        Assert.Same(first, view.Sprite);
        var item = Assert.Single(w.BuildDrawList().Items.ToArray());
        Assert.Same(first, w.BuildDrawList().Pictures[item.SpriteId]);

        var second = w.Sprites.Register("shot", Pixels(8, 8));
        Assert.NotEqual(first.Id, second.Id);
        view.SpriteName = "shot";
        var list = w.BuildDrawList();
        Assert.Same(second, Assert.Single(list.Pictures.Values));

        // Forgotten, the name falls back to the packaged picture, which the list does not carry.
        Assert.True(w.Sprites.Unregister("shot"));
        view.SpriteName = "shot";
        Assert.Same(packaged, view.Sprite);
        Assert.Empty(w.BuildDrawList().Pictures);
        Assert.Empty(w.MissingAssets);
    }

    [Fact]
    public void PicturesWithoutPixelsOrScaleAreRefused()
    {
        var w = Create().World;
        Assert.Throws<ArgumentException>(() => w.Sprites.Register("a", new CapturedImage(0, 4, [])));
        Assert.Throws<ArgumentException>(() => w.Sprites.Register("a", new CapturedImage(4, 4, new byte[15])));
        Assert.Throws<ArgumentOutOfRangeException>(() => w.Sprites.Register("a", Pixels(4, 4), pixelsPerUnit: 0));
        Assert.False(w.Sprites.Exists("a"));
    }
    /// <summary>
    /// A scene root frees the runtime pictures its views showed when it goes: not packaged ones, not views added after
    /// it started, and not a name that has been given to a newer picture meanwhile.
    /// </summary>
    [Fact]
    public void AGoneSceneFreesTheRuntimePicturesItsViewsShowed()
    {
        var host = Create(("t/box.svg", Box(10, 10)));
        var w = host.World;
        var scene = w.CreateNode("Scene");
        scene.Add<AutoDestroyMaterials>();
        var shot = w.Sprites.Register("shot", Pixels(4, 4));
        scene.AddChild("Shot").Add<Image>().Sprite = shot;
        scene.AddChild("Old").Add<SpriteView>().Sprite = w.Sprites.Register("old", Pixels(4, 4));
        scene.AddChild("Box").Add<SpriteView>().SpriteName = "box";
        host.Step();
        scene.AddChild("Late").Add<Image>().Sprite = w.Sprites.Register("late", Pixels(4, 4));
        var newer = w.Sprites.Register("old", Pixels(2, 2));

        scene.Destroy();
        host.Step();
        Assert.False(w.Sprites.Exists("shot"));
        Assert.Same(newer, w.Sprites.Find("old"));
        Assert.True(w.Sprites.Exists("late"));
        Assert.NotNull(w.Sprites.Find("box"));
        Assert.Empty(w.MissingAssets);
    }
}
