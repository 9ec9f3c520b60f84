using Duruzu.Engine;
using Duruzu.Engine.Animation;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// One heart of the show. A press or a finger sliding over it bursts it once: it scores through
/// <see cref="Touched"/> (0 plain, 1 rainbow), keeps drifting while the burst plays, and when the burst is over
/// <see cref="Ended"/> hands it back to the pool. The touch also reaches what lies beneath, so one swipe sweeps many.
/// </summary>
public sealed class ShowBubble : Component
{
    public const string LOG_TAG = "[ShowBubble]: ";

    /// <summary>Animation files of the two plain looks, the rainbow heart and the two bursts.</summary>
    public const string BasePrefab1 = "show/heart1", BasePrefab2 = "show/heart2", BasePrefabR = "show/heart_r";
    public const string EffectPrefab = "show/burst", EffectPrefabR = "show/burst_r";

    /// <summary>Touch radius in units, a little larger than the drawn bubble (100 units across at size 1).</summary>
    const float TouchSize = 110;

    public Node BubbleParent = null!, TouchArea = null!;
    public Node? BaseObj, EffectObj;
    public AnimationPlayer? ssRoot, ssRootEffect;
    public int myType;
    public int index;
    bool isEndAnime;
    bool isTouched;

    public event Action<int>? Touched;
    public event Action<int>? Ended;

    public bool IsTouched => isTouched;

    public static ShowBubble Build(Node parent)
    {
        var node = parent.AddChild("ShowBubble");
        // Hidden until used: its touch listeners need the touch area made below.
        node.SetActive(false);
        var b = node.Add<ShowBubble>();
        b.BubbleParent = node.AddChild("BubbleParent");
        b.TouchArea = b.BubbleParent.AddChild("TouchArea");
        b.TouchArea.Add<HitBox>().Size = new(TouchSize, TouchSize);
        return b;
    }

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListenerDown(TouchArea, OnTouchBubble);
        cm.addEventListenerOver(TouchArea, OnTouchBubble);
        cm.setIsBubbleEvent(TouchArea, true);
    }

    protected override void onDisabled() => MyClickManager.Instance.removeEventListener(TouchArea);

    /// <summary>Fresh players for the look; the pair of the previous use goes.</summary>
    public void SetType(int type, bool isR)
    {
        BaseObj?.Destroy();
        EffectObj?.Destroy();
        myType = isR ? 1 : 0;
        string look = isR ? BasePrefabR : type == 1 ? BasePrefab1 : BasePrefab2;
        ssRoot = Make(look, out BaseObj);
        ssRootEffect = Make(isR ? EffectPrefabR : EffectPrefab, out EffectObj);
    }

    AnimationPlayer? Make(string file, out Node holder)
    {
        holder = BubbleParent.AddChild(file);
        var player = World.Animations.Instantiate(file, holder);
        if (player is null) return null;
        // Over the stage and the water tint of the tank (order 50).
        player.SortingGroup.SortingLayer = "BigTank/Fish4";
        player.SortingGroup.Order = 60;
        return player;
    }

    public void SetPlayable()
    {
        isEndAnime = false;
        isTouched = false;
        TouchArea.SetActive(true);
        BaseObj?.SetActive(true);
        ssRoot?.Play();
        EffectObj?.SetActive(false);
        ssRootEffect?.Play(1);
        ssRootEffect?.Stop();
    }

    public void OnTouchBubble(MouseEvent e)
    {
        World.Log.Info(LOG_TAG + "OnTouchBubble");
        if (isTouched) return;
        TouchArea.SetActive(false);
        isTouched = true;
        ssRoot?.Stop();
        BaseObj?.SetActive(false);
        EffectObj?.SetActive(true);
        ssRootEffect?.Play(1);
        isEndAnime = true;
        SoundManager.Instance.playSE("ShowSE");
        Touched?.Invoke(myType);
        World.Tweens.Kill(BubbleParent);
    }

    protected override void onFrame()
    {
        if (!isEndAnime || ssRootEffect?.IsPlaying == true) return;
        isEndAnime = false;
        World.Tweens.Kill(Node);
        Ended?.Invoke(index);
    }
}
