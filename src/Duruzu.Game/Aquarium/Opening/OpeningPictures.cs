using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// The opening's eight pictures, each staged in the 440 × 280 frame from the game's own drawings: 0 the guide's
/// welcome, 1 the missing director, 2 fishing, 3 levelling up, 4 upgrading tanks and the shop, 5 happy visitors,
/// 6 rising sales, 7 the one fish the aquarium has.
/// </summary>
static class OpeningPictures
{
    public static List<Node> Build() =>
    [
        Welcome(), Vanished(), Fishing(), LevelUp(), Upgrade(), Visitors(), Sales(), OneFish(),
    ];

    static Node Page(string name) => Kit.Group(name, 440, 280).Hidden();

    static string Fish(int kind) => Pro.Instance.GetFishSpriteNames(kind)[0];

    static Node Caption(string text) => Kit.OutlinedText(text, 30, 400, 48).At(0, -106);

    static Node Welcome() => Page("Welcome").With(
        Kit.Picture("host_fish", 220, 142).At(0, 10),
        Kit.Picture("sparkle", 48, 48).At(-160, 80), Kit.Picture("sparkle", 34, 34).At(150, 96),
        Kit.Picture("heart", 40, 40).At(160, -20), Kit.Picture("heart", 30, 30).At(-150, -40),
        Caption("ようこそ！"));

    /// <summary>The director's empty place: a figure in shadow with a question mark over it.</summary>
    static Node Vanished()
    {
        var figure = Kit.Picture("hito-3-f", 70, 122, "Director").At(0, -6);
        var image = figure.Require<Image>();
        image.Material = Material.Silhouette;
        image.Color = Palette.NavyLight;
        return Page("Vanished").With(
            figure,
            Kit.OutlinedText("？", 64, 90, 80).At(70, 70),
            Kit.OutlinedText("？", 40, 60, 56).At(-74, 40),
            Caption("館長がいない！"));
    }

    static Node Fishing() => Page("Fishing").With(
        Kit.Picture("rod", 130, 130).At(-110, 20),
        Kit.Picture(Fish(2), 90, 60).At(40, 50), Kit.Picture(Fish(12), 70, 50).At(130, -10),
        Kit.Picture(Fish(7), 90, 60).At(40, -30),
        Caption("釣って増やす"));

    static Node LevelUp()
    {
        var up = Kit.Picture("tutorial_arrow", 48, 63, "Up").At(110, 40);
        return Page("LevelUp").With(
            Kit.Picture(Fish(1), 150, 100).At(-50, 26),
            up,
            Kit.OutlinedText("Lv.UP", 36, 160, 50).At(110, -34),
            Caption("育てる"));
    }

    static Node Upgrade() => Page("Upgrade").With(
        Kit.Picture("水槽_小", 150, 126).At(-90, 20),
        Kit.Picture(Fish(5), 40, 27).At(-90, 26),
        // A souvenir of the shop beside the tank.
        Kit.Picture("ダンゴウオまんじゅう_桜", 100, 100).At(100, 24),
        Kit.Picture("star", 40, 40).At(10, 90), Kit.Picture("sparkle", 40, 40).At(170, 90),
        Caption("グレードアップ"));

    static Node Visitors() => Page("Visitors").With(
        Kit.Picture("hito-1-f", 52, 92).At(-110, 4), Kit.Picture("hito-10-f", 42, 66).At(-40, -8),
        Kit.Picture("hito-5-f", 52, 92).At(40, 4), Kit.Picture("hito-18-f", 42, 66).At(110, -8),
        Kit.Picture("heart", 34, 34).At(-76, 76), Kit.Picture("heart", 28, 28).At(6, 90), Kit.Picture("heart", 34, 34).At(80, 76),
        Caption("お客さん大満足"));

    static Node Sales()
    {
        var up = Kit.Picture("tutorial_arrow", 56, 74, "Up").At(110, 20);
        return Page("Sales").With(
            Kit.Picture("coin", 60, 60).At(-130, -30), Kit.Picture("coin", 60, 60).At(-70, -30), Kit.Picture("coin", 60, 60).At(-10, -30),
            Kit.Picture("coin", 60, 60).At(-100, 16), Kit.Picture("coin", 60, 60).At(-40, 16), Kit.Picture("coin", 60, 60).At(-70, 62),
            up,
            Caption("売り上げUP"));
    }

    /// <summary>
    /// The aquarium as it stands: one small tank, dressed as the hall's own, with its single fish; beside it, the
    /// fish still to come as shadows with a question mark.
    /// </summary>
    static Node OneFish()
    {
        var page = Page("OneFish").With(
            Kit.Picture("水槽_小", 194, 160).At(-70, 0),
            Kit.Picture("水槽_小_草原飾りa", 40, 40).At(-140, -30),
            Kit.Picture("水槽_小_海底装飾a", 40, 40).At(-10, -30),
            Kit.Picture(Fish(1), 64, 43).At(-70, 14),
            Kit.Picture("effect_bubble", 12, 12).At(-28, 40), Kit.Picture("effect_bubble", 8, 8).At(-22, 58),
            Kit.Picture("水槽_小_奥", 194, 160).At(-70, 0),
            Kit.Picture("水槽_小_蓋", 194, 160).At(-70, 0));
        (int Kind, float X, float Y, float Width)[] toCome = [(2, 104, 24, 64), (7, 172, -16, 56), (12, 100, -58, 52)];
        foreach (var (kind, x, y, width) in toCome)
        {
            var shadow = Kit.Picture(Fish(kind), width, width * 2 / 3, "ToCome" + kind).At(x, y);
            var image = shadow.Require<Image>();
            image.Material = Material.Silhouette;
            image.Color = Palette.NavyLight;
            page.With(shadow);
        }
        return page.With(Kit.OutlinedText("？", 44, 60, 56).At(172, 40));
    }
}
