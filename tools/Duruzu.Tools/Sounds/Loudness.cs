namespace Duruzu.Tools.Sounds;

/// <summary>Loudness in dB full scale, from the mean power of both channels (a full-scale sine measures -3 dB).</summary>
public static class Loudness
{
    /// <summary>Whole-clip loudness: the mean power of its 400 ms blocks, leaving out blocks 20 dB below that mean (rests).</summary>
    public static double Integrated(float[] left, float[] right, int rate)
    {
        var blocks = BlockPowers(left, right, rate * 2 / 5, rate / 10);
        if (blocks.Count == 0) return double.NegativeInfinity;
        double mean = blocks.Average(), gate = mean * 0.01;
        var loud = blocks.Where(b => b >= gate).ToList();
        return Db(loud.Count == 0 ? mean : loud.Average());
    }

    /// <summary>The loudest 50 ms of the clip: how an effect stands out over the music.</summary>
    public static double ShortTermMax(float[] left, float[] right, int rate)
    {
        var blocks = BlockPowers(left, right, rate / 20, rate / 200);
        return blocks.Count == 0 ? Db(BlockPower(left, right, 0, left.Length)) : Db(blocks.Max());
    }

    public static double Db(double power) => power <= 0 ? double.NegativeInfinity : 10 * Math.Log10(power);

    static List<double> BlockPowers(float[] left, float[] right, int size, int hop)
    {
        var result = new List<double>();
        for (int start = 0; start + size <= left.Length; start += hop) result.Add(BlockPower(left, right, start, size));
        return result;
    }

    static double BlockPower(float[] left, float[] right, int start, int size)
    {
        if (size == 0) return 0;
        double sum = 0;
        for (int i = start; i < start + size; i++) sum += left[i] * left[i] + right[i] * right[i];
        return sum / (2.0 * size);
    }
}
