using System.Diagnostics;

namespace Duruzu.Desktop.Rendering;

/// <summary>
/// What a frame spends rasterising pictures and texts. A piece drawn for the first time while faint (a window fading
/// in) waits for a later frame once this frame has spent its share: a window's opening spreads its pictures and texts
/// over the first frames of its fade, where a piece left out for a frame at that opacity does not show. Pieces at
/// full opacity never wait, and after <see cref="MaxWaitingFrames"/> frames in a row that left pieces out, a frame
/// draws them all (a screen that rasterises its share every frame does not keep a faint piece away).
/// </summary>
internal struct RasterBudget
{
    /// <summary>Milliseconds of rasterising a frame may spend before faint first draws wait.</summary>
    public const double ShareMs = 6;

    /// <summary>Below this opacity a piece counts as faint.</summary>
    public const float FaintAlpha = 0.5f;

    public const int MaxWaitingFrames = 8;

    long spent;
    bool leftOut, capturing;
    int waitingFrames;

    public void BeginFrame()
    {
        waitingFrames = leftOut ? waitingFrames + 1 : 0;
        leftOut = false;
        capturing = false;
        spent = 0;
    }

    /// <summary>
    /// A capture is one picture with no later frame to catch up in (a shared screenshot, a gallery page): it leaves
    /// nothing out, and does not count towards the window's frames.
    /// </summary>
    public void BeginCapture() => capturing = true;

    /// <summary>Whether this draw is a capture, which waits for every picture rather than leave one for later.</summary>
    public readonly bool Capturing => capturing;

    /// <summary>Whether a first draw at this opacity waits for a later frame (and counts it as left out if so).</summary>
    public bool Postpones(float alpha)
    {
        if (capturing || alpha >= FaintAlpha || waitingFrames >= MaxWaitingFrames || Stopwatch.GetElapsedTime(0, spent).TotalMilliseconds <= ShareMs)
            return false;
        leftOut = true;
        return true;
    }

    /// <summary>Counts the time since a timestamp as spent rasterising.</summary>
    public void Since(long timestamp) => spent += Stopwatch.GetTimestamp() - timestamp;
}
