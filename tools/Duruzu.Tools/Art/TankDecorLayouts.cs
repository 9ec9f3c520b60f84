using Duruzu.Game.Management;

namespace Duruzu.Tools.Art;

/// <summary>One decoration of a tank theme: its sprite, its layout point in tank units (y up, 0 the floor; small
/// tank pieces put their bottom centre there, middle tank pieces their centre) and whether it is drawn mirrored.</summary>
sealed record DecorPiece(string Sprite, float X, float Y, bool Mirrored = false);

/// <summary>The game's theme layouts as pictures to draw, for the themes sheet and the picture checks.</summary>
static class TankDecorLayouts
{
    public const float SmallWidth = 180, MiddleWidth = 470, WaterHeight = 110;

    public static IReadOnlyList<int> Themes => ThemeLayouts.Themes;

    public static IReadOnlyList<DecorPiece> Small(int theme) => Pieces(ThemeLayouts.Small(theme));
    public static IReadOnlyList<DecorPiece> Middle(int theme) => Pieces(ThemeLayouts.Middle(theme));

    static DecorPiece[] Pieces(IReadOnlyList<ThemeDecoration> list) =>
        [.. list.Select(d => new DecorPiece(ThemeLayouts.SpriteName(d.Id), d.X, d.Y, d.Id == ThemeLayouts.MirroredId))];

    public static IEnumerable<string> AllSprites() => ThemeLayouts.AllSprites();
}
