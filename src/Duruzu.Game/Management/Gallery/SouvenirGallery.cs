using Duruzu.Engine;
using Duruzu.Game.Aquarium;
using Duruzu.Game.State;

namespace Duruzu.Game.Management;

/// <summary>
/// The souvenir screens in the live aquarium, halfway through the game: the first 24 souvenirs developed (two of
/// them favourites), the next few available, the rest locked.
/// </summary>
public abstract class SouvenirGalleryScreen : AquariumGalleryScreen
{
    protected override void Prepare(StatusManager status)
    {
        MidGame(status);
        for (int i = 1; i <= Pro.BONUS_ITEM_NUM; i++) status.SetBonusItemStat(i, i <= 24 ? 1 : i <= 30 ? 0 : -1);
        status.SetBonusItemFav(4, 1);
        status.SetBonusItemFav(15, 1);
        status.money = Pro.Instance.bonusItems[26]!.GetRelCost() * 1.5;
    }
}

public sealed class SouvenirTabGallery : SouvenirGalleryScreen
{
    public override string Name => "management-souvenirs";

    protected override void Settled(MainScene main)
    {
        var window = (UpGradeWindowMng)main.ugMng!;
        window.ShowWindow();
        Step(main.World, 40);
        window.SetMainTab(3);
    }
}

public sealed class SouvenirDevelopGallery : SouvenirGalleryScreen
{
    public override string Name => "management-souvenir-develop";

    protected override void Settled(MainScene main)
    {
        var pop = (OmiyageRelPop)main.omiyageRelPop!;
        pop.SetType(26);
        pop.ShowWindow();
    }
}

public sealed class SouvenirResultGallery : SouvenirGalleryScreen
{
    public override string Name => "management-souvenir-result";

    protected override void Settled(MainScene main)
    {
        var pop = ((OmiyageRelPop)main.omiyageRelPop!).getPop;
        pop.SetItemIndex(8);
        pop.ShowWindow();
        Step(main.World, 160);
    }
}

/// <summary>The entrance with its two racks: the two favourites and two of the other developed souvenirs.</summary>
public sealed class SouvenirRacksGallery : SouvenirGalleryScreen
{
    public override string Name => "management-souvenir-racks";

    protected override void Settled(MainScene main)
    {
        // The hall scrolled to its end, where the entrance shows above the lower bar.
        if (main.World.FindObject<Shell.Lists.Scroll>() is { } scroll) main.MovableItems.Y = scroll.MAX_Y;
        Step(main.World, 30);
    }
}
