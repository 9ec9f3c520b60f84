using Duruzu.Engine;

namespace Duruzu.Game.Services.Saltmarrow;

/// <summary>The screen in device pixels.</summary>
public static class ScreenResolution
{
    public static int X => AndroidScreenResolution.X;
    public static int Y => AndroidScreenResolution.Y;
    public static float Scale => AndroidScreenResolution.Scale;
}

/// <summary>The platform's screen: the game's area of the window, without the side bars.</summary>
public static class AndroidScreenResolution
{
    public static int X => World.Current.Platform.ScreenPixels.Width;
    public static int Y => World.Current.Platform.ScreenPixels.Height;
    public static float Scale => 1;
}

/// <summary>The fixed screen of the design stage, for tools without a screen.</summary>
public static class EditorScreenResolution
{
    public static int X => 640;
    public static int Y => 1120;
    public static float Scale => 1;
}

public static class AdvertisingIdentifier
{
    public delegate void CompleteHandler(string advertisingId);

    public static void RequestAdvertisingId(CompleteHandler? callback) => AndroidAdvertisingIdentifier.RequestAdvertisingId(callback);
}

/// <summary>The device's id through its layer; a failure delivers the empty text.</summary>
public static class AndroidAdvertisingIdentifier
{
    public const string LOG_TAG = "[AndroidAdvertisingIdentifier]: ";

    public static void RequestAdvertisingId(AdvertisingIdentifier.CompleteHandler? callback)
    {
        var log = World.Current.Log;
        string id = "";
        bool answered = false;
        try
        {
            DeviceServices.Current.AdvertisingId.Request(a =>
            {
                if (answered) return;
                answered = true;
                id = a ?? "";
            });
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Error(LOG_TAG + "Failed to GetAdvertisingId. Error: " + e.Message);
            log.Error(LOG_TAG + e);
        }
        log.Info(LOG_TAG + "RequestAdvertisingId() @ advertisingID: " + LogMask.Secret(id));
        callback?.Invoke(id);
    }
}

public static class EditorAdvertisingIdentifier
{
    public static void RequestAdvertisingId(AdvertisingIdentifier.CompleteHandler? callback) => callback?.Invoke("dummy-advertising-id");
}
