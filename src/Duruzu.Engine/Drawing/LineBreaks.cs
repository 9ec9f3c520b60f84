namespace Duruzu.Engine.Drawing;

/// <summary>
/// Where a wrapped line of Japanese may break. Japanese has no blanks between words, so a line breaks after
/// punctuation and closing brackets, before opening brackets, or where Latin letters meet Japanese; and, as Japanese
/// typesetting asks, no line starts with a small kana, a long-vowel mark or closing punctuation, and none ends
/// with an opening bracket.
/// </summary>
public static class LineBreaks
{
    const string NoStart = "、。，．・：；！？!?,.)]}」』】）〕〉》〙〗ーぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ～…‥ゝゞヽヾ々";
    const string NoEnd = "([{「『【（〔〈《〘〖";
    const string BreakAfter = "、。，．！？!?」』】）〕〉》…";

    public static bool CannotStartLine(int c) => c < 0x10000 && NoStart.Contains((char)c);

    public static bool CannotEndLine(int c) => c < 0x10000 && NoEnd.Contains((char)c);

    /// <summary>A good place to break between two characters of a line (the blank rule of Latin text aside).</summary>
    public static bool BetweenWords(int before, int after)
    {
        if (CannotStartLine(after) || CannotEndLine(before)) return false;
        if (before < 0x10000 && BreakAfter.Contains((char)before)) return true;
        if (after < 0x10000 && NoEnd.Contains((char)after)) return true;
        return IsLatin(before) != IsLatin(after) && (IsWide(before) || IsWide(after));
    }

    /// <summary>A legal break between two characters, when no good one is near: anywhere but against the rules above.</summary>
    public static bool Allowed(int before, int after) => !CannotStartLine(after) && !CannotEndLine(before) && !(IsLatin(before) && IsLatin(after));

    static bool IsLatin(int c) => c < 0x2000 && (char.IsLetterOrDigit((char)c) || c is '\'' or '-');

    static bool IsWide(int c) => c >= 0x2E80;
}
