/*
 * Assembles the goal window's node tree and returns its component with the window inactive. Build
 * stores the buttons, the list and the reward pop-up in fields that onStarted,
 * CreateAchievementList and ShowGetPop use without a null check.
 */
using Duruzu.Engine;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>The goal window, 600 × 960: a list of up to eleven goal rows and the close button under it.</summary>
public sealed partial class AchievementPop
{
    public Node CloseButton = null!, AllGetButton = null!;

    public static AchievementPop Build(Node parent)
    {
        var items = Kit.Window(out var pop, out var bg, "目標", (600, 960), "AchievementPop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<AchievementPop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        var inset = Kit.Inset(580, 790, "InnerBG").At(0, 20);
        items.With(inset);
        w.iScroll = ManageLists.Build(items, "AchievementList", 576, 780, content =>
        {
            var row = AchievementItem.Build(content);
            row.Require<AchievementItem>().parentPop = w;
            return row;
        }, rows: 9);
        // Same offset as the inset, which is 10 units taller than the list: move both together.
        w.iScroll.Node.Y = 20;
        w.CloseButton = Kit.CloseButton(220, 76).At(0, -420);
        w.AllGetButton = Kit.Button("まとめて受け取る", ButtonColor.Pink, 240, 76, textSize: 22, name: "AllGetButton").At(140, -420).Hidden();
        items.With(w.CloseButton, w.AllGetButton);
        // Given the window's own parent, not the window.
        w.getPop = AchievementGetPop.Build(parent);
        pop.SetActive(false);
        return w;
    }
}
