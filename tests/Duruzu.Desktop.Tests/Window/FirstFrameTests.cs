/*
 * Restarts the game eight times in the shared window and checks that a component's onStarted has
 * run by the first FrameDrawn after its creation. ProbeSetup exposes the Probe it creates, and a
 * frame handler records its Started flag once per run.
 */
using Duruzu.Desktop.Window;
using Duruzu.Engine;
using Duruzu.Engine.Hosting;

namespace Duruzu.Desktop.Tests.Window;

[Collection("window")]
public class FirstFrameTests
{
    sealed class Probe : Component
    {
        public bool Started;
        protected override void onStarted() => Started = true;
    }

    sealed class ProbeSetup : IGameSetup
    {
        public Probe? Probe;
        public void Start(World world, GameLaunch launch) => Probe = world.CreatePersistentNode("Probe").Add<Probe>();
    }

    [Fact]
    public void A_new_game_is_first_drawn_once_its_starts_have_run()
    {
        var window = TestWindow.Start(480, 840, new Demo.DemoSetup());
        // Whether the clock owes a step on the first update after a start depends on the moment; a few starts see both.
        for (int run = 0; run < 8; run++)
        {
            // A new setup each run, since the last run's probe has already started and would
            // answer for the new one.
            var setup = new ProbeSetup();
            bool? startedWhenDrawn = null;
            void First(DesktopHost h)
            {
                // Probe is null until Start has run, so earlier frames are passed over; later
                // frames cannot overwrite the first answer.
                if (startedWhenDrawn is null && setup.Probe is { } p) startedWhenDrawn = p.Started;
            }
            window.OnWindow(h =>
            {
                h.FrameDrawn += First;
                h.Restart(setup, GameLaunch.Default);
                return 0;
            });
            try
            {
                window.WaitUntil(_ => startedWhenDrawn is not null, "the first frame of the new game");
            }
            finally
            {
                window.OnWindow(h => { h.FrameDrawn -= First; return 0; });
            }
            Assert.True(startedWhenDrawn, $"start {run + 1} was drawn before its first step");
        }
    }
}
