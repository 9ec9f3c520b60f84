using Duruzu.Game.State;

namespace Duruzu.Game.Shell;

/// <summary>The collection share of a big-tank creature, as the collection detail page prepares it.</summary>
public sealed class CollectionShareGallery : ShareGallery<CollectionSharePop>
{
    public override string Name => "shell-share-collection";
    protected override void Prepare(CollectionSharePop pop) => pop.SetBFish(Pro.Instance.GetBFishName(1), 1);
}

/// <summary>The capsule share of a drawn big-tank creature.</summary>
public sealed class GachaShareGallery : ShareGallery<GachaSharePop>
{
    public override string Name => "shell-share-gacha";
    protected override void Prepare(GachaSharePop pop) => pop.SetBFish(Pro.Instance.GetBFishName(2), 2);
}

/// <summary>The golden-boot share of a tank object, as the golden-boot window prepares it.</summary>
public sealed class ObjeShareGallery : ShareGallery<ObjeSharePop>
{
    public override string Name => "shell-share-obje";
    protected override void Prepare(ObjeSharePop pop) => pop.SetItem(Pro.Instance.objeDatas[1]!.GetName(), "オブジェ01");
}

/// <summary>The share of a developed souvenir, standing on the card's middle row.</summary>
public sealed class OmiyageShareGallery : ShareGallery<OmiyageSharePop>
{
    public override string Name => "shell-share-omiyage";
    protected override void Prepare(OmiyageSharePop pop) => pop.SetItem(Pro.Instance.bonusItems[15]!.GetNames()[0], "アシカボール");
}

/// <summary>The fish-fortune share, with the fish, the fortune picture, the lucky item and the stamp of one draw.</summary>
public sealed class InterShareGallery : ShareGallery<InterSharePop>
{
    public override string Name => "shell-share-inter";

    protected override void Prepare(InterSharePop pop)
    {
        var fortune = Pro.Instance.omikujiDatas[3];
        pop.SetResult(fortune.GetContentText().Replace("\n", ""), "InterFish2a", "Item1_3", "Item2_5", "Stamp" + fortune.GetResultType());
    }
}
