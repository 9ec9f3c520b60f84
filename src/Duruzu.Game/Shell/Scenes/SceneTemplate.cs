using Duruzu.Engine;
using Duruzu.Engine.Drawing;

namespace Duruzu.Game.Shell;

/// <summary>How pause and resume reach the current scene.</summary>
public interface IFScene
{
    void _remove();
    void _delete();
    void _active();
    void _deactive();
    void _taiki();
    void _fukki();
}

/// <summary>
/// Base of the game's scenes: registers itself as the current scene when created; the scene controller starts it
/// with <see cref="_start"/> once the change is over (or the start-up gate has passed).
/// </summary>
public abstract class SceneTemplate : AutoDestroyMaterials, IFScene
{
    public const string LOG_TAG = "[SceneTemplate]: ";

    public Node? UILayer, popLayer, adLayer;
    public MainEngine main = null!;
    public float adjY, dispAspect, gameAspect;

    protected override void onCreated()
    {
        main = MainEngine.Instance;
        SceneController.Instance.currentScene = this;
    }

    protected override void onStarted()
    {
        base.onStarted();
        World.Log.Info(LOG_TAG + "onStarted() @ " + Node.Name);
        var (w, h) = World.Platform.ScreenPixels;
        dispAspect = w > 0 ? (float)h / w : 0;
        gameAspect = 1.75f;
        adjY = TallShift(w, h, out bool held);
        if (held) World.Log.Info(LOG_TAG + "_start() @ adjY: " + adjY);
    }

    /// <summary>
    /// How far, in stage units, the bars of a screen of w × h pixels move apart: half the height it has beyond
    /// 640 : 1120, less what the display's extra height exceeds 80 by, which holds the shift near 80 on very tall
    /// screens; 0 on a screen no taller than 640 : 1120. The display height is this screen's own (as
    /// <see cref="MainShori.ComputeDisplay"/> makes it), not the one last stored, which during a resize is still
    /// the previous screen's.
    /// </summary>
    public static float TallShift(int w, int h) => TallShift(w, h, out _);

    /// <param name="held">Whether the shift was held back near 80.</param>
    static float TallShift(int w, int h, out bool held)
    {
        held = false;
        if (w <= 0 || (float)h / w <= 1.75f) return 0;
        float adj = 640f / w * (h - w * 1120f / 640f) * 0.5f;
        float display = MathF.Round((float)h / w * 1120 / 1.75f, MidpointRounding.ToEven);
        float over = (display - 1120) * 0.5f;
        held = over > 80;
        return held ? adj - (over - 80) : adj;
    }

    /// <summary>
    /// The scene's ad layer, a root over every window: the interstitial panels, the video-loading overlay, the input
    /// cover of a video and the maker's own ads go here. Every scene an ad can show in builds it.
    /// </summary>
    public static Node BuildAdLayer(Scene scene)
    {
        var layer = scene.CreateRoot("adLayer");
        layer.Add<Canvas>().SortingLayer = "Ad";
        return layer;
    }

    public virtual void _start() => World.Log.Info(LOG_TAG + "_start() @ " + Node.Name);
    public virtual void _remove() => World.Log.Info(LOG_TAG + "_remove() @ " + Node.Name);
    public virtual void _active() { }
    public virtual void _deactive() { }
    public virtual void _fukki() { }
    public virtual void _taiki() { }
    public virtual void _delete() { }
}
