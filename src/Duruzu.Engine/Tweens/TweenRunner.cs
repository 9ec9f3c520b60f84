namespace Duruzu.Engine.Tweens;

public abstract class Tween
{
    public bool IsActive { get; protected set; }
}

public sealed class TweenRunner(World world)
{
    public World World { get; } = world;
    internal void Step(float dt, float unscaledDt) { }
}
