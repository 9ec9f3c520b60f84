using Duruzu.Engine;
using Duruzu.Game.Services;
using Duruzu.Game.Shell;

namespace Duruzu.Game.Ads;

/// <summary>
/// The link blocklist of the own web ads: address fragments that a tapped ad may not leave the game for. The stored
/// list is loaded when the component is made; a fresh one is fetched and stored for the next launch, retried every
/// 10 s until one download has been kept.
/// </summary>
public sealed class AD_NG : Component
{
    public const string LOG_TAG = "[AD_NG]: ";
    const float RetrySec = 10;
    const int TimeoutSec = 10;

    public string url = "";

    /// <summary>Index 0 holds nothing; the entries start at 1.</summary>
    public List<string> list = [];
    public bool isComplete;
    ApiHelper? api;

    public List<string> ng_list => list;

    public static string Url => "http://" + MainEngine.Domain + "/api_v1/ad_ng_list" + WebAdPaths.HttpErrorString + ".php?lang="
        + QueryText.Escape(QueryText.DeviceLanguage);

    protected override void onCreated()
    {
        url = Url;
        loadList();
        Fetch();
    }

    public void loadList()
    {
        var prefs = World.Platform.Preferences;
        var fresh = new List<string> { "" };
        int count = prefs.GetInt("ng_list_length", 0);
        for (int i = 1; i <= count; i++) fresh.Add(prefs.GetString("ng_list" + i, ""));
        list = fresh;
        World.Log.Info(LOG_TAG + "NGLIST.Count:" + list.Count + "\n" + string.Concat(list.Select(e => e + "\n")));
    }

    void Fetch()
    {
        World.Log.Info(LOG_TAG + "AD_NGリクエスト送信");
        api ??= Node.Add<ApiHelper>();
        api.SuccessHandler -= OnSuccess;
        api.SuccessHandler += OnSuccess;
        api.SetUrl(url, retry: true, TimeoutSec, RetrySec);
        api.SendRequest(true);
    }

    void OnSuccess(string text, byte[] _)
    {
        string trimmed = text.Trim(' ', '\n', '\r');
        if (trimmed.Length == 0)
        {
            World.Log.Info(LOG_TAG + "空っぽ");
            StartRoutine(RetryLater());
            return;
        }
        var pieces = trimmed.Split("\r\n");
        var prefs = World.Platform.Preferences;
        prefs.SetInt("ng_list_length", pieces.Length);
        for (int i = 0; i < pieces.Length; i++) prefs.SetString("ng_list" + (i + 1), pieces[i]);
        prefs.Save();
        World.Log.Info(LOG_TAG + "AD_NG取得成功");
        loadList();
        isComplete = true;
        api?.Destroy();
        api = null;
    }

    IEnumerator<object?> RetryLater()
    {
        yield return Wait.RealSeconds(RetrySec);
        Fetch();
    }
}

/// <summary>The address pieces of the own web ads.</summary>
public static class WebAdPaths
{
    /// <summary>Inserted before ".php" of the ad and blocklist paths; empty, and nothing sets it.</summary>
    public const string HttpErrorString = "";
}
