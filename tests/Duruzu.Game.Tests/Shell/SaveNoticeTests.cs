using System.Diagnostics;
using System.Text.RegularExpressions;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.State;
using Duruzu.Game.Tests.State;
using Microsoft.Data.Sqlite;

namespace Duruzu.Game.Tests.Shell;

/// <summary>
/// A save the game cannot play on stops the start at a notice, with nothing written to the file or the folder; a
/// damaged or foreign file can be set aside for a new game, and quitting leaves everything as it was.
/// </summary>
public sealed partial class SaveNoticeTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("duruzu-notice-").FullName;
    readonly List<Action> undo = [];

    string SavePath => Path.Combine(folder, SaveNames.DatabaseFileName);

    public void Dispose()
    {
        foreach (var u in undo) u();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>A sound save of a few hundred rows, as a played game leaves it.</summary>
    void WriteSave()
    {
        var rows = Enumerable.Range(0, 300).Select(i => $"INSERT INTO etc_data_game_zedu VALUES ('key{i}', '{new string('7', 40)}', 'PS')");
        StoreFixture.Exec(SavePath, ["CREATE TABLE etc_data_game_zedu(key  TEXT NOT NULL, value  TEXT, type  TEXT, PRIMARY KEY (key ASC))", .. rows]);
    }

    void Prepare(string kind)
    {
        switch (kind)
        {
            case "truncated":
                WriteSave();
                using (var f = File.Open(SavePath, FileMode.Open)) f.SetLength(100);
                break;
            case "random bytes":
                var junk = new byte[8192];
                new Random(25).NextBytes(junk);
                File.WriteAllBytes(SavePath, junk);
                break;
            case "rows that no longer match their key index":
                // A disk error in one row's key: the row reads as "kez150" while the key index still holds
                // "key150", so every later save of key150 breaks the index's uniqueness and nothing is kept.
                WriteSave();
                var bytes = File.ReadAllBytes(SavePath);
                var row = System.Text.Encoding.ASCII.GetBytes("key150" + new string('7', 40));
                int at = bytes.AsSpan().IndexOf(row);
                Assert.True(at > 0, "the row's bytes are not in the file");
                bytes[at + 2] = (byte)'z';
                File.WriteAllBytes(SavePath, bytes);
                break;
            case "another program's database":
                StoreFixture.Exec(SavePath, "CREATE TABLE notes(id INTEGER PRIMARY KEY, body TEXT)", "INSERT INTO notes(body) VALUES ('買い物')");
                break;
            case "a store table of another shape":
                StoreFixture.Exec(SavePath, "CREATE TABLE etc_data_game_zedu(key TEXT PRIMARY KEY, value TEXT)", "INSERT INTO etc_data_game_zedu VALUES ('money', '5')");
                break;
            case "held by a second copy":
                WriteSave();
                var holder = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = SavePath, Pooling = false }.ToString());
                holder.Open();
                using (var begin = holder.CreateCommand()) { begin.CommandText = "BEGIN EXCLUSIVE"; begin.ExecuteNonQuery(); }
                undo.Add(holder.Dispose);
                break;
            case "in a read-only folder":
                WriteSave();
                if (OperatingSystem.IsWindows()) File.SetAttributes(SavePath, FileAttributes.ReadOnly);
                else MakeReadOnly(folder);
                break;
        }
    }

    public static TheoryData<string, SaveTrouble> Cases => new()
    {
        { "truncated", SaveTrouble.Damaged },
        { "random bytes", SaveTrouble.Damaged },
        { "rows that no longer match their key index", SaveTrouble.Damaged },
        { "another program's database", SaveTrouble.NotASave },
        { "a store table of another shape", SaveTrouble.NotASave },
        { "held by a second copy", SaveTrouble.InUse },
        { "in a read-only folder", SaveTrouble.ReadOnly },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_save_that_cannot_be_played_on_stops_at_the_notice_and_nothing_is_written(string kind, SaveTrouble trouble)
    {
        Prepare(kind);
        var before = Snapshot();
        // Not disposed: that would take the folder away before it is compared. Nothing opened the file.
        var f = new ShellFixture(folder);
        {
            f.Host.StepSeconds(1);
            var notice = Notice(f);
            Assert.Equal(SaveNotice.SceneName, f.World.Scenes.Active!.Name);
            Assert.Equal(trouble, notice.Problem.Trouble);
            Assert.True(notice.Pop.ActiveInTree);
            Assert.Equal(SavePath, Text(notice.PathText));
            Assert.Contains("そのまま残してあります", Text(notice.KeptText));
            // Setting aside helps a file that is not a save; a locked or unwritable one only lets the player quit.
            Assert.Equal(trouble is SaveTrouble.Damaged or SaveTrouble.NotASave, notice.NewGameButton.ActiveInTree);
            Assert.True(notice.QuitButton.ActiveInTree);
            // One line on standard error naming the file, no error, and nothing of the game started on it.
            var line = Assert.Single(f.Log.Lines, l => l.StartsWith("warning: the save file", StringComparison.Ordinal));
            Assert.Contains(SavePath, line);
            Assert.EndsWith("it was left as it is", line);
            Assert.DoesNotContain(f.Log.Lines, l => l.StartsWith("error:", StringComparison.Ordinal));
            Assert.Null(f.World.FindObject<MainEngine>());

            f.Host.Click(notice.QuitButton);
            Assert.True(f.World.Application.ExitRequested);
            f.Host.StepSeconds(1);
        }
        Assert.False(f.World.FindObject<SqliteManager>()!.IsOpen);
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_damaged_save_is_set_aside_under_a_dated_name_and_a_new_game_begins()
    {
        Prepare("truncated");
        var damaged = File.ReadAllBytes(SavePath);
        // With the stand-in servers, so that the new game's pings answer and any error logged is a fault.
        using var f = new ShellFixture(folder, standIns: true);
        f.Host.StepSeconds(1);
        var notice = Notice(f);
        Assert.False(f.World.Application.ExitRequested);
        f.Host.Click(notice.NewGameButton);

        var aside = Assert.Single(Directory.GetFiles(folder, "save-*.db"));
        Assert.Matches(DatedName(), Path.GetFileName(aside));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Contains(f.Log.Lines, l => l.Contains("was set aside as " + aside, StringComparison.Ordinal));

        // The new game is the first-run state, saved in a fresh file.
        f.StartToTitle();
        Assert.Equal(MainEngine.TitleSceneName, f.World.Scenes.Active!.Name);
        Assert.Equal(1, f.Status.getCharStock(1));
        Assert.Equal(0, f.Status.money);
        f.Status._save("test");
        SqliteManager.Verify(SavePath);
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.DoesNotContain(f.Log.Lines, l => l.StartsWith("error:", StringComparison.Ordinal));
    }

    [Fact]
    public void Setting_aside_takes_the_journal_along_and_never_a_name_in_use()
    {
        var at = new DateTime(2026, 12, 29, 21, 53, 4);
        File.WriteAllBytes(Path.Combine(folder, "save-2026-12-29-21-53-04.db"), [9]);
        File.WriteAllBytes(SavePath, [1]);
        // A journal left beside the file would be played back into the new game's save.
        File.WriteAllBytes(SavePath + "-journal", [2]);

        var moved = SaveSetAside.Move(SavePath, at);
        Assert.Equal(Path.Combine(folder, "save-2026-12-29-21-53-04-2.db"), moved);
        Assert.Equal(
            [("save-2026-12-29-21-53-04-2.db", "01"), ("save-2026-12-29-21-53-04-2.db-journal", "02"), ("save-2026-12-29-21-53-04.db", "09")],
            Directory.GetFiles(folder).Order(StringComparer.Ordinal).Select(p => (Path.GetFileName(p), Convert.ToHexString(File.ReadAllBytes(p)))).ToList());
    }

    [Fact]
    public void A_sound_save_and_a_missing_one_start_at_the_title()
    {
        // Not disposed, which would take the folder with the save away: only its database is closed.
        var fresh = new ShellFixture(folder);
        fresh.StartToTitle();
        fresh.MarkOpeningSeen();
        fresh.Status._save("first");
        fresh.World.FindObject<SqliteManager>()!.Close();
        // What a start killed in the middle of its check leaves, when the next start gets the same process id.
        File.WriteAllBytes(Path.Combine(folder, $".save-check-{Environment.ProcessId}"), []);
        using var again = new ShellFixture(folder);
        again.StartToTitle();
        Assert.Null(again.World.FindObject<SaveNotice>());
        Assert.DoesNotContain(again.Log.Lines, l => l.Contains("the save file", StringComparison.Ordinal));
        Assert.Equal(1, again.Status.getTutorialFlg());
    }

    static SaveNotice Notice(ShellFixture f) => f.World.FindObject<SaveNotice>() ?? throw new Xunit.Sdk.XunitException("no save notice is shown");

    static string Text(Engine.Node n) => n.Require<Label>().Text;

    /// <summary>Every file of the folder with its bytes.</summary>
    List<(string Name, string Hash)> Snapshot() =>
        [.. Directory.GetFiles(folder).Order(StringComparer.Ordinal)
            .Select(p => (Path.GetFileName(p), Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(p)))))];

    /// <summary>
    /// Takes writes away from a folder: its modes, and for a test run as root (which file modes don't bind) the
    /// file system's immutable flag as well. Undone when the test ends.
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    void MakeReadOnly(string path)
    {
        var mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute);
        undo.Add(() => File.SetUnixFileMode(path, mode));
        if (!CanCreateIn(path))
            return;
        Chattr("+i", path);
        undo.Insert(0, () => Chattr("-i", path));
        Assert.False(CanCreateIn(path), "the folder could not be made read-only for this test");
    }

    static void Chattr(string flag, string path)
    {
        using var p = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true })!;
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, "chattr " + flag + " failed: " + p.StandardError.ReadToEnd());
    }

    static bool CanCreateIn(string path)
    {
        try
        {
            File.WriteAllBytes(Path.Combine(path, ".probe"), []);
            File.Delete(Path.Combine(path, ".probe"));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    [GeneratedRegex(@"^save-\d{4}-\d{2}-\d{2}-\d{2}-\d{2}-\d{2}\.db$")]
    private static partial Regex DatedName();
}
