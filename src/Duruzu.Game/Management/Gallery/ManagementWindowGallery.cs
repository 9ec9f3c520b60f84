using Duruzu.Engine;
using Duruzu.Game.State;

namespace Duruzu.Game.Management;

/// <summary>The management window over the title in a save halfway through, on one tab or one class's species list.</summary>
public abstract class ManagementWindowGallery : ManageGallery
{
    UpGradeWindowMng window = null!;

    /// <summary>What to do once the window is open.</summary>
    protected abstract void Arrange(UpGradeWindowMng window);

    protected override void Arrange(Node canvas, StatusManager sm)
    {
        window = UpGradeWindowMng.Build(canvas);
        window.ShowWindow();
    }

    protected override void Later(int frame)
    {
        if (frame == 45) Arrange(window);
    }
}

public sealed class ManagementClassesGallery : ManagementWindowGallery
{
    public override string Name => "management-window-classes";
    protected override void Arrange(UpGradeWindowMng window) { }
}

public sealed class ManagementSpeciesGallery : ManagementWindowGallery
{
    public override string Name => "management-window-species";
    protected override void Arrange(UpGradeWindowMng window) => window.charaTab.ChangeDispList(true, 10);
}

public sealed class ManagementTanksGallery : ManagementWindowGallery
{
    public override string Name => "management-window-tanks";
    protected override void Arrange(UpGradeWindowMng window) => window.SetMainTab(1);
}

/// <summary>
/// The attention marks with enough money and heart coins for both: the tab marks on the creature and souvenir tabs,
/// and the main screen's combined badge beside the window with its two-sign ground.
/// </summary>
public sealed class ManagementMarksGallery : ManagementWindowGallery
{
    public override string Name => "management-marks";

    protected override void Seed(StatusManager sm)
    {
        base.Seed(sm);
        sm.money = 1e300;
        sm.smoney = 9_999_999;
    }

    protected override void Arrange(Node canvas, StatusManager sm)
    {
        base.Arrange(canvas, sm);
        var badge = AttentionMarkMS.Build(canvas);
        badge.Node.LocalScale = new System.Numerics.Vector2(2);
        badge.Node.LocalPosition2 = new(0, 520);
    }

    protected override void Arrange(UpGradeWindowMng window) { }
}
