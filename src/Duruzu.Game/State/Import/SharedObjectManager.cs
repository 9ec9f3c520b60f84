using System.Collections;

namespace Duruzu.Game.State;

/// <summary>
/// Reads the older build's store files into hash tables by file name (without "_prim"). Only the Android build
/// reads them; elsewhere it is ready at once with nothing read. Nothing in the game asks for it.
/// </summary>
public sealed class SharedObjectManager : Singleton<SharedObjectManager>
{
    public Hashtable sharedObjects = [];
    public bool isReady;

    protected override void onCreated()
    {
        if (!KeepAsInstance(destroyComponentOnly: true)) return;
        if (OperatingSystem.IsAndroid()) ReadFolder(OlderSaveImport.getDirectoryInfoByPlatform(World.Platform.DataFolder));
        isReady = true;
    }

    /// <summary>Reads every file of the folder except databases and ".sol" files; a failure ends the reading, logged.</summary>
    internal void ReadFolder(string folder)
    {
        try
        {
            var files = Directory.GetFiles(folder);
            Array.Sort(files, StringComparer.Ordinal);
            foreach (var path in files)
            {
                var name = Path.GetFileName(path);
                if (name.Contains(".db", StringComparison.Ordinal) || name.Contains(".sol", StringComparison.Ordinal)) continue;
                if (Amf3Reader.Read(File.ReadAllBytes(path)) is AmfObject obj)
                    sharedObjects[name.Replace("_prim", "", StringComparison.Ordinal)] = checkHashTable(obj.Members, 0);
            }
        }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
        {
            World.Log.Error(e.Message);
        }
    }

    /// <summary>None values are left out, arrays become tables keyed by the element index, nested values are converted.</summary>
    static Hashtable checkHashTable(IEnumerable<KeyValuePair<string, object?>> entries, int depth)
    {
        if (depth > Amf3Reader.MaxDepth) throw new FormatException("an older save object refers to itself or is nested too deeply");
        var table = new Hashtable();
        foreach (var (key, value) in entries)
            if (Convert(value, depth) is { } v) table[key] = v;
        return table;
    }

    static object? Convert(object? value, int depth) => value switch
    {
        null => null,
        AmfObject o => checkHashTable(o.Members, depth + 1),
        AmfTable t => checkHashTable(t.Entries, depth + 1),
        object?[] array => ArrayTable(array, depth + 1),
        _ => value,
    };

    static Hashtable ArrayTable(object?[] array, int depth)
    {
        if (depth > Amf3Reader.MaxDepth) throw new FormatException("an older save object refers to itself or is nested too deeply");
        var table = new Hashtable();
        for (int i = 0; i < array.Length; i++)
            if (Convert(array[i], depth) is { } v) table[i] = v;
        return table;
    }

    /// <summary>Logs a table's entries between a header and a closing line.</summary>
    public void debugTable(Hashtable table, string name)
    {
        World.Log.Info("------- VIEW " + name + "---------");
        foreach (DictionaryEntry e in table) World.Log.Info(e.Key + " : " + e.Value);
        World.Log.Info("------VIEW END----------");
    }
}
