using Duruzu.Engine;
using Duruzu.Game.Aquarium;
using Duruzu.Game.State;

namespace Duruzu.Game.BigTank;

/// <summary>
/// The big tank in the live aquarium of a save halfway through, scrolled fully into view: creatures owned, three
/// accessories placed, one theme applied, and a few seconds played so that the creatures have swum in.
/// </summary>
public abstract class BigTankGalleryScreen : AquariumGalleryScreen
{
    /// <summary>Seconds played after the theme is applied.</summary>
    protected virtual float PlaySeconds => 9;

    protected virtual int Theme => (int)THEME_TYPE.DEFAULT;

    /// <summary>The big-tank kind made the main creature.</summary>
    protected virtual int MainKind => Swimmers[Theme];

    /// <summary>A swimmer to show off each page, the dolphin's and the performers' routines being their own pages' work.</summary>
    static readonly int[] Swimmers = [17, 10, 11, 13, 19, 17, 8, 11, 10, 13, 17, 19, 11];

    protected override void Prepare(StatusManager status)
    {
        // The chosen save, or the built-in one of a game played halfway.
        if (!TakeSave(status)) status.LoadDataByString();
        // A save that has not opened the tank yet (a new game) shows its cover: that is the cover's own page. Here the
        // tank is opened with the page's main creature, so that the page shows what it is for.
        if (status.GetBigTankCharaAvailNum() == 0) status.setBCharStock(MainKind, 1);
        status.setTutorialFlg(2);
        status.StopMoneyFlg = false;
        QueueTutorialsSeen(status);
        status.SetAcceType(1, 1);
        status.SetAcceType(2, 0);
        status.SetAcceType(3, 2);
        // Far off: the box would otherwise sink in while the page is made.
        status.PresentBoxCoolTime = Pro.PRESENT_INTERVAL;
    }

    protected override void Settled(MainScene main)
    {
        var tank = main.bigTankManager!;
        tank.FloorObj.Y = BigTankManager.SHOW_FLOOR_POSITION;
        tank.SetTheme(Theme, false);
        tank.SetMainFish(MainKind);
        Opened(tank);
        var world = tank.World;
        Play(world, PlaySeconds);
    }

    /// <summary>What to show over the tank once its theme is on.</summary>
    protected virtual void Opened(BigTankManager tank) { }
}

public sealed class BigTankDefaultGallery : BigTankGalleryScreen
{
    public override string Name => "bigtank-theme-00";
}

/// <summary>One page per theme of the tank, 1 to 10, and the show's stage (11).</summary>
public abstract class BigTankThemeGallery(int theme) : BigTankGalleryScreen
{
    public override string Name => $"bigtank-theme-{theme:00}";
    protected override int Theme => theme;
}

public sealed class BigTankTheme1Gallery() : BigTankThemeGallery(1);
public sealed class BigTankTheme2Gallery() : BigTankThemeGallery(2);
public sealed class BigTankTheme3Gallery() : BigTankThemeGallery(3);
public sealed class BigTankTheme4Gallery() : BigTankThemeGallery(4);
public sealed class BigTankTheme5Gallery() : BigTankThemeGallery(5);
public sealed class BigTankTheme6Gallery() : BigTankThemeGallery(6);
public sealed class BigTankTheme7Gallery() : BigTankThemeGallery(7);
public sealed class BigTankTheme8Gallery() : BigTankThemeGallery(8);
public sealed class BigTankTheme9Gallery() : BigTankThemeGallery(9);
public sealed class BigTankTheme10Gallery() : BigTankThemeGallery(10);
public sealed class BigTankShowStageGallery() : BigTankThemeGallery((int)THEME_TYPE.SHOW1);

/// <summary>The present box landed in the tank and its window open with the offer.</summary>
public sealed class PresentPopGallery : BigTankGalleryScreen
{
    public override string Name => "bigtank-present-pop";
    protected override float PlaySeconds => 3;

    protected override void Opened(BigTankManager tank)
    {
        tank.presentBox.SetEnable();
        Step(tank.World, 150);
        tank.presentPop.SetSMoney(StatusManager.Instance.GetBonusSmoneyValue());
        tank.presentPop.ShowWindow();
    }
}

/// <summary>The present box opened after its video, the heart coin risen out of it.</summary>
public sealed class PresentBoxOpenGallery : BigTankGalleryScreen
{
    public override string Name => "bigtank-present-box-open";

    // The coin rises for 0.5 s and then swells for 1 s: the page is taken a little into its swell.
    protected override float PlaySeconds => 0.2f;
    public override int Steps => 28;

    protected override void Opened(BigTankManager tank)
    {
        tank.presentBox.SetEnable();
        Step(tank.World, 150);
        tank.presentBox.SetOpenAnimation();
    }
}

/// <summary>The curtain shut over the tank, as the dress-up windows leave it while they re-dress the stage.</summary>
public sealed class CurtainClosedGallery : BigTankGalleryScreen
{
    public override string Name => "bigtank-curtain-closed";
    protected override float PlaySeconds => 1;

    protected override void Opened(BigTankManager tank) => tank.curtain.SetClosed();
}

/// <summary>A player who has not yet caught the fish that opens the tank: the cover over it, as the still hall shows it.</summary>
public sealed class BigTankCoverGallery : AquariumGalleryScreen
{
    public override string Name => "bigtank-cover";

    protected override void Prepare(StatusManager status)
    {
        status.setTutorialFlg(2);
        status.StopMoneyFlg = false;
    }
}
