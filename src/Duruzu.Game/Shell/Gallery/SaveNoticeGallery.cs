using Duruzu.Engine;
using Duruzu.Engine.Hosting;
using Duruzu.Game.State;

namespace Duruzu.Game.Shell;

/// <summary>The notice a damaged save brings up in place of the title: a save file cut short in the page's data folder.</summary>
public sealed class SaveNoticeGallery : IGalleryScreen
{
    public string Name => "shell-save-notice";
    public int Steps => 60;

    public void Build(World world)
    {
        // The first 100 bytes of a database: its header promises pages that are not there.
        var header = new byte[100];
        "SQLite format 3\0"u8.CopyTo(header);
        (header[16], header[17], header[18], header[19], header[20]) = (0x10, 0x00, 1, 1, 0);
        (header[21], header[22], header[23], header[31]) = (64, 32, 32, 7);
        File.WriteAllBytes(Path.Combine(world.Platform.DataFolder, SaveNames.DatabaseFileName), header);
        new DuruzuGame().Start(world, GameLaunch.Default);
    }
}
