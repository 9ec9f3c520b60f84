using Duruzu.Engine.Assets;
using Duruzu.Game.Ads;
using Duruzu.Game.BigTank;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Tools.Check;

/// <summary>
/// The picture names the code composes at run time, made here by the game's own functions over everything they can
/// be given, each proved to be a sprite: a table's rows as the tables load. The fish, creature and collectible pictures
/// have checks of their own.
/// </summary>
static class ComposedPictures
{
    public static IEnumerable<string> Missing(IAssetSource assets)
    {
        return Names(PictureChecks.LoadTables(assets))
            .Where(n => assets.FindSprite(n.Name) is null)
            .Select(n => $"{n.Source} composes picture \"{n.Name}\", which is no sprite");
    }

    /// <summary>The names, those made from the tables' rows only when the tables load (the tables check reports it when not).</summary>
    static IEnumerable<(string Source, string Name)> Names(Pro? pro)
    {
        foreach (var color in Enum.GetValues<ButtonColor>())
        {
            yield return ("Kit.ButtonSprite", Kit.ButtonSprite(color));
            // The kit's buttons show their pressed picture under the finger.
            yield return ("Kit.Button", Kit.ButtonSprite(color) + "_pressed");
        }
        yield return ("Kit.IconButton", "btn_white_pressed");
        // Every class badge a fish can wear, on the field, in the lists and in the new-fish window.
        for (int rank = 1; rank <= Pro.RANK_NUM; rank++) yield return ($"RankBadge.SpriteFor({rank})", Game.Management.RankBadge.SpriteFor(rank));
        for (int stage = 1; stage <= Pro.FISHING_STAGE_NUM; stage++)
            yield return ($"Pro.GetFStageImgName({stage})", "ステージイラスト_" + Pro.GetFStageImgName(stage));
        // The fish of the interstitial game: its swimming and its caught picture.
        for (int n = 1; n <= InterAdMC.FISH_NUM; n++)
            foreach (var frame in (string[])["a", "c"]) yield return ("InterFish", "InterFish" + n + frame);
        // The big tank's themes: every picture each theme's look draws, by the list the tank and the theme window share.
        foreach (var theme in Enum.GetValues<THEME_TYPE>())
            foreach (var name in BigTankManager.SpriteNamesOf((int)theme)) yield return ($"BigTankManager.SpriteNamesOf({theme})", name);
        // The fortune's two gifts: one picture for each of its lines' places and one for each item it can give.
        for (int item = 0; item < InterAdMC.itemTexts.Length; item++) yield return ($"InterAdMC.itemTexts[{item}]", "Item2_" + item);
        if (pro is null) yield break;
        for (int row = 0; row < pro.omikujiDatas.Count; row++)
        {
            yield return ($"OmikujiData line {row + 1}", "Item1_" + row);
            yield return ($"OmikujiData line {row + 1}", "Stamp" + pro.omikujiDatas[row].GetResultType());
        }
    }
}
