using Duruzu.Engine;
using Duruzu.Game.Shell.Lists;

namespace Duruzu.Game.Management;

/// <summary>A clipped recycling list of the management window: the view catches drags, rows hang from the content's top.</summary>
public static class ManageLists
{
    public static Scroll2 Build(Node parent, string name, float width, float height, Func<Node, Node> makeRow, int rows = 9) =>
        ListLayout.Build<Scroll2>(parent, name, width, height, makeRow, rows);

    public static T Build<T>(Node parent, string name, float width, float height, Func<Node, Node> makeRow, int rows = 9)
        where T : Scroll2, new() =>
        ListLayout.Build<T>(parent, name, width, height, makeRow, rows);
}
