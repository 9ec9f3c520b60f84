namespace Duruzu.Game.Services;

/// <summary>One analytics event. Stored as "*" + name when unique, the bare name otherwise.</summary>
public sealed class MyAnalyticsEvent(string eventName, bool isUnique, bool isStageEvent = false)
{
    public string eventName = eventName;
    public bool isUnique = isUnique;
    public bool isStageEvent = isStageEvent;

    public override string ToString() => isUnique ? "*" + eventName : eventName;

    /// <summary>The stored form back as an event; the stage flag is not kept.</summary>
    public static MyAnalyticsEvent CreateFrom(string stored) =>
        stored.Contains('*') ? new MyAnalyticsEvent(stored.Replace("*", "", StringComparison.Ordinal), true) : new MyAnalyticsEvent(stored, false);

    public string ToLogString() => isUnique ? eventName + "(Unique)" : eventName;
}
