/*
 * Builds the JSON tree of an animation file from the inside out: Keys and Hold make key lists,
 * Part and Clip the entries, and File joins them. Write then turns the tree into text with its own
 * recursive layout, leaving single values and short lists to the JSON library. A JSON node can
 * have only one parent, so an object given to Clip or File must not already belong to another
 * tree.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Duruzu.Tools.Art;

/// <summary>
/// Small builders for part-animation files (docs/animations.md) and a writer that keeps them readable: objects one
/// member a line, each list of keys on one line.
/// </summary>
static class AnimationJson
{
    /// <summary>A key list: each entry is (frame, value) or (frame, value, curve).</summary>
    public static JsonArray Keys(params object[][] keys) => [.. keys.Select(k => (JsonNode)new JsonArray([.. k.Select(Value)]))];

    /// <summary>One key holding a value for the whole animation.</summary>
    public static JsonArray Hold(object value) => Keys([0, value]);

    /// <summary>
    /// Members left null are not written at all, rather than written as null.
    /// </summary>
    public static JsonObject Part(string name, string? cell = null, string? parent = null, string? instance = null, string? animation = null, int? order = null)
    {
        var o = new JsonObject { ["name"] = name };
        if (parent is not null) o["parent"] = parent;
        if (cell is not null) o["cell"] = cell;
        if (instance is not null) o["instance"] = instance;
        if (animation is not null) o["animation"] = animation;
        if (order is not null) o["order"] = order;
        return o;
    }

    /// <summary>
    /// The rate is fixed at 30 frames a second, so 60 frames last 2 s.
    /// </summary>
    public static JsonObject Clip(string name, int frames, int loops, JsonObject parts) =>
        new() { ["name"] = name, ["fps"] = 30, ["frames"] = frames, ["loops"] = loops, ["parts"] = parts };

    public static JsonObject File(IEnumerable<JsonObject> parts, IEnumerable<JsonObject> clips, IEnumerable<string>? cellMaps = null)
    {
        var o = new JsonObject();
        if (cellMaps is not null) o["cellMaps"] = new JsonArray([.. cellMaps.Select(m => (JsonNode)JsonValue.Create(m))]);
        o["parts"] = new JsonArray([.. parts]);
        o["animations"] = new JsonArray([.. clips]);
        return o;
    }

    /// <summary>
    /// Numbers are rounded to three decimals. A float is widened first, so 0.1f, which becomes
    /// 0.10000000149 as a double, is written as 0.1. Types other than these five, such as long,
    /// throw.
    /// </summary>
    static JsonNode? Value(object v) => v switch
    {
        string s => JsonValue.Create(s),
        bool b => JsonValue.Create(b),
        int i => JsonValue.Create(i),
        float f => JsonValue.Create(Math.Round((double)f, 3)),
        double d => JsonValue.Create(Math.Round(d, 3)),
        _ => throw new ArgumentException($"no key value: {v}"),
    };

    /// <summary>The file's text: a comment line saying what it shows, then the data.</summary>
    public static string Write(string comment, JsonObject file)
    {
        var sb = new StringBuilder("// ").Append(comment).Append('\n');
        Write(sb, file, 0);
        return sb.Append('\n').ToString();
    }

    static void Write(StringBuilder sb, JsonNode? node, int depth)
    {
        // The padding is that of the members inside this node; the closing bracket drops two
        // spaces to line up with the node itself. At depth 0 members get two spaces and the
        // bracket none.
        string pad = new(' ', 2 * depth + 2);
        switch (node)
        {
            case JsonObject o:
                sb.Append("{\n");
                int i = 0;
                foreach (var (k, v) in o)
                {
                    sb.Append(pad).Append('"').Append(k).Append("\": ");
                    Write(sb, v, depth + 1);
                    sb.Append(++i < o.Count ? ",\n" : "\n");
                }
                sb.Append(pad[2..]).Append('}');
                break;
            // Takes lists of plain values, or of lists of plain values, such as [[0,1],[15,0.5]],
            // and also empty ones. An array holding an object, a null or deeper nesting falls to
            // the next case, with one element a line.
            case JsonArray a when a.All(e => e is JsonValue || e is JsonArray inner && inner.All(x => x is JsonValue)):
                sb.Append(a.ToJsonString(Options));
                break;
            case JsonArray a:
                sb.Append("[\n");
                for (int j = 0; j < a.Count; j++)
                {
                    sb.Append(pad);
                    Write(sb, a[j], depth + 1);
                    sb.Append(j + 1 < a.Count ? ",\n" : "\n");
                }
                sb.Append(pad[2..]).Append(']');
                break;
            default:
                sb.Append(node?.ToJsonString(Options) ?? "null");
                break;
        }
    }

    static readonly System.Text.Json.JsonSerializerOptions Options = new()
    {
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// At most three decimals and no trailing zeros, with a point in every culture: 2 gives 2 and
    /// 0.12345 gives 0.123.
    /// </summary>
    public static string Num(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
