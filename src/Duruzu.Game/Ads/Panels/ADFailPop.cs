using Duruzu.Engine;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Ads;

/// <summary>Tells the player that the video did not play; nothing is granted. Opened by the reward windows on Failed and Timeout.</summary>
public sealed class ADFailPop : PopWindow
{
    public Node CloseButton = null!;

    /// <summary>Builds the window (closed) under a parent: one in the main scene and one in the fishing scene.</summary>
    public static ADFailPop Create(Node? parent = null)
    {
        var items = Kit.Window(out var pop, out var bg, "ごめんなさい", (540, 520), "ADFailPop");
        var close = Kit.CloseButton();
        items.With(
            Kit.Picture("ad_fail_tv", 200, 150, "Picture").At(0, 70),
            Kit.Paragraph("動画を再生できませんでした。\n時間をおいてもう一度ためしてね。", 440, 100, 24).At(0, -70),
            close.At(0, -190));
        if (parent is not null) pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<ADFailPop>();
        (w.Pop, w.BG, w.PopItems, w.CloseButton) = (pop, bg, items, close);
        return w;
    }

    protected override void onEnabled() => MyClickManager.Instance.addEventListener(CloseButton, OnCloseButton);
    protected override void onDisabled() => MyClickManager.Instance.removeEventListener(CloseButton);

    public void OnCloseButton(MouseEvent e)
    {
        if (isPopAnimationNow) return;
        AdManager.Instance.Host.PlaySE("NGSE");
        CloseWindow();
    }

    /// <summary>The window raises no event of its own when it closes.</summary>
    protected override void OnClosed() { }
}
