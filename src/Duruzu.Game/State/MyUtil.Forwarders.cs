namespace Duruzu.Game.State;

/// <summary>
/// Thin forwarders to the outside-link and analytics services, for the screens that call them by these names.
/// The review page's forwarder, <c>_review</c>, lives with the share pipeline.
/// </summary>
public static partial class MyUtil
{
    /// <summary>An analytics event sent once per device (the fishing scene, on releasing a stage).</summary>
    public static void SendEventUnique(string eventName, int eventNumber, int digit) => SysUtil.SendEventUnique(eventName, eventNumber, digit);

    public static void SendEvent(string eventName, int eventNumber, int digit) => SysUtil.SendEvent(eventName, eventNumber, digit);

    /// <summary>A named event without a number (−1), its digit count 3.</summary>
    public static void SendCustomEvent(string eventName) => SysUtil.SendEvent(eventName, -1, 3);

    public static void _line_kidou() => SysUtil.LaunchLineApp();
    public static void _tw_kidou() => SysUtil.LaunchTwitterApp("");
    public static void _fb_kidou() => SysUtil.LaunchFacebookApp();
    public static void _insta_kidou() => SysUtil.LaunchInstagramApp();
    public static void lineFriend() => SysUtil.OpenLineFriend();
}
