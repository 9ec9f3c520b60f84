using Duruzu.Engine.Hosting;
using Duruzu.Game.Shell;
using Duruzu.Game.State;
using Duruzu.Tools.Check;

namespace Duruzu.Tools.Saves;

/// <summary>
/// Writes a save of one stage of play into a data folder: the game is started headless on the folder, the state is
/// set by the preset, and saved. The save is stamped with <paramref name="now"/>, so it opens without time away then.
/// </summary>
public static class SaveWriter
{
    public static IReadOnlyCollection<string> Presets => [.. SavePresets.All.Keys, .. SaveDamage.All.Keys];

    /// <summary>Whether the game refuses a save of this preset at start, with its notice.</summary>
    public static bool Refused(string preset) => SaveDamage.Refused(preset);

    /// <summary>Writes the save and returns its state as saved, already closed on disk (for a damaged save, before the damage).</summary>
    public static StatusManager Write(string folder, string preset, DateTime now)
    {
        if (SaveDamage.All.TryGetValue(preset, out var damage))
        {
            var sound = Write(folder, SaveDamage.Base, now);
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            damage(Path.Combine(folder, SaveNames.DatabaseFileName));
            return sound;
        }
        if (!SavePresets.All.TryGetValue(preset, out var set)) throw new ArgumentException($"no save preset '{preset}'", nameof(preset));
        Directory.CreateDirectory(folder);
        var (host, status) = Open(folder, now);
        set(status);
        status.calcTotalSpec();
        status._save("dev save " + preset);
        host.World.FindObject<SqliteManager>()?.Close();
        return status;
    }

    /// <summary>Loads the save in a folder as the game does at start, and closes it again.</summary>
    public static StatusManager Read(string folder, DateTime now)
    {
        var (host, status) = Open(folder, now);
        host.World.FindObject<SqliteManager>()?.Close();
        return status;
    }

    static (HeadlessHost, StatusManager) Open(string folder, DateTime now)
    {
        var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder, AssetsRoot = CheckVerb.FindAssets(), Start = now });
        host.World.MakeCurrent();
        new DuruzuGame().Start(host.World, GameLaunch.Default);
        host.StepUntil(() => MainEngine.Instance.statusManager is { isAwaken: true }, 10, "the game state");
        return (host, MainEngine.Instance.statusManager);
    }

    /// <summary>
    /// The time the save in a folder was last written, as stored: every save the game makes stamps it. Read from the
    /// file itself, since loading the game would stamp it anew.
    /// </summary>
    public static DateTime LastSaved(string folder)
    {
        using var db = new Microsoft.Data.Sqlite.SqliteConnection(
            new Microsoft.Data.Sqlite.SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, SaveNames.DatabaseFileName), Mode = Microsoft.Data.Sqlite.SqliteOpenMode.ReadOnly }.ToString());
        db.Open();
        using var query = db.CreateCommand();
        query.CommandText = $"SELECT value FROM {SaveNames.TablePrefix}{SaveNames.MainStoreName} WHERE key = 'lastTime'";
        var text = query.ExecuteScalar() as string ?? throw new InvalidDataException("the save in " + folder + " has no time stamp");
        return MyUtil.GetDayByMsec(long.Parse(text, System.Globalization.CultureInfo.InvariantCulture));
    }

    public static int OwnedTanks(StatusManager s)
    {
        int n = 0;
        for (int t = 1; t <= Pro.TANK_NUM; t++) if (s.GetTankLevel(t) > 0) n++;
        return n;
    }
}
