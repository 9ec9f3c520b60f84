using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.State;

namespace Duruzu.Game.Shell;

public sealed partial class TitleAnimationManager
{
    static readonly Vector2 Fish1Start = new(454, 77);

    /// <summary>Creature 13 swims in from the right, shrinking to 0.75, turns and swims back half transparent.</summary>
    void SetFish1Anime()
    {
        var fish = Fish1.Get<TitleFish>()!;
        fish.SetBType(13);
        bool owned = Status.getBCharStock(13) > 0;
        float baseAlpha = owned ? 1 : 0.47f;
        if (!owned) fish.SetDark();
        var view = fish.View;
        view.Color = view.Color with { A = baseAlpha };
        Fish1.LocalPosition2 = Fish1Start;
        float scale = Fish1.LocalScale.X;
        Add(Fish1.Sequence())
            .Append(Fish1.MoveXTo(-454, 7.55f, Ease.Linear)).Insert(0, Fish1.ScaleTo(scale * 0.75f, 7.55f, Ease.Linear))
            .AppendCallback(() => { view.FlipX = true; view.Color = view.Color with { A = baseAlpha / 2 }; })
            .Append(Fish1.MoveXTo(454, 7.55f, Ease.Linear)).Insert(7.55f, Fish1.ScaleTo(scale, 7.55f, Ease.Linear))
            .AppendCallback(() => { view.FlipX = false; view.Color = view.Color with { A = baseAlpha }; });
    }

    /// <summary>Fish 4, a kind 1, swims a slow loop of its own.</summary>
    void SetFish2()
    {
        var fish = Fish4.Get<TitleFish>()!;
        fish.SetType(1);
        if (Status.getCharStock(1) <= 0) fish.SetDark();
        var p = Fish4.LocalPosition2;
        Add(Fish4.Sequence())
            .Append(Fish4.MoveTo(p + new Vector2(-120, 30), 4, Ease.InOutSine))
            .AppendCallback(() => fish.View.FlipX = true)
            .Append(Fish4.MoveTo(p, 4, Ease.InOutSine))
            .AppendCallback(() => fish.View.FlipX = false);
    }

    /// <summary>The still kind 25 (a silhouette unless kind 7 is owned) and the school of seventeen.</summary>
    void SetFish3()
    {
        var still = Fish3.Get<TitleFish>()!;
        still.SetType(25);
        if (Status.getCharStock(7) <= 0) still.SetDark();
        var rnd = World.Random;
        for (int i = 0; i < Fishes.Length && i < fishTypes.Length; i++)
        {
            if (Fishes[i] is not { } node) continue;
            int v = fishTypes[i];
            var fish = node.Get<TitleFish>()!;
            if (v < 1000) fish.SetType(v);
            else fish.SetBType(v - 1000);
            bool none = v > 1000 ? Status.getBCharStock(v - 1000) <= 0 : Status.getCharStock(v) <= 0;
            if (none) fish.SetDark();
            var p = node.LocalPosition2;
            if (i is 1 or 4)
            {
                fish.View.FlipX = true;
                float d = 6 + (float)rnd.NextDouble() * 4;
                var s = Add(node.Sequence()).Append(node.MoveXTo(p.X + 30, d, Ease.OutQuad));
                if (i == 4) s.AppendCallback(() => fish.View.FlipX = false);
                s.Append(node.MoveXTo(p.X, d, Ease.OutQuad));
                if (i == 4) s.AppendCallback(() => fish.View.FlipX = true);
            }
            else if (i is >= 7 and <= 10)
            {
                float d = 2 + (float)rnd.NextDouble();
                Add(node.Sequence()).Append(node.MoveYTo(p.Y + 10, d, Ease.OutQuad)).Append(node.MoveYTo(p.Y, d, Ease.OutQuad));
            }
            else if (i is >= 11 and <= 16)
            {
                float speed = i == 11 ? 120 : 40 + (float)rnd.NextDouble() * 20;
                Add(node.Sequence())
                    .Append(node.MoveXTo(-500, (p.X + 500) / speed, Ease.Linear))
                    .AppendCallback(() => node.LocalPosition2 = node.LocalPosition2 with { X = 500 })
                    .Append(node.MoveXTo(p.X, (500 - p.X) / speed, Ease.Linear));
            }
        }
    }
}
