/*
 * Gallery pages that put each service window or overlay into a chosen state without any real
 * server call or download. Each page instantiates its template under a fresh canvas, fetches the
 * component from the resulting node, feeds it fixed data and opens it. The two error pages share
 * one Show method and differ only in the result they pass.
 */
using Duruzu.Engine;
using Duruzu.Engine.Assets;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Hosting;

namespace Duruzu.Game.Services;

/// <summary>The services' four windows as ./dev gallery shows them, each over a plain canvas.</summary>
static class ServiceGallery
{
    public static Node Canvas(World world)
    {
        var canvas = world.CreateNode("Canvas");
        canvas.Add<Canvas>();
        return canvas;
    }
}

public sealed class ConnectingGalleryScreen : IGalleryScreen
{
    public string Name => "services-connecting";

    public void Build(World world)
    {
        var c = world.Instantiate(ServiceTemplates.Connecting, ServiceGallery.Canvas(world)).Require<Connecting>();
        c.FadeTo(1);
    }
}

public sealed class ServerErrorPopGalleryScreen : IGalleryScreen
{
    public string Name => "services-server-error";

    /// <summary>
    /// NetworkError brings up the Retry and title buttons, the pair that the reboot page does not
    /// show.
    /// </summary>
    public void Build(World world) => Show(world, ApiResult.NetworkError);

    /// <summary>The window as it opens for a failed launch call with the result given.</summary>
    internal static void Show(World world, ApiResult result)
    {
        var pop = world.Instantiate(ServiceTemplates.ServerErrorPop, ServiceGallery.Canvas(world)).Require<ServerErrorPop>();
        // The request is made by hand on its own node, with only the call and its result filled
        // in, as SetRequest takes its text and buttons from the result.
        var request = world.CreateNode("Request").Add<ServerAccessRequest>();
        request.Api = ServerAccessManager.Api.AppLaunch;
        request.ApiResult = result;
        // The content goes in before the window opens, so the right message and buttons are there
        // from the start of the animation.
        pop.SetRequest(request);
        pop.ShowWindow();
    }
}

/// <summary>The three-line restart message with Close alone.</summary>
public sealed class ServerErrorPopRebootGalleryScreen : IGalleryScreen
{
    public string Name => "services-server-error-reboot";

    public void Build(World world) => ServerErrorPopGalleryScreen.Show(world, ApiResult.RebootRequest);
}

public sealed class DownloadConfirmPopGalleryScreen : IGalleryScreen
{
    public string Name => "services-download-confirm";

    public void Build(World world)
    {
        var pop = world.Instantiate(ServiceTemplates.DownloadConfirmPop, ServiceGallery.Canvas(world)).Require<DownloadConfirmPop>();
        // Both handlers are null because the page only displays the window.
        pop.Set("追加データのダウンロードが必要です。\nダウンロードしますか？\n【 " + InitialAssetsDownloader.MakeFormattedDownloadSize(25_480_000) + " 】", null, null);
        pop.ShowWindow();
    }
}

public sealed class DownloadProgressGalleryScreen : IGalleryScreen
{
    public string Name => "services-download-progress";

    public void Build(World world)
    {
        var overlay = world.Instantiate(ServiceTemplates.DownloadProgress, ServiceGallery.Canvas(world)).Require<DownloadProgress>();
        // Opening comes first because it resets the figures to zero and would wipe out the sample
        // progress.
        overlay.ShowOpaque();
        // Shows 62% with the bar at 0.62; the total of -1 selects the caption without a count, so
        // the 0 completed is not displayed.
        overlay.UpdateProgress(0.62f, -1, 0);
    }
}
