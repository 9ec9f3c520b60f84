namespace Duruzu.Game.Aquarium;

/// <summary>
/// Turning the idle pool into money. Small amounts, and the first after fishing, are paid at once and the pool is
/// emptied; a larger one waits in the time-away window with its seconds still in the saved pool, which the window's
/// take button gives up. Seconds that arrive while it waits add their income, undoubled, to the waiting amount.
/// </summary>
public sealed partial class MainScene
{
    /// <summary>Seconds of the pool already counted in the waiting window; 0 when none waits.</summary>
    long houchiPendingSec;

    bool HouchiWaiting => (houchiPopFlg || houchiPop.Node.ActiveSelf) && houchiPendingSec > 0;

    void HouchiStep()
    {
        var s = sm!;
        if (houchiPendingSec > 0 && !HouchiWaiting) houchiPendingSec = 0;
        if (s.houchi_sec <= houchiPendingSec) return;
        smoneyM?.SetHouchiSmoney(tc.PosList);
        long sec = s.houchi_sec;
        double perSec = s.PERSEC_MONEY;
        if (HouchiWaiting)
        {
            houchiPop.AddAmount(perSec * (sec - houchiPendingSec), sec);
            houchiPendingSec = sec;
            return;
        }
        long bonus = s.bonus_sec;
        if (isFirst)
        {
            ClearPool();
            isFirst = false;
            TouchCover.SetActive(false);
            return;
        }
        double amount = perSec * (sec + bonus);
        if (amount <= 0) { ClearPool(); return; }
        if (sec < 300)
        {
            ClearPool();
            s.money += amount;
            preStageName = "";
        }
        else if (preStageName != "FishingScene")
        {
            houchiPop.SetInfo(amount, sec);
            houchiPopFlg = true;
            houchiPendingSec = sec;
        }
        else
        {
            ClearPool();
            s.money += amount;
            preStageName = "";
        }
    }

    void ClearPool()
    {
        sm!.houchi_sec = 0;
        sm.bonus_sec = 0;
    }
}
