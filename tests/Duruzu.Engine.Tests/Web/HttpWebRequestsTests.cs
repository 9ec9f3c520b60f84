/*
 * Sends real requests through one HttpWebRequests to a loopback server and checks what their
 * handles report. The test polls its handles through Done, while the server calls Answer to pick a
 * reply by path. The two sides meet in release, which holds back the reply to /slow until Dispose,
 * so the abort finds a request that is still running.
 */
using System.Text;
using Duruzu.Engine.Web;
using Duruzu.Tests;
using WebRequest = Duruzu.Engine.Web.WebRequest;

namespace Duruzu.Engine.Tests.Web;

/// <summary>Real HTTP against a small server on the loopback address.</summary>
public sealed class HttpWebRequestsTests : IDisposable
{
    readonly HttpWebRequests web = new();
    readonly TaskCompletionSource release = new();
    readonly LoopbackHttp server;
    readonly string root;

    public HttpWebRequestsTests()
    {
        server = new LoopbackHttp(Answer);
        root = server.Root;
    }

    async Task<LoopbackHttp.Answer> Answer(LoopbackHttp.Request r)
    {
        if (r.Path == "/slow") await release.Task;
        return r.Path switch
        {
            "/echo" => LoopbackHttp.Answer.Text(200, $"{r.Method} {r.ContentType} {r.Body}"),
            "/missing" => LoopbackHttp.Answer.Text(404, "こんにちは"),
            _ => LoopbackHttp.Answer.Text(200, "こんにちは"),
        };
    }

    /// <summary>
    /// Blocks the test until IsDone turns true, and fails after 30 seconds so that a handle that
    /// never ends cannot hang the run.
    /// </summary>
    static IWebRequestHandle Done(IWebRequestHandle h)
    {
        Assert.True(SpinWait.SpinUntil(() => h.IsDone, TimeSpan.FromSeconds(30)), "the request never ended");
        return h;
    }

    [Fact]
    public void RepliesArriveByPollingAndEveryFailureEndsAsAFailure()
    {
        var ok = Done(web.Send(new WebRequest("GET", root + "ok")));
        Assert.Equal((WebResult.Success, 200L, "こんにちは"), (ok.Result, ok.StatusCode, ok.Text));

        var echo = Done(web.Send(new WebRequest("POST", root + "echo") { Body = Encoding.UTF8.GetBytes("a=1"), ContentType = "application/x-www-form-urlencoded" }));
        Assert.Equal("POST application/x-www-form-urlencoded a=1", echo.Text);

        var missing = Done(web.Send(new WebRequest("GET", root + "missing")));
        Assert.Equal((WebResult.ProtocolError, 404L), (missing.Result, missing.StatusCode));

        // Faults in the request itself end the handle as a connection error, never as done-but-in-progress.
        foreach (var bad in new[]
        {
            new WebRequest("POST", root + "echo") { Body = [1], ContentType = "not a type" },
            new WebRequest("GE T", root + "ok"),
            new WebRequest("GET", "not an address"),
        })
        {
            // Send has to return a handle for all three instead of throwing: a malformed content
            // type, a method with a space in it and a string that is no URL.
            var h = Done(web.Send(bad));
            Assert.Equal(WebResult.ConnectionError, h.Result);
            Assert.False(string.IsNullOrEmpty(h.Error));
        }

        var slow = web.Send(new WebRequest("GET", root + "slow"));
        Assert.False(slow.IsDone);
        slow.Abort();
        // The tuple is evaluated left to right, so Error is read after Done has seen the request
        // end.
        Assert.Equal((WebResult.ConnectionError, "Request aborted"), (Done(slow).Result, slow.Error));
    }

    public void Dispose()
    {
        // Lets a /slow handler that still waits run to its end before the server is disposed.
        release.TrySetResult();
        server.Dispose();
        web.Dispose();
    }
}
