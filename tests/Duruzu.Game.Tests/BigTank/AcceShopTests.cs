/*
 * Plays the accessory shop and its neighbouring windows in a game run without a real window, by
 * clicking nodes and stepping simulated time. Each test builds its own BigTankFixture, prepares
 * the save in the callback given to Enter, and takes the windows from the main scene that Enter
 * leaves current. Tests that click in the main screen first let the loading overlay fade, then
 * step on after a click until the window animation has ended. Results are read both from the
 * windows and from the status manager, since a change must reach the save as well as the screen.
 */
using Duruzu.Game.Ads;
using Duruzu.Game.BigTank;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.BigTank;

/// <summary>The accessory shop, its detail and delivery windows, the not-open notice and the tutorial.</summary>
public class AcceShopTests
{
    /// <summary>
    /// Usable only after Enter, because Main casts the current scene to MainScene.
    /// </summary>
    static AccePop Shop(BigTankFixture f) => (AccePop)f.Main.accePop!;

    static void Settle(BigTankFixture f, float seconds = 1.2f) => f.Host.StepSeconds(seconds);

    /// <summary>The scene's loading overlay fades out over the first second in the main screen.</summary>
    static void LoadingGone(BigTankFixture f) => f.Host.StepSeconds(1);

    /// <summary>
    /// Accessory status is 1 for owned, 0 for unlocked but not yet owned, and -1 for locked.
    /// Accessories 3 and up are set to -1 here, so a 0 seen later can only come from the shop
    /// itself as it fills its cells.
    /// </summary>
    [Fact]
    public void Filling_a_cell_unlocks_what_the_fish_found_allow_and_the_last_page_shows_two_cells()
    {
        using var f = new BigTankFixture();
        f.Enter(s =>
        {
            BigTankFixture.MidGame(s);
            for (int i = 3; i <= Pro.ACCE_NUM; i++) s.SetAcceStat(i, -1);
        });
        var shop = Shop(f);
        int found = f.Status.GetFishFindNum();
        LoadingGone(f);
        f.Host.Click(f.Main.uiMng.AcceButton);
        Settle(f);
        Assert.Equal(11, shop.pageMax);
        foreach (var cell in shop.acceThumbnails)
        {
            // With 20 kinds found, a condition of 12 gives 0 and one of 30 gives -1; accessories 1
            // and 2 are owned in the mid-game save and stay 1. The status manager is checked
            // beside the cell because the unlock has to be stored, not just drawn.
            bool met = AcceLook.Row(cell.index).GetCondi() <= found;
            int expected = cell.index <= 2 ? 1 : met ? 0 : -1;
            Assert.Equal(expected, cell.stat);
            Assert.Equal(expected, f.Status.GetAcceStat(cell.index));
            Assert.Equal(expected == 0, cell.AttentionMark.ActiveSelf);
            Assert.Equal(expected == 1, cell.SoldMark.ActiveSelf);
            Assert.Equal(expected == -1, cell.LockBase.ActiveSelf);
        }
        // An owned cell ignores the tap.
        f.Host.Click(shop.acceThumbnails[0].TouchArea);
        Settle(f);
        Assert.False(shop.subPop.Pop.ActiveSelf);

        // Ten clicks lead from page 1 to page 11, each given 0.9 s so that one page turn ends
        // before the next click. The last page then holds just 101 and 102, and the button for
        // going further is gone.
        for (int p = 1; p < 11; p++)
        {
            f.Host.Click(shop.RightButton);
            Settle(f, 0.9f);
        }
        Assert.Equal(11, shop.curPage);
        Assert.False(shop.RightButton.ActiveSelf);
        Assert.Equal([101, 102], shop.acceThumbnails.Where(c => c.Node.ActiveSelf).Select(c => c.index));
    }

    /// <summary>
    /// Every accessory, in the shop and in the placement window, is drawn whole inside its 80-unit cell: shrunk evenly
    /// when larger, so that its longer side still nearly fills the cell, and at its own size when it fits.
    /// </summary>
    [Fact]
    public void Every_thumbnail_shows_its_whole_accessory_fitted_inside_its_cell()
    {
        using var f = new BigTankFixture();
        f.Enter(s =>
        {
            BigTankFixture.MidGame(s);
            for (int i = 1; i <= Pro.ACCE_NUM; i++) s.SetAcceStat(i, 1);
        });
        var shop = Shop(f);
        LoadingGone(f);
        f.Host.Click(f.Main.uiMng.AcceButton);
        Settle(f);
        var seen = new HashSet<int>();
        for (int page = 1; page <= shop.pageMax; page++)
        {
            // Pages are set directly instead of through the arrow button, so this check does not
            // depend on paging by clicks.
            shop.SetPageData(page);
            Settle(f, 0.8f);
            foreach (var cell in shop.acceThumbnails.Where(c => c.Node.ActiveSelf))
            {
                Fits(cell.IconImage, cell.index);
                seen.Add(cell.index);
            }
        }
        // The set ignores repeats, so the count reaches ACCE_NUM only if that many different
        // accessories came up over the pages.
        Assert.Equal(Pro.ACCE_NUM, seen.Count);
        var place = shop.acceSelectPop;
        place.SetIndex(1);
        place.ShowWindow();
        Settle(f);
        // Cells with an index of 0 or less stand for no accessory and have no picture to measure.
        Assert.All(place.acceThumbnails.Where(c => c.Node.ActiveSelf && c.index > 0), c => Fits(c.IconImage, c.index));
    }

    /// <summary>
    /// Takes the icon's corners through world space into the cell's own space, so scaling on the
    /// icon's node counts in the measurement. Half a unit of slack absorbs rounding.
    /// </summary>
    static void Fits(Engine.Drawing.Image icon, int index)
    {
        var cell = icon.Node.Parent!;
        var (lo, hi) = icon.Rect.LocalBounds;
        var a = cell.WorldToLocal(icon.Node.LocalToWorld(lo));
        var b = cell.WorldToLocal(icon.Node.LocalToWorld(hi));
        var (cellLo, cellHi) = cell.Require<Engine.Drawing.UiRect>().LocalBounds;
        string what = "accessory " + index + ": " + a + " … " + b;
        Assert.True(a.X >= cellLo.X - 0.5f && a.Y >= cellLo.Y - 0.5f && b.X <= cellHi.X + 0.5f && b.Y <= cellHi.Y + 0.5f, what);
        var native = icon.Sprite!.Size;
        float longer = Math.Max(b.X - a.X, b.Y - a.Y);
        // The lower bound is the smaller of the picture's own longer side and FitSide. A 30 by 20
        // picture, with FitSide above 30, must stay at least 29.5 long, so a small one may not be
        // shrunk; a larger one must still reach FitSide less half a unit.
        Assert.True(longer >= Math.Min(Math.Max(native.X, native.Y), AcceLook.FitSide) - 0.5f, what);
    }

    [Fact]
    public void A_locked_accessory_shows_its_condition_and_a_cancelled_video_leaves_an_unlocked_one_offered()
    {
        using var f = new BigTankFixture();
        f.Enter();
        var shop = Shop(f);
        int found = f.Status.GetFishFindNum();
        // Last throws when nothing matches, so the mid-game save must leave at least one accessory
        // whose condition is above the number of kinds found.
        int locked = Enumerable.Range(1, Pro.ACCE_NUM).Last(i => AcceLook.Row(i).GetCondi() > found);
        shop.subPop.SetData(true, locked);
        int condi = AcceLook.Row(locked).GetCondi();
        Assert.Equal("生き物" + condi + "種GETで", shop.subPop.LockText1.Text);
        // The second text is what is still missing: a condition of 60 with 45 found shows 15.
        Assert.Equal((condi - found).ToString(), shop.subPop.LockText2.Text);
        Assert.Equal(Engine.Drawing.Color.Black, shop.subPop.ItemImage.Color);

        // Range takes a start and a count, so ACCE_NUM - 2 values from 3 end exactly at ACCE_NUM.
        // The search starts at 3 because 1 and 2 are already owned.
        int offered = Enumerable.Range(3, Pro.ACCE_NUM - 2).First(i => AcceLook.Row(i).GetCondi() <= found);
        f.Status.SetAcceStat(offered, 0);
        shop.subPop.SetData(false, offered);
        shop.subPop.ShowWindow();
        Settle(f);
        Assert.Contains(shop.subPop.SerifText.Text, AcceSubPop.serifs);
        // The click on the ad button needs a loaded video, and loading takes simulated time.
        f.Host.StepUntil(() => AdManager.Instance.IsReadyRewardedAd(), 20, "a video loaded");
        f.Host.Click(shop.subPop.ADButton);
        f.Host.StepSeconds(1);
        // Closed early: the video counts as cancelled.
        f.Host.Click(f.Host.World.FindNode("__AdRewardedClip")!.Find("CloseButton")!);
        f.Host.StepUntil(() => !AdManager.Instance._isPlayingRV, 20, "the video to end");
        Settle(f);
        // A cancelled video changes nothing: the detail window stays open for another try, the
        // delivery window does not appear and the status remains 0.
        Assert.True(shop.subPop.Pop.ActiveSelf);
        Assert.False(shop.getPop.Pop.ActiveSelf);
        Assert.Equal(0, f.Status.GetAcceStat(offered));
    }

    [Fact]
    public void The_one_line_name_drops_the_second_line_and_the_delivery_date_has_no_leading_zeros()
    {
        using var f = new BigTankFixture();
        f.Enter();
        // A name has two parts, and a single space as the second marks a one-line name. The
        // display name then leaves that part out, while a two-line name is joined with a
        // full-width space.
        int oneLine = Enumerable.Range(1, Pro.ACCE_NUM).First(i => AcceLook.Row(i).GetName()[1] == " ");
        int twoLines = Enumerable.Range(1, Pro.ACCE_NUM).First(i => AcceLook.Row(i).GetName()[1] != " ");
        var names = AcceLook.Row(twoLines).GetName();
        Assert.Equal(AcceLook.Row(oneLine).GetName()[0], AcceLook.DisplayName(oneLine));
        Assert.Equal("もようがえ_" + AcceLook.Row(oneLine).GetName()[0], BigTankManager.AcceSpriteName(oneLine));
        Assert.Equal(names[0] + "\u3000" + names[1], AcceLook.DisplayName(twoLines));

        // The clock is set before SetData because the delivery text is made from the current date;
        // 7 March must read 3月7日, not 03月07日.
        f.Host.Clock.Now = new DateTime(2027, 3, 7, 10, 0, 0, DateTimeKind.Local);
        Shop(f).getPop.SetData(twoLines);
        Assert.Equal("3月7日", Shop(f).getPop.DayText.Text);
    }

    [Fact]
    public void The_tutorial_marks_itself_seen_as_it_closes_and_tells_the_queue_after_the_fade()
    {
        using var f = new BigTankFixture();
        f.Enter(s =>
        {
            BigTankFixture.MidGame(s);
            s.AcceTutFlg = 0;
        });
        var pop = (AcceTutorialPop)f.Main.acceTutorialPop!;
        // Waits for the opening animation as well as for the window, so that the click meets a
        // fully opened tutorial.
        f.Host.StepUntil(() => pop.Pop.ActiveSelf && !pop.isPopAnimationNow, 10, "the tutorial from the queue");
        LoadingGone(f);
        Assert.Contains("NoticeSE", f.Audio.Played);
        bool closed = false;
        pop.Closed += () => closed = true;
        f.Host.Click(pop.CloseButton);
        // The flag is read before any more time is stepped, so it must be stored by the click
        // itself and not by the end of the fade.
        Assert.Equal(1, f.Status.AcceTutFlg);
        f.Host.StepSeconds(0.4f);
        // The two checks bracket the fade: Closed has not been raised 0.4 s after the click and
        // has been by 0.6 s. A listener that opens the next window from Closed therefore never
        // overlaps this one.
        Assert.False(closed);
        f.Host.StepSeconds(0.2f);
        Assert.True(closed);
        Assert.False(pop.Pop.ActiveSelf);
    }

    [Fact]
    public void The_not_open_notice_counts_one_kind_moves_its_balloon_and_closes_from_its_button()
    {
        using var f = new BigTankFixture();
        f.Enter(s =>
        {
            s.setTutorialFlg(2);
            s.StopMoneyFlg = false;
        });
        var pop = f.Tank.unrelPop!;
        // As the capsule screen leaves it: the tank's cover shows the tank again.
        pop.SetType(false);
        f.Tank.FloorObj.Y = -300;
        LoadingGone(f);
        f.Host.Click(f.Tank.UnrelObj_Button);
        f.Host.StepSeconds(0.6f);
        Assert.True(pop.Pop.ActiveSelf);
        Assert.Equal("1", pop.CntText.Text);
        Assert.True(pop.TankImage.ActiveSelf);
        // The click on the cover had switched the notice to the tank picture although
        // SetType(false) came before it. The same call now swaps in the capsule picture and moves
        // the balloon to its own position.
        pop.SetType(false);
        Assert.Equal(-114.96f, pop.Fukidashi.LocalPosition.X);
        Assert.True(pop.GachaImage.ActiveSelf && !pop.TankImage.ActiveSelf);
        f.Host.Click(pop.CloseButton);
        f.Host.StepSeconds(0.6f);
        Assert.False(pop.Pop.ActiveSelf);
        Assert.Contains("OKSE", f.Audio.Played);
    }
}
