using System.Text.RegularExpressions;
using Duruzu.Engine.Animation;
using Duruzu.Game.BigTank.Creatures;

namespace Duruzu.Tools.Check;

/// <summary>
/// Fails when code names a part-animation file that assets/animations lacks, or plays an animation its file doesn't
/// hold. Files are named by literals "FOLDER/NAME" of the animations' folders; a literal animation is the one played
/// or selected straight after the player is made ("Instantiate(FILE, …)?.Play(NAME)"); a part hidden or recast by
/// name must be a part of some animation file. What the big-tank creatures
/// compose ("bigtank/" + their name) is read from every creature itself. The cells those files show are proved by
/// <see cref="AnimationsCheck"/>.
/// </summary>
public sealed partial class AnimationNamesCheck : ICheck
{
    public string Name => "animation-names";

    [GeneratedRegex("""^([^/\s]+)/([^/\s]+)$""")]
    private static partial Regex FileName();

    [GeneratedRegex("""Instantiate\(\s*"([^"]+)"[^;]*?\)\s*\??\.\s*(?:Play|Select)\(\s*"([^"]+)"\s*[,)]""")]
    private static partial Regex PlayedAtOnce();

    // The player's calls that take one of its parts by name, first.
    [GeneratedRegex(@"\.\s*(?:HidePart|SetPartCell|FindPart|SwitchInstance)\(")]
    private static partial Regex PartCall();

    // The show's small-fish handler recasts this part on user data that none of our animations sends, and nothing
    // registers the handler: the part is never looked for.
    static readonly string[] PartsOfNoAnimation = ["show_fish1_mini"];

    static readonly NameSinks.Taker[] Instantiates = [new("Instantiate", 0, "file", "", "Animations")];

    public void Run(CheckContext context, List<string> problems)
    {
        var folder = Path.Combine(context.AssetsRoot, "animations");
        var repository = Path.GetDirectoryName(Path.GetFullPath(context.AssetsRoot))!;
        var folders = Directory.Exists(folder)
            ? Directory.EnumerateDirectories(folder).Select(Path.GetFileName).ToHashSet(StringComparer.Ordinal)
            : [];
        var files = new Dictionary<string, AnimationFile?>(StringComparer.Ordinal);
        AnimationFile? Read(string name)
        {
            if (files.TryGetValue(name, out var f)) return f;
            var path = Path.Combine(folder, name + ".json");
            try { f = File.Exists(path) ? AnimationReader.Read(name, File.ReadAllText(path)) : null; }
            catch (FormatException) { f = null; } // the animations check reports the fault itself
            return files[name] = f;
        }
        void Expect(string where, string file, string? animation)
        {
            if (Read(file) is not { } f) problems.Add($"{where}: names animation file {file}, which is missing");
            else if (animation is not null && f.Clip(animation) is null) problems.Add($"{where}: plays {animation}, which {file} lacks");
        }

        // A part named in code is known only by the variable its player is in, so it must be a part of some file.
        var parts = Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories)
                .Select(p => Read(Path.GetRelativePath(folder, p).Replace('\\', '/')[..^".json".Length]))
                .SelectMany(f => f?.Parts.Select(p => p.Name) ?? []).Concat(PartsOfNoAnimation).ToHashSet(StringComparer.Ordinal)
            : [];

        foreach (var path in SourceLiterals.Files(Path.Combine(repository, "src")))
        {
            var rel = Path.GetRelativePath(repository, path);
            var code = File.ReadAllText(path);
            foreach (var literal in SourceLiterals.Read(code))
                if (!literal.Interpolated && FileName().Match(literal.Value) is { Success: true } m && folders.Contains(m.Groups[1].Value))
                    Expect($"{rel}:{literal.Line}", literal.Value, null);
            foreach (Match m in PlayedAtOnce().Matches(code))
                Expect($"{rel}:{CallScanner.LineOf(code, m.Index)}", m.Groups[1].Value, m.Groups[2].Value);
            foreach (Match m in PartCall().Matches(code))
            {
                var args = CallScanner.Arguments(code, m.Index + m.Length - 1);
                if (args.Count == 0) continue;
                foreach (var (part, prefix) in CallScanner.Names(args[0].Value))
                    if (prefix ? !parts.Any(p => p.StartsWith(part, StringComparison.Ordinal)) : !parts.Contains(part))
                        problems.Add($"{rel}:{CallScanner.LineOf(code, m.Index)}: names part {part}{(prefix ? "…" : "")}, which no animation has");
            }
        }

        // What the code hands the animations' Instantiate, followed back to its literals; each must be a file.
        var source = CodeBase.Of(Path.Combine(repository, "src"));
        var known = files.Where(f => f.Value is not null).Select(f => f.Key).ToList();
        foreach (var use in new NameSinks(source, Instantiates, null, null, null).Uses().DistinctBy(u => (u.File.Path, u.Line, u.Name)))
        {
            var where = $"{Path.GetRelativePath(repository, use.File.Path)}:{use.Line}";
            if (!use.Name.Open) Expect(where, use.Name.Text, null);
            else if (!known.Any(k => k.StartsWith(use.Name.Text, StringComparison.Ordinal)))
                problems.Add($"{where}: composes an animation file name from \"{use.Name.Text}\", which no file begins with");
        }

        foreach (var (creature, template) in CreatureAnimations())
            Expect(creature, template.File, template.Animation);
    }

    /// <summary>Every animation of every big-tank creature the game can make, asked of the creature itself.</summary>
    static IEnumerable<(string Creature, AnimeTemplate Template)> CreatureAnimations() =>
        typeof(AnimatedBFish).Assembly.GetTypes()
            .Where(t => typeof(AnimatedBFish).IsAssignableFrom(t) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .SelectMany(t => ((AnimatedBFish)Activator.CreateInstance(t)!).AnimePrefabs.Select(a => ($"creature {t.Name}", a)));
}
