using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// Coins that burst from a paid amount and fly to the money display (1.6 s; twice as many when doubled). One second
/// in, the money display starts counting up. It lies outside the windows' Pop, which hides before the coins land.
/// </summary>
public sealed class CoinGetAnime : Component
{
    public enum POS_TYPE { HOUCHI = 0, HOUCHI2 = 1, BUS = 2 }

    const int Coins = 8;
    const float FlightSeconds = 1.6f;

    public Node CoinAnime1 = null!, CoinAnime2 = null!;
    public Node UpperUI = null!;
    public MainScene? main;
    float passTime = -1;
    bool isAnimation;
    bool isTwice;
    Sequence? sequence;
    readonly List<Node> coins = [];

    public bool IsAnimation => isAnimation;

    /// <summary>CoinAnime1 is where the coins burst out; CoinAnime2 the money display they fly to (y 518 on the upper bar).</summary>
    public static CoinGetAnime Build(Node parent, Node upperUI)
    {
        var n = Kit.Group("CoinGetAnime", 640, 1120);
        n.SetParent(parent, keepWorldPose: false);
        var a = n.Add<CoinGetAnime>();
        a.UpperUI = upperUI;
        a.CoinAnime1 = Kit.Group("CoinAnime1", 10, 10);
        a.CoinAnime2 = Kit.Group("CoinAnime2", 10, 10).At(-90, 520);
        n.With(a.CoinAnime1, a.CoinAnime2);
        for (int i = 0; i < Coins * 2; i++)
        {
            var coin = Kit.Picture("coin", 40, 40, "Coin" + i).Hidden();
            coin.SetParent(n, keepWorldPose: false);
            a.coins.Add(coin);
        }
        n.SetActive(false);
        return a;
    }

    protected override void onStarted()
    {
        // The money display moves with the upper bar on tall screens; the coins land where it is.
        if (UpperUI.LocalPosition.Y != 0) CoinAnime2.Y += UpperUI.LocalPosition.Y;
    }

    public void SetPosType(POS_TYPE type)
    {
        CoinAnime1.LocalPosition = type switch
        {
            POS_TYPE.HOUCHI => new(0, 0, 0),
            POS_TYPE.HOUCHI2 => new(95, 71, 0),
            POS_TYPE.BUS => new(98, -89, 0),
            _ => CoinAnime1.LocalPosition,
        };
    }

    public void StartAnime(bool twice)
    {
        Node.SetActive(true);
        isTwice = twice;
        SoundManager.Instance.playSE("CoinSE");
        sequence?.Kill();
        passTime = 0;
        isAnimation = true;
        var from = CoinAnime1.LocalPosition2;
        var to = CoinAnime2.LocalPosition2;
        sequence = World.Tweens.Sequence(this);
        int count = twice ? Coins * 2 : Coins;
        for (int i = 0; i < coins.Count; i++)
        {
            var coin = coins[i];
            coin.SetActive(i < count);
            if (i >= count) continue;
            coin.LocalPosition = new(from, 0);
            coin.LocalScale = Vector2.One;
            float angle = i * MathF.Tau / count;
            var burst = from + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (70 + 20 * (i % 3));
            float delay = i * 0.04f;
            sequence.Insert(delay, coin.MoveTo(burst, 0.35f, Ease.OutCubic))
                .Insert(delay + 0.45f, coin.MoveTo(to, FlightSeconds - 0.6f - delay, Ease.InCubic))
                .Insert(delay + 0.45f, coin.ScaleTo(0.6f, FlightSeconds - 0.6f - delay));
        }
        sequence.AppendCallback(() =>
        {
            foreach (var c in coins) c.SetActive(false);
            isAnimation = false;
        });
    }

    protected override void onFrame()
    {
        if (isAnimation && passTime >= 0)
        {
            passTime += World.Time.DeltaTime;
            if (passTime >= 1.0f)
            {
                main?.StartCoinGetAnime();
                passTime = -1;
            }
        }
        if (!isAnimation) Node.SetActive(false);
    }

    public bool IsTwice => isTwice;

    protected override void onDestroyed() => sequence?.Kill();
}
