using Duruzu.Engine.Platform;

namespace Duruzu.Engine;

/// <summary>Step clocks. The game advances in fixed steps of 1/60 s; game time can be scaled, real time cannot.</summary>
public sealed class GameTime(IWallClock clock)
{
    public const float StepSeconds = 1f / 60f;

    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds of game time in the current step.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of real time in the current step (always one step).</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the start.</summary>
    public double Seconds { get; private set; }

    /// <summary>Real seconds since the start, counted in steps (paused time is not counted).</summary>
    public double RealSeconds { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>The wall clock (local time), as the platform gives it.</summary>
    public DateTime Now => clock.Now;

    internal void Advance()
    {
        UnscaledDeltaTime = StepSeconds;
        DeltaTime = StepSeconds * TimeScale;
        Seconds += DeltaTime;
        RealSeconds += UnscaledDeltaTime;
        FrameCount++;
    }
}
