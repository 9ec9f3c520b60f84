/*
 * Gates haptic feedback on a switch kept in the main store. The switch is read afresh at each
 * call, so a change takes effect with the next vibration.
 */
using Duruzu.Game.Services.Saltmarrow;
using Duruzu.Game.State;

namespace Duruzu.Game.Services;

/// <summary>Haptic feedback behind the player's switch "System.Vibration" (missing means on).</summary>
public static class VibrationUtil
{
    const string Key = "System.Vibration";

    public static bool IsEnableVibration
    {
        // A missing entry, or one whose raw value is not a bool, counts as on; only a stored false
        // turns vibration off.
        get => MainStore.Open().data.GetValueOrDefault(Key) is not { } v || v.Raw is not bool on || on;
        set
        {
            var so = MainStore.Open();
            so.data[Key] = value;
            so.flush();
        }
    }

    public static void Vibrate(VibrationPattern pattern)
    {
        if (IsEnableVibration) AndroidVibrator.Vibrate(pattern);
    }

    public static void Click() => Vibrate(VibrationPattern.Week1);
    public static void Short() => Vibrate(VibrationPattern.Week3);
    public static void Long() => Vibrate(VibrationPattern.LongStrong1);

    public static void Default()
    {
        if (IsEnableVibration && AndroidUtils.vibrator is { HasVibrator: true } v) v.Default();
    }
}
