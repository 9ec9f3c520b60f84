namespace Duruzu.Tools.Sounds;

/// <summary>A look-ahead peak limiter: the gain dips smoothly around each peak above the ceiling and nowhere else.</summary>
public static class Limiter
{
    public static void Apply(float[] left, float[] right, double ceiling)
    {
        int n = left.Length, reach = Voices.Rate / 50;
        var need = new double[n];
        bool any = false;
        for (int i = 0; i < n; i++)
        {
            double peak = Math.Max(Math.Abs(left[i]), Math.Abs(right[i]));
            need[i] = peak > ceiling ? ceiling / peak : 1;
            any |= need[i] < 1;
        }
        if (!any) return;
        // The lowest need within reach on either side, then a moving average over half that reach: every sample near a
        // peak averages values no higher than the peak's own need, so the peak lands under the ceiling.
        var low = SlidingMinimum(need, reach);
        int half = reach / 2;
        var prefix = new double[n + 1];
        for (int i = 0; i < n; i++) prefix[i + 1] = prefix[i] + low[i];
        var gain = new double[n];
        for (int i = 0; i < n; i++)
        {
            int from = Math.Max(0, i - half), to = Math.Min(n, i + half + 1);
            gain[i] = Math.Min(need[i], (prefix[to] - prefix[from]) / (to - from));
        }
        for (int i = 0; i < n; i++) { left[i] *= (float)gain[i]; right[i] *= (float)gain[i]; }
    }

    /// <summary>For each i, the smallest value within reach of it on either side (a monotonic queue, linear time).</summary>
    static double[] SlidingMinimum(double[] values, int reach)
    {
        int n = values.Length;
        var result = new double[n];
        var queue = new LinkedList<int>();
        int next = 0;
        for (int i = 0; i < n; i++)
        {
            for (; next < n && next <= i + reach; next++)
            {
                while (queue.Count > 0 && values[queue.Last!.Value] >= values[next]) queue.RemoveLast();
                queue.AddLast(next);
            }
            while (queue.First!.Value < i - reach) queue.RemoveFirst();
            result[i] = values[queue.First.Value];
        }
        return result;
    }
}
