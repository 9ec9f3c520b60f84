using Duruzu.Game.Services;
using Duruzu.Game.Shell;
using Duruzu.Tests;

namespace Duruzu.Game.Tests.Services;

/// <summary>Every service at once against a server that refuses, hangs, fails or answers rubbish.</summary>
public class NoStormTests
{
    [Theory]
    [InlineData("refuse")]
    [InlineData(nameof(LoopbackServer.Behaviour.Hang))]
    [InlineData(nameof(LoopbackServer.Behaviour.Error500))]
    [InlineData(nameof(LoopbackServer.Behaviour.Rubbish))]
    public void AMinuteOfABadServerMakesAFewRequestsAndNeverStopsTheGame(string how)
    {
        using var refused = new RefusingPort();
        using var f = new ServiceFixture(s => how == "refuse"
            ? new GameSettings { Domain = refused.Host }
            : new GameSettings { Domain = s.Host, AttributionKey = "ABCDEFGHIJKLMNOPQRSTUVWXYZ012345" });
        if (how != "refuse") f.Server.Mode = Enum.Parse<LoopbackServer.Behaviour>(how);
        var db = f.Host.World.CreatePersistentNode("Root").Add<MyDB>();
        db.install();
        MyAnalytics.Instance.SendEvent("Launch");
        _ = MyAttribution.Instance;
        MyPushNotifications.Instance.Initialize();
        var optIn = MyOptIn.Instance;
        f.Step();
        optIn.Call();
        Assert.True(optIn.IsCompletedOptIn());

        double before = f.Host.World.Time.Seconds;
        f.StepSeconds(60);
        Assert.Equal(60, f.Host.World.Time.Seconds - before, 1);

        // One ping; analytics and the switch every 10 s at most (20 s when each attempt waits out its time-out);
        // the push token three times.
        Assert.InRange(f.Sent, 4, 1 + 7 + 7 + 3);
        Assert.True(db.IsDestroyed);
        Assert.Empty(f.Host.World.Errors);
    }
}
