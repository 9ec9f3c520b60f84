using System.Globalization;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Aquarium;

/// <summary>One heart coin on the floor: a press on it, or a drag across it, picks it up; it rises and fades for 1.5 s.</summary>
public sealed class SMoney : Component
{
    public Label SmoneyText = null!;
    public event Action<int>? Ended;
    public event Action? Touched;
    Sequence? sequence;
    int smoneyGet;
    public int index_;
    bool isTouched;
    OpacityGroup group = null!;
    public SortingGroup Sorting = null!;
    Node picture = null!;

    public int Amount => smoneyGet;
    public bool IsTouched => isTouched;
    public Node Picture => picture;

    public static SMoney Build(Node parent)
    {
        var n = parent.World.CreateNode("SMoney");
        n.SetParent(parent, keepWorldPose: false);
        var c = n.Add<SMoney>();
        c.group = n.Add<OpacityGroup>();
        c.Sorting = n.Add<SortingGroup>();
        c.Sorting.SortingLayer = "Tank/Coins";
        var pic = n.AddChild("Picture").Add<SpriteView>();
        pic.SpriteName = "heart_coin";
        pic.SortingLayer = "Tank/Coins";
        // The tap area is a box a little larger than the coin, so a quick drag across it still counts.
        pic.Node.Add<HitBox>().Size = new(48, 48);
        c.picture = pic.Node;
        pic.Node.LocalScale = new(40 / Math.Max(1, pic.Sprite?.Size.X ?? 40));
        var text = Kit.OutlinedText("", 20, 80, 28, name: "SmoneyText").At(0, 30);
        text.SetParent(n, keepWorldPose: false);
        var label = text.Require<Label>();
        label.SortingLayer = "Tank/Coins";
        c.SmoneyText = label;
        return c;
    }

    public void Show(int amount, System.Numerics.Vector3 position)
    {
        Node.SetActive(true);
        smoneyGet = amount;
        isTouched = false;
        group.Alpha = 1;
        Node.Position = position with { Z = -4 };
        SmoneyText.Text = amount.ToString(CultureInfo.InvariantCulture);
        SmoneyText.Node.SetActive(false);
        var cm = MyClickManager.Instance;
        cm.addEventListener(MouseEventType.MOUSE_DOWN, picture, OnTouch);
        cm.addEventListener(MouseEventType.MOUSE_OVER, picture, OnTouch);
    }

    public void OnTouch(MouseEvent e)
    {
        if (isTouched || Pro.Instance.ShowNow) return;
        isTouched = true;
        SoundManager.Instance.playSE("CoinSE");
        SmoneyText.Node.SetActive(true);
        sequence?.Kill();
        sequence = World.Tweens.Sequence(this)
            .Append(Node.MoveYTo(Node.LocalPosition.Y + 25, 1.5f))
            .Insert(0, group.FadeTo(0, 1.5f))
            .AppendCallback(() =>
            {
                Node.SetActive(false);
                Ended?.Invoke(index_);
            });
        var s = StatusManager.Instance;
        s.smoney += smoneyGet;
        smoneyGet = 0;
        s.SmoneyCoinCnt = Math.Max(0, s.SmoneyCoinCnt - 1);
        // Only the press listener goes; the coin's next Show replaces the drag-over one, and isTouched guards it.
        MyClickManager.Instance.removeEventListener(MouseEventType.MOUSE_DOWN, picture);
        Touched?.Invoke();
    }

    protected override void onDestroyed() => sequence?.Kill();
}
