using Duruzu.Engine.Assets;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Shell;

/// <summary>The catch of one fishing play: the opener's capture of the line is both the shown and the shared picture.</summary>
public sealed class ResultSharePop : ItemSharePop
{
    /// <summary>Name of the runtime picture that shows the capture; a new capture replaces it.</summary>
    public const string PictureName = "ResultSharePop/catch";

    public string BGSp = "share_card";

    /// <summary>The capture as a picture the window draws.</summary>
    public Sprite? shareSprite;

    protected override bool RaisesStartClose => true;

    /// <summary>The capture (372 × 336) shown at its own size, and the caption with the count of fish caught.</summary>
    public void SetData(CapturedImage spIn, int count)
    {
        string caption = "釣りで" + count + "匹釣ったよ！";
        ShareText.Text = caption;
        shareStr = State.MyUtil.ShareTextWith(caption);
        texture = spIn;
        shareSprite = World.Sprites.Register(PictureName, spIn);
        foreach (var c in ShareImage.Children.ToList()) c.Destroy();
        ShareImage.With(Kit.Picture(PictureName, name: "Capture"));
    }

    /// <summary>Shows a given picture without preparing the share.</summary>
    public void SetSprite(string sprite)
    {
        foreach (var c in ShareImage.Children.ToList()) c.Destroy();
        ShareImage.With(Kit.Picture(sprite, 420, 420, "Picture"));
    }
}
