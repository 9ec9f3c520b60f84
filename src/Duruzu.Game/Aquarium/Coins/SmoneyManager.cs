/*
 * Keeps the heart coins of the hall in a pool and matches the coins on show to the count held in
 * StatusManager. AddSmoney takes a coin from the free list, or makes one, and shows it; when the
 * coin raises Ended, ReleaseSmoney puts it back. SetHouchiSmoney turns time away into coins
 * through the same AddSmoney. The pool list exists only after the first accepted AddSmoney, and it
 * is dropped on destroy.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// The heart coins on the hall floor: a pool of coin objects (ten at the first coin, grown only when none is free),
/// the coins visitors drop, and the coins earned while away laid on random display spots, at most one per two spots.
/// </summary>
public sealed class SmoneyManager : Component
{
    public MainScene? MainSceneObj;
    public Node MovableArea = null!;
    Sequence? collectSeq;
    StatusManager? sm;
    List<SMoney>? smoneyList;
    readonly List<SMoney> freeList = [];

    StatusManager Sm => sm ??= StatusManager.Instance;

    public IReadOnlyList<SMoney> Coins => smoneyList ?? [];
    public IEnumerable<SMoney> Shown => Coins.Where(c => c.Node.ActiveSelf);

    /// <summary>
    /// While the tutorial flag is 0 the call does nothing, not even count. Coins for time away pass
    /// true, because SetHouchiSmoney has already stored their count.
    /// </summary>
    public void AddSmoney(int value, Vector3 position, bool isHouchiApply)
    {
        if (Sm.getTutorialFlg() == 0) return;
        if (!isHouchiApply) Sm.SmoneyCoinCnt++;
        if (smoneyList is null)
        {
            // The list must exist before MakeCoin runs, which reads its Count.
            smoneyList = [];
            for (int i = 0; i < 10; i++) freeList.Add(MakeCoin());
        }
        SMoney coin;
        if (freeList.Count > 0) { coin = freeList[0]; freeList.RemoveAt(0); }
        else coin = MakeCoin();
        // A reused coin may still have the sorting that SetCollectAnimation turned on.
        coin.Sorting.Enabled = false;
        coin.Show(value, position);
    }

    SMoney MakeCoin()
    {
        var coin = SMoney.Build(Node);
        coin.Ended += ReleaseSmoney;
        coin.Touched += SmoneyTouched;
        // Taken before the Add, so the index equals the coin's place in the list; ReleaseSmoney
        // looks coins up by it, so the list must not be reordered.
        coin.index_ = smoneyList!.Count;
        coin.Node.SetActive(false);
        smoneyList.Add(coin);
        return coin;
    }

    /// <summary>Time away as coins on distinct random spots; the lying coins are shown again at the first call of a visit.</summary>
    public void SetHouchiSmoney(IReadOnlyList<Vector3> spots)
    {
        var free = new List<Vector3>(spots);
        var s = Sm;
        s.SetIsSmoneyField(true);
        int n = (int)(s.houchi_sec_s / s.smoneyGetInterval);
        // The time is used up here, so a second call earns nothing more from it.
        s.houchi_sec_s = 0;
        int cap = free.Count / 2;
        int saved = s.SmoneyCoinCnt;
        int count, newSaved;
        // With 3 saved, 9 earned and 20 spots (cap 10), a pool that already holds the saved coins
        // gets 7 more; otherwise all 10 are laid. Both store 10.
        if (smoneyList is not null && smoneyList.Count >= saved)
        {
            count = Math.Min(n, cap - saved);
            newSaved = saved + count;
        }
        else
        {
            newSaved = Math.Min(saved + n, cap);
            count = newSaved;
        }
        s.SmoneyCoinCnt = Math.Max(0, newSaved);
        var offset = MovableArea.Position;
        for (int i = 0; i < count && free.Count > 0; i++)
        {
            int pick = World.Random.Next(free.Count);
            var spot = free[pick];
            free.RemoveAt(pick);
            AddSmoney(s.smoneyGetUnit, spot + offset + new Vector3(0, 20, 0), true);
        }
    }

    public void ResetMoneys()
    {
        if (smoneyList is null) return;
        // Cleared first, so coins already free are not listed twice.
        freeList.Clear();
        foreach (var c in smoneyList)
        {
            c.Node.SetActive(false);
            freeList.Add(c);
        }
    }

    public void Clean() => ResetMoneys();

    public void SmoneyTouched()
    {
        if (Sm.getTutorialFlg() > 1) return;
        Must.Exist(MainSceneObj).ShowSMoneyHintPop();
        // Raising the flag to 2 keeps later touches from opening the hint again.
        Sm.setTutorialFlg(2);
    }

    public void ReleaseSmoney(int index)
    {
        var coin = smoneyList![index];
        freeList.Add(coin);
        coin.Node.SetActive(false);
    }

    /// <summary>Every shown coin flies to the screen's centre, within 2–2.5 s at the longest.</summary>
    public void SetCollectAnimation()
    {
        collectSeq?.Kill();
        collectSeq = World.Tweens.Sequence(this);
        foreach (var c in Shown)
        {
            c.Sorting.Enabled = true;
            c.Sorting.SortingLayer = "Tank/UI";
            c.Sorting.Order = 1000 + c.index_;
            var p = c.Node.Position;
            // 1000 units take one second: a coin at (300, 400) flies for 0.5 s.
            float seconds = new Vector2(p.X, p.Y).Length() / 1000;
            if (seconds > 2) seconds = 2 + World.Random.NextSingle() * 0.5f;
            collectSeq.Insert(World.Random.NextSingle() * 0.25f,
                c.Node.MoveTo(new Vector2(0, 0), seconds, Ease.Linear, Space.World).OnComplete(() => SoundManager.Instance.playSE("CoinSE")));
        }
    }

    protected override void onDestroyed()
    {
        collectSeq?.Kill();
        foreach (var c in Coins) c.Node.Destroy();
        smoneyList = null;
        freeList.Clear();
        StatusManager.Instance.SetIsSmoneyField(false);
    }
}
