using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Ui;

namespace Duruzu.Game.BigTank;

/// <summary>
/// Where the big tank's parts are, from its origin on the sand at the front of the glass (y up): the water to y 720,
/// the backgrounds 640 × 1000 centred at y 420, fish between y 100 and 520, visitors walking at y −95 before it.
/// Back to front: "BigTank/Back" (backgrounds, back decorations), "BigTank/Fish1" (back creatures), "BigTank/Fish2"
/// (bubbles, front decorations, accessories), "BigTank/Fish3" (front creatures, sand lip, present box),
/// "BigTank/Fish4" (night, snow and water tint, then the viewing floor), "BigTank/Front" (glass frame, curtain, cover).
/// </summary>
public sealed partial class BigTankManager
{
    /// <summary>The tank's origin in the hall's moving content, above the column's first row.</summary>
    public static readonly Vector2 Origin = new(0, 360);

    public const float BackgroundY = 420;

    /// <summary>
    /// The middle of the viewing floor (from −60 under the rim to −270), clear of the visitors before the glass (their
    /// walkway is at −95): the show's sign stands here, and the rope that closes the floor hangs here.
    /// </summary>
    public const float FloorMiddleY = -160;

    /// <summary>
    /// The foot of the frame's rim (the rim spans −60 … −40), where the viewing floor begins: the visitors' spots count
    /// from here, so that they stand on the floor before the tank, also while no frame is shown.
    /// </summary>
    public const float FloorTop = -60;

    /// <summary>The slots' x, three side by side on the sand; their y is set from each picture's height.</summary>
    static readonly float[] AcceX = [-190, 0, 190];

    public CurtainAnime curtain = null!;
    public BHitoContainer hitoContainer = null!;

    public static BigTankManager Build(Node movableItems, Node scroller, Node popLayer)
    {
        var node = movableItems.AddChild("BigTank");
        node.LocalPosition = new Vector3(Origin, 0);
        node.SetActive(false);
        var m = node.Add<BigTankManager>();
        m.FloorObj = movableItems;
        m.Scroller = scroller;
        m.Base = Layer(node, "Base", "BigTank/Back", 0, DefaultBackground, 0, BackgroundY);
        m.Base2 = Layer(node, "Base2", "BigTank/Back", 1);
        m.BackItem1 = node.AddChild("BackItem1");
        m.BackItem2 = node.AddChild("BackItem2");
        m.item4 = Layer(node, "item4", "BigTank/Back", 2);
        m.item2 = Layer(node, "item2", "BigTank/Back", 3, "水槽_大_デフォルト岩", 0, 120);
        m.item1 = Layer(node, "item1", "BigTank/Back", 4);
        m.item2_4 = Layer(node, "item2_4", "BigTank/Back", 5);
        m.item2_3 = Layer(node, "item2_3", "BigTank/Back", 6);
        m.BubbleAnime = node.AddChild("BubbleAnime");
        BigTankBubble.Build(m.BubbleAnime);
        m.FishField1 = node.AddChild("FishField1");
        m.FishField1.Add<BFishContainer>();
        m.item3_2 = Layer(node, "item3_2", "BigTank/Fish2", 100);
        m.item3 = Layer(node, "item3", "BigTank/Fish2", 101);
        m.AcceArea = node.AddChild("AcceArea");
        m.AcceArea.LocalPosition = At(0, 4);
        m.Acces = [.. AcceX.Select((x, i) => Layer(m.AcceArea, "Acce" + (i + 1), "BigTank/Fish2", 110, null, x, 0))];
        m.item2_2 = Layer(node, "item2_2", "BigTank/Fish3", 100, "水槽_大_手前の砂", 0, -30);
        m.ShowAnime = node.AddChild("ShowAnime");
        m.ShowAnime.SetActive(false);
        m.presentBox = PresentBox.Build(node);
        m.item1_2 = Layer(node, "item1_2", "BigTank/Fish4", 40, "水槽_大_夜の帳", 0, BackgroundY);
        m.item1_1 = Layer(node, "item1_1", "BigTank/Fish4", 45, "水槽_大_雪", 0, 360);
        m.Filter = Layer(node, "Filter", "BigTank/Fish4", 50, "水槽_大_フィルター", 0, 330);
        // The viewing floor the visitors stand on, from under the frame's rim down towards the column. It draws over
        // whatever of the tank reaches below the rim (the backgrounds' and the night veil's foot, bubbles rising into
        // view), so that nothing of the water lies outside the glass, and under the show's hearts (60), which rise from
        // below it.
        Layer(node, "ViewingFloor", "BigTank/Fish4", 55, "水槽_大_観覧フロア", 0, -165);
        m.OL = Layer(node, "OL", "BigTank/Front", 0, "水槽_大_枠", 0, 330).Node;
        m.curtain = CurtainAnime.Build(node, m);
        m.UnrelObj = BuildCover(node, out m.UnrelObj_Button);
        m.hitoContainer = node.AddChild("BHitoArea").Add<BHitoContainer>();
        m.hitoContainer.Node.LocalPosition = At(0, FloorTop);
        m.hitoContainer.btm = m;
        m.TapArea = node.AddChild("TapArea");
        m.TapArea.LocalPosition = At(0, 330);
        m.TapArea.Add<HitBox>().Size = new(640, 740);
        m.presentPop = PresentPop.Build(popLayer);
        m.presentBox.presentPop = m.presentPop;
        node.SetActive(true);
        return m;
    }

    static SpriteView Layer(Node parent, string name, string layer, int order, string? sprite = null, float x = 0, float y = 0)
    {
        var view = parent.AddChild(name).Add<SpriteView>();
        if (sprite is not null) view.SpriteName = sprite;
        view.SortingLayer = layer;
        view.Order = order;
        view.Node.LocalPosition = At(x, y);
        return view;
    }

    /// <summary>
    /// The tank under wraps until its first creature: the closed curtain, a sign and the button that explains, in the
    /// strip of the tank seen with the hall at rest, and a rope across the viewing floor.
    /// </summary>
    static Node BuildCover(Node parent, out Node button)
    {
        var cover = parent.AddChild("UnrelObj");
        Layer(cover, "Drape", "BigTank/Front", 20, "水槽_大_準備中", 0, 330);
        // A rope closes the viewing floor across the middle, where the show's sign will stand.
        Layer(cover, "Rope", "BigTank/Front", 25, "水槽_大_ロープ柵", 0, FloorMiddleY - 40);
        var sign = Kit.Group("Sign", 400, 100).At(0, 6);
        sign.Add<Canvas>().SortingLayer = "BigTank/Front";
        sign.Get<Canvas>()!.Order = 30;
        sign.SetParent(cover, keepWorldPose: false);
        button = Kit.Button("大水槽について", ButtonColor.Yellow, 240, 48).At(0, -20);
        sign.With(Kit.Inset(400, 100), Kit.OutlinedText("大水槽 じゅんび中", 26, 380, 38).At(0, 25), button);
        cover.SetActive(false);
        return cover;
    }
}
