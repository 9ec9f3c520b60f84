namespace Duruzu.Tools.Sounds;

/// <summary>
/// A small room: eight damped feedback combs and four allpasses per side, the right side's delays a little longer
/// so that the two sides differ. Linear and time-invariant, which lets a loop wrap its tail onto its start.
/// </summary>
public static class Room
{
    static readonly int[] Combs = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    static readonly int[] Allpasses = [556, 441, 341, 225];
    const int StereoSpread = 23;

    /// <summary>Returns the wet left and right signals of a mono send. Size 0..1 sets the decay; 0.5 is about 1.2 s.</summary>
    public static (float[] Left, float[] Right) Process(float[] send, double size)
    {
        int predelay = (int)(0.012 * Voices.Rate);
        return (Side(send, size, 0, predelay), Side(send, size, StereoSpread, predelay));
    }

    static float[] Side(float[] input, double size, int spread, int predelay)
    {
        double feedback = 0.7 + 0.28 * Math.Clamp(size, 0, 1), damp = 0.35;
        var combs = Combs.Select(n => new double[n + spread]).ToArray();
        var combAt = new int[combs.Length];
        var combLow = new double[combs.Length];
        var passes = Allpasses.Select(n => new double[n + spread]).ToArray();
        var passAt = new int[passes.Length];
        var output = new float[input.Length];
        for (int i = 0; i < input.Length; i++)
        {
            double x = i >= predelay ? input[i - predelay] * 0.015 : 0, sum = 0;
            for (int c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                double y = line[combAt[c]];
                combLow[c] = y * (1 - damp) + combLow[c] * damp;
                line[combAt[c]] = x + combLow[c] * feedback;
                combAt[c] = (combAt[c] + 1) % line.Length;
                sum += y;
            }
            for (int a = 0; a < passes.Length; a++)
            {
                var line = passes[a];
                double delayed = line[passAt[a]];
                line[passAt[a]] = sum + delayed * 0.5;
                sum = delayed - sum;
                passAt[a] = (passAt[a] + 1) % line.Length;
            }
            output[i] = (float)sum;
        }
        return output;
    }
}
