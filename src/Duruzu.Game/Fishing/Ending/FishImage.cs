using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.State;

namespace Duruzu.Game.Fishing;

/// <summary>A fish picture that steps through its species' frames every 0.5 s, as the ending's drifting rows show them.</summary>
public class FishImage : Component
{
    public Image image = null!;
    public List<string> sprites = [];
    public int curFrame;
    float deltaSum;
    /// <summary>Seconds between frames; negative stops the stepping.</summary>
    public float changeFormTime = 0.5f;
    public int fishType = -1;
    public int sizeType;

    public void SetType(int type)
    {
        fishType = type;
        sizeType = Pro.Instance.charDatas.getData(type).GetSizeType();
        sprites = [.. Pro.Instance.GetFishSpriteNames(type)];
        curFrame = 0;
        Show();
    }

    public void SetStop() => changeFormTime = -1;

    protected override void onFrame()
    {
        if (fishType == -1 || changeFormTime < 0) return;
        deltaSum += World.Time.DeltaTime;
        if (deltaSum <= changeFormTime) return;
        deltaSum = 0;
        changeForm();
    }

    /// <summary>The next frame. The stonefish (species 25), single-frame species and the still size types 5 and 7 keep theirs.</summary>
    public virtual void changeForm()
    {
        if (fishType == 25 || sprites.Count < 2 || sizeType is 5 or 7) return;
        curFrame = (curFrame + 1) % sprites.Count;
        Show();
    }

    void Show()
    {
        image.SpriteName = sprites[curFrame];
        image.SetNativeSize();
    }
}
