using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Shell;

/// <summary>The look of the loading overlay and of the title's cover: deep water, the mascot fish, a caption and three bubbles.</summary>
public static class LoadingOverlay
{
    /// <summary>The scene-change overlay, on the topmost layer; its ground takes every press while it shows.</summary>
    public static Node Build() => Make("Loading", "Overlay");

    /// <summary>The same look as the title's cover, drawn above the title's buttons.</summary>
    public static Node Cover() => Make("LoadingCover", "Pop");

    static Node Make(string name, string layer)
    {
        var root = World.Current.CreateNode(name);
        var canvas = root.Add<Canvas>();
        canvas.SortingLayer = layer;
        root.Add<OpacityGroup>();
        var ground = Kit.Block(Palette.Navy, 1600, 1600, "Ground");
        var loading = root.Add<MyLoading>();
        var caption = Kit.OutlinedText("よみこみ中", 30, 300, 50, name: "Caption").At(0, -60);
        var b1 = Kit.Picture("loading_bubble", 40, 40, "Bubble1").At(-56, 10);
        var b2 = Kit.Picture("loading_bubble", 40, 40, "Bubble2").At(0, 10);
        var b3 = Kit.Picture("loading_bubble", 40, 40, "Bubble3").At(56, 10);
        var mascot = Kit.Picture("title_logo_fish", 150, 100, "Mascot").At(0, 110);
        root.With(ground, mascot, caption, b1, b2, b3);
        loading.Bubble1 = b1;
        loading.Bubble2 = b2;
        loading.Bubble3 = b3;
        return root;
    }
}
