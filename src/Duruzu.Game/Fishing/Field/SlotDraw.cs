using Duruzu.Game.State;

namespace Duruzu.Game.Fishing;

/// <summary>
/// The weighted draw of the species that swim in a stage's twelve slots. The fishing field draws here, and so does
/// the developer's simulated fishing, so both see the same fish.
/// </summary>
public static class SlotDraw
{
    public const int Slots = 12;

    /// <summary>
    /// Twelve species in reverse slot order (slot s at 11 − s). Slots 0–2 of each row of six draw from the first
    /// four fish, slot 3 from the third to the fifth, slots 4 and 5 from the fifth on. On stage 1 the first three
    /// fish are handed out in list order: every slot gets the first one not owned.
    /// </summary>
    /// <param name="d">the player's fishing level minus the stage's required level</param>
    public static List<int> Draw(StatusManager sm, Random random, int stageNo, int d)
    {
        var list = Pro.Instance.GetGettableFishList(stageNo);
        int i = list.FindIndex(f => sm.getCharStock(f) == 0);
        if (i < 0) i = list.Count - 1;
        var result = new int[Slots];
        if (stageNo == 1 && i <= 2)
        {
            Array.Fill(result, list[i]);
            return [.. result];
        }
        var w = Pro.Instance.fPerData.GetPerList(sm.GetFishingStagePlayCnt(stageNo), list.Count, stageNo, d);
        if (w.Count > list.Count) w.RemoveRange(list.Count, w.Count - list.Count);
        float a = w[0] + w[1], b = a + w[2] + w[3], c = b + w[4], t = w.Sum();
        for (int s = 0; s < Slots; s++)
        {
            var (lo, hi) = (s % 6) switch { 0 or 1 or 2 => (0f, b), 3 => (a, c), _ => (b, t) };
            result[Slots - 1 - s] = list[PickPosition(w, lo + (hi - lo) * random.NextSingle())];
        }
        return [.. result];
    }

    /// <summary>
    /// The first position whose running sum of weights reaches r. Rounding can leave r a hair above the last sum;
    /// the last fish is taken then, so that every slot gets a fish.
    /// </summary>
    public static int PickPosition(IReadOnlyList<float> weights, float r)
    {
        float sum = 0;
        for (int k = 0; k < weights.Count; k++)
        {
            sum += weights[k];
            if (sum >= r) return k;
        }
        return weights.Count - 1;
    }
}
