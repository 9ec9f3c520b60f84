using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Ui;

namespace Duruzu.Game.BigTank;

/// <summary>
/// One accessory as the placement window and the dress-up window's slots show it: the icon with its two name lines,
/// or the empty look ("なし") for entry 0. The placement cells add a selection frame and report their taps.
/// </summary>
public sealed class AcceSelThumbnail : Component
{
    public const float Width = 124, Height = 132;

    public Node DefItem = null!, NoneItem = null!, TouchArea = null!, SelItem = null!;
    public Image IconImage = null!;
    public Label NameText1 = null!, NameText2 = null!;
    public int index;

    public event Action<int>? Touched;

    /// <summary>The cell's look: a card with the icon cell and two name lines, and an empty card.</summary>
    public static Node BuildLook(Node n, out Node defItem, out Node noneItem, out Image icon, out Label name1, out Label name2)
    {
        defItem = Kit.Group("DefItem", Width, Height);
        var t1 = Kit.Text("", 15, Width - 14, 22, name: "NameText1").At(0, -30);
        var t2 = Kit.Text("", 15, Width - 14, 22, name: "NameText2").At(0, -50);
        (name1, name2) = (t1.Require<Label>(), t2.Require<Label>());
        defItem.With(Kit.Sliced("plate_light", Width - 4, Height - 4, "Base"),
            Kit.PictureFrame(86, 80, "Cover").At(0, 18), AcceLook.IconCell(out icon).At(0, 18),
            Kit.Sliced("frame_picture_edge", 86, 80, "CoverEdge").At(0, 18), t1, t2);
        noneItem = Kit.Group("NoneItem", Width, Height).With(Kit.Sliced("plate_soft", Width - 4, Height - 4, "Base"),
            Kit.Text("なし", 26, Width - 14, 40, Palette.Muted, name: "NoneText"));
        n.With(defItem, noneItem);
        return n;
    }

    public static AcceSelThumbnail Build(string name)
    {
        var n = Kit.Group(name, Width, Height);
        var t = n.Add<AcceSelThumbnail>();
        // The frame lies behind the card and shows as a pink rim around it.
        t.SelItem = Kit.Sliced("btn_pink", Width + 12, Height + 12, "SelItem");
        n.With(t.SelItem);
        BuildLook(n, out t.DefItem, out t.NoneItem, out t.IconImage, out t.NameText1, out t.NameText2);
        t.TouchArea = Kit.Block(new Color(1, 1, 1, 0), Width, Height, "TouchArea");
        n.With(t.TouchArea);
        return t;
    }

    /// <summary>Fills an accessory's look: its names and icon, or the empty look for 0.</summary>
    public static void Fill(int entry, Node defItem, Node noneItem, Image icon, Label name1, Label name2)
    {
        noneItem.SetActive(entry == 0);
        defItem.SetActive(entry != 0);
        if (entry == 0) return;
        var names = AcceLook.Row(entry).GetName();
        name1.Text = names[0];
        name2.Text = names[1];
        AcceLook.PlaceIcon(icon, entry);
        icon.Color = Color.White;
    }

    protected override void onEnabled() => MyClickManager.Instance.addEventListener(TouchArea, _ => OnTouch());
    protected override void onDisabled() => MyClickManager.Instance.removeEventListener(TouchArea);

    public void SetIndex(int marked, int entry)
    {
        index = entry;
        Fill(entry, DefItem, NoneItem, IconImage, NameText1, NameText2);
        Refresh(marked);
    }

    public void Refresh(int marked) => SelItem.SetActive(index == marked);

    void OnTouch()
    {
        SelItem.SetActive(true);
        Touched?.Invoke(index);
    }
}
