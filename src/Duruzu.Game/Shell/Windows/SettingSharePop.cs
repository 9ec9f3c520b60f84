using Duruzu.Engine;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Shell;

/// <summary>Shares a fixed picture of the game with a playing-now caption; opened from the settings window.</summary>
public sealed partial class SettingSharePop : PopWindow
{
    public Node CloseButton = null!, ShareButton = null!;
    public string ShareSp = "setting_share";

    protected override void onEnabled()
    {
        var click = MyClickManager.Instance;
        click.addEventListener(CloseButton, OnCloseButton);
        click.addEventListener(ShareButton, OnShareButton);
    }

    protected override void onDisabled()
    {
        var click = MyClickManager.Instance;
        click.removeEventListener(CloseButton);
        click.removeEventListener(ShareButton);
    }

    public void OnCloseButton(MouseEvent e)
    {
        if (isPopAnimationNow) return;
        SoundManager.Instance.playSE("NGSE");
        CloseWindow();
    }

    public void OnShareButton(MouseEvent e)
    {
        if (isPopAnimationNow) return;
        if (World.Sprites.Find(ShareSp)?.GetTextureSameSizeAsSprite() is not { } picture) return;
        Pro.Instance.Share(MyUtil.ShareTextWith("プレイ中！"), picture, "myImage.png");
    }
}
