using Duruzu.Engine;
using Duruzu.Engine.Animation;
using Duruzu.Game.Shell;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// Coins that burst from a paid amount (<see cref="CoinAnime1"/>) and land in the money display
/// (<see cref="CoinAnime2"/>, 1.7 s); a doubled amount shows their second waves. One second in, the money display
/// starts counting up. The two heart-coin counterparts are built but nothing plays them. It lies outside the windows'
/// Pop, which hides before the coins land.
/// </summary>
public sealed class CoinGetAnime : Component
{
    public enum POS_TYPE { HOUCHI = 0, HOUCHI2 = 1, BUS = 2 }

    /// <summary>The burst's ring shown only for a doubled amount, and the arrival's later wave.</summary>
    public const string TwicePart1 = "金コイン2倍用", TwicePart2 = "金コイン追加アニメ_2倍";

    public Node CoinAnime1 = null!, CoinAnime2 = null!, CoinAnime1s = null!, CoinAnime2s = null!;
    /// <summary>The four players; one whose file is missing is none, and the screen goes on without its coins.</summary>
    public AnimationPlayer? ssCoin1, ssCoin2, ssCoin1s, ssCoin2s;
    public Node UpperUI = null!;
    public MainScene? main;
    float passTime = -1;
    bool isAnimation;
    bool isAnimationS;
    bool isTwice;

    public bool IsAnimation => isAnimation;
    public bool IsTwice => isTwice;

    /// <summary>
    /// CoinAnime1 is where the coins burst out; CoinAnime2 the coin of the money display they land in (y 520 on the
    /// upper bar), CoinAnime2s the heart-coin display's.
    /// </summary>
    public static CoinGetAnime Build(Node parent, Node upperUI)
    {
        var n = Kit.Group("CoinGetAnime", 640, 1120);
        n.SetParent(parent, keepWorldPose: false);
        var a = n.Add<CoinGetAnime>();
        a.UpperUI = upperUI;
        (a.CoinAnime1, a.ssCoin1) = Player(n, "CoinAnime1", "aquarium/coin_burst", 0, 0);
        (a.CoinAnime2, a.ssCoin2) = Player(n, "CoinAnime2", "aquarium/coin_arrive", -90, 520);
        (a.CoinAnime1s, a.ssCoin1s) = Player(n, "CoinAnime1s", "aquarium/coin_burst_s", 0, 0);
        (a.CoinAnime2s, a.ssCoin2s) = Player(n, "CoinAnime2s", "aquarium/coin_arrive_s", -290, 520);
        n.SetActive(false);
        return a;
    }

    static (Node, AnimationPlayer?) Player(Node parent, string name, string file, float x, float y)
    {
        var node = Kit.Group(name, 10, 10).At(x, y);
        node.SetParent(parent, keepWorldPose: false);
        return (node, parent.World.Animations.Instantiate(file, node));
    }

    static bool Playing(AnimationPlayer? p) => p is { IsPlaying: true };

    protected override void onStarted()
    {
        // The money display moves with the upper bar on tall screens; the coins land where it is.
        float shift = UpperUI.LocalPosition.Y;
        if (shift == 0) return;
        CoinAnime2.Y += shift;
        CoinAnime2s.Y += shift;
    }

    public void SetPosType(POS_TYPE type)
    {
        switch (type)
        {
            case POS_TYPE.HOUCHI: CoinAnime1.LocalPosition = new(0, 0, 0); break;
            case POS_TYPE.HOUCHI2: CoinAnime1.LocalPosition = new(95, 71, 0); break;
            case POS_TYPE.BUS: CoinAnime1.LocalPosition = new(98, -89, 0); break;
            default: return;
        }
        CoinAnime1s.SetActive(false);
    }

    public void StartAnime(bool twice)
    {
        Node.SetActive(true);
        isTwice = twice;
        SoundManager.Instance.playSE("CoinSE");
        foreach (var p in new[] { ssCoin1, ssCoin2, ssCoin1s, ssCoin2s })
            if (Playing(p)) p!.Stop();
        passTime = 0;
        isAnimation = true;
        ssCoin1?.Play(1);
        ssCoin1?.HidePart(TwicePart1, !twice);
        ssCoin2?.Play(1);
        ssCoin2?.HidePart(TwicePart2, !twice);
        // Without the coins the money display must not wait for them.
        if (ssCoin1 is null && ssCoin2 is null) Must.Exist(main).StartCoinGetAnime();
    }

    protected override void onFrame()
    {
        if (isAnimation && passTime >= 0)
        {
            passTime += World.Time.DeltaTime;
            if (passTime >= 1.0f)
            {
                Must.Exist(main).StartCoinGetAnime();
                passTime = -1;
            }
        }
        if (!Playing(ssCoin1) && !Playing(ssCoin2)) isAnimation = false;
        if (!Playing(ssCoin1s) && !Playing(ssCoin2s)) isAnimationS = false;
        if (!isAnimation && !isAnimationS) Node.SetActive(false);
    }
}
