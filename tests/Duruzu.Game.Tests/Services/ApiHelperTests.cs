/*
 * Tests the HTTP helper against a loopback server: post bodies, retries, time-outs, aborting and
 * the record of the last request. Each test adds a helper to a node, hooks its handlers, calls
 * SetUrl and then SendRequest, and steps the fixture until a reply or for a set time. SetUrl comes
 * first because it fixes the address, method, retry switch and the two waits of 10 s. Handlers and
 * the server's request list are then compared.
 */
using Duruzu.Game.Services;

namespace Duruzu.Game.Tests.Services;

public class ApiHelperTests
{
    static ApiHelper Helper(ServiceFixture f) => f.Host.World.CreatePersistentNode("Api").Add<ApiHelper>();

    [Theory]
    [InlineData("text", "text/plain", "こんにちは")]
    [InlineData("json", "application/json", "{\"a\":\"1\"}")]
    [InlineData("binary", "application/octet-stream", "raw")]
    [InlineData("form", "application/x-www-form-urlencoded", "name=%E9%AD%9A&n=1")]
    [InlineData("none", null, "")]
    public void PostKindsArriveWithTheirBodyAndTypeAndTheBodyIsGoneAfterSuccess(string kind, string? contentType, string body)
    {
        using var f = new ServiceFixture();
        var api = Helper(f);
        string? reply = null;
        api.SuccessHandler += (text, _) => reply = text;
        api.SetUrl("http://" + f.Server.Host + "/p", "POST", true, 10, 10);
        // The kind none has no case here, so the POST goes out without any body having been set.
        switch (kind)
        {
            case "text": api.SetPostText(body); break;
            case "json": api.SetPostJson(new Dictionary<string, string> { ["a"] = "1" }); break;
            case "binary": api.SetPostBinary("raw"u8.ToArray()); break;
            // The character 魚 travels as its UTF-8 bytes E9 AD 9A, percent-encoded, which gives
            // name=%E9%AD%9A&n=1.
            case "form": api.SetPostFormData(new Dictionary<string, string> { ["name"] = "魚", ["n"] = "1" }); break;
        }
        api.SendRequest(true);
        f.StepUntil(() => reply is not null);

        var got = Assert.Single(f.At("/p"));
        Assert.Equal("POST", got.Method);
        Assert.Equal(body, got.Body);
        // Only the start is compared, so a charset after the media type is allowed.
        if (contentType is not null) Assert.StartsWith(contentType, got.ContentType);
        Assert.Equal(ApiHelper.PostDataType.None, api.PostKind);

        // The old reply has to be cleared, or the wait below would end at once without the second
        // request being answered.
        reply = null;
        api.SendRequest(true);
        f.StepUntil(() => reply is not null);
        Assert.Equal("", f.At("/p").Last().Body);
    }

    [Fact]
    public void AServerErrorIsRetriedAfterTheDelayWithAGrowingCountAndNoStorm()
    {
        using var f = new ServiceFixture();
        f.Server.Mode = LoopbackServer.Behaviour.Error500;
        var api = Helper(f);
        var errors = new List<(WebRequestResult Result, long Code, int Count)>();
        api.ErrorHandler += (r, c, n) => errors.Add((r, c, n));
        api.SetUrl("http://" + f.Server.Host + "/e", true, 10, 10);
        api.SendRequest(true);

        f.StepSeconds(35);
        // Attempts fall at about 0, 10, 20 and 30 s, so 35 s holds four. The count is the number
        // of failures before this one and therefore starts at 0.
        Assert.Equal([(WebRequestResult.ProtocolError, 500L, 0), (WebRequestResult.ProtocolError, 500L, 1), (WebRequestResult.ProtocolError, 500L, 2), (WebRequestResult.ProtocolError, 500L, 3)], errors);
        Assert.Equal(4, f.At("/e").Count());
    }

    [Fact]
    public void AgainstASilentServerTheTimeOutCountsAsAFailedAttempt()
    {
        using var f = new ServiceFixture();
        f.Server.Mode = LoopbackServer.Behaviour.Hang;
        var api = Helper(f);
        var counts = new List<int>();
        api.ErrorHandler += (r, code, n) =>
        {
            Assert.Equal(WebRequestResult.ConnectionError, r);
            counts.Add(n);
            // Aborting from inside the handler must also cancel the retry that would follow this
            // second failure.
            if (n == 1) api.AbortRequest();
        };
        api.SetUrl("http://" + f.Server.Host + "/h", true, 10, 10);
        api.SendRequest(true);

        // Each attempt: 10 s until the time-out, then 10 s before the next one.
        f.StepSeconds(9.9f);
        Assert.Empty(counts);
        f.StepSeconds(0.2f);
        Assert.Equal([0], counts);
        // The second attempt starts at about 20 s and times out at about 30 s. The remaining 40 s
        // would show a third one if the abort had not held.
        f.StepSeconds(60);
        Assert.Equal([0, 1], counts);
        Assert.Equal(2, f.Server.Requests.Count);
        Assert.True(api.IsFinished);
    }

    [Fact]
    public void AnEmptyAddressSendsNothingAndTheRecordMasksTheHostEverywhere()
    {
        using var f = new ServiceFixture();
        var api = Helper(f);
        api.SetUrl("", true, 10, 10);
        api.SendRequest(true);
        // Thirty frames give a request time to leave before none is counted.
        f.Step(30);
        Assert.Equal(0, f.Sent);

        bool done = false;
        api.SuccessHandler += (_, _) => done = true;
        // The host is put in the query as well, so the masking has to reach beyond the address
        // part.
        api.SetUrl("http://" + f.Server.Host + "/q?back=" + f.Server.Host, true, 10, 10);
        api.SendRequest(true);
        f.StepUntil(() => done);
        var info = api.GetLastRequestInfo(true);
        Assert.Equal("http://***/q?back=***", info.Url);
        Assert.Equal(200, info.ResponseCode);
        Assert.Equal("OK", info.ResponseData);
        // SetUrl was called without a method here, and the request goes out as GET.
        Assert.Equal("GET", info.Method);
    }

    [Fact]
    public void WithRetryOffAFailureEndsTheRequest()
    {
        using var f = new ServiceFixture();
        f.Server.Mode = LoopbackServer.Behaviour.Error500;
        var api = Helper(f);
        int errors = 0;
        api.ErrorHandler += (_, _, _) => errors++;
        // With false the first failure is final. The 40 s that follow would cover several waits of
        // 10 s, so any further attempt would be counted.
        api.SetUrl("http://" + f.Server.Host + "/once", false, 10, 10);
        api.SendRequest(true);
        f.StepSeconds(40);
        Assert.Equal(1, errors);
        Assert.Single(f.At("/once"));
        Assert.True(api.IsFinished);
    }
}
