using Duruzu.Engine;

namespace Duruzu.Game.Services;

/// <summary>
/// Asks the content server whether an outside service is on: exactly "1" or "0". Failed requests are retried by the
/// request component every 10 s; any other reply is asked again after the same 10 s, never at once.
/// </summary>
public sealed class ServerSwitch(Component owner, string logTag, string url, Action<bool> answered)
{
    public const float RetrySeconds = 10;
    ApiHelper? _apiHelper;
    Routine? _again;

    public bool IsRunning => _apiHelper is not null;

    public void Start()
    {
        _apiHelper = owner.Node.Add<ApiHelper>();
        _apiHelper.SuccessHandler += OnReply;
        _apiHelper.SetLogTag(logTag);
        _apiHelper.SetUrl(url, true, 10, RetrySeconds);
        _apiHelper.SendRequest(true);
    }

    void OnReply(string text, byte[] bytes)
    {
        if (text is "1" or "0")
        {
            Stop();
            answered(text == "1");
            return;
        }
        owner.World.Log.Warn(logTag + " 不正なレスポンス: " + text);
        _again = owner.StartRoutine(AskAgain());
    }

    IEnumerator<object?> AskAgain()
    {
        yield return Wait.RealSeconds(RetrySeconds);
        _apiHelper?.SendRequest(true);
    }

    public void Stop()
    {
        _again?.Stop();
        if (_apiHelper is not { } h) return;
        h.Dispose();
        h.Destroy();
        _apiHelper = null;
    }
}
