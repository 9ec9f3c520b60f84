using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>
/// The ending's screen: the festive background over the whole screen, a row of fish above and one below the six
/// typed lines, and the close and share buttons at the foot. Its own share window brings the buttons back when it closes.
/// </summary>
public sealed partial class CompPop
{
    public Node CloseButton = null!, ShareButton = null!, UIs = null!, FishArea1 = null!, FishArea2 = null!;
    public Label[] AnimeText1s = [], AnimeText2s = [];
    public SharePop sharePop = null!;
    public const int FISH_NUM = 6;

    /// <summary>The thanks' type size and the width each line is kept within.</summary>
    public const float LineSize = 24, LineWidth = 540;
    public readonly List<FishImage> fishList1 = [], fishList2 = [];

    public static CompPop Build(Node parent)
    {
        var pop = Kit.Group("CompPop", 1600, 1600);
        pop.SetParent(parent, keepWorldPose: false);
        var bg = Kit.Picture("comp_bg", name: "BG");
        bg.Require<Image>().HitTarget = true;
        var items = Kit.Group("PopItems", 640, 1120);
        pop.With(bg, items);
        var w = pop.Add<CompPop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        w.FishArea1 = Kit.Group("FishArea1", 640, 160).At(0, 330);
        w.FishArea2 = Kit.Group("FishArea2", 640, 160).At(0, -290);
        // The longest line is 22 characters: at 24 units it keeps 50 units from either edge of the screen.
        Label Line(float y)
        {
            var n = Kit.OutlinedText("", LineSize, LineWidth, 44, name: "Line").At(0, y);
            items.With(n);
            return n.Require<Label>();
        }
        w.AnimeText1s = [Line(190), Line(130), Line(70), Line(10)];
        w.AnimeText2s = [Line(-90), Line(-150)];
        w.ShareButton = Kit.ShareButton(230, 80).At(-130, -450);
        w.CloseButton = Kit.CloseButton(220, 80).At(130, -450);
        w.UIs = Kit.Group("UIs", 640, 100).Hidden().With(w.ShareButton, w.CloseButton);
        w.UIs.Add<OpacityGroup>();
        items.With(w.FishArea1, w.FishArea2, w.UIs);
        PopAnimation.Group(pop);
        PopAnimation.Group(bg);
        PopAnimation.Group(items);
        w.sharePop = SharePop.Build();
        w.sharePop.Node.SetParent(parent, keepWorldPose: false);
        w.sharePop.UpperUI = w.UIs;
        pop.SetActive(false);
        return w;
    }

    /// <summary>Before the first frame: six fish a row, 200 apart; the upper row faces right and swims right.</summary>
    protected override void onStarted() => CreateFishes();

    void CreateFishes()
    {
        for (int i = 0; i < FISH_NUM; i++) fishList1.Add(MakeFish(FishArea1, i * 200 - 600, mirrored: true));
        for (int j = 0; j < FISH_NUM; j++) fishList2.Add(MakeFish(FishArea2, 600 - j * 200, mirrored: false));
    }

    /// <summary>The drifting fish are drawn this much larger than in the tanks, so that they read across the screen.</summary>
    public const float FishDrawScale = 1.7f;

    FishImage MakeFish(Node area, float x, bool mirrored)
    {
        var picture = Kit.Picture("ナンヨウハギa", name: "Picture").Scaled(FishDrawScale);
        var n = Kit.Group("Fish", 200, 160).At(x, 0).With(picture);
        n.SetParent(area, keepWorldPose: false);
        if (mirrored) n.LocalScale = new Vector2(-1, 1);
        var fish = n.Add<FishImage>();
        fish.image = picture.Require<Image>();
        fish.SetType(RandomSpecies());
        return fish;
    }

    int RandomSpecies() => World.Random.Next(1, 101);

    /// <summary>50 units a second each way; a fish leaving past ±600 comes back at the other end as another species.</summary>
    void MoveFishes()
    {
        float step = 50 * World.Time.DeltaTime;
        for (int i = 0; i < fishList1.Count; i++)
        {
            var a = fishList1[i].Node;
            a.X += step;
            if (a.X > 600)
            {
                a.X -= 1200;
                fishList1[i].SetType(RandomSpecies());
            }
            var b = fishList2[i].Node;
            b.X -= step;
            if (b.X < -600)
            {
                b.X += 1200;
                fishList2[i].SetType(RandomSpecies());
            }
        }
    }
}
