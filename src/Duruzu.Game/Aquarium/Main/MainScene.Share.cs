using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// The share button: the aquarium is captured without its bars and tank displays and handed to the share window,
/// which gives them back when it closes.
/// </summary>
public sealed partial class MainScene
{
    public SharePop sharePop = null!;
    bool isRecording;

    /// <summary>The last capture: the whole screen, its 640 : 1120 part and that part at 640 × 1120.</summary>
    CapturedImage? screenShot, screenShot2, screenShot3;

    public bool IsRecording => isRecording;

    void OnShareButton()
    {
        if (isRecording || sharePop.Pop.ActiveSelf) return;
        isRecording = true;
        uiMng.UpperUI.SetActive(false);
        uiMng.LowerUI.SetActive(false);
        tc.SetUIVisible(false);
        if (showController?.showItem is { SignShownInState: true } sign) sign.ShowSign.SetActive(false);
        ScreenCapture.Take(World, (full, clipped, scaled) =>
        {
            (screenShot, screenShot2, screenShot3) = (full, clipped, scaled);
            if (screenShot3 is not null) sharePop.SetImage(screenShot3, false);
            sharePop.ShowWindow();
            isRecording = false;
        });
        CloseTankManagePop();
    }

    protected override void onDestroyed() => screenShot = screenShot2 = screenShot3 = null;
}
