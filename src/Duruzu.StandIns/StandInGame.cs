using Duruzu.Engine;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Shell;

namespace Duruzu.StandIns;

/// <summary>
/// The game as the desktop runs it: the built-in content server answers the requests that name no host (no server
/// in the settings), then the game's own set-up opens the title.
/// </summary>
public sealed class StandInGame : IGameSetup
{
    public void Start(World world, GameLaunch launch)
    {
        StandInServices.Install(world);
        new DuruzuGame().Start(world, launch);
    }
}
