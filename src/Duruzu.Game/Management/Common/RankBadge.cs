using Duruzu.Engine;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// Class badges: a shield whose metal rises with the class (bronze for F … C, silver for B … S, gold for SS … EX,
/// then the deep-sea badges of the X classes and SP), its letters drawn by the text renderer on top.
/// </summary>
public static class RankBadge
{
    public static string SpriteFor(int rankClass) => rankClass switch
    {
        <= 4 => "rank_bronze",
        <= 7 => "rank_silver",
        <= 10 => "rank_gold",
        <= 19 => "rank_deep",
        _ => "rank_special",
    };

    /// <summary>A badge node of the given width; 'Letters' holds the class letters.</summary>
    public static Node Build(float width = 56, string name = "RankMark")
    {
        var n = Kit.Picture("rank_bronze", width, width * 0.72f, name);
        n.With(Kit.OutlinedText("F", width * 0.34f, width * 0.9f, width * 0.5f, name: "Letters"));
        return n;
    }
}
