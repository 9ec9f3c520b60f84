using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// The training window, 580 × 760: the confirmation (badge, a fish of the class, grades, incomes, price and
/// balance, close and train), the effect layer (a white band opening over rays and clouds, the fish running
/// across, sweat drops and a thought bubble) and the completion screen (ribbon, badge, fish, stars, new income).
/// </summary>
public sealed partial class GradeUpPop
{
    public Node CloseButton = null!, GradeUpButton = null!, CloseButton_Comp = null!, GradeUpButton_unsel = null!;
    public Label RankText = null!, PreGradeText = null!, PostGradeText = null!, CurAbi = null!, NextAbi = null!;
    public Label CostText = null!, CurSMoneyText = null!, AbiText = null!;
    public Node RankMark = null!, RankMark_Comp = null!, FishImage1 = null!, FishImage2 = null!;
    public Node DefaultItem = null!, CompleteItem = null!, AnimationItem = null!;
    public Node BaseImage = null!, WhiteBase = null!, Base1 = null!, Base2 = null!, Clouds = null!, FishImage = null!;
    public Node ExpImageItem = null!, ExpImage = null!, Ase1 = null!, Ase2 = null!, Item1 = null!, Item2 = null!, Item3 = null!;
    public Node[] Dots = [], Stars = [];

    static Label Lb(Node n) => n.Require<Label>();

    public static GradeUpPop Build(Node parent)
    {
        var items = Kit.Window(out var pop, out var bg, "クラス特訓", (580, 760), "GradeUpPop");
        pop.SetParent(parent, keepWorldPose: false);
        pop.SetActive(false);
        var w = pop.Add<GradeUpPop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        w.BaseImage = Kit.Inset(520, 600, "BaseImage").At(0, 10);
        items.With(w.BaseImage, BuildDefault(w), BuildAnimation(w), BuildComplete(w));
        // The effect and the completion screen follow a purchase: they are prepared while the confirmation shows, so
        // that the effect opens on its rays and clouds and not on a bare white band.
        w.AnimationItem.KeepReady = w.CompleteItem.KeepReady = true;
        pop.SetActive(false);
        return w;
    }

    static Node BuildDefault(GradeUpPop w)
    {
        var d = w.DefaultItem = Kit.Group("DefaultItem", 580, 760);
        w.RankMark = RankBadge.Build(120, "RankMark").At(-150, 225);
        var rankCaption = Kit.Text("クラス", 22, 90, 36, Palette.Navy, TextAlign.MiddleRight, name: "RankCaption").At(-185, 150);
        var rankText = Kit.Text("", 28, 90, 36, Palette.Navy, TextAlign.MiddleLeft, FontWeight.ExtraBold, "RankText").At(-90, 150);
        var frame = Kit.Inset(250, 130, "FishFrame").At(110, 215);
        w.FishImage1 = Kit.Picture("coin", null, null, "FishImage1").At(110, 215);
        var gradeCaption = Kit.Text("グレード", 22, 140, 30, Palette.Navy, name: "GradeCaption").At(0, 110);
        var pre = Kit.Text("", 44, 100, 56, Palette.Navy, weight: FontWeight.ExtraBold, name: "PreGradeText").At(-90, 65);
        var arrow = Kit.Picture("arrow_right", 40, 40, "GradeArrow").At(0, 65);
        var post = Kit.Text("", 44, 100, 56, Palette.Pink, weight: FontWeight.ExtraBold, name: "PostGradeText").At(90, 65);
        var abi = Kit.Sliced("plate_light", 480, 110, "AbiPlate").At(0, -30).With(
            Kit.Text("いま", 20, 90, 30, Palette.Navy, TextAlign.MiddleLeft, name: "NowCaption").At(-180, 24),
            Kit.Text("", 24, 330, 34, Palette.Navy, TextAlign.MiddleRight, FontWeight.ExtraBold, "CurAbi").At(50, 24),
            Kit.Text("特訓後", 20, 90, 30, Palette.Pink, TextAlign.MiddleLeft, FontWeight.ExtraBold, "NextCaption").At(-180, -24),
            Kit.Text("", 26, 330, 34, Palette.Navy, TextAlign.MiddleRight, FontWeight.ExtraBold, "NextAbi").At(50, -24));
        var cost = Kit.Counter("heart", "", 210, 50, "Cost").At(-115, -140)
            .With(Kit.Text("ひつよう", 16, 120, 22, Palette.Navy, name: "Caption").At(0, 38));
        var have = Kit.Counter("heart", "", 210, 50, "CurSMoney").At(115, -140)
            .With(Kit.Text("もっている", 16, 120, 22, Palette.Navy, name: "Caption").At(0, 38));
        w.CloseButton = Kit.CloseButton(220, 76).At(-125, -290);
        w.GradeUpButton = Kit.Button("特訓する", ButtonColor.Pink, 220, 76, icon: "heart", name: "GradeUpButton").At(125, -290);
        w.GradeUpButton_unsel = Kit.Sliced("btn_grey", 220, 76, "GradeUpButton_unsel").At(125, -290)
            .With(Kit.Text("ハートが たりない", 20, 200, 30, Palette.Navy, weight: FontWeight.ExtraBold, name: "Caption")).Hidden();
        w.GradeUpButton_unsel.Require<Image>().HitTarget = true;
        w.RankText = Lb(rankText);
        (w.PreGradeText, w.PostGradeText) = (Lb(pre), Lb(post));
        (w.CurAbi, w.NextAbi) = (Lb(abi.Find("CurAbi")!), Lb(abi.Find("NextAbi")!));
        (w.CostText, w.CurSMoneyText) = (Lb(cost.Find("Value")!), Lb(have.Find("Value")!));
        return d.With(w.RankMark, rankCaption, rankText, frame, w.FishImage1, gradeCaption, pre, arrow, post, abi, cost, have,
            w.CloseButton, w.GradeUpButton, w.GradeUpButton_unsel);
    }

    static Node BuildAnimation(GradeUpPop w)
    {
        // The band fills the panel below its ribbon (window y −350 to 300), so the effect leaves no empty window above
        // or below it; the fish's path and the bubble keep their places about the band's centre.
        var a = w.AnimationItem = Kit.Group("AnimationItem", 560, 650).At(0, -25).Hidden();
        a.Add<Clip>();
        w.WhiteBase = Kit.Block(Palette.White, 560, 650, "WhiteBase");
        w.WhiteBase.Require<Image>().HitTarget = false;
        w.Base1 = Kit.Picture("training_rays", 560, 650, "Base1");
        // The rays fan out from the centre, so they stretch to the band's height without looking wrong.
        w.Base1.Require<Image>().PreserveAspect = false;
        // The floor runs from under the fish's path to the band's bottom edge.
        w.Base2 = Kit.Block(new Color(0.2f, 0.81f, 0.86f, 0.25f), 560, 265, "Base2").At(0, -192.5f);
        w.Base2.Require<Image>().HitTarget = false;
        w.Clouds = Kit.Group("Clouds", 780, 120).At(0, 80).With(Kit.Picture("training_clouds", null, null, "Strip").At(-55, 0));
        w.FishImage = Kit.Picture("coin", null, null, "FishImage").At(413, -41);
        var sweat = Kit.Group("Sweat", 0, 0).At(0, 10);
        w.Ase1 = Kit.Picture("training_sweat", null, null, "Ase1");
        w.Ase2 = Kit.Picture("training_sweat", null, null, "Ase2");
        sweat.With(w.Ase1, w.Ase2);
        w.ExpImageItem = Kit.Group("ExpImageItem", 150, 110).At(150, 90);
        w.ExpImage = Kit.Picture("training_bubble", null, null, "ExpImage").At(0, 2);
        w.Dots = new Node[3];
        for (int i = 0; i < 3; i++)
        {
            w.Dots[i] = Kit.Picture("dot", 16, 16, "Dot" + i).At(-26 + 26 * i, 14).Hidden();
            w.ExpImage.With(w.Dots[i]);
        }
        w.ExpImageItem.With(w.ExpImage);
        return a.With(w.WhiteBase, w.Base1, w.Base2, w.Clouds, w.FishImage, sweat, w.ExpImageItem);
    }

    static Node BuildComplete(GradeUpPop w)
    {
        var c = w.CompleteItem = Kit.Group("CompleteItem", 580, 760).Hidden();
        w.Item1 = Kit.Ribbon("特訓 完了！", 380).At(0, 250);
        w.RankMark_Comp = RankBadge.Build(110, "RankMark_Comp").At(-150, 140);
        w.FishImage2 = Kit.Picture("coin", null, null, "FishImage2").At(100, 140);
        w.Item2 = Kit.Group("Item2", 500, 60).At(0, 30);
        w.Stars = RankStars.Build(w.Item2, 0, 0, 38, 8);
        w.Item3 = Kit.Sliced("plate_light", 460, 90, "Item3").At(0, -90).With(
            Kit.Text("売上", 20, 80, 30, Palette.Navy, TextAlign.MiddleLeft, name: "Caption").At(-180, 0),
            Kit.Text("", 30, 340, 44, Palette.Pink, TextAlign.MiddleRight, FontWeight.ExtraBold, "AbiText").At(40, 0));
        w.AbiText = Lb(w.Item3.Find("AbiText")!);
        w.CloseButton_Comp = Kit.CloseButton(240, 76).At(0, -290);
        w.CloseButton_Comp.Name = "CloseButton_Comp";
        return c.With(w.Item1, w.RankMark_Comp, w.FishImage2, w.Item2, w.Item3, w.CloseButton_Comp);
    }
}
