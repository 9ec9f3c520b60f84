using Duruzu.Engine;
using Duruzu.StandIns.ContentServer;

namespace Duruzu.StandIns;

/// <summary>
/// Puts the built-in content server in front of the game's web requests: addresses without a host (no server set)
/// are answered in process; any other address still goes out over real HTTP.
/// </summary>
public static class StandInServices
{
    public static BuiltInContentServer Install(World world)
    {
        if (world.Web is BuiltInWeb installed) return installed.Server;
        var server = new BuiltInContentServer(world.Clock);
        world.Web = new BuiltInWeb(world.Web, server);
        return server;
    }
}
