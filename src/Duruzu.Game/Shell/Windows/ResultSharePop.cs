using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Shell;

/// <summary>
/// The catch of one fishing play: the opener's capture of the line is the shared picture. The engine draws only
/// packaged pictures, so the window shows the catch's caption over the card while the capture goes to the share.
/// </summary>
public sealed class ResultSharePop : ItemSharePop
{
    public string BGSp = "share_card";

    protected override bool RaisesStartClose => true;

    public void SetData(CapturedImage spIn, int count)
    {
        string caption = "釣りで" + count + "匹釣ったよ！";
        ShareText.Text = caption;
        shareStr = State.MyUtil.ShareTextWith(caption);
        texture = spIn;
        foreach (var c in ShareImage.Children.ToList()) c.Destroy();
        ShareImage.With(Kit.Picture(BGSp, 420, 420, "Background"), Kit.Picture("title_logo_fish", 200, 134, "Catch"));
    }

    /// <summary>Shows a given picture without preparing the share.</summary>
    public void SetSprite(string sprite)
    {
        foreach (var c in ShareImage.Children.ToList()) c.Destroy();
        ShareImage.With(Kit.Picture(sprite, 420, 420, "Picture"));
    }
}
