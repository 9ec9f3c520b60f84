/*
 * Checks the install and daily active pings that MyDB sends, and the saved values that decide
 * between them. A first launch sends mode "ini" and stores the install flag and two date labels; a
 * later day sends mode "act" with the install date. The component destroys itself when it is
 * finished, sent or not, so IsDestroyed is what the tests wait for.
 */
using System.Web;
using Duruzu.Game.Services;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.Services;

public class PingTests
{
    const string Path = "/install/zedu_install.php";

    /// <summary>
    /// Each call adds a new component, as a fresh launch would, while the saved values stay in the
    /// fixture.
    /// </summary>
    static MyDB Ping(ServiceFixture f)
    {
        var db = f.Host.World.CreatePersistentNode("__MainEngine").Add<MyDB>();
        db.install();
        return db;
    }

    [Fact]
    public void TheFirstLaunchSendsAnInstallPingAndTheNextDayAnActivePing()
    {
        using var f = new ServiceFixture();
        var db = Ping(f);
        f.StepUntil(() => db.IsDestroyed);
        var q = HttpUtility.ParseQueryString(f.At(Path).Single().Query);
        Assert.Equal(["ram", "os", "lang", "mode", "app_id"], q.AllKeys.Select(k => k!));
        Assert.InRange(int.Parse(q["ram"]!, System.Globalization.CultureInfo.InvariantCulture), 1, 99999);
        Assert.Equal(("2", "ini", "152"), (q["os"], q["mode"], q["app_id"]));
        Assert.Equal(1, SysUtil.GetInt("install", 0));
        Assert.Equal("2026-04-01", SysUtil.GetString("install_date_label", ""));
        Assert.Equal("2026-04-01", SysUtil.GetString("active_label", ""));

        // The same day again: nothing is sent.
        db = Ping(f);
        f.StepUntil(() => db.IsDestroyed);
        Assert.Single(f.At(Path));

        // One day makes the stored active label differ from today's date, which is what allows
        // another ping.
        f.Host.Clock.Advance(TimeSpan.FromDays(1));
        db = Ping(f);
        f.StepUntil(() => db.IsDestroyed);
        Assert.EndsWith("&mode=act&app_id=152&install_date=2026-04-01", f.At(Path).Last().Query);
        Assert.Equal("2026-04-02", SysUtil.GetString("active_label", ""));
    }

    [Theory]
    [InlineData(LoopbackServer.Behaviour.Error500)]
    [InlineData(LoopbackServer.Behaviour.Hang)]
    public void AnErrorStatusOrASilentServerLeavesTheAppNotInstalled(LoopbackServer.Behaviour mode)
    {
        using var f = new ServiceFixture();
        f.Server.Mode = mode;
        var db = Ping(f);
        // An error status ends the ping well before 29 s, while silence holds it until about 30 s.
        // Either way the install flag stays 0 and there is no second attempt.
        f.StepSeconds(29);
        Assert.Equal(mode == LoopbackServer.Behaviour.Hang, !db.IsDestroyed);
        f.StepSeconds(1.1f);
        Assert.True(db.IsDestroyed);
        Assert.Equal(0, SysUtil.GetInt("install", 0));
        Assert.Single(f.At(Path));
    }

    [Fact]
    public void AnInstalledAppWithoutAnInstallDateSendsNothing()
    {
        using var f = new ServiceFixture();
        SysUtil.SetInt("install", 1);
        var db = Ping(f);
        f.StepUntil(() => db.IsDestroyed);
        Assert.Empty(f.Server.Requests);
    }

    [Fact]
    public void DateLabelsHaveTwoDigitMonthsAndDays() => Assert.Equal("2026-07-04", MyDB.DateLabel(new DateTime(2026, 7, 4)));
}
