using System.Globalization;
using System.Runtime.InteropServices;
using Duruzu.Engine;

namespace Duruzu.Game.Services;

/// <summary>What the game runs on, read from the platform's OS description and device model.</summary>
public static class OSInfo
{
    sealed class Flags
    {
        public bool initialized, windows, android, ios, ipad;
        public string osVer = "-1";
    }

    static Flags F => World.Current.Statics<Flags>();

    public static bool IsInitialized => F.initialized;
    public static string OSVer => F.osVer;
    public static bool IsWindows => F.windows;
    public static bool IsAndroid => F.android;
    public static bool IsIos => F.ios;
    public static bool IsIpad => F.ipad;

    public static void Initialize() => Initialize(RuntimeInformation.OSDescription, Environment.MachineName);

    /// <summary>The substring tests, on the texts given (tests hand in another device's).</summary>
    public static void Initialize(string osDescription, string deviceModel)
    {
        var f = F;
        f.windows = osDescription.Contains("Windows", StringComparison.Ordinal);
        f.android = osDescription.Contains("Android", StringComparison.Ordinal);
        f.ios = osDescription.Contains("iOS", StringComparison.Ordinal) || osDescription.Contains("iPhone", StringComparison.Ordinal)
            || osDescription.Contains("iPadOS", StringComparison.Ordinal);
        f.ipad = deviceModel.Contains("iPad", StringComparison.Ordinal);
        f.initialized = true;
    }

    public static int CompCurrentOSVer(string target, int level) => Ver.Compare(OSVer, target, level);
}

/// <summary>Dotted versions of up to three numbers; a piece that is not a number counts 0.</summary>
public static class Ver
{
    public static int Compare(string ver1, string ver2, int level)
    {
        if (level is < 1 or > 3)
            throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "level に 1 ～ 3 以外の値が指定された。level => {0}", level), nameof(level));
        var a = StrToSemVerArr(ver1);
        var b = StrToSemVerArr(ver2);
        for (int i = 0; i < level; i++)
            if (a[i] != b[i]) return a[i] > b[i] ? 1 : -1;
        return 0;
    }

    public static int[] StrToSemVerArr(string version)
    {
        var pieces = version.Split('.');
        var numbers = new int[3];
        for (int i = 0; i < 3 && i < pieces.Length; i++)
            numbers[i] = int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
        return numbers;
    }
}
