/*
 * Checks what the first opening of a store takes over from an older folder, which may hold a
 * SQLite database or AMF3-encoded files. The import tests plant their files with the helpers and
 * then call Open, because the import runs inside that call; they compare the loaded values with
 * the stored rows. Restart opens the same data again, which shows whether the import was final or
 * has to be repeated. The last two tests never open the store and exercise the shared-object
 * reader and the dynamic bag directly.
 */
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.State;

public class OlderSaveImportTests
{
    /// <summary>
    /// The import finds the folder by this path under the fixture's data folder, so the names must
    /// match it exactly.
    /// </summary>
    static string OlderFolder(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, "jp.saltmarrow.zedu", "Local Store");
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>
    /// The \n escapes are real line breaks by the time SQLite sees them, so a list is stored as one
    /// item per line, each ended by a break. The money text uses an exponent to show that the copy
    /// does not reformat numbers.
    /// </summary>
    static void WriteOlderDatabase(string folder)
    {
        var path = Path.Combine(folder, "zeduDB.db");
        StoreFixture.Exec(path,
            "CREATE TABLE etc_data_game_zedu(key TEXT NOT NULL, value TEXT, type TEXT, PRIMARY KEY (key ASC))",
            "INSERT INTO etc_data_game_zedu VALUES ('money', '1.5E+20', 'PD')",
            "INSERT INTO etc_data_game_zedu VALUES ('charstocks', '0\n1\n2\n', 'VI')",
            "INSERT INTO etc_data_game_zedu VALUES ('old', '9\n', 'VD')");
    }

    /// <summary>
    /// Repeats money and charstocks with values that differ from the database rows, so a test that
    /// plants both sources can tell which was read. The null and the nested dictionary cover
    /// members that do not map to a plain value.
    /// </summary>
    static byte[] OlderFile() => new Amf3Writer().Object(new Dictionary<string, object?>
    {
        ["money"] = 2500.5,
        ["smoney"] = 12,
        ["ini"] = 1,
        ["charstocks"] = new object?[] { 0, 3, 1 },
        ["name"] = "ルリ",
        ["missing"] = null,
        ["flags"] = new Dictionary<string, object?> { ["seen"] = true, ["step"] = 2 },
    }).ToArray();

    [Fact]
    public void NoOlderFolderMeansAnEmptyStore()
    {
        using var f = new StoreFixture();
        Assert.Empty(f.Open().data);
        Assert.Empty(f.Rows());
    }

    [Fact]
    public void AnOlderDatabaseIsCopiedRowForRowAndLoaded()
    {
        using var f = new StoreFixture();
        var folder = OlderFolder(f.DataFolder);
        WriteOlderDatabase(folder);
        File.WriteAllBytes(Path.Combine(folder, "game_zedu_prim"), OlderFile()); // the database wins
        // Taken before Open, so the later comparison proves that importing leaves the older
        // database byte for byte as it was.
        var olderBytes = File.ReadAllBytes(Path.Combine(folder, "zeduDB.db"));

        var so = f.Open();
        Assert.Equal(
            [("charstocks", "0\n1\n2\n", "VI"), ("money", "1.5E+20", "PD"), ("old", "9\n", "VD")],
            f.Rows());
        Assert.Equal(1.5e20, so.data["money"]!.Raw);
        Assert.Equal([0, 1, 2], so.data["charstocks"]!.AsList<int>());
        // Only the AMF3 file holds smoney, so its absence shows that the two sources are not
        // merged.
        Assert.False(so.HasKey("smoney"));
        Assert.Equal(olderBytes, File.ReadAllBytes(Path.Combine(folder, "zeduDB.db")));

        // The next start finds the table and reads nothing from the older folder.
        File.Delete(Path.Combine(folder, "zeduDB.db"));
        so.data["money"] = 1.0;
        // Without the flush the new value would exist only in memory. The AMF3 file still offers
        // 2500.5, so reading 1.0 after the restart shows that neither older source was used again.
        so.flush();
        using var g = f.Restart();
        Assert.Equal(1.0, g.Open().data["money"]!.Raw);
    }

    [Fact]
    public void AnOlderDatabaseWithoutTheTableImportsNothing()
    {
        using var f = new StoreFixture();
        var folder = OlderFolder(f.DataFolder);
        // A readable database that lacks the expected table must count as nothing to import, not
        // as an error.
        StoreFixture.Exec(Path.Combine(folder, "zeduDB.db"), "CREATE TABLE other(x)");
        Assert.Empty(f.Open().data);
        Assert.Empty(f.Rows());
    }

    [Fact]
    public void AnOlderFileBecomesRowsThatLoadAgain()
    {
        using var f = new StoreFixture();
        var folder = OlderFolder(f.DataFolder);
        File.WriteAllBytes(Path.Combine(folder, "game_zedu_prim"), OlderFile());
        // Neither of these neighbours may stop the import of the good file.
        File.WriteAllBytes(Path.Combine(folder, "broken_prim"), [0x0A, 0x0B, 0x7F]);
        File.WriteAllBytes(Path.Combine(folder, "settings.sol"), [1, 2, 3]);

        var so = f.Open();
        Assert.Equal(2500.5, so.data["money"]!.Raw);
        Assert.Equal(12, so.data["smoney"]!.Raw);
        var rows = f.Rows();
        // The type code follows the runtime type: a double gives PD, an int PI, a string PS, and
        // null gives P with the text "null". Arrays and dictionaries both become A with one line
        // per entry; an array uses its index from 0 as the key, so the 3 at index 1 becomes
        // "&key1=1&value=3".
        Assert.Contains(("money", "2500.5", "PD"), rows);
        Assert.Contains(("smoney", "12", "PI"), rows);
        Assert.Contains(("name", "ルリ", "PS"), rows);
        Assert.Contains(("missing", "null", "P"), rows);
        Assert.Contains(("charstocks", "&key1=0&value=0\n&key1=1&value=3\n&key1=2&value=1\n", "A"), rows);
        Assert.Contains(("flags", "&key1=seen&value=True\n&key1=step&value=2\n", "A"), rows);

        // Reopened, the array reads as a dictionary of texts that still gives the list.
        using var g = f.Restart();
        var stocks = g.Open().data["charstocks"]!.AsIndexedList()!;
        // The items are texts after reopening, hence the conversion; -1 marks one that does not
        // convert and makes the comparison fail.
        Assert.Equal([0, 3, 1], stocks.Select(v => v!.TryToInt32(out int n) ? n : -1));
    }

    [Fact]
    public void AnOlderRowThatCannotBeCopiedKeepsTheRowsBeforeIt()
    {
        using var f = new StoreFixture();
        var folder = OlderFolder(f.DataFolder);
        // An older table without a key constraint, holding one key twice: the second copy cannot be inserted.
        StoreFixture.Exec(Path.Combine(folder, "zeduDB.db"),
            "CREATE TABLE etc_data_game_zedu(key TEXT, value TEXT, type TEXT)",
            "INSERT INTO etc_data_game_zedu VALUES ('money', '5', 'PD')",
            "INSERT INTO etc_data_game_zedu VALUES ('dup', '1', 'PI')",
            "INSERT INTO etc_data_game_zedu VALUES ('dup', '2', 'PI')");
        var so = f.Open();
        // The third insert clashes with the key of the second. The import ends without throwing
        // and without undoing the earlier rows, so dup keeps its first value.
        Assert.Equal([("dup", "1", "PI"), ("money", "5", "PD")], f.Rows());
        Assert.Equal(1, so.data["dup"]!.Raw);
    }

    [Fact]
    public void AnImportThatFailsLeavesNoTableAndRunsAgainAtTheNextStart()
    {
        using var f = new StoreFixture();
        var folder = OlderFolder(f.DataFolder);
        var big = new Amf3Writer().Object(new Dictionary<string, object?> { ["note"] = new string('n', 40_000), ["ini"] = 1 }).ToArray();
        File.WriteAllBytes(Path.Combine(folder, "game_zedu_prim"), big);

        // A database that may not grow past three pages: the table is made, the imported rows do not fit.
        using (var cmd = f.Manager.Connection.CreateCommand())
        {
            // SQLite keeps this limit per connection and not in the file, so it must be set on the
            // connection Open will use, and it is gone after the restart.
            cmd.CommandText = "PRAGMA max_page_count = 3";
            cmd.ExecuteNonQuery();
        }
        Assert.ThrowsAny<Microsoft.Data.Sqlite.SqliteException>(() => f.Open());
        f.Manager.Close();
        // Creating the table and filling it must be undone together. A table left behind empty
        // would make the next start skip the import and lose the older data.
        Assert.DoesNotContain("etc_data_game_zedu", Tables(f.DatabasePath));

        using var g = f.Restart();
        var so = g.Open();
        Assert.Equal(1, so.data["ini"]!.Raw);
        Assert.Equal(40_000, so.data["note"]!.AsText()!.Length);
    }

    /// <summary>
    /// Looks at the file through its own connection. Pooling is off so that disposing it really
    /// releases the file before the next fixture opens it.
    /// </summary>
    static List<string> Tables(string path)
    {
        using var c = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + path + ";Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table'";
        using var r = cmd.ExecuteReader();
        var names = new List<string>();
        while (r.Read()) names.Add(r.GetString(0));
        return names;
    }

    [Fact]
    public void TheSharedObjectReaderDropsNoneAndKeysArraysByIndex()
    {
        using var f = new StoreFixture();
        var folder = OlderFolder(f.DataFolder);
        File.WriteAllBytes(Path.Combine(folder, "game_zedu_prim"), OlderFile());
        var reader = SharedObjectManager.Instance;
        Assert.True(reader.isReady);
        reader.ReadFolder(folder);
        var table = (System.Collections.Hashtable)reader.sharedObjects["game_zedu"]!;
        // The reader drops a null member, whereas the store import keeps it as a row.
        Assert.False(table.ContainsKey("missing"));
        Assert.Equal(3, ((System.Collections.Hashtable)table["charstocks"]!)[1]);
        Assert.Equal(2500.5, table["money"]);
    }

    [Fact]
    public void ADynamicBagReadsAbsentMembersAsNone()
    {
        dynamic bag = MyDynamicObject.Create();
        // An absent member gives null here; an ExpandoObject would throw a binder exception.
        Assert.Null(bag.anything);
        bag.money = 5.0;
        MyDynamicObject typed = bag;
        Assert.Equal(5.0, typed["money"]!.Raw);
        // Copied before the deletion, so the copy must hold its own members to still answer 5.0.
        var copy = typed.getDeepCopy();
        Assert.True(typed.deleteMember("money"));
        Assert.Equal(5.0, copy["money"]!.Raw);
        Assert.Empty(typed.GetDynamicMemberNames());
    }
}
