/*
 * Runs the big tank's bonus tab and the whole dress-up path on a headless host, acting through
 * clicks, drags and stepped game time. A BigTankFixture is entered with a prepared save, and then
 * windows, StatusManager values and the tank's own display are compared. The long test is one
 * chain in which later steps use earlier results: the accessory won by video is the one placed,
 * and the theme and hearts reached are what a second fixture on the same folder must load. Waiting
 * for windows, videos and the box to be ready is therefore part of the test, not padding.
 */
using System.Numerics;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Ads;
using Duruzu.Game.BigTank;
using Duruzu.Game.Management;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.BigTank;

public class DressUpTests
{
    static AccePop Shop(BigTankFixture f) => (AccePop)f.Main.accePop!;

    /// <summary>
    /// Clicks the button, then steps the host until the window is both active and done with its pop
    /// animation, so that the next click meets a settled window. The window's type name labels the
    /// wait.
    /// </summary>
    static void Open(BigTankFixture f, Engine.Node button, Game.Ui.PopWindow window)
    {
        f.Host.Click(button);
        f.Host.StepUntil(() => window.Pop.ActiveSelf && !window.isPopAnimationNow, 5, window.GetType().Name);
    }

    /// <summary>
    /// Bonuses compound instead of adding up: 10 and 20 give 1.1 × 1.2 = 1.32, hence 32 and not 30.
    /// The fraction is cut, not rounded up: three fives give 1.157625, then 1.158, hence 15. No
    /// bonuses give 0.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 5 }, 5)]
    [InlineData(new[] { 10, 20 }, 32)]
    [InlineData(new[] { 5, 5, 5 }, 15)]
    [InlineData(new[] { 25, 25 }, 56)]
    public void The_combined_bonus_is_rounded_to_three_decimals_before_it_is_cut_to_whole_percent(int[] bonuses, int expected) =>
        Assert.Equal(expected, BigTankTab.CombinedBonus(bonuses));

    [Fact]
    public void The_tab_counts_each_owned_kind_once_lists_two_a_row_and_raises_the_capsule_event_once_per_refresh()
    {
        using var f = new BigTankFixture();
        f.Enter(BigTankFixture.Owning(1, 2, 3));
        // Five of kind 2 must add its bonus once; the expected value below takes kinds 1, 2 and 3
        // one time apiece.
        f.Status.setBCharStock(2, 5);
        var ug = (UpGradeWindowMng)f.Main.ugMng!;
        ug.ShowWindow();
        f.Host.StepSeconds(0.6f);
        ug.SetMainTab(2);
        f.Host.Step(2);
        var tab = ug.TabuObjs[2].Require<BigTankTab>();
        var pro = Pro.Instance;
        int expected = BigTankTab.CombinedBonus(new[] { 1, 2, 3 }.Select(k => pro.bCharaDatas[k]!.GetBonusPer()));
        Assert.Equal(expected + "%", tab.PerText.Text);
        Assert.Equal(2, tab.lineNum);
        // Three kinds fill two rows of two, so the row that starts with kind 3 has its second cell
        // hidden. Rows are found by name, which keeps the check independent of their order in the
        // list.
        var rows = tab.iScroll.itemList.Select(n => n.Require<BFLineItem>()).Where(r => r.Node.ActiveSelf).ToList();
        Assert.Equal(2, rows.Count);
        var second = rows.Single(r => r.bFItems[0].NameText.Text == pro.GetBFishName(3));
        Assert.False(second.bFItems[1].Node.ActiveSelf);

        int raised = 0;
        tab.GachaClicked += () => raised++;
        // Both clicks land with no step between them, so the second one meets a tab that has not
        // refreshed and must raise nothing.
        f.Host.Click(tab.GachaButton);
        f.Host.Click(tab.GachaButton);
        Assert.Equal(1, raised);
    }

    /// <summary>Drags the aquarium's column until the big tank's present box stands on the screen.</summary>
    static void ScrollToThePresent(BigTankFixture f)
    {
        var box = f.Tank.presentBox.Node;
        // The drag goes against the box's offset, down when the box is above the centre and up
        // otherwise, 300 units at a time. The 1.5 s lets the scroll settle before the position is
        // read again, and twelve tries bound the loop, so a column that fails to move ends in the
        // range check below.
        for (int i = 0; i < 12 && Math.Abs(HeadlessHost.CentreOf(box).Y) > 400; i++)
        {
            var from = new Vector2(0, 200);
            f.Host.Drag(from, from + new Vector2(0, HeadlessHost.CentreOf(box).Y > 0 ? -300 : 300));
            f.Host.StepSeconds(1.5f);
        }
        Assert.InRange(HeadlessHost.CentreOf(box).Y, -400, 400);
    }

    [Fact]
    public void By_pointer_alone_an_accessory_is_ordered_by_video_placed_the_theme_changed_and_the_present_taken_and_all_of_it_survives_a_restart()
    {
        string folder = Directory.CreateTempSubdirectory("duruzu-dressup-").FullName;
        int bought, hearts;
        using (var f = new BigTankFixture(folder))
        {
            f.Enter(s =>
            {
                BigTankFixture.MidGame(s);
                // Theme 3 is the single one won, so one press of the right arrow from the default
                // 0 has to land on 3.
                for (int t = 1; t <= 10; t++) s.SetBigTankThemesAvail(t, t == 3 ? 1 : 0);
                s.bigTankTheme = 0;
                s.SetAcceType(1, 0);
                s.PresentBoxCoolTime = 0;
            });
            var shop = Shop(f);
            f.Host.StepUntil(() => AdManager.Instance.IsReadyRewardedAd(), 20, "a video loaded");
            Open(f, f.Main.uiMng.AcceButton, shop);
            // A stat of 0 marks an accessory still to be had; the delivery turns it to 1. Its
            // index is kept outside the block for the check after the restart.
            var cell = shop.acceThumbnails.First(c => c.stat == 0);
            bought = cell.index;
            Open(f, cell.TouchArea, shop.subPop);
            Assert.True(shop.subPop.ADItem.ActiveSelf);
            f.Host.Click(shop.subPop.ADButton);
            f.Host.StepUntil(() => shop.getPop.Pop.ActiveSelf && !shop.getPop.isPopAnimationNow, 20, "the delivery");
            Assert.Equal(1, f.Status.GetAcceStat(bought));
            Assert.False(shop.subPop.Pop.ActiveSelf);
            Assert.Equal(AcceLook.DisplayName(bought), shop.getPop.NameText.Text);

            // On to the dress-up window: the shop stays beneath it on the main screen.
            var dress = shop.bTChangePop;
            Open(f, shop.getPop.ToBTButton, dress);
            Assert.True(shop.Pop.ActiveSelf);
            var slot = dress.acceSelectors[0];
            var placement = dress.acceSelectPop;
            Open(f, slot.TouchArea, placement);
            // Entry 0 of the list is the empty choice, so owned accessories follow it.
            Assert.Equal(0, placement.indexList[0]);
            Assert.Contains(bought, placement.indexList);
            var target = placement.acceThumbnails.First(c => c.Node.ActiveSelf && c.index == bought);
            f.Host.Click(target.TouchArea);
            Assert.Equal([target], placement.acceThumbnails.Where(c => c.Node.ActiveSelf && c.SelItem.ActiveSelf));
            f.Host.Click(placement.DecideButton);
            f.Host.StepSeconds(0.6f);
            Assert.False(placement.Pop.ActiveSelf);
            // Slot numbers in the status start at 1, while the selectors and the tank's
            // accessories are indexed from 0: selector 0, type slot 1 and Acces[0] are the same
            // place.
            Assert.Equal(bought, f.Status.GetAcceType(1));
            Assert.True(slot.SetItem.ActiveSelf);

            f.Host.Click(dress.themeSelector.RightButton);
            Assert.Equal(3, f.Status.bigTankTheme);
            Assert.Equal(3, dress.themeSelector.displayThemeBG.currentTheme);
            f.Host.Click(dress.DecideButton);
            f.Host.StepSeconds(0.1f);
            Assert.Equal(["OKSE", "NGSE"], f.Audio.Played.TakeLast(2));
            f.Host.StepSeconds(0.6f);
            // Re-dressed behind the closed curtain, which waits for the shop to close.
            Assert.Equal(3, f.Tank.CurrentTheme);
            Assert.Equal(AcceLook.SpriteOf(bought), f.Tank.Acces[0].Sprite);
            Assert.Equal(CurtainAnime.CURTAIN_STATE.WAIT_OPEN, f.Tank.curtain.State);
            Assert.True(shop.Pop.ActiveSelf);
            f.Host.StepSeconds(1);
            f.Host.Click(shop.CloseButton);
            f.Host.StepSeconds(0.6f);
            Assert.False(shop.Pop.ActiveSelf);
            Assert.NotEqual(CurtainAnime.CURTAIN_STATE.WAIT_OPEN, f.Tank.curtain.State);

            // The present: the column dragged to the tank, the box tapped once it has landed, its video watched.
            ScrollToThePresent(f);
            var box = f.Tank.presentBox;
            f.Host.StepUntil(() => box.Node.ActiveSelf && !box.IsTouched, 10, "the present box to land");
            var present = f.Tank.presentPop;
            f.Host.StepUntil(() => AdManager.Instance.IsReadyRewardedAd(), 20, "a video loaded");
            f.Host.Click(box.Node);
            f.Host.StepUntil(() => present.Pop.ActiveSelf && !present.isPopAnimationNow, 5, "the present window");
            // Taken before the video, since the reward changes smoney; balance plus offer is the
            // total expected afterwards and after the restart.
            hearts = f.Status.smoney + present.smoney;
            f.Host.Click(present.ADButton);
            f.Host.StepUntil(() => present.IsGot, 15, "the present's reward");
            f.Host.Click(present.CloseButton);
            f.Host.StepUntil(() => !box.Node.ActiveSelf, 8, "the opened box to fade away");
            Assert.Equal(hearts, f.Status.smoney);
            // The test calls no save itself: it pauses the application at the host's current time
            // before the fixture is disposed, and the next block expects the state back from the
            // folder.
            f.Host.World.Application.SetPaused(true, f.Host.Clock.Now);
        }
        using (var again = new BigTankFixture(folder))
        {
            // An empty set-up seeds nothing, so the values checked below come from the folder.
            again.Enter(_ => { });
            Assert.Equal(1, again.Status.GetAcceStat(bought));
            Assert.Equal(bought, again.Status.GetAcceType(1));
            Assert.Equal(3, again.Status.bigTankTheme);
            Assert.Equal(3, again.Tank.CurrentTheme);
            Assert.Equal(hearts, again.Status.smoney);
            // The rest counts down while the game runs, so a margin of 60,000 below the full
            // interval is accepted.
            Assert.InRange(again.Status.PresentBoxCoolTime, Pro.PRESENT_INTERVAL - 60_000, Pro.PRESENT_INTERVAL);
            Assert.False(again.Tank.presentBox.Node.ActiveSelf);
        }
        Directory.Delete(folder, recursive: true);
    }
}
