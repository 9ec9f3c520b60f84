/*
 * Drives the asset loader's operations from routines, polling once a step, and turns their state
 * into callbacks and window updates. The size check, the confirmation window and the download are
 * separate calls that the caller chains; none of them starts the next. A download keeps its
 * callbacks and overlay choice in fields shared with the progress methods. The window and the
 * overlay are kept for reuse and made again once their node has been destroyed.
 */
using System.Globalization;
using Duruzu.Engine;
using Duruzu.Game.State;

namespace Duruzu.Game.Services;

/// <summary>
/// Measures a label's download, asks the player in <see cref="DownloadConfirmPop"/>, downloads it with an optional
/// progress overlay, and reports start, progress, completion and failure. Nothing in play starts a download.
/// </summary>
public sealed class InitialAssetsDownloader : Singleton<InitialAssetsDownloader>
{
    public const string LOG_TAG = "[InitialAssetsDownloader]: ";

    DownloadConfirmPop? _confirmPop;
    DownloadProgress? _downloadProgress;
    bool _useDefaultProgressPop;
    Action? _downloadStartDelegate;
    Action? _downloadCompletionDelegate;
    Action<string>? _downloadErrorDelegate;
    Action<float, int>? _downloadProgressDelegate;

    public DownloadConfirmPop? ConfirmPop => _confirmPop;
    public DownloadProgress? ProgressOverlay => _downloadProgress;

    protected override void onCreated() => KeepAsInstance();

    public void DownloadSizeCheck(Action<long, string> sizeCallback, string label) => StartRoutine(SizeStep(sizeCallback, label));

    IEnumerator<object?> SizeStep(Action<long, string> callback, string label)
    {
        var op = AssetLoader.Current.GetDownloadSize(label);
        // The step is given up only while the operation is unfinished, so the callback runs in the
        // same step as the Poll that completes it.
        while (!op.IsDone)
        {
            op.Poll();
            if (!op.IsDone) yield return null;
        }
        // A size that could not be learnt is not reported as 0.
        if (op.Error is { } e) World.Log.Warn(LOG_TAG + "DownloadSizeCheck() @ " + e);
        else callback(op.Size, MakeFormattedDownloadSize(op.Size));
    }

    /// <summary>
    /// Counts 1048576 bytes to the MB and shows one decimal, so 1572864 bytes gives "1.5 MB". The
    /// fixed culture keeps the separators the same on every device.
    /// </summary>
    public static string MakeFormattedDownloadSize(long bytes) =>
        string.Format(CultureInfo.GetCultureInfo("en-US"), "{0:N1} MB", bytes / 1048576.0);

    public void ShowConfirmPop(long size, Action? ok, Action? cancel, string? message = null)
    {
        // Windows and overlays live in the scene's layers: one left in a scene that has gone is made anew.
        if (_confirmPop is null || _confirmPop.IsDestroyed)
        {
            var node = ServiceTemplates.Make(World, ServiceTemplates.DownloadConfirmPop, ServiceScene.Current.PopLayer());
            node.LocalPosition = System.Numerics.Vector3.Zero;
            _confirmPop = node.Require<DownloadConfirmPop>();
        }
        // The size appears only in the default text; a caller that passes its own message must put
        // the size in it.
        _confirmPop.Set(message ?? "追加データのダウンロードが必要です。\nダウンロードしますか？\n【 " + MakeFormattedDownloadSize(size) + " 】", ok, cancel);
        _confirmPop.ShowWindow();
    }

    public void CloseConfirmPop()
    {
        // The window may already have gone with its scene, so it is closed only if it still
        // exists. The reference is dropped either way, and the next ShowConfirmPop makes a new
        // window.
        if (_confirmPop is { IsDestroyed: false } pop) pop.CloseWindow();
        _confirmPop = null;
    }

    public void Download(Action? completion, Action<string>? error, Action? start, Action<float, int>? progress, bool showOverlay, string label)
    {
        // The routine reads these fields when it fires a callback, not when it starts, so they
        // must stay unchanged until the download has ended.
        _downloadCompletionDelegate = completion;
        _downloadErrorDelegate = error;
        _downloadStartDelegate = start;
        _downloadProgressDelegate = progress;
        _useDefaultProgressPop = showOverlay;
        StartRoutine(DownloadStep(label));
    }

    IEnumerator<object?> DownloadStep(string label)
    {
        var op = AssetLoader.Current.DownloadDependencies(label);
        float last = 0;
        // The overlay is shown before the first report, because Report updates it only while it is
        // shown.
        if (_useDefaultProgressPop) ShowProgress();
        _downloadStartDelegate?.Invoke();
        Report(0);
        while (true)
        {
            op.Poll();
            if (op.IsDone) break;
            float p = op.PercentComplete;
            // Progress is passed on only once it is more than a tenth above the last reported
            // value: after 0.50 the next report needs more than 0.55. From 0, the first progress
            // above zero is reported.
            if (p > last * 1.1f)
            {
                last = p;
                Report(p);
            }
            yield return null;
        }
        if (op.Error is { } e)
        {
            // The overlay is closed before the error callback, so whatever the callback opens does
            // not compete with it. The completion path below keeps the same order.
            if (_useDefaultProgressPop && _downloadProgress is { IsDestroyed: false } failedOverlay) failedOverlay.Close();
            _downloadErrorDelegate?.Invoke(e);
            yield break;
        }
        op.Release();
        // The loop breaks before reporting the final state and may have skipped small steps, so
        // the full value is reported here.
        Report(1);
        if (_useDefaultProgressPop && _downloadProgress is { IsDestroyed: false } shown) shown.Close();
        _downloadCompletionDelegate?.Invoke();
    }

    void Report(float p)
    {
        if (_useDefaultProgressPop && _downloadProgress is { IsDestroyed: false, IsShown: true } overlay) overlay.UpdateProgress(p, -1, 0);
        // The cast truncates, so 0.559 is reported as 55 percent.
        _downloadProgressDelegate?.Invoke(p, (int)(p * 100));
    }

    void ShowProgress()
    {
        // Without a current scene there is no overlay and the download runs on without one; an
        // overlay already on show is left as it is.
        if (!ServiceScene.Current.HasCurrentScene() || _downloadProgress is { IsDestroyed: false, IsShown: true }) return;
        if (_downloadProgress is null || _downloadProgress.IsDestroyed)
        {
            var node = ServiceTemplates.Make(World, ServiceTemplates.DownloadProgress, ServiceScene.Current.AdLayer());
            node.LocalPosition = System.Numerics.Vector3.Zero;
            _downloadProgress = node.Require<DownloadProgress>();
        }
        _downloadProgress.ShowOpaque();
    }

    public void UpdateProgress(int total, int completed)
    {
        // A total of zero or less shows 0 instead of dividing by it; 3 of 12 shows 0.25.
        if (_useDefaultProgressPop && _downloadProgress is { IsDestroyed: false, IsShown: true } overlay)
            overlay.UpdateProgress(total <= 0 ? 0 : completed / (float)total, total, completed);
    }
}
