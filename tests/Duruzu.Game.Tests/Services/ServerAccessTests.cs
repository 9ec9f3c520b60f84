/*
 * Drives ServerAccessManager through its launch, time and debug requests and checks the window and
 * overlay it puts on screen. A request stays in Requests while it runs. A success or an unusable
 * answer removes it, while a network failure keeps it until the player chooses retry or title in
 * the error window. Manager has to run first in each test, because it supplies the layers and
 * scene hooks that the window and overlay are placed on. Time moves when the fixture steps, so
 * attempts and animations are measured in world seconds.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Services;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Tests;

namespace Duruzu.Game.Tests.Services;

public class ServerAccessTests
{
    const string Launch = "/api_v1/app_launch.php";

    /// <summary>
    /// Collects both callbacks, so a test can wait on the counts and also see that the other one
    /// stayed silent.
    /// </summary>
    sealed class Calls
    {
        public readonly List<ApiResult> Succeeded = [];
        public readonly List<(ApiResult Result, ApiRequestInfo Info)> Failed = [];
        public void Ok(ApiResult r) => Succeeded.Add(r);
        public void Bad(ApiResult r, ApiRequestInfo i) => Failed.Add((r, i));
    }

    /// <summary>
    /// Wires the scene hooks to one canvas before the manager is initialised. Scene changes are
    /// recorded in the given list, or ignored when it is null.
    /// </summary>
    static ServerAccessManager Manager(ServiceFixture f, List<string>? scenes = null)
    {
        var canvas = f.Host.World.CreatePersistentNode("Canvas");
        canvas.Add<Canvas>();
        var scene = ServiceScene.Current;
        scene.PopLayer = () => canvas;
        scene.AdLayer = () => canvas;
        scene.HasCurrentScene = () => true;
        scene.ToScene = name => scenes?.Add(name);
        _ = MyClickManager.Instance;
        var m = ServerAccessManager.Instance;
        m.Initialize();
        f.Step();
        return m;
    }

    [Fact]
    public void ALaunchReplyOfPairsStoresTheIdAndLaterCallsCarryIt()
    {
        using var f = new ServiceFixture();
        f.Server.Reply = _ => "result=OK1&zw_user_id=u42&send_debug=1";
        var m = Manager(f);
        var calls = new Calls();
        m.AppLaunchRequest(false, calls.Ok, calls.Bad);
        // The same request cannot be started while the first is still running; the throw leaves
        // the first untouched, and just one reaches the server.
        Assert.Throws<InvalidOperationException>(() => m.AppLaunchRequest(false, calls.Ok, calls.Bad));
        f.StepUntil(() => calls.Succeeded.Count == 1);
        Assert.Equal("app_id=152&app_ver=1.0.0&os=3", f.At(Launch).Single().Query);
        Assert.Equal("u42", f.Store.data["AppServer.ZWUserId"]!.AsText());
        Assert.True(m.EnableSendDebug);
        Assert.Empty(m.Requests);

        m.AppLaunchRequest(false, calls.Ok, calls.Bad);
        f.StepUntil(() => calls.Succeeded.Count == 2);
        Assert.EndsWith("&zw_user_id=u42", f.At(Launch).Last().Query);
    }

    [Fact]
    public void AnIdFromTheServerIsEscapedOnceWhenItGoesBackInAQuery()
    {
        using var f = new ServiceFixture();
        f.Server.Reply = _ => "{\"result\":\"OK1\",\"zw_user_id\":\"a&b=c d\"}";
        var m = Manager(f);
        var calls = new Calls();
        m.AppLaunchRequest(false, calls.Ok, calls.Bad);
        f.StepUntil(() => calls.Succeeded.Count == 1);
        m.AppLaunchRequest(false, calls.Ok, calls.Bad);
        f.StepUntil(() => calls.Succeeded.Count == 2);
        // Escaping twice would turn "%26" into "%2526", and not at all would split the id into a
        // second parameter.
        Assert.EndsWith("&zw_user_id=a%26b%3Dc%20d", f.At(Launch).Last().Query);
    }

    [Fact]
    public void ServerTimeAdvancesWithRealTimeSinceItArrived()
    {
        using var f = new ServiceFixture();
        f.Server.Reply = _ => "{\"time\": 1800000000}";
        var m = Manager(f);
        var calls = new Calls();
        // Until a time has arrived, MinValue tells callers that it is unknown.
        Assert.Equal(DateTime.MinValue, m.ServerTime);
        m.GetServerTimeRequest(calls.Ok, calls.Bad);
        f.StepUntil(() => calls.Succeeded.Count == 1);
        var first = m.ServerTime;
        f.StepSeconds(30);
        // The reply is not asked for again; the 30 s come from the time elapsed since it arrived.
        Assert.Equal(30, (m.ServerTime - first).TotalSeconds, 1);
        Assert.Equal(DateTimeOffset.FromUnixTimeSeconds(1800000000).LocalDateTime, first, TimeSpan.FromSeconds(1));
    }

    /// <summary>
    /// "OK1" without a user id cannot complete a first launch and is handled like the reboot code
    /// NG8. A numeric result, an unknown code and unreadable text all count as InvalidResponse.
    /// </summary>
    [Theory]
    [InlineData("result=NG8", ApiResult.RebootRequest, ServerErrorPop.RebootMessage)]
    [InlineData("result=OK1", ApiResult.RebootRequest, ServerErrorPop.RebootMessage)]
    [InlineData("result=NG5", ApiResult.Maintenance, ServerErrorPop.ToTitleMessage)]
    [InlineData("\u0001<%rubbish%>", ApiResult.InvalidResponse, ServerErrorPop.ToTitleMessage)]
    [InlineData("result=XX9", ApiResult.InvalidResponse, ServerErrorPop.ToTitleMessage)]
    [InlineData("{\"result\": 1}", ApiResult.InvalidResponse, ServerErrorPop.ToTitleMessage)]
    public void AnswersThatAreNotSuccessOpenTheWindowAndLeaveNoRequestBehind(string reply, ApiResult result, string message)
    {
        using var f = new ServiceFixture();
        f.Server.Reply = _ => reply;
        var m = Manager(f);
        var calls = new Calls();
        m.AppLaunchRequest(true, calls.Ok, calls.Bad);
        f.StepUntil(() => calls.Failed.Count == 1);
        Assert.Equal(result, calls.Failed[0].Result);
        // The host is masked in the details passed to the caller, while the path stays readable.
        Assert.StartsWith("http://***/api_v1/app_launch.php", calls.Failed[0].Info.Url);
        Assert.Empty(m.Requests);
        var pop = m.ErrorPop!;
        Assert.Equal(message, pop.message.Text);
        Assert.True(pop.CloseButton.ActiveSelf);
        Assert.False(pop.RetryButton.ActiveSelf);
        // An answer that arrived is final, however bad: one request, no automatic retry, and a
        // window with just the close button.
        Assert.Single(f.At(Launch));
    }

    [Fact]
    public void ASilentServerGetsSixAttemptsThenTheWindowOffersARetryThatActsOnce()
    {
        using var f = new ServiceFixture();
        f.Server.Mode = LoopbackServer.Behaviour.Hang;
        var scenes = new List<string>();
        var m = Manager(f, scenes);
        var calls = new Calls();
        m.AppLaunchRequest(true, calls.Ok, calls.Bad);
        Assert.True(m.ConnectingOverlay!.Node.ActiveSelf);

        // Six attempts of 20 s each, 3 s apart; the time-out counts like any failure, so the limit holds.
        f.StepSeconds(6 * 20 + 5 * 3 - 1);
        // 134 s have passed, one short of 6 * 20 + 5 * 3 = 135, so the sixth attempt is still
        // waiting.
        Assert.Empty(calls.Failed);
        f.StepUntil(() => calls.Failed.Count == 1, 2);
        Assert.Equal(ApiResult.NetworkError, Assert.Single(calls.Failed).Result);
        Assert.Equal(6, f.At(Launch).Count());
        // Unlike after a bad answer, the request is kept, because the retry button sends it again.
        Assert.Single(m.Requests);
        var pop = m.ErrorPop!;
        Assert.Equal(ServerErrorPop.RetryMessage, pop.message.Text);
        Assert.True(pop.RetryButton.ActiveSelf && pop.ToTitleButton.ActiveSelf && !pop.CloseButton.ActiveSelf);

        // A press while the window is still opening does nothing.
        f.Host.Click(pop.RetryButton);
        Assert.True(pop.isPopAnimationNow);
        f.StepSeconds(0.5f);
        Assert.Equal(6, f.At(Launch).Count());
        f.Server.Mode = LoopbackServer.Behaviour.Answer;
        f.Server.Reply = _ => "result=OK1&zw_user_id=u1";
        // Two presses in a row must start one new request, so the total goes from 6 to 7 and not
        // 8.
        f.Host.Click(pop.RetryButton);
        f.Host.Click(pop.RetryButton);
        f.StepUntil(() => calls.Succeeded.Count == 1);
        Assert.Equal(7, f.At(Launch).Count());
        Assert.Empty(f.Host.World.Errors);
        Assert.Empty(scenes);
    }

    [Fact]
    public void BackToTitleDropsTheRequestAndChangesScene()
    {
        using var refused = new RefusingPort();
        using var f = new ServiceFixture(_ => new GameSettings { Domain = refused.Host });
        var scenes = new List<string>();
        var m = Manager(f, scenes);
        var calls = new Calls();
        m.AppLaunchRequest(false, calls.Ok, calls.Bad);
        // Refused attempts do not use up their 20 s, so the five pauses of 3 s fit within the 30 s
        // allowed.
        f.StepUntil(() => calls.Failed.Count == 1, 30);
        // Buttons ignore presses during the opening animation, so the window needs this time
        // first.
        f.StepSeconds(0.5f);
        f.Host.Click(m.ErrorPop!.ToTitleButton);
        Assert.Equal([MainEngine.TitleSceneName], scenes);
        Assert.Empty(m.Requests);
    }

    [Fact]
    public void AWindowAndOverlayGoneWithTheirSceneAreMadeAgainForTheNextFailure()
    {
        using var refused = new RefusingPort();
        using var f = new ServiceFixture(_ => new GameSettings { Domain = refused.Host });
        var m = Manager(f);
        var layer = Layer(f);
        // The lambdas capture the variable and not its value, so assigning a new layer further
        // down redirects both hooks without setting them again.
        ServiceScene.Current.PopLayer = () => layer;
        ServiceScene.Current.AdLayer = () => layer;
        var calls = new Calls();
        m.AppLaunchRequest(true, calls.Ok, calls.Bad);
        f.StepUntil(() => calls.Failed.Count == 1, 30);
        f.StepSeconds(0.5f);
        var first = m.ErrorPop!;
        // This drops the failed request; while it is pending, the second AppLaunchRequest below
        // would throw.
        f.Host.Click(first.ToTitleButton);

        // The scene changes: its layers go, and with them the window and the overlay placed there.
        layer.Destroy();
        layer = Layer(f);
        f.Step();
        m.AppLaunchRequest(true, calls.Ok, calls.Bad);
        // No frame has run since the request, so the overlay must be replaced within the call
        // itself.
        Assert.False(m.ConnectingOverlay!.IsDestroyed);
        Assert.True(m.ConnectingOverlay.Node.ActiveInTree);
        f.StepUntil(() => calls.Failed.Count == 2, 30);
        f.StepSeconds(0.5f);
        Assert.NotSame(first, m.ErrorPop);
        Assert.True(m.ErrorPop!.Pop.ActiveInTree);
        f.Host.Click(m.ErrorPop.ToTitleButton);
        Assert.Empty(m.Requests);
    }

    static Node Layer(ServiceFixture f)
    {
        var layer = f.Host.World.CreateNode("Layer");
        layer.Add<Canvas>();
        return layer;
    }

    [Fact]
    public void DebugDataIsSkippedUnlessTheServerAskedForIt()
    {
        using var f = new ServiceFixture();
        var m = Manager(f);
        var calls = new Calls();
        m.SendDebugDataRequest("Crash", new Dictionary<string, string> { ["k"] = "v" }, calls.Ok, calls.Bad);
        f.StepSeconds(2);
        Assert.Empty(f.Server.Requests);
        // A skipped request calls neither callback, so a caller must not wait for one.
        Assert.Empty(calls.Succeeded);
        Assert.Empty(calls.Failed);
    }

    [Fact]
    public void TheConnectingOverlayTurnsInTwelveStepsAndAKeptOneStaysUntilClosedWithoutKeep()
    {
        using var f = new ServiceFixture();
        var m = Manager(f);
        m.ShowServerConnectingPop(true);
        var overlay = m.ConnectingOverlay!;
        // A step is 360 / 12 = 30 degrees, counted down from 360. After 0.25 s two steps give 300,
        // and by 1.25 s all twelve are done and the angle is back at 360.
        Assert.Equal(360, overlay.DotAngle);
        f.StepSeconds(0.25f);
        Assert.Equal(1, overlay.Opacity, 3);
        Assert.Equal(300, overlay.DotAngle);
        f.StepSeconds(1.0f);
        Assert.Equal(360, overlay.DotAngle);

        // Closing with keep leaves a kept overlay up. Closing without it starts the fade, which is
        // over within 0.3 s.
        m.CloseServerConnectingPop(true);
        f.StepSeconds(0.3f);
        Assert.True(overlay.Node.ActiveSelf);
        m.CloseServerConnectingPop(false);
        f.StepSeconds(0.3f);
        Assert.False(overlay.Node.ActiveSelf);
    }

    /// <summary>
    /// A value outside the enum gets "???" instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(ApiResult.None, "NON")]
    [InlineData(ApiResult.RebootRequest, "REB")]
    [InlineData((ApiResult)99, "???")]
    public void ResultsHaveShortCodes(ApiResult r, string code) => Assert.Equal(code, r.ShortCode());
}
