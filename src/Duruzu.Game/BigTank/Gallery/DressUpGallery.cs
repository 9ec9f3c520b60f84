using Duruzu.Game.Aquarium;
using Duruzu.Game.Management;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.BigTank;

/// <summary>
/// The big tank's windows over the live aquarium of the halfway save: themes 3, 7 and 9 won, twenty accessories
/// owned, and each page opening one window as the player reaches it.
/// </summary>
public abstract class DressUpGalleryScreen : BigTankGalleryScreen
{
    protected override float PlaySeconds => 2;

    protected static MainScene Main => (MainScene)SceneController.Instance.currentScene!;
    protected static AccePop Shop => (AccePop)Main.accePop!;

    protected override void Prepare(StatusManager status)
    {
        base.Prepare(status);
        foreach (int t in new[] { 3, 7, 9 }) status.SetBigTankThemesAvail(t, 1);
        status.bigTankTheme = 3;
        for (int i = 1; i <= 20; i++) status.SetAcceStat(i * 3 - 1, 1);
        status.SetBigTankSubCharaType(0, 2);
    }

    protected override void Opened(BigTankManager tank) => Open(tank);

    protected abstract void Open(BigTankManager tank);
}

/// <summary>The dress-up window with a creature picked in each picker and a sub fish chosen.</summary>
public sealed class DressUpPopGallery : DressUpGalleryScreen
{
    public override string Name => "bigtank-dressup";

    protected override void Open(BigTankManager tank)
    {
        var dress = Shop.bTChangePop;
        dress.ShowWindow();
        // A new save owns no big-tank creature yet: the pickers then show what the window shows by itself.
        var owned = BigTankTab.OwnedKinds(StatusManager.Instance);
        if (owned.Count > 0)
        {
            BTChangePop.DrawCreature(dress.MainChara_Image, dress.MainChara_NameText, owned[0]);
            BTChangePop.DrawCreature(dress.SubChara_Image, dress.SubChara_NameText, owned[^1]);
        }
        dress.RefleshSubCharaMini();
    }
}

/// <summary>The dress-up window's preview on the monochrome theme: the default water in grey.</summary>
public sealed class DressUpMonochromeGallery : DressUpGalleryScreen
{
    public override string Name => "bigtank-dressup-monochrome";

    protected override void Open(BigTankManager tank)
    {
        var dress = Shop.bTChangePop;
        dress.ShowWindow();
        dress.themeSelector.ThemeChange(false);
        dress.themeSelector.ThemeChange(false);
    }
}

/// <summary>
/// The dress-up window of a player who has just opened the big tank: only the default theme (no arrows, no side
/// cards), one creature (its arrows idle), the slots empty and no sub fish chosen.
/// </summary>
public sealed class DressUpFirstGallery : DressUpGalleryScreen
{
    public override string Name => "bigtank-dressup-first";

    protected override void Prepare(StatusManager status)
    {
        base.Prepare(status);
        for (int t = 1; t <= 10; t++) status.SetBigTankThemesAvail(t, 0);
        status.bigTankTheme = 0;
        for (int k = 1; k <= Pro.BFISH_NUM; k++) status.setBCharStock(k, k == 1 ? 1 : 0);
        for (int slot = 1; slot <= 3; slot++) status.SetAcceType(slot, 0);
        status.SetBigTankSubCharaType(0, -1);
    }

    protected override void Open(BigTankManager tank) => Shop.bTChangePop.ShowWindow();
}

public sealed class SubSelectGallery : DressUpGalleryScreen
{
    public override string Name => "bigtank-subfish-chooser";

    protected override void Open(BigTankManager tank)
    {
        var dress = Shop.bTChangePop;
        dress.ShowWindow();
        Play(tank.World, 1);
        dress.ShowSubMiniSelectPop(1);
    }
}

public sealed class AcceSelectGallery : DressUpGalleryScreen
{
    public override string Name => "bigtank-acce-placement";

    protected override void Open(BigTankManager tank)
    {
        var dress = Shop.bTChangePop;
        dress.ShowWindow();
        Play(tank.World, 1);
        dress.acceSelectPop.SetIndex(1);
        dress.acceSelectPop.ShowWindow();
    }
}

public sealed class AccePopGallery : DressUpGalleryScreen
{
    public override string Name => "bigtank-acce-shop";

    protected override void Open(BigTankManager tank) => Shop.ShowWindow();
}

/// <summary>The shop's last page: the two accessories of page 11.</summary>
public sealed class AccePopLastPageGallery : DressUpGalleryScreen
{
    public override string Name => "bigtank-acce-shop-last-page";

    protected override void Open(BigTankManager tank)
    {
        Shop.ShowWindow();
        Play(tank.World, 1.5f);
        Shop.SetPageData(Shop.pageMax);
    }
}

public abstract class AcceDetailGallery(bool locked) : DressUpGalleryScreen
{
    protected override void Open(BigTankManager tank)
    {
        Shop.ShowWindow();
        Play(tank.World, 1.5f);
        int index = Enumerable.Range(1, Pro.ACCE_NUM).FirstOrDefault(i =>
            StatusManager.Instance.GetAcceStat(i) < 1 && (AcceLook.Row(i).GetCondi() > StatusManager.Instance.GetFishFindNum()) == locked);
        // A save with every species found has no locked accessory left: its page shows the shop alone.
        if (index == 0) return;
        Shop.subPop.SetData(locked, index);
        Shop.subPop.ShowWindow();
    }
}

public sealed class AcceDetailLockedGallery() : AcceDetailGallery(true)
{
    public override string Name => "bigtank-acce-detail-locked";
}

public sealed class AcceDetailOfferGallery() : AcceDetailGallery(false)
{
    public override string Name => "bigtank-acce-detail-offer";
}

/// <summary>The delivery at its end: the accessory on its stand, its name, the date and the buttons.</summary>
public sealed class AcceArrivalGallery : DressUpGalleryScreen
{
    public override string Name => "bigtank-acce-arrival";

    protected override void Open(BigTankManager tank)
    {
        Shop.ShowWindow();
        Play(tank.World, 1.5f);
        Shop.getPop.SetData(7);
        Shop.getPop.ShowWindow();
        Play(tank.World, 4);
    }
}

/// <summary>The delivery halfway: the box open and the accessory rising out of it.</summary>
public sealed class AcceArrivalBoxGallery : DressUpGalleryScreen
{
    public override string Name => "bigtank-acce-arrival-box";
    protected override float PlaySeconds => 0;

    protected override void Open(BigTankManager tank)
    {
        Shop.getPop.SetData(7);
        Shop.getPop.ShowWindow();
        // With the page's own 1.5 s after it: 1.75 s into the delivery, the box open and the item rising.
        Play(tank.World, 0.75f);
    }
}

public sealed class AcceTutorialGallery : DressUpGalleryScreen
{
    public override string Name => "bigtank-acce-tutorial";

    protected override void Open(BigTankManager tank) => Main.acceTutorialPop!.ShowWindow();
}

/// <summary>The management window on its big-tank tab.</summary>
public sealed class BigTankTabGallery : DressUpGalleryScreen
{
    public override string Name => "management-window-bigtank";

    protected override void Open(BigTankManager tank)
    {
        var ug = (UpGradeWindowMng)Main.ugMng!;
        ug.ShowWindow();
        Play(tank.World, 1);
        ug.SetMainTab(2);
    }
}

/// <summary>The not-open notice, as the cover's button shows it and as the ticket machine does.</summary>
public abstract class UnrelPopGallery(bool isTank) : AquariumGalleryScreen
{
    protected override void Prepare(StatusManager status)
    {
        status.setTutorialFlg(2);
        status.StopMoneyFlg = false;
    }

    protected override void Settled(MainScene main)
    {
        var pop = main.bigTankManager!.unrelPop!;
        main.bigTankManager.FloorObj.Y = -300;
        pop.SetType(isTank);
        pop.ShowWindow();
    }
}

public sealed class UnrelPopTankGallery() : UnrelPopGallery(true)
{
    public override string Name => "bigtank-unrel-tank";
}

public sealed class UnrelPopGachaGallery() : UnrelPopGallery(false)
{
    public override string Name => "bigtank-unrel-gacha";
}
