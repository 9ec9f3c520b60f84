/*
 * Saves two texts in a row and checks that the data folder's log holds just the second, ended by a
 * line feed, and that nothing appeared or vanished beside the working directory.
 */
using Duruzu.Game.DevTools;
using Duruzu.Game.Tests.State;

namespace Duruzu.Game.Tests.DevTools;

public class LogFileTests
{
    [Fact]
    public void The_log_lands_in_the_data_folder_and_replaces_the_last_one()
    {
        using var game = new GameFixture();
        string outside = Path.GetFullPath(Path.Combine(Directory.GetCurrentDirectory(), "..", LogFile.FileName));
        // Noted before saving, because an older file may already lie there.
        bool outsideBefore = File.Exists(outside);

        LogFile.textSave(game.Host.World, "一回目");
        LogFile.textSave(game.Host.World, "釣り場1コンプ");

        Assert.Equal("釣り場1コンプ\n", File.ReadAllText(Path.Combine(game.Folder, LogFile.FileName)));
        Assert.Equal(outsideBefore, File.Exists(outside));
    }
}
