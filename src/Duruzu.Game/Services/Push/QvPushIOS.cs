/*
 * Sends one push token to the registration server and then removes itself. ServerRegisterRequest
 * adds an ApiHelper to its own node, subscribes both handlers and sends; either reply only logs
 * its result and ends in Complete. RequestAuthorization goes to Complete without a request.
 * IsCompleted therefore tells that the work has ended, not that the server accepted the token.
 */
using System.Globalization;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.Services;

/// <summary>
/// The registration client of the maker's push host for iOS devices. Nothing starts it: on any other device its
/// authorization step only says so and completes.
/// </summary>
public sealed class QvPushIOS : Singleton<QvPushIOS>
{
    public const string LOG_TAG = "[QvPush]: ";

    ApiHelper? _apiHelper;
    bool _isCompleted;
    bool _isStartedWebRequest;

    public bool IsCompleted => _isCompleted;
    public bool IsStartedWebRequest => _isStartedWebRequest;

    public void RequestAuthorization()
    {
        World.Log.Info(LOG_TAG + "RequestAuthorization() @ プッシュ通知登録");
        World.Log.Info(LOG_TAG + "iOS 以外の端末なのでプッシュ通知登録しません。");
        Complete();
    }

    /// <summary>The registration address; the token is escaped once and masked in the log.</summary>
    public static string RegisterUrl(string token) =>
        ServiceHosts.Secure(MainEngine.PushDomain) + MainEngine.Settings.PushRegisterPage
        + "?registration_id=" + QueryText.Escape(token) + "&app_id=" + MainEngine.PushAppID + "&client_id=" + MainEngine.PushClientID
        + "&apn_div=" + (ProvisioningDetector.checkProvisioningIsProduction() ? "production" : "development")
        + "&lang=" + QueryText.Escape(QueryText.DeviceLanguage);

    public void ServerRegisterRequest(string token)
    {
        _isStartedWebRequest = true;
        _apiHelper = Node.Add<ApiHelper>();
        _apiHelper.SuccessHandler += (_, _) =>
        {
            World.Log.Info(LOG_TAG + "サーバー登録完了");
            Complete();
        };
        _apiHelper.ErrorHandler += (result, code, _) =>
        {
            World.Log.Warn(LOG_TAG + string.Format(CultureInfo.InvariantCulture, "サーバー登録失敗。Result: {0}, StatusCode: {1}", result, code));
            Complete();
        };
        _apiHelper.SetLogTag("QvPush");
        // The mask has to be the escaped form, because that is the text the address holds when the
        // helper logs it.
        _apiHelper.SetLogSecrets(QueryText.Escape(token));
        // With retry off, one failure or ten seconds without a reply is final: the error handler
        // runs once and completes.
        _apiHelper.SetUrl(RegisterUrl(token), false, 10, 0);
        _apiHelper.SendRequest(true);
    }

    /// <summary>Does nothing: iOS keeps its own token.</summary>
    public void TokenCheckAndRegister() { }

    /// <summary>
    /// Both reply paths call this from inside the helper's own handler. Dispose raises the helper's
    /// generation, so the step that called the handler finds its attempt ended.
    /// </summary>
    void Complete()
    {
        _isCompleted = true;
        _isStartedWebRequest = false;
        if (_apiHelper is { } h)
        {
            h.Dispose();
            h.Destroy();
            _apiHelper = null;
        }
        Node.Destroy();
    }
}

public static class ProvisioningDetector
{
    /// <summary>
    /// The result is false in every case, so RegisterUrl sends apn_div=development.
    /// </summary>
    public static bool checkProvisioningIsProduction()
    {
        State.LogWrapper.Trace("ProvisioningDetector.checkProvisioningIsProduction()");
        return false;
    }
}
