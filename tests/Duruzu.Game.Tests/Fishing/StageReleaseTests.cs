/*
 * Checks the stage selection's cells and the windows opened from it, using the real scene on a
 * headless host. The purchase tests follow one path: a tap on a cell opens the release window, the
 * button takes the money and changes the saved states, and the cell catches up after its effect.
 * The list tests write stocks into Status, then call SetFishTypes or SetStageNo again, because the
 * displays are filled by those calls. Stage numbers start at 1 while StageItemList starts at 0, so
 * stage 2 is StageItemList[1].
 */
using Duruzu.Engine.Drawing;
using Duruzu.Game.Fishing;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.Fishing;

/// <summary>Buying a stage through its cell and the release window, and the looks of the cells and the found-fish list.</summary>
public class StageReleaseTests
{
    /// <summary>
    /// Reads the saved state of a stage by its number. A cell's own stat is a separate copy that
    /// can lag behind it during the release effect.
    /// </summary>
    static int Stat(FishingFixture f, int stage) => f.Status.GetFishingStageStat(stage);

    [Fact]
    public void A_stage_for_sale_is_bought_by_tapping_its_cell_and_the_release_button()
    {
        using var f = new FishingFixture();
        double cost = Pro.Instance.fStageDataList[2]!.GetReleaseCost();
        // The extra 500 must be what remains after the purchase, which shows that exactly the cost
        // was taken.
        f.Status.money = cost + 500;
        var cell = f.Scene.StageItemList[1].Require<FStageItem>();
        Assert.Equal((int)Pro.FSTAGE_STAT.UNRELEASED, cell.stat);
        // The money was set after the cell was built, so the cell gets 65 steps to notice that it
        // can be afforded before its mark is read.
        f.Host.Step(65);
        Assert.True(cell.AttentionMark.ActiveSelf);

        f.Host.Click(f.Scene.StageItemList[1].Find("ClickArea")!);
        var pop = f.Scene.releasePop;
        f.Host.StepUntil(() => !pop.isPopAnimationNow, 2, "the release window's opening");
        Assert.Equal(1, f.Scene.curStageIndex);
        Assert.False(pop.DisableImg.ActiveSelf);
        // A negative deltaTime means that the money figure has stopped running, which happens once
        // the stage can be afforded.
        Assert.True(pop.deltaTime < 0);
        f.Host.Click(pop.ReleaseButton);

        Assert.Equal(500, f.Status.money, 6);
        Assert.Equal((int)Pro.FSTAGE_STAT.RELEASED, Stat(f, 2));
        // Releasing stage 2 puts stage 3 on sale in the save within the same tap.
        Assert.Equal((int)Pro.FSTAGE_STAT.UNRELEASED, Stat(f, 3));
        Assert.Contains(f.Shell.Log.Lines, l => l.Contains("stage released", StringComparison.Ordinal));
        // The cell turns open under the full flash; the next cell goes on sale at once.
        Assert.Equal((int)Pro.FSTAGE_STAT.UNRELEASED, f.Scene.StageItemList[2].Require<FStageItem>().stat);
        // The save already says RELEASED, but the bought cell changes only during its effect, so
        // its stat is read after a second.
        f.Host.StepSeconds(1);
        Assert.Equal((int)Pro.FSTAGE_STAT.RELEASED, cell.stat);
        Assert.False(cell.ReleaseEffect.ActiveSelf);
        Assert.False(pop.Pop.ActiveSelf);

        // The same tap on an open stage selects it and cross-fades to the play face instead of
        // opening the release window.
        f.Host.Click(f.Scene.StageItemList[1].Find("ClickArea")!);
        f.Host.StepUntil(() => !f.Scene.isChangingType, 3, "the cross-fade");
        Assert.Equal(2, f.Scene.selectedStageNo);
        Assert.Empty(f.Shell.World.MissingAssets);
    }

    [Fact]
    public void Without_the_money_the_button_is_covered_and_the_figure_runs_until_the_money_comes()
    {
        using var f = new FishingFixture();
        double cost = Pro.Instance.fStageDataList[2]!.GetReleaseCost();
        f.Status.money = 0;
        f.Host.Click(f.Scene.StageItemList[1].Find("ClickArea")!);
        var pop = f.Scene.releasePop;
        f.Host.StepUntil(() => !pop.isPopAnimationNow, 2, "the release window's opening");
        Assert.True(pop.DisableImg.ActiveSelf);
        // The cover lies over the button and takes the tap.
        f.Host.Click(Engine.Hosting.HeadlessHost.CentreOf(pop.ReleaseButton));
        Assert.Equal((int)Pro.FSTAGE_STAT.UNRELEASED, Stat(f, 2));

        // Exactly the cost is enough: the cover goes at equality, not only above it.
        f.Status.money = cost;
        f.Host.StepSeconds(0.6f);
        Assert.False(pop.DisableImg.ActiveSelf);
        Assert.True(pop.deltaTime < 0);
        string shown = pop.CurrentMoneyText.Text;
        // More money after the figure has stopped must leave the text alone. Three times the cost
        // makes any further run visible.
        f.Status.money = cost * 3;
        f.Host.StepSeconds(1);
        Assert.Equal(shown, pop.CurrentMoneyText.Text);
    }

    [Fact]
    public void Cells_show_their_state_and_the_found_fish_list_marks_only_biting_species_of_an_open_stage()
    {
        using var f = new FishingFixture();
        var list = Pro.Instance.GetGettableFishList(1);
        // Two of each species completes stage 1's book, which gives the complete mark and equal
        // numbers on both sides of the slash.
        foreach (int fish in list) f.Status.setCharStock(fish, 2);
        f.Status.SetFishingStageStat(3, (int)Pro.FSTAGE_STAT.LOCKED);
        var cells = f.Scene.StageItemList.Select(n => n.Require<FStageItem>()).ToList();
        // Writing to Status does not redraw the cells; SetStageNo makes each one read its state
        // and counts again.
        foreach (var c in cells) c.SetStageNo(c.stageNo);
        Assert.True(cells[0].CompMark.Node.ActiveSelf);
        Assert.Equal(list.Count + "/" + list.Count, cells[0].CompNumTextLabel.Text);
        // A locked cell shows "You can't go yet" in place of its name and hides its fish button,
        // while a cell for sale hides the name label altogether.
        Assert.Equal("まだいけません", cells[2].StageNameText.Require<Label>().Text);
        Assert.False(cells[2].FishesButton.ActiveSelf);
        Assert.False(cells[1].StageNameText.ActiveSelf);

        // From a cell: no marks. From the play face: the species that can bite now.
        f.Host.Click(cells[0].FishesButton);
        f.Host.Step(2);
        var pop = f.Scene.foundFishPop;
        Assert.True(pop.Pop.ActiveSelf);
        Assert.All(Enumerable.Range(0, list.Count), i => Assert.False(pop.GetIsNow(i)));
        // An index past the last species gives -1, which marks an empty slot.
        Assert.Equal(-1, pop.GetFishType(list.Count));
        // Two species share a row and an odd one takes a row of its own: five species give (5 + 1)
        // / 2 = 3 rows.
        Assert.Equal((list.Count + 1) / 2, pop.iScroll.Range);
        var slot = pop.iScroll.itemList.First!.Value.Require<FoundFishLineItem>().items[0];
        Assert.Equal("2匹", slot.Default_CountText.Text);
        // The second argument lists the species that can bite now, so only the first slot gets the
        // mark.
        pop.SetFishTypes(1, [list[0]], false);
        Assert.True(pop.GetIsNow(0));
        Assert.False(pop.GetIsNow(1));
        // A stock of zero counts as not caught: the slot shows question marks and hides its normal
        // content once the list is filled again.
        f.Status.setCharStock(list[1], 0);
        pop.SetFishTypes(1, [], false);
        var second = pop.iScroll.itemList.First!.Value.Require<FoundFishLineItem>().items[1];
        Assert.Equal("? ? ? ? ? ? ?", second.NameText.Text);
        Assert.False(second.Default.ActiveSelf);
    }

    [Fact]
    public void The_found_fish_window_fits_its_rows_so_that_a_short_stage_leaves_no_empty_band_and_shows_every_row_unpaged()
    {
        using var f = new FishingFixture();
        var pop = f.Scene.foundFishPop;
        var panel = pop.PopItems.Find("Panel")!.Require<Image>();
        // Per row count: the space from the last row's foot to the close button, and from the button to the panel's foot.
        var gaps = new Dictionary<int, (float, float)>();
        for (int stage = 1; stage <= Pro.FISHING_STAGE_NUM; stage++)
        {
            pop.SetFishTypes(stage, [], true);
            int rows = (Pro.Instance.GetGettableFishList(stage).Count + 1) / 2;
            var list = pop.iScroll.Node.Require<UiRect>().Size;
            // The list's Y is its centre and Y grows upwards, so half the height is added to reach
            // the top edge, from which the rows are counted down.
            float listTop = pop.iScroll.Node.Y + list.Y / 2;
            // Every row shows at once, so there is nothing to page to and no page button that would do nothing.
            Assert.True(rows * FoundFishLineItem.RowHeight <= list.Y, $"stage {stage}: {rows} rows in a list {list.Y} high");
            Assert.False(pop.PageDownButton.ActiveSelf);
            Assert.False(pop.PageUpButton.ActiveSelf);
            // Stages with the same row count share one entry. The second gap adds half the panel's
            // height because the panel's foot lies that far below its centre.
            gaps[rows] = (listTop - rows * FoundFishLineItem.RowHeight - pop.CloseButton.Y, pop.CloseButton.Y + panel.Rect.Size.Y / 2);
        }
        // The four-row list is the yardstick for the others. At least two different row counts are
        // needed, or the comparison would only match an entry with itself.
        Assert.Contains(4, gaps.Keys);
        Assert.True(gaps.Count > 1, "the stages have lists of different lengths");
        Assert.All(gaps.Values, g => Assert.Equal(gaps[4], g));
    }

    [Fact]
    public void Every_species_name_in_the_found_fish_list_stands_clear_of_its_picture_caught_or_not()
    {
        using var f = new FishingFixture();
        var pop = f.Scene.foundFishPop;
        // Counts the slots measured, so that loops which find no active slot cannot pass
        // unnoticed.
        int checkedSlots = 0;
        foreach (int owned in new[] { 3, 0 })
            for (int stage = 1; stage <= Pro.FISHING_STAGE_NUM; stage++)
            {
                foreach (int fish in Pro.Instance.GetGettableFishList(stage)) f.Status.setCharStock(fish, owned);
                pop.SetFishTypes(stage, [], true);
                pop.ShowWindow();
                // The rows and texts are measured after two steps, once the newly filled window
                // has been updated.
                f.Host.Step(2);
                var rows = pop.iScroll.itemList.Select(row => row.Require<FoundFishLineItem>());
                foreach (var slot in rows.Where(r => r.Node.ActiveSelf).SelectMany(r => r.items).Where(s => s.Node.ActiveSelf))
                {
                    checkedSlots++;
                    var picture = slot.CharaImage.Require<Image>();
                    var (_, hi) = picture.DrawnBounds;
                    // The picture's bounds are local, so the upper corner goes through the world
                    // matrix to be comparable with the label's world bounds.
                    float pictureRight = System.Numerics.Vector2.Transform(hi, slot.CharaImage.WorldMatrix).X;
                    // The name, and the note of a species not caught yet, as drawn: centred in their boxes, shrunk to fit.
                    Label[] notes = owned > 0 ? [slot.NameText] : [slot.NameText, slot.New.FindDeep("NewText")!.Require<Label>()];
                    foreach (var text in notes)
                    {
                        var (a, b) = text.Rect.WorldBounds;
                        // The text is centred, so its left edge is the box's centre minus half the
                        // drawn width. A box from 100 to 300 with a preferred width of 240 shrunk
                        // by 0.5 starts at 200 - 60 = 140.
                        float textLeft = (a.X + b.X) / 2 - text.PreferredSize.X * text.FitScale() / 2;
                        Assert.True(textLeft >= pictureRight,
                            $"stage {stage}: \"{text.Text}\" starts at {textLeft}, within the picture {picture.SpriteName} ending at {pictureRight}");
                    }
                }
            }
        // Two passes over the stages must give at least one slot per stage in each.
        Assert.True(checkedSlots >= 2 * Pro.FISHING_STAGE_NUM, $"{checkedSlots} slots looked at");
    }

    [Fact]
    public void The_plain_list_shows_a_stage_one_species_a_row_and_hides_the_rows_past_it()
    {
        using var f = new FishingFixture();
        var list = Pro.Instance.GetGettableFishList(1);
        // Only the second species is caught, so row 1 must show a name and row 2 the unknown
        // label.
        f.Status.setCharStock(list[1], 1);
        var pop = f.Scene.fishListPop;
        pop.SetStageNo(1);
        // The window keeps a fixed set of rows; those past the stage's last species are switched
        // off.
        Assert.All(pop.fishItems[list.Count..], row => Assert.False(row.Node.ActiveSelf));
        Assert.True(pop.fishItems[1].NameText.Node.ActiveSelf);
        Assert.Equal(Pro.Instance.GetCharaName(list[1]), pop.fishItems[1].NameText.Text);
        Assert.True(pop.fishItems[2].UnknownNameText.Node.ActiveSelf);
        Assert.False(pop.fishItems[2].NameText.Node.ActiveSelf);
    }
}
