using System.Globalization;
using System.Text;
using Duruzu.Engine;

namespace Duruzu.Game.State;

/// <summary>
/// Utilities every part of the game shares: the money notation, the millisecond clock of the game state, time texts,
/// the inclusive random integer and a few text utilities. Time comes from the running world's wall clock and chance from
/// its random source, so nothing here keeps state of its own.
/// </summary>
public static partial class MyUtil
{
    /// <summary>The side a visitor faces at a display spot.</summary>
    public enum DIR
    {
        LEFT = 0,
        TOP = 1,
        RIGHT = 2,
        BOTTOM = 3,
    }

    /// <summary>Slightly above one third, so that log10 of an exact power of 1,000 times it lies just above the whole number.</summary>
    public const double SHOSU = 0.33333333333334;

    /// <summary>Index of the largest unit ("Zz", 1000^52).</summary>
    public const int MAX_TANI = 52;

    /// <summary>Entry k is 10^(−3k), each the double literal of that power.</summary>
    public static readonly IReadOnlyList<double> myKeta = BuildKeta();

    /// <summary>Entry 0 is empty, 1..26 are "A".."Z", 27..52 are "Za".."Zz".</summary>
    public static readonly IReadOnlyList<string> myTani = BuildTani();

    static double[] BuildKeta()
    {
        var keta = new double[MAX_TANI + 1];
        // Parsing "1E-3k" gives the correctly rounded literal of each power, which repeated division would not.
        for (int k = 0; k <= MAX_TANI; k++) keta[k] = double.Parse("1E-" + (3 * k), CultureInfo.InvariantCulture);
        return keta;
    }

    static string[] BuildTani()
    {
        var tani = new string[MAX_TANI + 1];
        tani[0] = "";
        for (int k = 1; k <= 26; k++) tani[k] = ((char)('A' + k - 1)).ToString();
        for (int k = 27; k <= MAX_TANI; k++) tani[k] = "Z" + (char)('a' + k - 27);
        return tani;
    }

    /// <summary>
    /// The money notation of the whole game: at most three integer digits, two decimals cut off (not rounded) and a
    /// unit, e.g. 1.23A for 1,234. Amounts under 1,000 are still written in thousands (0.50A for 500); only a cut-off
    /// fraction of .999 carries, and the unit moves up only when the carried whole reaches 1,000.
    /// </summary>
    public static string getMoneyFormatL5(double tmp)
    {
        int k = UnitOf(tmp);
        if (k > MAX_TANI) return "999.999" + myTani[MAX_TANI];
        if (k < 1) k = 1;

        // Thousandths of unit k, the rest cut off.
        int t = (int)(tmp * 1000 * myKeta[k]);
        int whole = (int)(t * 0.001);
        int frac = (int)(t - whole * 1000 + 0.5);

        if (frac < 999)
            return whole.ToString(CultureInfo.InvariantCulture) + "." + (frac / 10).ToString("D2", CultureInfo.InvariantCulture) + myTani[k];

        whole++;
        if (whole < 1000) return whole.ToString(CultureInfo.InvariantCulture) + ".00" + myTani[k];
        if (k + 1 > MAX_TANI) return "999.99" + myTani[MAX_TANI];
        return "1.00" + myTani[k + 1];
    }

    /// <summary>The unit index of an amount: log10 × <see cref="SHOSU"/>, cut toward zero; the lowest int for 0, negatives and NaN.</summary>
    static int UnitOf(double amount)
    {
        if (!(amount > 0)) return int.MinValue;
        double k = Math.Log10(amount) * SHOSU;
        return k >= int.MaxValue ? int.MaxValue : (int)k;
    }

    // ---------------------------------------------------------------- clock

    /// <summary>Local wall-clock time of the running world in milliseconds since 1 January of year 1 (ticks / 10,000).</summary>
    public static long GetMsec() => World.Current.Clock.Now.Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>The local date and time of a <see cref="GetMsec"/> value.</summary>
    public static DateTime GetDayByMsec(long msec) => new(msec * TimeSpan.TicksPerMillisecond, DateTimeKind.Local);

    /// <summary>True when a stamp is a valid time of the calendar (year 1 to 9999).</summary>
    public static bool IsValidMsec(long msec) => msec >= 0 && msec <= DateTime.MaxValue.Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>
    /// True when two stamps lie on different calendar days. The whole date is compared, so the same day of the month
    /// one month later counts as a new day.
    /// </summary>
    public static bool IsNewDay(long previousMsec, long nowMsec)
    {
        if (!IsValidMsec(previousMsec) || !IsValidMsec(nowMsec)) return false;
        return GetDayByMsec(previousMsec).Date != GetDayByMsec(nowMsec).Date;
    }

    /// <summary>"mm:ss": minutes written with at least two digits and never capped at 59 (125 minutes read 125:00).</summary>
    public static string MSecToMMSS(long msec)
    {
        long minutes = msec / 60000;
        long seconds = msec / 1000 - minutes * 60;
        return minutes.ToString("D2", CultureInfo.InvariantCulture) + ":" + seconds.ToString("D2", CultureInfo.InvariantCulture);
    }

    // ---------------------------------------------------------------- chance

    /// <summary>A uniformly drawn integer from min to max, both included, from the running world's random source.</summary>
    public static int xGetRandom(int min, int max)
    {
        if (max <= min) return min;
        return (int)World.Current.Random.NextInt64(min, (long)max + 1);
    }

    // ---------------------------------------------------------------- text

    /// <summary>Removes leading and trailing blanks, carriage returns and line feeds; tabs and other white space stay.</summary>
    public static string trim(string str) => str.Trim(' ', '\r', '\n');

    /// <summary>Every ASCII digit replaced by its full-width form (U+FF10..U+FF19).</summary>
    public static string HanToZenNum(string s)
    {
        var sb = new StringBuilder(s.Length);
        foreach (char c in s) sb.Append(c is >= '0' and <= '9' ? (char)('\uFF10' + (c - '0')) : c);
        return sb.ToString();
    }

    /// <summary>The names of a node and all its parents, outermost first, joined by "/".</summary>
    public static string GetHierarchyPath(Node node)
    {
        var names = new List<string>();
        for (Node? n = node; n is not null; n = n.Parent) names.Add(n.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
