namespace Duruzu.Engine.Tweens;

/// <summary>
/// Tweens placed on one timeline, read top to bottom as it plays. <see cref="Append"/> places a tween at the current end
/// (after everything so far, inserted tweens included); <see cref="Insert"/> at a given time. A member's own delay shifts
/// it. Members run in order of their start times (ties in the order they were added), so on one property the member that
/// started later writes last and wins; a member that has finished writes nothing more in that pass. Every pass starts
/// again from the values the first pass began with.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<Member> members = [];
    double end;

    // A sequence's own clock runs at an even pace; its members carry the eases.
    internal Sequence(TweenRunner runner, object? target) : base(runner, target) => Ease = Ease.Linear;

    readonly record struct Member(Tween Tween, double Start);

    public override float Duration => (float)end;

    /// <summary>Places a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Place(end, tween);

    /// <summary>Places a tween at a time (seconds from the start of the sequence), whatever the current end.</summary>
    public Sequence Insert(float at, Tween tween) => Place(at, tween);

    /// <summary>Lengthens the sequence by a pause.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureEditable();
        end += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Shifts everything so far later by a pause at the start.</summary>
    public Sequence PrependInterval(float seconds)
    {
        EnsureEditable();
        seconds = Math.Max(0, seconds);
        for (int i = 0; i < members.Count; i++) members[i] = members[i] with { Start = members[i].Start + seconds };
        end += seconds;
        return this;
    }

    public Sequence AppendCallback(Action action) => Place(end, new CallbackTween(runner, action));

    public Sequence InsertCallback(float at, Action action) => Place(at, new CallbackTween(runner, action));

    Sequence Place(double at, Tween tween)
    {
        EnsureEditable();
        if (tween == this || tween.parent is not null) throw new InvalidOperationException($"{tween} already belongs to a sequence");
        if (tween.HasStarted) throw new InvalidOperationException($"{tween} has already started and cannot join a sequence");
        if (tween.Loops < 0) throw new ArgumentException("an endless tween cannot be part of a sequence", nameof(tween));
        tween.parent = this;
        double start = Math.Max(0, at) + tween.Delay;
        // Keep members sorted by start time; equal starts keep the order in which they were added.
        int i = members.Count;
        while (i > 0 && members[i - 1].Start > start) i--;
        members.Insert(i, new Member(tween, start));
        end = Math.Max(end, start + tween.TotalDuration);
        return this;
    }

    void EnsureEditable()
    {
        if (HasStarted) throw new InvalidOperationException("a sequence cannot change once it has started");
    }

    protected override void Render(double local)
    {
        for (int i = 0; i < members.Count; i++)
        {
            var m = members[i];
            if (m.Start > local + 1e-6 || !IsActive) break;
            if (!m.Tween.IsActive) continue;
            m.Tween.SeekTo(local - m.Start, forceFinish: false);
        }
    }

    internal override void Rewind()
    {
        // Latest first, so that where several members act on one property the earliest one's start value stands.
        for (int i = members.Count - 1; i >= 0; i--)
        {
            var t = members[i].Tween;
            if (t.HasStarted) t.Rewind();
            t.ResetForParentPass();
        }
    }
}
