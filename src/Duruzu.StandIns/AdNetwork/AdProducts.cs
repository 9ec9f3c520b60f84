namespace Duruzu.StandIns.AdNetwork;

/// <summary>The invented sea-side products the stand-in network advertises: picture, name, slogan and colours.</summary>
public sealed record AdProduct(string Sprite, string Name, string Slogan, string Sky, string Sea);

public static class AdProducts
{
    public static readonly IReadOnlyList<AdProduct> All =
    [
        new("ad_soda", "うみかぜサイダー", "しゅわっと波の音がきこえる", "#A5F0F7", "#3FB6EA"),
        new("ad_sunscreen", "しおさいUVミルク", "まっ白な砂浜でも、へっちゃら", "#FFF3C4", "#34CEDB"),
        new("ad_float", "ぷかぷかドーナツうきわ", "今年の夏はこれにのって", "#FFD6E4", "#3FB6EA"),
        new("ad_cookie", "かいがらクッキー", "さくっと、おみやげの定番", "#FFFDF5", "#F4B860"),
    ];

    /// <summary>The product of the n-th ad shown, in turn.</summary>
    public static AdProduct Pick(int n) => All[((n % All.Count) + All.Count) % All.Count];
}
