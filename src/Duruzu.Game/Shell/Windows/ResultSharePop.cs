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

    /// <summary>
    /// The catch composed from pictures rather than captured: each fish over the background at its marker's local
    /// position (whole pixels from the background's centre), turned by the marker's angle. No opener uses it.
    /// </summary>
    public CapturedImage? CreateShareImage(IReadOnlyList<string> fishSprites, IReadOnlyList<Engine.Node> markers)
    {
        if (World.Sprites.Find(BGSp)?.GetTextureSameSizeAsSprite() is not { } bg) return null;
        var textures = new List<CapturedImage> { bg };
        var points = new List<(int, int)> { (0, 0) };
        var rotations = new List<float> { 0 };
        for (int i = 0; i < fishSprites.Count && i < markers.Count; i++)
        {
            if (World.Sprites.Find(fishSprites[i])?.GetTextureSameSizeAsSprite() is not { } t) continue;
            var at = markers[i].LocalPosition2;
            textures.Add(t);
            points.Add((bg.Width / 2 - t.Width / 2 + (int)at.X, bg.Height / 2 - t.Height / 2 + (int)at.Y));
            rotations.Add(markers[i].LocalAngle);
        }
        return State.MyUtil.CreateTextureBlend(bg.Width, bg.Height, textures, points, rotations, null);
    }

    /// <summary>Shows a given picture without preparing the share.</summary>
    public void SetSprite(string sprite)
    {
        foreach (var c in ShareImage.Children.ToList()) c.Destroy();
        ShareImage.With(Kit.Picture(sprite, 420, 420, "Picture"));
    }
}
