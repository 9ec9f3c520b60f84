/*
 * Works in two passes: the first reads every animation file into a table by name, the second
 * checks each file against that table and the sprites. The table must be complete before any
 * check, because a file may instance one that sorts after it. Faults go as text into one shared
 * list and the run carries on. A file that can't be read stays in the table as null, so a part
 * that instances it is reported as well.
 */
using Duruzu.Engine.Assets;

namespace Duruzu.Engine.Animation;

/// <summary>Proves what animation files name: their cells, cell maps, instanced files and instanced animations.</summary>
public static class AnimationProof
{
    /// <summary>Every animation file below assets/animations/, by name, with a problem line for each fault found.</summary>
    public static List<string> CheckAll(FileAssetSource assets)
    {
        var problems = new List<string>();
        var folder = Path.Combine(assets.Root, "animations");
        if (!Directory.Exists(folder)) return problems;
        var files = new Dictionary<string, AnimationFile?>(StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // The name keeps subfolders and drops the extension, so ui\door.json becomes ui/door.
            // Instance names in parts must match it exactly, case included.
            var name = Path.GetRelativePath(folder, path).Replace('\\', '/')[..^".json".Length];
            try { files[name] = AnimationReader.Read(name, File.ReadAllText(path)); }
            catch (FormatException e) { problems.Add(e.Message); files[name] = null; }
        }
        foreach (var file in files.Values)
            if (file is not null) Check(file, assets, n => files.GetValueOrDefault(n), problems);
        return problems;
    }

    /// <summary>
    /// Only appends to problems. The lookup in other must answer null for a name it can't resolve;
    /// that null is what gets reported.
    /// </summary>
    public static void Check(AnimationFile file, IAssetSource assets, Func<string, AnimationFile?> other, List<string> problems)
    {
        void Sprite(string? name, string where)
        {
            // An empty name shows nothing and is no fault; the reader stores a null cell key as
            // empty text.
            if (!string.IsNullOrEmpty(name) && assets.FindSprite(name) is null) problems.Add($"{file.Name}: {where} shows {name}, which is no sprite");
        }

        foreach (var map in file.CellMaps)
            if (!assets.Sprites.Any(s => s.Name.StartsWith(map + "/", StringComparison.Ordinal)))
                problems.Add($"{file.Name}: cell map {map} is no drawing with cells");
        foreach (var p in file.Parts)
        {
            Sprite(p.Cell, $"part {p.Name}");
            if (p.Instance is null) continue;
            if (other(p.Instance) is not { } inst) problems.Add($"{file.Name}: part {p.Name} instances {p.Instance}, which is no animation file");
            else if (p.InstanceClip is { } c && inst.Clip(c) is null) problems.Add($"{file.Name}: part {p.Name} plays {c}, which {p.Instance} lacks");
        }
        foreach (var clip in file.Clips)
            for (int i = 0; i < clip.Tracks.Count; i++)
                if (clip.Tracks[i]?.Cell is { } keys)
                    foreach (var k in keys) Sprite(k.Value, $"animation {clip.Name}, part {file.Parts[i].Name}, frame {k.Frame}");
    }
}
