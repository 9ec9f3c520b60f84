/*
 * Shows a short notice ahead of an ad. The base class handles placing, parking and the completion
 * flag; PreInter adds the bobbing caption and the flickering lines, driven by two separate timers
 * in onFrame. A caller starts it, waits for IsCompleted and then calls _stop, since completion
 * alone leaves the notice on screen.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Ads;

/// <summary>Base of the pre-interstitial notice: complete 0.7 s after its start, parked when stopped.</summary>
public abstract class BasePreInter : Component
{
    public const string LOG_TAG = "[BasePreInter]: ";
    protected bool destroyed;
    protected bool isAnimationNow;

    /// <summary>
    /// Also true before the first _start, so it means something only after a start.
    /// </summary>
    public bool IsCompleted => !isAnimationNow;

    public virtual void _start()
    {
        World.Log.Info(LOG_TAG + "_start();");
        isAnimationNow = true;
        // Undoes the far-off position that Park gave the node.
        Node.LocalPosition = default;
        Node.LocalScale = System.Numerics.Vector2.One;
        Node.LocalAngle = 0;
        Node.SetActive(true);
    }

    public virtual void _stop()
    {
        World.Log.Info(LOG_TAG + "_stop();");
        isAnimationNow = false;
        if (!destroyed) Park(Node);
    }

    protected override void onDestroyed()
    {
        World.Log.Info(LOG_TAG + "onDestroy");
        // Set before _stop, which then skips Park: a node being destroyed must not be detached and
        // kept alive.
        destroyed = true;
        if (isAnimationNow) _stop();
    }

    /// <summary>Out of sight, detached and kept across scene loads until the next start re-parents it.</summary>
    internal static void Park(Node node)
    {
        node.SetParent(null, keepWorldPose: false);
        node.LocalPosition = new System.Numerics.Vector3(-10000, -10000, -10000);
        node.KeepAlive();
    }
}

/// <summary>The notice: a caption that bobs up 30 units and back in 0.7 s over TV lines that flicker every 0.1 s.</summary>
public sealed class PreInter : BasePreInter
{
    public Node TextImage = null!;
    public Node[] TVLines = [];
    int tvLineIndex;
    float deltaTime;
    /// <summary>
    /// Time since the last line change; a negative value means the flicker is off, as before _start
    /// and after _stop.
    /// </summary>
    float deltaTime2 = -1;

    public int TvLineIndex => tvLineIndex;

    public static PreInter Create()
    {
        var root = Kit.Group("PreInter", 640, 1120);
        root.With(Kit.Block(Palette.Navy, 1600, 1600, "BG"));
        var lines = new Node[3];
        // As tall as the tallest window (1420), so the lines run from edge to edge.
        for (int i = 0; i < lines.Length; i++) root.With(lines[i] = Kit.Picture("ad_tvlines_" + (i + 1), 640, 1420, "TVLine" + i));
        var caption = Kit.Group("TextImage", 520, 160)
            .With(Kit.Picture("ad_notice_caption", 520, 160, "Plate"),
                Kit.OutlinedText("このあと広告が流れます", 34, 400, 60).At(36, 0));
        root.With(caption);
        root.SetActive(false);
        var p = root.Add<PreInter>();
        p.TextImage = caption;
        p.TVLines = lines;
        return p;
    }

    public override void _start()
    {
        base._start();
        deltaTime = 0;
        deltaTime2 = 0;
        TextImage.Y = 190;
        tvLineIndex = 0;
        SetTVLines();
    }

    public override void _stop()
    {
        base._stop();
        deltaTime2 = -1;
    }

    protected override void onFrame()
    {
        float dt = World.Time.DeltaTime;
        if (isAnimationNow)
        {
            deltaTime += dt;
            // Completion ends only the bob; the lines flicker on until _stop.
            if (deltaTime > 0.7f)
            {
                deltaTime = 0;
                // Until then Y rises from 190 to 220 in the first 0.35 s and falls back in the
                // second: 205 at 0.175, 220 at 0.35, 205 again at 0.525.
                isAnimationNow = false;
            }
            else TextImage.Y = deltaTime <= 0.35f ? 190 + 30 * deltaTime / 0.35f : 220 - 30 * (deltaTime - 0.35f) / 0.35f;
        }
        if (deltaTime2 >= 0)
        {
            deltaTime2 += dt;
            if (deltaTime2 > 0.1f)
            {
                deltaTime2 = 0;
                // Wraps after the last line: with three lines the index runs 0, 1, 2, 0.
                tvLineIndex = (tvLineIndex + 1) % TVLines.Length;
                SetTVLines();
            }
        }
    }

    public void SetTVLines()
    {
        // Leaves just the line at tvLineIndex visible.
        for (int i = 0; i < TVLines.Length; i++) TVLines[i].SetActive(i == tvLineIndex);
    }
}
