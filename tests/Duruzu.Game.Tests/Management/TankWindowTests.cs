/*
 * Exercises the tank window in a running aquarium: where it opens, its theme page, its species tab
 * and the page that swaps species between tanks. Two further tests cover the windows for a locked
 * tank and for a rank-up. TankOneOpen prepares two inhabited tanks and taps the first; the tests
 * go on from that open window by pointer or through its methods, and compare pages, tank nodes and
 * the shared status with one another. Waits matter throughout, because pages and windows take time
 * to move in and out. Changes meant to last are read back through AfterRestart.
 */
using System.Numerics;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Management;
using Duruzu.Game.State;
using Duruzu.Game.Tests.Aquarium;
using Xunit;

namespace Duruzu.Game.Tests.Management;

public class TankWindowTests
{
    /// <summary>
    /// The aquarium with species 1 in tank 1 and species 2 and 3 in tank 2, which stands a rank higher, and theme 13
    /// owned; the tank window is opened by a tap on tank 1.
    /// </summary>
    static (AquariumFixture F, MainScene Main, TankManagePop Pop) TankOneOpen(Action<StatusManager>? more = null)
    {
        var f = new AquariumFixture();
        var main = f.Enter(sm =>
        {
            foreach (var fish in new[] { 2, 3 })
            {
                sm.setCharStock(fish, 2);
                sm.SetFishSetTank(fish, Pro.Instance.GetDefaultFishSetTankID(fish));
                sm.newbieFlgs[fish] = 0;
            }
            sm.SetTankLevel(2, 3);
            sm.SetTankThemesAvail(13, 1);
            // The caller's changes run last, so they can override the placing above:
            // SetFishSetTank(2, 1) puts species 2 in tank 1 after its default tank was set.
            more?.Invoke(sm);
        });
        var pop = Assert.IsType<TankManagePop>(main.tankManagePop);
        // Two numberings meet here: GetTankManager counts tanks from 0, while the status and the
        // tank data count from 1. Tank 1 is therefore manager 0.
        f.Host.Click(HeadlessHost.CentreOf(main.tc.GetTankManager(0)!.TouchArea));
        f.Host.StepSeconds(0.6f);
        // The tests start from a window at rest on its default page; a click made during the
        // opening movement could miss its button.
        Assert.True(pop.DefPop.ActiveSelf && !pop.isPopAnimationNow);
        return (f, main, pop);
    }

    [Fact]
    public void The_window_opened_by_a_tap_stands_clear_of_the_tapped_tank()
    {
        var (f, main, pop) = TankOneOpen();
        // A deconstructed variable is not disposed by itself; this extra using declaration
        // disposes the fixture when the test ends.
        using var _ = f;
        float tank = main.tc.GetTankManager(0)!.TouchArea.Position.Y;
        float half = TankManagePop.Height / 2, y = pop.Pop.Position.Y;
        // Both positions are centres in world space, so adding or taking a half height gives an
        // edge. The window may stand on either side of the tank, and touching edges are allowed.
        bool above = y - half >= tank + BesideTank.TankHalfHeight, below = y + half <= tank - BesideTank.TankHalfHeight;
        Assert.True(above || below, $"window {y - half}..{y + half} over the tank at {tank}");
    }

    [Fact]
    public void A_theme_chosen_by_pointer_dresses_the_tank_at_once_and_is_kept_by_the_next_save()
    {
        var (f, main, pop) = TankOneOpen();
        using var _ = f;
        Assert.Equal(Pro.Instance.tankDataList[1]!.GetTankName(), pop.TankNameText.Text);
        f.Host.Click(pop.DefP_TankTab_DUBtn);
        f.Host.StepSeconds(0.7f);
        var themes = pop.tankThemePop;
        // 0 is the default theme and stands first; 13 is the one the setup made available.
        Assert.Equal([0, 13], themes.availThemes);
        Assert.Equal("デフォルト", themes.ThemeNameText.Text);
        f.Host.Click(themes.RightButton);
        // With two themes the first press already leads to 13. The second must neither run past
        // the end nor wrap round to the default.
        f.Host.Click(themes.RightButton);
        f.Host.StepSeconds(0.6f);
        Assert.Equal(-150, themes.ThemeItems.X, 2);
        Assert.Equal(Pro.Instance.GetThemeName(13), themes.ThemeNameText.Text);
        f.Host.Click(themes.DecideButton);
        f.Host.StepSeconds(0.7f);
        Assert.Equal(13, f.Status.GetTankTheme(1));
        Assert.Contains("OKSE", ((Engine.Audio.SilentAudio)f.Host.Audio).Played);
        Assert.True(pop.DefPop.ActiveSelf && !themes.Node.ActiveSelf);
        var decor = main.tc.GetTankManager(0)!.itemArea.Require<ItemContainer>();
        // The order is checked as well as the choice: the ids follow the items array, with hidden
        // items left out.
        Assert.Equal([63, 62, 60, 61], decor.items.Where(i => i.Node.ActiveSelf).Select(i => IdOf(i)).ToArray());
        Assert.Equal(new Vector2(-71.4f, 16.7f), decor.items[1].Node.LocalPosition2);

        // The theme is saved through _deactive here, so the call has to come before the restart
        // that reads it back.
        main._deactive();
        Assert.Equal(13, AfterRestart(f, sm => sm.GetTankTheme(1)));
    }

    /// <summary>
    /// The renderer holds only a sprite name, so the id is found by comparing names over the four
    /// expected ids. A sprite outside them makes First throw, which fails the test.
    /// </summary>
    static int IdOf(ItemSetting item) =>
        new[] { 63, 62, 60, 61 }.First(id => ThemeLayouts.SpriteName(id) == item.MainSpriteRenderer.SpriteName);

    /// <summary>
    /// Borrows the restart helper of ManagementFixture, which works from the shell; read picks the
    /// value to compare out of the status as it stands after the restart.
    /// </summary>
    static T AfterRestart<T>(AquariumFixture f, Func<StatusManager, T> read) => ManagementFixture.AfterRestart(f.Shell, read);

    [Fact]
    public void An_opened_tank_left_without_fish_opens_on_its_note_and_the_next_tank_shows_its_species_again()
    {
        // A save edited by hand: species 1 moved to tank 2, so that tank 1 stands open and empty.
        var (f, main, pop) = TankOneOpen(sm => sm.SetFishSetTank(1, 2));
        using var _ = f;
        var tab = pop.fishTabDisplay;
        Assert.Empty(pop.fishList);
        f.Host.Click(pop.DefP_FishTab);
        // ActiveInTree also requires active parents, so the note is on view and not merely
        // switched on inside a hidden page.
        Assert.True(tab.EmptyNote.ActiveInTree);
        Assert.False(tab.Species.ActiveSelf);
        // Where the change button stands on a tank with fish, a click opens no reassignment page.
        f.Host.Click(HeadlessHost.CentreOf(tab.ChangeButton));
        // The same wait is enough for the page to open in the swap tests, so its absence here is
        // not a matter of time.
        f.Host.StepSeconds(0.7f);
        Assert.False(pop.fishChangePop.Node.ActiveSelf);

        f.Host.Click(pop.CloseButton);
        f.Host.StepSeconds(0.4f);
        f.Host.Click(HeadlessHost.CentreOf(main.tc.GetTankManager(1)!.TouchArea));
        f.Host.StepSeconds(0.6f);
        f.Host.Click(pop.DefP_FishTab);
        // The same window object now serves tank 2, so the empty list and the note left from tank
        // 1 must both be replaced. Species 1 is listed here because the setup moved it.
        Assert.Equal([1, 2, 3], pop.fishList);
        Assert.True(tab.Species.ActiveInTree && !tab.EmptyNote.ActiveSelf);
        Assert.Equal(Pro.Instance.charDatas.getData(1).getName(), tab.NameText.Text);
    }

    [Fact]
    public void A_swap_by_pointer_exchanges_the_tanks_saves_and_shows_the_new_incomes_everywhere()
    {
        var (f, main, pop) = TankOneOpen();
        using var _ = f;
        f.Host.Click(pop.DefP_FishTab);
        f.Host.Click(pop.fishTabDisplay.ChangeButton);
        f.Host.StepSeconds(0.7f);
        var page = pop.fishChangePop;
        Assert.True(page.Node.ActiveSelf && !pop.DefPop.ActiveSelf);
        Assert.Equal(FishChangePop.WorldY, page.Node.Position.Y, 2);
        // Species 1 fills the chosen slot and so is not offered in exchange for itself.
        Assert.Equal([2, 3], page.targetTypes);
        var firstRow = page.iScroll.itemList.First!.Value.Require<FishChangeItem>();
        Assert.Equal(2, firstRow.fishType);
        f.Host.Press(HeadlessHost.CentreOf(firstRow.SelectButton));
        f.Host.Release(HeadlessHost.CentreOf(firstRow.SelectButton));
        f.Host.StepSeconds(0.6f);
        var decide = page.cdPop;
        Assert.True(decide.Pop.ActiveSelf);
        // itemA is the species leaving the slot and itemB the one coming in.
        Assert.Equal((1, 2), (decide.itemA.fishType, decide.itemB.fishType));
        f.Host.Click(decide.DecideButton);
        f.Host.StepSeconds(0.6f);

        Assert.Equal((2, 1), (f.Status.GetFishSetTank(1), f.Status.GetFishSetTank(2)));
        Assert.Contains(f.Shell.Log.Lines, l => l.Contains("魚入れ替え"));
        // The slot now holds the species that moved in; the list offers species 1 at its income in the higher tank.
        Assert.Equal(2, page.curFishTypes.Single());
        var slot = page.leftItems[0];
        Assert.Equal(Pro.Instance.GetFishSpriteNames(2)[0], slot.CharaImage.Require<Engine.Drawing.Image>().SpriteName);
        Assert.Equal(Pro.Instance.charDatas.getData(2).getName(), slot.NameText.Text);
        // The row is looked up by species, because the offer has changed with the swap: species 1
        // is now a candidate and species 2 is not.
        var row1 = page.iScroll.itemList.Select(n => n.Require<FishChangeItem>()).First(r => r.fishType == 1);
        Assert.Equal(LevelUpPurchase.Rich(f.Status.GetCharaSpec(1, 0), LevelUpPurchase.PriceColor), row1.MoneyText.Text);
        // TankSpec is the figure held by the tank in the scene, so comparing it with the status
        // catches a tank that was not told of the swap.
        Assert.Equal(f.Status.GetTankSpeck(1), main.tc.GetTankManager(0)!.TankSpec);
        Assert.Equal(f.Status.GetTankSpeck(2), main.tc.GetTankManager(1)!.TankSpec);

        f.Host.Click(page.CloseButton);
        f.Host.StepSeconds(0.7f);
        Assert.Equal([2], pop.fishTabDisplay.fishList);
        Assert.Equal(LevelUpPurchase.Rich(f.Status.GetTankSpeck(1), LevelUpPurchase.PriceColor) + "/秒", pop.TankAbiText.Text);
        // Unlike the theme test, nothing calls _deactive before this restart: the swap must have
        // reached the save by now.
        Assert.Equal((2, 1), AfterRestart(f, sm => (sm.GetFishSetTank(1), sm.GetFishSetTank(2))));
    }

    [Fact]
    public void After_a_swap_a_candidate_row_that_keeps_its_species_shows_its_income_in_its_new_tank()
    {
        // Tank 1 holds species 1 and 2; species 3 lives in tank 2, a rank higher.
        var (f, main, pop) = TankOneOpen(sm => sm.SetFishSetTank(2, 1));
        using var _ = f;
        pop.ShowChangePop();
        f.Host.StepSeconds(0.7f);
        var page = pop.fishChangePop;
        Assert.Equal([2, 3], page.targetTypes);
        // The row object is kept across the swap, so that the checks below look at the very row
        // that was on view before it.
        var row3 = page.iScroll.itemList.Select(n => n.Require<FishChangeItem>()).Single(r => r.fishType == 3);
        string before = row3.MoneyText.Text;
        // Species 3 changes places with species 1, which leaves 2 and 3 in tank 1 with 2 in the
        // first slot. The offer goes from 2, 3 to 1, 3, so the second row keeps species 3. A
        // refresh made only when a row's species changes would leave its old income standing.
        page.ShowChangeCompPop(3);
        f.Host.StepSeconds(0.6f);
        f.Host.Click(page.cdPop.DecideButton);
        f.Host.StepSeconds(0.6f);
        // The first slot now holds species 2, so species 3 stays in the list on the same row.
        Assert.Equal([1, 3], page.targetTypes);
        Assert.Equal(3, row3.fishType);
        Assert.NotEqual(before, row3.MoneyText.Text);
        Assert.Equal(LevelUpPurchase.Rich(f.Status.GetCharaSpec(3, 0), LevelUpPurchase.PriceColor), row3.MoneyText.Text);
    }

    [Fact]
    public void Closing_from_the_swap_page_leaves_it_behind_and_the_next_opening_shows_the_default_page()
    {
        var (f, main, pop) = TankOneOpen();
        using var _ = f;
        pop.ShowChangePop();
        f.Host.StepSeconds(0.7f);
        f.Host.Click(new Vector2(0, 300)); // the clear ground above the page
        f.Host.StepSeconds(0.5f);
        Assert.False(pop.Pop.ActiveSelf);
        f.Host.Click(HeadlessHost.CentreOf(main.tc.GetTankManager(0)!.TouchArea));
        f.Host.StepSeconds(0.6f);
        // The swap page was up when the window closed, so reopening has to switch the pages back.
        Assert.True(pop.DefPop.ActiveSelf);
        Assert.False(pop.fishChangePop.Node.ActiveSelf);
    }

    [Fact]
    public void Choosing_another_slot_offers_every_owned_species_but_the_chosen_one()
    {
        var (f, main, pop) = TankOneOpen();
        using var _ = f;
        f.Host.Click(pop.CloseButton);
        f.Host.StepSeconds(0.5f);
        f.Host.Click(HeadlessHost.CentreOf(main.tc.GetTankManager(1)!.TouchArea));
        f.Host.StepSeconds(0.6f);
        pop.ShowChangePop();
        f.Host.StepSeconds(0.7f);
        var page = pop.fishChangePop;
        Assert.Equal([2, 3], page.curFishTypes);
        Assert.Equal([1, 3], page.targetTypes);
        // Tank 2 holds two species, so the third slot stays hidden and the first is chosen to
        // begin with.
        Assert.True(page.leftItems[0].SelectCover.ActiveSelf && !page.leftItems[2].Node.ActiveSelf);
        // Slot 1 holds species 3. Choosing it takes 3 out of the offer and brings 2, the species
        // of the other slot, back in.
        f.Host.Click(page.leftItems[1].Node);
        Assert.Equal((1, 3), (page.selectIndex, page.currentFishType));
        Assert.Equal([1, 2], page.targetTypes);
        Assert.True(page.leftItems[1].SelectCover.ActiveSelf && !page.leftItems[0].SelectCover.ActiveSelf);
        // Rows are sorted before comparing, since their order in itemList is not what is tested;
        // inactive rows are left out.
        Assert.Equal([1, 2], page.iScroll.itemList.Select(n => n.Require<FishChangeItem>()).Where(r => r.Node.ActiveSelf).Select(r => r.fishType).Order());

        // The column's slots stand apart: a chosen slot's frame shows whole, not under its neighbours' plates.
        static (float Lo, float Hi) Band(Engine.Node n) => (n.Require<Engine.Drawing.UiRect>().WorldBounds.Min.Y, n.Require<Engine.Drawing.UiRect>().WorldBounds.Max.Y);
        // Each slot's frame is held against the plate of each other slot, hidden slots included,
        // so the spacing is tested for a full column and not just for the two species here.
        for (int k = 0; k < page.leftItems.Length; k++)
            for (int j = 0; j < page.leftItems.Length; j++)
            {
                if (j == k) continue;
                var frame = Band(page.leftItems[k].SelectCover);
                var plate = Band(page.leftItems[j].Node.Find("Plate")!);
                // Two vertical bands are apart when one ends no later than the other begins;
                // touching is allowed.
                Assert.True(frame.Hi <= plate.Lo || plate.Hi <= frame.Lo, $"slot {k}'s frame {frame} runs under slot {j}'s plate {plate}");
            }
        // Inside a slot every species' picture, drawn at its own size, stays between the name and the level.
        var s = page.leftItems[0];
        // Gives the height the text takes up, not that of its rectangle: the preferred height
        // times the fitting scale, centred on the rectangle. Bounds from 10 to 30 with a drawn
        // height of 12 give 14 to 26.
        static (float Lo, float Hi) Drawn(Engine.Drawing.Label t)
        {
            var (a, b) = t.Rect.WorldBounds;
            float half = t.PreferredSize.Y * t.FitScale() / 2;
            return ((a.Y + b.Y) / 2 - half, (a.Y + b.Y) / 2 + half);
        }
        var own = Band(s.Node.Find("Plate")!);
        Assert.True(Drawn(s.MoneyText).Lo > own.Lo && Band(s.RankMark).Hi < own.Hi, "the income and the badge lie inside the plate");
        for (int type = 1; type <= Pro.FISH_NUM; type++)
        {
            // One slot is refilled with each species in turn, because the pictures keep their own
            // sizes and a tall one could reach the texts where others do not.
            s.SetFishType(type);
            var (lo, hi) = s.CharaImage.Require<Engine.Drawing.Image>().DrawnBounds;
            var m = s.CharaImage.WorldMatrix;
            // DrawnBounds is in the node's own space, so both corners go through the world matrix
            // before they are compared with the labels. Y grows upwards: the name lies above the
            // picture and the level below it.
            float top = Vector2.Transform(hi, m).Y, foot = Vector2.Transform(lo, m).Y;
            Assert.True(top <= Drawn(s.NameText).Lo && foot >= Drawn(s.LevelText).Hi,
                $"species {type}: its picture ({foot} … {top}) reaches the name {Drawn(s.NameText)} or the level {Drawn(s.LevelText)}");
        }
    }

    [Fact]
    public void A_level_bought_in_the_species_tab_costs_the_price_shown_and_the_tank_income_follows()
    {
        var (f, main, pop) = TankOneOpen();
        using var _ = f;
        f.Host.Click(pop.DefP_FishTab);
        // The clock held, as during a pause, so that no income runs into the balance while the button is pressed.
        f.Status.chudanFlg = 1;
        f.Status.money = 1e9;
        var tab = pop.fishTabDisplay;
        // Price and level are taken before the click, as they stand when the player presses; the
        // balance of 1e9 must then fall by exactly that price.
        double price = tab.curCost;
        int level = f.Status.getCharSteps(1);
        f.Host.Click(tab.LevelUpButton);
        Assert.Equal((level + 1, 1e9 - price), (f.Status.getCharSteps(1), f.Status.money));
        Assert.Equal(LevelUpPurchase.Rich(f.Status.GetTankSpeck(1), LevelUpPurchase.PriceColor) + "/秒", pop.TankAbiText.Text);
    }
}

public class LockedTankTests
{
    [Fact]
    public void The_locked_tank_names_the_species_that_opens_it_and_its_stage_or_the_stage_price()
    {
        // The stage is shown by its illustration, as its stage card shows it: the window once showed the fishing
        // field's sea, hidden besides under the frame's watery fill.
        using var f = new ManagementFixture();
        var pro = Pro.Instance;
        // The last tank: its species is caught on a late stage, locked in a fresh save.
        int tank = Pro.TANK_NUM;
        // Species and stage are looked up in the data, not fixed: the first species whose default
        // tank is the last one, then the first stage where it can be caught. If either were
        // missing, First would throw.
        int fish = Enumerable.Range(1, Pro.FISH_NUM).First(i => pro.charDatas.getData(i).GetDefaultTankID() == tank);
        int stage = Enumerable.Range(1, Pro.FISHING_STAGE_NUM).First(s => pro.GetGettableFishList(s).Contains(fish));
        var pop = TankUnreleasedPop.Build(f.Canvas);
        pop.SetTankNo(tank);
        Assert.Equal(pro.GetFishSpriteNames(fish)[0], pop.CharaImage.Require<Engine.Drawing.Image>().SpriteName);
        Assert.Equal("ステージイラスト_" + Pro.GetFStageImgName(stage), pop.FSImage.Require<Engine.Drawing.Image>().SpriteName);
        // While the stage is unreleased the window gives its price in place of its name; once it
        // is released the two change places.
        Assert.True(pop.UnrelFrame.ActiveSelf && pop.RelCostItem.ActiveSelf && !pop.StageNameItem.ActiveSelf);
        Assert.Equal(LevelUpPurchase.Rich(pro.fStageDataList[stage]!.GetReleaseCost(), LevelUpPurchase.PriceColor), pop.RelCostText.Text);

        f.Status.SetFishingStageStat(stage, (int)Pro.FSTAGE_STAT.RELEASED);
        // The tank number is set again so that the window reads the new state of the stage.
        pop.SetTankNo(tank);
        Assert.True(pop.DefFrame.ActiveSelf && pop.StageNameItem.ActiveSelf && !pop.RelCostItem.ActiveSelf);
        Assert.Equal(pro.fStageDataList[stage]!.GetStageName(), pop.StageNameText.Text);
    }

    [Fact]
    public void The_rank_up_confirmation_shows_the_next_rank_and_its_price_and_its_button_buys_nothing()
    {
        using var live = new LiveAquarium();
        var main = live.Enter();
        var sm = live.Status;
        int rank = sm.GetTankLevel(1);
        var data = Pro.Instance.tankDataList[1]!;
        main.ShowTankRUPop(1);
        live.Host.StepSeconds(0.6f);
        var pop = main.tankRUPop!;
        Assert.True(pop.Pop.ActiveSelf);
        Assert.Equal((rank.ToString(), (rank + 1).ToString()), (pop.CurRankText.Text, pop.NextRankText.Text));
        // The price is asked for the rank to be reached, the ability text for the rank held now:
        // at rank 1 that means GetCost(2) but GetTankNextAbiStr(1).
        Assert.Equal(data.GetCost(rank + 1).ToString(), pop.CostSMoneyText.Text);
        Assert.Equal(Pro.Instance.GetTankNextAbiStr(rank), pop.NextAbiText.Text);
        long hearts = sm.smoney;
        live.Host.Click(pop.RankUpButton); // tank ranks are not for sale
        live.Host.Step(2);
        // Hearts and rank are compared together, so neither a payment without a rank nor a rank
        // without a payment would pass.
        Assert.Equal((hearts, rank), (sm.smoney, sm.GetTankLevel(1)));
        live.Host.Click(pop.CloseButton);
        live.Host.StepSeconds(0.7f);
        Assert.False(pop.Pop.ActiveSelf);
        Assert.Contains("NGSE", live.Audio.Played);
    }
}
