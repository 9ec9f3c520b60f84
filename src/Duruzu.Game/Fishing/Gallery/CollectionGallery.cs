using Duruzu.Game.Aquarium;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.Fishing;

/// <summary>
/// The book over the main screen of a player with a few species and three big-tank creatures, or over the chosen
/// save with those entries found where it lacks them (the detail pages show two of them).
/// </summary>
public abstract class BookGallery : AquariumGalleryScreen
{
    protected override void Prepare(StatusManager status)
    {
        if (!TakeSave(status) || status.getTutorialFlg() < 2)
        {
            status.setTutorialFlg(2);
            status.StopMoneyFlg = false;
        }
        // Fish 2 opens the big tank; its capsule tutorial has been seen, so that nothing lies over the book.
        status.DXGachaTutorialFlg = 1;
        foreach (var (fish, count) in new[] { (1, 4), (2, 7), (3, 1), (5, 2), (8, 12), (11, 3) })
            if (status.getCharStock(fish) == 0) status.setCharStock(fish, count);
        // A size only widens the range caught: a save's own largest and smallest stay.
        status.SetFishSize(2, 9);
        status.SetFishSize(2, 6);
        for (int c = 1; c <= 3; c++)
            if (status.getBCharStock(c) == 0) status.setBCharStock(c, 1);
    }
}

public sealed class BookFirstPageGallery : BookGallery
{
    public override string Name => "book-page-01";

    protected override void Settled(MainScene main) => main.collectionPop!.ShowWindow();
}

/// <summary>The last page: seven cards, the last five places empty.</summary>
public sealed class BookLastPageGallery : BookGallery
{
    public override string Name => "book-page-20";

    protected override void Settled(MainScene main)
    {
        var book = (CollectionPop)main.collectionPop!;
        book.ShowWindow();
        Step(main.World, 90);
        book.SetPageData(book.pageMax);
    }
}

/// <summary>The detail page of an owned entry over the book.</summary>
public abstract class BookDetailGalleryBase : BookGallery
{
    protected abstract int Entry { get; }

    protected override void Settled(MainScene main)
    {
        var book = (CollectionPop)main.collectionPop!;
        book.ShowWindow();
        Step(main.World, 90);
        book.detailPop.SetIndex(Entry);
        book.detailPop.ShowWindow();
    }
}

/// <summary>A tank species, with its largest and smallest catch.</summary>
public sealed class BookDetailGallery : BookDetailGalleryBase
{
    public override string Name => "book-detail";
    protected override int Entry => Pro.Instance.collectionData.getNCharaData(2).GetColIndex();
}

/// <summary>A big-tank creature.</summary>
public sealed class BookDetailBigGallery : BookDetailGalleryBase
{
    public override string Name => "book-detail-big";
    protected override int Entry => Pro.Instance.collectionData.getBCharalData(1).GetColIndex();
}

/// <summary>A full book: the main screen's queue opens the ending by itself; shown once its buttons are in.</summary>
public sealed class EndingGallery : AquariumGalleryScreen
{
    public override string Name => "ending";

    protected override void Prepare(StatusManager status) => OwnEverything(status);

    public static void OwnEverything(StatusManager status)
    {
        status.setTutorialFlg(2);
        status.StopMoneyFlg = false;
        for (int f = 1; f <= Pro.FISH_NUM; f++) status.setCharStock(f, 1);
        for (int c = 1; c <= Pro.BFISH_NUM; c++) status.setBCharStock(c, 1);
        // Everything is owned: the tutorials and the review prompt, which the queue would open first, have long been seen.
        QueueTutorialsSeen(status);
        status.CompFlg = 0;
    }

    protected override void Settled(MainScene main)
    {
        var ending = (CompPop)main.compPop!;
        StepUntil(main.World, () => ending.UIs.ActiveSelf && !ending.isPopAnimationNow, 1800);
    }
}

/// <summary>A second completion, opened by hand, in the middle of its first block.</summary>
public sealed class EndingTypingGallery : AquariumGalleryScreen
{
    public override string Name => "ending-second-typing";

    protected override void Prepare(StatusManager status)
    {
        EndingGallery.OwnEverything(status);
        status.CompFlg = 3;
    }

    protected override void Settled(MainScene main)
    {
        MainEngine.Instance.statusManager.CompFlg = 1;
        main.compPop!.ShowWindow();
        Step(main.World, 330);
    }
}
