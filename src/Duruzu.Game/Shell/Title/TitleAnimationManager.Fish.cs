using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Aquarium;
using Duruzu.Game.State;

namespace Duruzu.Game.Shell;

public sealed partial class TitleAnimationManager
{
    static readonly Vector2 initPos = new(454, 77);

    /// <summary>
    /// Creature 13 swims in from the right while it shrinks to 0.75, turns mirrored and half transparent at 4.15 s,
    /// and swims back; every pass starts again at its first place and alpha.
    /// </summary>
    void SetFish1Anime()
    {
        var fish = Fish1.Require<Fish>();
        fish.SetBType(13);
        fish.SetFishState(Fish.FISH_STATE.OUTER_MOVE);
        float baseAlpha = 1;
        if (Status.getBCharStock(13) <= 0)
        {
            fish.SetDark(BetaMat);
            baseAlpha = 0.47f;
        }
        fish.Group.SortingLayer = FishLayers.Tank1;
        var view = fish.MainSpriteRenderer;
        view.Color = view.Color with { A = baseAlpha };
        Fish1.LocalPosition2 = initPos;
        var scaleX = Fish1.ScaleXTo(0.75f, 4.15f, Ease.Linear).OnComplete(() =>
        {
            Fish1.LocalScale = new Vector2(-0.75f, 0.75f);
            view.Color = view.Color with { A = baseAlpha * 0.5f };
        });
        Add(Fish1.Sequence())
            .Append(Fish1.MoveTo(new Vector2(202, 65), 1.25f, Ease.Linear))
            .Append(Fish1.MoveTo(new Vector2(-5, 82), 1.4f, Ease.Linear))
            .Append(Fish1.MoveTo(new Vector2(-410, 77), 1.5f, Ease.Linear))
            .Append(Fish1.MoveTo(new Vector2(415, 77), 3.4f, Ease.Linear))
            .Insert(0, scaleX)
            .Insert(0, Fish1.ScaleYTo(0.75f, 4.15f, Ease.Linear))
            .OnStepComplete(() =>
            {
                view.Color = view.Color with { A = baseAlpha };
                Fish1.LocalPosition2 = initPos;
            });
    }

    /// <summary>Fish 4, a kind 1, swims by its own rules in its area; it is never a silhouette.</summary>
    void SetFish2()
    {
        var fish = Fish4.Require<Fish>();
        fish.setMovableArea(Fish4Area);
        fish.SetType(1, true);
        fish.Group.SortingLayer = FishLayers.Tank1;
    }

    /// <summary>The still kind 25 (a silhouette unless kind 7 is owned) and the school of seventeen.</summary>
    void SetFish3()
    {
        var still = Fish3.Require<Fish>();
        still.SetType(25, true);
        still.SetFishState(Fish.FISH_STATE.OUTER_MOVE);
        if (Status.getCharStock(7) <= 0) still.SetDark(BetaMat);
        still.Group.SortingLayer = FishLayers.Tank2;
        Fish3.LocalPosition2 = new Vector2(-261, -112);
        Fish3.LocalScale = Fish3.LocalScale with { X = -MathF.Abs(Fish3.LocalScale.X) };
        var rnd = World.Random;
        for (int i = 0; i < Fishes.Length && i < fishTypes.Length; i++)
        {
            if (Fishes[i] is not { } node) continue;
            int v = fishTypes[i];
            var fish = node.Require<Fish>();
            if (v < 1000) fish.SetType(v, false);
            bool none = v > 1000 ? Status.getBCharStock(v - 1000) <= 0 : Status.getCharStock(v) <= 0;
            if (none) fish.SetDark(BetaMat);
            fish.SetFishState(Fish.FISH_STATE.OUTER_MOVE);
            fish.Group.SortingLayer = FishLayers.Tank1;
            fish.Group.Order = 80;
            var p = node.LocalPosition2;
            if (i is 1 or 4) SetDrift(node, p, 6 + (float)rnd.NextDouble() * 4, turns: i == 4);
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

    /// <summary>
    /// 30 units to the right and back over d seconds each way, mirrored; a turning fish faces the way it swims, the
    /// other swims back without turning. The scene's scale keeps its size; only its sign turns.
    /// </summary>
    void SetDrift(Node node, Vector2 p, float d, bool turns)
    {
        float size = MathF.Abs(node.LocalScale.X);
        node.LocalScale = node.LocalScale with { X = -size };
        var there = node.MoveXTo(p.X + 30, d, Ease.OutQuad);
        var back = node.MoveXTo(p.X, d, Ease.OutQuad);
        if (turns)
        {
            there.OnComplete(() => node.LocalScale = node.LocalScale with { X = size });
            back.OnComplete(() => node.LocalScale = node.LocalScale with { X = -size });
        }
        Add(node.Sequence()).Append(there).Append(back);
    }

    static StatusManager Status => MainEngine.Instance.statusManager;
}
