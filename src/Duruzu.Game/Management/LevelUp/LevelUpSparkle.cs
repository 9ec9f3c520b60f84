/*
 * Plays a one-shot swell and fade on its own node: PlayOnce rewinds the clock and activates the
 * node, then onFrame advances the clock until Stop hides the node again.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;

namespace Duruzu.Game.Management;

/// <summary>The level-up effect: a sparkle that swells and fades over <see cref="Duration"/> seconds, played once.</summary>
public sealed class LevelUpSparkle : Component
{
    public const float Duration = 0.4f;

    float time = -1;

    public bool IsPlaying => time >= 0;

    public void Stop()
    {
        time = -1;
        Node.SetActive(false);
    }

    public void PlayOnce()
    {
        time = 0;
        Node.SetActive(true);
        Apply();
    }

    protected override void onFrame()
    {
        if (time < 0) return;
        time += World.Time.DeltaTime;
        if (time >= Duration) Stop();
        else Apply();
    }

    void Apply()
    {
        // At 0.2 s, t is 0.5, so the scale is 1.0 and the alpha 0.5.
        float t = time / Duration;
        Node.LocalScale = new Vector2(0.6f + 0.8f * t);
        if (Node.Get<Image>() is { } img) img.Color = img.Color with { A = 1 - t };
    }
}
