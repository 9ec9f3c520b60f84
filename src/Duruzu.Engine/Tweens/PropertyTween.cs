/*
 * Animates one property of a target, or a value behind a getter and setter, and lets a plain
 * action take a place among tweens. Capture reads the start value and fixes the end, Render
 * computes a value from the local time and writes it, and Rewind puts the start value back. Read
 * and Write switch on the same property and must agree on which vector components it uses. Render
 * works from the captured ends, not from the last value written, so rounding does not build up.
 */
using System.Numerics;
using Duruzu.Engine.Drawing;

namespace Duruzu.Engine.Tweens;

/// <summary>What a <see cref="PropertyTween"/> changes. Positions are in units, angles in degrees, colours 0 to 1.</summary>
public enum TweenProperty : byte
{
    LocalPosition, LocalXY, LocalX, LocalY,
    WorldXY, WorldX, WorldY,
    Scale, ScaleX, ScaleY,
    Angle,
    Jump,
    Color, Alpha,
    GroupAlpha,
    /// <summary>
    /// Goes through the getter and setter instead of a target's property, so both must be supplied.
    /// </summary>
    Value,
}

/// <summary>
/// One property going from the value it has when the tween first starts to an end value. Values travel as up to four
/// floats, so a running tween allocates nothing.
/// </summary>
public sealed class PropertyTween : Tween
{
    readonly TweenProperty property;
    readonly float duration;
    readonly bool relative;
    /// <summary>
    /// The final value, or a distance from the start value when relative is set.
    /// </summary>
    readonly Vector4 end;
    readonly Func<float>? getter;
    readonly Action<float>? setter;
    /// <summary>
    /// Both are zero until Capture fills them, so Render and Rewind need it to have run.
    /// </summary>
    Vector4 from, to;

    internal PropertyTween(TweenRunner runner, object? target, TweenProperty property, Vector4 end, float duration, bool relative = false,
        Func<float>? getter = null, Action<float>? setter = null)
        : base(runner, target)
    {
        this.property = property;
        this.end = end;
        // Durations are often computed (a distance over a speed); one below zero runs as an instant.
        this.duration = duration > 0 ? duration : 0;
        this.relative = relative;
        this.getter = getter;
        this.setter = setter;
    }

    public TweenProperty Property => property;
    public override float Duration => duration;

    /// <summary>Height of each hop of a jump, in units, and the number of hops.</summary>
    internal float JumpPower { get; init; }
    internal int JumpCount { get; init; } = 1;

    /// <summary>The value the tween started from (meaningful once it has started).</summary>
    public Vector4 StartValue => from;

    protected override void Capture()
    {
        // Reading here and not in the constructor takes in whatever changed the property before
        // the tween started. From 10 with an end of 5, a relative tween goes to 15 and an absolute
        // one to 5.
        from = Read();
        to = relative ? from + end : end;
    }

    protected override void Render(double local)
    {
        if (TargetGone) return;
        // An instant tween counts as complete at once, which also avoids dividing by zero.
        float p = duration > 0 ? (float)(local / duration) : 1;
        float e = Easing.Evaluate(Ease, p);
        var v = from + (to - from) * e;
        if (property == TweenProperty.Jump && JumpCount > 0 && p < 1)
        {
            // Each hop adds a parabola to the straight path: 4f(1 - f) is 0 at take-off and
            // landing and 1 halfway. With 2 hops and e at 0.25, hops is 0.5 and f is 0.5, so Y
            // gains the full JumpPower.
            float hops = e * JumpCount;
            float f = hops - MathF.Floor(hops);
            v.Y += JumpPower * 4 * f * (1 - f);
        }
        Write(v);
    }

    internal override void Rewind()
    {
        if (!TargetGone) Write(from);
    }

    /// <summary>
    /// The cast throws when the target is no Node; the colour and alpha cases cast to Drawable or
    /// OpacityGroup instead.
    /// </summary>
    Node Node => (Node)Target!;

    /// <summary>
    /// A single number travels in X, also for the Y properties, so an end value for LocalY belongs
    /// in X. A new property needs a case here and in Write, or it falls through to the getter and
    /// setter.
    /// </summary>
    Vector4 Read()
    {
        switch (property)
        {
            case TweenProperty.LocalPosition: return new Vector4(Node.LocalPosition, 0);
            case TweenProperty.LocalXY or TweenProperty.Jump: return new Vector4(Node.LocalPosition2, 0, 0);
            case TweenProperty.LocalX: return new Vector4(Node.X, 0, 0, 0);
            case TweenProperty.LocalY: return new Vector4(Node.Y, 0, 0, 0);
            case TweenProperty.WorldXY: return new Vector4(Node.Position2, 0, 0);
            case TweenProperty.WorldX: return new Vector4(Node.Position2.X, 0, 0, 0);
            case TweenProperty.WorldY: return new Vector4(Node.Position2.Y, 0, 0, 0);
            case TweenProperty.Scale: return new Vector4(Node.LocalScale, 0, 0);
            case TweenProperty.ScaleX: return new Vector4(Node.LocalScale.X, 0, 0, 0);
            case TweenProperty.ScaleY: return new Vector4(Node.LocalScale.Y, 0, 0, 0);
            case TweenProperty.Angle: return new Vector4(Node.LocalAngle, 0, 0, 0);
            case TweenProperty.Color:
                var c = ((Drawable)Target!).Color;
                return new Vector4(c.R, c.G, c.B, c.A);
            case TweenProperty.Alpha: return new Vector4(((Drawable)Target!).Alpha, 0, 0, 0);
            case TweenProperty.GroupAlpha: return new Vector4(((OpacityGroup)Target!).Alpha, 0, 0, 0);
            default: return new Vector4(getter!(), 0, 0, 0);
        }
    }

    void Write(Vector4 v)
    {
        switch (property)
        {
            case TweenProperty.LocalPosition: Node.LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
            case TweenProperty.LocalXY or TweenProperty.Jump: Node.LocalPosition2 = new Vector2(v.X, v.Y); break;
            case TweenProperty.LocalX: Node.X = v.X; break;
            case TweenProperty.LocalY: Node.Y = v.X; break;
            case TweenProperty.WorldXY: Node.Position2 = new Vector2(v.X, v.Y); break;
            // The other axis is read afresh at each write, so separate X and Y tweens can run on
            // one node together.
            case TweenProperty.WorldX: Node.Position2 = Node.Position2 with { X = v.X }; break;
            case TweenProperty.WorldY: Node.Position2 = Node.Position2 with { Y = v.X }; break;
            case TweenProperty.Scale: Node.LocalScale = new Vector2(v.X, v.Y); break;
            case TweenProperty.ScaleX: Node.LocalScale = Node.LocalScale with { X = v.X }; break;
            case TweenProperty.ScaleY: Node.LocalScale = Node.LocalScale with { Y = v.X }; break;
            case TweenProperty.Angle: Node.LocalAngle = v.X; break;
            case TweenProperty.Color: ((Drawable)Target!).Color = new Color(v.X, v.Y, v.Z, v.W); break;
            case TweenProperty.Alpha: ((Drawable)Target!).Alpha = v.X; break;
            case TweenProperty.GroupAlpha: ((OpacityGroup)Target!).Alpha = v.X; break;
            default: setter!(v.X); break;
        }
    }
}

/// <summary>A moment in a sequence: runs an action once in every pass that reaches it.</summary>
public sealed class CallbackTween : Tween
{
    readonly Action action;

    internal CallbackTween(TweenRunner runner, Action action) : base(runner, null) => this.action = action;

    public override float Duration => 0;

    /// <summary>
    /// The local time is ignored: each call runs the action.
    /// </summary>
    protected override void Render(double local) => Fire(action, "callback");

    /// <summary>
    /// An action leaves no captured value to restore, so going back does nothing.
    /// </summary>
    internal override void Rewind() { }
}
