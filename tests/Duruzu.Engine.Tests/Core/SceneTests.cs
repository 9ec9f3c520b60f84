using static Duruzu.Engine.Tests.TestWorld;

namespace Duruzu.Engine.Tests.Core;

public class SceneTests
{
    [Fact]
    public void LoadingReplacesSceneRootsKeepsPersistentOnesAndCanReloadTheSameScene()
    {
        var host = Create();
        var w = host.World;
        int built = 0;
        w.Scenes.Register("A", s => { built++; s.CreateRoot("a-root"); });
        w.Scenes.Load("A");
        var keep = w.CreatePersistentNode("__Manager");
        var first = w.FindNode("a-root");
        w.Scenes.Load("A");
        Assert.Equal(2, built);
        Assert.True(first!.IsDestroyed);
        Assert.NotNull(w.FindNode("a-root"));
        Assert.False(keep.IsDestroyed);

        // Re-parenting a persistent node into a scene makes it belong to that scene.
        keep.SetParent(w.FindNode("a-root"));
        w.Scenes.Load("A");
        Assert.True(keep.IsDestroyed);
    }

    [Fact]
    public void BackgroundLoadHoldsAtNinetyPercentUntilAllowed()
    {
        var host = Create();
        var w = host.World;
        w.Scenes.Register("B", s => s.CreateRoot("b"));
        var load = w.Scenes.LoadAsync("B");
        load.AllowActivation = false;
        host.Step(10);
        Assert.Equal(0.9f, load.Progress, 3);
        Assert.False(load.IsDone);
        load.AllowActivation = true;
        host.Step();
        Assert.True(load.IsDone);
        Assert.Equal("B", w.Scenes.Active!.Name);
    }

    [Fact]
    public void AnExceptionInAHookIsReportedAndTheFrameGoesOn()
    {
        var host = new Hosting.HeadlessHost(new Hosting.HeadlessOptions { Strict = false });
        var w = host.World;
        w.CreateNode("bad").Add<Throws>();
        var good = w.CreateNode("good").Add<Counts>();
        host.Step(3);
        Assert.Equal(3, good.Frames);
        Assert.Equal(3, w.Errors.Count);
    }

    sealed class Throws : Component
    {
        protected override void onFrame() => throw new InvalidOperationException("boom");
    }

    sealed class Counts : Component
    {
        public int Frames;
        protected override void onFrame() => Frames++;
    }
}
