using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// The sign stands on its stand on the viewing floor before the big tank, under the visitors at the glass: there it is
/// in sight with the hall at rest, where only the foot of the tank shows, and with the tank lowered halfway for the
/// capsule tutorial. A navy board with a pink header; the waiting face gives the time left, the available face calls
/// the visitors in.
/// </summary>
public sealed partial class ShowItem
{
    public Node ShowButton = null!, ShowSign = null!, ShowSignBase = null!, Sign_Wait = null!, Sign_Avail = null!;
    public Label Sign_CoolTimeText = null!;

    /// <summary>The board's centre in the tank's units: its top 5 under the visitors' walkway, its feet on the floor.</summary>
    public const float SignY = BigTank.BigTankManager.FloorMiddleY;

    /// <summary>The component sits on a holder that stays shown, so it keeps its clock while the sign is hidden.</summary>
    public static ShowItem Build(Node tank)
    {
        var holder = tank.AddChild("ShowItem");
        var sign = Kit.Group("ShowSign", 220, 120).At(0, SignY);
        var canvas = sign.Add<Canvas>();
        // In front of the glass frame (0) and behind the curtain (10).
        canvas.SortingLayer = "BigTank/Front";
        canvas.Order = 5;
        sign.SetParent(holder, keepWorldPose: false);
        var board = Kit.Group("ShowSignBase", 220, 120);
        var time = Kit.OutlinedText("", 34, 200, 46, name: "Sign_CoolTimeText").At(0, -18);
        var wait = Kit.Group("Sign_Wait", 220, 120).With(
            Kit.Sliced("plate_dark", 220, 120),
            Kit.Sliced("btn_navy", 200, 44).At(0, 28).With(Kit.OutlinedText("次のショーまで", 22, 190, 36)),
            time);
        var avail = Kit.Group("Sign_Avail", 220, 120).Hidden().With(
            Kit.Sliced("btn_pink", 220, 120),
            Kit.OutlinedText("ショー開催！", 32, 210, 46).At(0, 16),
            Kit.OutlinedText("タップでスタート", 20, 210, 30).At(0, -26));
        board.With(wait, avail);
        var button = Kit.Group("ShowButton", 220, 120);
        button.Add<HitBox>().Size = new(220, 120);
        sign.With(Kit.Picture("show_sign_stand", name: "Stand").At(0, -50), board, button);
        var item = holder.Add<ShowItem>();
        (item.ShowSign, item.ShowSignBase, item.Sign_Wait, item.Sign_Avail, item.ShowButton) = (sign, board, wait, avail, button);
        item.Sign_CoolTimeText = time.Require<Label>();
        return item;
    }
}
