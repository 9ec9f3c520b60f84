/*
 * Exercises scene loading, at once and in the background, and what happens when user code throws.
 * A strict host turns an exception from a builder, hook or handler into a HookException at the
 * call or step that ran it. A host with Strict off records it in the world's errors and carries
 * on. Logged errors have a switch of their own, FailOnLoggedErrors. Small components that throw,
 * log or count frames supply the cases.
 */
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
        // Fetched before the reload, because afterwards the same name finds the newly built root.
        var first = w.FindNode("a-root");
        w.Scenes.Load("A");
        Assert.Equal(2, built);
        // No step has run since Load, so the old roots are already destroyed when it returns.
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
        // With activation held back, ten steps bring progress to 0.9 and no further, and the load
        // is not done. Once allowed, a single step finishes it.
        load.AllowActivation = false;
        host.Step(10);
        Assert.Equal(0.9f, load.Progress, 3);
        Assert.False(load.IsDone);
        load.AllowActivation = true;
        host.Step();
        Assert.True(load.IsDone);
        Assert.Equal("B", w.Scenes.Active!.Name);
    }

    /// <summary>
    /// A scene whose builder throws is left half built: a strict host (the tests, the monkey) fails where it threw,
    /// whether the scene was loaded at once or in the background; a window logs it as an error and goes on.
    /// </summary>
    [Fact]
    public void ASceneBuilderThatThrowsFailsAStrictHostAndIsLoggedAsAnErrorInPlay()
    {
        static void Half(Scene s)
        {
            // A root made before the throw gives the lenient case something to find afterwards.
            s.CreateRoot("half");
            throw new InvalidOperationException("no layer");
        }

        var strict = Create();
        strict.World.Scenes.Register("Half", Half);
        var thrown = Assert.Throws<HookException>(() => strict.World.Scenes.Load("Half"));
        Assert.Equal("no layer", thrown.InnerException!.Message);
        // LoadAsync itself does not throw; the builder runs during a later step, and the exception
        // comes out there.
        strict.World.Scenes.LoadAsync("Half");
        // The condition never holds, so stepping cannot end early by meeting it.
        Assert.Throws<HookException>(() => strict.StepUntil(() => false, 1));

        var log = new Engine.Platform.MemoryLog();
        var play = new Hosting.HeadlessHost(new Hosting.HeadlessOptions { Strict = false, Log = log });
        play.World.Scenes.Register("Half", Half);
        play.World.Scenes.Load("Half");
        Assert.Equal(["no layer"], play.World.Errors.Select(e => e.Message));
        Assert.Contains(log.Lines, l => l.StartsWith("error: Half build: System.InvalidOperationException: no layer", StringComparison.Ordinal));
        // The half-built scene is not rolled back: the root made before the throw can still be
        // found.
        Assert.NotNull(play.World.FindNode("half"));
    }

    [Fact]
    public void AnExceptionInAHookIsReportedAndTheFrameGoesOn()
    {
        var log = new Engine.Platform.MemoryLog();
        var host = new Hosting.HeadlessHost(new Hosting.HeadlessOptions { Strict = false, Log = log });
        var w = host.World;
        // The throwing node is made first, so the good one counts three frames only if each step
        // goes on past the exception.
        w.CreateNode("bad").Add<Throws>();
        var good = w.CreateNode("good").Add<Counts>();
        host.Step(3);
        Assert.Equal(3, good.Frames);
        // A hook that throws is not switched off; it is called and reported again in each of the
        // three steps.
        Assert.Equal(3, w.Errors.Count);
        // Each is one error line that carries the message and the stack down to the hook that threw.
        var errors = log.Lines.Where(l => l.StartsWith("error: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, errors.Count);
        Assert.All(errors, l =>
        {
            // A stack trace spans several lines, so it has to be joined into one for a line-based
            // log.
            Assert.DoesNotContain('\n', l);
            Assert.Contains("InvalidOperationException: boom", l);
            Assert.Contains("Throws.onFrame()", l);
        });
    }

    [Fact]
    public void AStrictHostFailsOnALoggedErrorUnlessTheTestLooksForIt()
    {
        var host = new Hosting.HeadlessHost(new Hosting.HeadlessOptions());
        // Warnings leave a strict host running, which is why Line is set before the first step.
        host.World.CreateNode("warns").Add<Logs>().Line = "warning";
        host.Step(2);
        var errs = host.World.CreateNode("errs").Add<Logs>();
        var e = Assert.Throws<Hosting.LoggedErrorException>(() => host.Step());
        Assert.Contains("no picture", e.Message);
        // The failure belongs to the step that logged the error. Once the component only warns,
        // the same host steps normally.
        errs.Line = "warning";
        host.Step();

        // Strict stays at its default here; this switch alone lets logged errors pass.
        var lenient = new Hosting.HeadlessHost(new Hosting.HeadlessOptions()) { FailOnLoggedErrors = false };
        lenient.World.CreateNode("errs").Add<Logs>();
        lenient.Step(3);
    }

    sealed class Logs : Component
    {
        /// <summary>
        /// Starts as the failing case, so a test that wants a mere warning must change it before
        /// stepping.
        /// </summary>
        public string Line = "error";

        protected override void onFrame()
        {
            if (Line == "error") World.Log.Error("no picture");
            else World.Log.Warn("slow");
        }
    }

    [Fact]
    public void AThrowingEventHandlerIsReportedAndTheOtherHandlersStillRun()
    {
        var host = new Hosting.HeadlessHost(new Hosting.HeadlessOptions { Strict = false });
        var w = host.World;
        var heard = new List<string>();
        // The throwing handler is added before the listening one each time, so hearing the second
        // proves that the exception did not cut the event short.
        w.Application.PauseChanged += _ => throw new InvalidOperationException("pause");
        w.Application.PauseChanged += p => heard.Add($"paused {p}");
        w.Application.Quitting += () => throw new InvalidOperationException("quit");
        w.Application.Quitting += () => heard.Add("quit");
        w.Scenes.Register("A", s => s.CreateRoot("a-root"));
        w.Scenes.Loaded += _ => throw new InvalidOperationException("loaded");
        var load = w.Scenes.LoadAsync("A");
        load.Completed += _ => throw new InvalidOperationException("completed");
        load.Completed += _ => heard.Add("completed");

        w.Application.SetPaused(true, host.Clock.Now);
        w.Application.Quit();
        host.StepUntil(() => load.IsDone);
        host.Step();

        Assert.Equal(["paused True", "quit", "completed"], heard);
        // The order shows that the scene's Loaded event comes before the load's own Completed, and
        // that an exception in the first does not hold back the second.
        Assert.Equal(["pause", "quit", "loaded", "completed"], w.Errors.Select(e => e.Message));
        Assert.NotNull(w.FindNode("a-root"));

        // Under test a throwing handler fails where it throws.
        var strict = new Hosting.HeadlessHost(new Hosting.HeadlessOptions());
        strict.World.Application.LinkOpened += _ => throw new InvalidOperationException("link");
        // The handler's exception passes out through OpenLink itself, wrapped, without waiting for
        // a step.
        Assert.Throws<HookException>(() => strict.World.Application.OpenLink("zw-x://a"));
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
