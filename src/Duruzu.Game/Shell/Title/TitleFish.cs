using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.State;

namespace Duruzu.Game.Shell;

/// <summary>
/// A fish or creature of the title picture: shows a kind's frames, changing every 0.5 s, and swims no path of its
/// own (the title animation moves it). One the player does not own is drawn as a white silhouette at alpha 120/255.
/// </summary>
public sealed class TitleFish : Component
{
    public SpriteView View = null!;
    string[] frames = [];
    int frame;
    float clock;

    /// <summary>Seconds between frames: 0.5 while moving, 1 when still.</summary>
    public float FrameInterval = 0.5f;

    public void SetType(int fishType) => SetFrames(Pro.Instance.GetFishSpriteNames(fishType), fishType == 25);

    public void SetBType(int creature) => SetFrames(Pro.Instance.GetBFishSpriteNames(creature), false);

    void SetFrames(string[] names, bool still)
    {
        frames = [.. names.Where(World.Sprites.Exists)];
        if (still && frames.Length > 1) frames = frames[..1];
        frame = 0;
        if (frames.Length > 0) View.SpriteName = frames[0];
    }

    /// <summary>The silhouette of a fish the player has not met yet.</summary>
    public void SetDark()
    {
        View.Material = Material.Silhouette;
        View.Color = new Color(1, 1, 1, 120 / 255f);
    }

    protected override void onFrame()
    {
        if (frames.Length < 2) return;
        clock += World.Time.DeltaTime;
        if (clock < FrameInterval) return;
        clock = 0;
        frame = (frame + 1) % frames.Length;
        View.SpriteName = frames[frame];
    }
}
