/*
 * Drives the book and the ending through a headless aquarium screen, mostly by clicking the real
 * buttons and stepping frames until each window has settled. Ownership is written straight into
 * the saved status, either before the main screen is entered or while the book is already loaded.
 * The ending tests fill every stock so that the ending comes up by itself, or open the window
 * directly when only its fish rows matter. Captures are completed by hand, since the share window
 * waits for a picture.
 */
using Duruzu.Engine.Drawing;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Fishing;
using Duruzu.Game.State;
using Duruzu.Game.Tests.Aquarium;

namespace Duruzu.Game.Tests.Fishing;

/// <summary>The collection book from the main screen's button, its detail page and the completion ending of a full book.</summary>
public class BookTests
{
    /// <summary>
    /// The index counts from 1 over the whole book while the cards count from 0 within a page, so
    /// index - 1 finds a card only while page 1 is showing.
    /// </summary>
    static int ColIndexOfFish(int fish) => Pro.Instance.collectionData.getNCharaData(fish).GetColIndex();

    [Fact]
    public void The_book_shows_owned_entries_and_its_detail_page_walks_every_owned_entry_even_one_won_after_the_last_opening()
    {
        using var f = new AquariumFixture();
        var main = f.Enter(s =>
        {
            // Three fish are put in stock without any recorded size, which gives the detail page a
            // count to show but no size.
            s.setCharStock(2, 3);
            s.setBCharStock(1, 1);
            // Seen: the accessory tutorial would otherwise follow the first big-tank creature.
            s.AcceTutFlg = 1;
        });
        f.Host.Click(main.uiMng.CollectionButton);
        var book = (CollectionPop)main.collectionPop!;
        // Cards are read and clicked only after the opening animation has ended; the same wait
        // comes before each use of the detail page.
        f.Host.StepUntil(() => !book.isPopAnimationNow, 3, "the book's opening");
        Assert.Equal(1, book.curPage);
        Assert.False(book.LeftButton.ActiveSelf);
        var cards = book.colThumbnails;
        Assert.Equal("No.001", cards[0].NoText.Text);
        Assert.Equal(1, cards[ColIndexOfFish(2) - 1].stat);
        Assert.Equal("？ ？ ？ ？ ？", cards[ColIndexOfFish(3) - 1].NameText.Text);

        // A locked card does nothing; an owned one opens its page.
        f.Host.Click(cards[ColIndexOfFish(3) - 1].TouchArea);
        Assert.False(book.detailPop.Pop.ActiveSelf);
        f.Host.Click(cards[ColIndexOfFish(2) - 1].TouchArea);
        var detail = book.detailPop;
        f.Host.StepUntil(() => !detail.isPopAnimationNow, 2, "the detail page's opening");
        Assert.Equal(Pro.Instance.GetCharaName(2), detail.NameText.Text);
        Assert.Equal("3 匹", detail.Normal_CountText.Text);
        // Owned but never caught on a line: no size to show.
        Assert.Equal(CollectionDetailPop.NoSizeText, detail.MaxSizeText.Text);
        Assert.Equal(CollectionDetailPop.NoSizeText, detail.MinSizeText.Text);
        // Kept from before species 3 is owned, to show later that the detail page counts its
        // entries afresh on each opening.
        int before = detail.pageMax;
        f.Host.Click(detail.CloseButton);
        f.Host.StepSeconds(0.6f);

        // Species 3 comes while the book is loaded: the next page fill shows it, and its neighbour's page reaches it.
        f.Status.setCharStock(3, 1);
        // One recorded size serves as both the largest and the smallest, so both texts must read
        // 12cm.
        f.Status.SetFishSize(3, 12);
        f.Host.Click(book.RightButton);
        f.Host.StepSeconds(1);
        f.Host.Click(book.LeftButton);
        f.Host.StepSeconds(1);
        Assert.Equal(1, cards[ColIndexOfFish(3) - 1].stat);
        f.Host.Click(cards[ColIndexOfFish(2) - 1].TouchArea);
        f.Host.StepUntil(() => !detail.isPopAnimationNow, 2, "the detail page's opening");
        // Exactly one more entry can be reached, the newly owned species 3, and one step to the
        // right from species 2 lands on it.
        Assert.Equal(before + 1, detail.pageMax);
        f.Host.Click(detail.RightButton);
        Assert.Equal(Pro.Instance.GetCharaName(3), detail.NameText.Text);
        Assert.Equal(BookEntry.NoText(ColIndexOfFish(3)), detail.NoText.Text);
        Assert.Equal("12cm", detail.MaxSizeText.Text);
        Assert.Equal("12cm", detail.MinSizeText.Text);
        Assert.Empty(f.Shell.World.MissingAssets);
    }

    /// <summary>
    /// A page holds 12 entries, so page 20 starts at 19 × 12 + 1 = 229. The last seven entries fill
    /// cards 0 to 6, and the cards from 7 on must be switched off.
    /// </summary>
    [Fact]
    public void The_last_page_shows_entries_229_to_235_and_hides_the_rest()
    {
        using var f = new AquariumFixture();
        var main = f.Enter();
        var book = (CollectionPop)main.collectionPop!;
        book.ShowWindow();
        f.Host.StepSeconds(1.2f);
        book.SetPageData(20);
        f.Host.StepSeconds(1);
        Assert.Equal("No.229", book.colThumbnails[0].NoText.Text);
        Assert.Equal("No.235", book.colThumbnails[6].NoText.Text);
        Assert.All(book.colThumbnails[7..], c => Assert.False(c.Node.ActiveSelf));
        Assert.False(book.RightButton.ActiveSelf);
    }

    /// <summary>
    /// The saved flag picks the wording: 0 gives the first thanks, 1 the second. Either way the
    /// flag stands at 3 once the ending is up.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_full_book_opens_the_ending_which_types_its_thanks_brings_its_buttons_back_after_a_share_and_closes_to_the_music(int compFlg, bool second)
    {
        using var f = new AquariumFixture();
        var title = f.Shell.StartToTitle();
        // Species numbers start at 1 and include the last one; a single gap in either loop would
        // leave the book incomplete.
        for (int i = 1; i <= Pro.FISH_NUM; i++) f.Status.setCharStock(i, 1);
        for (int c = 1; c <= Pro.BFISH_NUM; c++) f.Status.setBCharStock(c, 1);
        // Seen, so that the queue ends with the ending.
        f.Status.AcceTutFlg = 1;
        f.Status.DXGachaTutorialFlg = 1;
        f.Status.ReviewFlg = 1;
        f.Status.setTutorialFlg(2);
        // Set before the start button is clicked, so that the main screen finds the flag and the
        // full book together when it opens.
        f.Status.CompFlg = compFlg;
        f.Status.BGMType = 1;
        f.Host.StepSeconds(0.6f);
        f.Host.Click(title.StartButton);
        f.Shell.SettleChange();
        var main = f.Main;
        var ending = (CompPop)main.compPop!;
        f.Host.StepUntil(() => ending.Pop.ActiveSelf, 10, "the ending");
        // The flag has already moved on while the window is still open, so it does not depend on
        // the player closing the ending.
        Assert.Equal(3, f.Status.CompFlg);
        Assert.Equal(second, ending.is2ndComp);

        f.Host.StepUntil(() => ending.UIs.ActiveSelf && !ending.isPopAnimationNow, 30, "the ending's buttons");
        var first = second ? CompPop.message1_2 : CompPop.message1;
        Assert.Equal(first, ending.AnimeText1s.Select(t => t.Text));
        Assert.Equal(CompPop.message2, ending.AnimeText2s.Select(t => t.Text));

        f.Host.Click(ending.ShareButton);
        // The buttons go away as soon as sharing is asked for, before the capture is delivered,
        // which keeps them out of the picture.
        Assert.False(ending.UIs.ActiveSelf);
        // The host renders the capture at the end of the frame; here the test hands over the screen.
        Assert.Single(f.Shell.World.Captures.Take()).Done(new Engine.Drawing.CapturedImage(640, 1120, new byte[640 * 1120 * 4]));
        f.Host.StepUntil(() => !ending.sharePop.isPopAnimationNow && ending.sharePop.Pop.ActiveSelf, 3, "the share window");
        f.Host.Click(ending.sharePop.CloseButton);
        f.Host.StepSeconds(0.8f);
        Assert.True(ending.UIs.ActiveSelf);

        f.Host.Click(ending.CloseButton);
        f.Host.StepSeconds(0.8f);
        Assert.False(ending.Pop.ActiveSelf);
        Assert.False(main.isPopNow);
        Assert.Contains(f.Shell.Log.Lines, l => l.Contains("playBGM(): BGM_1", StringComparison.Ordinal));
        Assert.Empty(f.Shell.World.MissingAssets);
    }

    /// <summary>
    /// The ending is a full screen of its own: the banner closes while it is up, so that it covers neither the buttons
    /// nor the screenshot, and comes back with the aquarium; each line of the thanks keeps clear of the screen's edges.
    /// </summary>
    [Fact]
    public void The_ending_stands_clear_of_the_banner_its_screenshot_holds_no_ad_and_its_lines_keep_margins()
    {
        using var f = new AquariumFixture(standIns: true);
        var main = f.Enter(s =>
        {
            for (int i = 1; i <= Pro.FISH_NUM; i++) s.setCharStock(i, 1);
            for (int c = 1; c <= Pro.BFISH_NUM; c++) s.setBCharStock(c, 1);
            s.AcceTutFlg = 1;
        }, settle: false);
        var world = f.Host.World;
        var ending = (CompPop)main.compPop!;
        f.Host.StepUntil(() => ending.UIs.ActiveSelf && !ending.isPopAnimationNow, 30, "the ending's buttons");
        // Looks through the labels being drawn for any that belongs to an ad. The same search must
        // succeed at the end of the test, which shows that finding nothing here means something.
        Assert.DoesNotContain(Drawn.Labels(world), Drawn.IsAd);

        const float margin = 40;
        foreach (var line in ending.AnimeText1s.Concat(ending.AnimeText2s))
        {
            // Half the text's width plus its outline is how far a centred line reaches to each
            // side. On a screen 640 wide the limit is 320 - 40 = 280, and the line must also fit
            // its own rectangle.
            float half = line.PreferredSize.X / 2 + line.OutlineWidth;
            Assert.InRange(half, 0, line.Rect.Width / 2);
            Assert.InRange(half, 0, world.Screen.Size.X / 2 - margin);
        }

        f.Host.Click(ending.ShareButton);
        // Checked while the capture is still pending, because what is drawn at this moment is what
        // the screenshot would hold.
        Assert.DoesNotContain(Drawn.Labels(world), Drawn.IsAd);
        // Exactly one capture may be pending. The blank picture needs four bytes for each pixel,
        // 640 × 1120 × 4 in all.
        Assert.Single(world.Captures.Take()).Done(new CapturedImage(640, 1120, new byte[640 * 1120 * 4]));
        f.Host.StepUntil(() => !ending.sharePop.isPopAnimationNow && ending.sharePop.Pop.ActiveSelf, 3, "the share window");
        f.Host.Click(ending.sharePop.CloseButton);
        f.Host.StepSeconds(0.8f);
        f.Host.Click(ending.CloseButton);
        f.Host.StepSeconds(0.8f);
        Assert.False(ending.Pop.ActiveSelf);
        Assert.Contains(Drawn.Labels(world), Drawn.IsAd);
    }

    [Fact]
    public void The_ending_rows_wrap_at_600_keeping_their_spacing_and_still_species_keep_their_frame()
    {
        using var f = new AquariumFixture();
        var main = f.Enter();
        var ending = (CompPop)main.compPop!;
        ending.ShowWindow();
        f.Host.StepSeconds(9);
        // Sorted by position, because a fish that wraps to the other end no longer stands in list
        // order.
        var xs = ending.fishList1.Select(p => p.Node.X).Order().ToList();
        Assert.All(xs, x => Assert.InRange(x, -600, 600));
        // Each position is paired with the next one to its right, so a fish put back at the wrong
        // distance after wrapping shows up as a gap other than 200.
        Assert.All(xs.Zip(xs.Skip(1)), p => Assert.Equal(200, p.Second - p.First, 2));
        Assert.All(ending.fishList2, p => Assert.InRange(p.Node.X, -600, 600));

        var still = ending.fishList1[0];
        still.SetType(25);
        // Read after the type is set, so that the later comparison is with this species' own frame
        // and not the previous one's.
        string? frame = still.image.SpriteName;
        f.Host.StepSeconds(1.2f);
        Assert.Equal(frame, still.image.SpriteName);
    }
}
