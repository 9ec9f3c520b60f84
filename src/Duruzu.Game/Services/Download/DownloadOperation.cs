/*
 * Runs a label's download as a state machine that moves only when Poll is called: it waits for the
 * catalogue, queues the files not yet cached, then fetches and writes them one by one. The label's
 * .catalog file is written once the queue is empty, just before the run ends in success. An error
 * ends the run but leaves the files already written, which a later run skips as cached.
 */
using Duruzu.Engine.Web;

namespace Duruzu.Game.Services;

/// <summary>Fetches the files of a label that the cache lacks, one at a time, into the cache folder.</summary>
public sealed class DownloadOperation : IAssetOperation
{
    readonly AssetLoader loader;
    readonly AssetLoader.CatalogueRequest catalogue;
    Queue<(string Name, long Size)>? missing;
    (string Name, long Size) current;
    IWebRequestHandle? handle;
    long total, done;

    readonly string label;

    internal DownloadOperation(AssetLoader loader, string label, AssetLoader.CatalogueRequest catalogue) =>
        (this.loader, this.label, this.catalogue) = (loader, label, catalogue);

    public bool IsDone { get; private set; }
    public string? Error { get; private set; }
    public bool IsReleased { get; private set; }

    /// <summary>
    /// Weighted by catalogue sizes: with total 400, done 100 and a 200-byte file half fetched, this
    /// is (100 + 0.5 * 200) / 400 = 0.5.
    /// </summary>
    public float PercentComplete => IsDone && Error is null ? 1
        : total <= 0 ? 0
        : Math.Clamp((done + (handle?.DownloadProgress ?? 0) * current.Size) / (float)total, 0, 1);

    public void Poll()
    {
        if (IsDone) return;
        if (missing is null)
        {
            catalogue.Poll();
            if (catalogue.Error is { } e) { Finish(e); return; }
            if (catalogue.Entries is not { } entries) return;
            missing = new Queue<(string, long)>(entries.Where(x => !loader.IsCached(x.Name)));
            total = missing.Sum(x => x.Size);
        }
        if (handle is null)
        {
            if (missing.Count == 0)
            {
                Write(label + ".catalog", System.Text.Encoding.UTF8.GetBytes(string.Join("\n", catalogue.Entries!.Select(x => x.Name))));
                Finish(null);
                return;
            }
            current = missing.Dequeue();
            handle = loader.Fetch(current.Name);
        }
        if (!handle.IsDone) return;
        if (handle.Result != WebResult.Success) { Finish(handle.Error ?? handle.Result.ToString()); return; }
        Write(current.Name, handle.Data);
        done += current.Size;
        // Clearing the handle makes the next Poll take the next file, or write the catalogue if
        // none is left.
        handle = null;
    }

    void Write(string name, byte[] data)
    {
        var path = loader.CachedPath(name) ?? throw new InvalidOperationException("not a bare asset name: " + name);
        Directory.CreateDirectory(loader.CacheFolder);
        // The bytes go to a temporary name first, so an interrupted write leaves no partial file
        // under the name that IsCached checks.
        var temp = path + ".part";
        File.WriteAllBytes(temp, data);
        File.Move(temp, path, overwrite: true);
    }

    void Finish(string? error)
    {
        Error = error;
        IsDone = true;
        handle?.Abort();
    }

    public void Release() => IsReleased = true;
}
