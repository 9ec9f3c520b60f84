using Duruzu.Engine;
using Duruzu.Game.Ads;
using Duruzu.Game.BigTank;
using Duruzu.Game.State;

namespace Duruzu.StandIns.Gallery;

/// <summary>
/// The present window after its video has paid, in a world with our own ad network: the open box, the thanks and
/// the close button in the middle.
/// </summary>
public sealed class PresentPopPaidGallery : BigTankGalleryScreen
{
    public override string Name => "bigtank-present-pop-paid";
    protected override float PlaySeconds => 1;

    protected override void BeforeStart(World world) => StandInAds.Install(world);

    protected override void Opened(BigTankManager tank)
    {
        var world = tank.World;
        tank.presentBox.SetEnable();
        Until(world, () => AdManager.Instance.IsReadyRewardedAd(), 60);
        var pop = tank.presentPop;
        pop.SetSMoney(StatusManager.Instance.GetBonusSmoneyValue());
        pop.ShowWindow();
        Until(world, () => !pop.isPopAnimationNow, 2);
        pop.PlayReword();
        Until(world, () => pop.IsGot && !AdManager.Instance.IsPlayingRewardedAd, 60);
    }

    static void Until(World world, Func<bool> done, float seconds)
    {
        for (int i = 0; i < seconds * 60 && !done(); i++) world.Step();
    }
}
