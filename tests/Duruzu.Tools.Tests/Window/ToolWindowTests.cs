using Duruzu.Tools.Bench;
using Duruzu.Tools.Window;

namespace Duruzu.Tools.Tests.Window;

public class ToolWindowTests
{
    /// <summary>
    /// The window's loop can end before the work does (SIGTERM, SIGINT, a closed window). What the work then hands
    /// to the window is never run; waiting for it held the work's thread, and the process with it, for ever. And a
    /// signal that comes while the work drives frames of its own on the window's thread, as the bench's tours do,
    /// ends them at the next frame: the window's loop, which closes it, runs only once they return, and a bench sent
    /// SIGTERM played on for minutes.
    /// </summary>
    /// <remarks>One test, since a process opens one window.</remarks>
    [Fact]
    public void Work_that_outlives_its_window_ends_the_tool_with_a_failure_instead_of_waiting_for_it()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "this test opens a real window: run it through ./test");
        int code = 0, framesAfterTheSignal = -1;
        bool reachedAfterTheEnd = false;
        var tool = new Thread(() => code = ToolWindow.Run("tool-test", (320, 560), window =>
        {
            using var ended = new ManualResetEventSlim();
            window.Host.Exiting += (_, _) => ended.Set();
            var game = new BenchGame(window);
            int frames = 0;
            // As a signal does: the window is asked to close, here in the middle of frames the work drives itself.
            try
            {
                window.OnWindow(() =>
                {
                    window.Host.RequestQuit();
                    for (; frames < 100_000; frames++) game.Frame(null);
                    return 0;
                });
            }
            catch (WindowClosedException) { framesAfterTheSignal = frames; }
            ended.Wait();
            window.OnWindow(() => reachedAfterTheEnd = true);
            return 0;
        }))
        // So that a tool stuck in its wait cannot keep the test run from ending either.
        { IsBackground = true };
        tool.Start();
        Assert.True(tool.Join(TimeSpan.FromSeconds(60)), "the tool still runs after its window was asked to close");
        Assert.Equal(0, framesAfterTheSignal);
        Assert.Equal(1, code);
        Assert.False(reachedAfterTheEnd);
    }
}
