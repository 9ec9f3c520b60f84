using Duruzu.Engine.Hosting;
using Duruzu.Engine.Platform;
using Duruzu.Game.State;
using Microsoft.Data.Sqlite;

namespace Duruzu.Game.Tests.State;

/// <summary>A headless game with a database connection on a real save file in a temporary data folder.</summary>
sealed class StoreFixture : IDisposable
{
    public StoreFixture(string? dataFolder = null)
    {
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("duruzu-store-").FullName;
        Log = new MemoryLog();
        Host = new HeadlessHost(new HeadlessOptions { DataFolder = DataFolder, Log = Log });
        Manager = Host.World.CreatePersistentNode("SQLManager").Add<SqliteManager>();
    }

    public HeadlessHost Host { get; }
    public MemoryLog Log { get; }
    public SqliteManager Manager { get; }
    public string DataFolder { get; }
    public string DatabasePath => Path.Combine(DataFolder, SaveNames.DatabaseFileName);

    public MySQL Open(string name = SaveNames.MainStoreName) =>
        MySqlLiteManager.getLocal(SaveNames.ManagerTag, name) ?? throw new InvalidOperationException("no store");

    /// <summary>The same data folder in a new game, as at the next start.</summary>
    public StoreFixture Restart()
    {
        Manager.Close();
        return new StoreFixture(DataFolder);
    }

    /// <summary>Every row of a table, read on a connection of its own.</summary>
    public static List<(string Key, string? Value, string? Type)> Rows(string path, string table = "etc_data_game_zedu")
    {
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT key, value, type FROM " + table + " ORDER BY key";
        using var r = cmd.ExecuteReader();
        var rows = new List<(string, string?, string?)>();
        while (r.Read()) rows.Add((r.GetString(0), r.IsDBNull(1) ? null : r.GetString(1), r.IsDBNull(2) ? null : r.GetString(2)));
        return rows;
    }

    public List<(string Key, string? Value, string? Type)> Rows() => Rows(DatabasePath);

    /// <summary>Runs statements on a connection of its own (to plant rows the game did not write).</summary>
    public static void Exec(string path, params string[] statements)
    {
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        c.Open();
        foreach (var sql in statements)
        {
            using var cmd = c.CreateCommand();
            cmd.CommandText = sql;
            cmd.ExecuteNonQuery();
        }
    }

    public void Dispose()
    {
        Manager.Close();
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
    }
}
