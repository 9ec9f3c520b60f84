/*
 * Pages through the whole book with one fixed set of cards that are refilled rather than rebuilt.
 * ShowWindow works out the totals on its first run, fills page 1 through SetPageData and then
 * plays the entrance; the arrows call SetPageData for the neighbouring page. CellPage moves the
 * cards and calls back with a card's place and its book number, which goes to that card's
 * SetIndex. A touched card reports its book number, and OnTouchThumbnail opens the detail page
 * built alongside this window.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>
/// The collection book: all 200 tank species and 35 big-tank creatures in book order, twelve cards a page in three
/// columns. Cards are refilled at every page fill, so what they show is always current; an owned card opens its
/// detail page.
/// </summary>
public sealed class CollectionPop : PopWindow
{
    public const int CardsPerPage = 12;
    public ColThumbnail[] colThumbnails = [];
    public Node LeftButton = null!, RightButton = null!, CloseButton = null!;
    public Label CurPageText = null!, MaxPageText = null!;
    public CollectionDetailPop detailPop = null!;
    /// <summary>
    /// indexMax is the last book number; −1 marks that it and pageMax have not been worked out yet.
    /// </summary>
    public int curPage = 1, pageMax, indexMax = -1;
    Sequence? pageChangeSeq;
    public static readonly float[] posXs = [-198.01f, 6.1f, 210.8f];
    static readonly float[] rowYs = [300, 114, -72, -258];

    public static CollectionPop Build(Node parent)
    {
        // Raised a little and kept short enough that the close button stays clear of the footer banner.
        var items = Kit.Window(out var pop, out var bg, "生き物ずかん", (630, 970), "CollectionPop").At(0, 20);
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<CollectionPop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        items.With(Kit.Inset(604, 750, "Pages").At(4, 31));
        w.colThumbnails = [.. Enumerable.Range(0, CardsPerPage).Select(i =>
        {
            var card = ColThumbnail.Build("Card" + i);
            // Cards fill row by row: card 7 has column 7 % 3 = 1 and row 7 / 3 = 2, so it sits at
            // x 6.1, y −72.
            card.Node.At(posXs[i % 3], rowYs[i / 3]);
            items.With(card.Node);
            return card;
        })];
        w.LeftButton = Kit.Button("◀", ButtonColor.Aqua, 84, 64, textSize: 28, name: "LeftButton").At(-230, -378);
        w.RightButton = Kit.Button("▶", ButtonColor.Aqua, 84, 64, textSize: 28, name: "RightButton").At(230, -378);
        var cur = Kit.OutlinedText("1", 30, 70, 44, TextAlign.MiddleRight, "CurPageText").At(-48, -378);
        var max = Kit.OutlinedText("20", 30, 70, 44, TextAlign.MiddleLeft, "MaxPageText").At(48, -378);
        w.CloseButton = Kit.CloseButton(220, 64).At(0, -440);
        items.With(w.LeftButton, w.RightButton, cur, Kit.OutlinedText("/", 30, 30, 44).At(0, -378), max, w.CloseButton);
        (w.CurPageText, w.MaxPageText) = (cur.Require<Label>(), max.Require<Label>());
        w.detailPop = CollectionDetailPop.Build(parent);
        // Subscribed once at build; the cards live on through page turns, so subscribing again on
        // a refill would open the detail page repeatedly for one tap.
        foreach (var card in w.colThumbnails) card.Touched += w.OnTouchThumbnail;
        return w;
    }

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(LeftButton, _ => OnLeftButton());
        cm.addEventListener(RightButton, _ => OnRightButton());
        cm.addEventListener(CloseButton, _ => CloseWindow());
    }

    protected override void onDisabled()
    {
        foreach (var b in new[] { LeftButton, RightButton, CloseButton }) MyClickManager.Instance.removeEventListener(MouseEventType.CLICK, b);
    }

    /// <summary>
    /// Same order as colThumbnails, so place i handed back by CellPage.Turn is also the index of
    /// the card to fill.
    /// </summary>
    Node[] Cards => [.. colThumbnails.Select(c => c.Node)];

    /// <summary>Opens at page 1: the ground fades in, then the cards drift in left to right, top to bottom, 0.05 s apart.</summary>
    public override void ShowWindow()
    {
        // A call during the entrance is dropped; the flag is cleared when the sequence below
        // completes.
        if (isPopAnimationNow) return;
        if (indexMax == -1)
        {
            indexMax = Pro.FISH_NUM + Pro.BFISH_NUM;
            // Division rounded up, so a part-filled last page counts: 235 entries give 246 / 12 =
            // 20 pages, the last starting at 229 and holding seven.
            pageMax = (indexMax + CardsPerPage - 1) / CardsPerPage;
            MaxPageText.Text = pageMax.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        // Comes after the totals, since SetPageData uses indexMax for the cards and pageMax for
        // the right arrow.
        SetPageData(1);
        isPopAnimationNow = true;
        World.Tweens.Kill(PopAnimation.Group(Pop));
        Pop.SetActive(true);
        PopAnimation.Group(Pop).Alpha = 1;
        PopAnimation.Group(PopItems).Alpha = 1;
        PopItems.LocalScale = System.Numerics.Vector2.One;
        var ground = PopAnimation.Group(BG);
        ground.Alpha = 0;
        var seq = World.Tweens.Sequence(this).Insert(0, ground.FadeTo(1, 0.4f));
        CellPage.Enter(seq, Cards, posXs, 0.4f);
        seq.OnComplete(() => isPopAnimationNow = false);
    }

    protected override void OnCloseStarted() => SoundManager.Instance.playSE("NGSE");

    public void SetPageData(int page)
    {
        // Stops a turn still running, so that quick taps do not leave two sequences moving the
        // same cards.
        pageChangeSeq?.Kill();
        curPage = page;
        CurPageText.Text = page.ToString(System.Globalization.CultureInfo.InvariantCulture);
        pageChangeSeq = World.Tweens.Sequence(this);
        // The first book number of the page: page 1 gives 1, page 3 gives 25.
        CellPage.Turn(pageChangeSeq, Cards, posXs, (page - 1) * CardsPerPage + 1, indexMax, (i, entry) => colThumbnails[i].SetIndex(entry));
        LeftButton.SetActive(page != 1);
        RightButton.SetActive(page != pageMax);
    }

    void OnLeftButton()
    {
        if (curPage > 1) SetPageData(curPage - 1);
    }

    void OnRightButton()
    {
        if (curPage < pageMax) SetPageData(curPage + 1);
    }

    void OnTouchThumbnail(int index)
    {
        // The page is chosen before the window shows. Only owned cards raise Touched, and SetIndex
        // reads ownership again to find the entry's place.
        detailPop.SetIndex(index);
        detailPop.ShowWindow();
    }
}
