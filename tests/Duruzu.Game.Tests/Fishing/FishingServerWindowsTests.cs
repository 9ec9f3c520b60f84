/*
 * Makes the launch request fail against a local address, then checks which scene layer holds the
 * waiting overlay and which holds the error window that follows.
 */
using Duruzu.Game.Shell;

namespace Duruzu.Game.Tests.Fishing;

/// <summary>The server's windows in the fishing ground: they stand on the scene's own layers, as in every scene.</summary>
public class FishingServerWindowsTests
{
    [Fact]
    public void AFailedServerCallShowsItsErrorWindowOnTheFishingPopUpLayerAndItsOverlayOnTheAdLayer()
    {
        using var f = new FishingFixture();
        var fishing = f.Scene;
        // The address has to be replaced before the manager is initialized and sends its request.
        MainEngine.Settings = MainEngine.Settings with { Domain = "127.0.0.1:9" };
        var m = Game.Services.ServerAccessManager.Instance;
        m.Initialize();
        m.AppLaunchRequest(true, null, null);
        f.Host.Step();
        var connecting = f.Host.World.FindObject<Game.Services.Connecting>()!;
        Assert.True(connecting.Node.IsDescendantOf(fishing.adLayer!));
        // Waits for the window's entrance to end as well, not just for the window to appear.
        f.Host.StepUntil(() => m.ErrorPop is { Pop.ActiveSelf: true, isPopAnimationNow: false }, 30, "the error window");
        Assert.True(m.ErrorPop!.Node.IsDescendantOf(fishing.popLayer!));
    }
}
