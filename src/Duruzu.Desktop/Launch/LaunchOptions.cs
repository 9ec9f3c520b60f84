/*
 * Turns the command line and an optional settings file into plain values for the start of the
 * game. LaunchOptions.Parse walks the arguments once, building up an immutable record, and
 * SettingsFile.Read flattens one JSON object into a dictionary of texts. Both report bad input by
 * throwing a LaunchException with exit code 2, whose message names the option, link or file at
 * fault.
 */
using System.Globalization;
using System.Text.Json;

namespace Duruzu.Desktop.Launch;

/// <summary>A fault at start-up that the player can mend; Program prints its message as one line and exits.</summary>
public sealed class LaunchException(string message, int exitCode = 1) : Exception(message)
{
    /// <summary>
    /// Stays 1 unless given, as for the data folder's faults; the command line and settings file
    /// pass 2.
    /// </summary>
    public int ExitCode { get; } = exitCode;
}

/// <summary>The command line of the executable.</summary>
public sealed record LaunchOptions
{
    public const string Usage =
        """
        usage: duruzu [OPTIONS] [LINK]
          --data-dir DIR    keep saves and preferences in DIR (default: the per-user data folder)
          --size WxH        open the window at W x H pixels
          --settings FILE   read settings (server hosts and the like) from a JSON file of names and values
          --dev             turn on the developer tools and the trace log
          --help            print this and exit
          LINK              an address the game was opened with (zw-… link)
        """;

    /// <summary>
    /// Null when the option is absent; DataFolder.Open takes a null path to mean the default
    /// folder.
    /// </summary>
    public string? DataDir { get; init; }
    public (int Width, int Height)? Size { get; init; }
    public string? SettingsFile { get; init; }
    public bool Dev { get; init; }
    public bool Help { get; init; }
    public string? LaunchUrl { get; init; }

    /// <summary>Reads the arguments; a fault throws a <see cref="LaunchException"/> with exit code 2.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        // Each option replaces the record with a changed copy, so when an option is repeated the
        // last one wins.
        var o = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string Value()
            {
                // An empty value (--data-dir "") is no value: as a path it would mean nothing.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Trim().Length == 0)
                    throw new LaunchException($"option {a} needs a value (see --help)", 2);
                // Moves the loop's own index past the value, so it is not read again as an
                // argument: for --size 1280x720 at index 0, i becomes 1 here and the loop goes on
                // at 2.
                return args[++i];
            }
            switch (a)
            {
                case "--data-dir": o = o with { DataDir = Value() }; break;
                case "--size": o = o with { Size = ParseSize(Value()) }; break;
                case "--settings": o = o with { SettingsFile = Value() }; break;
                case "--dev": o = o with { Dev = true }; break;
                // Parsing continues after this, so a later unknown option still throws even when
                // help was asked for.
                case "--help" or "-h": o = o with { Help = true }; break;
                default:
                    // Tested before the link, so whatever starts with a dash and matches no case
                    // above is refused and never taken as an address.
                    if (a.StartsWith('-')) throw new LaunchException($"unknown option {a} (see --help)", 2);
                    if (o.LaunchUrl is not null) throw new LaunchException($"only one link can be given, not also {a}", 2);
                    o = o with { LaunchUrl = a };
                    break;
            }
        }
        return o;
    }

    static (int, int) ParseSize(string s)
    {
        var parts = s.Split('x', 'X');
        // NumberStyles.None admits digits only, so "+800x600" and "800 x 600" are refused, as is
        // "800x", whose second part is empty. Both limits are included: 160x8192 passes and
        // 159x600 does not.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 160 and <= 8192 && h is >= 160 and <= 8192)
            return (w, h);
        throw new LaunchException($"--size wants WIDTHxHEIGHT in pixels, 160 to 8192 each, not '{s}'", 2);
    }
}

/// <summary>The settings file: one JSON object whose values are texts, numbers or flags, kept as texts.</summary>
public static class SettingsFile
{
    public static IReadOnlyDictionary<string, string> Read(string? path)
    {
        var settings = new Dictionary<string, string>(StringComparer.Ordinal);
        // With no file given the result is an empty dictionary, not null.
        if (path is null) return settings;
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"cannot read the settings file {path}: {e.Message}", 2);
        }
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            // This exception is no JsonException, so it passes the catch below with its own
            // message.
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new LaunchException($"the settings file {path} must hold one JSON object of names and values", 2);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                // Assigning by name lets a repeated name keep its last value; names differing only
                // in case stay separate. Numbers keep their spelling in the file, so 1.50 becomes
                // "1.50". A null, an array or a nested object is refused.
                settings[p.Name] = p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString()!,
                    JsonValueKind.Number => p.Value.GetRawText(),
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => throw new LaunchException($"the setting {p.Name} in {path} must be a text, a number or true/false", 2),
                };
            }
        }
        catch (JsonException e)
        {
            // The parser counts lines from zero, hence the 1 added for the reader.
            throw new LaunchException($"the settings file {path} is not valid JSON (line {e.LineNumber + 1}): {FirstLine(e.Message)}", 2);
        }
        return settings;
    }

    /// <summary>
    /// Keeps the fault to a single line, whatever the parser's message holds.
    /// </summary>
    static string FirstLine(string s) => s.Split('\n')[0].Trim();
}
