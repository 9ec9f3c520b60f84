/*
 * Shows a message with an OK and a cancel button and passes each click to the callback given in
 * Set. Build creates the window, and the click listeners exist only while the component is
 * enabled.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Services;

/// <summary>Asks the player to download extra data. It does not close itself: the caller closes it.</summary>
public sealed class DownloadConfirmPop : PopWindow
{
    public Node OkButton = null!;
    public Node CancelButton = null!;
    public Label Message = null!;
    Action? _okCallback;
    Action? _cancelCallback;

    public static void Build(Node root)
    {
        var w = new DownloadConfirmPop();
        w.PopItems = Kit.Window(out w.Pop, out w.BG, "ダウンロード", (560, 440)).With(
            Kit.Picture("sparkle", 60, 60, "Mark").At(0, 110),
            Kit.Text("", 26, 480, 132, name: "Message").Out(out w.Message).At(0, 6),
            Kit.Button("やめる", ButtonColor.White, 220, name: "CancelButton").Keep(out w.CancelButton).At(-124, -140),
            Kit.Button("ダウンロード", ButtonColor.Pink, 220, textSize: 26, name: "OkButton").Keep(out w.OkButton).At(124, -140));
        root.With(w.Pop);
        // Added last, because onEnabled needs both button nodes to be filled in.
        root.Add(w);
    }

    /// <summary>
    /// The listeners read these fields at the moment of the click, so Set also works on an open
    /// window; a null callback makes its button do nothing.
    /// </summary>
    public void Set(string message, Action? ok, Action? cancel)
    {
        Message.Text = message;
        _okCallback = ok;
        _cancelCallback = cancel;
    }

    protected override void onEnabled()
    {
        var click = MyClickManager.Instance;
        click.addEventListener(OkButton, _ => _okCallback?.Invoke());
        click.addEventListener(CancelButton, _ => _cancelCallback?.Invoke());
    }

    /// <summary>
    /// Mirrors onEnabled, so reopening the window does not register its buttons twice.
    /// </summary>
    protected override void onDisabled()
    {
        var click = MyClickManager.Instance;
        click.removeEventListener(OkButton);
        click.removeEventListener(CancelButton);
    }
}
