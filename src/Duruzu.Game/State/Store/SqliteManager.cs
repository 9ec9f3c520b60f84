using Duruzu.Engine;
using Microsoft.Data.Sqlite;

namespace Duruzu.Game.State;

/// <summary>One stored row as the store handles it.</summary>
public sealed record etc_data(string? key, string? value, string? type);

/// <summary>One row of the catalogue query.</summary>
public sealed record Table(string? name);

/// <summary>
/// The database connection a store is opened on, found by its tag ("SQLManager" in the game). Its working file
/// is <see cref="FileName"/> in the data folder. The file keeps a rollback journal written with
/// <c>synchronous=EXTRA</c>, so a process killed during a write leaves the last committed state; connections are
/// not pooled, so closing one really releases the file.
/// </summary>
public sealed class SqliteManager : Component
{
    SqliteConnection? connection;
    SqliteTransaction? transaction;

    /// <summary>The tag stores look the connection up by.</summary>
    public string ManagerTag { get; set; } = SaveNames.ManagerTag;

    /// <summary>The working file's name; surrounding blanks are ignored.</summary>
    public string FileName { get; set; } = SaveNames.DatabaseFileName;

    /// <summary>The folder of the working file: an absolute path, or a path below the data folder; the data folder when not set.</summary>
    public string? BaseFolder { get; set; }

    public string FilePath => Path.Combine(World.Platform.DataFolder, BaseFolder ?? "", FileName.Trim());

    public bool IsOpen => connection is not null;

    /// <summary>
    /// Opens the file when it is not open yet. A file that is not a database, or is damaged so that SQLite
    /// cannot read its header, raises <see cref="SaveDatabaseException"/> and is not changed.
    /// </summary>
    public SqliteConnection Connection => connection ??= Open();

    SqliteConnection Open()
    {
        var path = FilePath;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var text = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString();
        var c = new SqliteConnection(text);
        try
        {
            c.Open();
            // Reading the catalogue makes SQLite read the header: a foreign file fails here, before any write.
            Run(c, "SELECT count(*) FROM sqlite_master");
            Run(c, "PRAGMA journal_mode=DELETE");
            Run(c, "PRAGMA synchronous=EXTRA");
            return c;
        }
        catch (SqliteException e) when (SaveDatabaseException.IsDamage(e))
        {
            c.Dispose();
            throw new SaveDatabaseException(path, e);
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Checks, before a game starts, that a save file can be read the way the stores will read it (its header, its
    /// catalogue, every store table) and that a game played on it can be kept. A missing file in a writable folder
    /// passes (a new game). A file that fails raises <see cref="SaveDatabaseException"/>, whose
    /// <see cref="SaveDatabaseException.Trouble"/> says why, and is not changed, except that SQLite rolls back a write
    /// that a killed process left unfinished, as any opening would.
    /// </summary>
    public static void Verify(string path) => SaveFileCheck.Run(path);

    static void Run(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteScalar();
    }

    SqliteCommand Command(string sql, object?[] args)
    {
        var cmd = Connection.CreateCommand();
        cmd.Transaction = transaction;
        // The driver binds by name: the i-th "?" becomes "$pi" (the store's statements hold no "?" of their own).
        var text = new System.Text.StringBuilder(sql.Length + 4 * args.Length);
        int n = 0;
        foreach (char ch in sql)
        {
            if (ch != '?') { text.Append(ch); continue; }
            if (n >= args.Length) throw new ArgumentException("more \"?\" than parameters: " + sql, nameof(sql));
            string name = "$p" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            text.Append(name);
            cmd.Parameters.AddWithValue(name, args[n++] ?? DBNull.Value);
        }
        if (n != args.Length) throw new ArgumentException("fewer \"?\" than parameters: " + sql, nameof(sql));
        cmd.CommandText = text.ToString();
        return cmd;
    }

    /// <summary>Runs a SELECT of key, value and type columns with positional "?" parameters.</summary>
    public List<etc_data> Query(string sql, params object?[] args)
    {
        using var cmd = Command(sql, args);
        using var reader = cmd.ExecuteReader();
        int k = reader.GetOrdinal("key"), v = reader.GetOrdinal("value"), t = reader.GetOrdinal("type");
        var rows = new List<etc_data>();
        while (reader.Read())
            rows.Add(new etc_data(Text(reader, k), Text(reader, v), Text(reader, t)));
        return rows;
    }

    /// <summary>Runs a SELECT of a name column (the catalogue query).</summary>
    public List<Table> QueryTables(string sql, params object?[] args)
    {
        using var cmd = Command(sql, args);
        using var reader = cmd.ExecuteReader();
        int n = reader.GetOrdinal("name");
        var tables = new List<Table>();
        while (reader.Read()) tables.Add(new Table(Text(reader, n)));
        return tables;
    }

    static string? Text(SqliteDataReader r, int i) => r.IsDBNull(i) ? null : Convert.ToString(r.GetValue(i), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Runs a statement with positional "?" parameters.</summary>
    public int Execute(string sql, params object?[] args)
    {
        using var cmd = Command(sql, args);
        return cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// Runs work in one transaction: committed when it returns, rolled back when it throws (the exception goes on).
    /// Calls made while a transaction runs join it.
    /// </summary>
    public void InTransaction(Action work)
    {
        if (transaction is not null)
        {
            work();
            return;
        }
        transaction = Connection.BeginTransaction();
        try
        {
            work();
            transaction.Commit();
        }
        finally
        {
            transaction.Dispose();
            transaction = null;
        }
    }

    public void Close()
    {
        transaction?.Dispose();
        transaction = null;
        connection?.Dispose();
        connection = null;
    }

    protected override void onDestroyed() => Close();
}
