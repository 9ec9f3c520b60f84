namespace Duruzu.Engine.Tweens;

/// <summary>
/// Something that changes over time: a property tween, a callback or a sequence of them. It plays from the step after it
/// is made (or the same step, when made before the tweens run), waits its delay, then runs its passes. Times are seconds
/// of game time unless it is made <see cref="TweenSettings.Unscaled{T}"/>.
/// </summary>
public abstract class Tween
{
    /// <summary>A loop count that never ends.</summary>
    public const int Forever = -1;

    const double Epsilon = 1e-6;

    internal readonly TweenRunner runner;
    internal Sequence? parent;
    internal Action? onStart, onUpdate, onStepComplete, onComplete;
    internal long startedInStep;
    internal bool listed; // in the runner's list of top-level tweens

    double waited;     // seconds of the delay already waited
    double position;   // seconds into the run after the delay, all passes
    int passesDone;
    bool passStarted;
    bool everStarted;
    bool killed;
    bool finished;
    bool paused;

    internal Tween(TweenRunner runner, object? target)
    {
        this.runner = runner;
        Target = target;
        runner.Add(this);
    }

    /// <summary>What the tween acts on (a node or a drawable), for <see cref="TweenRunner.Kill(object)"/>; null for none.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds of one pass.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds waited before the first pass (not before later passes). Inside a sequence it shifts the member.</summary>
    public float Delay { get; internal set; }

    /// <summary>Number of passes; <see cref="Forever"/> repeats without end. Every pass restarts from the first values.</summary>
    public int Loops { get; internal set; } = 1;

    public Ease Ease { get; internal set; } = Easing.Default;

    /// <summary>Steps with real (unscaled) time.</summary>
    public bool Unscaled { get; internal set; }

    /// <summary>Not killed and not finished.</summary>
    public bool IsActive => !killed && !finished;

    /// <summary>Active and not paused; true while it waits its delay.</summary>
    public bool IsPlaying => IsActive && !paused;

    /// <summary>Seconds played after the delay, all passes together.</summary>
    public float Elapsed => (float)position;

    /// <summary>Passes completed so far.</summary>
    public int CompletedLoops => passesDone;

    internal bool HasStarted => everStarted;
    internal bool InSequence => parent is not null;

    /// <summary>Seconds of all passes; infinite for an endless tween.</summary>
    internal double TotalDuration => Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;

    public Tween Play()
    {
        paused = false;
        return this;
    }

    public Tween Pause()
    {
        paused = true;
        return this;
    }

    /// <summary>Back to the start values and the beginning of the delay, playing; also after it has ended.</summary>
    public void Restart()
    {
        if (killed) return;
        if (everStarted) Rewind();
        ResetClock();
        waited = 0;
        finished = false;
        paused = false;
        if (!listed && parent is null) runner.Add(this);
    }

    /// <summary>Stops for good. With <paramref name="complete"/> it first jumps to its end values and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (killed || finished) { killed = true; return; }
        if (complete)
        {
            double end = Loops < 0 ? (passesDone + 1) * (double)Duration : TotalDuration;
            SeekTo(end, forceFinish: true);
        }
        killed = true;
    }

    /// <summary>Advances a top-level tween by one step's seconds.</summary>
    internal void Tick(float dt)
    {
        if (!IsPlaying) return;
        double t = dt;
        if (waited < Delay)
        {
            waited += t;
            if (waited < Delay - Epsilon) return;
            t = waited - Delay;
            waited = Delay;
        }
        SeekTo(position + t, forceFinish: false);
    }

    /// <summary>
    /// Moves the clock forward to a time after the delay, running passes and callbacks on the way. A pass boundary reached
    /// exactly ends that pass; the next pass starts once time goes beyond it.
    /// </summary>
    internal void SeekTo(double to, bool forceFinish)
    {
        if (finished || killed) return;
        double d = Duration;
        while (true)
        {
            if (!passStarted)
            {
                passStarted = true;
                // Later passes begin from the values the first pass began with.
                if (passesDone > 0) Rewind();
                Fire(onStart, "onStart");
                if (!everStarted)
                {
                    everStarted = true;
                    Capture();
                }
                if (killed) return;
            }
            double passEnd = (passesDone + 1) * d;
            double local = Math.Min(to, passEnd) - passesDone * d;
            Render(Math.Max(0, local));
            if (killed) return; // a callback inside the pass killed it
            Fire(onUpdate, "onUpdate");
            if (to < passEnd - Epsilon && !forceFinish) { position = to; return; }

            passesDone++;
            position = passEnd;
            Fire(onStepComplete, "onStepComplete");
            if (Loops >= 0 && passesDone >= Loops || forceFinish)
            {
                finished = true;
                Fire(onComplete, "onComplete");
                return;
            }
            if (killed) return;
            passStarted = false;
            // A pass of no length runs once per step, so that an endless empty tween cannot stall the frame.
            if (to <= passEnd + Epsilon || d <= 0) return;
        }
    }

    /// <summary>Within a sequence: back to the state before its first pass (start values kept).</summary>
    internal void ResetForParentPass()
    {
        ResetClock();
        finished = false;
    }

    void ResetClock()
    {
        position = 0;
        passesDone = 0;
        passStarted = false;
    }

    internal bool FinishedInPass => finished;

    /// <summary>Reads the start values (once, when the first pass starts, after the start callback).</summary>
    protected virtual void Capture() { }

    /// <summary>Shows the state at a time within one pass, from 0 to <see cref="Duration"/>.</summary>
    protected abstract void Render(double local);

    /// <summary>Writes the start values again, for a new pass. Only called once they were read.</summary>
    internal abstract void Rewind();

    /// <summary>A tween whose target is destroyed stops writing and is dropped.</summary>
    internal virtual bool TargetGone => Target switch
    {
        Node n => n.IsDestroyed,
        Component c => c.IsDestroyed,
        _ => false,
    };

    internal void Fire(Action? callback, string what)
    {
        if (callback is not null) runner.World.Guard(this, what, callback);
    }

    internal void MarkKilledSilently() => killed = true;

    public override string ToString() => $"{GetType().Name}({Target?.ToString() ?? "no target"})";
}
