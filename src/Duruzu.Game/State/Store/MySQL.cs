using Microsoft.Data.Sqlite;

namespace Duruzu.Game.State;

/// <summary>
/// The key/value save store over one SQLite table. Owners read and write <see cref="data"/> directly and then
/// call <see cref="flush"/>, which writes only what changed since the last load or flush, in one transaction.
/// Rows the store cannot read (an unknown code, a damaged value) are left in the table untouched.
/// </summary>
public sealed partial class MySQL
{
    sealed class SharedRecord
    {
        public Dictionary<string, Dictionary<string, StoreValue?>>? sharedObjects;
    }

    /// <summary>The older build's file data by table name, read once per game by the import; null until then.</summary>
    public static Dictionary<string, Dictionary<string, StoreValue?>>? sharedObjects
    {
        get => Duruzu.Engine.World.Current.Statics<SharedRecord>().sharedObjects;
        set => Duruzu.Engine.World.Current.Statics<SharedRecord>().sharedObjects = value;
    }

    public SqliteManager manager;

    /// <summary>The table name ("etc_data_" + store name).</summary>
    public string name = "";

    /// <summary>The live values. Lists are held by reference: a change to a stored list is written by the next flush.</summary>
    public StoreMap data = new();

    /// <summary>A deep copy of <see cref="data"/> as of the last load or flush; null before the first of them.</summary>
    StoreMap? dataLast;

    /// <summary>Keys whose number or flag text did not parse at the last load (they read as 0), until their row is written.</summary>
    readonly HashSet<string> unparsedAtLoad = new(StringComparer.Ordinal);

    /// <summary>Keys whose rows the current flush wrote.</summary>
    readonly List<string> written = [];

    /// <summary>When set, every insert and update is logged.</summary>
    public bool traceFlush;

    /// <summary>When set, the store's trace lines are logged.</summary>
    public bool debuging;

    /// <summary>
    /// Opens the store: creates its table when missing and imports the older build's data into it, in one
    /// transaction; then loads. A damaged database raises <see cref="SaveDatabaseException"/>.
    /// </summary>
    public MySQL(SqliteManager manager, string tableName, bool debug)
    {
        debuging = debug;
        this.manager = manager;
        name = tableName;
        try
        {
            if (!manager.QueryTables("SELECT name FROM sqlite_master WHERE type = 'table'").Exists(t => t.name == name))
            {
                trace(name + " テーブルは未作成です");
                manager.InTransaction(() =>
                {
                    manager.Execute(CreateStatement);
                    OlderSaveImport.Run(this);
                });
            }
            if (dataLast is null)
            {
                trace("nullなのでLoadします");
                load();
            }
        }
        catch (SqliteException e) when (SaveDatabaseException.IsDamage(e))
        {
            throw new SaveDatabaseException(manager.FilePath, e);
        }
        trace("dataLast:" + SnapshotText(dataLast));
    }

    string CreateStatement =>
        "CREATE TABLE IF NOT EXISTS " + name + "(key  TEXT NOT NULL, value  TEXT, type  TEXT, PRIMARY KEY (key ASC))";

    Duruzu.Engine.Platform.ILog Log => manager.World.Log;

    internal void trace(string line)
    {
        if (debuging) Log.Info(line);
    }

    public bool HasKey(string key) => data.ContainsKey(key);

    /// <summary>
    /// True when the key's stored number or flag did not parse at the last load and its row has not been written
    /// since: it reads as 0, but that 0 was never saved.
    /// </summary>
    public bool WasUnparsedAtLoad(string key) => unparsedAtLoad.Contains(key);

    public bool Remove(string key) => data.Remove(key);

    /// <summary>
    /// Reads every row, row by row: a row with a code the store does not read, or a readable code without a text,
    /// is logged and left out (its row stays as it is); the other rows load.
    /// </summary>
    public void load()
    {
        var rows = manager.Query("SELECT * FROM " + name);
        dataLast = new();
        unparsedAtLoad.Clear();
        foreach (var row in rows)
        {
            if (row.key is null) continue;
            trace(row.key + "をロード type" + row.type);
            switch (StoreCodec.Decode(row.type, row.value, out var value, debuging ? trace : null))
            {
                case DecodeOutcome.Read:
                    dataLast[row.key] = value;
                    if (!StoreCodec.IsParsableScalar(row.type!, row.value!)) unparsedAtLoad.Add(row.key);
                    break;
                case DecodeOutcome.NotRead:
                    trace(row.key + "のデータ形式:" + row.type + "は読み取れませんでした");
                    break;
                case DecodeOutcome.Damaged:
                    Log.Warn($"{name}: row {row.key} ({row.type}) has no value; it is skipped and kept as it is");
                    break;
            }
        }
        data = MySQLUtility.DeepCopy(dataLast);
    }

    /// <summary>
    /// Writes the changes since the last load or flush in one transaction. On a database error nothing of this
    /// flush is kept, the error is logged, the result is false, and the next flush tries the same changes again.
    /// </summary>
    public bool flush()
    {
        try
        {
            manager.InTransaction(WriteChanges);
        }
        catch (SqliteException e)
        {
            Log.Error($"{name}: saving failed, kept for the next save: {e.Message}");
            return false;
        }
        dataLast = MySQLUtility.DeepCopy(data);
        unparsedAtLoad.ExceptWith(written);
        return true;
    }

    /// <summary>The statements of one flush; the caller holds the transaction and takes the new snapshot.</summary>
    void WriteChanges()
    {
        written.Clear();
        var stored = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in manager.Query("SELECT * FROM " + name))
            if (row.key is not null) stored.Add(row.key);

        foreach (var (key, value) in data)
        {
            trace(value is null ? "チェック対象key [" + key + "] == null" : "チェック対象key [" + key + "]" + value.Raw.GetType().Name);
            if (value is { IsList: true }) trace(key + "はList形式です");
            var row = createRecord(key);
            if (value is { IsDictionary: true }) trace("obj.valueCode: " + row.value);
            upload(row, stored);
        }
        deleteCheck();
    }

    /// <summary>The row of a key's current value (a none value is the row (key, "null", "P")).</summary>
    internal etc_data createRecord(string key) => StoreCodec.createRecord(key, data[key]);

    void upload(etc_data row, HashSet<string> stored)
    {
        string key = row.key!;
        if (!stored.Contains(key))
        {
            InsertRecord(row);
            written.Add(key);
            return;
        }
        if (data.GetValueOrDefault(key) is { } now && dataLast?.GetValueOrDefault(key) is { } before
            && MySQLUtility.ValueEquals(now, before))
            return;
        UpdateRecord(row);
        written.Add(key);
    }

    void deleteCheck()
    {
        if (dataLast is null) return;
        foreach (var key in dataLast.Keys)
            if (!data.ContainsKey(key)) DeleteRecord(key);
    }

    internal void InsertRecord(etc_data row)
    {
        if (traceFlush) Log.Info("【 新規 】" + row.key + "を新規保存します。: " + row.value);
        manager.Execute("INSERT INTO " + name + " (key,value,type) VALUES (?, ?, ?)", row.key, row.value, row.type);
    }

    void UpdateRecord(etc_data row)
    {
        if (traceFlush) Log.Info("【 更新 】" + row.key + "を更新保存します。: " + row.value);
        manager.Execute("UPDATE " + name + " SET value = ?, type = ? WHERE key = ?", row.value, row.type, row.key);
    }

    void DeleteRecord(string key) => manager.Execute("DELETE FROM " + name + " WHERE key = ?", key);

    /// <summary>Deletes every row and empties both maps.</summary>
    public void clear()
    {
        manager.InTransaction(() =>
        {
            foreach (var row in manager.Query("SELECT * FROM " + name))
                if (row.key is not null) DeleteRecord(row.key);
        });
        data = new();
        dataLast = new();
    }

    /// <summary>Closes the connection, for every store opened on it.</summary>
    public void close() => manager.Close();

    /// <summary>Logs every row of the table.</summary>
    public void dispRecords()
    {
        Log.Info("-------- " + name + " Data-------");
        foreach (var row in manager.Query("SELECT * FROM " + name)) Log.Info(row.key + " " + row.value + " " + row.type);
        Log.Info("------------------------------");
    }

    /// <summary>Sets the snapshot the import of an older file starts from (empty, so that its flush inserts every key).</summary>
    internal void StartFromSnapshot(Dictionary<string, StoreValue?> snapshot)
    {
        dataLast = new StoreMap(snapshot.Count);
        foreach (var (k, v) in snapshot) dataLast[k] = v;
    }

    /// <summary>The import's flush: runs inside the opening's transaction.</summary>
    internal void WriteImported()
    {
        WriteChanges();
        dataLast = MySQLUtility.DeepCopy(data);
    }

    static string SnapshotText(StoreMap? snapshot) =>
        snapshot is null ? "null" : "{" + string.Join(", ", snapshot.Select(kv => kv.Key + ":" + (kv.Value?.ToString() ?? "null"))) + "}";
}
