using Duruzu.Engine;
using Duruzu.Engine.Drawing;

namespace Duruzu.Game.Aquarium;

/// <summary>The hall's floor, two copies of a picture that repeats every 1420 units, so it covers y −2200 … 640 around its origin.</summary>
public static class HallFloor
{
    public static Node Build(Node parent)
    {
        var bg = parent.AddChild("BG");
        for (int i = 0; i < 2; i++)
        {
            var tile = bg.AddChild("Tile" + i).Add<SpriteView>();
            tile.SpriteName = "hall_floor";
            tile.SortingLayer = "Background";
            tile.Node.LocalPosition = new(0, 640 - i * FloorObjectManager.FloorRepeat, 0);
        }
        return bg;
    }
}

/// <summary>The entrance under the lowest row: its picture hangs from 130 below its origin.</summary>
public static class Entrance
{
    public static Node Build(Node parent)
    {
        var n = parent.AddChild("Entrance");
        var view = n.AddChild("Picture").Add<SpriteView>();
        view.SpriteName = "entrance";
        view.SortingLayer = "Background";
        view.Node.LocalPosition = new(0, -130, 0);
        return n;
    }
}
