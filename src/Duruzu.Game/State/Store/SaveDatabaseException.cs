using Microsoft.Data.Sqlite;

namespace Duruzu.Game.State;

/// <summary>
/// The save database is not a database or is damaged beyond reading. The file is left exactly as it was; the
/// game must not start a new game over it. <see cref="Exception.Message"/> is one line naming the file.
/// </summary>
public sealed class SaveDatabaseException(string filePath, Exception inner)
    : Exception($"the save file {filePath} is damaged or is not a save database ({inner.Message.TrimEnd('.')}); it was left as it is", inner)
{
    public string FilePath { get; } = filePath;

    // SQLITE_CORRUPT (11) and SQLITE_NOTADB (26), including their extended forms.
    internal static bool IsDamage(SqliteException e) => (e.SqliteErrorCode & 0xFF) is 11 or 26;
}
