using System.Numerics;
using Duruzu.Engine.Assets;
using Duruzu.Engine.Drawing;

namespace Duruzu.Engine.Animation;

/// <summary>One part of a playing animation: its node (under its parent part), its picture, or the player it instances.</summary>
public sealed class AnimationPart
{
    readonly SpriteView? picture;
    readonly Node? pictureNode; // only when the part sets its own pivot
    Sprite? permanentCell;
    string? shownCell;

    internal AnimationPart(PartData data, Node node)
    {
        Data = data;
        Node = node;
        if (data.Instance is not null) return;
        if (data.Pivot is not null) pictureNode = node.AddChild("~cell");
        picture = (pictureNode ?? node).Add<SpriteView>();
        picture.Order = data.Order;
    }

    public PartData Data { get; }
    public string Name => Data.Name;
    public Node Node { get; }

    /// <summary>The part's picture; null for an instance part.</summary>
    public SpriteView? Picture => picture;

    /// <summary>For an instance part, the player of the animation it shows.</summary>
    public AnimationPlayer? Instance { get; internal set; }

    /// <summary>Hidden by code, with its children; keys never show it again (only <see cref="Show"/> does).</summary>
    public bool IsHidden => !Node.ActiveSelf;

    public void Hide() => Node.SetActive(false);
    public void Show() => Node.SetActive(true);

    /// <summary>
    /// Shows a cell in this part. A permanent cell stays through every animation and cell key; otherwise the next cell
    /// key or play replaces it.
    /// </summary>
    public void SetCell(Sprite? cell, bool permanent = true)
    {
        if (permanent) permanentCell = cell;
        ShowSprite(cell);
    }

    internal void ResetPose()
    {
        Node.LocalPosition2 = Vector2.Zero;
        Node.LocalAngle = 0;
        Node.LocalScale = Vector2.One;
        if (picture is null) return;
        picture.Alpha = 1;
        picture.Enabled = true;
        if (permanentCell is not null) ShowSprite(permanentCell);
        else ShowCell(Data.Cell);
    }

    internal void Apply(PartTracks t, float frame)
    {
        if (t.X is not null || t.Y is not null)
            Node.LocalPosition2 = new Vector2(
                t.X is null ? Node.X : PartTracks.Sample(t.X, frame),
                t.Y is null ? Node.Y : PartTracks.Sample(t.Y, frame));
        if (t.Angle is not null) Node.LocalAngle = PartTracks.Sample(t.Angle, frame);
        if (t.ScaleX is not null || t.ScaleY is not null)
            Node.LocalScale = new Vector2(
                t.ScaleX is null ? Node.LocalScale.X : PartTracks.Sample(t.ScaleX, frame),
                t.ScaleY is null ? Node.LocalScale.Y : PartTracks.Sample(t.ScaleY, frame));
        if (picture is null) return;
        if (t.Opacity is not null) picture.Alpha = Math.Clamp(PartTracks.Sample(t.Opacity, frame), 0, 1);
        if (t.Visible is not null) picture.Enabled = PartTracks.Held(t.Visible, frame);
        if (t.Cell is not null && permanentCell is null) ShowCell(PartTracks.Held(t.Cell, frame));
    }

    void ShowCell(string? name)
    {
        // Keys name the same cell for many frames; look it up only when it changes.
        if (picture is null || string.Equals(name, shownCell, StringComparison.Ordinal)) return;
        ShowSprite(string.IsNullOrEmpty(name) ? null : Node.World.Sprites.Find(name));
        shownCell = name;
    }

    void ShowSprite(Sprite? sprite)
    {
        if (picture is null) return;
        picture.Sprite = sprite;
        shownCell = sprite?.Name;
        // With a pivot of its own the picture moves so that this point of the cell lies on the part's origin.
        if (pictureNode is not null && Data.Pivot is { } pivot && sprite is not null)
            pictureNode.LocalPosition2 = (sprite.Pivot - pivot) * sprite.Size;
    }

    public override string ToString() => Name;
}

/// <summary>A drawing whose cells (sprites "MAP/CELL") can be put into parts.</summary>
public sealed class CellMap(World world, string name)
{
    public string Name { get; } = name;

    /// <summary>A cell by its name within the map; null (and recorded as missing) when there is none.</summary>
    public Sprite? Cell(string cell) => world.Sprites.Find($"{Name}/{cell}");

    public override string ToString() => Name;
}
