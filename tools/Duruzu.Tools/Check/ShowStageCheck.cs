using Duruzu.Engine.Animation;
using Duruzu.Engine.Assets;
using Duruzu.Game.ShowGacha;
using Duruzu.Game.State;

namespace Duruzu.Tools.Check;

/// <summary>
/// The show's stage gives all four phases for every star: the two acts carry the star in "主役1" from the
/// performers, which and the finale have an animation under each creature's show name; every part the stage hides
/// or dresses exists; every tank fish has its two cells under its stage number; and all of it is as ./dev stage
/// writes it.
/// </summary>
public sealed class ShowStageCheck : ICheck
{
    public string Name => "show-stage";

    public void Run(CheckContext context, List<string> problems)
    {
        var assets = new FileAssetSource(context.AssetsRoot);
        problems.AddRange(Problems(assets));
        problems.AddRange(Remade(assets));
    }

    /// <summary>The files are as ./dev stage writes them: edited by hand, the next remake would lose the edit.</summary>
    public static IEnumerable<string> Remade(FileAssetSource assets)
    {
        if (PictureChecks.LoadTables(assets) is not { } pro) yield break;  // the tables check reports it
        // Without every creature's drawings the stage can't be made to compare with.
        if (Art.ShowStageVerb.Undrawn(assets, pro).ToList() is { Count: > 0 } undrawn)
        {
            foreach (var u in undrawn) yield return $"{u}, so the show's stage can't be made";
            yield break;
        }
        foreach (var (path, text) in Art.ShowStageVerb.Outputs(assets, pro))
            if (assets.ReadText(path) != text) yield return $"{path}: differs from what ./dev stage makes (remake it, or change the stage's sources)";
    }

    /// <summary>Parts the stage looks up, by file.</summary>
    static readonly (string File, string[] Parts)[] Needed =
    [
        ("act1", ["主役1"]),
        ("act2", ["主役1"]),
        ("act1_bubbles", ["魚の列", .. new[] { 1, 2, 3, 4, 6, 7, 8 }.Select(i => "ショー_アニメ_泡_タップ用効果_anime_" + i)]),
        ("act1_fish", ["上_中魚", "上_中魚泡", "上_小魚泡", "上_小魚1匹目", "上_小魚2匹目", "上_小魚3匹目",
            "中_中魚_1", "中_中魚泡_1", "中_小魚泡_1", "中_小魚_1匹目_1", "中_小魚_1匹目_2", "中_小魚_1匹目_3",
            "下_中魚", "下_中魚泡", "下_小魚泡", "下_小魚_1匹目", "下_小魚_2匹目", "下_小魚_3匹目"]),
        ("act2_bubbles", ["show_awa_1_fish", "show_awa_2_fish", "show_awa_3_fish", "show_awa_3_anime_1",
            .. Enumerable.Range(1, 5).Select(i => "ショー_アニメ_泡_タップ用効果_anime_" + i)]),
        ("finale_bubbles", ["ショー_アニメ3_泡_タップ用_anime_1"]),
        ("fish_swim", ["a", "b"]),
    ];

    public static List<string> Problems(FileAssetSource assets)
    {
        var problems = new List<string>();
        AnimationFile? Read(string name)
        {
            if (assets.ReadText($"animations/show/{name}.json") is not { } text)
            {
                problems.Add($"show/{name}: missing");
                return null;
            }
            try { return AnimationReader.Read("show/" + name, text); }
            catch (FormatException) { return null; }  // the animations check reports it
        }
        foreach (var (file, parts) in Needed)
            if (Read(file) is { } f)
                foreach (var part in parts.Where(p => f.PartIndex(p) < 0)) problems.Add($"show/{file}: no part {part}");
        foreach (var act in new[] { "act1", "act2" })
            if (Read(act) is { } f && f.PartIndex("主役1") is var i and >= 0 && f.Parts[i].Instance != "show/performers")
                problems.Add($"show/{act}: part 主役1 does not play show/performers");
        var performers = Read("performers");
        var finale = Read("finale");
        foreach (var star in ShowAnimeController.animeNames)
        {
            if (performers is not null && performers.Clip(star) is null) problems.Add($"show/performers: no animation {star}, so acts 1 and 2 lack that star");
            if (finale is not null && finale.Clip(star) is null) problems.Add($"show/finale: no animation {star}");
        }
        foreach (var map in ShowAnimeController.CellMapNames)
            foreach (var file in new[] { "act1_fish", "fish_swim", "act2_bubbles" })
                if (Read(file) is { } f && !f.CellMaps.Contains(map)) problems.Add($"show/{file}: does not list the cell map {map}");
        for (int fish = 1; fish <= Pro.FISH_NUM; fish++)
        {
            int n = ShowAnimeController.toAnimeNo[fish];
            string map = ShowAnimeController.CellMapNames[ShowAnimeController.CellMapIndex(n)];
            foreach (var frame in new[] { "a", "b" })
                if (assets.FindSprite($"{map}/{ShowAnimeController.CellName(n, frame)}") is null)
                    problems.Add($"fish {fish}: no cell {map}/{ShowAnimeController.CellName(n, frame)} (./dev stage makes it)");
        }
        return problems;
    }
}
