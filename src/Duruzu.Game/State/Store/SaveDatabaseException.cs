using Microsoft.Data.Sqlite;

namespace Duruzu.Game.State;

/// <summary>Why a save file cannot be played on.</summary>
public enum SaveTrouble
{
    /// <summary>Not a database, or damaged so that it cannot be read.</summary>
    Damaged,

    /// <summary>A sound database, but not one of this game's saves.</summary>
    NotASave,

    /// <summary>Another program holds the file locked.</summary>
    InUse,

    /// <summary>The file or its folder cannot be written, so nothing played would be kept.</summary>
    ReadOnly,
}

/// <summary>
/// The save database cannot be played on. The file is left exactly as it was; the game must not start a new game
/// over it. <see cref="Exception.Message"/> is one line naming the file.
/// </summary>
public sealed class SaveDatabaseException : Exception
{
    public SaveDatabaseException(string filePath, Exception inner)
        : this(SaveTrouble.Damaged, filePath, $"is damaged or is not a save database ({FirstLine(inner.Message)})", inner) { }

    public SaveDatabaseException(SaveTrouble trouble, string filePath, string what, Exception? inner = null)
        : base($"the save file {filePath} {what}; it was left as it is", inner)
    {
        Trouble = trouble;
        FilePath = filePath;
    }

    public SaveTrouble Trouble { get; }
    public string FilePath { get; }

    /// <summary>Whether setting the file aside and starting a new game in its place would help.</summary>
    public bool CanSetAside => Trouble is SaveTrouble.Damaged or SaveTrouble.NotASave;

    // SQLITE_CORRUPT (11) and SQLITE_NOTADB (26), including their extended forms.
    internal static bool IsDamage(SqliteException e) => (e.SqliteErrorCode & 0xFF) is 11 or 26;

    // SQLITE_BUSY (5) and SQLITE_LOCKED (6).
    internal static bool IsLocked(SqliteException e) => (e.SqliteErrorCode & 0xFF) is 5 or 6;

    // SQLITE_READONLY (8), SQLITE_CANTOPEN (14), SQLITE_PERM (3).
    internal static bool IsReadOnly(SqliteException e) => (e.SqliteErrorCode & 0xFF) is 3 or 8 or 14;

    static string FirstLine(string message) => message.Split('\n')[0].Trim().TrimEnd('.');
}
