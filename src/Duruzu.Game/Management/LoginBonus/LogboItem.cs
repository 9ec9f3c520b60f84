/*
 * Builds one calendar cell and fills it with a present. Build makes the whole node tree, including
 * both a small and a large count label, and SetInfo later picks one of the two and sets the icon,
 * scale and height by present type. The large flag is not stored, so callers have to pass the same
 * value to both methods. GetMark starts hidden and SetInfo does not touch it, so whoever holds the
 * cell shows the stamp.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// One day of the login calendar: the present's icon and count, and the stamp once the day is taken. The seventh
/// cell is the large one. A heart-coin day shows no count: its amount grows with the aquarium.
/// </summary>
public sealed class LogboItem : Component
{
    public Node ItemImage = null!, CountItem = null!, CountItem_Def = null!, CountItem_Large = null!, GetMark = null!;
    public Label CountText = null!, CountText_L = null!;

    public static LogboItem Build(Node parent, int day, bool large)
    {
        float w = large ? 250 : 118, h = 130;
        var n = Kit.Sliced(large ? "plate_light" : "plate_soft", w, h, "Day" + day);
        n.SetParent(parent, keepWorldPose: false);
        var c = n.Add<LogboItem>();
        var dayText = Kit.Text(day + "日目", 18, w - 10, 24, Palette.Navy, weight: FontWeight.ExtraBold, name: "DayText").At(0, h / 2 - 18);
        c.ItemImage = Kit.Picture("chicketIcon", 64, 64, "ItemImage").At(0, 12.6f);
        c.ItemImage.Require<Image>().HitTarget = false;
        var count = Kit.OutlinedText("", 22, 90, 30, name: "CountText");
        c.CountText = count.Require<Label>();
        c.CountItem_Def = Kit.Group("CountItem_Def", 90, 30).At(0, -42).With(count);
        var countL = Kit.OutlinedText("", 30, 120, 40, name: "CountText_L");
        c.CountText_L = countL.Require<Label>();
        c.CountItem_Large = Kit.Group("CountItem_Large", 120, 40).At(70, -36).With(countL);
        c.CountItem = Kit.Group("CountItem", w, h).With(c.CountItem_Def, c.CountItem_Large);
        // The stamp lies over the present's picture, leaving the day and the count readable.
        c.GetMark = Kit.Group("GetMark", 64, 64).At(0, 8).With(
            Kit.Picture("dot", 60, 60, "Stamp").With(Kit.OutlinedText("GET", 18, 56, 28, name: "Caption"))).Hidden();
        var stamp = c.GetMark.Find("Stamp")!;
        stamp.Require<Image>().Color = new Color(0.96f, 0.16f, 0.4f, 0.9f);
        stamp.Require<Image>().HitTarget = false;
        stamp.LocalAngle = -12;
        n.With(dayText, c.ItemImage, c.CountItem, c.GetMark);
        return c;
    }

    public void SetInfo(LogboData present, bool large)
    {
        // Set before the switch because the SPROD case overrides it: a large SPROD cell goes from
        // 1 back to 0.6, while a large CHICKET cell stays at 1.
        ItemImage.LocalScale = new System.Numerics.Vector2(large ? 1 : 0.6f);
        // A count is visible only when both its own group and the parent CountItem are on; this
        // picks the group, and the switch sets the parent.
        CountItem_Def.SetActive(!large);
        CountItem_Large.SetActive(large);
        var img = ItemImage.Require<Image>();
        var countText = large ? CountText_L : CountText;
        // There is no default case, so a type not listed here keeps the cell's previous picture,
        // count and height.
        switch (present.type)
        {
            case LOGBO_TYPE.SPROD:
                img.SpriteName = LogBoPop.IconOf(present.type);
                // Has to follow the sprite change, since the size is taken from the sprite; it
                // replaces the 64 × 64 given in Build.
                img.SetNativeSize();
                CountItem.SetActive(true);
                ItemImage.LocalScale = new System.Numerics.Vector2(0.6f);
                countText.Text = "×" + present.iValue;
                ItemImage.Y = large ? 23.34f : 12.6f;
                break;
            case LOGBO_TYPE.CHICKET:
                img.SpriteName = LogBoPop.IconOf(present.type);
                img.SetNativeSize();
                CountItem.SetActive(true);
                countText.Text = "×" + present.iValue;
                ItemImage.Y = large ? 17.7f : 12.6f;
                break;
            case LOGBO_TYPE.SMONEY:
                ItemImage.Y = 0;
                img.SpriteName = LogBoPop.IconOf(present.type);
                img.SetNativeSize();
                // Switching off the parent hides the count in either size; the other cases switch
                // it on again, so a cell can be refilled.
                CountItem.SetActive(false);
                break;
        }
    }
}
