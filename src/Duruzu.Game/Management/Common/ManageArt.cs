using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.State;

namespace Duruzu.Game.Management;

/// <summary>The pictures every management row shares: a species' first frame and its class badge.</summary>
public static class ManageArt
{
    /// <summary>A species' first frame at its own size.</summary>
    public static Image ShowFish(Node picture, int fishType)
    {
        var img = picture.Require<Image>();
        img.SpriteName = Pro.Instance.GetFishSpriteNames(fishType)[0];
        img.PreserveAspect = false;
        img.SetNativeSize();
        return img;
    }

    /// <summary>
    /// Fits a species' picture into a box W × H: a = W / width at most 1, f = H / (a × height) at most 1, scale a × f.
    /// Returns half the width drawn.
    /// </summary>
    public static float FitFish(Node picture, int fishType, float boxW, float boxH, float nativeScale = 1) =>
        FitSprite(picture, Pro.Instance.GetFishSpriteNames(fishType)[0], boxW, boxH, nativeScale);

    /// <summary>
    /// Any picture at its own size, scaled down uniformly to fit a box W × H and never enlarged; returns half the width
    /// drawn. A <paramref name="nativeScale"/> above 1 takes a larger drawing of the same vector picture as its own size,
    /// for windows that show pictures bigger than the tanks do.
    /// </summary>
    public static float FitSprite(Node picture, string sprite, float boxW, float boxH, float nativeScale = 1)
    {
        var img = picture.Require<Image>();
        img.SpriteName = sprite;
        img.PreserveAspect = false;
        img.SetNativeSize();
        var size = img.Rect.Size * nativeScale;
        float a = size.X > 0 ? Math.Min(1, boxW / size.X) : 1;
        float f = size.Y > 0 ? Math.Min(1, boxH / (a * size.Y)) : 1;
        picture.LocalScale = new Vector2(a * f * nativeScale);
        return a * f * size.X * 0.5f;
    }

    /// <summary>The class badge: a shield of the class's colour with its letters in capitals.</summary>
    public static void ShowRank(Node badge, int fishType) => ShowRankLetters(badge, Pro.GetRankByType(fishType), ClassOf(fishType));

    /// <summary>The class (1 … 20) of a species, ten species a class.</summary>
    public static int ClassOf(int fishType) => Math.Clamp((fishType + 9) / 10, 1, Pro.RANK_NUM);

    public static void ShowRankLetters(Node badge, string letters, int rankClass)
    {
        var img = badge.Require<Image>();
        img.SpriteName = RankBadge.SpriteFor(rankClass);
        if (badge.Find("Letters")?.Get<Label>() is { } label) label.Text = letters.ToUpperInvariant();
    }
}
