using Duruzu.Engine;
using Duruzu.Game.Aquarium;
using Duruzu.Game.State;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// The capsule screen over the live aquarium, mid-game (big tank open, creature 1 owned, 12 tickets) unless a page
/// says otherwise; <see cref="Act"/> plays it as a player would and the page is taken a number of frames later.
/// </summary>
public abstract class CapsuleGalleryScreen : AquariumGalleryScreen
{
    protected virtual void Seed(StatusManager s) { }

    /// <summary>What the player does once the screen is open; the world is stepped by the page.</summary>
    protected virtual void Act(GachaPop pop, World world) { }

    protected override void Prepare(StatusManager s)
    {
        MidGame(s);
        QueueTutorialsSeen(s);
        s.isBigTankEnable = s.getCharStock(Pro.BIG_TANK_REL_TH) > 0;
        s.chicket = 12;
        s.gachaCnt = 3;
        for (int k = 1; k <= Pro.BFISH_NUM; k++) s.setBCharStock(k, k == 1 ? 1 : 0);
        Seed(s);
    }

    protected override void Settled(MainScene main)
    {
        var pop = (GachaPop)main.gachaPop!;
        pop.ShowWindow();
        Step(main.World, 40);
        Act(pop, main.World);
    }

    /// <summary>Sends a button its click, as the click manager does for a tap on it.</summary>
    protected static void Press(Node button, World world)
    {
        Shell.Input.MyClickManager.Instance.__onClick(button);
        Step(world, 1);
    }
}

public sealed class CapsuleMiniGallery : CapsuleGalleryScreen
{
    public override string Name => "capsule-mini";
}

/// <summary>The mini machine a second into its turn.</summary>
public sealed class CapsuleMiniTurnGallery : CapsuleGalleryScreen
{
    public override string Name => "capsule-mini-turning";
    public override int Steps => 30;
    protected override void Act(GachaPop pop, World world) => Press(pop.PlayButton, world);
}

/// <summary>The prize jumped out and the badge says what it was.</summary>
public sealed class CapsuleMiniResultGallery : CapsuleGalleryScreen
{
    public override string Name => "capsule-mini-result";
    public override int Steps => 125;
    protected override void Act(GachaPop pop, World world) => Press(pop.PlayButton, world);
}

/// <summary>Run empty: the dimmed machine, the rest's gauge and clock.</summary>
public sealed class CapsuleMiniEmptyGallery : CapsuleGalleryScreen
{
    public override string Name => "capsule-mini-empty";
    protected override void Seed(StatusManager s) { s.gachaCnt = 0; s.GachaCoolTime = 187_000; }
}

public sealed class CapsuleDxGallery : CapsuleGalleryScreen
{
    public override string Name => "capsule-dx";
    protected override void Act(GachaPop pop, World world) => Press(pop.DxGacha_Click, world);
}

/// <summary>The DX tab before the big tank opens: the machine tinted, locked, its button greyed.</summary>
public sealed class CapsuleDxLockedGallery : CapsuleGalleryScreen
{
    public override string Name => "capsule-dx-locked";
    protected override void Seed(StatusManager s) => s.isBigTankEnable = false;
    protected override void Act(GachaPop pop, World world) => pop.DispChange(false);
}

/// <summary>Out of tickets: the video button for three more.</summary>
public sealed class CapsuleDxNoTicketGallery : CapsuleGalleryScreen
{
    public override string Name => "capsule-dx-noticket";
    protected override void Seed(StatusManager s) => s.chicket = 0;
    protected override void Act(GachaPop pop, World world) => Press(pop.DxGacha_Click, world);
}

public sealed class CapsuleDxTurnGallery : CapsuleGalleryScreen
{
    public override string Name => "capsule-dx-turning";
    public override int Steps => 40;
    protected override void Act(GachaPop pop, World world) { Press(pop.DxGacha_Click, world); Press(pop.PlayButton_DX, world); }
}

/// <summary>The capsule bursting on a new creature.</summary>
public sealed class CapsuleDxBurstGallery : CapsuleGalleryScreen
{
    public override string Name => "capsule-dx-burst";
    public override int Steps => 138;
    protected override void Seed(StatusManager s) => s.setBCharStock(1, 0);
    protected override void Act(GachaPop pop, World world) { Press(pop.DxGacha_Click, world); Press(pop.PlayButton_DX, world); }
}

/// <summary>The first creature swims over its panel.</summary>
public sealed class CapsuleDxNewGallery : CapsuleGalleryScreen
{
    public override string Name => "capsule-dx-new";
    protected override void Seed(StatusManager s) => s.setBCharStock(1, 0);
    protected override void Act(GachaPop pop, World world) { Press(pop.DxGacha_Click, world); Press(pop.PlayButton_DX, world); Step(world, 500); }
}

/// <summary>
/// The result window of a DX draw without a new creature, over the DX tab: a creature already owned (it leaves for
/// the next aquarium and pays), or the first big-tank or ordinary theme.
/// </summary>
public abstract class CapsuleResultGallery(string name, Action<GachaGetPop> fill) : CapsuleGalleryScreen
{
    public override string Name => name;
    public override int Steps => 150;

    protected override void Act(GachaPop pop, World world)
    {
        Press(pop.DxGacha_Click, world);
        fill(pop.gachaGetPop);
        pop.gachaGetPop.ShowWindow();
    }

    protected static void Theme(GachaGetPop result, int tankType)
    {
        var row = Pro.Instance.themeDatas.First(t => t.GetTankType() == tankType);
        result.SetAInfo(row.GetThemeNo(), row.GetThemeName(), tankType == 1);
    }
}

public sealed class CapsuleDuplicateGallery() : CapsuleResultGallery("capsule-result-duplicate", r => r.SetBInfo(2));
public sealed class CapsuleBigThemeGallery() : CapsuleResultGallery("capsule-result-bigtheme", r => Theme(r, 1));
public sealed class CapsuleTankThemeGallery() : CapsuleResultGallery("capsule-result-theme", r => Theme(r, 0));

public sealed class CapsuleDetailGallery : CapsuleGalleryScreen
{
    public override string Name => "capsule-lineup";
    protected override void Act(GachaPop pop, World world) { Press(pop.DxGacha_Click, world); Press(pop.DetailButton, world); }
}

public sealed class CapsuleTicketGallery : CapsuleGalleryScreen
{
    public override string Name => "capsule-ticket-offer";
    protected override void Seed(StatusManager s) => s.chicket = 0;
    protected override void Act(GachaPop pop, World world) { Press(pop.DxGacha_Click, world); Press(pop.ChicketGetButton, world); }
}

/// <summary>The ticket window after its video has paid.</summary>
public sealed class CapsuleTicketPaidGallery : CapsuleGalleryScreen
{
    public override string Name => "capsule-ticket-paid";
    protected override void Seed(StatusManager s) => s.chicket = 0;

    protected override void Act(GachaPop pop, World world)
    {
        Press(pop.DxGacha_Click, world);
        Press(pop.ChicketGetButton, world);
        Step(world, 30);
        pop.chicketADPop.RewordCallback();
    }
}

/// <summary>The first capsule tutorial over the aquarium, its second message typed out.</summary>
public sealed class CapsuleTutorialGallery : AquariumGalleryScreen
{
    public override string Name => "capsule-tutorial";

    protected override void Prepare(StatusManager s)
    {
        MidGame(s);
        QueueTutorialsSeen(s);
        s.isBigTankEnable = true;
    }

    protected override void Settled(MainScene main)
    {
        var pop = (GachaTutorialPop)main.gachaTutorialPop!;
        pop.ShowWindow();
        Step(main.World, 120);
        pop.InitMessageText(1);
    }
}

/// <summary>The second capsule tutorial, telling of the show with the tank uncovered.</summary>
public sealed class CapsuleTutorial2Gallery : CapsuleGalleryScreen
{
    public override string Name => "capsule-tutorial2";

    protected override void Act(GachaPop pop, World world)
    {
        pop.CloseWindow();
        pop.gachaTutorial2Pop.ShowWindow();
        Step(world, 60 * 5);
        pop.gachaTutorial2Pop.InitMessageText(1);
    }
}
