/*
 * Plays a ripple by swapping sprites on a timer and fading with tweens. Build puts the view and
 * this component on a new child node, onStarted looks up the sprites and hides the node, and
 * StartAnimation begins a run that onFrame carries through its states. The last fade's callback
 * ends the run and hides the node again.
 */
using Duruzu.Engine;
using Duruzu.Engine.Assets;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// A ripple played once when asked: three frames ("波紋a" 0.25 s, "波紋b" 0.25 s, then "波紋c" fading out from 0.7 s
/// over 0.1 s), hidden before and after.
/// </summary>
public sealed class WaveEffect : Component
{
    static readonly string[] FrameNames = ["波紋a", "波紋b", "波紋c"];

    public SpriteView sr = null!;
    List<Sprite?>? sprites;
    /// <summary>
    /// -1 while idle; 0, 1 or 2 is the index of the sprite on show.
    /// </summary>
    int curState = -1;
    float animationSec = -1;

    public int CurState => curState;

    protected override void onStarted()
    {
        sprites = [.. FrameNames.Select(World.Sprites.Find)];
        sr.Sprite = sprites[0];
        Node.SetActive(false);
    }

    /// <summary>
    /// Call it after onStarted, which fills the sprites and would hide the node again.
    /// </summary>
    public void StartAnimation()
    {
        curState = 0;
        Node.SetActive(true);
        sr.Sprite = sprites?[0];
        sr.Color = sr.Color with { A = 0 };
        sr.FadeTo(1, 0.2f);
        animationSec = 0;
    }

    protected override void onFrame()
    {
        if (curState == -1) return;
        animationSec += World.Time.DeltaTime;
        // The clock counts from StartAnimation and is not reset between sprites, so the 0.5 below
        // gives the second one 0.25 s.
        if (curState == 0 && animationSec > 0.25f)
        {
            sr.Sprite = sprites?[1];
            World.Log.Info("step 1");
            curState = 1;
        }
        else if (curState == 1 && animationSec > 0.5f)
        {
            sr.Sprite = sprites?[2];
            World.Log.Info("step2");
            // State 2 matches no branch here, so this tween alone ends the run, about 0.5 + 0.2 +
            // 0.1 = 0.8 s after the start.
            sr.FadeTo(0, 0.1f).WithDelay(0.2f).OnComplete(() =>
            {
                animationSec = -1;
                Node.SetActive(false);
                curState = -1;
            });
            curState = 2;
        }
    }

    protected override void onDestroyed()
    {
        sprites?.Clear();
        sprites = null;
    }

    public static WaveEffect Build(Node parent, string sortingLayer)
    {
        var node = parent.AddChild("WaveEffect");
        var view = node.Add<SpriteView>();
        view.SortingLayer = sortingLayer;
        var wave = node.Add<WaveEffect>();
        wave.sr = view;
        return wave;
    }
}
