using Duruzu.Engine.Hosting;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.State;

/// <summary>
/// A running game without a window: a manual clock, seeded chance and a real save database in a temporary folder.
/// Opening a second fixture on the same folder is the next start of the app.
/// </summary>
sealed class GameFixture : IDisposable
{
    public static readonly DateTime DefaultStart = new(2026, 4, 1, 9, 0, 0, DateTimeKind.Local);

    public HeadlessHost Host { get; }
    public string Folder { get; }
    public SqliteManager Database { get; }

    /// <summary>Starts a game. <paramref name="prepare"/> sees the main store before the game state is made, as an older build left it.</summary>
    public GameFixture(string? folder = null, DateTime? start = null, Action<MySQL>? prepare = null)
    {
        Folder = folder ?? Directory.CreateTempSubdirectory("duruzu-state-").FullName;
        Host = new HeadlessHost(new HeadlessOptions { DataFolder = Folder, Start = start ?? DefaultStart });
        Database = Host.World.CreatePersistentNode("SQLManager").Add<SqliteManager>();
        if (prepare is not null)
        {
            var so = MainStore.Open();
            prepare(so);
            so.flush();
        }
    }

    public StatusManager Status => StatusManager.Instance;
    public MySQL Store => MainStore.Open();

    /// <summary>The game state made and one frame run, as when the root object starts.</summary>
    public StatusManager Start()
    {
        var status = Status;
        Host.Step();
        return status;
    }

    /// <summary>The rows of the main table as the database holds them, by key.</summary>
    public Dictionary<string, (string? Value, string? Type)> Rows() =>
        Database.Query("SELECT * FROM " + SaveNames.TablePrefix + SaveNames.MainStoreName)
            .ToDictionary(r => r.key!, r => (r.value, r.type));

    /// <summary>Closes this game's database; the folder stays for the next start.</summary>
    public void Close() => Database.Close();

    /// <summary>Closes the database and removes the folder: the last start of a test.</summary>
    public void Dispose()
    {
        Close();
        Directory.Delete(Folder, recursive: true);
    }
}
