using Duruzu.Engine;
using Duruzu.Engine.Platform;

namespace Duruzu.Game.State;

/// <summary>
/// Small app settings kept in two places: the main save store under "System." + name, and the platform's
/// preferences under the bare name. Reads prefer the store and fall back to the preferences; a value found only in
/// the preferences is copied into the store (it reaches the database with the next flush).
/// </summary>
public static partial class SysUtil
{
    public const string LOG_TAG = "[SysUtil]: ";
    const string Prefix = "System.";

    /// <summary>The main save store: the same object the root object keeps.</summary>
    static MySQL Store => MainStore.Open();

    static IPreferences Preferences => World.Current.Platform.Preferences;

    public static int GetInt(string name, int fallback)
    {
        var store = Store;
        if (store.data.TryGetValue(Prefix + name, out var stored) && stored is not null)
            return stored.TryToInt32(out int v) ? v : fallback;
        var prefs = Preferences;
        if (!prefs.HasKey(name)) return fallback;
        int fromPrefs = prefs.GetInt(name, fallback);
        store.data[Prefix + name] = fromPrefs;
        return fromPrefs;
    }

    public static string GetString(string name, string fallback)
    {
        var store = Store;
        if (store.data.TryGetValue(Prefix + name, out var stored) && stored is not null)
            return stored.AsText() ?? stored.ToString();
        var prefs = Preferences;
        if (!prefs.HasKey(name)) return fallback;
        string fromPrefs = prefs.GetString(name, fallback);
        store.data[Prefix + name] = fromPrefs;
        return fromPrefs;
    }

    /// <summary>Sets both places; nothing is flushed or saved until <see cref="Save"/>.</summary>
    public static void SetInt(string name, int value)
    {
        Store.data[Prefix + name] = value;
        WritePreference(name, p => p.SetInt(name, value));
    }

    public static void SetString(string name, string value)
    {
        Store.data[Prefix + name] = value;
        WritePreference(name, p => p.SetString(name, value));
    }

    static void WritePreference(string name, Action<IPreferences> write)
    {
        try { write(Preferences); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            World.Current.Log.Error(LOG_TAG + "preference " + name + " could not be written: " + e.Message);
        }
    }

    /// <summary>Saves the preferences, then flushes the main store (only what changed).</summary>
    public static void Save()
    {
        Preferences.Save();
        Store.flush();
    }

    public static bool HasKey(string name) => Store.data.ContainsKey(Prefix + name) || Preferences.HasKey(name);

    /// <summary>The device id: 32 lower-case hexadecimal digits, made and flushed once.</summary>
    public static string GetGuid()
    {
        var store = Store;
        if (store.data.GetValueOrDefault(Prefix + "GUID")?.AsText() is { Length: > 0 } known) return known;
        string id = Guid.NewGuid().ToString("N");
        store.data[Prefix + "GUID"] = id;
        store.flush();
        World.Current.Log.Info(LOG_TAG + "GUID を生成しました。" + id);
        return id;
    }

    static readonly string[] RemovedKeys =
    [
        "System.install", "System.install_date_label", "System.active_label", "System.GUID", "System.Vibration",
        "System.EventUserKubun", "System.SendWaitingEvents", "System.SentUniqueEvents", "System.SentUniqueStageEvents",
        "System.AgreedTerms",
    ];

    /// <summary>Removes the install markers from the preferences and the settings keys from the store; saves nothing.</summary>
    public static void RemoveAllKey()
    {
        World.Current.Log.Warn(LOG_TAG + "RemoveAllKey() @ すべてのキーを削除します。");
        var prefs = Preferences;
        prefs.DeleteKey("install");
        prefs.DeleteKey("install_date_label");
        prefs.DeleteKey("active_label");
        var store = Store;
        foreach (var key in RemovedKeys) store.data.Remove(key);
    }
}
