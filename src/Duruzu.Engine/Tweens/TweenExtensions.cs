using System.Numerics;
using Duruzu.Engine.Drawing;

namespace Duruzu.Engine.Tweens;

/// <summary>Whether a move is meant in the parent's space or in world space.</summary>
public enum Space : byte { Local, World }

/// <summary>Tweens made on a node and its drawables. Each plays at once unless paused or taken into a sequence.</summary>
public static class NodeTweens
{
    /// <summary>An empty sequence whose target is the node.</summary>
    public static Sequence Sequence(this Node node) => node.World.Tweens.Sequence(node);

    /// <summary>Moves x and y (z stays).</summary>
    public static PropertyTween MoveTo(this Node node, Vector2 to, float duration, Ease ease = Easing.Default, Space space = Space.Local) =>
        Make(node, space == Space.Local ? TweenProperty.LocalXY : TweenProperty.WorldXY, new(to, 0, 0), duration, ease);

    /// <summary>Moves the whole local position, z included.</summary>
    public static PropertyTween MoveTo(this Node node, Vector3 to, float duration, Ease ease = Easing.Default) =>
        Make(node, TweenProperty.LocalPosition, new(to, 0), duration, ease);

    public static PropertyTween MoveXTo(this Node node, float x, float duration, Ease ease = Easing.Default, Space space = Space.Local) =>
        Make(node, space == Space.Local ? TweenProperty.LocalX : TweenProperty.WorldX, new(x, 0, 0, 0), duration, ease);

    public static PropertyTween MoveYTo(this Node node, float y, float duration, Ease ease = Easing.Default, Space space = Space.Local) =>
        Make(node, space == Space.Local ? TweenProperty.LocalY : TweenProperty.WorldY, new(y, 0, 0, 0), duration, ease);

    /// <summary>Moves the local position by an offset from where it is when the tween starts.</summary>
    public static PropertyTween MoveBy(this Node node, Vector2 offset, float duration, Ease ease = Easing.Default) =>
        Make(node, TweenProperty.LocalXY, new(offset, 0, 0), duration, ease, relative: true);

    public static PropertyTween ScaleTo(this Node node, float scale, float duration, Ease ease = Easing.Default) =>
        node.ScaleTo(new Vector2(scale), duration, ease);

    public static PropertyTween ScaleTo(this Node node, Vector2 scale, float duration, Ease ease = Easing.Default) =>
        Make(node, TweenProperty.Scale, new(scale, 0, 0), duration, ease);

    public static PropertyTween ScaleXTo(this Node node, float x, float duration, Ease ease = Easing.Default) =>
        Make(node, TweenProperty.ScaleX, new(x, 0, 0, 0), duration, ease);

    public static PropertyTween ScaleYTo(this Node node, float y, float duration, Ease ease = Easing.Default) =>
        Make(node, TweenProperty.ScaleY, new(y, 0, 0, 0), duration, ease);

    /// <summary>
    /// Turns the local angle to a value in degrees, taken as written: from 0, -360 is one full clockwise turn and 720 two
    /// counter-clockwise ones.
    /// </summary>
    public static PropertyTween RotateTo(this Node node, float degrees, float duration, Ease ease = Easing.Default) =>
        Make(node, TweenProperty.Angle, new(degrees, 0, 0, 0), duration, ease);

    public static PropertyTween RotateBy(this Node node, float degrees, float duration, Ease ease = Easing.Default) =>
        Make(node, TweenProperty.Angle, new(degrees, 0, 0, 0), duration, ease, relative: true);

    /// <summary>Moves the local position to a point in <paramref name="count"/> hops of <paramref name="power"/> units high.</summary>
    public static PropertyTween JumpTo(this Node node, Vector2 to, float power, int count, float duration, Ease ease = Easing.Default)
    {
        var t = new PropertyTween(node.World.Tweens, node, TweenProperty.Jump, new(to, 0, 0), duration)
        { Ease = ease, JumpPower = power, JumpCount = Math.Max(0, count) };
        return t;
    }

    /// <summary>Fades the drawable's alpha (its red, green and blue stay).</summary>
    public static PropertyTween FadeTo(this Drawable drawable, float alpha, float duration, Ease ease = Easing.Default) =>
        Make(drawable, TweenProperty.Alpha, new(alpha, 0, 0, 0), duration, ease);

    /// <summary>Tweens the drawable's colour, alpha included.</summary>
    public static PropertyTween ColorTo(this Drawable drawable, Color color, float duration, Ease ease = Easing.Default) =>
        Make(drawable, TweenProperty.Color, new(color.R, color.G, color.B, color.A), duration, ease);

    public static PropertyTween FadeTo(this OpacityGroup group, float alpha, float duration, Ease ease = Easing.Default) =>
        Make(group, TweenProperty.GroupAlpha, new(alpha, 0, 0, 0), duration, ease);

    static PropertyTween Make(Node node, TweenProperty p, Vector4 end, float duration, Ease ease, bool relative = false) =>
        new(node.World.Tweens, node, p, end, duration, relative) { Ease = ease };

    static PropertyTween Make(Component c, TweenProperty p, Vector4 end, float duration, Ease ease) =>
        new(c.World.Tweens, c, p, end, duration) { Ease = ease };
}

/// <summary>Settings chained on any tween; each returns the tween itself.</summary>
public static class TweenSettings
{
    /// <summary>Seconds to wait before the first pass; inside a sequence it shifts the member's start.</summary>
    public static T WithDelay<T>(this T t, float seconds) where T : Tween
    {
        EnsureNotStarted(t);
        t.Delay = Math.Max(0, seconds);
        return t;
    }

    /// <summary>The ease of a property tween; a sequence runs at an even pace and takes none.</summary>
    public static T WithEase<T>(this T t, Ease ease) where T : Tween
    {
        if (t is Sequence) throw new InvalidOperationException("a sequence runs at an even pace; ease its members");
        t.Ease = ease;
        return t;
    }

    /// <summary>Runs the tween this many passes (<see cref="Tween.Forever"/> for no end); each pass starts from the first values.</summary>
    public static T Repeat<T>(this T t, int passes = Tween.Forever) where T : Tween
    {
        EnsureNotStarted(t);
        if (t.InSequence) throw new InvalidOperationException("set a member's loops before it joins a sequence");
        t.Loops = passes < 0 ? Tween.Forever : Math.Max(1, passes);
        return t;
    }

    /// <summary>Steps with real time, which game time scaling does not change.</summary>
    public static T Unscaled<T>(this T t) where T : Tween
    {
        t.Unscaled = true;
        return t;
    }

    /// <summary>Made paused: it waits for <see cref="Tween.Play"/>.</summary>
    public static T Paused<T>(this T t) where T : Tween
    {
        t.Pause();
        return t;
    }

    /// <summary>Sets the object that <see cref="TweenRunner.Kill(object)"/> finds this tween by.</summary>
    public static T WithTarget<T>(this T t, object? target) where T : Tween
    {
        t.Target = target;
        return t;
    }

    /// <summary>At the start of every pass, before the first pass reads its start values.</summary>
    public static T OnStart<T>(this T t, Action action) where T : Tween { t.onStart += action; return t; }

    /// <summary>After every step that changed the tween.</summary>
    public static T OnUpdate<T>(this T t, Action action) where T : Tween { t.onUpdate += action; return t; }

    /// <summary>At the end of every pass.</summary>
    public static T OnStepComplete<T>(this T t, Action action) where T : Tween { t.onStepComplete += action; return t; }

    /// <summary>When the last pass ends; a member of a looping sequence completes in every pass of the sequence.</summary>
    public static T OnComplete<T>(this T t, Action action) where T : Tween { t.onComplete += action; return t; }

    static void EnsureNotStarted(Tween t)
    {
        if (t.HasStarted) throw new InvalidOperationException($"{t} has already started");
    }
}
