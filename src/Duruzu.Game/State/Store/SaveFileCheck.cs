using Microsoft.Data.Sqlite;

namespace Duruzu.Game.State;

/// <summary>
/// Reads a save file the way the stores will, before a game starts on it, and proves that a game played on it can be
/// kept: the folder and the file take writes and no other program holds the file. Nothing is written to the file; a
/// probe file in the folder is made and removed at once.
/// </summary>
static class SaveFileCheck
{
    static readonly string[] StoreColumns = ["key", "value", "type"];

    public static void Run(string path)
    {
        path = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(path)!;
        if (Directory.Exists(folder) && !CanCreateIn(folder))
            throw new SaveDatabaseException(SaveTrouble.ReadOnly, path, $"cannot be kept: its folder {folder} is read-only");
        if (!File.Exists(path)) return;
        if (!CanOpenForWriting(path, out var why))
            throw new SaveDatabaseException(SaveTrouble.ReadOnly, path, $"cannot be written ({why})");
        // A lock another program holds fails the check after a second instead of the driver's half minute.
        var text = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWrite, Pooling = false, DefaultTimeout = 1 }.ToString();
        try
        {
            using var c = new SqliteConnection(text);
            c.Open();
            var tables = Column(c, "SELECT name FROM sqlite_master WHERE type = 'table'");
            var stores = tables.Where(t => t.StartsWith(SaveNames.TablePrefix, StringComparison.Ordinal)).ToList();
            // A database without tables is what a new game starts from; one with only foreign tables is another program's.
            if (tables.Count > 0 && stores.Count == 0)
                throw new SaveDatabaseException(SaveTrouble.NotASave, path, $"is a database of another kind (its tables: {string.Join(", ", tables.Take(5))})");
            foreach (var table in stores)
            {
                var columns = Column(c, $"SELECT name FROM pragma_table_info({Quote(table, '\'')})");
                if (StoreColumns.FirstOrDefault(k => !columns.Contains(k)) is { } missing)
                    throw new SaveDatabaseException(SaveTrouble.NotASave, path, $"is a database of another kind (its table {table} has no column {missing})");
                Column(c, "SELECT * FROM " + Quote(table, '"'));
            }
            // The whole check, not the quick one: a key whose row and index entry differ reads well, but every
            // later save of that key breaks the index's uniqueness, so nothing played on the file would be kept.
            var check = Column(c, "PRAGMA integrity_check");
            if (check is not ["ok"])
                throw new SaveDatabaseException(SaveTrouble.Damaged, path, $"is damaged ({check.FirstOrDefault()})");
            // The lock a save takes: refused while another program writes, or reads through a long transaction.
            Column(c, "BEGIN IMMEDIATE");
            Column(c, "ROLLBACK");
        }
        catch (SqliteException e) when (SaveDatabaseException.IsDamage(e))
        {
            throw new SaveDatabaseException(path, e);
        }
        catch (SqliteException e) when (SaveDatabaseException.IsLocked(e))
        {
            throw new SaveDatabaseException(SaveTrouble.InUse, path, "is in use by another program", e);
        }
        catch (SqliteException e) when (SaveDatabaseException.IsReadOnly(e))
        {
            throw new SaveDatabaseException(SaveTrouble.ReadOnly, path, $"cannot be written ({e.Message.TrimEnd('.')})", e);
        }
    }

    /// <summary>The first column of every row (reading every row is how damage inside a table shows).</summary>
    static List<string> Column(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        using var r = cmd.ExecuteReader();
        var values = new List<string>();
        while (r.Read())
            if (r.FieldCount > 0) values.Add(r.IsDBNull(0) ? "" : Convert.ToString(r.GetValue(0), System.Globalization.CultureInfo.InvariantCulture) ?? "");
        return values;
    }

    static string Quote(string name, char quote) => quote + name.Replace(quote.ToString(), new string(quote, 2), StringComparison.Ordinal) + quote;

    static bool CanCreateIn(string folder)
    {
        try
        {
            // A name no earlier start can have left: one killed while its probe was open leaves the file behind,
            // and a name by process id, which the next start may well get again, would then read as a read-only folder.
            using var _ = new FileStream(Path.Combine(folder, $".save-check-{Guid.NewGuid():N}"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static bool CanOpenForWriting(string path, out string why)
    {
        why = "";
        try
        {
            using var _ = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = e.Message.TrimEnd('.');
            return false;
        }
    }
}
