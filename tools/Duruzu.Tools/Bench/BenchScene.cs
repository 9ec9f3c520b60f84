/*
 * Build hangs the sprites under one root node, takes their places and sizes from the world's own
 * random source, and starts the tweens in the same pass.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;

namespace Duruzu.Tools.Bench;

/// <summary>A busy tank: 1,700 sprites over the stage, 700 of them turning or pulsing with endless tweens.</summary>
public static class BenchScene
{
    public const int Sprites = 1700;
    public const int Tweens = 700;
    static readonly string[] Pictures = ["coin", "heart", "heart_coin", "star", "gem", "ticket", "capsule", "trophy"];

    public static void Build(World world)
    {
        world.SortingLayers.Set(["Default", "World", "UI"]);
        var root = world.CreateNode("Bench");
        var size = world.Screen.Size;
        for (int i = 0; i < Sprites; i++)
        {
            var node = root.AddChild($"s{i}");
            // NextSingle is below 1, so each offset stays within half the stage less 20 units: for
            // a width of 640, x runs from -300 to just under 300.
            node.LocalPosition2 = new Vector2(
                (world.Random.NextSingle() - 0.5f) * (size.X - 40),
                (world.Random.NextSingle() - 0.5f) * (size.Y - 40));
            node.LocalScale = new Vector2(0.5f + world.Random.NextSingle() * 0.4f);
            var sprite = node.Add<SpriteView>();
            sprite.SpriteName = Pictures[i % Pictures.Length];
            sprite.SortingLayer = "World";
            // Seven orders against eight pictures put each picture on every order: coin has 0 at i
            // = 0 and 1 at i = 8.
            sprite.Order = i % 7;
            if (i >= Tweens) continue;
            // Durations vary with i: 8 turns over 5, 7 grows over 1.2.
            if (i % 2 == 0) node.RotateBy(360, 2 + i % 5, Ease.Linear).Repeat();
            else node.ScaleTo(node.LocalScale * 1.3f, 0.6f + i % 4 * 0.2f, Ease.InOutSine).Repeat();
        }
    }
}
