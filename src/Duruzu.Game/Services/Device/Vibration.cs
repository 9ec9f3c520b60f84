using Duruzu.Engine;
using Duruzu.Game.Shell;

namespace Duruzu.Game.Services.Saltmarrow;

/// <summary>Named vibration patterns; the numbers are the patterns' identifiers.</summary>
public enum VibrationPattern
{
    None = -1,
    LongStrong1 = 4095,
    LongStrong2 = 1011,
    Strong1 = 1520,
    Week1 = 1519,
    Week2 = 1102,
    Week3 = 1521,
    VeryWeek1 = 1161,
    VeryWeek2 = 1162,
    VeryWeek3 = 1164,
}

/// <summary>Patterns as pulses of the vibrator layer, with pauses between them in real seconds.</summary>
public static class AndroidVibrator
{
    /// <summary>Pulse milliseconds and the pause before the next, in real seconds; an unknown number is one 10 ms pulse.</summary>
    public static IReadOnlyList<(long Ms, float PauseAfter)> Pulses(VibrationPattern pattern) => pattern switch
    {
        VibrationPattern.None => [],
        VibrationPattern.LongStrong1 => [(400, 0)],
        VibrationPattern.LongStrong2 => [(150, 0.3f), (350, 0)],
        VibrationPattern.Strong1 => [(10, 0)],
        VibrationPattern.Week1 => [(5, 0)],
        VibrationPattern.Week2 => [(10, 0.1f), (10, 0)],
        VibrationPattern.Week3 => [(7, 0.1f), (7, 0.1f), (4, 0)],
        VibrationPattern.VeryWeek1 => [(1, 0)],
        VibrationPattern.VeryWeek2 => [(2, 0.1f), (2, 0.1f), (1, 0)],
        VibrationPattern.VeryWeek3 => [(1, 0.1f), (1, 0.1f), (1, 0.1f), (1, 0.15f), (2, 0.2f), (2, 0)],
        _ => [(10, 0)],
    };

    /// <summary>Plays a pattern. Several patterns may overlap; the steps of a long one run on the root object.</summary>
    public static void Vibrate(VibrationPattern pattern)
    {
        var pulses = Pulses(pattern);
        if (pulses.Count == 0) return;
        if (pulses.Count == 1)
        {
            Pulse(pulses[0].Ms);
            return;
        }
        MainEngine.Instance.StartRoutine(Play(pulses));
    }

    static IEnumerator<object?> Play(IReadOnlyList<(long Ms, float PauseAfter)> pulses)
    {
        foreach (var (ms, pause) in pulses)
        {
            Pulse(ms);
            if (pause > 0) yield return Wait.RealSeconds(pause);
        }
    }

    static void Pulse(long ms) => AndroidUtils.vibrator?.Pulse(ms);
}

/// <summary>Any pattern but None gives the platform's default buzz, where the device has one.</summary>
public static class Vibrator
{
    public static void Vibrate(VibrationPattern pattern)
    {
        if (pattern == VibrationPattern.None) return;
        if (AndroidUtils.vibrator is { HasVibrator: true } v) v.Default();
    }
}
