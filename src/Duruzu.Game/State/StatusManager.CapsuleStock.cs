namespace Duruzu.Game.State;

/// <summary>
/// The capsule stock of an older scheme, still run every frame. Its only lasting effects are on the mini-capsule
/// cool-down and the saved <c>stockGenres</c>.
/// </summary>
public sealed partial class StatusManager
{
    /// <summary>The live capsule stock list, saved as <c>stockGenres</c>.</summary>
    List<int> stockGenresLive = [];

    public int gacha_stock;

    /// <summary>Milliseconds into the current stock unit.</summary>
    public long pipe_nokori_ms;

    /// <summary>Notice bits of the older schemes: 4 a special ball in stock, 16 an area that can be raised.</summary>
    public int noticeFlg;

    /// <summary>Chance (percent) of a special ball; never set, so every ball is ordinary.</summary>
    public double SPECIAL_BALL_PERCENT;

    long GachaUnitMs => Pro.GACHA_COOL_SEC * 1000L;

    /// <summary>The stock from the mini-capsule cool-down, and the stock list topped up to the limit.</summary>
    public void calcGachaStock()
    {
        long unit = GachaUnitMs;
        gacha_stock = (int)(GACHA_STOCK_LIMIT - myData.gachaCoolTime / unit);
        if (gacha_stock > GACHA_STOCK_LIMIT) gacha_stock = GACHA_STOCK_LIMIT;
        if (gacha_stock < 0)
        {
            gacha_stock = 0;
            myData.gachaCoolTime = (long)Pro.GACHA_COOL_SEC * GACHA_STOCK_LIMIT * 1000;
        }
        pipe_nokori_ms = myData.gachaCoolTime % unit;

        bool appended = false;
        while (stockGenresLive.Count < GACHA_STOCK_LIMIT)
        {
            int r = MyUtil.xGetRandom(1, 1000);
            stockGenresLive.Add(SPECIAL_BALL_PERCENT * 10 >= r ? 11 : 1);
            appended = true;
        }
        if (appended) checkExistSpecialBall();
    }

    /// <summary>Sets notice bit 4 while a special ball lies among the available stock, and clears it otherwise.</summary>
    public void checkExistSpecialBall()
    {
        bool special = stockGenresLive.Take(gacha_stock).Contains(11);
        bool isSet = (noticeFlg & 4) != 0;
        if (special == isSet) return;
        noticeFlg = special ? noticeFlg | 4 : noticeFlg & ~4;
        statusHenkaFlg = 1;
    }

    public int getGachaStock() => gacha_stock;

    /// <summary>Takes the first ball of the stock; the cool-down grows by one unit.</summary>
    public int useGachaStock()
    {
        myData.gachaCoolTime += GachaUnitMs;
        henkaFlg = 1;
        int first = stockGenresLive.Count > 0 ? stockGenresLive[0] : 1;
        if (stockGenresLive.Count > 0) stockGenresLive.RemoveAt(0);
        checkExistSpecialBall();
        return first;
    }

    public void addGachaStock(int num)
    {
        myData.gachaCoolTime = Math.Max(0, myData.gachaCoolTime - num * GachaUnitMs);
        henkaFlg = 1;
    }

    public void decStockCoolTime(long decms)
    {
        myData.gachaCoolTime = Math.Max(0, myData.gachaCoolTime - decms);
        calcGachaStock();
    }
}
