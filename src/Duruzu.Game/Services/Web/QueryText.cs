using System.Globalization;

namespace Duruzu.Game.Services;

/// <summary>
/// Query values of the game's requests. Values come from the save, the server and the device, so each is
/// percent-escaped once as it is joined into the address; letters, digits and "-._~" pass unchanged, so ordinary
/// values read as before.
/// </summary>
public static class QueryText
{
    public static string Escape(string? value) => Uri.EscapeDataString(value ?? "");

    public static string Escape(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The English name of the device language, as the platform names it (for example Japanese).</summary>
    public static string DeviceLanguage
    {
        get
        {
            var c = CultureInfo.InstalledUICulture;
            if (!c.IsNeutralCulture && c.Parent.Name.Length > 0) c = c.Parent;
            return c.Name.Length == 0 ? "Unknown" : c.EnglishName;
        }
    }
}

/// <summary>Secrets (the push token, the advertising id) are masked in log lines; stored keys keep them whole.</summary>
public static class LogMask
{
    public static string Secret(string? value)
    {
        if (string.IsNullOrEmpty(value)) return "";
        int shown = Math.Min(4, value.Length / 4);
        return value[..shown] + "***(" + value.Length.ToString(CultureInfo.InvariantCulture) + ")";
    }

    /// <summary>A text with every occurrence of each secret masked.</summary>
    public static string Hide(string text, IEnumerable<string> secrets)
    {
        foreach (var s in secrets)
            if (s.Length > 0) text = text.Replace(s, Secret(s), StringComparison.Ordinal);
        return text;
    }
}
