using System.Globalization;
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.DevTools;

/// <summary>
/// The memory and frame-time overlay of the developer build: heap in use, its peak, the allocation rate
/// and how often the youngest generation is collected. Only <c>--dev</c> makes it; no game code refers to it.
/// </summary>
public sealed class Stats : Singleton<Stats>
{
    public bool show = true;
    public bool showInEditor;
    public bool showFPS;

    // Bytes, as the heap reports them; cut to 32 bits like the figures they stand beside.
    public int allocMem;
    public int peakAlloc;
    public int collectAlloc;
    public int allocRate;
    public int lastAllocMemory;

    // Seconds of real time since start-up.
    public float lastAllocSet = -9999;
    public int lastCollectNum;
    public float lastCollect;
    public float delta;
    public float lastDeltaTime;

    /// <summary>The heap figures; the real runtime's unless a test hands in its own.</summary>
    public Func<long> BytesInUse = () => GC.GetTotalMemory(false);
    public Func<int> CollectionCount = () => GC.CollectionCount(0);

    /// <summary>Reads the heap from the figures given from now on, and forgets what it measured before, as at start-up.</summary>
    public void MeasureFrom(Func<long> bytesInUse, Func<int> collectionCount)
    {
        BytesInUse = bytesInUse;
        CollectionCount = collectionCount;
        allocMem = peakAlloc = collectAlloc = allocRate = lastAllocMemory = lastCollectNum = 0;
        lastAllocSet = -9999;
        lastCollect = delta = lastDeltaTime = 0;
    }

    /// <summary>True when the game runs as the installed app rather than from the tools.</summary>
    public bool RunsAsApp = true;

    Label? label;
    Node? box;

    /// <summary>
    /// One unit of the overlay's own layout in the node's units. The node is drawn at twice its size, and the box is
    /// to measure 310 × 80 on the stage, as small as its five lines allow, so the screens' bars stay readable beside it.
    /// </summary>
    const float Gui = 0.5f;

    /// <summary>Letter size and line height of the overlay, in layout units: five lines fill the 80-unit box.</summary>
    const float LetterSize = 12;

    protected override void onStarted()
    {
        Node.LocalScale = new Vector2(2, 2);
        box = Kit.Block(Palette.Navy.WithAlpha(0.85f), 310 * Gui, 80 * Gui, "StatsBox");
        // The text's area is 1000 × 200 with its upper-left corner 10 in and 5 down.
        var text = Kit.Text("", LetterSize * Gui, 1000 * Gui, 200 * Gui, Palette.White, TextAlign.UpperLeft, name: "StatsText")
            .At((10 + 500) * Gui, -(5 + 100) * Gui);
        label = text.Require<Label>();
        // It lies over every screen and must leave their buttons beneath it to the finger.
        box.Require<Image>().HitTarget = false;
        label.HitTarget = false;
        Node.With(box, text);
        PlaceBox(80);
    }

    /// <summary>The box at (5, 5) from the screen's upper-left corner (y grows upwards), 310 wide.</summary>
    void PlaceBox(float height)
    {
        box!.Require<Image>().Rect.Size = new Vector2(310, height) * Gui;
        box.At((5 + 155) * Gui, -(5 + height / 2) * Gui);
    }

    protected override void onFrame()
    {
        bool visible = show && (RunsAsApp || showInEditor);
        if (box is null || label is null) return;
        box.SetActive(visible);
        label.Node.SetActive(visible);
        if (!visible) return;
        Measure((float)World.Time.RealSeconds, World.Time.UnscaledDeltaTime);
        PlaceBox(showFPS ? 96 : 80);
        // The lettering has no tab stops, so each tab is drawn as a wide gap.
        label.Text = Describe(World.Time.UnscaledDeltaTime).Replace("\t", "  ");
    }

    /// <summary>One drawing's measurement: notes a new collection, then the bytes in use and the rate.</summary>
    public void Measure(float now, float frameTime)
    {
        int collections = CollectionCount();
        if (collections != lastCollectNum)
        {
            lastCollectNum = collections;
            delta = now - lastCollect;
            lastCollect = now;
            lastDeltaTime = frameTime;
            collectAlloc = allocMem; // still the previous drawing's figure
        }

        allocMem = (int)Math.Min(int.MaxValue, BytesInUse());
        peakAlloc = Math.Max(peakAlloc, allocMem);

        // A window of 0.3 s; a drop in use (a collection) leaves the last rate standing.
        if (now - lastAllocSet > 0.3f)
        {
            int growth = allocMem - lastAllocMemory;
            if (growth >= 0) allocRate = growth;
            lastAllocMemory = allocMem;
            lastAllocSet = now;
        }
    }

    /// <summary>The overlay's lines; byte figures in millions.</summary>
    public string Describe(float frameTime)
    {
        var c = CultureInfo.InvariantCulture;
        string Mb(int bytes, string pattern) => (bytes / 1000000f).ToString(pattern, c);
        string s = "Currently allocated\t\t\t" + Mb(allocMem, "0") + "mb\n"
            + "Peak allocated\t\t\t\t" + Mb(peakAlloc, "0") + "mb (last\tcollect " + Mb(collectAlloc, "0") + " mb)\n"
            + "Allocation rate\t\t\t\t" + Mb(allocRate, "0.0") + "mb\n"
            + "Collection frequency\t\t" + delta.ToString("0.00", c) + "s\n"
            + "Last collect delta\t\t\t" + lastDeltaTime.ToString("0.000", c) + "s (" + (1 / lastDeltaTime).ToString("0.0", c) + " fps)";
        if (showFPS) s += "\n" + (1 / frameTime).ToString("0.0", c) + " fps";
        return s;
    }
}
