using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// The bus window, 560 × 640: the bus picture, the offer, and in the before-video look the video button beside the
/// close button; in the after-video look a thank-you with the amount paid and the close button centred.
/// </summary>
public sealed partial class BusPop
{
    public Node PreAD = null!, PostAD = null!;
    public Label MMonyeText = null!, MMonyeText_2 = null!, ThanksText = null!;

    public static BusPop Build(Node parent)
    {
        var items = Kit.Window(out var pop, out var bg, "観光バス", (560, 640), "BusPop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<BusPop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        var picture = Kit.PictureFrame(300, 170, "BusFrame").At(0, 130).With(Kit.Picture("bus", 140, 140, "Bus"));
        w.PreAD = Kit.Group("PreAD", 520, 300).At(0, -80);
        var offer = Kit.Paragraph("観光バスがやってきた！\n動画を見ると お客さんが おかねを落としていくよ", 460, 80, 22).At(0, 70);
        var amount = Kit.Amount("", 320, 56).At(0, -10);
        w.MMonyeText = amount.Find("Value")!.Require<Label>();
        w.ADButton = Kit.VideoButton("動画を見る", 250, 76).At(-120, -180);
        w.PreAD.With(offer, amount, w.ADButton);
        w.PostAD = Kit.Group("PostAD", 520, 300).At(0, -80).Hidden();
        var thanks = Kit.Paragraph(ReceivedText, 460, 50, 24).At(0, 70);
        w.ThanksText = thanks.Require<Label>();
        var paid = Kit.Amount("", 320, 56).At(0, -10);
        w.MMonyeText_2 = paid.Find("Value")!.Require<Label>();
        w.PostAD.With(thanks, paid);
        w.CloseButton = Kit.CloseButton(200, 76).At(161.9f, -260);
        items.With(picture, w.PreAD, w.PostAD, w.CloseButton);
        w.aDFailPop = Ads.ADFailPop.Create(parent);
        pop.SetActive(false);
        return w;
    }

    /// <summary>
    /// The rest-time cover that a scene lays over its bus button while the bus rests: a grey button face with the bus
    /// and the time left in place of the caption. It takes the clicks, so the button under it opens nothing.
    /// </summary>
    public static Node WaitItem(float width, float height, float textSize)
    {
        var cover = Kit.Sliced(Kit.ButtonSprite(ButtonColor.Grey), width, height, "Bus_WaitItem").Hidden();
        cover.Require<Image>().HitTarget = true;
        float icon = Math.Min(height - 24, 52);
        float textWidth = width - icon - 40;
        cover.With(
            Kit.Picture("bus", icon, icon, "Icon").At(-width / 2 + 18 + icon / 2, 0),
            Kit.OutlinedText("00:00", textSize, textWidth, height - 24, name: "BusTimeText").At((width - textWidth) / 2 - 14, 0));
        return cover;
    }
}
