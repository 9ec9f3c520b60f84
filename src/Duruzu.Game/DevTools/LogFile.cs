using System.Text;
using Duruzu.Engine;

namespace Duruzu.Game.DevTools;

/// <summary>The balance panel's log file: "LogData.txt" in the game's data folder, never beside the working directory.</summary>
public static class LogFile
{
    public const string FileName = "LogData.txt";

    public static string PathIn(World world) => Path.Combine(world.Platform.DataFolder, FileName);

    /// <summary>Replaces the file with the text and a line break, UTF-8 without a byte-order mark.</summary>
    public static void textSave(World world, string text)
    {
        Directory.CreateDirectory(world.Platform.DataFolder);
        File.WriteAllText(PathIn(world), text + "\n", new UTF8Encoding(false));
    }
}
