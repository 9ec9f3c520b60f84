using Duruzu.Engine;
using Duruzu.Engine.Hosting;

namespace Duruzu.StandIns;

/// <summary>The game's set-up with our own ad network and web view put in first.</summary>
public sealed class StandInSetup(IGameSetup game) : IGameSetup
{
    public void Start(World world, GameLaunch launch)
    {
        StandInAds.Install(world);
        game.Start(world, launch);
    }
}
