using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;

namespace Duruzu.Game.Shell.Lists;

/// <summary>
/// The layout a recycling list expects: a clipped view with a centre pivot that catches drags through an invisible
/// ground, the content anchored at the view's top edge with its pivot at its top, rows hanging from it.
/// </summary>
public static class ListLayout
{
    /// <summary>A list of no rows yet under a parent; the owner sets its range.</summary>
    public static T Build<T>(Node parent, string name, float width, float height, Func<Node, Node> makeRow, int rows = 9) where T : Scroll2, new()
    {
        var view = parent.AddChild(name);
        view.SetActive(false);
        var ground = view.Add<Image>();
        ground.Color = new Color(1, 1, 1, 0);
        ground.Rect.Size = new Vector2(width, height);
        view.Add<Clip>();
        var content = view.AddChild("Content");
        content.Add<UiRect>().Pivot = new Vector2(0.5f, 1);
        content.Y = height / 2;
        var list = view.Add<T>();
        list.targetObj = content;
        list.NodeTemplate = makeRow(content);
        list.MakeRow = makeRow;
        list.instantateItemCount = rows;
        list.Range = 0;
        view.SetActive(true);
        return list;
    }
}
