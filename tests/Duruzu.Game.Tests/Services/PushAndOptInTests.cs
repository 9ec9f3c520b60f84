/*
 * Checks how the push token is reported to the server and how the opt-in obtains the advertising
 * id. The token and the time of its last report live in the store, and Initialize compares them
 * with the current token and clock to decide whether to send. The opt-in waits for the
 * notification permission to be answered, then raises the id once. Log lines are searched to make
 * sure neither the token nor the id is written out.
 */
using System.Globalization;
using Duruzu.Game.Services;

namespace Duruzu.Game.Tests.Services;

public class PushAndOptInTests
{
    const string Path = "/api/v1/firebase_token";

    sealed class FixedId(string id) : IAdvertisingIdSource
    {
        /// <summary>
        /// Answers within the call, so any waiting seen in a test comes from the permission dialog.
        /// </summary>
        public void Request(Action<string> done) => done(id);
    }

    sealed class Dialog : INotificationPermission
    {
        public NotificationPermissionStatus Status { get; set; } = NotificationPermissionStatus.NotRequested;
        public int Asked;
        /// <summary>
        /// Stays pending until the test sets a status, like a dialog nobody has touched.
        /// </summary>
        public void Request() { Asked++; Status = NotificationPermissionStatus.RequestPending; }
    }

    static MyPushNotifications Push(ServiceFixture f)
    {
        var push = MyPushNotifications.Instance;
        f.Step();
        push.Initialize();
        return push;
    }

    [Fact]
    public void TheFirstReportIsAPostWithTheKeysAndNoOldTokenAndTheTokenIsNeverLogged()
    {
        using var f = new ServiceFixture();
        Push(f);
        // The time is stored after the server has answered, so waiting for it guarantees that the
        // request and the token are both there.
        f.StepUntil(() => f.Store.data.ContainsKey("System.FCMTokenSentAt"));
        var got = f.At(Path).Single();
        Assert.Equal("POST", got.Method);
        // All values travel in the query, although the method is POST.
        Assert.Equal("", got.Body);
        string token = f.Store.data["System.FCMToken"]!.AsText()!;
        Assert.Equal("app_id=152&os=android&env=production&token=" + token, got.Query);
        Assert.DoesNotContain(f.Log.Lines, l => l.Contains(token, StringComparison.Ordinal));
        Assert.True(DateTime.TryParse(f.Store.data["System.FCMTokenSentAt"]!.AsText(), CultureInfo.GetCultureInfo("en-US"), DateTimeStyles.None, out _));
    }

    /// <summary>
    /// The limit is inclusive: exactly 7 days reports again, while 6.99 days is about 14 minutes
    /// short and does not.
    /// </summary>
    [Theory]
    [InlineData(6.99, 0)]
    [InlineData(7.0, 1)]
    public void AnUnchangedTokenIsReportedAgainAfterSevenDays(double daysAgo, int reports)
    {
        using var f = new ServiceFixture();
        // The desktop's token is the install's own id.
        f.Store.data["System.FCMToken"] = "local-" + Duruzu.Game.State.SysUtil.GetGuid();
        // The store must be filled before Push, since Initialize reads it. The en-US format is the
        // one the service itself writes.
        f.Store.data["System.FCMTokenSentAt"] = f.Host.Clock.Now.AddDays(-daysAgo).ToString("G", CultureInfo.GetCultureInfo("en-US"));
        Push(f);
        f.StepSeconds(2);
        Assert.Equal(reports, f.At(Path).Count());
        if (reports == 1) Assert.DoesNotContain("old_token", f.At(Path).Single().Query, StringComparison.Ordinal);
    }

    [Fact]
    public void AChangedTokenCarriesTheOldOneAndAFailingServerGetsThreeAttempts()
    {
        using var f = new ServiceFixture();
        var push = Push(f);
        f.StepUntil(() => f.At(Path).Any(), 3);
        // The first report has already been recorded, so the failures hit just the changed token;
        // Skip(1) below leaves that first report out.
        f.Server.Mode = LoopbackServer.Behaviour.Error500;
        string old = f.Store.data["System.FCMToken"]!.AsText()!;
        push.TokenUpdateCheck("new:token");
        f.StepSeconds(60);
        var reports = f.At(Path).Skip(1).ToList();
        Assert.Equal(3, reports.Count);
        Assert.EndsWith("&token=new%3Atoken&old_token=" + old, reports[0].Query);
        // The new token is kept even though all three reports failed.
        Assert.Equal("new:token", f.Store.data["System.FCMToken"]!.AsText());
        Assert.Contains(f.Log.Lines, l => l.Contains("サーバー登録失敗", StringComparison.Ordinal));
    }

    [Fact]
    public void TheOptInSettlesWithinTheCallOnTheDesktopAndRaisesTheIdOnce()
    {
        using var f = new ServiceFixture();
        // A server that never answers shows that the opt-in does not wait for the network.
        f.Server.Mode = LoopbackServer.Behaviour.Hang;
        var ids = new List<string>();
        var optIn = MyOptIn.Instance;
        optIn.OnCompletionIdfa += ids.Add;
        f.Step();
        optIn.Call();
        Assert.True(optIn.IsCompletedOptIn());
        optIn.Call();
        f.Step(3);
        // The desktop has no id and raises an empty one. The second Call adds nothing.
        Assert.Equal([""], ids);
    }

    [Fact]
    public void ADialogHoldsTheOptInUntilAnsweredAndTheIdIsMaskedInTheLog()
    {
        using var f = new ServiceFixture();
        var dialog = new Dialog();
        DeviceServices.Current.Notifications = dialog;
        DeviceServices.Current.AdvertisingId = new FixedId("38400000-8cf0-11bd-b23e-10b96e40000d");
        var optIn = MyOptIn.Instance;
        f.Step();
        optIn.Call();
        // Ten frames of waiting must not ask again, so the request count stays at 1.
        f.Step(10);
        Assert.False(optIn.IsCompletedOptIn());
        Assert.Equal(1, dialog.Asked);
        // A refusal is an answer too: the opt-in completes and the id is still delivered.
        dialog.Status = NotificationPermissionStatus.Denied;
        f.Step(2);
        Assert.True(optIn.IsCompletedOptIn());
        Assert.Equal("38400000-8cf0-11bd-b23e-10b96e40000d", optIn.Idfa);
        Assert.DoesNotContain(f.Log.Lines, l => l.Contains("38400000-8cf0", StringComparison.Ordinal));
    }
}
