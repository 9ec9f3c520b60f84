/*
 * Checks when MyAttribution asks the server's switch, and what each reply does to it, over real
 * HTTP to a loopback server. A test sets the server's reply before it touches
 * MyAttribution.Instance, then steps game time so that the answer can arrive. IsInitialized needs
 * the reply 1 and a key; IsConnected needs a call to Connect as well, made before or after the
 * answer.
 */
using Duruzu.Game.Services;
using Duruzu.Game.Shell;

namespace Duruzu.Game.Tests.Services;

public class SwitchTests
{
    const string Path = "/tenjin/get_tenjin_stat.php";

    static ServiceFixture WithKey(string key = "ABCDEFGHIJKLMNOPQRSTUVWXYZ012345") =>
        new(s => new GameSettings { Domain = s.Host, AttributionKey = key });

    [Fact]
    public void TheSwitchIsAskedWithItsKeysAndAnOnAnswerConnectsOnceTheIdIsKnown()
    {
        using var f = WithKey();
        f.Server.Reply = _ => "1";
        var attribution = MyAttribution.Instance;
        f.StepUntil(() => attribution.IsInitialized);
        Assert.StartsWith("app_id=152&os=android&lang=", f.At(Path).Single().Query);
        Assert.False(attribution.IsConnected);
        attribution.Connect();
        Assert.True(attribution.IsConnected);
    }

    [Fact]
    public void AnIdKnownFirstConnectsRightAfterTheOnAnswer()
    {
        using var f = WithKey();
        f.Server.Reply = _ => "1";
        var attribution = MyAttribution.Instance;
        attribution.Connect();
        Assert.False(attribution.IsConnected);
        f.StepUntil(() => attribution.IsConnected);
    }

    /// <summary>
    /// The 0 row keeps a full key, so the off answer alone stops the service; in the 1 row the
    /// empty key does. The single request after thirty seconds shows that neither case asks again.
    /// </summary>
    [Theory]
    [InlineData("0", "")]
    [InlineData("1", "")]
    public void AnOffAnswerOrAnEmptyKeyLeavesTheServiceUntouched(string reply, string key)
    {
        using var f = WithKey(reply == "0" ? "ABCDEFGHIJKLMNOPQRSTUVWXYZ012345" : key);
        f.Server.Reply = _ => reply;
        var attribution = MyAttribution.Instance;
        attribution.Connect();
        f.StepSeconds(30);
        Assert.False(attribution.IsInitialized);
        Assert.False(attribution.IsConnected);
        Assert.Single(f.At(Path));
    }

    [Theory]
    [InlineData("1\n")]
    [InlineData("yes")]
    public void AnyOtherReplyIsAskedAgainAfterTenSecondsNotAtOnce(string reply)
    {
        using var f = WithKey();
        f.Server.Reply = _ => reply;
        var attribution = MyAttribution.Instance;
        // Requests go out at about 0, 10 and 20 seconds: one by 9.5 s, three by 29.5 s, with the
        // fourth not yet due.
        f.StepSeconds(9.5f);
        Assert.Single(f.At(Path));
        f.StepSeconds(20);
        Assert.Equal(3, f.At(Path).Count());
        f.Server.Reply = _ => "1";
        f.StepUntil(() => attribution.IsInitialized, 15);
    }

    [Fact]
    public void TheCrashReportWrapperStaysLocal()
    {
        using var f = WithKey();
        var crash = MyCrashReport.Instance;
        crash.Initialize();
        f.StepSeconds(2);
        Assert.Empty(f.Server.Requests);
        Assert.False(crash.IsInitialized);
        // The three dots count towards the limit, so 6 leaves three letters; a text of exactly 6
        // is not cut.
        Assert.Equal("abc...", MyCrashReport.Truncate("abcdefgh", 6));
        Assert.Equal("abcdef", MyCrashReport.Truncate("abcdef", 6));
        Assert.Equal("-", MyCrashReport.EmptyToHyphen(""));
    }
}
