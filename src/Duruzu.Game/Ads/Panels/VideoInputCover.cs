using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Ads;

/// <summary>
/// A clear ground over the whole screen from the press of a video button until the video's outcome: taps land on it
/// and reach nothing beneath. The loading overlay and the video are drawn in front of it.
/// </summary>
public sealed class VideoInputCover : Component
{
    public static VideoInputCover Create(World world)
    {
        var node = Kit.Block(Color.Transparent, 1600, 1600, "VideoInputCover");
        node.KeepAlive();
        return node.Add<VideoInputCover>();
    }
}
