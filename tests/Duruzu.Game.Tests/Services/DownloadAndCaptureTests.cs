/*
 * Runs asset downloads, screen captures and timed requests frame by frame against a loopback
 * server. A download first fetches a catalogue named after its label, then the files listed there,
 * and stores them in AssetCache, from which AssetsHelper loads them. Callbacks arrive while the
 * fixture steps the world, so each test starts the work, steps until a captured variable changes
 * and then asserts. The capture test plays the renderer itself by taking the queued request and
 * completing it.
 */
using System.Numerics;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Services;
using Duruzu.Game.Shell;

namespace Duruzu.Game.Tests.Services;

public class DownloadAndCaptureTests
{
    /// <summary>
    /// Both the API and the content host point at the loopback server, so catalogue and file
    /// requests are answered by Reply.
    /// </summary>
    static ServiceFixture WithAssets() => new(s => new GameSettings { Domain = s.Host, ContentDeliveryHost = s.Host });

    [Fact]
    public void ALabelIsMeasuredDownloadedIntoTheCacheAndLoadedAsData()
    {
        using var f = WithAssets();
        // Each catalogue line is a file name and its size in bytes. The bodies match those sizes,
        // 10 and 20 characters, and the size check adds them up to 30.
        f.Server.Reply = path => path switch
        {
            "/assets/zedu/extra.txt" => "fish.json 10\nsea.bin 20\n",
            "/assets/zedu/fish.json" => "{\"fish\":1}",
            _ => new string('x', 20),
        };
        var d = InitialAssetsDownloader.Instance;
        f.Step();
        (long Bytes, string Text)? size = null;
        d.DownloadSizeCheck((b, t) => size = (b, t), "extra");
        f.StepUntil(() => size is not null, 5);
        Assert.Equal((30L, "0.0 MB"), size);

        var progress = new List<int>();
        bool done = false;
        string? error = null;
        d.Download(() => done = true, e => error = e, null, (_, percent) => progress.Add(percent), false, "extra");
        // Stopping on either outcome lets a failed download show its message in the next assertion
        // instead of running into the time limit.
        f.StepUntil(() => done || error is not null, 10);
        Assert.Null(error);
        Assert.Equal(0, progress[0]);
        Assert.Equal(100, progress[^1]);
        Assert.Equal("{\"fish\":1}", AssetsHelper.LoadAsset<string>("fish.json"));
        Assert.Equal(2, AssetsHelper.LoadAssets<byte[]>("extra").Count);
        // The requested type must suit the stored data; a JSON file loads as text but not as a
        // list.
        Assert.Throws<InvalidCastException>(() => AssetsHelper.LoadAsset<List<int>>("fish.json"));
        // Loads are not counted: although the file was loaded both by name and by label, one
        // release frees it and the second returns false. The cached copy on disk stays.
        Assert.True(AssetsHelper.Release("fish.json"));
        Assert.False(AssetsHelper.Release("fish.json"));
        Assert.True(File.Exists(Path.Combine(f.Folder, "AssetCache", "sea.bin")));
    }

    /// <summary>
    /// A name must be a bare file name: parent steps, subfolders and a leading dot are refused. The
    /// single recorded request is the catalogue, so the names are checked before any file is
    /// fetched or the cache folder is created.
    /// </summary>
    [Theory]
    [InlineData("../../escape 10")]
    [InlineData("sub/inner.bin 10")]
    [InlineData(".hidden 10")]
    public void ACatalogueNamingAPathOutsideTheCacheFailsAndWritesNothing(string line)
    {
        using var f = WithAssets();
        f.Server.Reply = path => path == "/assets/zedu/bad.txt" ? line : "data";
        var d = InitialAssetsDownloader.Instance;
        f.Step();
        string? error = null;
        d.Download(null, e => error = e, null, null, false, "bad");
        f.StepUntil(() => error is not null, 5);
        Assert.False(Directory.Exists(Path.Combine(f.Folder, "AssetCache")));
        Assert.False(File.Exists(Path.Combine(f.Folder, "escape")));
        Assert.Single(f.Server.Requests);
    }

    [Fact]
    public void AFailedDownloadReportsItsErrorAndClosesTheOverlay()
    {
        using var f = WithAssets();
        f.Server.Mode = LoopbackServer.Behaviour.Error500;
        var canvas = f.Host.World.CreatePersistentNode("Canvas");
        canvas.Add<Canvas>();
        ServiceScene.Current.AdLayer = () => canvas;
        ServiceScene.Current.HasCurrentScene = () => true;
        var d = InitialAssetsDownloader.Instance;
        f.Step();
        string? error = null;
        // The start report comes after the overlay is up and before the first look at the reply, which over real
        // HTTP may already be in when the download is asked for.
        bool? shownAtStart = null;
        d.Download(null, e => error = e, () => shownAtStart = d.ProgressOverlay?.IsShown, null, true, "extra");
        f.StepUntil(() => error is not null, 5);
        Assert.True(shownAtStart);
        // The overlay does not vanish with the error report; it takes a moment to close.
        f.StepSeconds(0.3f);
        Assert.False(d.ProgressOverlay!.Node.ActiveSelf);

        // The scene goes and takes the overlay with it; the next download stands up a new one in the next scene.
        var first = d.ProgressOverlay;
        canvas.Destroy();
        var next = f.Host.World.CreatePersistentNode("Canvas2");
        next.Add<Canvas>();
        ServiceScene.Current.AdLayer = () => next;
        f.Step();
        error = null;
        d.Download(null, e => error = e, () => shownAtStart = d.ProgressOverlay?.IsShown, null, true, "extra");
        // Checked without a step in between, because the new overlay must exist as soon as
        // Download returns. ActiveInTree also needs its parents active, which proves it hangs
        // under the new canvas.
        Assert.NotSame(first, d.ProgressOverlay);
        Assert.True(d.ProgressOverlay!.Node.ActiveInTree);
        f.StepUntil(() => error is not null, 5);
    }

    [Fact]
    public void ACaptureHidesAndShowsItsObjectsForOneFrameOnly()
    {
        using var f = new ServiceFixture();
        var root = f.Host.World.CreatePersistentNode("Root");
        var hideOn = root.AddChild("hideOn");
        // Already hidden before the capture, so it must still be hidden afterwards; restoring
        // everything to visible would fail here.
        var hideOff = root.AddChild("hideOff");
        hideOff.SetActive(false);
        var showOff = root.AddChild("showOff");
        showOff.SetActive(false);
        f.Step();
        (bool, bool, bool)? during = null;
        CapturedImage? got = null;
        ScreenCaptureUtil.Capture(i => got = i, new CaptureCamera(new Vector4(-2, -1, 2, 1), 1), [hideOn, hideOff], [showOff]);
        f.Step();
        // Taking the request stands in for the renderer. Until Done is called the objects keep
        // their temporary state, which is read just below.
        var request = Assert.Single(f.Host.World.Captures.Take());
        Assert.Equal(new Vector4(-2, -1, 2, 1), request.Region);
        during = (hideOn.ActiveSelf, hideOff.ActiveSelf, showOff.ActiveSelf);
        // The picture is all zeros, alpha included, so the 255 found later in every fourth byte
        // must have been set by the capture.
        request.Done(new CapturedImage(4, 2, new byte[32]));
        f.Step(2);
        Assert.Equal((false, false, true), during);
        Assert.Equal((true, false, false), (hideOn.ActiveSelf, hideOff.ActiveSelf, showOff.ActiveSelf));
        Assert.All(got!.Rgba.Where((_, i) => i % 4 == 3), a => Assert.Equal(255, a));
    }

    [Fact]
    public void ATimedRequestThatDoesNotFinishEndsWithBothFlags()
    {
        using var f = new ServiceFixture();
        f.Server.Mode = LoopbackServer.Behaviour.Hang;
        var t = f.Host.World.CreatePersistentNode("T").Add<TimeOutManager>();
        var step = t.Request("http://" + f.Server.Host + "/slow");
        // 9.9 s is too early and 10.1 s is enough, which places the limit at about 10 s of world
        // time.
        f.StepSeconds(9.9f);
        Assert.False(step.IsDone);
        f.StepSeconds(0.2f);
        Assert.True(step.IsDone && t.isTimeOut && t.isError);
    }
}
