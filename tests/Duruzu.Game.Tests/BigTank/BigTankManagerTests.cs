/*
 * Exercises the big tank's manager: the standing spots it lends to visitors, its themes, the show
 * stage, the cover of an unopened tank and the moves of the floor. SetTheme is the centre of most
 * tests; it picks the pictures and also decides whether creatures, accessories and the present box
 * are visible. Called with the current theme and false it refreshes only the accessories, while
 * true forces a full redraw. Effects that take time, such as floor moves and the box's return, are
 * read only after stepping the host.
 */
using Duruzu.Game.Aquarium;
using Duruzu.Game.BigTank;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.BigTank;

public class BigTankManagerTests
{
    [Fact]
    public void The_27_spots_are_handed_out_once_each_then_a_stray_spot_and_a_returned_spot_is_free_again()
    {
        using var f = new BigTankFixture();
        f.Enter(s =>
        {
            // No visitors: the big tank is neither open nor enabled, so every spot is free.
            s.setTutorialFlg(2);
            for (int k = 1; k <= Pro.BFISH_NUM; k++) s.setBCharStock(k, 0);
        });
        var tank = f.Tank;
        // Visitors would already hold some spots, so the full count of 27 is there only because
        // the tank has none.
        Assert.Equal(27, tank.GetEmptyNum());
        var spots = Enumerable.Range(0, 27).Select(_ => tank.GetEmptyPos()).ToList();
        Assert.Equal(27, spots.Distinct().Count());
        // Fourteen spots lie at -25, which leaves thirteen elsewhere, among them the one at 258,
        // -15.
        Assert.Equal(14, spots.Count(s => s.position_y == -25));
        Assert.Contains(spots, s => s.position_x == -279.5f);
        Assert.Contains(spots, s => s.position_x == 258 && s.position_y == -15);
        Assert.All(spots, s => Assert.Equal((int)MyUtil.DIR.BOTTOM, s.dir));
        Assert.True(tank.IsFull());

        // Asking a full tank for a spot does not fail; the caller gets one at 0, 0, outside the
        // 27.
        var stray = tank.GetEmptyPos();
        Assert.Equal((0f, 0f), (stray.position_x, stray.position_y));
        tank.ReleasePos(spots[5]);
        // With the other 26 still taken, the returned spot is the only one that can come back, and
        // taking it fills the tank again.
        Assert.Equal(spots[5], tank.GetEmptyPos());
        Assert.True(tank.IsFull());
    }

    [Fact]
    public void Every_theme_draws_its_own_pictures_and_the_same_theme_again_only_redraws_the_accessories()
    {
        using var f = new BigTankFixture();
        f.Enter();
        var tank = f.Tank;
        var backgrounds = new HashSet<string?>();
        for (int theme = 0; theme <= (int)THEME_TYPE.SHOW2; theme++)
        {
            tank.SetTheme(theme, false);
            Assert.Equal(theme, tank.CurrentTheme);
            Assert.Equal(theme is 11 or 12, tank.IsShowAnimationNow());
            // The key joins both background names with whether the second is visible, so two
            // themes sharing pictures still differ if one hides the second. Theme 12 is left out,
            // which makes twelve keys for themes 0 to 11.
            if (theme <= 11) backgrounds.Add(tank.Base.Sprite?.Name + "+" + tank.Base2.Sprite?.Name + tank.Base2.Node.ActiveSelf);
        }
        Assert.Equal(12, backgrounds.Count);
        Assert.Empty(f.Host.World.MissingAssets);
        // SP9 is read before SP8 because the steps below need the tank to be left on SP8.
        Assert.Equal(Engine.Drawing.Material.Grey, ApplyAndRead(tank, (int)THEME_TYPE.SP9));
        Assert.Equal(Engine.Drawing.Material.Normal, ApplyAndRead(tank, (int)THEME_TYPE.SP8));
        Assert.True(tank.item1_1.Node.ActiveSelf);

        // An accessory change shows at once, and nothing else is touched.
        var item1 = tank.item1.Sprite;
        // The emptied picture serves as a marker: a full redraw would fill it again, so its
        // staying null proves that the unforced call left it alone.
        tank.item1.Sprite = null;
        f.Status.SetAcceType(2, 3);
        tank.SetTheme((int)THEME_TYPE.SP8, false);
        Assert.Null(tank.item1.Sprite);
        // Accessory slots count from 1 in the status and from 0 in Acces, so slot 2 is Acces[1].
        Assert.Equal(BigTankManager.AcceSpriteName(3), tank.Acces[1].Sprite?.Name);
        // It stands on the sand: its lower edge on the slot's base line, not lifted by half its height.
        var acce = tank.Acces[1];
        // The lower edge is the node's height less the part of the picture below its pivot. A
        // picture 60 high with its pivot at 0.5 must have its node at 30 to give 0.
        Assert.Equal(0, acce.Node.Y - acce.Sprite!.Pivot.Y * acce.Sprite.Size.Y, 0.01f);
        Assert.True(acce.Sprite.Size.Y > 20);
        tank.SetTheme((int)THEME_TYPE.SP8, true);
        Assert.Equal(item1, tank.item1.Sprite);
    }

    static Engine.Drawing.Material ApplyAndRead(BigTankManager tank, int theme)
    {
        tank.SetTheme(theme, false);
        return tank.Base.Material;
    }

    [Fact]
    public void The_show_stage_hides_accessories_creatures_bubbles_and_the_box_which_comes_back_after_it()
    {
        using var f = new BigTankFixture();
        f.Enter();
        var tank = f.Tank;
        // With no cooldown left, the box appears within the 1.1 s stepped next. The 3 s stepped
        // during the show are therefore long enough for it to have come back if the stage did not
        // hold it off.
        f.Status.PresentBoxCoolTime = 0;
        f.Host.StepSeconds(1.1f);
        Assert.True(tank.presentBox.Node.ActiveSelf);

        tank.SetTheme((int)THEME_TYPE.SHOW1, false);
        Assert.False(tank.AcceArea.ActiveSelf || tank.FishField1.ActiveSelf || tank.BubbleAnime.ActiveSelf || tank.Filter.Node.ActiveSelf);
        Assert.True(tank.ShowAnime.ActiveSelf && tank.item3.Node.ActiveSelf);
        Assert.False(tank.presentBox.Node.ActiveSelf);
        f.Host.StepSeconds(3);
        Assert.False(tank.presentBox.Node.ActiveSelf);

        // The saved theme still names the tank's ordinary look, since SetTheme does not store the
        // show theme there; this is how the tank returns from the show.
        tank.SetTheme(f.Status.bigTankTheme, false);
        Assert.True(tank.AcceArea.ActiveSelf && tank.FishField1.ActiveSelf && tank.BubbleAnime.ActiveSelf);
        Assert.All(f.Creatures.Fishes, n => Assert.True(n.ActiveSelf));
        f.Host.StepSeconds(1.1f);
        Assert.True(tank.presentBox.Node.ActiveSelf);
    }

    [Fact]
    public void A_tank_not_yet_open_shows_its_cover_after_the_opening_and_never_gets_a_present()
    {
        using var f = new BigTankFixture();
        f.Enter(s =>
        {
            s.setTutorialFlg(2);
            s.PresentBoxCoolTime = 0;
        });
        var tank = f.Tank;
        Assert.False(f.Status.isBigTankEnable);
        Assert.True(tank.UnrelObj.ActiveSelf);
        Assert.False(tank.OL.ActiveSelf);
        // The hall does not scroll until the tank opens.
        Assert.False(tank.Scroller.ActiveSelf);
        Assert.Empty(tank.hitoContainer.Hitos);
        // The cooldown is already zero, so an open tank would have its box well within these 5 s.
        f.Host.StepSeconds(5);
        Assert.False(tank.presentBox.Node.ActiveSelf);

        // The first creature, from the capsule screen: the cover gives way to the open tank.
        f.Status.setBCharStock(1, 1);
        // Applies the new stock to the tank: the cover goes, the scroller comes on, and kind 1
        // becomes main as the only one owned.
        tank.RefleshFishes();
        Assert.False(tank.UnrelObj.ActiveSelf);
        Assert.True(tank.OL.ActiveSelf && tank.Scroller.ActiveSelf);
        Assert.Equal(1, f.Creatures.mainType);
    }

    [Fact]
    public void The_floor_moves_bring_the_tank_into_view_and_the_show_holds_the_scroll_until_it_ends()
    {
        using var f = new BigTankFixture();
        f.Enter();
        var tank = f.Tank;
        tank.SetGachaTutorialPosition();
        f.Host.StepSeconds(1.1f);
        Assert.Equal(BigTankManager.TUTORIAL_FLOOR_POSITION, tank.FloorObj.Y, 0.5f);
        tank.SetShowPosition();
        f.Host.StepSeconds(1.1f);
        Assert.Equal(BigTankManager.SHOW_FLOOR_POSITION, tank.FloorObj.Y, 0.5f);
        Assert.False(tank.Scroller.ActiveSelf);
        tank.SetShowComplete();
        Assert.True(tank.Scroller.ActiveSelf);
        // Ending the show gives the scroll back without moving the floor, so the view does not
        // jump.
        Assert.Equal(BigTankManager.SHOW_FLOOR_POSITION, tank.FloorObj.Y, 0.5f);
    }
}
