using System.Numerics;
using Duruzu.Desktop.Raster;
using Duruzu.Engine;
using Duruzu.Engine.Assets;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Tools.Check;
using Duruzu.Tools.Gallery;

namespace Duruzu.Tools.Tests.Gallery;

/// <summary>
/// A button takes a click where its picture is drawn and nowhere else. On screens of the game, every button the
/// pointer can reach is probed through the real hit test just inside and just outside each of the four edges of what
/// its picture draws (its pixels of at least half opacity, as the renderer lays the picture over the button's box).
/// </summary>
public class HitBoxTests
{
    /// <summary>How far from a drawn edge the probes lie, in units: under a unit, so that a picture's padding shows.</summary>
    const float Probe = 0.75f;

    [Theory]
    [InlineData("kit")]
    [InlineData("shell-title")]
    [InlineData("shell-settings")]
    [InlineData("houchi-pop")]
    [InlineData("management-window-tanks")]
    [InlineData("fishing-select")]
    [InlineData("capsule-dx")]
    [InlineData("aquarium-new")]
    [InlineData("bigtank-acce-shop")]
    public void A_button_takes_clicks_inside_its_drawn_picture_and_none_outside(string name)
    {
        var host = new HeadlessHost(new HeadlessOptions { AssetsRoot = CheckVerb.FindAssets() });
        var pixels = new SkiaSpritePixels(host.Assets);
        var screen = GalleryVerb.Registered()[name];
        using var page = GalleryPage.Run(host, screen, screen.ScreenSize, 1, null, (_, _, _) => null);
        var world = page.World;
        var faults = new List<string>();
        int probed = 0;
        foreach (var button in world.FindObjects<Button>())
        {
            if (!button.IsLive || !button.Node.ActiveInTree || button.TargetGraphic is not Image { Sprite: { } sprite } image) continue;
            if (image.Type is not (ImageType.Simple or ImageType.Sliced) || image.Color.A <= 0) continue;
            var drawn = DrawnBounds(image, sprite, pixels);
            var toWorld = image.Node.WorldMatrix;
            var centre = Vector2.Transform((drawn.Min + drawn.Max) / 2, toWorld);
            // A button behind a window's ground, or under another button, is not the pointer's to reach.
            if (Hit(world, centre) != button) continue;
            probed++;
            var mid = (drawn.Min + drawn.Max) / 2;
            foreach (var (side, edge, outward) in new[]
            {
                ("left", new Vector2(drawn.Min.X, mid.Y), -Vector2.UnitX),
                ("right", new Vector2(drawn.Max.X, mid.Y), Vector2.UnitX),
                ("bottom", new Vector2(mid.X, drawn.Min.Y), -Vector2.UnitY),
                ("top", new Vector2(mid.X, drawn.Max.Y), Vector2.UnitY),
            })
            {
                var at = Vector2.Transform(edge, toWorld);
                if (Hit(world, at - outward * Probe) != button) faults.Add($"{Path(button.Node)} ({image.SpriteName}): no click {Probe} inside its {side} edge");
                if (Hit(world, at + outward * Probe) == button) faults.Add($"{Path(button.Node)} ({image.SpriteName}): a click {Probe} outside its {side} edge");
            }
        }
        Assert.True(probed > 0, "no button on the page");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The button pictures run to the edges of their boxes, so two buttons of one window or bar laid a few units apart
    /// now meet. Every pair of button and tab pictures under the same window keeps at least <see cref="Clearance"/>
    /// units between what they draw, unless one lies inside the other.
    /// </summary>
    [Theory]
    [InlineData("kit")]
    [InlineData("aquarium-new")]
    [InlineData("aquarium-finished")]
    [InlineData("management-window-tanks")]
    [InlineData("fishing-select")]
    [InlineData("capsule-dx")]
    [InlineData("shell-settings")]
    public void Button_pictures_of_one_window_keep_clear_of_each_other(string name)
    {
        var host = new HeadlessHost(new HeadlessOptions { AssetsRoot = CheckVerb.FindAssets() });
        var screen = GalleryVerb.Registered()[name];
        using var page = GalleryPage.Run(host, screen, screen.ScreenSize, 1, null, (_, _, _) => null);
        var pictures = new List<(Image Image, Vector2 Min, Vector2 Max)>();
        foreach (var image in page.World.FindObjects<Image>())
        {
            if (!image.Node.ActiveInTree || image.Color.A <= 0 || image.SpriteName is not { } sprite) continue;
            if (!sprite.StartsWith("btn_", StringComparison.Ordinal) && !sprite.StartsWith("tab_", StringComparison.Ordinal)) continue;
            var (lo, hi) = image.DrawnBounds;
            var a = Vector2.Transform(lo, image.Node.WorldMatrix);
            var b = Vector2.Transform(hi, image.Node.WorldMatrix);
            pictures.Add((image, Vector2.Min(a, b), Vector2.Max(a, b)));
        }
        var faults = new List<string>();
        for (int i = 0; i < pictures.Count; i++)
            for (int j = i + 1; j < pictures.Count; j++)
            {
                var (p, q) = (pictures[i], pictures[j]);
                if (!SameWindow(p.Image.Node, q.Image.Node) || Inside(p, q) || Inside(q, p)) continue;
                float gap = Math.Max(Math.Max(q.Min.X - p.Max.X, p.Min.X - q.Max.X), Math.Max(q.Min.Y - p.Max.Y, p.Min.Y - q.Max.Y));
                if (gap < Clearance - 0.01f)
                    faults.Add($"{Path(p.Image.Node)} and {Path(q.Image.Node)}: {gap:0.##} units apart");
            }
        Assert.True(pictures.Count > 1, "fewer than two button pictures on the page");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    const float Clearance = 2;

    static bool Inside((Image, Vector2 Min, Vector2 Max) inner, (Image, Vector2 Min, Vector2 Max) outer) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    /// <summary>Under the same window (or none), and below the same layer's root: a window over a bar covers it.</summary>
    static bool SameWindow(Node a, Node b)
    {
        if (Window(a) != Window(b)) return false;
        var above = new HashSet<Node>();
        for (var n = a.Parent; n is not null; n = n.Parent) above.Add(n);
        for (var n = b.Parent; n is not null; n = n.Parent)
            if (above.Contains(n)) return n.Parent is not null;
        return false;
    }

    static Game.Ui.PopWindow? Window(Node n)
    {
        for (var p = n.Parent; p is not null; p = p.Parent)
            if (p.Get<Game.Ui.PopWindow>() is { } w) return w;
        return null;
    }

    static Button? Hit(World world, Vector2 point)
    {
        var hits = world.HitTest(point);
        for (var n = hits.Count > 0 ? hits[0].Node : null; n is not null; n = n.Parent)
            if (n.Get<Button>() is { IsLive: true } b) return b;
        return null;
    }

    /// <summary>What the picture draws in the image's own units: its pixels of half opacity and more, laid over the box.</summary>
    static (Vector2 Min, Vector2 Max) DrawnBounds(Image image, Sprite sprite, SkiaSpritePixels pixels)
    {
        const float k = 8;
        var picture = pixels.Read(sprite, k) ?? throw new InvalidOperationException("no pixels for " + sprite.Name);
        int x0 = picture.Width, x1 = -1, y0 = picture.Height, y1 = -1;
        for (int y = 0; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++)
                if (picture.Rgba[(y * picture.Width + x) * 4 + 3] >= 128)
                {
                    x0 = Math.Min(x0, x); x1 = Math.Max(x1, x);
                    y0 = Math.Min(y0, y); y1 = Math.Max(y1, y);
                }
        // Insets of the drawn part from the picture's edges, in the picture's units (its rows run down).
        var size = new Vector2(picture.Width, picture.Height) / k;
        float left = x0 / k, right = size.X - (x1 + 1) / k, top = y0 / k, bottom = size.Y - (y1 + 1) / k;
        var (lo, hi) = image.Rect.LocalBounds;
        var box = hi - lo;
        if (image.Type == ImageType.Sliced)
        {
            // The borders keep their size unless the box is smaller than both, as the draw list lays them.
            var b = sprite.Border;
            float kx = b.X + b.Z > box.X ? box.X / (b.X + b.Z) : 1, ky = b.Y + b.W > box.Y ? box.Y / (b.Y + b.W) : 1;
            return (lo + new Vector2(left * kx, bottom * ky), hi - new Vector2(right * kx, top * ky));
        }
        if (image.PreserveAspect)
        {
            float fit = Math.Min(box.X / sprite.Size.X, box.Y / sprite.Size.Y);
            lo += (box - sprite.Size * fit) / 2;
            box = sprite.Size * fit;
        }
        var perUnit = box / size;
        return (lo + new Vector2(left, bottom) * perUnit, lo + box - new Vector2(right, top) * perUnit);
    }

    static string Path(Node n) => n.Parent is null ? n.Name : Path(n.Parent) + "/" + n.Name;
}
