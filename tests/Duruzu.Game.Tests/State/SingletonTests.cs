/*
 * Checks two kinds of singleton against headless game worlds: one that creates itself on first use
 * and outlives scene changes, and one that is only looked up in the loaded scene. Making a host
 * also makes its world the current one, and `Instance` answers for the current world. The tests
 * therefore create a host first, then register and load scenes and compare the objects they get.
 */
using Duruzu.Engine.Hosting;
using Duruzu.Engine.Platform;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.State;

public class SingletonTests
{
    /// <summary>
    /// Records what happens during its own creation, so the tests can tell a kept instance from a
    /// rejected copy.
    /// </summary>
    sealed class Manager : Singleton<Manager>
    {
        public bool SetUp;
        public Manager? SeenInCreated;

        protected override void onCreated()
        {
            // Read before `KeepAsInstance`, to prove that `Instance` already gives this object
            // while it is still being created, without making a second one.
            SeenInCreated = Instance;
            // A copy gets false here and must leave before the set-up, otherwise it would repeat
            // work that the kept instance has done.
            if (!KeepAsInstance()) return;
            SetUp = true;
        }
    }

    sealed class Other : Singleton<Other>;

    sealed class SceneOnly : SingletonComponent<SceneOnly>;

    static HeadlessHost NewHost(MemoryLog? log = null) => new(new HeadlessOptions { Log = log });

    [Fact]
    public void MadeOnFirstUseOnAKeptNodeAndOnlyOnce()
    {
        var host = NewHost();
        host.World.Scenes.Register("A", _ => { });
        var m = Manager.Instance;
        Assert.Same(m, Manager.Instance);
        Assert.Same(m, m.SeenInCreated);
        Assert.True(m.SetUp);
        Assert.Equal("__Manager", m.Node.Name);
        // Loading the scene twice replaces scene content both times, yet the manager and its
        // single root node must remain.
        host.World.Scenes.Load("A");
        host.World.Scenes.Load("A");
        Assert.False(m.IsDestroyed);
        Assert.Single(host.World.Roots, r => r.Name == "__Manager");
        Assert.Equal("__Other", Other.Instance.Node.Name);
    }

    [Fact]
    public void EachGameHasItsOwn()
    {
        var first = NewHost();
        var a = Manager.Instance;
        var second = NewHost();
        var b = Manager.Instance;
        Assert.NotSame(a, b);
        // Switching the current world back brings back its own manager, so instances are held per
        // world and not once per process.
        first.World.MakeCurrent();
        Assert.Same(a, Manager.Instance);
        Assert.Same(second.World, b.World);
    }

    [Fact]
    public void ACopyInALaterSceneRemovesItself()
    {
        var host = NewHost();
        Manager? placed = null, copy = null;
        // This manager is placed by a scene and not made on demand, yet it becomes the instance
        // and also survives the next load.
        host.World.Scenes.Register("First", s => placed = s.CreateRoot("Manager").Add<Manager>());
        host.World.Scenes.Register("Second", s => copy = s.CreateRoot("Manager").Add<Manager>());
        host.World.Scenes.Load("First");
        Assert.Same(placed, Manager.Instance);
        Assert.True(placed!.SetUp);

        host.World.Scenes.Load("Second");
        // A step runs before the check, so a removal that only completes with the next step also
        // passes.
        host.Step();
        Assert.False(placed.IsDestroyed);
        Assert.True(copy!.IsDestroyed);
        Assert.False(copy.SetUp);
        Assert.Same(placed, Manager.Instance);
    }

    [Fact]
    public void SceneOnlySingletonIsFoundOrLogged()
    {
        var log = new MemoryLog();
        var host = NewHost(log);
        host.World.Scenes.Register("S", s => s.CreateRoot("x").Add<SceneOnly>());
        // Nothing is created on demand here: without a loaded component the result is null and an
        // error line is logged.
        Assert.Null(SceneOnly.Instance);
        Assert.Contains("error: SceneOnlyis nothing", log.Lines);
        host.World.Scenes.Load("S");
        var found = SceneOnly.Instance;
        Assert.NotNull(found);
        // Reloading replaces the component, so the lookup must find the new one and not hold on to
        // the old.
        host.World.Scenes.Load("S");
        Assert.NotSame(found, SceneOnly.Instance);
    }
}
