using Duruzu.Engine;
using Duruzu.Game.State;

namespace Duruzu.Game.Management;

/// <summary>The training window of class C in a mid-game save: the confirmation, the effect under way, the end.</summary>
public abstract class GradeUpGallery : ManageGallery
{
    protected GradeUpPop Pop = null!;

    /// <summary>Frames after the press at which the picture is held still; 0 leaves the confirmation unpressed.</summary>
    protected virtual int HoldAt => 0;

    public override int Steps => 900;

    protected override void Arrange(Node canvas, StatusManager sm)
    {
        sm.SetRankGrade(4, 6);
        // The confirmation shows a balance short of the price; the effect pages can pay.
        if (HoldAt > 0) sm.smoney = 9999;
        Pop = GradeUpPop.Build(canvas);
        Pop.SetRank(4);
        Pop.ShowWindow();
    }

    protected override void Later(int frame)
    {
        if (HoldAt == 0) return;
        if (frame == 60) Pop.OnGradeUpButton();
        // The effect runs on game time: stopping the clock holds it at one moment for the picture.
        if (frame == 60 + HoldAt) Pop.World.Time.TimeScale = 0;
    }
}

public sealed class GradeUpConfirmGallery : GradeUpGallery
{
    public override string Name => "management-training";
}

public sealed class GradeUpEffectGallery : GradeUpGallery
{
    public override string Name => "management-training-effect";
    // 2.5 s into the effect: the band is open, the fish runs, the bubble thinks.
    protected override int HoldAt => 150;
}

public sealed class GradeUpCompleteGallery : GradeUpGallery
{
    public override string Name => "management-training-complete";
    protected override int HoldAt => 540;
}
