using Duruzu.Engine.Platform;

namespace Duruzu.Game.State;

/// <summary>
/// Brings the main store's game-state keys to a form the record can load: the first-run values of a new game, the
/// upgrades of saves made by older versions, and the repair of a damaged save. Every value filled in follows the
/// upgrades, so a damaged older save ends where an intact one would.
/// </summary>
public sealed class SaveUpgrades(MySQL so, long now, ILog log)
{
    const string LOG_TAG = StatusManager.LOG_TAG;

    /// <summary>
    /// Runs before the record is loaded. A readable "ini" of 0, or a store without any record key, gets every
    /// first-run value. A store whose "ini" is absent or unreadable but which holds record keys is a save whose
    /// marker was lost: only its missing keys are written. Then the upgrades of older saves, then any key that is
    /// still missing or unusable takes its first-run value, and the store is flushed when anything changed.
    /// </summary>
    public void PrepareStore()
    {
        var data = so.data;
        // An "ini" whose number did not parse reads as 0, but it is a damaged marker, not a reset.
        int? ini = so.WasUnparsedAtLoad("ini") ? null : ReadInt(data, "ini");
        bool anyRecordKey = MyDataFields.All.Any(f => data.ContainsKey(f.Name));
        bool changed = false;

        if (ini == 0 || (ini is null && !anyRecordKey))
        {
            log.Info(LOG_TAG + "SO初期化");
            WriteFirstRun(data, now, forReset: false);
            so.flush();
        }
        else if (ini is null)
        {
            log.Warn(LOG_TAG + "ini が読めないので、足りないキーだけを初期値で補います");
            data["ini"] = 1;
            changed = true;
        }

        // Upgrades of older saves. An unusable value counts as absent.
        if (ReadInt(data, "gameVer") is null or 0) { data["gameVer"] = 1; changed = true; }
        if (ReadInt(data, "unitTutFlg") is null or 0) { data["unitTutFlg"] = 2; changed = true; }
        if (ReadInt(data, "cleanTutFlg") is null) { data["cleanTutFlg"] = 0; changed = true; }
        if (!MyData.IsUsable(MyDataFields.Find("acceStats")!, data))
        {
            data["acceStats"] = FirstRunValue("acceStats");
            data["acce1Type"] = 0;
            data["acce2Type"] = 0;
            data["acce3Type"] = 0;
            changed = true;
        }
        if (ReadInt(data, "acceTutFlg") is null) { data["acceTutFlg"] = 0; changed = true; }

        foreach (var field in MyDataFields.All)
        {
            if (!field.OnFirstRun || MyData.IsUsable(field, data)) continue;
            log.Warn(LOG_TAG + field.Name + " がないか読めないので初期値にします");
            data[field.Name] = FirstRunValue(field.Name);
            changed = true;
        }
        if (!data.ContainsKey("persec")) { data["persec"] = 0L; changed = true; }
        if (!data.ContainsKey("op")) { data["op"] = 0; changed = true; }
        if (changed) so.flush();
    }

    /// <summary>
    /// Lists shorter than a new game's grow with the first-run values of their missing places. For the tank,
    /// souvenir and theme lists that older versions kept shorter these are exactly what their upgrades fill in.
    /// </summary>
    public static void GrowShortLists(MyData record, long now)
    {
        foreach (var field in MyDataFields.All)
        {
            if (!field.IsList || field.Get(record) is not System.Collections.IList list) continue;
            var first = (System.Collections.IList)field.FirstRun(now);
            for (int i = list.Count; i < first.Count; i++) list.Add(first[i]);
        }
    }

    StoreValue? FirstRunValue(string name)
    {
        var field = MyDataFields.Find(name)!;
        return MyData.ToStoreValue(field.Kind, field.FirstRun(now));
    }

    /// <summary>
    /// Every first-run value into the map, with "ini" = 1 and the two keys nothing reads. The reset form differs: it
    /// writes no show cool-down, writes "cleanTutFlg" and "showStartTime", and its balance-log header has a 33rd column.
    /// </summary>
    public static void WriteFirstRun(IDictionary<string, StoreValue?> data, long now, bool forReset)
    {
        foreach (var field in MyDataFields.All)
        {
            if (!field.OnFirstRun) continue;
            if (forReset && field.Name == "showCoolTime") continue;
            data[field.Name] = MyData.ToStoreValue(field.Kind, field.FirstRun(now));
        }
        data["ini"] = 1;
        data["persec"] = 0L;
        data["op"] = 0;
        if (!forReset) return;
        data["cleanTutFlg"] = 0;
        data["showStartTime"] = 0L;
        data["testLogs"] = new List<string?> { MyDataFields.TEST_LOG_HEADER_RESET };
    }

    /// <summary>An integer key of the map, or null when it is absent or holds no number.</summary>
    static int? ReadInt(IDictionary<string, StoreValue?> data, string key)
    {
        if (!data.TryGetValue(key, out var v) || v is null || v.IsList) return null;
        if (v.TryToInt32(out int i)) return i;
        return v.TryToDouble(out double d) && double.IsNaN(d) ? 0 : null;
    }
}
