using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Ads;

/// <summary>
/// The panel's layout on the 640 × 1120 stage: the rectangle ad (600 × 500) in its frame at the top, the pond below it,
/// the close button at the bottom. The result layer lies under the pond layer, which covers it until it fades.
/// </summary>
public sealed partial class InterAdMC
{
    const float AdY = 270, PondY = -240;

    // The result card's centre and its two columns (pictures, text), in the result layer's units; the bowl's column
    // starts in the middle of the card's right edge.
    const float CardX = -105, PictureX = -232, TextX = 80, TextWidth = 220, BowlX = 85;

    public static InterAdMC Create()
    {
        var root = Kit.Group("InterAdMC", 640, 1120);
        // The water reaches the edges of the tallest window (1420), the stage's 1120 in its middle.
        root.With(Kit.Block(Palette.Navy, 1600, 1600, "BG"), Kit.Picture("ad_panel_back", 640, 1420, "Back"));

        var adDummy = Kit.Group("AdDummy", 600, 500);
        root.With(Kit.Sliced("frame_picture", 624, 524, "AdFrame").At(0, AdY), adDummy.At(0, AdY));

        // Result layer first, so that the play layer covers it. The result card holds three rows: the stamp and
        // the heading, the fortune's picture and its text, the lucky item's picture and its name. The bowl waits in
        // the middle for the fish and then slides (138.2 units) into the right-hand column, above the share button.
        var result = Kit.Group("ResultObj", 640, 480);
        result.With(Kit.Sliced("panel", 410, 460, "ResultBack").At(CardX, 0));
        var bowl = Kit.Picture("ad_hachi", null, null, "Hachi");
        var getFish2 = Kit.Picture("InterFish1a", null, null, "GetFish2");
        bowl.With(getFish2);
        var img1 = Kit.Picture("Item1_0", null, null, "ResultImg1");
        var img2 = Kit.Picture("Item2_0", null, null, "ResultImg2");
        var stamp = Kit.Picture("Stamp1", null, null, "Stamp");
        // Pictures carry no lettering: the fortune and the lucky item's name are drawn as text beside them.
        var fortune = Kit.Paragraph("", TextWidth, 130, 19, "FortuneText");
        fortune.Require<Label>().LineSpacing = 1.3f;
        var textSet = Kit.Group("TextSet", 410, 460).With(
            Kit.Text("きょうのうらない", 26, TextWidth, 40, Palette.Navy, weight: FontWeight.ExtraBold, name: "ResultText").At(TextX, 160),
            fortune.At(TextX, 30),
            Kit.Text("ラッキーアイテム", 18, TextWidth, 28, Palette.Pink, name: "ItemText").At(TextX, -100),
            Kit.Text("", 24, TextWidth, 36, Palette.Navy, weight: FontWeight.ExtraBold, name: "ItemName").At(TextX, -138));
        var share = Kit.ShareButton(180, 70);
        var bowlColumn = Kit.Group("BowlColumn").With(bowl.Scaled(0.8f).At(0, 40));
        result.With(bowlColumn.At(BowlX, 0), stamp.Scaled(0.95f).At(PictureX, 160), img1.Scaled(0.8f).At(PictureX, 30),
            img2.At(PictureX, -118), textSet.At(CardX, 0), share.At(BowlX + 138.2f, -150));

        var play = Kit.Group("PlayObj", 640, 480);
        var field = Kit.Group("FishField", 480, 240);
        var pondPicture = Kit.Picture("ad_pond", 620, 470, "Pond");
        pondPicture.Require<Image>().PreserveAspect = false;
        play.With(pondPicture, field,
            Kit.OutlinedText("さかなをタップしてね！", 28, 420, 44, name: "Prompt").At(0, 200));
        var poi1 = Kit.Picture("ad_poi_1", null, null, "Poi1");
        var poi2 = Kit.Picture("ad_poi_2", null, null, "Poi2");
        var getFish = Kit.Picture("InterFish1a", null, null, "GetFish");
        play.With(getFish, poi2, poi1);

        var close = Kit.CloseButton();
        root.With(result.At(0, PondY), play.At(0, PondY), close.At(0, -520));
        var sharePop = ItemSharePop.Build<InterSharePop>("InterSharePop");
        root.With(sharePop.Pop);

        root.SetActive(false);
        var mc = root.Add<InterAdMC>();
        mc.AdDummy = adDummy;
        mc.closeButton = close;
        mc.PlayObj = play;
        mc.FishField = field;
        mc.ResultObj = result;
        mc.Stamp = stamp;
        mc.TextSet = textSet;
        mc.Hachi = bowl;
        mc.ShareButton = share;
        mc.Poi1 = poi1;
        mc.Poi2 = poi2;
        mc.GetFish = getFish;
        mc.GetFish2 = getFish2;
        mc.ResultImg1 = img1.Require<Image>();
        mc.ResultImg2 = img2.Require<Image>();
        mc.interSharePop = sharePop;
        foreach (var n in new[] { play, poi1, poi2, getFish2, stamp, textSet, share }) PopAnimation.Group(n);
        return mc;
    }

    Node MakeFish(string name)
    {
        var holder = Kit.Group(name);
        var pos = Kit.Group("PosObj");
        var body = Kit.Picture("InterFish1c", null, null, "Hontai");
        body.Require<Image>().HitTarget = true;
        holder.With(pos.With(body));
        var fish = holder.Add<InterFish>();
        fish.PosObj = pos;
        fish.Hontai = body.Require<Image>();
        return holder;
    }
}
