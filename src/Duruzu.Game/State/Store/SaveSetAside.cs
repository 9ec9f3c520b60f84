using System.Globalization;

namespace Duruzu.Game.State;

/// <summary>Moves a save the game cannot play on out of the way, under a name with the date, so a new game can begin.</summary>
public static class SaveSetAside
{
    // The companions SQLite keeps beside a database; a hot journal left behind would be played into the new save.
    static readonly string[] Companions = ["-journal", "-wal", "-shm"];

    /// <summary>
    /// Renames the file (and any journal beside it) to its name with the date and time, "save-2026-12-29-21-53-44.db",
    /// adding "-2", "-3"… when that name is taken. Nothing is deleted or changed. Returns the new path.
    /// </summary>
    public static string Move(string path, DateTime now)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string stem = Path.GetFileNameWithoutExtension(path) + "-" + now.ToString("yyyy-MM-dd-HH-mm-ss", CultureInfo.InvariantCulture);
        string extension = Path.GetExtension(path);
        string target = Path.Combine(folder, stem + extension);
        for (int n = 2; Taken(target); n++) target = Path.Combine(folder, $"{stem}-{n}{extension}");
        File.Move(path, target);
        foreach (var c in Companions)
            if (File.Exists(path + c)) File.Move(path + c, target + c);
        return target;
    }

    static bool Taken(string target) => File.Exists(target) || Companions.Any(c => File.Exists(target + c));
}
