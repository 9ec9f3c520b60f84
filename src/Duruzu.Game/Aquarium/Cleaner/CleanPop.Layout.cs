using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// The coin cleaner's window, one panel in three looks: the offer (total, video and close), the cleaning scene (the
/// cleaner drives from x 470 to −532 across a clipped backdrop, sucking up four coins) and the result (three rows).
/// </summary>
public sealed partial class CleanPop
{
    public Node DefItem = null!, CloseButton = null!, ADButton = null!;
    public Node AnimeItem = null!, AnimeBG = null!, Cleaner = null!, Cleaner_Hontai = null!, Cleaner_Obj1 = null!, Cleaner_Obj2 = null!;
    public Node Coins = null!, Kira1 = null!, Kira2 = null!, Kira3 = null!;
    public List<Node> Coin = [];
    public Node CompItem = null!, Item1 = null!, Item2 = null!, Item3 = null!, CloseButton2 = null!;
    public Label SmoneyText1 = null!, SmoneyText2 = null!, PlusSmoneyText = null!;

    public static CleanPop Build(Node parent, SmoneyManager coins)
    {
        var items = Kit.Window(out var pop, out var bg, "おそうじ", (560, 560), "CleanPop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<CleanPop>();
        (w.Pop, w.BG, w.PopItems, w.smoneyManager) = (pop, bg, items, coins);

        w.DefItem = Kit.Group("DefItem", 560, 560).With(
            Kit.Paragraph("館内に落ちているはーとコインを\nそうじきでまとめて回収します！", 460, 80, 24).At(0, 160),
            Kit.Picture("cleaner", 150, 110, "CleanerPicture").At(0, 50),
            Kit.Amount("", 280, 56, "heart_coin", name: "SmoneyAmount").At(0, -60),
            Kit.Text("動画を見るとボーナスつき！", 20, 400, 30, Palette.Pink, name: "Hint").At(0, -112));
        w.SmoneyText1 = w.DefItem.Find("SmoneyAmount/Value")!.Require<Label>();
        w.ADButton = Kit.VideoButton("回収する", 230, 80).Named("ADButton").At(-122, -200);
        w.CloseButton = Kit.CloseButton(200, 80).At(130, -200);
        w.DefItem.With(w.ADButton, w.CloseButton);

        BuildAnime(w);
        BuildResult(w);
        items.With(w.DefItem, w.AnimeItem, w.CompItem);
        w.failPop = Ads.ADFailPop.Create(parent);
        return w;
    }

    /// <summary>The cleaning scene: the backdrop clips the cleaner, which enters from the right and leaves at the left.</summary>
    static void BuildAnime(CleanPop w)
    {
        var clip = Kit.Group("AnimeClip", 500, 300).At(0, 20);
        clip.Add<Clip>();
        w.AnimeBG = Kit.Inset(500, 300, "AnimeBG");
        PopAnimation.Group(w.AnimeBG);
        w.Coins = Kit.Group("Coins", 500, 80).At(0, -92);
        PopAnimation.Group(w.Coins);
        float[] xs = [133, 0, -111, -213];
        for (int i = 0; i < xs.Length; i++)
        {
            var coin = Kit.Picture("heart_coin", 40, 40, "Coin" + (i + 1)).At(xs[i], 0);
            w.Coin.Add(coin);
            w.Coins.With(coin);
        }
        // The body shakes about its rest at y 0; its picture stands on the floor line at −110, where the puffs blow.
        w.Cleaner_Hontai = Kit.Group("Cleaner_Hontai", 150, 110).With(Kit.Picture("cleaner", 150, 110, "Body").At(0, -55));
        w.Cleaner_Obj1 = Kit.Picture("dust_puff", 66, 45, "Cleaner_Obj1").At(18.67f, -108.33f);
        w.Cleaner_Obj2 = Kit.Picture("dust_puff", 66, 45, "Cleaner_Obj2").At(65.67f, -91.33f);
        PopAnimation.Group(w.Cleaner_Obj1);
        PopAnimation.Group(w.Cleaner_Obj2);
        // The puffs blow at the wheels, over the body: behind it the first would be hidden whole.
        w.Cleaner = Kit.Group("Cleaner", 150, 110).At(470, 0).With(w.Cleaner_Hontai, w.Cleaner_Obj1, w.Cleaner_Obj2);
        w.Kira1 = Kit.Picture("sparkle", 56, 56, "Kira1").At(-150, 40);
        w.Kira2 = Kit.Picture("sparkle", 44, 44, "Kira2").At(20, 90);
        w.Kira3 = Kit.Picture("sparkle", 56, 56, "Kira3").At(170, 30);
        clip.With(w.AnimeBG, w.Coins, w.Cleaner, w.Kira1, w.Kira2, w.Kira3);
        w.AnimeItem = Kit.Group("AnimeItem", 560, 560).With(
            clip,
            Kit.Text("おそうじ中…", 26, 300, 40, Palette.Navy, weight: FontWeight.ExtraBold).At(0, -190)).Hidden();
    }

    /// <summary>The result: what was lying, the bonus, and the sum now in the balance.</summary>
    static void BuildResult(CleanPop w)
    {
        w.Item1 = Row("Item1", "落ちていたコイン", out w.SmoneyText2).At(0, 130);
        w.Item2 = Row("Item2", "ボーナス", out w.PlusSmoneyText).At(0, 40);
        w.Item3 = Kit.OutlinedText("回収完了！", 40, 400, 60, name: "Item3").At(0, -60);
        PopAnimation.Group(w.Item3);
        w.CloseButton2 = Kit.CloseButton(220, 80).Named("CloseButton2").At(0, -200);
        w.CompItem = Kit.Group("CompItem", 560, 560).With(w.Item1, w.Item2, w.Item3, w.CloseButton2).Hidden();
        PopAnimation.Group(w.CompItem);
    }

    static Node Row(string name, string caption, out Label value)
    {
        var row = Kit.Inset(460, 72, name).With(
            Kit.Text(caption, 22, 200, 36, Palette.Muted, TextAlign.MiddleLeft, name: "Caption").At(-110, 0),
            Kit.Amount("", 210, 50, "heart_coin", name: "Amount").At(110, 0));
        value = row.Find("Amount/Value")!.Require<Label>();
        PopAnimation.Group(row);
        return row;
    }
}
