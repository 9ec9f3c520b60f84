using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Assets;
using Duruzu.Engine.Drawing;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.BigTank;

/// <summary>
/// How an accessory is named and drawn in the shop, the placement window and the dress-up slots: its sprite, its
/// one-line name, and the 80 × 80 icon cell, which shows the whole picture, shrunk to fit when it is larger.
/// </summary>
public static class AcceLook
{
    /// <summary>Half the icon cell's side.</summary>
    public const float HalfCell = 40;

    /// <summary>The ideographic space between the two name lines when they stand on one line.</summary>
    const string NameGap = "\u3000";

    /// <summary>Tints of the icon: owned pictures in their own colours, unlocked ones grey, locked ones a silhouette.</summary>
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    public static AcceData Row(int index) => Pro.Instance.acceDatas[index]!;

    public static Sprite? SpriteOf(int index) => Pro.Instance.GetBundleSprite(BigTankManager.AcceSpriteName(index));

    public static string DisplayName(int index)
    {
        var names = Row(index).GetName();
        return names[1] == " " ? names[0] : names[0] + NameGap + names[1];
    }

    /// <summary>An 80 × 80 clipped cell holding the icon image; the image is returned.</summary>
    public static Node IconCell(out Image icon, string name = "IconCell")
    {
        var cell = Kit.Group(name, 2 * HalfCell, 2 * HalfCell);
        cell.Add<Clip>();
        var n = Kit.Picture("dot", 2 * HalfCell, 2 * HalfCell, "IconImage");
        icon = n.Require<Image>();
        icon.PreserveAspect = false;
        cell.With(n);
        return cell;
    }

    /// <summary>
    /// The accessory's whole picture, centred in the cell: at its own size when it fits, else shrunk evenly until its
    /// longer side fills the cell, so that a wide bench or a tall coral reads as itself.
    /// </summary>
    public static void PlaceIcon(Image icon, int index)
    {
        icon.Sprite = SpriteOf(index);
        icon.SetNativeSize();
        icon.Node.LocalPosition2 = Vector2.Zero;
        icon.Node.LocalScale = new Vector2(FitScale(icon.Sprite?.Size ?? Vector2.Zero));
    }

    /// <summary>The side a fitted picture may take: the cell less a little, so that no corner hides under the frame.</summary>
    public const float FitSide = 2 * HalfCell - 6;

    /// <summary>The even scale that fits a picture of this size inside the cell, never enlarging it.</summary>
    public static float FitScale(Vector2 size)
    {
        float side = Math.Max(size.X, size.Y);
        return side > FitSide ? FitSide / side : 1;
    }

    /// <summary>A picture at its own size, shrunk to <paramref name="maxHeight"/> when taller.</summary>
    public static void FitHeight(Image image, Sprite? sprite, float maxHeight)
    {
        image.Sprite = sprite;
        image.SetNativeSize();
        float h = sprite?.Size.Y ?? 0;
        image.Node.LocalScale = new Vector2(h > 0 ? Math.Min(maxHeight / h, 1) : 1);
    }
}
