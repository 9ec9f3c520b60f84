namespace Duruzu.Game.Aquarium;

/// <summary>The two screen effects over the hall: snow falling over the top of the column, a ripple on tank 1.</summary>
public sealed class ScreenEffectsGallery : AquariumGalleryScreen
{
    public override string Name => "screen-effects";
    public override int Steps => 1;

    protected override void Settled(MainScene main)
    {
        var snow = SnowAnimation.Build(main.MovableItems, 600, "Tank/UI");
        snow.Node.LocalPosition2 = new(0, 160);
        var wave = WaveEffect.Build(main.MovableItems, "Tank/UI");
        wave.Node.LocalPosition2 = new(-135, -80);
        // Past the start of the second layer; the ripple in its second frame.
        Step(main.World, 60 * 7);
        wave.StartAnimation();
        Step(main.World, 18);
    }
}
