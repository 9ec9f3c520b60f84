using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Ui;

namespace Duruzu.StandIns.AdNetwork;

/// <summary>The drawn look of the stand-in ads: a sky and sea, the product bobbing on the waves, its name and slogan.</summary>
static class AdArt
{
    /// <summary>A persistent layer above the game's own drawing; clips sit above banners.</summary>
    public static Node Layer(World world, string name, int order)
    {
        var n = world.CreatePersistentNode(name);
        var canvas = n.Add<Canvas>();
        canvas.SortingLayer = "Ad";
        canvas.Order = order;
        n.Add<UiRect>().Size = world.Screen.Size;
        return n;
    }

    /// <summary>A scene of one product in a box; the product bobs and tilts without end.</summary>
    public static Node Scene(AdProduct p, float width, float height, bool large)
    {
        var root = Kit.Group("AdScene", width, height);
        root.With(Kit.Block(Color.FromHex(p.Sky), width, height, "Sky"));
        // A full-screen or rectangle ad stands the product on the waves; a banner keeps its text on the sky and
        // has only a strip of sea along its lower edge.
        if (large)
            root.With(
                Kit.Block(Color.FromHex(p.Sea), width, height * 0.38f, "Sea").At(0, -height * 0.31f),
                Kit.Picture("ad_wave", width, height * 0.12f, "Wave").At(0, -height * 0.12f));
        else root.With(Kit.Block(Color.FromHex(p.Sea), width, height * 0.1f, "Sea").At(0, -height * 0.45f));
        float pic = large ? Math.Min(width, height) * 0.55f : height * 0.8f;
        var product = Kit.Picture(p.Sprite, pic, pic, "Product");
        float px = large ? 0 : -width / 2 + pic * 0.7f;
        float py = large ? height * 0.05f : 0;
        root.With(product.At(px, py));
        product.Sequence()
            .Append(product.MoveYTo(py + 10, 0.8f, Ease.InOutSine))
            .Append(product.MoveYTo(py, 0.8f, Ease.InOutSine))
            .Repeat();
        product.Sequence()
            .Append(product.RotateTo(5, 1.1f, Ease.InOutSine))
            .Append(product.RotateTo(-5, 1.1f, Ease.InOutSine))
            .Repeat();
        if (large)
        {
            root.With(
                Kit.OutlinedText(p.Name, 46, width - 60, 64, name: "Name").At(0, -height * 0.25f),
                Kit.OutlinedText(p.Slogan, 28, width - 60, 44, name: "Slogan").At(0, -height * 0.34f));
        }
        else
        {
            float textW = width - pic * 1.5f - 20;
            float tx = px + pic * 0.6f + textW / 2 + 10;
            root.With(
                Kit.OutlinedText(p.Name, height * 0.3f, textW, height * 0.42f, name: "Name").At(tx, height * 0.16f),
                Kit.Text(p.Slogan, height * 0.18f, textW, height * 0.3f, Palette.Navy, name: "Slogan").At(tx, -height * 0.2f));
        }
        // The mark lies on the pale sky of every product: navy, as the banner's slogan, reads on all of them.
        root.With(Kit.Text("広告", 18, 60, 26, Palette.Navy, name: "AdMark").At(width / 2 - 34, height / 2 - 17));
        return root;
    }

    /// <summary>Stage units of a point given in screen pixels from the top-left.</summary>
    public static Vector2 FromScreenPixels(World world, float x, float y)
    {
        float ppu = world.Screen.PixelsPerUnit;
        var half = world.Screen.Size / 2;
        return new Vector2(x / ppu - half.X, half.Y - y / ppu);
    }
}
