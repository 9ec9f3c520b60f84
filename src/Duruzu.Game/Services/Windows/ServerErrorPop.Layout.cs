/*
 * Assembles the error window's node tree and hands its parts to the fields that the rest of the
 * class works with. Close shares its row with the Retry and title pair, so SetRequest must pick
 * which of them are visible.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Services;

public sealed partial class ServerErrorPop
{
    /// <summary>The window: a three-line message, then Close alone or Retry beside Back to title; the debug panel hidden.</summary>
    public static void Build(Node root)
    {
        var w = new ServerErrorPop();
        var items = Kit.Window(out w.Pop, out w.BG, "通信エラー", (560, 460));
        w.PopItems = items;
        items.With(
            Kit.Picture("close", 64, 64, "Mark").At(0, 120),
            Kit.Text("", 26, 480, 132, name: "message").Out(out w.message).At(0, 10),
            Kit.CloseButton(240).At(0, -150),
            Kit.Button("タイトルへ", ButtonColor.White, 220, name: "ToTitleButton").At(-124, -150),
            Kit.Button("リトライ", ButtonColor.Pink, 220, name: "RetryButton").At(124, -150),
            Kit.Inset(520, 200, "debugPanel").At(0, -330).With(
                Kit.Paragraph("", 480, 180, 16, "debugInfo").Out(out w.debugInfo).At(0, 0)).Hidden());
        // These lookups go by node name and suppress null, so a renamed button above would only
        // fail later, where the field is used.
        w.CloseButton = items.Find("CloseButton")!;
        w.ToTitleButton = items.Find("ToTitleButton")!;
        w.RetryButton = items.Find("RetryButton")!;
        w.debugPanel = items.Find("debugPanel")!;
        root.With(w.Pop);
        root.Add(w);
    }
}
