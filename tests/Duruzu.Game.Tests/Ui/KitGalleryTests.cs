using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Tests.Ui;

public class KitGalleryTests
{
    [Fact]
    public void EveryPieceOfTheKitFindsItsPicturesAndTheOpenWindowTakesThePointer()
    {
        var host = new HeadlessHost(new HeadlessOptions { AssetsRoot = RepositoryAssets() });
        IGalleryScreen screen = new KitGallery();
        screen.Build(host.World);
        host.Step(screen.Steps);
        Assert.Empty(host.World.MissingAssets);

        // The window's ground lies over the page: a press on a page button reaches the ground, not the button.
        var close = host.World.FindNode("CloseButton")!;
        var hits = host.World.HitTest(HeadlessHost.CentreOf(close));
        Assert.Same(close, hits[0].Node);
        var fishing = host.World.FindObjects<Button>().First(b => b.Node.Find("Content/Caption")?.Get<Label>()?.Text == "釣り");
        Assert.Equal("BG", host.World.HitTest(HeadlessHost.CentreOf(fishing.Node))[0].Node.Name);
    }

    // The tests' output folder carries only the tables; the pictures are read where they are kept.
    static string RepositoryAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "assets", "art"))) return Path.Combine(dir.FullName, "assets");
        throw new DirectoryNotFoundException("no assets/art above the test folder");
    }
}
