using Duruzu.Engine;
using Duruzu.Engine.Hosting;

namespace Duruzu.StandIns;

/// <summary>The game's set-up with our own stand-ins for the phone's services, the ad network and the maker's servers put in first.</summary>
public sealed class StandInSetup(IGameSetup game) : IGameSetup
{
    public void Start(World world, GameLaunch launch)
    {
        StandInServices.Install(world);
        StandInAds.Install(world);
        game.Start(world, launch);
    }
}
