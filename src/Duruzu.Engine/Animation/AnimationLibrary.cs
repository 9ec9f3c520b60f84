using Duruzu.Engine.Assets;

namespace Duruzu.Engine.Animation;

/// <summary>
/// The part animations of assets/animations/, by name: "curtain" is the file animations/curtain.json, "bigtank/iruka"
/// animations/bigtank/iruka.json. Each file is read once; a missing or faulty file is logged and recorded as missing.
/// </summary>
public sealed class AnimationLibrary(World world)
{
    readonly Dictionary<string, AnimationFile?> files = new(StringComparer.Ordinal);
    readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);

    public AnimationFile? File(string name)
    {
        if (files.TryGetValue(name, out var f)) return f;
        f = null;
        var text = world.Platform.Assets.ReadText($"animations/{name}.json");
        if (text is null)
        {
            world.RecordMissing($"animations/{name}.json");
        }
        else
        {
            try
            {
                f = AnimationReader.Read(name, text);
            }
            catch (FormatException e)
            {
                world.Log.Error($"animation {e.Message}");
                world.RecordMissing($"animations/{name}.json");
            }
        }
        files[name] = f;
        return f;
    }

    /// <summary>
    /// The template that makes a player of this file: a node named after the file's last path segment, with a
    /// <see cref="Drawing.SortingGroup"/> and an <see cref="AnimationPlayer"/> resting on frame 0 of its first animation.
    /// Null when the file is missing or faulty.
    /// </summary>
    public Template? Template(string name)
    {
        if (templates.TryGetValue(name, out var t)) return t;
        if (File(name) is not { } file) return null;
        t = new Template(name[(name.LastIndexOf('/') + 1)..], node => AnimationPlayer.Build(node, file));
        templates[name] = t;
        return t;
    }

    /// <summary>Makes a player of this file under a parent; null when the file is missing or faulty.</summary>
    public AnimationPlayer? Instantiate(string name, Node parent) =>
        Template(name) is { } t ? world.Instantiate(t, parent).Get<AnimationPlayer>() : null;
}
