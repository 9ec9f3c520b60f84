/*
 * Checks the dress-up window piece by piece: theme carousel, theme cards, preview, creature
 * arrows, small-fish chooser and accessory placement. A test enters the game with a save shaped
 * for its case, shows the window, lets the animation settle, presses the window's own buttons and
 * reads the result from both the controls and StatusManager. Choices made with the arrows are
 * stored at once, whereas an accessory is stored on the decide button, so closing means something
 * different in the two windows. Two plain theories cover the bonus font size and the preview's
 * layers.
 */
using System.Numerics;
using Duruzu.Game.Ads;
using Duruzu.Game.BigTank;
using Duruzu.Game.Management;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.BigTank;

/// <summary>The dress-up window's parts and the placement window, each driven through its own buttons.</summary>
public class DressUpWindowTests
{
    static BTChangePop Dress(BigTankFixture f) => ((AccePop)f.Main.accePop!).bTChangePop;

    /// <summary>
    /// Lets 0.6 s of game time pass, which is enough here for a window to finish opening or
    /// closing; a click or a check made sooner could meet a window still in motion.
    /// </summary>
    static void Settle(BigTankFixture f) => f.Host.StepSeconds(0.6f);

    /// <summary>
    /// Builds a set-up action for Enter. Themes 1 to 20 are written one by one, won or not, after
    /// MidGame, so nothing MidGame sets for them can slip into the carousel. The stored theme is
    /// not checked against the won list; callers pass 0 or one of the won numbers.
    /// </summary>
    static Action<StatusManager> WithThemes(int stored, params int[] won) => s =>
    {
        BigTankFixture.MidGame(s);
        for (int t = 1; t <= 20; t++) s.SetBigTankThemesAvail(t, won.Contains(t) ? 1 : 0);
        s.bigTankTheme = stored;
    };

    [Fact]
    public void The_carousel_offers_the_won_themes_stores_each_move_and_the_close_button_puts_the_theme_back()
    {
        using var f = new BigTankFixture();
        f.Enter(WithThemes(7, 3, 7));
        var ug = (UpGradeWindowMng)f.Main.ugMng!;
        ug.ShowWindow();
        Settle(f);
        var dress = Dress(f);
        dress.ShowWindow();
        Settle(f);
        var sel = dress.themeSelector;
        // The default 0 leads the list without being named as won. Stored theme 7 sits at index 2,
        // the end of [0, 3, 7], so the right arrow and right card vanish while the left card shows
        // 3. Card 0 is the left one, 1 the centre and 2 the right.
        Assert.Equal([0, 3, 7], sel.themes);
        Assert.Equal(2, sel.curIndex);
        Assert.False(sel.RightButton.ActiveSelf);
        Assert.False(sel.themeSelectItems[2].Node.ActiveSelf);
        Assert.Equal(3, sel.themeSelectItems[0].currentTheme);

        f.Host.Click(sel.LeftButton);
        Assert.Equal(3, f.Status.bigTankTheme);
        f.Host.Click(sel.LeftButton);
        Assert.Equal(0, f.Status.bigTankTheme);
        Assert.False(sel.LeftButton.ActiveSelf);
        Assert.Equal("デフォルトテーマ", sel.themeSelectItems[1].ThemeText.Text);

        // By now the status holds 0 from the two moves; closing must bring back 7, the theme held
        // when the window opened.
        f.Host.Click(dress.CloseButton);
        Settle(f);
        Assert.Equal(7, f.Status.bigTankTheme);
        // Opened from the management window: the tank waits for that window's own close.
        Assert.Equal(7, f.Tank.CurrentTheme);
        Assert.False(((AccePop)f.Main.accePop!).Pop.ActiveSelf);
    }

    /// <summary>
    /// With nothing won the list is [0], so the default is both the first and the last entry and
    /// neither side has a neighbour to show.
    /// </summary>
    [Fact]
    public void Only_the_default_theme_hides_both_arrows_and_side_cards()
    {
        using var f = new BigTankFixture();
        f.Enter(WithThemes(0));
        var dress = Dress(f);
        dress.ShowWindow();
        Settle(f);
        var sel = dress.themeSelector;
        Assert.Equal([0], sel.themes);
        Assert.False(sel.LeftButton.ActiveSelf || sel.RightButton.ActiveSelf);
        Assert.False(sel.themeSelectItems[0].Node.ActiveSelf || sel.themeSelectItems[2].Node.ActiveSelf);
        Assert.Equal("デフォルトテーマ", sel.themeSelectItems[1].ThemeText.Text);
    }

    [Fact]
    public void A_card_names_its_theme_from_the_big_tanks_rows_of_the_theme_table_and_keeps_its_text_beyond_them()
    {
        using var f = new BigTankFixture();
        f.Enter();
        var card = Dress(f).themeSelector.themeSelectItems[1];
        foreach (var (theme, name) in new[] { (1, "サンゴのテーマ"), (4, "和風庭園のテーマ"), (9, "モノクロのテーマ"), (10, "ピコリムランドのテーマ") })
        {
            card.SetTheme(theme);
            Assert.Equal(name, card.ThemeText.Text);
        }
        // Theme 11 has no name among the big tank's rows. The number still changes, but the text
        // stays at the last name set, so theme 10 has to come directly before it in the loop
        // above.
        card.SetTheme(11);
        Assert.Equal("ピコリムランドのテーマ", card.ThemeText.Text);
        Assert.Equal(11, card.currentTheme);
    }

    /// <summary>
    /// The curtain state NONE is the proof that nothing was re-dressed: a decision with changes,
    /// reached by the same way, would leave the curtain shut until the shop closes.
    /// </summary>
    [Fact]
    public void Reached_from_the_shop_a_decision_without_changes_brings_the_shop_back_and_leaves_the_tank_dressed_as_it_was()
    {
        using var f = new BigTankFixture();
        f.Enter();
        f.Host.StepSeconds(1);
        var shop = (AccePop)f.Main.accePop!;
        f.Host.Click(f.Main.uiMng.AcceButton);
        Settle(f);
        f.Host.Click(shop.ToBTButton);
        Settle(f);
        var dress = shop.bTChangePop;
        Assert.True(dress.Pop.ActiveSelf && shop.Pop.ActiveSelf);
        f.Host.Click(dress.DecideButton);
        f.Host.StepSeconds(1.5f);
        Assert.False(dress.Pop.ActiveSelf);
        Assert.True(shop.Pop.ActiveSelf);
        Assert.Equal(CurtainAnime.CURTAIN_STATE.NONE, f.Tank.curtain.State);
    }

    /// <summary>
    /// Counting the percent sign, 3 characters give 27, and 7, 8 and 9 characters give 24, 21 and
    /// 18, three points less for one more character.
    /// </summary>
    [Theory]
    [InlineData("32%", 27)]
    [InlineData("123456%", 24)]
    [InlineData("1234567%", 21)]
    [InlineData("12345678%", 18)]
    public void The_bonus_text_shrinks_with_its_length(string text, float size) => Assert.Equal(size, BigTankTab.FontSizeFor(text));

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(11)]
    public void The_preview_lays_out_the_tank_and_leaves_the_show_stages_empty(int theme)
    {
        using var f = new BigTankFixture();
        f.Enter();
        var bg = Dress(f).themeSelector.displayThemeBG;
        bg.SetTheme(theme);
        var layers = new[] { bg.Base, bg.Base2, bg.Item1, bg.Item2_3, bg.Item2_4, bg.Item3_2 };
        // Numbers above 10 are show stages, for which the preview sets no sprites; the layout
        // checks below would have nothing to read.
        if (theme > 10)
        {
            Assert.All(layers, l => Assert.Null(l.Sprite));
            return;
        }
        Assert.Equal(BigTankManager.DefaultBackground, bg.Base.Sprite?.Name);
        // Theme 9 shares the default background picture and darkens it by tint, to 121 of 255 in
        // the red channel; the other laid-out theme tested keeps full brightness.
        Assert.Equal(theme == 9 ? 121 / 255f : 1, bg.Base.Color.R);
        if (theme == 9)
        {
            // Base is skipped because its picture is the shared background. Of the five layers
            // left, four must be active with a monochrome sprite; testing ActiveSelf first keeps
            // the sprite name from being read on a hidden layer.
            Assert.Equal(4, layers.Skip(1).Count(l => l.Node.ActiveSelf && l.Sprite!.Name.Contains("モノクロ")));
            Assert.Equal(new Vector2(0, -215.6f), bg.Base2.Node.LocalPosition2);
        }
        else Assert.Equal(new Vector2(0, -67.64f), bg.Item1.Node.LocalPosition2);
    }

    /// <summary>
    /// Kinds 1 to 6 are owned and 2 and 5 already stand in the slots, which leaves 1, 3, 4 and 6 in
    /// rising order.
    /// </summary>
    [Fact]
    public void The_sub_fish_chooser_offers_the_owned_first_six_kinds_but_the_two_in_the_slots()
    {
        using var f = new BigTankFixture();
        f.Enter(s =>
        {
            BigTankFixture.MidGame(s);
            for (int k = 1; k <= 6; k++) s.setCharStock(k, 1);
            s.SetBigTankSubCharaType(0, 2);
            s.SetBigTankSubCharaType(1, 5);
        });
        var dress = Dress(f);
        dress.ShowWindow();
        Settle(f);
        f.Host.Click(dress.SubCharaMini1.ChangeButton);
        Settle(f);
        var chooser = dress.subMiniSelPop;
        Assert.True(chooser.Pop.ActiveSelf);
        Assert.Equal([1, 3, 4, 6], chooser.targetTypes);
        var shown = chooser.changeItems.Where(n => n.ActiveSelf).ToList();
        // The entries fill two columns, row by row: the first two share a height of 223.2, and the
        // third starts the next row at 87.5, 135.7 lower.
        Assert.Equal(new Vector2(-106.37f, 223.2f), shown[0].LocalPosition2);
        Assert.Equal(new Vector2(99.1f, 223.2f), shown[1].LocalPosition2);
        Assert.Equal(87.5f, shown[2].LocalPosition.Y, 3);

        // The second entry shown is kind 3 from the list above, and the first small slot, index 0
        // in the status, receives it.
        f.Host.Click(shown[1].Require<SubSelItem>().SelectButton);
        Settle(f);
        Assert.False(chooser.Pop.ActiveSelf);
        Assert.Equal(3, f.Status.GetBigTankSubCharaType(0));
        Assert.Equal(Pro.Instance.charDatas.getData(3).getName(), dress.SubCharaMini1.NameText.Text);
    }

    /// <summary>
    /// Kind 1 is the sole small fish owned and already stands in slot 0, so neither slot has a
    /// candidate left, not even the unset one, stored as -1. Both change buttons must then do
    /// nothing. The right arrow over a single creature comes back to the same index.
    /// </summary>
    [Fact]
    public void Only_one_owned_fish_in_the_slot_opens_no_chooser_and_one_creature_leaves_the_arrows_idle()
    {
        using var f = new BigTankFixture();
        f.Enter(s =>
        {
            BigTankFixture.Owning(4)(s);
            for (int k = 1; k <= 6; k++) s.setCharStock(k, k == 1 ? 1 : 0);
            s.SetBigTankSubCharaType(0, 1);
            s.SetBigTankSubCharaType(1, -1);
            s.SetBigTankCharaType(0, 4);
        });
        var dress = Dress(f);
        dress.ShowWindow();
        Settle(f);
        f.Host.Click(dress.SubCharaMini1.ChangeButton);
        f.Host.Click(dress.SubCharaMini2.ChangeButton);
        Settle(f);
        Assert.False(dress.subMiniSelPop.Pop.ActiveSelf);
        Assert.Equal("未設定", dress.SubCharaMini2.NameText.Text);
        f.Host.Click(dress.MainChara_RButton);
        Assert.Equal(4, f.Status.GetBigTankCharaType(0));
        Assert.Equal(0, dress.curMainIdx);
    }

    [Fact]
    public void The_creature_arrows_wrap_around_the_owned_kinds_and_store_at_once()
    {
        using var f = new BigTankFixture();
        f.Enter(BigTankFixture.Owning(2, 5, 9));
        var dress = Dress(f);
        dress.ShowWindow();
        Settle(f);
        // Left from the first kind, 2, wraps to the last, 9, and right from there wraps back to 2.
        // The status is read directly after the click, with no decide button and no step between.
        f.Host.Click(dress.MainChara_LButton);
        Assert.Equal(9, f.Status.GetBigTankCharaType(0));
        f.Host.Click(dress.MainChara_RButton);
        Assert.Equal(2, f.Status.GetBigTankCharaType(0));
        f.Host.Click(dress.SubChara_RButton);
        Assert.Equal(5, f.Status.GetBigTankCharaType(1));
        Assert.Equal(Pro.Instance.GetBFishName(5), dress.SubChara_NameText.Text);
        // The picture may be scaled down to fit, but must not be enlarged.
        Assert.True(dress.SubChara_Image.Node.LocalScale.X <= 1);
    }

    /// <summary>
    /// Sixteen owned accessories plus the empty entry make 17 entries: sixteen on the first page
    /// and one on the second. Marking that one must neither recount the pages nor turn back to the
    /// first.
    /// </summary>
    [Fact]
    public void The_placement_window_pages_sixteen_entries_keeps_its_pages_on_a_mark_and_closing_keeps_the_slot()
    {
        using var f = new BigTankFixture();
        f.Enter(s =>
        {
            BigTankFixture.MidGame(s);
            for (int i = 1; i <= Pro.ACCE_NUM; i++) s.SetAcceStat(i, i <= 16 ? 1 : 0);
            s.SetAcceType(2, 5);
        });
        var dress = Dress(f);
        dress.ShowWindow();
        Settle(f);
        var slot = dress.acceSelectors[1];
        var pop = dress.acceSelectPop;
        f.Host.Click(slot.TouchArea);
        Settle(f);
        Assert.Equal(17, pop.indexMax);
        Assert.Equal(2, pop.pageMax);
        Assert.False(pop.LeftButton.ActiveSelf);
        f.Host.Click(pop.RightButton);
        Assert.Single(pop.acceThumbnails, c => c.Node.ActiveSelf);
        f.Host.Click(pop.acceThumbnails[0].TouchArea);
        // The selection index runs through the whole list, not the page: cell 0 of page two is 16
        // + 0.
        Assert.Equal(16, pop.curSelIndex);
        Assert.Equal(2, pop.pageMax);
        Assert.Equal(2, pop.curPage);

        f.Host.Click(pop.CloseButton);
        Settle(f);
        // The mark made on page two was not decided, so accessory 5, given in the set-up, stays in
        // the slot.
        Assert.Equal(5, f.Status.GetAcceType(2));
        Assert.True(slot.SetItem.ActiveSelf);

        // The empty entry empties the slot; the same accessory may stand in two slots.
        f.Host.Click(slot.TouchArea);
        Settle(f);
        // The window opens again on its first page, so cell 0 is the empty entry and deciding on
        // it stores 0.
        f.Host.Click(pop.acceThumbnails[0].TouchArea);
        f.Host.Click(pop.DecideButton);
        Settle(f);
        Assert.Equal(0, f.Status.GetAcceType(2));
        Assert.True(slot.NoneItem.ActiveSelf);
        // Slot 1 is filled through the status rather than by clicks; accessory 3 must still be on
        // offer for slot 2 and stay in both.
        f.Status.SetAcceType(1, 3);
        f.Host.Click(slot.TouchArea);
        Settle(f);
        f.Host.Click(pop.acceThumbnails.First(c => c.index == 3).TouchArea);
        f.Host.Click(pop.DecideButton);
        Settle(f);
        Assert.Equal(3, f.Status.GetAcceType(1));
        Assert.Equal(3, f.Status.GetAcceType(2));
    }

    [Fact]
    public void Going_on_to_the_shop_closes_the_placement_and_the_dress_up_window_and_opens_the_shop()
    {
        using var f = new BigTankFixture();
        f.Enter();
        var dress = Dress(f);
        dress.ShowWindow();
        Settle(f);
        f.Host.Click(dress.acceSelectors[0].TouchArea);
        Settle(f);
        f.Host.Click(dress.acceSelectPop.ToAcceButton);
        // One second has to cover two windows closing and the shop opening after them.
        f.Host.StepSeconds(1);
        Assert.False(dress.acceSelectPop.Pop.ActiveSelf);
        Assert.False(dress.Pop.ActiveSelf);
        Assert.True(dress.accePop.Pop.ActiveSelf);
    }
}
