using Duruzu.Engine;
using Duruzu.Game.State;

namespace Duruzu.Game.Management;

/// <summary>The tank window beside a tank in a mid-game save: each of its pages, opened as a tap opens them.</summary>
public abstract class TankWindowGallery : ManageGallery
{
    /// <summary>A small tank holding three species (the largest number a tank holds).</summary>
    protected const int TankID = 5;

    protected TankManagePop Window = null!;

    protected override void Seed(StatusManager sm)
    {
        base.Seed(sm);
        // A new save has nothing in this tank yet, and its window opens only over a tank with fish: the species
        // that live here arrive, as fishing would bring them.
        if (sm.GetSetFish(TankID).Count == 0)
        {
            for (int kind = 1; kind <= Pro.FISH_NUM; kind++)
                if (Pro.Instance.GetDefaultFishSetTankID(kind) == TankID)
                {
                    sm.setCharStock(kind, 1);
                    sm.SetFishSetTank(kind, TankID);
                }
            sm.SetTankLevel(TankID, 2);
        }
        foreach (var theme in new[] { 11, 13, 20, 24 }) sm.SetTankThemesAvail(theme, 1);
        sm.SetTankTheme(TankID, 13);
    }

    protected override void Arrange(Node canvas, StatusManager sm)
    {
        Window = TankManagePop.Build(canvas);
        Window.Node.LocalPosition2 = new(0, 160);
        Window.SetTankID(TankID);
        Window.ShowWindow();
    }

    protected override void Later(int frame)
    {
        if (frame == 40) Act();
    }

    protected virtual void Act() { }
}

public sealed class TankWindowTankTabGallery : TankWindowGallery
{
    public override string Name => "management-tank-window";
}

public sealed class TankWindowFishTabGallery : TankWindowGallery
{
    public override string Name => "management-tank-window-species";
    protected override void Act() => Window.SetDefPopTab(false);
}

public sealed class TankThemeGallery : TankWindowGallery
{
    public override string Name => "management-tank-themes";
    protected override void Act() => Window.OnTankDUBtn();

    protected override void Later(int frame)
    {
        base.Later(frame);
        if (frame == 100) Window.tankThemePop.Slide(1);
    }
}

public sealed class FishChangeGallery : TankWindowGallery
{
    public override string Name => "management-fish-change";
    protected override void Act() => Window.ShowChangePop();
}

public sealed class ChangeDecideGallery : TankWindowGallery
{
    public override string Name => "management-fish-change-decide";
    protected override void Act() => Window.ShowChangePop();

    protected override void Later(int frame)
    {
        base.Later(frame);
        // The seventh species of the list, or the last of a shorter one.
        if (frame != 90 || Window.fishChangePop is not { targetTypes.Count: > 0 } change) return;
        change.ShowChangeCompPop(change.GetTypeByIndex(Math.Min(7, change.targetTypes.Count)));
    }
}

/// <summary>The locked-tank window for a tank whose stage is released, and for one whose stage is still locked.</summary>
public abstract class TankUnreleasedGallery : ManageGallery
{
    protected abstract int Tank { get; }

    protected override void Arrange(Node canvas, StatusManager sm)
    {
        var pop = TankUnreleasedPop.Build(canvas);
        pop.SetTankNo(Tank);
        pop.ShowWindow();
    }
}

public sealed class TankUnreleasedReleasedGallery : TankUnreleasedGallery
{
    public override string Name => "management-tank-locked";
    protected override int Tank => 40;
}

public sealed class TankUnreleasedStageGallery : TankUnreleasedGallery
{
    public override string Name => "management-tank-locked-stage";
    protected override int Tank => 99;
}

public sealed class TankRUGallery : ManageGallery
{
    public override string Name => "management-tank-rankup";

    protected override void Arrange(Node canvas, StatusManager sm)
    {
        var pop = TankRUPop.Build(canvas);
        // Tank 5, or the first tank over a save that has not opened it yet (a new game): an unopened tank has no rank.
        pop.SetTankID(sm.GetTankLevel(5) >= 0 ? 5 : 1);
        pop.ShowWindow();
    }
}
