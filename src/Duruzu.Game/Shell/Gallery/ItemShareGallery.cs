using Duruzu.Engine;
using Duruzu.Game.State;

namespace Duruzu.Game.Shell;

/// <summary>The golden-boot share of a tank object, as the golden-boot window prepares it.</summary>
public sealed class ObjeShareGallery : WindowGallery
{
    public override string Name => "shell-share-obje";

    protected override void Open(World world)
    {
        var pop = ItemSharePop.Build<ObjeSharePop>("ObjeSharePop");
        OnPop(world, pop.Node);
        pop.SetItem(Pro.Instance.objeDatas[1]!.GetName(), "オブジェ01");
        pop.ShowWindow();
    }
}

/// <summary>The share of a developed souvenir, standing on the card's middle row.</summary>
public sealed class OmiyageShareGallery : WindowGallery
{
    public override string Name => "shell-share-omiyage";

    protected override void Open(World world)
    {
        var pop = ItemSharePop.Build<OmiyageSharePop>("OmiyageSharePop");
        OnPop(world, pop.Node);
        pop.SetItem(Pro.Instance.bonusItems[15]!.GetNames()[0], "アシカボール");
        pop.ShowWindow();
    }
}

/// <summary>The fish-fortune share, with the fish, the fortune picture, the lucky item and the stamp of one draw.</summary>
public sealed class InterShareGallery : WindowGallery
{
    public override string Name => "shell-share-inter";

    protected override void Open(World world)
    {
        var pop = ItemSharePop.Build<InterSharePop>("InterSharePop");
        OnPop(world, pop.Node);
        var fortune = Pro.Instance.omikujiDatas[3];
        pop.SetResult(fortune.GetContentText().Replace("\n", ""), "InterFish2a", "Item1_3", "Item2_5", "Stamp" + fortune.GetResultType());
        pop.ShowWindow();
    }
}
