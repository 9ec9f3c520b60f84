namespace Duruzu.Engine;

/// <summary>
/// A routine is an iterator of wait instructions: <c>null</c> waits one step, and the <see cref="Wait"/> helpers wait
/// game or real seconds, the end of the step, a condition or another routine.
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator<object?>> stack = new();
    internal object? waiting;
    internal double resumeAt;
    internal bool realTime;

    internal Routine(Component? owner, IEnumerator<object?> steps)
    {
        Owner = owner;
        stack.Push(steps);
    }

    public Component? Owner { get; }
    public bool IsDone { get; private set; }

    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        foreach (var e in stack) e.Dispose();
        stack.Clear();
    }

    internal bool WaitsForEndOfFrame => waiting is EndOfFrameWait;

    /// <summary>Runs until the next wait. Returns false once finished.</summary>
    internal void Resume(World world)
    {
        while (!IsDone)
        {
            var top = stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Stop();
                world.Report((object?)Owner ?? "routine", "routine", e);
                return;
            }
            if (IsDone) return;
            if (!more)
            {
                stack.Pop();
                top.Dispose();
                if (stack.Count == 0) { IsDone = true; return; }
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator<object?> nested) { stack.Push(nested); continue; }
            SetWait(world, y);
            return;
        }
    }

    void SetWait(World world, object? y)
    {
        waiting = y;
        switch (y)
        {
            case SecondsWait s:
                realTime = s.Real;
                resumeAt = (s.Real ? world.Time.RealSeconds : world.Time.Seconds) + s.Seconds;
                break;
        }
    }

    internal bool Ready(World world)
    {
        switch (waiting)
        {
            case null: return true;
            case SecondsWait:
                return (realTime ? world.Time.RealSeconds : world.Time.Seconds) >= resumeAt - 1e-9;
            case ConditionWait c:
                return c.Until();
            case Routine r:
                return r.IsDone;
            case EndOfFrameWait:
                return true;
            case Tweens.Tween t:
                return !t.IsActive;
            default:
                return true;
        }
    }
}

public static class Wait
{
    /// <summary>Waits game seconds (scaled time).</summary>
    public static object Seconds(float seconds) => new SecondsWait(seconds, false);

    /// <summary>Waits real seconds.</summary>
    public static object RealSeconds(float seconds) => new SecondsWait(seconds, true);

    public static object Until(Func<bool> condition) => new ConditionWait(condition);
    public static object While(Func<bool> condition) => new ConditionWait(() => !condition());

    /// <summary>Waits for the end of the current step, after every frame hook and tween.</summary>
    public static readonly object EndOfFrame = new EndOfFrameWait();
}

sealed record SecondsWait(float Seconds, bool Real);
sealed record ConditionWait(Func<bool> Until);
sealed class EndOfFrameWait;

public sealed class RoutineRunner(World world)
{
    readonly List<Routine> routines = [];
    readonly List<Routine> snapshot = [];

    public int Count => routines.Count;

    public Routine Start(Component? owner, IEnumerator<object?> steps)
    {
        var r = new Routine(owner, steps);
        routines.Add(r);
        r.Resume(world);
        if (r.IsDone) routines.Remove(r);
        return r;
    }

    /// <summary>A routine that belongs to no component and ends only by itself or <see cref="Routine.Stop"/>.</summary>
    public Routine Start(IEnumerator<object?> steps) => Start(null, steps);

    public void StopAll(Component owner)
    {
        // By index: stopping runs the routine's finally blocks, which may start new routines.
        for (int i = 0; i < routines.Count; i++)
            if (routines[i].Owner == owner) routines[i].Stop();
    }

    internal void Step(bool endOfFrame)
    {
        snapshot.Clear();
        snapshot.AddRange(routines);
        foreach (var r in snapshot)
        {
            if (r.IsDone) continue;
            if (r.WaitsForEndOfFrame != endOfFrame) continue;
            if (r.Owner is { } o && (o.IsDestroyed || !o.IsLive)) { r.Stop(); continue; }
            // A routine started during this pass resumes from the next step on.
            if (r.Ready(world)) r.Resume(world);
        }
        routines.RemoveAll(r => r.IsDone);
    }
}
