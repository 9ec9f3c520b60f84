/*
 * Exercises the key-value store against a real SQLite file: what a flush writes, what a restart
 * reads back, and what happens when the file or a write is bad. Values are set in the store's
 * data, flush turns the differences into rows of key, text and type code, and the tests compare
 * those rows or count the changes made. A restart opens the same file through a second fixture, so
 * values seen there came from disk and not from memory. Damage is done directly to the file, or by
 * separate SQL, to imitate what the store itself would not write.
 */
using System.Globalization;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.State;

public class MySQLTests
{
    /// <summary>Counts the statements of the next flush by the rows' change counter of the connection.</summary>
    static long Changes(StoreFixture f)
    {
        // SQLite's total_changes() only grows while a connection is open, so tests take it before
        // and after a flush and compare. It must be asked on the manager's own connection, as it
        // does not see changes made through others.
        using var cmd = f.Manager.Connection.CreateCommand();
        cmd.CommandText = "SELECT total_changes()";
        return (long)cmd.ExecuteScalar()!;
    }

    [Fact]
    public void ANewStoreCreatesItsTableAndFlushesOnlyDifferences()
    {
        using var f = new StoreFixture();
        SqliteManager.Verify(f.DatabasePath); // no file yet: a new game
        var so = f.Open();
        // A second open hands back the same store, so unsaved changes are shared by everyone who
        // opens it.
        Assert.Same(so, f.Open());
        Assert.Empty(so.data);
        Assert.Equal("etc_data_game_zedu", so.name);

        // The store keeps this very list and not a copy, which the change in place below depends
        // on.
        var levels = new List<int> { 0, 1, 1 };
        so.data["money"] = 12.5;
        so.data["charsteps"] = levels;
        so.data["ini"] = 1;
        so.data["gone"] = "x";
        Assert.True(so.flush());
        // Type codes keep the kind of each value: PI for int, PL for long, PD for double, PS for
        // string and VI for a list of int. Every list item ends with a newline, the last one
        // included.
        Assert.Equal(
            [("charsteps", "0\n1\n1\n", "VI"), ("gone", "x", "PS"), ("ini", "1", "PI"), ("money", "12.5", "PD")],
            f.Rows());

        long before = Changes(f);
        so.flush();
        Assert.Equal(before, Changes(f)); // nothing changed, nothing written

        // Flush has to compare contents, since the reference is still the same.
        levels[2] = 5;              // a stored list changed in place
        so.data["ini"] = 1L;        // same number, other kind
        so.data.Remove("gone");
        so.flush();
        // Three changes: the edited list, the new type code of ini, and the deleted row. The
        // untouched money costs nothing.
        Assert.Equal(before + 3, Changes(f));
        Assert.Equal(
            [("charsteps", "0\n1\n5\n", "VI"), ("ini", "1", "PL"), ("money", "12.5", "PD")],
            f.Rows());
    }

    /// <summary>
    /// What counts is the value at the time of the flush, not the steps that led to it. Key a ends
    /// as it was stored and is not written; key b goes from 2 to 3 and makes the one change.
    /// </summary>
    [Fact]
    public void RemovedAndSetAgainWritesOnlyARealChange()
    {
        using var f = new StoreFixture();
        var so = f.Open();
        so.data["a"] = 1;
        so.data["b"] = 2;
        so.flush();
        long before = Changes(f);
        so.data.Remove("a");
        so.data["a"] = 1;
        so.data.Remove("b");
        so.data["b"] = 3;
        so.flush();
        Assert.Equal(before + 1, Changes(f));
    }

    /// <summary>
    /// A null value is stored as the text "null" with the bare code P, and counts as different on
    /// every flush, hence one change with nothing altered. On reading, such a row yields no key at
    /// all, so null and absent become the same after a restart.
    /// </summary>
    [Fact]
    public void NoneIsRewrittenEveryFlushAndAbsentAfterReopening()
    {
        using var f = new StoreFixture();
        var so = f.Open();
        so.data["n"] = null;
        so.flush();
        long before = Changes(f);
        so.flush();
        Assert.Equal(before + 1, Changes(f));
        Assert.Contains(("n", "null", "P"), f.Rows());
        using var g = f.Restart();
        Assert.False(g.Open().HasKey("n"));
    }

    [Fact]
    public void ValuesSurviveARestartWithTheirKinds()
    {
        using var f = new StoreFixture();
        var so = f.Open();
        // The same number goes in as int, uint and long, and 0.1 as double and float, so a lost
        // type code would show: 0.1f widened to double is no longer 0.1.
        so.data["i"] = 3;
        so.data["u"] = 3u;
        so.data["l"] = 3L;
        so.data["d"] = 0.1;
        so.data["f"] = 0.1f;
        // Unlike a null value of its own, a null inside a list survives the restart.
        so.data["s"] = new List<string?> { "魚", null };
        so.flush();
        using var g = f.Restart();
        var back = g.Open().data;
        Assert.Equal(3, back["i"]!.Raw);
        Assert.Equal(3u, back["u"]!.Raw);
        Assert.Equal(3L, back["l"]!.Raw);
        Assert.Equal(0.1, back["d"]!.Raw);
        Assert.Equal(0.1f, back["f"]!.Raw);
        Assert.Equal(["魚", null], back["s"]!.AsList<string?>());
    }

    [Fact]
    public void BadAndUnknownRowsAreSkippedAndKeptAsTheyAre()
    {
        using var f = new StoreFixture();
        var so = f.Open();
        so.data["money"] = 5.0;
        so.flush();
        // The connection is closed first, so that the rows below are written while the game is not
        // running and are met only at the next start.
        f.Manager.Close();
        StoreFixture.Exec(f.DatabasePath,
            "INSERT INTO etc_data_game_zedu VALUES ('charstocks', NULL, 'VI')",
            "INSERT INTO etc_data_game_zedu VALUES ('future', '1.5\n', 'VD')",
            "INSERT INTO etc_data_game_zedu VALUES ('odd', 'zz', 'QQ')");

        using var g = f.Restart();
        var so2 = g.Open();
        Assert.Equal(5.0, so2.data["money"]!.Raw);
        Assert.False(so2.HasKey("charstocks"));
        Assert.False(so2.HasKey("future"));
        Assert.Contains(g.Log.Lines, l => l.Contains("charstocks", StringComparison.Ordinal) && l.StartsWith("warning:", StringComparison.Ordinal));

        // A flush must not take a key missing from data as removed when it never loaded it;
        // otherwise saving the money would delete these three rows.
        so2.data["money"] = 6.0;
        so2.flush();
        var rows = g.Rows();
        Assert.Contains(("charstocks", null, "VI"), rows);
        Assert.Contains(("future", "1.5\n", "VD"), rows);
        Assert.Contains(("odd", "zz", "QQ"), rows);

        // Setting such a key writes over its row.
        so2.data["charstocks"] = new List<int> { 0, 1 };
        so2.flush();
        Assert.Contains(("charstocks", "0\n1\n", "VI"), g.Rows());
    }

    /// <summary>
    /// A flush is one transaction: either every difference reaches the file or none does. This
    /// matters for pairs such as a price paid and the item owned. The trigger fires on UPDATE
    /// alone, so the test also relies on flush updating existing rows rather than deleting and
    /// inserting them.
    /// </summary>
    [Fact]
    public void AFailedFlushWritesNothingAndIsTriedAgain()
    {
        using var f = new StoreFixture();
        var so = f.Open();
        so.data["price"] = 100.0;
        so.data["owned"] = 0;
        so.flush();

        // A trigger that refuses the second statement of the next flush stands in for a full disk.
        StoreFixture.Exec(f.DatabasePath,
            "CREATE TRIGGER refuse BEFORE UPDATE ON etc_data_game_zedu WHEN NEW.key = 'owned' BEGIN SELECT RAISE(ABORT, 'disk full'); END");
        so.data["price"] = 0.0;
        so.data["owned"] = 1;
        // A failed write is reported by the return value and the log, not by an exception, so
        // callers that need certainty must look at the result.
        Assert.False(so.flush());
        Assert.Contains(("price", "100", "PD"), f.Rows());
        Assert.Contains(("owned", "0", "PI"), f.Rows());
        Assert.Contains(f.Log.Lines, l => l.StartsWith("error:", StringComparison.Ordinal) && l.Contains("disk full", StringComparison.Ordinal));

        StoreFixture.Exec(f.DatabasePath, "DROP TRIGGER refuse");
        // Nothing is set again before this call. The failed flush must therefore not have marked
        // its values as stored, or the retry would find no difference and write nothing.
        Assert.True(so.flush());
        Assert.Contains(("price", "0", "PD"), f.Rows());
        Assert.Contains(("owned", "1", "PI"), f.Rows());
    }

    [Fact]
    public void SavesAreTheSameUnderAnotherCulture()
    {
        // Writes, reopens and reads under the given culture and returns all rows as one text. The
        // culture is put back in a finally block so that a failure does not carry over into later
        // work.
        string Save(string culture)
        {
            var before = CultureInfo.CurrentCulture;
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            try
            {
                using var f = new StoreFixture();
                var so = f.Open();
                so.data["money"] = 1234567.891;
                so.data["rate"] = 0.75f;
                so.data["times"] = new List<long> { -1, 1_700_000_000_000 };
                so.data["table"] = new Dictionary<string, StoreValue?> { ["b"] = 1.5, ["a"] = 2.5f, ["I"] = 1, ["i"] = 2 };
                so.flush();
                using var g = f.Restart();
                Assert.Equal(1234567.891, g.Open().data["money"]!.Raw);
                return string.Join("|", f.Rows());
            }
            finally
            {
                CultureInfo.CurrentCulture = before;
            }
        }

        var invariant = Save("en-US");
        Assert.Equal(invariant, Save("de-DE"));
        Assert.Equal(invariant, Save("tr-TR"));
        Assert.Equal(invariant, Save("ja-JP"));
    }

    [Fact]
    public void AFileThatIsNotADatabaseIsNamedAndLeftAlone()
    {
        var folder = Directory.CreateTempSubdirectory("duruzu-store-").FullName;
        var path = Path.Combine(folder, SaveNames.DatabaseFileName);
        var junk = "これはセーブではありません — not a database, just some text that is long enough to fill a header."u8.ToArray();
        // The file is placed before the fixture opens the folder, so the store meets it as an
        // existing save.
        File.WriteAllBytes(path, junk);
        Assert.Throws<SaveDatabaseException>(() => SqliteManager.Verify(path));
        using var f = new StoreFixture(folder);
        var e = Assert.Throws<SaveDatabaseException>(() => f.Open());
        Assert.Equal(path, e.FilePath);
        Assert.Contains(path, e.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', e.Message);
        // The refused file must stay byte for byte as it was, without a journal beside it, so that
        // the player can still rescue it.
        Assert.Equal(junk, File.ReadAllBytes(path));
        Assert.False(File.Exists(path + "-journal"));
    }

    [Fact]
    public void ADatabaseDamagedInsideIsNamedToo()
    {
        using var f = new StoreFixture();
        var so = f.Open();
        // 400 values of 200 characters come to about 80,000 bytes, enough to spread the table over
        // many pages.
        for (int i = 0; i < 400; i++) so.data["k" + i] = new string('x', 200);
        so.flush();
        f.Manager.Close();
        // Overwrite every page after the first: the header reads, the table does not.
        var bytes = File.ReadAllBytes(f.DatabasePath);
        for (int i = 4096; i < bytes.Length; i++) bytes[i] = 0x5A;
        File.WriteAllBytes(f.DatabasePath, bytes);

        Assert.Throws<SaveDatabaseException>(() => SqliteManager.Verify(f.DatabasePath));
        using var g = f.Restart();
        var e = Assert.Throws<SaveDatabaseException>(() => g.Open());
        Assert.Equal(f.DatabasePath, e.FilePath);
        Assert.Equal(bytes, File.ReadAllBytes(f.DatabasePath));
    }

    [Fact]
    public void ClearDeletesEveryRow()
    {
        using var f = new StoreFixture();
        var so = f.Open();
        so.data["a"] = 1;
        so.flush();
        // Clear reaches the database at once; no flush follows it here.
        so.clear();
        Assert.Empty(so.data);
        Assert.Empty(f.Rows());
    }

    [Fact]
    public void TheRegistryKeepsOneStorePerTable()
    {
        using var f = new StoreFixture();
        var so = f.Open();
        Assert.Same(so, MySqlLiteManager.getLocal(SaveNames.ManagerTag, SaveNames.MainStoreName, debug: true));
        Assert.Null(MySqlLiteManager.getLocal("NoSuchTag", SaveNames.MainStoreName));
        Assert.Contains(f.Log.Lines, l => l.StartsWith("warning:", StringComparison.Ordinal) && l.Contains("NoSuchTag", StringComparison.Ordinal));
        Assert.Equal(f.DatabasePath, MySqlLiteManager.GetDBFilePath(SaveNames.ManagerTag));

        so.data["a"] = 1;
        so.flush();
        // The bytes are compared after a flush, when the value just set is already in the file.
        Assert.Equal(File.ReadAllBytes(f.DatabasePath), MySqlLiteManager.ReadDBFile());
        MySqlLiteManager.CloseAllDB();
        // Closing drops the registered stores, so this open builds a new one from the file.
        // References held from before no longer stand for the current store.
        var again = f.Open();
        Assert.NotSame(so, again);
        Assert.Equal(1, again.data["a"]!.Raw);
    }
}
