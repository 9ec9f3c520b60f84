namespace Duruzu.Game.State;

/// <summary>Balances and their caps. Nothing here saves; a lasting change ends with <see cref="_save"/>.</summary>
public sealed partial class StatusManager
{
    /// <summary>The money cap, 1000^53.</summary>
    public static readonly double NUMBER_MAX = Math.Pow(1000, 53);

    public const int SMONEY_MAX = 9_999_999;
    public const long CHICKET_MAX = 999;
    const long GEM_MAX = 999;

    public event Action? GemChanged;

    /// <summary>
    /// The money balance. Writing clamps to 0..<see cref="NUMBER_MAX"/> and, when the balance drops, makes the next
    /// frame run a clock step at once. A NaN is refused: it would poison every later sum.
    /// </summary>
    public double money
    {
        get => moneyRp.Value;
        set
        {
            if (double.IsNaN(value)) return;
            double v = value > NUMBER_MAX ? NUMBER_MAX : value <= 0 ? 0 : value;
            if (v < moneyRp.Value) henkaFlg = 1;
            moneyRp.Value = v;
        }
    }

    /// <summary>The heart-coin balance, clamped to 0..<see cref="SMONEY_MAX"/>; a drop makes the next frame run a clock step.</summary>
    public int smoney
    {
        get => smoneyRp.Value;
        set
        {
            int v = value > SMONEY_MAX ? SMONEY_MAX : value <= 0 ? 0 : value;
            if (v < smoneyRp.Value) henkaFlg = 1;
            smoneyRp.Value = v;
        }
    }

    /// <summary>Capsule tickets: at most 999, no lower bound.</summary>
    public long chicket
    {
        get => myData.chicket;
        set => myData.chicket = Math.Min(value, CHICKET_MAX);
    }

    public long gem
    {
        get => myData.gem;
        set
        {
            myData.gem = Math.Min(value, GEM_MAX);
            GemChanged?.Invoke();
        }
    }

    /// <summary>Heart coins lying in the tanks for the coin cleaner.</summary>
    public int SmoneyCoinCnt
    {
        get => myData.smoneyCointCnt;
        set => myData.smoneyCointCnt = Math.Max(0, value);
    }

    public long RodCoolTime { get => myData.rodCoolTime; set => myData.rodCoolTime = Math.Max(0, value); }
    public long BusCoolTime { get => myData.busCoolTime; set => myData.busCoolTime = Math.Max(0, value); }
    public long PresentBoxCoolTime { get => myData.presentBoxCoolTime; set => myData.presentBoxCoolTime = Math.Max(0, value); }
    public long GachaCoolTime { get => myData.gachaCoolTime; set => myData.gachaCoolTime = Math.Max(0, value); }

    /// <summary>The show's cool-down (ms), stored as given.</summary>
    public long showCoolTime { get => myData.showCoolTime; set => myData.showCoolTime = value; }

    /// <summary>The idle pool in seconds, paid by the main screen as idle income.</summary>
    public long houchi_sec { get => myData.houchi_pool_sec; set => myData.houchi_pool_sec = Math.Max(0, value); }

    /// <summary>Extra seconds paid with the idle pool.</summary>
    public long bonus_sec { get => myData.houchi_bonus_sec; set => myData.houchi_bonus_sec = Math.Max(0, value); }

    public int GetRodCnt() => myData.rodCnt;
    public void SetRodCnt(int cnt) => myData.rodCnt = cnt;
    public int GetSpRodCnt() => myData.spRodCnt;
    public void SetSpRodCnt(int cnt) => myData.spRodCnt = cnt;
    public int RodRecoverCnt { get => myData.rodRecoverCnt; set => myData.rodRecoverCnt = value; }
}
