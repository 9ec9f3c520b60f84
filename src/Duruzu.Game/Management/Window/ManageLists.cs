using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell.Lists;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>A clipped recycling list of the management window: the view catches drags, rows hang from the content's top.</summary>
public static class ManageLists
{
    public static Scroll2 Build(Node parent, string name, float width, float height, Func<Node, Node> makeRow, int rows = 9) =>
        Build<Scroll2>(parent, name, width, height, makeRow, rows);

    public static T Build<T>(Node parent, string name, float width, float height, Func<Node, Node> makeRow, int rows = 9)
        where T : Scroll2, new()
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
