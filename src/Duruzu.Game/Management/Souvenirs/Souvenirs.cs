using Duruzu.Engine;
using Duruzu.Game.Aquarium;

namespace Duruzu.Game.Management;

/// <summary>Puts the souvenirs into the main screen: the tab body of the management window, both windows, the racks.</summary>
public static class Souvenirs
{
    /// <summary>
    /// Rack centres from the entrance's origin: on the light wall between the two signs, the part of the entrance that
    /// shows above the lower bar when the hall is scrolled to its end. Drawn at 0.8 to fit that strip.
    /// </summary>
    static readonly (float X, float Y)[] RackPlaces = [(-160, -270), (160, -270)];

    const float RackScale = 0.8f;

    public static void Build(MainScene main, Node layer, UpGradeWindowMng window)
    {
        window.omiyageTab = OmiyageTabObj.Build(window.TabuObjs[3]);
        var getPop = OmiyageGetPop.Build(layer);
        var relPop = OmiyageRelPop.Build(layer, getPop);
        // The result lies above the develop window, its share window above both.
        relPop.Pop.SiblingIndex = getPop.Pop.SiblingIndex;
        main.omiyageRelPop = relPop;
        if (main.LowerFloor?.Entrance is { } entrance) relPop.miyageMng = BuildRacks(entrance);
    }

    public static MiyageRackManager BuildRacks(Node entrance)
    {
        var n = entrance.AddChild("MiyageRacks");
        var racks = n.Add<MiyageRackManager>();
        for (int i = 0; i < RackPlaces.Length; i++)
        {
            var rack = MiyageRack.Build(n, "Rack" + i, RackPlaces[i].X, RackPlaces[i].Y);
            rack.Node.LocalScale = new System.Numerics.Vector2(RackScale);
            racks.Racks.Add(rack);
        }
        var bunting = n.AddChild("Bunting").Add<Engine.Drawing.SpriteView>();
        bunting.SpriteName = "miyage_bunting";
        bunting.SortingLayer = "Background";
        bunting.Order = 1;
        bunting.Node.LocalPosition = new System.Numerics.Vector3(0, -228, 0);
        bunting.Node.LocalScale = new System.Numerics.Vector2(RackScale);
        bunting.Node.SetActive(false);
        racks.Objes.Add(bunting.Node);
        return racks;
    }
}
