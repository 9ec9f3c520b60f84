using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// Where a tank's parts are, from its origin on the floor of the water: the body from y −25 to 135, the glass 115
/// high, the touch box centred at y 55 and the income plate at y 162. The back of the tank is drawn on "Tank/Back",
/// the glass and frame on "Tank/Front", the object among the visitors and the plate over them.
/// </summary>
public sealed partial class TankManager
{
    Node touchArea = null!;
    HitBox touchBox = null!;
    public Node MoneyUIs = null!;
    Label SpecText = null!;
    Node guage = null!;
    Node moneyGuage = null!;
    Node MoneyGuageAuto = null!;
    Node money = null!;
    FishContainer fishField = null!;
    public Node itemArea = null!;
    UiRect FishMask = null!;
    Node overLay = null!, overLay1 = null!, overLay_m = null!, overLay1_m = null!;
    SpriteView TankBaseSprite = null!, TankCoverSprite = null!, TankFilterSprite = null!, TankFilterSprite2 = null!;
    Node DefaultObj = null!, UnrelObj = null!, UnrelObj_Small = null!, UnrelObj_Middle = null!;
    SpriteView ObjeSR = null!;
    Node ObjeHolder = null!;
    Node Obje27 = null!;

    public Node TouchArea => touchArea;

    public static TankManager Build(Node parent, string name = "Tank")
    {
        var node = parent.World.CreateNode(name);
        node.SetParent(parent, keepWorldPose: false);
        // Hidden while its parts are made: the controller's listeners start when it is shown at the end.
        node.SetActive(false);
        var t = node.Add<TankManager>();
        t.DefaultObj = node.AddChild("DefaultObj");
        t.TankBaseSprite = Sprite(t.DefaultObj, "TankBaseSprite", "水槽_小", "Tank/Back");
        var mask = t.DefaultObj.AddChild("FishMask");
        t.FishMask = mask.Add<UiRect>();
        t.FishMask.Size = new Vector2(184, 115);
        t.FishMask.Pivot = new Vector2(0.5f, 0);
        mask.Add<Clip>();
        t.fishField = mask.AddChild("fishField").Add<FishContainer>();
        t.itemArea = t.DefaultObj.AddChild("itemArea");
        t.TankFilterSprite = Sprite(t.DefaultObj, "TankFilterSprite", "水槽_小_奥", "Tank/Front");
        t.TankFilterSprite2 = Sprite(t.DefaultObj, "TankFilterSprite2", "水槽_小_奥", "Tank/Front");
        t.overLay = Sprite(t.DefaultObj, "overLay", "overLay", "Tank/Front").Node;
        t.overLay1 = Sprite(t.DefaultObj, "overLay1", "overLay1", "Tank/Front").Node;
        t.overLay_m = Sprite(t.DefaultObj, "overLay_m", "overLay_m", "Tank/Front").Node;
        t.overLay1_m = Sprite(t.DefaultObj, "overLay1_m", "overLay1_m", "Tank/Front").Node;
        t.TankCoverSprite = Sprite(t.DefaultObj, "TankCoverSprite", "水槽_小_蓋", "Tank/Front");
        t.BuildMoneyUIs();

        t.UnrelObj = node.AddChild("UnrelObj");
        t.UnrelObj_Small = Sprite(t.UnrelObj, "UnrelObj_Small", "UnrelObj_Small", "Tank/Back").Node;
        t.UnrelObj_Middle = Sprite(t.UnrelObj, "UnrelObj_Middle", "UnrelObj_Middle", "Tank/Back").Node;
        t.UnrelObj.SetActive(false);

        t.ObjeHolder = node.AddChild("ObjeHolder");
        t.ObjeSR = Sprite(t.ObjeHolder, "ObjeSR", null, "CharacterLayer1");
        t.Obje27 = Sprite(node, "Obje27", "Obje27", "CharacterLayer1").Node;
        t.Obje27.LocalPosition = new Vector3(0, 0, 0);

        t.touchArea = node.AddChild("touchArea");
        t.touchArea.LocalPosition = new Vector3(0, 55, 0);
        t.touchBox = t.touchArea.Add<HitBox>();
        node.SetActive(true);
        return t;
    }

    static SpriteView Sprite(Node parent, string name, string? sprite, string layer)
    {
        var view = parent.AddChild(name).Add<SpriteView>();
        if (sprite is not null) view.SpriteName = sprite;
        view.SortingLayer = layer;
        return view;
    }

    /// <summary>The plate with the tank's income per second over the tank, and the gauge that runs under it.</summary>
    void BuildMoneyUIs()
    {
        MoneyUIs = Kit.Group("MoneyUIs", 190, 60).At(0, 162);
        MoneyUIs.Add<Canvas>().SortingLayer = "Tank/Coins";
        MoneyUIs.SetParent(DefaultObj, keepWorldPose: false);
        var plate = Kit.Sliced("plate_light", 176, 34, "Plate");
        var icon = Kit.Picture("coin", 26, 26, "Icon").At(-70, 0);
        var text = Kit.Text("", 19, 104, 30, Palette.Navy, TextAlign.MiddleRight, FontWeight.ExtraBold, "SpecText").At(-2, 0);
        var perSec = Kit.Text("/秒", 13, 30, 30, Palette.Navy, TextAlign.MiddleLeft, FontWeight.ExtraBold, "PerSec").At(66, -2);
        SpecText = text.Require<Label>();
        moneyGuage = Kit.Group("moneyGuage", 120, 8).At(0, -22).Hidden();
        var track = Kit.Sliced("gauge_track", 120, 8, "Track");
        guage = Kit.Sliced("gauge_fill", 116, 6, "guage");
        MoneyGuageAuto = Kit.Picture("tank_gauge_shine", 16, 8, "MoneyGuageAuto").At(-50, 0).Hidden();
        var clip = Kit.Group("GaugeClip", 116, 6);
        clip.Add<Clip>();
        clip.With(guage, MoneyGuageAuto);
        moneyGuage.With(track, clip);
        // The kept-hidden money mark bounces about its rest when it is shown.
        var mark = Kit.Picture("coin", 30, 30, "MoneyMark");
        money = Kit.Group("money", 30, 30).At(0, 30).With(mark).Hidden();
        money.Add<TankCleaner>().MoneyMark = mark;
        MoneyUIs.With(plate.With(icon, text, perSec), moneyGuage, money);
    }
}
