using Duruzu.Engine;

namespace Duruzu.Game.Services;

/// <summary>The app's files folder and the vibrator, as the device layers give them.</summary>
public static class AndroidUtils
{
    /// <summary>True in this build: the game keeps the phone's file and service layout.</summary>
    public static bool isAndroid => true;

    public static IVibrator? vibrator => DeviceServices.Current.Vibrator;

    /// <summary>The absolute path of the app's files folder, or the empty text when the platform gives none.</summary>
    public static string GetFileDir()
    {
        var folder = World.Current.Platform.DataFolder;
        return string.IsNullOrEmpty(folder) ? "" : Path.GetFullPath(folder);
    }

    public static void Vibrate(long milliseconds) => vibrator?.Pulse(milliseconds);
}
