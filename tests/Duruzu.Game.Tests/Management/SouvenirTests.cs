/*
 * Follows a souvenir through development, from the list cell to the confirmation window, the
 * presentation and the racks, mostly by clicks in a running aquarium. OpenSouvenirTab brings up
 * the list and Cell finds the live cell of one souvenir; the tests then compare those nodes with
 * the shared status. Waits after the clicks let windows finish moving before the next click or
 * check. One test needs no scene and listens to the status itself, to pin the order of income
 * update and notification.
 */
using Duruzu.Engine.Drawing;
using Duruzu.Game.Management;
using Duruzu.Game.State;
using Xunit;

namespace Duruzu.Game.Tests.Management;

public class SouvenirTests
{
    static double Cost(int souvenir) => Pro.Instance.bonusItems[souvenir]!.GetRelCost();

    static UpGradeWindowMng OpenSouvenirTab(LiveAquarium live, Game.Aquarium.MainScene main)
    {
        var window = (UpGradeWindowMng)main.ugMng!;
        live.Host.Click(main.uiMng.ListButton);
        live.Host.StepSeconds(0.8f);
        // From the first tab the small tabs are the other three in order: the last is the souvenirs.
        live.Host.Click(window.SubTabs[2]);
        live.Host.StepSeconds(0.5f);
        // A wrong tab would make later cell lookups fail obscurely; the title check stops the test
        // here instead.
        Assert.Equal("お土産", window.MainTabTitle.Text);
        return window;
    }

    /// <summary>
    /// Inactive rows and cells are passed over, since an index left on one says nothing about what
    /// is shown. First throws when no active cell has the souvenir, so its row must be in view.
    /// </summary>
    static OmiyageItem Cell(UpGradeWindowMng window, int souvenir)
    {
        var tab = (OmiyageTabObj)window.omiyageTab!;
        return tab.iScroll.itemList.Select(r => r.Get<OmiyageLineItem>()!).Where(r => r.Node.ActiveSelf)
            .SelectMany(r => r.items).First(c => c.Node.ActiveSelf && c.index == souvenir);
    }

    [Fact]
    public void By_pointer_a_souvenir_is_developed_for_exactly_its_price_presented_put_on_a_rack_and_kept_over_a_restart()
    {
        using var live = new LiveAquarium();
        var main = live.Enter();
        var sm = live.Status;
        // Income is held back so that the balance can be compared exactly after several seconds of
        // play.
        sm.StopMoneyFlg = true;
        sm.money = Cost(1); // exactly the price: nothing is left
        var window = OpenSouvenirTab(live, main);
        var cell = Cell(window, 1);
        Assert.Equal("？？？？？", cell.TitleText.Text);
        Assert.True(cell.DevButton.ActiveSelf);

        live.Host.Click(cell.DevButton);
        live.Host.StepSeconds(0.6f);
        var relPop = (OmiyageRelPop)main.omiyageRelPop!;
        Assert.True(relPop.Pop.ActiveSelf);
        Assert.False(relPop.DevButton_DisImage.ActiveSelf);
        live.Host.Click(relPop.DevButton);
        live.Host.StepSeconds(0.2f);

        Assert.Equal(0, sm.money);
        Assert.Equal(1, sm.GetBonusItemStat(1));
        Assert.Equal(MiyageArt.TwoLineName(Pro.Instance.bonusItems[1]!), cell.TitleText.Text);
        Assert.True(cell.RelObj.ActiveSelf && !cell.DevButton.ActiveSelf);
        Assert.Contains("MiyageSE", live.Audio.Played);
        var racks = relPop.miyageMng!;
        string picture = MiyageArt.SpriteName(1);
        // Hidden places are dropped, so with one developed souvenir only its own shelf remains.
        var shown = racks.Racks.SelectMany(r => r.Rack1Items.Concat(r.Rack2Items)).Where(v => v.Node.ActiveSelf).ToList();
        Assert.Equal(2, shown.Count); // one shelf of two places
        Assert.All(shown, v => Assert.Equal(picture, v.SpriteName));

        var getPop = relPop.getPop;
        Assert.True(getPop.Pop.ActiveSelf);
        // The presentation is given time to play out. The confirmation window has closed by then,
        // and only the presentation is left to dismiss.
        live.Host.StepSeconds(3.5f);
        Assert.False(getPop.isPopAnimationNow);
        Assert.False(relPop.Pop.ActiveSelf);
        live.Host.Click(getPop.CloseButton);
        live.Host.StepSeconds(0.7f);
        Assert.False(getPop.Pop.ActiveSelf);

        // Saved at once ("お土産解放"): the restart finds it developed and the money spent.
        Assert.Equal((1, 0.0), live.AfterRestart(s => (s.GetBonusItemStat(1), s.money)));
    }

    [Fact]
    public void Short_of_money_neither_the_cell_nor_the_window_develops()
    {
        using var live = new LiveAquarium();
        var main = live.Enter();
        var sm = live.Status;
        sm.StopMoneyFlg = true;
        sm.money = Cost(1) - 1;
        var window = OpenSouvenirTab(live, main);
        var relPop = (OmiyageRelPop)main.omiyageRelPop!;
        live.Host.Click(Cell(window, 1).DevButton);
        live.Host.StepSeconds(0.6f);
        Assert.False(relPop.Pop.ActiveSelf); // the press is ignored, silently

        // The cell does not open the window at this balance, so it is opened directly to test its
        // own price check.
        relPop.SetType(1);
        relPop.ShowWindow();
        live.Host.StepSeconds(0.6f);
        Assert.True(relPop.DevButton_DisImage.ActiveSelf);
        live.Host.Click(relPop.DevButton);
        live.Host.StepSeconds(0.6f);
        Assert.Equal(0, sm.GetBonusItemStat(1));
        Assert.Equal(Cost(1) - 1, sm.money);
        Assert.True(relPop.Pop.ActiveSelf);
    }

    [Fact]
    public void A_souvenir_unlocked_since_the_tab_was_last_shown_has_lost_its_lock_when_it_is_shown_again()
    {
        using var live = new LiveAquarium();
        var main = live.Enter();
        var sm = live.Status;
        int fish = Pro.Instance.bonusItems[2]!.GetRelFishIndex();
        // Souvenir 2 must be tied to a real species, or adding stock below could not unlock it.
        Assert.InRange(fish, 1, Pro.FISH_NUM);
        var window = OpenSouvenirTab(live, main);
        Assert.True(Cell(window, 2).LockObj.ActiveSelf);

        // The stock changes while another tab is up, so the cell can be right only if showing the
        // tab again refreshes it.
        window.SetMainTab(0);
        sm.setCharStock(fish, 1); // caught: its souvenir becomes available
        window.SetMainTab(3);
        var cell = Cell(window, 2);
        Assert.False(cell.LockObj.ActiveSelf);
        Assert.True(cell.DevButton.ActiveSelf && cell.AbiObj.ActiveSelf);
        Assert.Equal(Color.White, cell.CharaImage.Require<Image>().Color);
    }

    [Fact]
    public void Developing_tells_the_views_after_the_income_has_taken_the_bonus()
    {
        using var f = new ManagementFixture();
        var sm = f.Status;
        sm.StopMoneyFlg = false;
        double before = sm.PERSEC_MONEY;
        Assert.True(before > 0);
        // No income equals -1, so the value would betray an event that never came. The handler
        // samples the income at the moment of the event: if the views were told too early, seen
        // would equal before. A bonus of 10 would ask for before × 1.1.
        double seen = -1;
        sm.CharaSpecChanged += _ => seen = sm.PERSEC_MONEY;
        sm.SetBonusItemStat(1, 1);
        double expected = before * (1 + Pro.Instance.bonusItems[1]!.GetBonusPer() / 100.0);
        Assert.Equal(expected, seen, expected * 1e-6);
    }

    [Fact]
    public void A_press_on_the_star_marks_a_developed_souvenir_and_a_second_press_unmarks_it()
    {
        using var live = new LiveAquarium();
        var main = live.Enter(s => s.SetBonusItemStat(1, 1));
        var window = OpenSouvenirTab(live, main);
        var cell = Cell(window, 1);
        live.Host.Click(cell.FavButton);
        live.Host.Step();
        // Status 2 is developed and marked; unmarking returns it to 1, so the souvenir stays
        // developed.
        Assert.Equal(2, live.Status.GetBonusItemStat(1));
        Assert.True(cell.FabButton_OnImg.ActiveSelf);
        live.Host.Click(cell.FavButton);
        live.Host.Step();
        Assert.Equal(1, live.Status.GetBonusItemStat(1));
        Assert.False(cell.FabButton_OnImg.ActiveSelf);
    }
}
