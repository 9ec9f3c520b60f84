/*
 * Builds event names from a base name and numbers and passes them to the MyAnalytics singleton,
 * which queues them. Null or empty names are dropped without a log. The stage start and clear
 * calls hand over the bare stage number, since MyAnalytics builds those names itself.
 */
using System.Globalization;
using Duruzu.Game.Services;

namespace Duruzu.Game.State;

/// <summary>The analytics entry points the rest of the game calls.</summary>
public static partial class SysUtil
{
    public static void SendEvent(string? eventName, int eventNumber = -1, int digit = 0)
    {
        if (string.IsNullOrEmpty(eventName)) return;
        MyAnalytics.Instance.SendEvent(Numbered(eventName, eventNumber, digit));
    }

    public static void SendEventUnique(string? eventName, int eventNumber = -1, int digit = 0)
    {
        if (string.IsNullOrEmpty(eventName)) return;
        MyAnalytics.Instance.SendEventUnique(Numbered(eventName, eventNumber, digit));
    }

    public static void SendStageStartEvent(int stage) => MyAnalytics.Instance.SendStageEvent(stage, false);

    public static void SendStageClearEvent(int stage) => MyAnalytics.Instance.SendStageEvent(stage, true);

    /// <summary>
    /// Stage 7, hint 2 gives hint-007-002, sent once per installation.
    /// </summary>
    public static void SendStageHintEvent(int stage, int hint) => SendEventUnique("hint-" + Pad(stage, 3) + "-" + Pad(hint, 3));

    public static void SendAfterEvent(int stage) => SendEvent("AfterPart-" + Pad(stage, 3));

    /// <summary>
    /// -1 means no number. The name "event" with number 7 gives event-007 for 3 digits and event-7
    /// for 0.
    /// </summary>
    static string Numbered(string name, int number, int digit) => number == -1 ? name : name + "-" + Pad(number, digit);

    /// <summary>The number in decimal, left-padded with "0" to the digit count; a longer number is not cut.</summary>
    public static string Pad(int number, int digit) => number.ToString(CultureInfo.InvariantCulture).PadLeft(digit, '0');
}
