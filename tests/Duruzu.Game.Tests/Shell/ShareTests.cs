/*
 * Tests sharing from the title screen, and the resizing helper for pictures. A press on share asks
 * the world for a capture; the test takes that request and completes it with a blank picture, the
 * title crops and scales it, and the share window's own button then leaves the PNG and hands its
 * path and the text to the host.
 */
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Xunit;

namespace Duruzu.Game.Tests.Shell;

public class ShareTests
{
    [Fact]
    public void The_title_share_leaves_myImage_png_and_the_five_line_text()
    {
        using var f = new ShellFixture();
        var title = f.StartToTitle();
        f.Host.StepSeconds(0.6f);
        title.OnShareButton(new MouseEvent());
        Assert.False(title.LowerUI.ActiveSelf);
        // The host renders the capture at the end of the frame; here the test hands over a 1080 × 2340 screen.
        var requests = f.World.Captures.Take();
        Assert.Single(requests);
        requests[0].Done(new CapturedImage(1080, 2340, new byte[1080 * 2340 * 4]));
        // The crop keeps the full width and the 640 × 1120 shape: 1080 × 1120 / 640 = 1890 rows,
        // so 450 of the 2340 go before scaling down.
        Assert.Equal((1080, 1890), (title.screenShot2!.Width, title.screenShot2.Height));
        Assert.Equal((640, 1120), (title.screenShot3!.Width, title.screenShot3.Height));
        f.Host.StepSeconds(0.5f);

        title.sharePop.OnShareButton(new MouseEvent());
        f.Host.Step(2);
        var (text, image) = Assert.Single(f.Host.Shared);
        Assert.Equal(Path.Combine(f.Folder, "myImage.png"), image);
        Assert.True(File.Exists(image));
        Assert.DoesNotContain("\n", text);
        var lines = text.Split('\r');
        Assert.Equal(["duruzu", "アプリ→http:///zw-zedu", "", "現在プレイ中！", "#duruzu"], lines);
        Assert.Equal((640, 1120), (PngFile.Decode(File.ReadAllBytes(image!)).Width, 1120));
    }

    [Fact]
    public void A_second_share_press_during_a_capture_is_ignored()
    {
        using var f = new ShellFixture();
        var title = f.StartToTitle();
        title.OnShareButton(new MouseEvent());
        title.OnShareButton(new MouseEvent());
        // No frame runs between the presses, so the first request is still unanswered when the
        // second comes.
        Assert.Single(f.World.Captures.Take());
    }

    [Fact]
    public void Resizing_keeps_a_reused_picture_only_when_its_size_fits()
    {
        var src = new CapturedImage(4, 4, new byte[64]);
        var small = new CapturedImage(2, 2, new byte[16]);
        Assert.Same(small, src.GetResized(2, 2, small));
        // The 2 × 2 picture can't serve for 3 × 5, so a caller must use the returned picture and
        // not count on the one it offered.
        var made = src.GetResized(3, 5, small);
        Assert.NotSame(small, made);
        Assert.Equal((3, 5), (made.Width, made.Height));
    }
}
