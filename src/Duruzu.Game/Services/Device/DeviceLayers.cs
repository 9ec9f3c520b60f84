using Duruzu.Engine;
using Duruzu.Game.State;

namespace Duruzu.Game.Services;

/// <summary>The device's advertising id; the answer always comes, empty when the device has none.</summary>
public interface IAdvertisingIdSource
{
    void Request(Action<string> done);
}

/// <summary>The platform's answer to whether the app may post notifications.</summary>
public enum NotificationPermissionStatus
{
    NotRequested = 0,
    Allowed = 1,
    Denied = 2,
    DeniedAndDontAskAgain = 3,
    RequestPending = 4,
    NotificationsBlockedForApp = 5,
}

public interface INotificationPermission
{
    NotificationPermissionStatus Status { get; }

    /// <summary>Asks the player; the status reads <see cref="NotificationPermissionStatus.RequestPending"/> until answered.</summary>
    void Request();
}

/// <summary>The push-messaging service: a prerequisite check and a token, both answered later on the main thread.</summary>
public interface IPushService
{
    void CheckDependencies(Action<string> done);
    void RequestToken(Action<string?> done);
    void CreateChannel(NotificationChannel channel);
    event Action<string>? TokenReceived;

    /// <summary>(sender)</summary>
    event Action<string>? MessageReceived;
}

public sealed record NotificationChannel(string Id, string Name, string Description, int Importance = 3);

/// <summary>The install-attribution service: an instance per key, told the store type, then connected.</summary>
public interface IAttributionService
{
    IAttributionInstance GetInstance(string apiKey);
}

public interface IAttributionInstance
{
    void SetAppStoreType(string store);
    void Connect();
    bool IsConnected { get; }
}

/// <summary>One pulse of n milliseconds, or the platform's default buzz; a device without one does nothing.</summary>
public interface IVibrator
{
    bool HasVibrator { get; }
    void Pulse(long milliseconds);
    void Default();
}

/// <summary>
/// The layers the services stand on, per running game. The defaults are what a desktop truly has: no advertising
/// id, notifications allowed without asking, a push service of this machine alone, attribution that stays local,
/// and no vibrator (pulses only reach the trace log).
/// </summary>
public sealed class DeviceServices
{
    public IAdvertisingIdSource AdvertisingId = new NoAdvertisingId();
    public INotificationPermission Notifications = new DesktopNotifications();
    public IPushService Push = new LocalPushService();
    public IAttributionService Attribution = new LocalAttribution();
    public IVibrator Vibrator = new LoggedVibrator();

    public static DeviceServices Current => World.Current.Statics<DeviceServices>();
}

sealed class NoAdvertisingId : IAdvertisingIdSource
{
    public void Request(Action<string> done) => done("");
}

sealed class DesktopNotifications : INotificationPermission
{
    public NotificationPermissionStatus Status { get; private set; } = NotificationPermissionStatus.Allowed;
    public void Request() => Status = NotificationPermissionStatus.Allowed;
}

/// <summary>Messages can only come from this machine; the token is the install's own id, made once.</summary>
sealed class LocalPushService : IPushService
{
    public event Action<string>? TokenReceived;
    public event Action<string>? MessageReceived;
    public List<NotificationChannel> Channels { get; } = [];

    public void CheckDependencies(Action<string> done) => done("Available");

    public void RequestToken(Action<string?> done)
    {
        string token = "local-" + SysUtil.GetGuid();
        TokenReceived?.Invoke(token);
        done(token);
    }

    public void CreateChannel(NotificationChannel channel)
    {
        Channels.RemoveAll(c => c.Id == channel.Id);
        Channels.Add(channel);
    }

    public void Deliver(string sender) => MessageReceived?.Invoke(sender);
}

sealed class LocalAttribution : IAttributionService
{
    public IAttributionInstance GetInstance(string apiKey) => new Instance();

    sealed class Instance : IAttributionInstance
    {
        public bool IsConnected { get; private set; }
        public void SetAppStoreType(string store) { }
        public void Connect() => IsConnected = true;
    }
}

sealed class LoggedVibrator : IVibrator
{
    public bool HasVibrator => false;
    public void Pulse(long milliseconds) => World.Current.Log.Info("[Vibrator]: pulse " + milliseconds + " ms");
    public void Default() => World.Current.Log.Info("[Vibrator]: default");
}
