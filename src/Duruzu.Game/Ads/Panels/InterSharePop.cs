/*
 * Builds and runs the share window of the fortune panel. Create lays out the nodes, SetResult
 * fills them with the result InterAdMC kept, and the button listeners exist only while the window
 * is enabled. As closing starts, StartClose lets InterAdMC bring the ads back.
 */
using Duruzu.Engine;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Ads;

/// <summary>
/// The share window inside the static panel: the fortune caption and the four pictures on one card; its share
/// button hands the text to the share sheet.
/// </summary>
public sealed class InterSharePop : PopWindow
{
    public const string ShareHeader = "アクアリウムで占ったよ！";
    public Node CloseButton = null!, ShareButton = null!;
    public Node Card = null!;
    public string shareText = "";

    public event Action? StartClose;

    public static InterSharePop Create()
    {
        var items = Kit.Window(out var pop, out var bg, "うらない結果", (600, 620), "InterSharePop");
        var card = Kit.Sliced("panel_inner", 600, 380, "Card");
        // SetResult looks these up by the names Sp1 to Sp4, so the names must stay as they are;
        // the pictures given here are replaced by the first result.
        card.With(
            Kit.Picture("InterFish1a", null, null, "Sp1").At(147, 0),
            Kit.Picture("Item1_0", null, null, "Sp2").At(-158, -10),
            Kit.Picture("Item2_0", null, null, "Sp3").At(-162, -133),
            Kit.Picture("Stamp1", null, null, "Sp4").At(-160, 124));
        var caption = Kit.Paragraph("", 520, 80, 20, "Caption");
        var close = Kit.CloseButton(200, 70);
        var share = Kit.ShareButton(200, 70);
        items.With(card.At(0, 70), caption.At(0, -170), close.At(-120, -262), share.At(120, -262));
        var w = pop.Add<InterSharePop>();
        (w.Pop, w.BG, w.PopItems, w.CloseButton, w.ShareButton, w.Card) = (pop, bg, items, close, share, card);
        return w;
    }

    /// <summary>
    /// The sprite names come in the order fish, fortune picture, lucky item, stamp, matching Sp1 to
    /// Sp4 on the card. InterAdMC calls this once per result, before the window is first shown.
    /// </summary>
    public void SetResult(string caption, string sp1, string sp2, string sp3, string sp4)
    {
        PopItems.Find("Caption")!.Require<Engine.Drawing.Label>().Text = caption;
        string[] names = [sp1, sp2, sp3, sp4];
        for (int i = 0; i < 4; i++)
        {
            var img = Card.Find("Sp" + (i + 1))!.Require<Engine.Drawing.Image>();
            img.SpriteName = names[i];
            img.SetNativeSize();
        }
        // The shared text has three parts parted by "\r": header, caption, tag.
        shareText = ShareHeader + "\r" + caption + "\r#duruzu";
    }

    protected override void onEnabled()
    {
        MyClickManager.Instance.addEventListener(CloseButton, OnCloseButton);
        MyClickManager.Instance.addEventListener(ShareButton, OnShareButton);
    }

    protected override void onDisabled()
    {
        MyClickManager.Instance.removeEventListener(CloseButton);
        MyClickManager.Instance.removeEventListener(ShareButton);
    }

    void OnCloseButton(MouseEvent e)
    {
        // Taps are ignored while the window is still animating, so a close cannot begin in the
        // middle of it.
        if (isPopAnimationNow) return;
        AdManager.Instance.Host.PlaySE("NGSE");
        CloseWindow();
    }

    void OnShareButton(MouseEvent e)
    {
        AdManager.Instance.SetDeactivateFromSystem();
        World.Platform.Share(shareText, null);
    }

    /// <summary>
    /// Fires when closing starts, not when it has ended, so the ads are already returning while the
    /// window goes.
    /// </summary>
    protected override void OnCloseStarted() => StartClose?.Invoke();
}
