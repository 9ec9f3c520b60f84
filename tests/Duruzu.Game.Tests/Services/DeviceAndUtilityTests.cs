/*
 * Checks small device and utility helpers: version comparison, OS detection, size and progress
 * text, image resizing, vibration, links, sharing, query escaping, host schemes and reply parsing.
 * Pure functions are driven by tables of inputs and results. The others need a HeadlessHost, or a
 * ServiceFixture that adds a store, a clock and a server. OSInfo, DeviceServices.Current and
 * MainEngine.Settings are static, so a test builds its host or fixture first and changes them
 * afterwards.
 */
using Duruzu.Engine.Assets;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Services;
using Duruzu.Game.Services.Saltmarrow;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.Services;

public class DeviceAndUtilityTests
{
    /// <summary>
    /// The level is how many leading parts are compared, as numbers: 10 beats 9 in the first row.
    /// "2.0" and "2.0.5" tie at level 2, while at level 3 the missing part ranks below 5. A part
    /// that is not a number, such as "3a", ties with 0, but "-1" is read as a negative number.
    /// </summary>
    [Theory]
    [InlineData("1.10.0", "1.9.9", 2, 1)]
    [InlineData("2.0", "2.0.5", 2, 0)]
    [InlineData("2.0", "2.0.5", 3, -1)]
    [InlineData("3a.1", "0.1", 2, 0)]
    [InlineData("-1", "0", 1, -1)]
    public void VersionsCompareToTheLevelAsked(string a, string b, int level, int expected) => Assert.Equal(expected, Ver.Compare(a, b, level));

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void ALevelOutsideOneToThreeIsRefused(int level)
    {
        var e = Assert.Throws<ArgumentException>(() => Ver.Compare("1", "1", level));
        // StartsWith is used so that the exception may add text after the level.
        Assert.StartsWith("level に 1 ～ 3 以外の値が指定された。level => " + level, e.Message);
    }

    [Fact]
    public void OSFlagsAreFalseUntilReadAndThenTellTheTruth()
    {
        // Building a host has to leave the OS flags unread, which the next assertion depends on.
        _ = new HeadlessHost(new HeadlessOptions());
        Assert.False(OSInfo.IsInitialized || OSInfo.IsWindows || OSInfo.IsAndroid || OSInfo.IsIos);
        OSInfo.Initialize("Android 14", "Pixel");
        Assert.True(OSInfo.IsAndroid && !OSInfo.IsIos && !OSInfo.IsIpad);
        OSInfo.Initialize("iPadOS 17", "iPad13,1");
        Assert.True(OSInfo.IsIos && OSInfo.IsIpad);
        OSInfo.Initialize();
        Assert.Equal(OperatingSystem.IsWindows(), OSInfo.IsWindows);
        // Without arguments the real platform is read. Even against "0" the result is -1, so a
        // minimum-version check on this machine reports the current OS as older.
        Assert.Equal(-1, OSInfo.CompCurrentOSVer("0", 1));
    }

    /// <summary>
    /// A megabyte is 1,048,576 bytes, so 1572864 gives 1.5. Larger sizes stay in megabytes with a
    /// thousands separator instead of moving to gigabytes.
    /// </summary>
    [Theory]
    [InlineData(1572864, "1.5 MB")]
    [InlineData(1073741824, "1,024.0 MB")]
    public void DownloadSizesReadInMegabytes(long bytes, string text) => Assert.Equal(text, InitialAssetsDownloader.MakeFormattedDownloadSize(bytes));

    [Fact]
    public void TheProgressOverlayCountsFirstAndRoundsHalvesToEven()
    {
        var host = new HeadlessHost(new HeadlessOptions());
        var overlay = host.World.Instantiate(ServiceTemplates.DownloadProgress, null).Require<DownloadProgress>();
        overlay.Show();
        Assert.Equal("ダウンロード中...(0/0)", overlay.info.Text);
        Assert.Equal("0%", overlay.percentage.Text);
        // A count of -1 drops the "(0/0)" part. 0.125 is 12.5 %, which goes to the even 12, and
        // 0.375 below is 37.5 %, which goes to the even 38; the bar keeps the unrounded fraction.
        overlay.UpdateProgress(0.125f, -1, 0);
        Assert.Equal(("ダウンロード中...", "12%"), (overlay.info.Text, overlay.percentage.Text));
        overlay.UpdateProgress(0.375f, -1, 0);
        Assert.Equal("38%", overlay.percentage.Text);
        Assert.Equal(0.375f, overlay.progressBar.FillAmount);
    }

    /// <summary>
    /// With the aspect kept, the width stays and the height follows the source: 200 * 100 / 400 =
    /// 50. In the third row 200 * 201 / 400 = 100.5 becomes 100. Without it the target comes back
    /// unchanged, even for a square source.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 400, 100, true, 200, 50)]
    [InlineData(100, 200, 100, 100, true, 100, 100)]
    [InlineData(200, 100, 400, 201, true, 200, 100)]
    [InlineData(200, 100, 400, 400, false, 200, 100)]
    public void ResizeSizesKeepTheAspectWhenAsked(int tw, int th, int sw, int sh, bool keep, int w, int h) =>
        Assert.Equal((w, h), ScreenCaptureUtil.CalcResizeSize(tw, th, sw, sh, keep));

    [Fact]
    public void AResizeOfOneStepGoesStraightToTheFinalSize()
    {
        Assert.Equal([(50, 25)], ScreenCaptureUtil.ResizeSteps(200, 100, (50, 25), 1));
        Assert.Equal(3, ScreenCaptureUtil.ResizeSteps(200, 100, (50, 25), 3).Count);
        // 4 x 2 pixels of 4 bytes make 32. With each byte at 200, averaging over any number of
        // steps must still give 200, so a wrong weight or a read past the edge would show.
        var src = new CapturedImage(4, 2, Enumerable.Repeat((byte)200, 32).ToArray());
        var small = ScreenCaptureUtil.Resize(src, 2, 1, 2, false);
        Assert.Equal((2, 1), (small.Width, small.Height));
        Assert.All(small.Rgba, b => Assert.Equal(200, b));
        Assert.Equal(32, src.Rgba.Length);
    }

    /// <summary>
    /// An undefined value falls back to the same single 10 ms pulse as Strong1, while None yields
    /// no pulse at all.
    /// </summary>
    [Theory]
    [InlineData(VibrationPattern.Strong1, new long[] { 10 })]
    [InlineData((VibrationPattern)4242, new long[] { 10 })]
    [InlineData(VibrationPattern.None, new long[0])]
    [InlineData(VibrationPattern.Week3, new long[] { 7, 7, 4 })]
    public void PatternsArePulses(VibrationPattern pattern, long[] pulses) =>
        Assert.Equal(pulses, AndroidVibrator.Pulses(pattern).Select(p => p.Ms));

    sealed class CountingVibrator : IVibrator
    {
        public readonly List<long> Pulses = [];
        public bool HasVibrator => true;
        public void Pulse(long milliseconds) => Pulses.Add(milliseconds);
        /// <summary>
        /// -1 cannot be a real length, so a default vibration is told apart from a timed one.
        /// </summary>
        public void Default() => Pulses.Add(-1);
    }

    [Fact]
    public void TheSwitchIsOnInAFreshSaveAndOffStopsEveryVibration()
    {
        using var f = new ServiceFixture();
        var v = new CountingVibrator();
        DeviceServices.Current.Vibrator = v;
        Assert.True(VibrationUtil.IsEnableVibration);
        VibrationUtil.Short();
        // The first pulse fires within the call; the other two need frames to pass, hence the step
        // before the full pattern is checked.
        Assert.Equal([7], v.Pulses);
        f.StepSeconds(0.25f);
        Assert.Equal([7, 7, 4], v.Pulses);

        VibrationUtil.IsEnableVibration = false;
        Assert.False(f.Store.data["System.Vibration"]!.Raw is true);
        VibrationUtil.Click();
        VibrationUtil.Long();
        VibrationUtil.Default();
        Assert.Equal(3, v.Pulses.Count);
        // The switch is enforced by VibrationUtil. A direct call to AndroidVibrator still pulses
        // with the switch off.
        AndroidVibrator.Vibrate(VibrationPattern.Week1);
        Assert.Equal(5, v.Pulses[^1]);
    }

    [Fact]
    public void LinksBuildTheirAddressesAndAnUnsetPageOpensNothing()
    {
        // The domain is set and the page addresses are left out, so the privacy policy opens
        // nothing and the contact page throws. An empty tweet still opens its link.
        using var f = new ServiceFixture(s => new GameSettings { Domain = "content.example.jp" });
        SysUtil.OpenReview();
        SysUtil.OpenPrivacyPolicy();
        SysUtil.LaunchTwitterApp("");
        Assert.Throws<InvalidOperationException>(SysUtil.OpenContact);
        Assert.Equal(["https://content.example.jp/api_v1/review.php?app_id=152", "twitter://post?message="], f.Host.OpenedUrls);

        // With the default settings the review link has nothing to open, so the count stays at 2.
        MainEngine.Settings = GameSettings.Default;
        SysUtil.OpenReview();
        Assert.Equal(2, f.Host.OpenedUrls.Count);
    }

    [Theory]
    [InlineData("../escape.png")]
    [InlineData("sub/picture.png")]
    [InlineData("")]
    public void AShareTakesABareFileNameOnly(string name)
    {
        using var f = new ServiceFixture();
        Assert.Throws<ArgumentException>(() => SysUtil.OpenShare("x", new CapturedImage(1, 1, [0, 0, 0, 255]), name));
    }

    [Fact]
    public void AShareWritesThePictureThenHandsItOn()
    {
        using var f = new ServiceFixture();
        SysUtil.OpenShare("一行目\r\n二行目", new CapturedImage(1, 1, [1, 2, 3, 255]), "myImage.png");
        // The share is handed on some frames after the call, once the picture is in the fixture's
        // folder.
        f.Step(2);
        var (text, image) = Assert.Single(f.Host.Shared);
        Assert.Equal("一行目" + Environment.NewLine + "二行目", text);
        Assert.Equal(Path.Combine(f.Folder, "myImage.png"), image);
        Assert.True(File.Exists(image));
    }

    [Theory]
    [InlineData("Japanese", "Japanese")]
    [InlineData("a b&c=d", "a%20b%26c%3Dd")]
    [InlineData("2026-04-01", "2026-04-01")]
    public void QueryValuesAreEscapedOnceAndOrdinaryOnesStayAsTheyAre(string value, string escaped) => Assert.Equal(escaped, QueryText.Escape(value));

    /// <summary>
    /// The last row starts with "127." but is a name, not an address, so a plain prefix test would
    /// wrongly choose http.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1:8080", "http://127.0.0.1:8080")]
    [InlineData("localhost", "http://localhost")]
    [InlineData("[::1]:9000", "http://[::1]:9000")]
    [InlineData("api.example.jp", "https://api.example.jp")]
    [InlineData("127.example.jp", "https://127.example.jp")]
    public void OnlyLoopbackHostsAreReachedOverPlainHttp(string host, string address) => Assert.Equal(address, ServiceHosts.Secure(host));

    /// <summary>
    /// -1 stands for a null result. A repeated key, text without "=" and a JSON array each make the
    /// whole reply unreadable.
    /// </summary>
    [Theory]
    [InlineData("result=OK1&zw_user_id=u1", 2)]
    [InlineData("{\"result\":\"OK1\",\"time\":5}", 2)]
    [InlineData("result=OK1&result=NG0", -1)]
    [InlineData("novalue", -1)]
    [InlineData("[1,2]", -1)]
    public void RepliesAreJsonOrPairsAndAnythingElseIsUnreadable(string text, int count) =>
        Assert.Equal(count, ServerReply.Parse(text)?.Count ?? -1);
}
