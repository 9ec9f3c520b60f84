using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;

namespace Duruzu.Game.BigTank;

/// <summary>
/// 23 bubbles rising in the big tank, each on an endless loop of its own: after a delay it rises along two or three
/// straight legs, fading in and out on its way, then rests, so that every loop lasts exactly 14.25 s and the whole
/// pattern repeats. The loops run on while the object is hidden (the show's stage hides it).
/// </summary>
public sealed class BigTankBubble : Component
{
    /// <summary>Seconds of one cycle of every bubble.</summary>
    public const float CycleSeconds = 14.25f;

    /// <summary>One bubble's loop: delay, legs (point and seconds), fade in at F to A over FD, fade out at G over GD, rest.</summary>
    public sealed record Loop(float D, (float X, float Y, float T)[] Legs, float F, float A, float FD, float G, float GD, float Pause);

    public static readonly Loop[] Loops =
    [
        new(1.8f, [(-256, 78, 1), (-248, 338, 2.75f)], 1.8f, 1, 1, 2.8f, 2.75f, 8.7f),
        new(6.25f, [(-293, 118, 1.25f), (-258, 311, 1.25f)], 6.25f, 1, 1.15f, 7.5f, 1.25f, 5.5f),
        new(4.6f, [(159, 39, 1.4f), (162, 279, 2.4f)], 4.6f, 0.6f, 1.4f, 6, 2.4f, 5.85f),
        new(2.1f, [(-169, 44, 1.5f), (-162, 279, 2.3f)], 0, 1, 2.1f, 3.8f, 2.3f, 8.35f),
        new(1.1f, [(216, -61, 1.4f), (244, 178, 2.3f)], 0.8f, 1, 0.125f, 0.925f, 3.875f, 9.45f),
        new(0.8f, [(-207, 7, 1.4f), (-172, 200, 2.3f)], 0.8f, 1, 1.4f, 2.2f, 2.3f, 9.75f),
        new(0.8f, [(-192, -58, 1), (-189, 16, 0.3f), (-215, 233, 1.5f)], 0.8f, 0.8f, 1, 2.1f, 1.5f, 10.65f),
        new(0.8f, [(47, 103, 1.4f), (82, 297, 2.3f)], 0.8f, 1, 1.4f, 2.2f, 2.3f, 9.75f),
        new(0.8f, [(299, 101, 1), (299, 175, 0.3f), (277, 392, 1.5f)], 0.8f, 1, 1, 2.1f, 1.5f, 10.65f),
        new(0.4f, [(-207, 7, 1.4f), (-172, 200, 2.3f)], 0.4f, 1, 1.4f, 1.8f, 2.3f, 10.15f),
        new(0.4f, [(-156, -30, 1), (-152, 48, 0.3f), (-178, 265, 1.5f)], 0.4f, 1, 1, 1.7f, 1.5f, 11.05f),
        new(0.4f, [(47, 103, 1.4f), (82, 297, 2.3f)], 0.4f, 0.8f, 1.4f, 1.8f, 2.3f, 10.15f),
        new(0.4f, [(68, 14, 0.7f), (72, 91, 0.6f), (46, 308, 1.5f)], 0.4f, 0.3f, 1, 1.7f, 1.5f, 11.05f),
        new(6.5f, [(-207, 7, 1.5f), (-171, 200, 1.6f)], 6.5f, 1, 1.5f, 8, 1.6f, 4.65f),
        new(6.5f, [(-193, -58, 1), (-189, 16, 0.5f), (-215, 233, 1.6f)], 6.5f, 0.81f, 1.5f, 8, 1.6f, 4.65f),
        new(6.5f, [(47, 103, 1.5f), (82, 297, 1.6f)], 6.5f, 1, 1.5f, 8, 1.6f, 4.65f),
        new(6.5f, [(299, 101, 1), (303, 175, 0.5f), (277, 392, 1.6f)], 6.5f, 1, 1.5f, 8, 1.6f, 4.65f),
        new(6, [(-156, -29, 1), (-152, 48, 0.5f), (-178, 265, 1.6f)], 6, 1, 1.5f, 7.5f, 1.6f, 5.15f),
        new(6, [(47, 103, 1.5f), (82, 297, 1.6f)], 6, 1, 1.5f, 7.5f, 1.6f, 5.15f),
        new(6, [(68, 14, 0.8f), (72, 91, 0.7f), (46, 308, 1.6f)], 6, 0.3f, 1.5f, 7.5f, 1.6f, 5.15f),
        new(5.6f, [(-228, 44, 1.6f), (-220, 304, 2.25f)], 4.375f, 1, 1.225f, 5.6f, 3.85f, 4.8f),
        new(7.8f, [(-136, 44, 1.6f), (-128, 304, 2.25f)], 6.575f, 1, 1.225f, 7.8f, 3.85f, 2.6f),
        new(6.8f, [(261, -35, 1.4f), (265, 204, 2.3f)], 6.5f, 1, 0.3f, 6.8f, 3.7f, 3.75f),
    ];

    public SpriteView[] Babbles = [];
    List<Sequence>? sequences;

    public IReadOnlyList<Sequence> Sequences => sequences ?? [];

    /// <summary>The bubbles start 100 to 200 below their first point, a little to its side, so each rises into view.</summary>
    public static BigTankBubble Build(Node parent)
    {
        var b = parent.Add<BigTankBubble>();
        b.Babbles = new SpriteView[Loops.Length];
        for (int i = 0; i < Loops.Length; i++)
        {
            var view = parent.AddChild("Babble" + (i + 1)).Add<SpriteView>();
            view.SpriteName = "effect_bubble";
            view.SortingLayer = "BigTank/Fish2";
            view.Order = 5;
            var first = Loops[i].Legs[0];
            view.Node.LocalPosition = new Vector3(first.X - 6 + i % 3 * 6, first.Y - 100 - i * 37 % 100, 0);
            view.Node.LocalScale = new Vector2(0.6f + i % 4 * 0.2f);
            b.Babbles[i] = view;
        }
        return b;
    }

    protected override void onStarted()
    {
        sequences = [];
        for (int i = 0; i < Babbles.Length; i++) sequences.Add(Rise(Babbles[i], Loops[i]));
    }

    Sequence Rise(SpriteView bubble, Loop loop)
    {
        bubble.Alpha = 0;
        var node = bubble.Node;
        var seq = World.Tweens.Sequence(this);
        var first = loop.Legs[0];
        seq.Append(node.MoveTo(new Vector3(first.X, first.Y, 0), first.T, Ease.Linear).WithDelay(loop.D));
        foreach (var leg in loop.Legs.Skip(1)) seq.Append(node.MoveTo(new Vector3(leg.X, leg.Y, 0), leg.T, Ease.Linear));
        seq.Insert(loop.F, bubble.FadeTo(loop.A, loop.FD, Ease.Linear));
        seq.Insert(loop.G, bubble.FadeTo(0, loop.GD, Ease.Linear));
        // The rest fills the cycle to 14.25 s (the delay, the legs and the pause); a fade that outlasts the legs is
        // inside it, not before it.
        seq.AppendInterval(CycleSeconds - seq.Duration);
        return seq.Repeat();
    }

    protected override void onDestroyed()
    {
        foreach (var s in Sequences) s.Kill();
        sequences?.Clear();
        sequences = null;
    }
}
