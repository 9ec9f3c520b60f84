using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// Snow falling across its area in three layers: each layer drops from y 337 to −310 (8, 9 and 10 s, linear) while
/// its flakes fade in over the first 1.5 s and out over the last, and starts again. The layers start staggered: the
/// first at once, the second at 2.5 s, the third at 5 s, so the snow never falls in step.
/// </summary>
public sealed class SnowAnimation : Component
{
    public Node[] Objs = [];
    public SpriteView[] Sps1 = [], Sps2 = [], Sps3 = [];
    List<SpriteView[]>? Spss;
    List<Sequence>? seqs;
    float staTimer;

    protected override void onStarted()
    {
        Spss = [Sps1, Sps2, Sps3];
        seqs = [];
        for (int i = 0; i < Objs.Length; i++)
        {
            var layer = Objs[i];
            layer.Y = 337;
            var seq = World.Tweens.Sequence(this).Insert(0, layer.MoveYTo(-310, 8 + i, Ease.Linear));
            foreach (var flake in Spss[i])
            {
                flake.Color = flake.Color with { A = 0 };
                seq.Insert(0, flake.FadeTo(1, 1.5f, Ease.Linear)).Insert(6.5f + i, flake.FadeTo(0, 1.5f, Ease.Linear));
            }
            seqs.Add(seq.Paused().Repeat());
        }
        if (seqs.Count > 0) seqs[0].Play();
    }

    protected override void onFrame()
    {
        if (staTimer < 0 || seqs is not { Count: 3 }) return;
        staTimer += World.Time.DeltaTime;
        if (!seqs[1].IsPlaying)
        {
            if (staTimer >= 2.5f) seqs[1].Play();
        }
        else if (staTimer >= 5)
        {
            seqs[2].Play();
            staTimer = -1;
        }
    }

    protected override void onDestroyed()
    {
        foreach (var seq in seqs ?? []) seq.Kill();
        seqs = null;
        Spss = null;
    }

    /// <summary>
    /// Snow over an area <paramref name="width"/> wide: three layers of flakes scattered over 650 units of height,
    /// the nearer layers with larger flakes, drawn on <paramref name="sortingLayer"/>.
    /// </summary>
    public static SnowAnimation Build(Node parent, float width, string sortingLayer, int flakesPerLayer = 9)
    {
        var node = parent.AddChild("SnowAnimation");
        var snow = node.Add<SnowAnimation>();
        var random = node.World.Random;
        var layers = new Node[3];
        var flakes = new SpriteView[3][];
        for (int i = 0; i < 3; i++)
        {
            layers[i] = node.AddChild("Layer" + (i + 1));
            flakes[i] = new SpriteView[flakesPerLayer];
            for (int k = 0; k < flakesPerLayer; k++)
            {
                var flake = layers[i].AddChild("Flake");
                flake.LocalPosition2 = new((float)(random.NextDouble() - 0.5) * width, (float)random.NextDouble() * -650);
                flake.LocalScale = new(0.5f + 0.25f * i);
                var view = flake.Add<SpriteView>();
                view.SpriteName = "snowflake";
                view.SortingLayer = sortingLayer;
                flakes[i][k] = view;
            }
        }
        (snow.Objs, snow.Sps1, snow.Sps2, snow.Sps3) = (layers, flakes[0], flakes[1], flakes[2]);
        return snow;
    }
}
