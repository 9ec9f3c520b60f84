using System.Globalization;
using Duruzu.Game.Services.Saltmarrow;
using Duruzu.Game.State;

namespace Duruzu.Game.Services;

/// <summary>
/// Settles two things with the device before the main game: the advertising id, then the notification question.
/// Scene changes wait until both are settled. On the desktop the id arrives at once and the question needs no
/// dialog, so the wait is over within the step that started it.
/// </summary>
public sealed class MyOptIn : Singleton<MyOptIn>
{
    public const string LOG_TAG = "[MyOptIn]:";

    string? _idfa;
    bool _isNotificationAuthorized;

    /// <summary>Raised with the advertising id once the id step has fetched it (also when it is empty).</summary>
    public event Action<string>? OnCompletionIdfa;

    public string? Idfa => _idfa;
    public bool IsNotificationAuthorized => _isNotificationAuthorized;

    protected override void onCreated() => KeepAsInstance();

    public bool IsCompletedOptIn() => _idfa is not null && _isNotificationAuthorized;

    public void Call()
    {
        if (IsCompletedOptIn()) return;
        StartRoutine(Sequence());
    }

    IEnumerator<object?> Sequence()
    {
        yield return RequestAdvertisingId();
        yield return RequestNotificationAuthorization();
    }

    IEnumerator<object?> RequestAdvertisingId()
    {
        World.Log.Info(LOG_TAG + " RequestAdvertisingId() @ IDFA 取得要求");
        if (_idfa is not null) yield break;
        AdvertisingIdentifier.RequestAdvertisingId(id => _idfa = id ?? "");
        while (_idfa is null) yield return null;
        OnCompletionIdfa?.Invoke(_idfa);
    }

    IEnumerator<object?> RequestNotificationAuthorization()
    {
        World.Log.Info(LOG_TAG + " RequestNotificationAuthorization() @ 通知権限要求");
        if (_isNotificationAuthorized) yield break;
        var permission = DeviceServices.Current.Notifications;
        var status = permission.Status;
        if (status is NotificationPermissionStatus.Allowed or NotificationPermissionStatus.Denied or NotificationPermissionStatus.DeniedAndDontAskAgain)
        {
            World.Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} RequestAuthorization() @ スキップ => {1}", LOG_TAG, status));
            _isNotificationAuthorized = true;
            yield break;
        }
        permission.Request();
        while (permission.Status == NotificationPermissionStatus.RequestPending) yield return null;
        _isNotificationAuthorized = true;
        World.Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} RequestAuthorization() @ 完了 => Status: {1}", LOG_TAG, permission.Status));
    }
}
