/*
 * Turns the JSON text of an animation into an AnimationFile, checking its structure on the way.
 * Parts are read before clips, because a clip's keys name parts and are stored under the part's
 * index. Each clip goes from ReadClip through ReadTracks to Keys, and the text saying where the
 * reader is grows at each level, ready to start a message. The first fault ends the read. Names of
 * sprites and other files are not looked up here; AnimationProof does that.
 */
using System.Numerics;
using System.Text.Json;
using Duruzu.Engine.Tweens;

namespace Duruzu.Engine.Animation;

/// <summary>Reads an animation file (docs/animations.md). Every fault is a <see cref="FormatException"/> naming where it is.</summary>
public static class AnimationReader
{
    public static AnimationFile Read(string name, string json)
    {
        try
        {
            // The filter below leaves FormatException alone, so a message that already says where
            // it arose isn't prefixed twice.
            return ReadDocument(name, json);
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or IndexOutOfRangeException)
        {
            // A value of the wrong kind where a number, text or list belongs.
            throw new FormatException($"{name}: {e.Message}", e);
        }
    }

    static AnimationFile ReadDocument(string name, string json)
    {
        JsonDocument doc;
        try
        {
            // Files may carry comments and trailing commas, which the parser refuses by default.
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new FormatException($"{name}: {e.Message}", e);
        }
        // Elements can't be read once the document is disposed, so the methods called here copy
        // what they need into plain lists, strings and numbers.
        using (doc)
        {
            var root = doc.RootElement;
            var parts = ReadParts(name, Get(root, "parts", name, JsonValueKind.Array));
            var clips = new List<ClipData>();
            foreach (var c in Get(root, "animations", name, JsonValueKind.Array).EnumerateArray())
                clips.Add(ReadClip(name, c, parts));
            // Get lets an empty list through, so this is what ensures a file that reads has at
            // least one clip.
            if (clips.Count == 0) throw new FormatException($"{name}: no animations");
            var maps = new List<string>();
            if (root.TryGetProperty("cellMaps", out var m))
                foreach (var e in m.EnumerateArray()) maps.Add(e.GetString() ?? "");
            return new AnimationFile { Name = name, Parts = parts, Clips = clips, CellMaps = maps };
        }
    }

    static List<PartData> ReadParts(string file, JsonElement array)
    {
        var parts = new List<PartData>();
        foreach (var p in array.EnumerateArray())
        {
            var partName = Str(p, "name", file) ?? throw new FormatException($"{file}: a part has no name");
            var where = $"{file}: part {partName}";
            // Parents and keys find a part by its name, so two parts with one name could not be
            // told apart.
            if (parts.Exists(x => x.Name == partName)) throw new FormatException($"{where}: the name is used twice");
            int parent = -1;
            if (Str(p, "parent", where) is { } parentName)
            {
                // Only the parts read so far are searched, so a parent's index is always lower
                // than its child's, and neither a loop nor a part that is its own parent can
                // arise. With body first and arm second, arm gets parent 0; -1 marks a part
                // without a parent.
                parent = parts.FindIndex(x => x.Name == parentName);
                if (parent < 0) throw new FormatException($"{where}: parent {parentName} is not a part listed before it");
            }
            // Null keeps a pivot left out distinct from one given as [0, 0].
            Vector2? pivot = null;
            if (p.TryGetProperty("pivot", out var pv))
            {
                if (pv.ValueKind != JsonValueKind.Array || pv.GetArrayLength() != 2) throw new FormatException($"{where}: pivot is not [x, y]");
                pivot = new Vector2(pv[0].GetSingle(), pv[1].GetSingle());
            }
            // The default order is taken before this part joins the list, so it equals the part's
            // own index: the third part gets 2.
            parts.Add(new PartData
            {
                Name = partName,
                Parent = parent,
                Cell = Str(p, "cell", where),
                Pivot = pivot,
                Order = p.TryGetProperty("order", out var o) ? o.GetInt32() : parts.Count,
                Instance = Str(p, "instance", where),
                InstanceClip = Str(p, "animation", where),
            });
        }
        return parts;
    }

    static ClipData ReadClip(string file, JsonElement c, List<PartData> parts)
    {
        var clipName = Str(c, "name", file) ?? throw new FormatException($"{file}: an animation has no name");
        var where = $"{file}: animation {clipName}";
        // A clip that gives none of these three values is one frame at 30 fps with loops 1.
        float fps = c.TryGetProperty("fps", out var f) ? f.GetSingle() : 30;
        int frames = c.TryGetProperty("frames", out var n) ? n.GetInt32() : 1;
        int loops = c.TryGetProperty("loops", out var l) ? l.GetInt32() : 1;
        if (fps <= 0 || frames < 1 || loops < 0) throw new FormatException($"{where}: fps, frames and loops must be positive (loops 0 is endless)");

        // One slot per part, in the order of parts; a slot stays null when the clip has no keys
        // for that part.
        var tracks = new PartTracks?[parts.Count];
        if (c.TryGetProperty("parts", out var keyed))
            foreach (var prop in keyed.EnumerateObject())
            {
                int index = parts.FindIndex(x => x.Name == prop.Name);
                if (index < 0) throw new FormatException($"{where}: keys for {prop.Name}, which is no part");
                tracks[index] = ReadTracks($"{where}, part {prop.Name}", prop.Value, frames);
            }

        var userData = new List<FrameText>();
        if (c.TryGetProperty("userData", out var ud))
            foreach (var u in ud.EnumerateArray())
            {
                int frame = u.TryGetProperty("frame", out var fr) ? fr.GetInt32() : throw new FormatException($"{where}: user data without a frame");
                // Frames count from 0, so a clip of 10 frames accepts 0 to 9.
                if (frame < 0 || frame >= frames) throw new FormatException($"{where}: user data on frame {frame}, outside 0 to {frames - 1}");
                userData.Add(new FrameText(frame, Str(u, "text", where) ?? "", Str(u, "part", where)));
            }
        // User data may stand in any order in the file, unlike keys, and is put in frame order
        // here. The sort isn't stable, so entries on the same frame may not keep their file order.
        userData.Sort((a, b) => a.Frame.CompareTo(b.Frame));
        return new ClipData { Name = clipName, Fps = fps, Frames = frames, Loops = loops, Tracks = tracks, UserData = userData };
    }

    static PartTracks ReadTracks(string where, JsonElement obj, int frames)
    {
        var t = new PartTracks();
        foreach (var prop in obj.EnumerateObject())
        {
            var at = $"{where}, {prop.Name}";
            switch (prop.Name)
            {
                case "x": t.X = Keys(at, prop.Value, frames, e => e.GetSingle()); break;
                case "y": t.Y = Keys(at, prop.Value, frames, e => e.GetSingle()); break;
                case "angle": t.Angle = Keys(at, prop.Value, frames, e => e.GetSingle()); break;
                case "scaleX": t.ScaleX = Keys(at, prop.Value, frames, e => e.GetSingle()); break;
                case "scaleY": t.ScaleY = Keys(at, prop.Value, frames, e => e.GetSingle()); break;
                case "opacity": t.Opacity = Keys(at, prop.Value, frames, e => e.GetSingle()); break;
                case "visible": t.Visible = Keys(at, prop.Value, frames, e => e.GetBoolean()); break;
                // A null cell becomes empty text, which AnimationProof passes over.
                case "cell": t.Cell = Keys(at, prop.Value, frames, e => e.GetString() ?? ""); break;
                // Names match by exact case, so scalex is refused here instead of being silently
                // ignored.
                default: throw new FormatException($"{at}: unknown property");
            }
        }
        return t;
    }

    /// <summary>Keys are [frame, value] or [frame, value, "step" | "linear" | an ease name], in rising frame order.</summary>
    static Key<T>[] Keys<T>(string where, JsonElement array, int frames, Func<JsonElement, T> value)
    {
        // An empty list is refused too, so a track that is present holds at least one key.
        if (array.ValueKind != JsonValueKind.Array || array.GetArrayLength() == 0) throw new FormatException($"{where}: no keys");
        var keys = new List<Key<T>>();
        foreach (var k in array.EnumerateArray())
        {
            if (k.ValueKind != JsonValueKind.Array || k.GetArrayLength() is < 2 or > 3) throw new FormatException($"{where}: a key is not [frame, value, curve?]");
            int frame = k[0].GetInt32();
            if (frame < 0 || frame >= frames) throw new FormatException($"{where}: key on frame {frame}, outside 0 to {frames - 1}");
            // Rising means strictly: frames 0, 5, 5 fail at the third key, so no two keys of a
            // track share a frame.
            if (keys.Count > 0 && frame <= keys[^1].Frame) throw new FormatException($"{where}: keys are not in rising frame order");
            T v;
            // Caught here and not left to Read, because only here are the track and frame known
            // for the message.
            try { v = value(k[1]); }
            catch (InvalidOperationException) { throw new FormatException($"{where}: key on frame {frame} has a value of the wrong kind"); }
            // A key without a third item passes null, which Curve takes as linear.
            var (interp, ease) = Curve(where, k.GetArrayLength() == 3 ? k[2].GetString() : null);
            keys.Add(new Key<T>(frame, v, interp, ease));
        }
        return keys.ToArray();
    }

    /// <summary>
    /// The words linear and step are settled before Easing sees the name, and both come back with
    /// Ease.Linear; other names must be ones Easing knows.
    /// </summary>
    static (Interpolation, Ease) Curve(string where, string? name)
    {
        if (name is null or "linear") return (Interpolation.Linear, Ease.Linear);
        if (name == "step") return (Interpolation.Step, Ease.Linear);
        if (Easing.TryParse(name, out var e)) return (Interpolation.Eased, e);
        throw new FormatException($"{where}: unknown curve {name}");
    }

    /// <summary>
    /// For members a file must have. The object test comes first because TryGetProperty throws on
    /// anything else; a missing member and one of the wrong kind give the same message.
    /// </summary>
    static JsonElement Get(JsonElement obj, string name, string where, JsonValueKind kind)
    {
        if (obj.ValueKind != JsonValueKind.Object || !obj.TryGetProperty(name, out var v) || v.ValueKind != kind)
            throw new FormatException($"{where}: no {name}");
        return v;
    }

    /// <summary>
    /// Null means the member is absent, and callers decide whether that is a fault. A JSON null is
    /// not text and is refused, so a part without a parent must leave the member out.
    /// </summary>
    static string? Str(JsonElement obj, string name, string where)
    {
        if (!obj.TryGetProperty(name, out var v)) return null;
        if (v.ValueKind != JsonValueKind.String) throw new FormatException($"{where}: {name} is not a text");
        return v.GetString();
    }
}
