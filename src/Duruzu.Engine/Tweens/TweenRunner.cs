namespace Duruzu.Engine.Tweens;

/// <summary>
/// Advances every top-level tween once per step, after the frame hooks and routines, and runs their callbacks inside
/// that update. Tweens run in the order they started, so that of two tweens on one property the later-started writes last.
/// A running tween costs no allocation per step.
/// </summary>
public sealed class TweenRunner(World world)
{
    // Order: tweens that had started, in start order; then those still waiting for their delay or first step.
    readonly List<Tween> tweens = [];
    Tween[] scratch = new Tween[256];
    readonly List<Tween> startedNow = [];
    readonly List<Tween> waiting = [];
    long stepNumber;

    public World World { get; } = world;

    /// <summary>Top-level tweens not yet finished or killed.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in tweens) if (t.IsActive && !t.InSequence) n++;
            return n;
        }
    }

    /// <summary>Every new tween plays at top level until a sequence takes it (the step then drops it from this list).</summary>
    internal void Add(Tween t)
    {
        t.listed = true;
        tweens.Add(t);
    }

    // ---------------------------------------------------------------- making tweens

    /// <summary>An empty sequence acting on nothing in particular.</summary>
    public Sequence Sequence() => new(this, null);

    /// <summary>A sequence whose target is given, so that <see cref="Kill(object)"/> on that target kills it.</summary>
    public Sequence Sequence(object? target) => new(this, target);

    /// <summary>Tweens any float through a getter and a setter.</summary>
    public PropertyTween To(Func<float> getter, Action<float> setter, float to, float duration, Ease ease = Easing.Default, object? target = null)
    {
        var t = new PropertyTween(this, target, TweenProperty.Value, new(to, 0, 0, 0), duration, getter: getter, setter: setter) { Ease = ease };
        return t;
    }

    /// <summary>A tween of no length that runs an action after a delay.</summary>
    public CallbackTween Delayed(float seconds, Action action)
    {
        var t = new CallbackTween(this, action) { Delay = seconds };
        return t;
    }

    // ---------------------------------------------------------------- killing

    /// <summary>Kills every top-level tween whose target is this object; no callback runs.</summary>
    public int Kill(object target)
    {
        int n = 0;
        foreach (var t in tweens)
            if (t.IsActive && !t.InSequence && ReferenceEquals(t.Target, target)) { t.MarkKilledSilently(); n++; }
        return n;
    }

    /// <summary>Kills every running tween; no callback runs.</summary>
    public void KillAll()
    {
        foreach (var t in tweens) t.MarkKilledSilently();
    }

    // ---------------------------------------------------------------- step

    internal void Step(float dt, float unscaledDt)
    {
        stepNumber++;
        int count = tweens.Count;
        if (scratch.Length < count) scratch = new Tween[Math.Max(count, scratch.Length * 2)];
        tweens.CopyTo(scratch);

        // Those already started first, then the ones that may start in this step, so that the later start writes last.
        for (int i = 0; i < count; i++)
            if (scratch[i].HasStarted) Advance(scratch[i], dt, unscaledDt);
        startedNow.Clear();
        waiting.Clear();
        for (int i = 0; i < count; i++)
        {
            var t = scratch[i];
            if (t.HasStarted) continue;
            Advance(t, dt, unscaledDt);
            if (t.HasStarted) { t.startedInStep = stepNumber; startedNow.Add(t); }
            else waiting.Add(t);
        }

        // Rebuild the order without allocating: running ones in start order, then newly started, then the waiting, then
        // whatever was made during this step.
        int write = 0;
        for (int i = 0; i < count; i++)
            if (scratch[i].HasStarted && scratch[i].startedInStep != stepNumber) Keep(scratch[i], ref write);
        foreach (var t in startedNow) Keep(t, ref write);
        foreach (var t in waiting) Keep(t, ref write);
        for (int i = count; i < tweens.Count; i++) Keep(tweens[i], ref write);
        tweens.RemoveRange(write, tweens.Count - write);
        Array.Clear(scratch, 0, count);
    }

    void Keep(Tween t, ref int write)
    {
        if (!t.IsActive || t.InSequence) { t.listed = false; return; }
        tweens[write++] = t;
    }

    void Advance(Tween t, float dt, float unscaledDt)
    {
        if (!t.IsActive || t.InSequence) return;
        if (t.TargetGone) { t.MarkKilledSilently(); return; }
        try
        {
            t.Tick(t.Unscaled ? unscaledDt : dt);
        }
        catch (Exception e) when (e is not HookException)
        {
            t.MarkKilledSilently();
            World.Report(t, "tween", e);
        }
    }
}
