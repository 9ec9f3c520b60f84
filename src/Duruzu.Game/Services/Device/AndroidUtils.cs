using Duruzu.Engine;

namespace Duruzu.Game.Services;

/// <summary>The app's files folder and the vibrator, as the device layers give them.</summary>
public static class AndroidUtils
{
    /// <summary>Whether the game runs on Android; the rest of this class works on any platform through the device layers.</summary>
    public static bool isAndroid => OperatingSystem.IsAndroid();

    public static IVibrator? vibrator => DeviceServices.Current.Vibrator;

    /// <summary>The absolute path of the app's files folder, or the empty text when the platform gives none.</summary>
    public static string GetFileDir()
    {
        var folder = World.Current.Platform.DataFolder;
        return string.IsNullOrEmpty(folder) ? "" : Path.GetFullPath(folder);
    }

    public static void Vibrate(long milliseconds) => vibrator?.Pulse(milliseconds);
}
