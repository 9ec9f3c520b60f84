/*
 * Builds and drives a progress overlay whose caption, percentage and bar are all set from one
 * fraction. Build makes the node tree under a root and attaches the component to that root, so
 * fades act on the child group while activation acts on the component's own node. Show resets the
 * figures and fades in, UpdateProgress refreshes them, and Close fades out before it deactivates
 * the node.
 */
using System.Globalization;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Services;

/// <summary>The download overlay: a caption with the count, the percentage and a bar. Fades in and out over 0.2 s.</summary>
public sealed class DownloadProgress : Component
{
    public Label info = null!;
    public Label percentage = null!;
    public Image progressBar = null!;
    Node _group = null!;
    OpacityGroup _canvasGroup = null!;
    Tween? _closingSeq;
    bool _isShown;

    public bool IsShown => _isShown;
    public float Opacity => _canvasGroup.Alpha;

    public static void Build(Node root)
    {
        var p = new DownloadProgress();
        p._group = Kit.Group("Group", 1600, 1600).With(
            Kit.Block(Palette.Dim, 1600, 1600, "Ground"),
            Kit.Sliced("plate_dark", 520, 240, "Backing").With(
                Kit.OutlinedText("", 28, 460, 44, name: "info").Out(out p.info).At(0, 60),
                Kit.Gauge(440, 34, "Bar").At(0, -4),
                Kit.OutlinedText("", 30, 200, 44, name: "percentage").Out(out p.percentage).At(0, -62)));
        p.progressBar = p._group.Find("Backing/Bar/Fill")!.Require<Image>();
        root.With(p._group);
        root.Add(p);
    }

    protected override void onStarted()
    {
        _canvasGroup = PopAnimation.Group(_group);
        // A Show that ran before the start has already set _isShown, and its fade must not be
        // reset to zero here.
        if (!_isShown) _canvasGroup.Alpha = 0;
    }

    protected override void onEnabled() => _closingSeq?.Kill();

    public void Show()
    {
        // Show may come before onStarted, so it fetches the opacity group itself.
        _canvasGroup ??= PopAnimation.Group(_group);
        // A closing fade still running would otherwise complete later and deactivate the overlay
        // just reopened.
        _closingSeq?.Kill();
        _isShown = true;
        Node.SetActive(true);
        UpdateProgress(0, 0, 0);
        _canvasGroup.FadeTo(1, 0.2f);
    }

    /// <summary>Shown at once at full opacity (the downloader's form).</summary>
    public void ShowOpaque()
    {
        Show();
        // Show has just begun a fade from the current opacity, which would overwrite the 1 set
        // below.
        World.Tweens.Kill(_canvasGroup);
        _canvasGroup.Alpha = 1;
    }

    public void Close()
    {
        _isShown = false;
        _closingSeq = _canvasGroup.FadeTo(0, 0.2f).OnComplete(() => Node.SetActive(false));
    }

    /// <summary>Total −1 shows no count. Halves round to the even neighbour (0.125 shows 12%).</summary>
    public void UpdateProgress(float p, int total, int completed)
    {
        info.Text = total == -1 ? "ダウンロード中..." : string.Format(CultureInfo.InvariantCulture, "ダウンロード中...({0}/{1})", completed, total);
        // The fraction runs from 0 to 1: 0.375 gives 37.5 and shows 38%.
        percentage.Text = Math.Round(p * 100.0, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";
        progressBar.FillAmount = p;
    }
}
