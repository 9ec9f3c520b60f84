using Duruzu.Game.State;
using Microsoft.Data.Sqlite;

namespace Duruzu.Tools.Saves;

/// <summary>
/// Saves as a disk or a hand may leave them, made from a half-played save: "damaged" has rows of the wrong kind,
/// out of range or missing, which the game must load as their nearest sound reading; "truncated" is the file cut
/// to 100 bytes, which the game must refuse with its notice and let the player set aside.
/// </summary>
static class SaveDamage
{
    public static readonly Dictionary<string, Action<string>> All = new(StringComparer.Ordinal)
    {
        ["damaged"] = DamageRows,
        ["truncated"] = path => { using var f = File.Open(path, FileMode.Open); f.SetLength(100); },
    };

    /// <summary>The save these start from.</summary>
    public const string Base = "mid";

    /// <summary>Starts on these show the save notice, not the title.</summary>
    public static bool Refused(string preset) => preset == "truncated";

    static void DamageRows(string path)
    {
        const string table = SaveNames.TablePrefix + SaveNames.MainStoreName;
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        c.Open();
        foreach (var (key, value, type) in new (string, string?, string)[]
        {
            ("money", "NaN", "PD"),               // a double that is not a number
            ("smoney", "77", "PL"),               // a 64-bit integer where a 32-bit one belongs
            ("charsteps", "4\n4\n4\n", "VI"),     // a list far too short
            ("fishSetTankIDs", "damaged", "PS"),  // a text where a list belongs
            ("lastTime", long.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture), "PL"), // a stamp no clock reaches
            ("tankLevels", null, ""),             // gone
        })
        {
            using var cmd = c.CreateCommand();
            cmd.CommandText = value is null ? $"DELETE FROM {table} WHERE key = $k" : $"UPDATE {table} SET value = $v, type = $t WHERE key = $k";
            cmd.Parameters.AddWithValue("$k", key);
            if (value is not null) { cmd.Parameters.AddWithValue("$v", value); cmd.Parameters.AddWithValue("$t", type); }
            if (cmd.ExecuteNonQuery() != 1) throw new InvalidOperationException($"the save has no row {key} to damage");
        }
    }
}
