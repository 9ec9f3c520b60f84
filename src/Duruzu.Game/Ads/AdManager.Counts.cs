using Duruzu.Engine;
using Duruzu.Game.State;

namespace Duruzu.Game.Ads;

/// <summary>
/// Counts of watched videos and the ad log, kept in the main save store. Changes only mark the store; it is flushed
/// at the start of the next frame, at most once a frame.
/// </summary>
public sealed partial class AdManager
{
    public const string ISCountKey = "System.Ad.ISCount";
    public const string RVCountKey = "System.Ad.RVCount";
    public const string LogsKey = "System.Ad.Logs";
    public const int LogMax = 15;

    bool _isEnableLoggingDB;
    List<string>? _logs;

    public bool IsNeedSave => _isNeedSave;

    public int GetInterstitialCount() => ReadCount(ISCountKey);
    public int GetRewardedAdCount() => ReadCount(RVCountKey);

    static int ReadCount(string key) =>
        MainStore.Open().data.TryGetValue(key, out var v) && v is not null && v.TryToInt32(out int n) ? n : 0;

    public int AddInterstitialCount() => AddCount(ISCountKey);
    public int AddRewardedAdCount() => AddCount(RVCountKey);

    int AddCount(string key)
    {
        int next = ReadCount(key) + 1;
        MainStore.Open().data[key] = next;
        _isNeedSave = true;
        return next;
    }

    /// <summary>Whether a total count is reported: 10 to 200 in tens, 250 to 500 in fifties, 600 to 900 in hundreds.</summary>
    public static bool IsTotalCountReported(int count) =>
        count switch
        {
            >= 1 and <= 200 => count % 10 == 0,
            >= 201 and <= 500 => count % 50 == 0,
            >= 501 and <= 999 => count % 100 == 0,
            _ => false,
        };

    /// <summary>The event "IS-Total" or "RV-Total" with "-" and the count padded to three digits (10 becomes "010").</summary>
    public void SendTotalCountEvent(VideoAdType type, int count)
    {
        if (!IsTotalCountReported(count)) return;
        host.SendEvent(Prefix(type) + "-Total" + "-" + count.ToString("D3"));
    }

    // ---------------------------------------------------------------- ad log, off unless turned on

    public void EnableLoggingDB(bool on)
    {
        _isEnableLoggingDB = on;
        if (on) LoggingDB("--- LOG_START ---");
    }

    void LoggingDB(string message)
    {
        if (!_isEnableLoggingDB) return;
        string line = string.Format("[{0:HH:mm:ss}] {1}", World.Clock.Now, message);
        Log("Logging() @ " + line);
        var logs = LoadLogs();
        logs.Add(line);
        if (logs.Count > LogMax) logs.RemoveRange(0, logs.Count - LogMax);
        MainStore.Open().data[LogsKey] = string.Join("\n", logs);
        _isNeedSave = true;
    }

    List<string> LoadLogs()
    {
        if (_logs is not null) return _logs;
        var store = MainStore.Open();
        string text = store.data.TryGetValue(LogsKey, out var v) && v?.AsText() is { } t ? t : "";
        _logs = text.Length == 0 ? [] : [.. text.Split('\n')];
        return _logs;
    }

    public List<string> GetAdLogs() => [.. LoadLogs()];
}
