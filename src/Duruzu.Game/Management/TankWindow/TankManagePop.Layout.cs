using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// The default page, 540 × 380 beside the tank (short enough to stand above a tank the column has brought to rest): two tabs over an inner plate, the tank tab (name, income, theme
/// button) or the species tab, and a round close button inside the top-right corner: the window often stands over the
/// screen's side buttons, and a close button standing out over the corner would crowd them. A clear ground behind it
/// closes it.
/// </summary>
public sealed partial class TankManagePop
{
    public const float Width = 540, Height = 380;

    /// <summary>The two tabs, side by side from the left edge, leave the top-right corner to the close button.</summary>
    const float TabWidth = 200;

    public Node DefPop = null!, CloseButton = null!, ClearArea = null!, ClearBG = null!, DefP_Cover = null!;
    public Node DefP_TankTab = null!, DefP_FishTab = null!, DefP_TankTab_Sel = null!, DefP_TankTab_UnSel = null!;
    public Node DefP_FishTab_Sel = null!, DefP_FishTab_UnSel = null!, DefP_TankTabDisplay = null!, DefP_FishTabDisplay = null!;
    public Node DefP_TankTab_DUBtn = null!;
    public Label TankNameText = null!, TankAbiText = null!;
    public TankThemePop tankThemePop = null!;
    public FishChangePop fishChangePop = null!;
    public FishTabDisplay fishTabDisplay = null!;

    public static TankManagePop Build(Node parent)
    {
        var pop = Kit.Group("TankManagePop", Width, Height);
        pop.SetParent(parent, keepWorldPose: false);
        pop.SetActive(false); // its parts exist before it is first enabled
        var w = pop.Add<TankManagePop>();
        w.Pop = pop;
        // The window stands beside the tap, often over the side buttons: a ground dim enough that they read as
        // behind it, lighter than a full window's so that the aquarium stays in view.
        w.ClearBG = Kit.Block(Palette.Dim with { A = 0.42f }, 2400, 3000, "ClearBG");
        w.ClearBG.Require<Image>().HitTarget = false;
        w.ClearArea = Kit.Block(new Color(0, 0, 0, 0), 2400, 3000, "ClearArea");
        w.BG = w.ClearBG;
        w.DefPop = Kit.Sliced("panel", Width, Height, "DefPop");
        w.PopItems = w.DefPop;
        // The panel itself catches taps, so that only the ground around it closes the window.
        w.DefPop.Require<Image>().HitTarget = true;

        (w.DefP_TankTab, w.DefP_TankTab_Sel, w.DefP_TankTab_UnSel) = Tab("DefP_TankTab", "水槽", -150);
        (w.DefP_FishTab, w.DefP_FishTab_Sel, w.DefP_FishTab_UnSel) = Tab("DefP_FishTab", "生き物", 70);
        var inner = Kit.Inset(Width - 40, Height - 120, "Inner").At(0, -40);
        w.DefP_TankTabDisplay = Kit.Group("DefP_TankTabDisplay", Width - 40, Height - 120).At(0, -40);
        var name = Kit.Text("", 30, 440, 44, Palette.Navy, weight: FontWeight.ExtraBold, name: "TankNameText").At(0, 80);
        w.TankNameText = name.Require<Label>();
        var abi = Kit.Amount("", 300, 50, "coin", name: "TankAbi").At(0, 16);
        w.TankAbiText = abi.Find("Value")!.Require<Label>();
        w.DefP_TankTab_DUBtn = Kit.Button("もようがえ", ButtonColor.Green, 260, 72, icon: "sparkle", name: "DefP_TankTab_DUBtn").At(0, -70);
        w.DefP_TankTabDisplay.With(name, abi, w.DefP_TankTab_DUBtn);
        w.DefP_FishTabDisplay = Kit.Group("DefP_FishTabDisplay", Width - 40, Height - 120).At(0, -40);
        w.fishTabDisplay = FishTabDisplay.Build(w.DefP_FishTabDisplay);
        w.fishTabDisplay.tankManagePop = w;
        w.CloseButton = Kit.IconButton("close", 60, "CloseButton").At(Width / 2 - 38, Height / 2 - 38);
        w.DefP_Cover = Kit.Block(new Color(0, 0, 0, 0), Width, 80, "DefP_Cover").At(0, Height / 2 - 50).Hidden();
        w.DefPop.With(w.DefP_TankTab, w.DefP_FishTab, inner, w.DefP_TankTabDisplay, w.DefP_FishTabDisplay, w.DefP_Cover, w.CloseButton);

        w.tankThemePop = TankThemePop.Build(pop);
        w.tankThemePop.tmPop = w;
        w.fishChangePop = FishChangePop.Build(pop);
        w.fishChangePop.tmPop = w;
        pop.With(w.ClearBG, w.ClearArea, w.DefPop);
        w.tankThemePop.Node.SetAsLastSibling();
        w.fishChangePop.Node.SetAsLastSibling();
        pop.SetActive(false);
        return w;
    }

    static (Node Tab, Node Sel, Node UnSel) Tab(string name, string caption, float x)
    {
        var sel = Kit.Sliced("tab_on", TabWidth, 64, "Sel").With(Kit.OutlinedText(caption, 26, TabWidth - 20, 40, name: "Caption"));
        var unsel = Kit.Sliced("tab_off", TabWidth, 56, "UnSel").At(0, -4)
            .With(Kit.Text(caption, 24, TabWidth - 20, 40, Palette.Navy, weight: FontWeight.ExtraBold, name: "Caption"));
        var tab = Kit.Block(new Color(1, 1, 1, 0), TabWidth, 64, name).At(x, Height / 2 - 56).With(sel, unsel);
        return (tab, sel, unsel);
    }
}
