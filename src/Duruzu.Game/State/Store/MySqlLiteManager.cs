using Duruzu.Engine;

namespace Duruzu.Game.State;

/// <summary>
/// Opens stores: finds the database connection by its tag, names the table "etc_data_" + store name, and keeps one
/// <see cref="MySQL"/> per table for the rest of the game (per running game, in the world's statics).
/// </summary>
public static class MySqlLiteManager
{
    sealed class Registry
    {
        public readonly Dictionary<string, MySQL> mysqls = new(StringComparer.Ordinal);
    }

    static Dictionary<string, MySQL> mysqls => World.Current.Statics<Registry>().mysqls;

    /// <summary>
    /// The store of a name, opened on the first request for its table; later requests for the same table get the
    /// same store whatever tag or flag they pass. Null, with a warning, when no connection has the tag.
    /// </summary>
    public static MySQL? getLocal(string managerTag, string storeName, bool debug = false)
    {
        if (FindManager(managerTag) is not { } manager) return null;
        string table = SaveNames.TablePrefix + storeName;
        if (!mysqls.TryGetValue(table, out var store))
        {
            store = new MySQL(manager, table, debug);
            mysqls[table] = store;
        }
        return store;
    }

    /// <summary>Logs the name of every table of the connection's database.</summary>
    public static void DebugListTables(string managerTag)
    {
        if (FindManager(managerTag) is not { } manager) return;
        foreach (var table in manager.QueryTables("SELECT name FROM sqlite_master WHERE type = 'table'"))
            World.Current.Log.Info(table.name ?? "");
    }

    /// <summary>The path of the connection's working database file, or null when no connection has the tag.</summary>
    public static string? GetDBFilePath(string managerTag) => FindManager(managerTag)?.FilePath;

    /// <summary>The bytes of the "SQLManager" connection's working database file.</summary>
    public static byte[] ReadDBFile()
    {
        var path = GetDBFilePath(SaveNames.ManagerTag)
            ?? throw new InvalidOperationException("no database connection is tagged " + SaveNames.ManagerTag);
        if (!File.Exists(path)) throw new FileNotFoundException("DB ファイルが存在しない。ファイル: " + path, path);
        return ReadDBFile(path);
    }

    /// <summary>The bytes of a file, read while others may still read and write it.</summary>
    public static byte[] ReadDBFile(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (stream.Length > int.MaxValue) throw new IOException($"{path} is too large to read at once");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Closes the connection of every cached store and empties the registry.</summary>
    public static void CloseAllDB()
    {
        foreach (var store in mysqls.Values) store.close();
        mysqls.Clear();
    }

    static SqliteManager? FindManager(string tag)
    {
        var world = World.Current;
        foreach (var m in world.FindObjects<SqliteManager>())
            if (m.ManagerTag == tag) return m;
        world.Log.Warn("SQLManager が見つかりません: " + tag);
        return null;
    }
}
