using Duruzu.Engine.Drawing;

namespace Duruzu.Game.State;

/// <summary>Names of pictures and texts built from master data, and the share crop of a screen capture.</summary>
public sealed partial class Pro
{
    static readonly string[] Letters = [.. "abcdefghijklmn".Select(c => c.ToString())];

    /// <summary>The lower-case rank letters of a fish index; "f" for 10 and below, "sp" above 190.</summary>
    public static string GetRankByType(int fishType)
    {
        if (fishType <= 10) return RANK_STRINGS[0];
        if (fishType > 190) return RANK_STRINGS[RANK_NUM - 1];
        return RANK_STRINGS[(fishType - 1) / 10];
    }

    /// <summary>The animation frames of a tank fish: its name and a frame letter, in frame order.</summary>
    public string[] GetFishSpriteNames(int fishType)
    {
        string name = charDatas.getData(fishType).getName();
        int frames = name switch
        {
            "フジヤマカシパン" or "ユメナマコ" => 1,
            "クロウミガメ" or "アオウミガメ" or "アカウミガメ" => 3,
            "ニシキアナゴ" => 4,
            "ホシエイ" => 6,
            _ => 2,
        };
        return Frames(name, frames);
    }

    /// <summary>The frames of a big-tank creature, in frame order (some screens pick the third one).</summary>
    public string[] GetBFishSpriteNames(int bFishType)
    {
        string name = bCharaDatas[bFishType]!.GetName();
        return name switch
        {
            "イルカ" => Frames(name, 4),
            "マンタ" => Frames(name, 14),
            "親ペンギン" => Frames(name, 9),
            "ヒメツバメウオ" or "デバスズメダイ" or "ショーベタ" => [name + "a", name + "b", name + "_ガチャ"],
            "ミッシー" or "ジンベエザメ" or "マッコウクジラ" => [name + "z"],
            "ヨスジフエダイ" or "ジェリービーンテトラ" or "タイガークイーン" or "イトヒキテンジクダイ"
                or "カクレナイクマノミ" or "クマササハナムロ" or "オグロクロユリハゼ" or "プリステラ" => [name + "z", name + "_ガチャ"],
            _ => Frames(name, 2),
        };
    }

    static string[] Frames(string name, int count) => [.. Letters.Take(count).Select(l => name + l)];

    /// <summary>The background picture of a fishing stage.</summary>
    public static string GetFStageImgName(int stageNo) => stageNo switch
    {
        4 => "SP暑い海",
        8 => "SP寒い海",
        12 => "SP大きい川",
        16 => "SP虹の海",
        20 => "SPおかしな海",
        24 => "SP雪ふる海",
        25 => "賑やかな川_昼",
        28 => "SPモノクロの海",
        32 => "SP不思議な海",
        _ => (stageNo % 4) switch
        {
            1 => "普通の海_昼",
            2 => "普通の海_夕",
            _ => "普通の海_夜",
        },
    };

    /// <summary>
    /// A money text with its unit letters wrapped in a colour tag: the last character when the one before it is a
    /// digit, otherwise the last two.
    /// </summary>
    public static string GetRichTextWithUnit(string valueStr, string unitColor)
    {
        if (valueStr.Length == 0) return valueStr;
        int unitLength = valueStr.Length >= 2 && char.IsAsciiDigit(valueStr[^2]) ? 1 : Math.Min(2, valueStr.Length);
        return valueStr[..^unitLength] + "<color=" + unitColor + ">" + valueStr[^unitLength..] + "</color>";
    }

    /// <summary>
    /// Crops a full-screen capture to the centred 640 : 1120 shape for sharing. On a screen of exactly that shape
    /// the capture itself is returned. A given <paramref name="clipTex"/> is reused when it has the size this capture
    /// needs and made anew otherwise, so a share after a resize is not cut to an older size.
    /// </summary>
    public static void GetClippedTexture(CapturedImage texture, ref CapturedImage? clipTex) =>
        GetClippedTexture(texture, ref clipTex, Duruzu.Engine.World.Current.Platform.ScreenPixels);

    public static void GetClippedTexture(CapturedImage texture, ref CapturedImage? clipTex, (int Width, int Height) screen)
    {
        float r = screen.Height / (float)screen.Width;
        if (r == 1.75f)
        {
            clipTex = texture;
            return;
        }
        bool taller = r > 1.75f;
        int w = taller ? texture.Width : (int)(texture.Height * 640L / 1120);
        int h = taller ? (int)(texture.Width * 1120L / 640) : texture.Height;
        if (clipTex is null || clipTex.Width != w || clipTex.Height != h) clipTex = new CapturedImage(w, h, new byte[w * h * 4]);
        int x0 = taller ? 0 : (texture.Width - clipTex.Width) / 2;
        int yFromBottom = taller ? (texture.Height - clipTex.Height) / 2 : 0;
        // The block starts yFromBottom rows above the bottom edge; rows are stored from the top.
        int yTop = texture.Height - clipTex.Height - yFromBottom;
        int copy = Math.Min(clipTex.Width, texture.Width - x0);
        for (int y = 0; y < clipTex.Height && copy > 0; y++)
        {
            int sy = yTop + y;
            if (sy < 0 || sy >= texture.Height) continue;
            Array.Copy(texture.Rgba, (sy * texture.Width + x0) * 4, clipTex.Rgba, y * clipTex.Width * 4, copy * 4);
        }
    }
}
