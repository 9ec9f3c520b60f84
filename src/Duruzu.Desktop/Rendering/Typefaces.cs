using Duruzu.Desktop.Launch;
using Duruzu.Engine.Drawing;
using SkiaSharp;

namespace Duruzu.Desktop.Rendering;

/// <summary>
/// The game's typefaces: "M PLUS 1" Bold and ExtraBold, falling back glyph by glyph to "MotoyaLMaru" (which has
/// 【】～★ and the full-width letters the first lacks), then to any Japanese face of the system.
/// </summary>
public sealed class Typefaces : IDisposable
{
    public const string Primary = "M PLUS 1";
    public const string Secondary = "MotoyaLMaru";
    const string MissingAdvice = "no Japanese typeface is installed; install the package fonts-mplus (and fonts-motoya-l-maruberi)";

    readonly SKTypeface?[] primary = new SKTypeface?[2];
    readonly SKTypeface? secondary;
    readonly SKTypeface? anyJapanese;
    readonly Dictionary<(int Rune, FontWeight Weight), SKTypeface> byRune = [];

    Typefaces(SKTypeface? bold, SKTypeface? extraBold, SKTypeface? secondary, SKTypeface? anyJapanese)
    {
        primary[0] = bold;
        primary[1] = extraBold ?? bold;
        this.secondary = secondary;
        this.anyJapanese = anyJapanese;
    }

    /// <summary>Warnings for faces that are missing but have a fallback.</summary>
    public List<string> Warnings { get; } = [];

    /// <summary>Finds the faces; with no Japanese face at all it throws a <see cref="LaunchException"/> that names the package.</summary>
    public static Typefaces Load()
    {
        var fm = SKFontManager.Default;
        var bold = Exact(fm, Primary, SKFontStyleWeight.Bold);
        var extra = Exact(fm, Primary, SKFontStyleWeight.ExtraBold);
        var maru = Exact(fm, Secondary, SKFontStyleWeight.Normal);
        var any = fm.MatchCharacter(null, SKFontStyleWeight.Bold, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright, ["ja"], 'あ');
        if (any is not null && !Covers(any, "あア漢")) any = null;
        if (bold is null && maru is null && any is null) throw new LaunchException(MissingAdvice);
        var faces = new Typefaces(bold, extra, maru, any);
        if (bold is null) faces.Warnings.Add($"the typeface \"{Primary}\" is missing (package fonts-mplus); drawing with {(maru ?? any)!.FamilyName}");
        return faces;
    }

    static SKTypeface? Exact(SKFontManager fm, string family, SKFontStyleWeight weight)
    {
        var face = fm.MatchFamily(family, new SKFontStyle(weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright));
        if (face is null) return null;
        if (!string.Equals(face.FamilyName, family, StringComparison.OrdinalIgnoreCase)) { face.Dispose(); return null; }
        return face;
    }

    static bool Covers(SKTypeface face, string text)
    {
        using var font = new SKFont(face);
        foreach (var r in text.EnumerateRunes())
            if (font.GetGlyph(r.Value) == 0) return false;
        return true;
    }

    readonly Dictionary<SKTypeface, SKFont> fonts = [];

    /// <summary>The face's glyph for a character, 0 when it has none.</summary>
    public ushort Glyph(SKTypeface face, int rune)
    {
        if (!fonts.TryGetValue(face, out var font)) fonts[face] = font = new SKFont(face);
        return font.GetGlyph(rune);
    }

    bool Has(SKTypeface? face, int rune) => face is not null && Glyph(face, rune) != 0;

    /// <summary>
    /// Whether the game's own faces draw a character at a weight: the primary or the secondary. What both lack falls
    /// to whatever face the system has, which may be none, and then shows as a box.
    /// </summary>
    public bool Draws(int rune, FontWeight weight) => Has(primary[(int)weight], rune) || Has(secondary, rune);

    /// <summary>The face that draws a character: the first of the chain that has a glyph for it.</summary>
    public SKTypeface For(int rune, FontWeight weight)
    {
        if (byRune.TryGetValue((rune, weight), out var face)) return face;
        var first = primary[(int)weight];
        face = Has(first, rune) ? first!
            : Has(secondary, rune) ? secondary!
            : Has(anyJapanese, rune) ? anyJapanese!
            : SKFontManager.Default.MatchCharacter(rune) ?? first ?? secondary ?? anyJapanese!;
        byRune[(rune, weight)] = face;
        return face;
    }

    /// <summary>The face whose metrics place lines (ascent and descent).</summary>
    public SKTypeface Main(FontWeight weight) => primary[(int)weight] ?? secondary ?? anyJapanese!;

    public void Dispose()
    {
        foreach (var f in fonts.Values) f.Dispose();
        fonts.Clear();
        foreach (var f in byRune.Values.Concat(primary).Append(secondary).Append(anyJapanese).Distinct()) f?.Dispose();
        byRune.Clear();
    }
}
