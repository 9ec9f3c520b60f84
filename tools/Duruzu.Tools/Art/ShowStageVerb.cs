using System.Text;
using Duruzu.Engine.Assets;
using Duruzu.Game.ShowGacha;
using Duruzu.Game.State;
using Duruzu.Tools.Check;

namespace Duruzu.Tools.Art;

/// <summary>
/// ./dev stage [ASSETS]: writes the show's stage from its sources: the animation files under animations/show/
/// (the acts, the bubbles, the supporting fish, the backgrounds, the whale, the hearts and one performance and one
/// finale for every big-tank creature) and the fish cells under art/show/. Remake them after changing a creature's
/// or a fish's drawing, or the choreography here.
/// </summary>
public sealed class ShowStageVerb : IVerb
{
    public string Name => "stage";
    public string Usage => "[ASSETS]  writes the show's stage animations and fish cells into the assets";

    static readonly UTF8Encoding NoBom = new(false);

    public int Run(string[] args)
    {
        if (args.Length > 1 || args.Length == 1 && args[0].StartsWith('-'))
        {
            Console.Error.WriteLine("usage: ./dev stage [ASSETS]");
            return 2;
        }
        string root = args.Length == 1 ? args[0] : CheckVerb.FindAssets();
        var assets = new FileAssetSource(root);
        if (PictureChecks.LoadTables(assets) is not { } pro)
        {
            Console.Error.WriteLine("stage: the master tables do not load (./dev check says why)");
            return 1;
        }
        var outputs = Outputs(assets, pro);
        foreach (var (path, text) in outputs) File.WriteAllText(Path.Combine(root, path), text, NoBom);
        Console.WriteLine($"stage: {outputs.Count} files written");
        return 0;
    }

    /// <summary>Every file the stage is made of, by its path under the assets, with its text.</summary>
    public static SortedDictionary<string, string> Outputs(FileAssetSource assets, Pro pro)
    {
        var stars = Stars(assets, pro);
        var files = ShowStageActs.Files().Concat(ShowStageStars.Hearts()).ToList();
        files.Add(("performers", "The show's star, one animation per big-tank creature (named as the show names them), each swimming in its own frames about 200 units long.", ShowStageStars.Performers(stars)));
        files.Add(("finale", "The finale: the star sweeps in under the spotlight, loops once at its largest and swims off, by the same names as the performers.", ShowStageStars.Finale(stars)));
        var outputs = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, comment, file) in files) outputs[$"animations/show/{name}.json"] = AnimationJson.Write(comment, file);
        foreach (var (map, text) in ShowStageCells.Build(assets, pro)) outputs[$"art/show/{map}.svg"] = text;
        return outputs;
    }

    /// <summary>The first drawing of a creature's swimming frames (its name then a frame letter), if it has one.</summary>
    static Sprite? Drawing(FileAssetSource assets, string stem) =>
        assets.Sprites.FirstOrDefault(s => s.Atlas == "bfish" && s.Name.StartsWith(stem, StringComparison.Ordinal) && s.Frame is not null && s.Name == stem + s.Frame);

    /// <summary>The big-tank creatures without the drawings the stage is made from: with any, it can't be made.</summary>
    public static IEnumerable<string> Undrawn(FileAssetSource assets, Pro pro)
    {
        for (int i = 1; i <= Pro.BFISH_NUM; i++)
            if (Drawing(assets, pro.GetBFishName(i)) is null) yield return $"big-tank creature {i} ({pro.GetBFishName(i)}) has no drawing in art/bfish";
    }

    /// <summary>Each creature under its show name, with its swimming drawings (single-letter frames, at most four).</summary>
    static List<ShowStageStars.Star> Stars(FileAssetSource assets, Pro pro)
    {
        var stars = new List<ShowStageStars.Star>();
        for (int i = 1; i <= Pro.BFISH_NUM; i++)
        {
            string stem = pro.GetBFishName(i);
            var any = Drawing(assets, stem) ?? throw new InvalidOperationException($"big-tank creature {i} ({stem}) has no drawing in art/bfish");
            var header = SvgHeader.Read(Path.Combine(assets.Root, any.File));
            string[] cells = [.. header.Frames.Where(f => f.Length == 1).Take(4).Select(f => stem + f)];
            stars.Add(new(ShowAnimeController.animeNames[i - 1], cells, any.Size.X));
        }
        return stars;
    }
}
