using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;

namespace Duruzu.Game.Management;

/// <summary>
/// One souvenir rack by the entrance: two shelves of two copies each. A shelf shows one souvenir in all its places,
/// fitted into 60 × 64 and standing on the board, or nothing.
/// </summary>
public sealed class MiyageRack : Component
{
    const float PlaceWidth = 60, PlaceHeight = 64;

    /// <summary>The tops of the upper and the lower board, from the rack's centre.</summary>
    static readonly float[] BoardY = [-1, -75];

    public List<SpriteView> Rack1Items = [], Rack2Items = [];

    public static MiyageRack Build(Node parent, string name, float x, float y)
    {
        var n = parent.AddChild(name);
        n.LocalPosition = new Vector3(x, y, 0);
        var cabinet = n.AddChild("Cabinet").Add<SpriteView>();
        cabinet.SpriteName = "miyage_rack";
        cabinet.SortingLayer = "Background";
        cabinet.Order = 2;
        var rack = n.Add<MiyageRack>();
        for (int shelf = 0; shelf < 2; shelf++)
        {
            var list = shelf == 0 ? rack.Rack1Items : rack.Rack2Items;
            for (int k = 0; k < 2; k++)
            {
                var item = n.AddChild("Shelf" + shelf + "_" + k).Add<SpriteView>();
                item.SortingLayer = "Background";
                item.Order = 3;
                item.Node.LocalPosition = new Vector3(k == 0 ? -34 : 34, BoardY[shelf], 0);
                item.Node.SetActive(false);
                list.Add(item);
            }
        }
        return rack;
    }

    /// <summary>Shelf 0 is the upper one, any other value the lower; a souvenir ≤ 0 empties the shelf.</summary>
    public void SetTypes(int shelf, int souvenir)
    {
        var list = shelf == 0 ? Rack1Items : Rack2Items;
        float board = BoardY[shelf == 0 ? 0 : 1];
        string sprite = souvenir > 0 ? GetSprite(souvenir) : "";
        foreach (var item in list)
        {
            item.Node.SetActive(souvenir > 0);
            if (souvenir <= 0) continue;
            item.SpriteName = sprite;
            var size = item.Sprite?.Size ?? new Vector2(PlaceWidth, PlaceHeight);
            float scale = MathF.Min(1, MathF.Min(PlaceWidth / size.X, PlaceHeight / size.Y));
            item.Node.LocalScale = new Vector2(scale);
            // Centre pivot: the picture stands on the board.
            item.Node.Y = board + size.Y * scale * 0.5f;
        }
    }

    public string GetSprite(int souvenir) => MiyageArt.SpriteName(souvenir);
}
