using Duruzu.Engine;

namespace Duruzu.Game.State;

/// <summary>An empty component base: its start, its frame and <see cref="myUpdate"/> do nothing.</summary>
public abstract class CustomComponent : Component
{
    protected override void onStarted() { }
    protected override void onFrame() { }
    public virtual void myUpdate() { }
}
