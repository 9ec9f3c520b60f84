using Duruzu.Tools.Window;

namespace Duruzu.Tools.Tests.Window;

public class ToolWindowTests
{
    /// <summary>
    /// The window's loop can end before the work does (SIGTERM, SIGINT, a closed window). What the work then hands
    /// to the window is never run; waiting for it held the work's thread, and the process with it, for ever.
    /// </summary>
    [Fact]
    public void Work_that_outlives_its_window_ends_the_tool_with_a_failure_instead_of_waiting_for_it()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "this test opens a real window: run it through ./test");
        int code = 0;
        bool reachedAfterTheEnd = false;
        var tool = new Thread(() => code = ToolWindow.Run("tool-test", (320, 560), window =>
        {
            using var ended = new ManualResetEventSlim();
            window.Host.Exiting += (_, _) => ended.Set();
            // As a signal does: the window is asked to close between two frames, and its loop ends.
            window.OnWindow(() => { window.Host.RequestQuit(); return 0; });
            ended.Wait();
            window.OnWindow(() => reachedAfterTheEnd = true);
            return 0;
        }))
        // So that a tool stuck in its wait cannot keep the test run from ending either.
        { IsBackground = true };
        tool.Start();
        Assert.True(tool.Join(TimeSpan.FromSeconds(60)), "the tool still waits for a window that has closed");
        Assert.Equal(1, code);
        Assert.False(reachedAfterTheEnd);
    }
}
