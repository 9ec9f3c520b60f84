using Duruzu.Game.State;

namespace Duruzu.Game.Aquarium;

/// <summary>The unit chart as the queue opens it, once the money has reached 1.00B.</summary>
public sealed class UnitTutorialGallery : AquariumGalleryScreen
{
    public override string Name => "unit-tutorial";

    protected override void Prepare(StatusManager status)
    {
        base.Prepare(status);
        status.FirstPlayScene = 0;
        // The chart not yet seen, whatever the save: a finished one has seen it, and the queue would open nothing.
        status.UnitTutFlg = 0;
        status.money = 1_250_000;
    }
}

/// <summary>The unit chart opened from the settings.</summary>
public sealed class UnitManualGallery : AquariumGalleryScreen
{
    public override string Name => "unit-manual";

    protected override void Settled(MainScene main)
    {
        main.unitTutorialPop!.SetType(false);
        main.unitTutorialPop.ShowWindow();
    }
}
