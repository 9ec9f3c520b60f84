/*
 * Builds the dress-up window's node tree and keeps references to the parts that are filled or
 * listened to later. The theme cards, accessory slots and sub-fish slots are components with a
 * Build of their own, which this code places and groups; the two creature pickers are plain nodes
 * made by Picker. The window is left hidden. Each AcceSelector still needs its acceSelectPop,
 * which must be set before the selector starts, because it subscribes to that window then.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.BigTank;

/// <summary>
/// The dress-up window, 620 × 950 and raised 45 so that its buttons stay clear of the footer banner, top to bottom: the theme preview (0.42 of the tank) over the three theme cards and their
/// arrows; the three accessory slots; the main and sub creature pickers side by side; the two sub-fish slots; decide
/// and close.
/// </summary>
public sealed partial class BTChangePop
{
    public Node DecideButton = null!, CloseButton = null!;
    public Image MainChara_Image = null!, SubChara_Image = null!;
    public Label MainChara_NameText = null!, SubChara_NameText = null!;
    public Node MainChara_LButton = null!, MainChara_RButton = null!, SubChara_LButton = null!, SubChara_RButton = null!;
    public SubCharaMini SubCharaMini1 = null!, SubCharaMini2 = null!;
    public TankThemeSelector themeSelector = null!;
    public AcceSelector[] acceSelectors = [];

    /// <summary>The preview is drawn at this scale of the tank.</summary>
    const float PreviewScale = 0.42f;

    /// <summary>The panel's middle above the screen's, in units.</summary>
    const float RaisedBy = 45;

    public static BTChangePop Build(Node parent)
    {
        var items = Kit.Window(out var pop, out var bg, "もようがえ", (620, 950), "BTChangePop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<BTChangePop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);

        // The whole content moves up together, so the positions below are relative to the raised
        // panel: the buttons at -425 end up at -425 + 45 = -380.
        items.Y = RaisedBy;
        var theme = Kit.Group("ThemeSelector", 600, 460).At(0, 300);
        var preview = ThemeBG.Build("DisplayThemeBG");
        preview.Node.At(0, 20).Scaled(PreviewScale);
        var sel = theme.Add<TankThemeSelector>();
        sel.displayThemeBG = preview;
        // The spread runs the Select at once and only once, so exactly three cards are built, from
        // left to right. Their order matters: index 1 is the middle card, which is coloured as the
        // current one below.
        sel.themeSelectItems = [.. new[] { -170f, 0, 170 }.Select((x, i) =>
        {
            var card = ThemeSelectItem.Build("ThemeCard" + i);
            card.Node.At(x, -180);
            return card;
        })];
        sel.LeftButton = Kit.IconButton("arrow_left", 56, "LeftButton").At(-272, -180);
        sel.RightButton = Kit.IconButton("arrow_right", 56, "RightButton").At(272, -180);
        // The frame goes in before the preview so that the preview lies over it; the cards and
        // arrows follow.
        theme.With(Kit.PictureFrame(284, 268, "PreviewFrame").At(0, 20), preview.Node);
        foreach (var c in sel.themeSelectItems) theme.With(c.Node);
        theme.With(sel.LeftButton, sel.RightButton);
        // The current card stands out.
        sel.themeSelectItems[1].Node.Find("Card")!.Require<Image>().Color = new Color(1f, 0.93f, 0.6f);
        w.themeSelector = sel;

        var acce = Kit.Group("AcceArea", 600, 180).At(0, -30);
        acce.With(Section("アクセサリー", 72));
        // The lambda also attaches each slot to the area, which is sound because the spread
        // enumerates it a single time. Names count from 1 (AcceSelector1 to AcceSelector3) while
        // the array counts from 0.
        w.acceSelectors = [.. new[] { -150f, 0, 150 }.Select((x, i) =>
        {
            var s = AcceSelector.Build("AcceSelector" + (i + 1));
            s.Node.At(x, -12);
            acce.With(s.Node);
            return s;
        })];

        var pickers = Kit.Group("Pickers", 600, 160).At(0, -190);
        // Picker writes straight into the window's fields through its out parameters. With centres
        // at -150 and 150 and a width of 290, the two pickers keep a gap of 10.
        pickers.With(Picker("MainChara", "メイン", -150, out w.MainChara_Image, out w.MainChara_NameText, out w.MainChara_LButton, out w.MainChara_RButton),
            Picker("SubChara", "サブ", 150, out w.SubChara_Image, out w.SubChara_NameText, out w.SubChara_LButton, out w.SubChara_RButton));

        var minis = Kit.Group("SubCharaMinis", 600, 130).At(0, -322);
        // The name counts from 1, but the number passed along counts from 0.
        w.SubCharaMini1 = SubCharaMini.Build("SubCharaMini1", 0);
        w.SubCharaMini2 = SubCharaMini.Build("SubCharaMini2", 1);
        minis.With(Section("小さな魚", 52), w.SubCharaMini1.Node.At(-148, -6), w.SubCharaMini2.Node.At(148, -6));

        w.DecideButton = Kit.Button("決定", ButtonColor.Pink, 230, 70, name: "DecideButton").At(-125, -425);
        w.CloseButton = Kit.CloseButton(210, 70).At(125, -425);
        items.With(theme, acce, pickers, minis, w.DecideButton, w.CloseButton);
        pop.SetActive(false);
        return w;
    }

    static Node Section(string caption, float y) => Kit.Text(caption, 22, 300, 32, Palette.Muted, name: "Section").At(0, y);

    /// <summary>
    /// Makes one creature picker in its empty state. The name prefixes the picture, label and
    /// arrows, so the nodes of the two pickers can be told apart.
    /// </summary>
    static Node Picker(string name, string caption, float x, out Image image, out Label text, out Node left, out Node right)
    {
        var g = Kit.Group(name, 290, 160).At(x, 0);
        var picture = Kit.Picture("dot", 1, 1, name + "_Image").At(0, 0);
        image = picture.Require<Image>();
        image.PreserveAspect = false;
        // Hidden while no creature is set, so the 1 × 1 dot does not show; whoever assigns a
        // sprite also has to activate this node and give it a size.
        picture.SetActive(false);
        var label = Kit.Text("", 20, 200, 30, name: name + "_NameText").At(0, -52);
        text = label.Require<Label>();
        text.Text = "―";
        left = Kit.IconButton("arrow_left", 48, name + "_LButton").At(-120, 0);
        right = Kit.IconButton("arrow_right", 48, name + "_RButton").At(120, 0);
        // The picture comes after the frame so that it is drawn over it.
        g.With(Kit.Text(caption, 20, 200, 30, Palette.Muted, name: "Caption").At(0, 58),
            Kit.PictureFrame(210, 84, "Frame"), picture, label, left, right);
        return g;
    }
}
