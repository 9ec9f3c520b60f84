using Duruzu.Engine;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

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

/// <summary>
/// The pictures the composing share windows hand to the share sheet, as composed from pixels, side by side: the
/// proof that each layer lands where its window shows it.
/// </summary>
public sealed class SharePicturesGallery : WindowGallery
{
    public override string Name => "shell-share-pictures";

    protected override void Open(World world)
    {
        var pops = new ItemSharePop[]
        {
            Prepared<AcceSharePop>(world, p => p.SetItem("いかり", "もようがえ_いかり")),
            Prepared<NewSharePop>(world, p => p.SetFish(Pro.Instance.GetCharaName(2), Pro.Instance.GetFishSpriteNames(2)[0])),
            Prepared<ObjeSharePop>(world, p => p.SetItem(Pro.Instance.objeDatas[1]!.GetName(), "オブジェ01")),
            Prepared<OmiyageSharePop>(world, p => p.SetItem("アシカボール", "アシカボール")),
            Prepared<ShowSharePop>(world, p => p.SetResult(2, 0)),
            Prepared<CollectionSharePop>(world, p => p.SetBFish(Pro.Instance.GetBFishName(1), 1)),
            Prepared<CollectionSharePop>(world, p => p.SetFish(Pro.Instance.charDatas.getData(12).getName(), 12)),
            Prepared<GachaSharePop>(world, p => p.SetBFish(Pro.Instance.GetBFishName(2), 2)),
            Prepared<InterSharePop>(world, p => p.SetResult("", "InterFish3a", "Item1_7", "Item2_2", "Stamp2")),
        };
        var board = world.Scenes.Active!.CreateRoot("Pictures");
        board.Add<Engine.Drawing.Canvas>().SortingLayer = "Pop";
        for (int i = 0; i < pops.Length; i++)
        {
            if (pops[i].texture is not { } picture) continue;
            string name = "SharePictures/" + i;
            world.Sprites.Register(name, picture);
            float fit = 190f / Math.Max(picture.Width, picture.Height);
            board.With(Kit.Picture(name, picture.Width * fit, picture.Height * fit, "Picture" + i).At(-205 + 205 * (i % 3), 330 - 230 * (i / 3)));
        }
    }

    static T Prepared<T>(World world, Action<T> prepare) where T : ItemSharePop, new()
    {
        var pop = ItemSharePop.Build<T>(typeof(T).Name);
        OnPop(world, pop.Node).SetActive(false);
        prepare(pop);
        return pop;
    }
}
