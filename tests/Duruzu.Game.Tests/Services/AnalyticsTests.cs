/*
 * Tests the event sender against a loopback server: naming, query keys, order, retries, unique
 * events and the queue kept across restarts. Events enter a waiting queue through SysUtil or
 * MyAnalytics and leave it one at a time as the fixture steps frames. Most tests look at what the
 * server received, through Prefixes, and at the store and the DEBUG_ methods for what is still
 * waiting or remembered. Switching the server's mode produces failures or requests that never get
 * an answer.
 */
using System.Web;
using Duruzu.Game.Services;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.Services;

public class AnalyticsTests
{
    const string Path = "/api_v1/send_event_ver2.php";

    /// <summary>
    /// Event names in the order the server got them, decoded from the query. A repeated attempt
    /// appears again, which the retry test relies on.
    /// </summary>
    static List<string> Prefixes(ServiceFixture f) => f.At(Path).Select(r => HttpUtility.ParseQueryString(r.Query)["prefix"]!).ToList();

    [Fact]
    public void EventsGoOutOneAtATimeWithTheKeysInOrder()
    {
        using var f = new ServiceFixture();
        // The refused name is logged as an error; that line is looked for below.
        f.Host.FailOnLoggedErrors = false;
        var a = MyAnalytics.Instance;
        f.Step();
        SysUtil.SendEvent("StageReleased", 7, 3);
        SysUtil.SendEvent("Stage_Clear_001");
        SysUtil.SendEvent("event 01");
        f.StepUntil(() => f.At(Path).Count() == 2);
        // A few more frames give a third request the chance to show up; the name with a space must
        // not be sent.
        f.Step(5);

        // The number 7 is padded to 007 and joined by a hyphen, and underscores in a name become
        // hyphens.
        Assert.Equal(["StageReleased-007", "Stage-Clear-001"], Prefixes(f));
        var keys = f.At(Path).First().Query.Split('&').Select(p => p.Split('=')[0]);
        Assert.Equal(["app_id", "os", "lang", "v_no", "event_user_kubun", "prefix"], keys);
        Assert.StartsWith("app_id=152&os=2&lang=", f.At(Path).First().Query);
        Assert.Contains("&v_no=1.0.0&event_user_kubun=0&prefix=", f.At(Path).First().Query);
        Assert.Contains(f.Log.Lines, l => l.Contains("使用不可の文字", StringComparison.Ordinal) && l.Contains("event 01", StringComparison.Ordinal));
        Assert.Null(a.DEBUG_GetSendingEventName());
    }

    [Fact]
    public void AStoredUserKindAddsTheInstallDate()
    {
        using var f = new ServiceFixture();
        // A stored kind of 1 replaces the 0 sent when nothing is stored, and it brings in the
        // install_date key just ahead of prefix.
        f.Store.data["System.EventUserKubun"] = 1;
        SysUtil.SetString("install_date_label", "2026-04-01");
        MyAnalytics.Instance.SendEvent("Launch");
        f.StepUntil(() => f.At(Path).Any());
        Assert.EndsWith("&event_user_kubun=1&install_date=2026-04-01&prefix=Launch", f.At(Path).Single().Query);
    }

    [Fact]
    public void AUniqueEventIsSentOnceAndRemembered()
    {
        using var f = new ServiceFixture();
        var a = MyAnalytics.Instance;
        f.Step();
        SysUtil.SendEventUnique("StageReleased", 2, 3);
        // This duplicate comes before the first event has gone out; the one after the wait comes
        // when it has already been sent. Both must be dropped.
        SysUtil.SendEventUnique("StageReleased", 2, 3);
        f.StepSeconds(2);
        SysUtil.SendEventUnique("StageReleased", 2, 3);
        f.StepSeconds(2);
        Assert.Equal(["StageReleased-002"], Prefixes(f));
        Assert.Equal("StageReleased-002", f.Store.data["System.SentUniqueEvents"]!.AsText());
        Assert.Equal(0, a.DEBUG_GetWaitingQueueCount());
    }

    [Fact]
    public void AFailingServerIsAskedEveryTenSecondsWhileTheQueueWaits()
    {
        using var f = new ServiceFixture();
        f.Server.Mode = LoopbackServer.Behaviour.Error500;
        var a = MyAnalytics.Instance;
        f.Step();
        a.SendEvent("One");
        a.SendEvent("Two");
        f.StepSeconds(25);
        // Attempts fall at about 0, 10 and 20 s. Two never overtakes One, because the head of the
        // queue is retried until it succeeds.
        Assert.Equal(["One", "One", "One"], Prefixes(f));
        f.Server.Mode = LoopbackServer.Behaviour.Answer;
        // The next attempt, at about 30 s, is answered, and Two follows without another ten-second
        // wait.
        f.StepSeconds(12);
        Assert.Equal(["One", "One", "One", "One", "Two"], Prefixes(f));
    }

    [Fact]
    public void QuitAndPauseStoreTheWaitingQueueSoNothingIsLostAndUniqueMarksSurvive()
    {
        // Both fixtures use this folder, so the second one sees the first one's store as a
        // restarted game would.
        var folder = Directory.CreateTempSubdirectory("duruzu-analytics-").FullName;
        using (var f = new ServiceFixture(folder: folder))
        {
            f.Server.Mode = LoopbackServer.Behaviour.Hang;
            var a = MyAnalytics.Instance;
            f.Step();
            a.SendEvent("InFlight");
            a.SendEventUnique("Once");
            f.Step(3);
            Assert.Equal("InFlight", a.DEBUG_GetSendingEventName());
            f.Host.World.Application.Quit();
            // The event in flight goes back to the tail of the queue.
            Assert.Equal("*Once,InFlight", f.Store.data["System.SendWaitingEvents"]!.AsText());
            // Without this, disposing the first fixture would not leave the folder for the second.
            f.KeepFolder = true;
        }
        using (var g = new ServiceFixture(folder: folder))
        {
            var b = MyAnalytics.Instance;
            g.Step();
            // The restored queue keeps its stored order, so Once is sent first and InFlight is the
            // one left waiting.
            Assert.Equal("Once", b.DEBUG_GetSendingEventName());
            Assert.Equal(1, b.DEBUG_GetWaitingQueueCount());
            g.StepUntil(() => g.At(Path).Count() == 2);
            Assert.Equal(["Once", "InFlight"], Prefixes(g));
            Assert.Contains("Once", b.DEBUG_GetSentUniqueEventList());
        }
    }

    [Fact]
    public void ThirtyWaitingEventsMakeRoomByDroppingTheOldest()
    {
        using var f = new ServiceFixture();
        f.Server.Mode = LoopbackServer.Behaviour.Hang;
        var a = MyAnalytics.Instance;
        f.Step();
        // No frame is stepped in the loop, so nothing leaves for the server: of 32 events, E0 and
        // E1 are dropped and 30 remain.
        for (int i = 0; i < 32; i++) a.SendEvent("E" + i);
        Assert.Equal(30, a.DEBUG_GetWaitingQueueCount());
        Assert.Contains(f.Log.Lines, l => l.Contains("あふれたので捨てます。Event: E0", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Stage-First-007-Clear", "F007C")]
    [InlineData("Stage-Total-012-Begin", "T012B")]
    public void StageEventsHaveAShortForm(string name, string shortForm) => Assert.Equal(shortForm, MyAnalytics.CovertStageEventNameToShort(name));

    [Fact]
    public void StoredFormsComeBackWithTheirUniqueMark()
    {
        var e = MyAnalyticsEvent.CreateFrom("*Once");
        Assert.True(e.isUnique);
        Assert.Equal("Once", e.eventName);
        Assert.Equal("Once(Unique)", e.ToLogString());
        // CreateFrom does not set the stage flag from the name, even when the name has the form of
        // a stage event.
        Assert.False(MyAnalyticsEvent.CreateFrom("Stage-First-001-Begin").isStageEvent);
    }
}
