using Duruzu.Engine.Tweens;
using Duruzu.Game.State;

namespace Duruzu.Game.Fishing;

/// <summary>A trip of five fish, two of them first catches, ended with the back button.</summary>
public class FishingResultGallery : FishingGallery
{
    public override string Name => "fishing-result";
    protected override int Stage => 1;
    public override int Steps => 520;

    /// <summary>The trip's catches (fish, size in cm) and the kinds among them caught for the first time.</summary>
    protected virtual (int Fish, int Size)[] Trip => [(1, 12), (2, 30), (3, 18), (2, 28), (5, 40)];
    protected virtual int[] FirstCatches => [2, 5];

    protected override void Open(FishingScene fishing)
    {
        fishing.hitList = [.. Trip.Select(c => c.Fish)];
        fishing.sizeList = [.. Trip.Select(c => c.Size)];
        fishing.newListTotal.AddRange(FirstCatches);
        fishing.fishingCnt = 2;
        fishing.ShowResultPop();
    }
}

public sealed class FishingResultDetailGallery : FishingResultGallery
{
    public override string Name => "fishing-result-detail";

    protected override void Open(FishingScene fishing)
    {
        base.Open(fishing);
        fishing.detailPop!.SetHitList(fishing.hitList!, fishing.sizeList!);
        fishing.detailPop.ShowWindow();
    }
}

/// <summary>The result's share: the boat with the trip's five fish in its bucket, framed on the stage's sky and sea.</summary>
public class FishingResultShareGallery : FishingResultGallery
{
    public override string Name => "fishing-result-share";
    public override int Steps => 200;

    protected override void Open(FishingScene fishing)
    {
        base.Open(fishing);
        var fm = fishing.fm;
        // The bucket holds the catches the result window counts, so the share's caption agrees with it.
        var catches = fishing.hitList!;
        for (int k = 0; k < catches.Count; k++)
        {
            var fish = fm.MakeFish(fm.Bucket_Back);
            fish.SetType(catches[k], false);
            fish.SetStop();
            fish.Node.LocalPosition2 = new System.Numerics.Vector2(FishingFieldManager.fishPosXs[k], FishingFieldManager.fishPosYs[k]);
            fish.Node.LocalAngle = FishingFieldManager.fishAngles[k];
            fish.SetSG("BG", 81 - k);
            fm.hitTransListTotal.Add(fish.Node);
        }
        fishing.ShowResultSharePop();
    }
}

/// <summary>
/// The result's share of a shorter trip, three fish and no first catch, as the share window shows it among the
/// shell's share windows: its picture is the fishing scene's own capture, as the result window's share button takes it.
/// </summary>
public sealed class ResultShareGallery : FishingResultShareGallery
{
    public override string Name => "shell-share-result";
    protected override (int Fish, int Size)[] Trip => [(1, 14), (3, 20), (1, 9)];
    protected override int[] FirstCatches => [];
}

/// <summary>The boot on the bottom of a stage whose species are all owned, three steps up.</summary>
public sealed class FishingBootGallery : FishingGallery
{
    public override string Name => "fishing-boot";
    protected override int Stage => 1;

    protected override void Prepare(StatusManager status)
    {
        foreach (var f in Pro.Instance.GetGettableFishList(1)) status.setCharStock(f, 1);
        status.SetObjePos(1, 3);
    }
}

/// <summary>The object window at a moment of its timeline, or its closing view.</summary>
public abstract class ObjeGetGallery : FishingGallery
{
    protected override int Stage => 1;
    protected virtual bool Closing => false;

    /// <summary>Seconds into the timeline at which the window is held still, or none to let it run.</summary>
    protected virtual float HoldAt => -1;

    protected override void Open(FishingScene fishing)
    {
        var pop = fishing.objeGetPop!;
        pop.SetObjeIndex(1);
        pop.ShowWindow();
        if (HoldAt >= 0) pop.Node.Sequence().AppendInterval(ObjeGetPop.StartDelay + HoldAt).AppendCallback(() => pop.World.Tweens.Kill(pop));
        if (Closing) pop.Node.Sequence().AppendInterval(ObjeGetPop.StartDelay + ObjeGetPop.TimelineSeconds + 0.1f).AppendCallback(pop.OnCloseButton1);
    }
}

public sealed class ObjeGetBootGallery : ObjeGetGallery { public override string Name => "fishing-objeget-boot"; public override int Steps => 400; protected override float HoldAt => 1.47f; }
public sealed class ObjeGetRevealGallery : ObjeGetGallery { public override string Name => "fishing-objeget"; public override int Steps => 700; }
public sealed class ObjeGetClosingGallery : ObjeGetGallery { public override string Name => "fishing-objeget-closing"; public override int Steps => 760; protected override bool Closing => true; }

/// <summary>The rods on their way with half of the cool time left.</summary>
public abstract class RodsGallery : FishingGallery
{
    protected override void Prepare(StatusManager status)
    {
        status.SetRodCnt(0);
        status.RodCoolTime = Pro.ROD_COOL_TIME_MSEC / 2;
    }
}

public sealed class RodRecoverGallery : RodsGallery
{
    public override string Name => "fishing-rod-recover";
    protected override void Open(FishingScene fishing) => fishing.OnKaihukuButton();
}

public sealed class RodEmptyGallery : RodsGallery
{
    public override string Name => "fishing-rod-empty";
    protected override int Stage => 1;
    protected override void Open(FishingScene fishing) => fishing.adRecoverPop!.ShowWindow();
}

public sealed class RodEmptyAfterGallery : RodsGallery
{
    public override string Name => "fishing-rod-empty-after";
    protected override int Stage => 1;

    protected override void Open(FishingScene fishing)
    {
        fishing.adRecoverPop!.ShowWindow();
        fishing.adRecoverPop.RewordCallback();
    }
}

public class GoldRodEmptyGallery : FishingGallery
{
    public override string Name => "fishing-goldrod-empty";
    protected override int Stage => 1;

    protected override void Prepare(StatusManager status) => status.SetSpRodCnt(0);

    protected override void Open(FishingScene fishing)
    {
        fishing.SetRodType(true);
        fishing.pRodRecoverPop!.ShowWindow();
    }
}

public sealed class GoldRodAfterGallery : GoldRodEmptyGallery
{
    public override string Name => "fishing-goldrod-after";

    protected override void Open(FishingScene fishing)
    {
        base.Open(fishing);
        fishing.pRodRecoverPop!.RewordCallback();
    }
}

public sealed class ObjeShareGallery : FishingGallery
{
    public override string Name => "fishing-objeget-share";
    protected override int Stage => 1;

    protected override void Open(FishingScene fishing)
    {
        var pop = fishing.objeGetPop!;
        pop.SetObjeIndex(5);
        pop.sharePop.SetItem(pop.nameStr, pop.objSp);
        pop.sharePop.ShowWindow();
    }
}

public sealed class NewFishShareGallery : FishingGallery
{
    public override string Name => "fishing-newfish-share";
    protected override int Stage => 1;

    protected override void Open(FishingScene fishing)
    {
        var pop = (NewGetPop)fishing.newGetPop!;
        pop.sharePop!.SetFish(Pro.Instance.charDatas.getData(2).getName(), Pro.Instance.GetFishSpriteNames(2)[0]);
        pop.sharePop.ShowWindow();
    }
}
