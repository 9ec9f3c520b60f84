using Duruzu.Engine;

namespace Duruzu.Game.Fishing;

/// <summary>A demonstration bar that empties over 2 s and starts full again.</summary>
public sealed class FishingLevelDisplay : Component
{
    public GuageController LevelGuage = null!;
    float pastTime;

    protected override void onFrame()
    {
        pastTime += World.Time.DeltaTime;
        LevelGuage.SetGuage(1 - 0.5f * pastTime);
        if (pastTime > 2) pastTime = 0;
    }
}
