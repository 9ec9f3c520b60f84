using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Tests.Shell;
using Duruzu.StandIns.AdNetwork;

namespace Duruzu.Game.Tests.StandIns;

public class AdArtTests
{
    /// <summary>
    /// Every line of every drawn ad, banner and full size, can be read on the sky or sea it lies on: outlined, or of a
    /// colour that stands out from it. The ad mark was white on the pale skies, and the full-size slogans white on the
    /// sea, both all but invisible.
    /// </summary>
    [Fact]
    public void Every_line_of_an_ad_stands_out_from_what_lies_under_it()
    {
        using var f = new ShellFixture();
        var faint = new List<string>();
        foreach (var product in AdProducts.All)
            foreach (var (width, height, large) in new[] { (640f, 100f, false), (600f, 500f, true), (640f, 1120f, true) })
            {
                var scene = AdArt.Scene(product, width, height, large);
                var blocks = scene.Children.Select(c => c.Get<Image>()).Where(i => i is { SpriteName: null or "" }).Cast<Image>().ToList();
                foreach (var label in scene.GetAllInChildren<Label>(true))
                {
                    if (label.OutlineWidth > 0) continue;
                    var at = label.Node.LocalToWorld(Vector2.Zero);
                    var under = blocks.Last(b => Covers(b, at)).Color;
                    double ratio = Contrast(label.Color, under);
                    if (ratio < 3) faint.Add($"{product.Name} {width}×{height}: \"{label.Text}\" {ratio:0.0}:1");
                }
                scene.Destroy();
            }
        Assert.Empty(faint);
    }

    static bool Covers(Image block, Vector2 point)
    {
        var (lo, hi) = block.Rect.LocalBounds;
        var (a, b) = (block.Node.LocalToWorld(lo), block.Node.LocalToWorld(hi));
        return point.X >= a.X && point.X <= b.X && point.Y >= a.Y && point.Y <= b.Y;
    }

    static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    static double Luminance(Color c)
    {
        static double Lin(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Lin(c.R) + 0.7152 * Lin(c.G) + 0.0722 * Lin(c.B);
    }
}
