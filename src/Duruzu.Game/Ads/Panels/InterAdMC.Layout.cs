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

    public static InterAdMC Create()
    {
        var root = Kit.Group("InterAdMC", 640, 1120);
        root.With(Kit.Block(Palette.Navy, 1600, 1600, "BG"), Kit.Picture("ad_panel_back", 640, 1120, "Back"));

        var adDummy = Kit.Group("AdDummy", 600, 500);
        root.With(Kit.Sliced("frame_picture", 624, 524, "AdFrame").At(0, AdY), adDummy.At(0, AdY));

        // Result layer first, so that the play layer covers it.
        var result = Kit.Group("ResultObj", 640, 480);
        result.With(Kit.Sliced("panel", 420, 450, "ResultBack").At(-105, 0));
        var bowl = Kit.Picture("ad_hachi", null, null, "Hachi");
        var getFish2 = Kit.Picture("InterFish1a", null, null, "GetFish2");
        bowl.With(getFish2);
        var img1 = Kit.Picture("Item1_0", null, null, "ResultImg1");
        var img2 = Kit.Picture("Item2_0", null, null, "ResultImg2");
        var stamp = Kit.Picture("Stamp1", null, null, "Stamp");
        // Pictures carry no lettering: the fortune and the lucky item's name are drawn as text beside them.
        var textSet = Kit.Group("TextSet", 210, 360).With(
            Kit.OutlinedText("きょうのうらない", 24, 210, 40, name: "ResultText").At(0, 150),
            Kit.Paragraph("", 200, 120, 18, "FortuneText").At(0, 60),
            Kit.Text("ラッキーアイテム", 18, 210, 28, Palette.Pink, name: "ItemText").At(0, -40),
            Kit.OutlinedText("", 22, 210, 34, name: "ItemName").At(0, -75));
        var share = Kit.ShareButton(200, 70);
        result.With(bowl.At(0, -30), stamp.At(-230, 150), img1.At(-225, 25), img2.At(-235, -110), textSet.At(-50, 10),
            share.At(150, -180));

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
