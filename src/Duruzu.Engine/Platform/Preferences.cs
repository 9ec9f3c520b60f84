/*
 * Stores preferences as text under case-sensitive keys and converts them on each typed read.
 * Setters change only the dictionary; the file-backed class loads it once on construction and
 * writes all of it back on Save, so unsaved changes end with the process.
 */
using System.Globalization;
using System.Text.Json;

namespace Duruzu.Engine.Platform;

/// <summary>Preferences held in memory; <see cref="FilePreferences"/> adds a file.</summary>
public class MemoryPreferences : IPreferences
{
    protected readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// A missing key and text that is no whole number both give the fallback: after SetFloat of 1.5
    /// the stored text is "1.5", which does not parse here.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : fallback;

    public void SetInt(string key, int value) => values[key] = value.ToString(CultureInfo.InvariantCulture);

    public float GetFloat(string key, float fallback = 0) =>
        values.TryGetValue(key, out var v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : fallback;

    public void SetFloat(string key, float value) => values[key] = value.ToString("R", CultureInfo.InvariantCulture);

    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) ? v : fallback;

    public void SetString(string key, string value) => values[key] = value;

    public void DeleteKey(string key) => values.Remove(key);

    public virtual void Save() { }
}

/// <summary>Preferences in a JSON file, written to a temporary file and renamed over the old one.</summary>
public sealed class FilePreferences : MemoryPreferences
{
    readonly string path;

    public FilePreferences(string path)
    {
        this.path = path;
        if (!File.Exists(path)) return;
        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path));
            // Entries are copied into the existing dictionary, which keeps its ordinal key
            // comparison. A file holding only a JSON null adds nothing.
            if (read is not null) foreach (var (k, v) in read) values[k] = v;
        }
        catch (JsonException)
        {
            // A damaged preferences file reads as empty; it is replaced at the next save.
        }
    }

    public override void Save()
    {
        // The temporary file sits beside the target and is moved only once the write has finished,
        // so a failed write leaves the old file in place.
        var tmp = path + ".tmp";
        File.WriteAllText(tmp, JsonSerializer.Serialize(values, new JsonSerializerOptions { WriteIndented = true }));
        File.Move(tmp, path, overwrite: true);
    }
}
