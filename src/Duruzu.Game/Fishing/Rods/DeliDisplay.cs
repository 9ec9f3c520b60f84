using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>
/// The rod truck on its way, in a little window of road: each tap speeds the road up for a moment and takes three
/// seconds off the rods' cool time.
/// </summary>
public sealed class DeliDisplay : Component
{
    public Node Truck_wheel1 = null!, Truck_wheel2 = null!, Trcuk_Hontai = null!, BG = null!, Hand = null!;
    public Node[] BGType1 = [], BGType2 = [];

    /// <summary>Road speed in units a second; the road tile repeats every <see cref="TileWidth"/> units.</summary>
    public const float BG_MOVE_PERSEC = 120, TileWidth = 453;

    /// <summary>Milliseconds a tap takes off the cool time.</summary>
    public const long TapMsec = 3000;

    public const int MaxAccel = 5;
    public float accelTime;
    public int accelCnt;

    /// <summary>A tap took time off the cool time: the window around the truck shows the new time and bar at once.</summary>
    public event Action? Shortened;
    StatusManager? sm;

    StatusManager Sm => sm ??= MainEngine.Instance.statusManager;

    /// <summary>A display of the given width (at most one road tile) and 140 high; the road is clipped to it.</summary>
    public static DeliDisplay Build(float width, string name = "DeliDisplay")
    {
        var n = Kit.Group(name, width, 140);
        var ground = n.Add<Image>();
        ground.Color = new Color(1, 1, 1, 0);
        ground.Rect.Size = new Vector2(width, 140);
        n.Add<Clip>();
        // The road's origin sits half a tile left, so that its two tiles cover the window at every offset.
        var road = Kit.Group("Road").At(-TileWidth / 2, 0);
        var bg = Kit.Group("BG");
        road.With(bg);
        Node Tile(string sprite, float x) => Kit.Picture(sprite, name: sprite).At(x, 0);
        Node[] town = [Tile("deli_bg_town", 0), Tile("deli_bg_town", -TileWidth)];
        Node[] sea = [Tile("deli_bg_sea", 0), Tile("deli_bg_sea", -TileWidth)];
        bg.With([.. town, .. sea]);
        var body = Kit.Picture("deli_truck", name: "Trcuk_Hontai");
        var wheel1 = Kit.Picture("deli_wheel", name: "Truck_wheel1").At(-48, -30);
        var wheel2 = Kit.Picture("deli_wheel", name: "Truck_wheel2").At(46, -30);
        var truck = Kit.Group("Truck", 160, 92).At(0, -4).With(body, wheel1, wheel2);
        var hand = Kit.Picture("deli_hand", name: "Hand").At(60, -40);
        var hint = Kit.OutlinedText("タップで早くとどく！", 18, 220, 28, name: "Hint").At(-width / 2 + 116, 52);
        n.With(road, truck, hand, hint);
        var d = n.Add<DeliDisplay>();
        (d.Truck_wheel1, d.Truck_wheel2, d.Trcuk_Hontai, d.BG, d.Hand, d.BGType1, d.BGType2) = (wheel1, wheel2, body, bg, hand, town, sea);
        return d;
    }

    protected override void onStarted()
    {
        foreach (var wheel in new[] { Truck_wheel1, Truck_wheel2 })
            World.Tweens.Sequence(this).Append(wheel.RotateTo(180, 0.5f, Ease.Linear)).Append(wheel.RotateTo(360, 0.5f, Ease.Linear)).Repeat();
        World.Tweens.Sequence(this).Append(Trcuk_Hontai.MoveYTo(-2, 0.25f, Ease.Linear)).Append(Trcuk_Hontai.MoveYTo(0, 0.25f, Ease.Linear)).Repeat();
        World.Tweens.Sequence(this).Append(Hand.ScaleTo(0.88f, 0.5f, Ease.Linear)).Append(Hand.ScaleTo(1, 0.5f, Ease.Linear)).Repeat();
        MyClickManager.Instance.addEventListener(Node, _ => OnTap());
        MyClickManager.Instance.setDownMeido(Node, 1);
        bool first = World.Random.NextSingle() > 0.5f;
        foreach (var n in BGType1) n.SetActive(first);
        foreach (var n in BGType2) n.SetActive(!first);
    }

    protected override void onFrame() => MoveRoad(World.Time.DeltaTime);

    /// <summary>The road rolls right, twice as fast per tap still in effect; a tap's boost wears off every 0.5 s.</summary>
    public void MoveRoad(float dt)
    {
        float move = BG_MOVE_PERSEC * dt;
        if (accelCnt > 0)
        {
            move *= 2 * accelCnt;
            accelTime -= dt;
            if (accelTime <= 0)
            {
                accelTime = 0.5f;
                accelCnt--;
            }
        }
        float x = BG.X + move;
        if (x >= TileWidth) x -= TileWidth;
        BG.X = x;
    }

    public void OnTap()
    {
        accelTime = 0.5f;
        accelCnt = Math.Min(accelCnt + 1, MaxAccel);
        if (Sm.RodCoolTime > 0)
        {
            Sm.RodCoolTime -= TapMsec;
            Shortened?.Invoke();
        }
        SoundManager.Instance.stopSE("TapSE");
        SoundManager.Instance.playSE("TapSE");
    }

    protected override void onDestroyed() => World.Tweens.Kill(this);
}
