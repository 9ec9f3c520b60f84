using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;

namespace Duruzu.Game.Shell;

/// <summary>Shares a fixed picture of the game with a playing-now caption; opened from the settings window.</summary>
public sealed partial class SettingSharePop : ShareWindow
{
    public string ShareSp = "setting_share";

    public override void OnShareButton(MouseEvent e)
    {
        if (isPopAnimationNow) return;
        if (World.Sprites.Find(ShareSp)?.GetTextureSameSizeAsSprite() is not { } picture) return;
        Pro.Instance.Share(MyUtil.ShareTextWith("プレイ中！"), picture, "myImage.png");
    }
}
