using Microsoft.Data.Sqlite;

namespace Duruzu.Game.State;

/// <summary>
/// Moves the older build's save data into a store whose table was just created; runs inside the transaction
/// that creates the table, so a start killed half-way leaves no table and the next start imports again.
/// The older build kept either a database with the same tables and rows, or one AMF3 file per store.
/// </summary>
static class OlderSaveImport
{
    /// <summary>
    /// Older store files larger than this are not read. The older build's files hold about a hundred keys; the
    /// bound keeps what a hostile file can make the reader allocate to a few tens of megabytes.
    /// </summary>
    const long MaxFileBytes = 4 << 20;

    /// <summary>
    /// The older build's folder: beside the app's files folder, "jp.saltmarrow." + prefix + "/Local Store/".
    /// On the desktop the files folder is "files" in the data folder, so the older folder sits in the data folder.
    /// </summary>
    public static string getDirectoryInfoByPlatform(string dataFolder) =>
        Path.Combine(dataFolder, "jp.saltmarrow." + SaveNames.AppPrefix, "Local Store") + Path.DirectorySeparatorChar;

    public static void Run(MySQL store)
    {
        string folder = getDirectoryInfoByPlatform(store.manager.World.Platform.DataFolder);
        string s = store.name.StartsWith(SaveNames.TablePrefix, StringComparison.Ordinal) ? store.name[SaveNames.TablePrefix.Length..] : store.name;
        string primFile = folder + s + "_prim";
        store.trace("ある？" + folder + s + "_prim :::" + (File.Exists(primFile) ? "True" : "False"));

        if (File.Exists(folder + SaveNames.AppPrefix + "DB.db"))
        {
            convertOldDatabase(store, folder);
            return;
        }
        if (!File.Exists(primFile)) return;

        store.trace("過去DBがMyFileObject");
        MySQL.sharedObjects ??= ReadFileStream(store, folder);
        if (!MySQL.sharedObjects.TryGetValue(store.name, out var old)) return;
        foreach (var (k, v) in old) store.data[k] = v;
        store.StartFromSnapshot(MyDynamicObject.Create().data);
        store.trace("sharedObject[" + store.name + "]のデータをdataに移す");
        store.WriteImported();
    }

    /// <summary>Copies every row of the same table of the older database unchanged. The older file is opened read-only.</summary>
    static bool convertOldDatabase(MySQL store, string folder)
    {
        store.trace(SaveNames.AppPrefix + ".dbをコンバートします");
        var text = new SqliteConnectionStringBuilder
        {
            DataSource = folder + SaveNames.AppPrefix + "DB.db",
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString();
        try
        {
            List<etc_data> rows = [];
            using (var old = new SqliteConnection(text))
            {
                old.Open();
                using var cmd = old.CreateCommand();
                cmd.CommandText = "select * from " + store.name;
                using var reader = cmd.ExecuteReader();
                int k = reader.GetOrdinal("key"), v = reader.GetOrdinal("value"), t = reader.GetOrdinal("type");
                while (reader.Read()) rows.Add(new etc_data(Text(reader, k), Text(reader, v), Text(reader, t)));
            }
            foreach (var row in rows)
                if (row.key is not null) store.InsertRecord(row);
            return true;
        }
        catch (Exception e) when (e is SqliteException or IndexOutOfRangeException or ArgumentOutOfRangeException)
        {
            store.trace("旧データベースは存在するが、" + store.name + " テーブルは存在しない");
            return false;
        }
    }

    static string? Text(SqliteDataReader r, int i) =>
        r.IsDBNull(i) ? null : Convert.ToString(r.GetValue(i), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads every "_prim" file of the folder (in name order) into dictionaries by table name. A file that cannot
    /// be read or converted is traced and skipped.
    /// </summary>
    static Dictionary<string, Dictionary<string, StoreValue?>> ReadFileStream(MySQL store, string folder)
    {
        var result = new Dictionary<string, Dictionary<string, StoreValue?>>(StringComparer.Ordinal);
        var files = Directory.GetFiles(folder);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var path in files)
        {
            string fileName = Path.GetFileName(path);
            if (fileName.Contains(".db", StringComparison.Ordinal) || fileName.Contains(".sol", StringComparison.Ordinal)) continue;
            try
            {
                if (new FileInfo(path).Length > MaxFileBytes) throw new FormatException("too large");
                if (Amf3Reader.Read(File.ReadAllBytes(path)) is AmfObject obj)
                {
                    var converted = AmfConversion.convertAmfObject(obj);
                    if (fileName.Contains("_prim", StringComparison.Ordinal))
                        result[SaveNames.TablePrefix + fileName.Replace("_prim", "", StringComparison.Ordinal)] = converted;
                    store.trace("コンバート完了");
                }
                else store.trace(fileName + " is null object.");
            }
            catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
            {
                store.trace(fileName + "はコンバートできないファイルです");
            }
        }
        return result;
    }
}
