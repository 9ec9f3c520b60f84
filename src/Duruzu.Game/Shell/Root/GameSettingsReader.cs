/*
 * Turns the raw key and value pairs of the settings file into one immutable GameSettings record.
 * The pairs first go into a trimmed, case-insensitive map, then each property is looked up by its
 * own name and takes the default where the key is absent.
 */
using System.Globalization;

namespace Duruzu.Game.Shell;

/// <summary>Reads <see cref="GameSettings"/> from the settings file's keys (the property names, any case); unknown keys are ignored.</summary>
public static class GameSettingsReader
{
    public static GameSettings From(IReadOnlyDictionary<string, string> values)
    {
        var map = new Dictionary<string, string>(values.Count, StringComparer.OrdinalIgnoreCase);
        // Keys that differ only in case share one entry, and the last one enumerated wins.
        foreach (var (k, v) in values) map[k] = v.Trim();
        // A key that is present with an empty value counts as set: it yields "" and not the
        // fallback.
        string Text(string key, string fallback) => map.TryGetValue(key, out var v) ? v : fallback;
        var d = GameSettings.Default;
        // TimeOnlyTest is the one number: "0" gives 0, while an absent key or text such as "abc"
        // fails to parse and gives the default 1.
        return new GameSettings
        {
            Domain = Text(nameof(GameSettings.Domain), d.Domain),
            PushDomain = Text(nameof(GameSettings.PushDomain), d.PushDomain),
            GoogleProjectId = Text(nameof(GameSettings.GoogleProjectId), d.GoogleProjectId),
            AppServerDomain = Text(nameof(GameSettings.AppServerDomain), d.AppServerDomain),
            AppServerDomainDev = Text(nameof(GameSettings.AppServerDomainDev), d.AppServerDomainDev),
            ContentDeliveryHost = Text(nameof(GameSettings.ContentDeliveryHost), d.ContentDeliveryHost),
            AttributionKey = Text(nameof(GameSettings.AttributionKey), d.AttributionKey),
            PushTokenServer = Text(nameof(GameSettings.PushTokenServer), d.PushTokenServer),
            PrivacyPolicyUrl = Text(nameof(GameSettings.PrivacyPolicyUrl), d.PrivacyPolicyUrl),
            LineFriendUrl = Text(nameof(GameSettings.LineFriendUrl), d.LineFriendUrl),
            OfficialTwitterUrl = Text(nameof(GameSettings.OfficialTwitterUrl), d.OfficialTwitterUrl),
            TimeOnlyTest = int.TryParse(Text(nameof(GameSettings.TimeOnlyTest), ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var t) ? t : d.TimeOnlyTest,
        };
    }
}
