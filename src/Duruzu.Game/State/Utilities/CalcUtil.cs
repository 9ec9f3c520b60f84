using Duruzu.Engine;

namespace Duruzu.Game.State;

/// <summary>Integer sums and differences that clamp at the type's range instead of wrapping.</summary>
public static class CalcUtil
{
    /// <summary>True with the exact sum, or false with the nearest end of the range on overflow.</summary>
    public static bool SafeAdd(int left, int right, out int result) => Clamp((long)left + right, out result);

    public static bool SafeSub(int left, int right, out int result) => Clamp((long)left - right, out result);

    public static bool SafeAdd(long left, long right, out long result)
    {
        long sum = unchecked(left + right);
        // Overflow only when both have the same sign and the sum's sign differs.
        if (((left ^ sum) & (right ^ sum)) < 0)
        {
            result = left < 0 ? long.MinValue : long.MaxValue;
            return false;
        }
        result = sum;
        return true;
    }

    public static bool SafeSub(long left, long right, out long result)
    {
        long diff = unchecked(left - right);
        if (((left ^ right) & (left ^ diff)) < 0)
        {
            result = left < 0 ? long.MinValue : long.MaxValue;
            return false;
        }
        result = diff;
        return true;
    }

    static bool Clamp(long exact, out int result)
    {
        result = (int)Math.Clamp(exact, int.MinValue, int.MaxValue);
        return exact == result;
    }

    /// <summary>A diagnostic: runs both operations on 17 pairs per width and logs one block each.</summary>
    public static void __TEST()
    {
        int[] ints = [0, 1, -1, 5, -5, 10, int.MaxValue, int.MinValue, int.MaxValue - 1, int.MinValue + 1];
        long[] longs = [0, 1, -1, 5, -5, 10, long.MaxValue, long.MinValue, long.MaxValue - 1, long.MinValue + 1];
        var log = World.Current.Log;
        Block(log, "[CalcUtil] __TEST_SafeAddInt", Pairs(ints), (a, b) => (SafeAdd(a, b, out int r), r), "+");
        Block(log, "[CalcUtil] __TEST_SafeSubInt", Pairs(ints), (a, b) => (SafeSub(a, b, out int r), r), "-");
        Block(log, "[CalcUtil] __TEST_SafeAddLong", Pairs(longs), (a, b) => (SafeAdd(a, b, out long r), r), "+");
        Block(log, "[CalcUtil] __TEST_SafeSubLong", Pairs(longs), (a, b) => (SafeSub(a, b, out long r), r), "-");
    }

    /// <summary>17 pairs: each value with itself and its neighbour, then the extremes against small numbers.</summary>
    static List<(T, T)> Pairs<T>(T[] v) =>
    [
        (v[3], v[5]), (v[6], v[3]), (v[4], v[7]), (v[3], v[7]), (v[6], v[4]), (v[4], v[6]), (v[0], v[3]),
        (v[6], v[6]), (v[7], v[7]), (v[6], v[7]), (v[7], v[6]), (v[8], v[1]), (v[9], v[2]), (v[8], v[3]),
        (v[9], v[4]), (v[0], v[0]), (v[1], v[2]),
    ];

    static void Block<T>(Duruzu.Engine.Platform.ILog log, string head, List<(T, T)> pairs, Func<T, T, (bool Ok, T R)> op, string sign)
    {
        log.Info(head);
        foreach (var (a, b) in pairs)
        {
            var (ok, r) = op(a, b);
            log.Info($"{a} {sign} {b} = {r}  (overflow: {!ok})");
        }
    }
}
