/*
 * Checks three duties of the game's root: splitting a deep link into host and query table, fitting
 * the camera to the screen's shape, and marking a first-time user during the first start.
 */
using Duruzu.Game.Shell;
using Xunit;

namespace Duruzu.Game.Tests.Shell;

public class RootTests
{
    /// <summary>
    /// A query part without an equals sign is keyed by its position, so x&amp;y gives 0=x and 1=y.
    /// A link without a query leaves the table null, not empty.
    /// </summary>
    [Theory]
    [InlineData("zw-zedu://open?a=1&b=2", "open", "a=1,b=2")]
    [InlineData("zw-zedu://open?x&y", "open", "0=x,1=y")]
    [InlineData("zw-zedu://open?a=1", "open", "a=1")]
    [InlineData("zw-zedu://open?x", "open", "0=x")]
    [InlineData("zw-zedu://open", "open", null)]
    public void A_deep_link_gives_its_host_and_query_table(string url, string host, string? table)
    {
        using var f = new ShellFixture();
        var main = MainEngine.Instance;
        main.OnDeepLinkActivated(url);
        Assert.Equal(host, main.deepLinkHost);
        Assert.Equal(table, main.deepLinkParams is null ? null : string.Join(",", main.deepLinkParams.Select(p => p.Key + "=" + p.Value)));
    }

    [Fact]
    public void The_camera_returns_to_the_stage_half_height_when_the_screen_stops_being_tall()
    {
        using var f = new ShellFixture();
        var fitter = f.World.Scenes.Active!.Roots.First().Get<CameraFitter>()!;
        MainShori.ComputeDisplay(1080, 2340);
        fitter.Fit();
        // At a stage width of 640, a 1080 by 2340 screen is 640 × 2340 / 1080 = 1386.67 high, half
        // of which is 693.33. At 1080 by 1800 the half would be 533.33, so the size stops at 560,
        // half the stage's 1120.
        Assert.Equal(693.33f, fitter.orthographicSize, 2);
        MainShori.ComputeDisplay(1080, 1800);
        fitter.Fit();
        Assert.Equal(560, fitter.orthographicSize);
    }

    [Fact]
    public void A_first_start_marks_a_first_time_user_before_any_event()
    {
        using var f = new ShellFixture();
        f.StartToTitle();
        Assert.Equal(1, MainEngine.Instance.so.data["System.EventUserKubun"]!.Raw);
    }
}
