using System.Globalization;
using System.Text.RegularExpressions;
using Duruzu.Engine;
using Duruzu.Engine.Web;
using Duruzu.Game.Shell;

namespace Duruzu.Game.Services;

/// <summary>A step-polled operation of the asset loader.</summary>
public interface IAssetOperation
{
    bool IsDone { get; }

    /// <summary>0 to 1.</summary>
    float PercentComplete { get; }

    /// <summary>Null on success.</summary>
    string? Error { get; }

    /// <summary>Moves the operation on; called once a step by whoever waits for it.</summary>
    void Poll();
}

/// <summary>
/// Downloadable assets: a label names a catalogue of files under the remote assets address, one "name size" line
/// each. Files are data only: they are written as bytes inside the cache folder under bare names, and read back as
/// bytes or text; nothing downloaded is ever run or loaded as code.
/// </summary>
public sealed partial class AssetLoader(World world, string remoteBase, string cacheFolder)
{
    public string CacheFolder { get; } = cacheFolder;

    [GeneratedRegex("^[A-Za-z0-9][A-Za-z0-9._-]{0,127}$")]
    private static partial Regex BareName();

    public static AssetLoader Current
    {
        get
        {
            var w = World.Current;
            var holder = w.Statics<Holder>();
            // The remote assets address, with a loopback delivery host reached over plain http.
            var remote = ServiceHosts.Secure(MainEngine.Settings.ContentDeliveryHost) + "/assets/" + MainEngine.AppPrefix;
            return holder.loader ??= new AssetLoader(w, remote, Path.Combine(w.Platform.DataFolder, "AssetCache"));
        }
    }

    sealed class Holder
    {
        public AssetLoader? loader;
    }

    /// <summary>A name that stays inside the cache folder: letters, digits, ".", "_" and "-", starting with a letter or digit.</summary>
    public static bool IsBareName(string name) => BareName().IsMatch(name) && !name.Contains("..", StringComparison.Ordinal);

    public string? CachedPath(string name)
    {
        if (!IsBareName(name)) return null;
        var path = Path.GetFullPath(Path.Combine(CacheFolder, name));
        var root = Path.GetFullPath(CacheFolder) + Path.DirectorySeparatorChar;
        return path.StartsWith(root, StringComparison.Ordinal) ? path : null;
    }

    public bool IsCached(string name) => CachedPath(name) is { } p && File.Exists(p);

    /// <summary>Bytes still to download for a label; the result is in <see cref="SizeOperation.Size"/>.</summary>
    public SizeOperation GetDownloadSize(string label) => new(this, Catalogue(label));

    public DownloadOperation DownloadDependencies(string label) => new(this, label, Catalogue(label));

    /// <summary>The names a downloaded label holds (kept beside its files as label + ".catalog"), or null.</summary>
    public IReadOnlyList<string>? LabelNames(string label)
    {
        var path = CachedPath(label + ".catalog");
        return path is not null && File.Exists(path) ? File.ReadAllLines(path).Where(l => l.Length > 0).ToList() : null;
    }

    /// <summary>A cached asset's bytes, or null.</summary>
    public byte[]? LoadBytes(string name) => IsCached(name) ? File.ReadAllBytes(CachedPath(name)!) : null;

    CatalogueRequest Catalogue(string label) => new(world, IsBareName(label) ? remoteBase + "/" + label + ".txt" : null);

    internal IWebRequestHandle Fetch(string name) => world.Web.Send(new WebRequest("GET", remoteBase + "/" + name) { TimeoutSeconds = 60 });

    internal sealed class CatalogueRequest(World world, string? url)
    {
        readonly IWebRequestHandle? handle = url is null ? null : world.Web.Send(new WebRequest("GET", url) { TimeoutSeconds = 20 });
        public bool IsDone => handle is null || handle.IsDone;
        public List<(string Name, long Size)>? Entries { get; private set; }
        public string? Error { get; private set; }

        public void Poll()
        {
            if (Entries is not null || Error is not null || !IsDone) return;
            if (handle is null) { Error = "invalid label"; return; }
            if (handle.Result != WebResult.Success) { Error = handle.Error ?? handle.Result.ToString(); return; }
            var list = new List<(string, long)>();
            foreach (var line in handle.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                var parts = line.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length != 2 || !IsBareName(parts[0]) || !long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out long size))
                {
                    Error = "bad catalogue line: " + line;
                    return;
                }
                list.Add((parts[0], size));
            }
            Entries = list;
        }
    }

    public sealed class SizeOperation : IAssetOperation
    {
        readonly AssetLoader loader;
        readonly CatalogueRequest catalogue;

        internal SizeOperation(AssetLoader loader, CatalogueRequest catalogue) => (this.loader, this.catalogue) = (loader, catalogue);

        public bool IsDone { get; private set; }
        public float PercentComplete => IsDone ? 1 : 0;
        public string? Error { get; private set; }
        public long Size { get; private set; }

        public void Poll()
        {
            if (IsDone) return;
            catalogue.Poll();
            if (catalogue.Error is { } e) { Error = e; IsDone = true; return; }
            if (catalogue.Entries is not { } entries) return;
            Size = entries.Where(x => !loader.IsCached(x.Name)).Sum(x => x.Size);
            IsDone = true;
        }
    }
}
