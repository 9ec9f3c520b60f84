using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.Fishing;

/// <summary>
/// The water of one fishing stage: the boat and its rods, the line and hook lowered by holding and reeled in by
/// releasing, the twelve fish slots, and the bucket into which every catch of the trip is laid.
/// </summary>
public sealed partial class FishingFieldManager : Component
{
    /// <summary>Raised once by every cast that counts; the scene takes one rod for it.</summary>
    public event Action? RodUsed;

    public Node Nami1 = null!, Nami2 = null!, Clouds = null!, Rod = null!, OrlRotateObj = null!, FishField = null!;
    public Node Bucket = null!, Bucket_Back = null!;
    public FishingRod fishingRod = null!;
    public Boots boots = null!;
    public SpriteView BGSR = null!, Nami1SR = null!, Nami2SR = null!;
    Image EdgeTop = null!, EdgeBottom = null!;
    public List<SpriteView> CloudSRs = [];

    public Node? HookSet_Line, HookSet_Hook;
    public List<Node>? fishes;
    public List<int>? hitFishTypes;
    List<Node>? hitTransList;
    List<SpriteView>? hitFishSrList;
    public readonly List<Node> hitTransListTotal = [];
    public int totalFishNum;
    public FISHING_STAT stat = FISHING_STAT.PRE_START;
    public bool isReelMoving;
    public bool isStarted;
    bool startSEPlayed;
    public bool isNight;
    public bool isGold;
    Sequence? boatAnimeSeq, oarAnimeSeq;
    Tween? lineTween;
    StatusManager? sm;

    /// <summary>Line stretch at the bottom; the hook then lies at −927.74 below its hook set.</summary>
    const float LineBottomScale = 55;

    /// <summary>A release with the hook above this local y does not count.</summary>
    const float CountDepth = -200;

    StatusManager Sm => sm ??= MainEngine.Instance.statusManager;

    public bool IsReelMoving() => isReelMoving;
    public bool IsStarted() => isStarted;
    public List<int>? GetHitFishTypes() => hitFishTypes;

    static float HookYFor(float lineScale) => (lineScale - 1) * -17 - 9.739995f;

    public void StartFishing()
    {
        if (stat != FISHING_STAT.PRE_START) return;
        var hookSet = fishingRod.GetActiveHookSet();
        HookSet_Line = Must.Exist(hookSet.Find("Line"));
        HookSet_Hook = Must.Exist(hookSet.Find("Hook"));
        stat = FISHING_STAT.SET_POSITION;
        boots.HookTrans = HookSet_Hook;
        boots.ResetStat();
    }

    public void StartReelDown()
    {
        if (HookSet_Line is null || HookSet_Hook is null) return;
        lineTween?.Kill();
        stat = FISHING_STAT.REELING_DOWN;
        StopBoatMoveAnime();
        isReelMoving = true;
        HookSet_Hook.Require<TriggerBox>().Enabled = false;
        startSEPlayed = false;
        lineTween = TweenLine(LineBottomScale, 2.5f).OnComplete(() =>
        {
            isReelMoving = false;
            stat = FISHING_STAT.SET_REEL;
        });
    }

    public void StartReelUp()
    {
        if (HookSet_Line is null || HookSet_Hook is null) return;
        lineTween?.Kill();
        stat = FISHING_STAT.REELING_UP;
        isReelMoving = true;
        if (HookSet_Hook.Y <= CountDepth)
        {
            isStarted = true;
            RodUsed?.Invoke();
            foreach (var f in fishes ?? []) f.Require<FishF>().isStarted = true;
        }
        float scale = HookSet_Line.LocalScale.Y;
        lineTween = TweenLine(1, scale / LineBottomScale * 4).OnComplete(ToBucket);
        if (isStarted) HookSet_Hook.Require<TriggerBox>().Enabled = true;
    }

    /// <summary>Stretches the line linearly; the hook, a sibling of the line, follows its end.</summary>
    Tween TweenLine(float toScale, float seconds)
    {
        var line = HookSet_Line!;
        return World.Tweens.To(() => line.LocalScale.Y, v => line.LocalScale = line.LocalScale with { Y = v }, toScale, seconds, Ease.Linear, line)
            .OnUpdate(FollowLine);
    }

    void FollowLine()
    {
        var hook = HookSet_Hook!;
        hook.LocalPosition = new Vector3(hook.X, HookYFor(HookSet_Line!.LocalScale.Y), 0);
        if (!startSEPlayed && hook.Y < -100)
        {
            startSEPlayed = true;
            SoundManager.Instance.playSE("FishingSE1");
        }
    }

    public void SetHit(int slot, int fishIndex)
    {
        if (fishes is null || slot >= fishes.Count)
        {
            World.Log.Info("SetHit 範囲外");
            return;
        }
        hitFishTypes ??= [];
        hitTransList ??= [];
        hitFishSrList ??= [];
        int n = hitFishTypes.Count;
        // From the second version of the save on, the fifth and later fish of a cast stay with probability 0.7.
        if (Sm.GameVer >= 2 && n >= 4 && World.Random.NextSingle() > 0.7f) return;
        var fish = fishes[slot].Require<FishF>();
        fish.Node.SetParent(HookSet_Hook, keepWorldPose: false);
        fish.Node.LocalPosition = new Vector3(0, -(n / 2) * 25, 0);
        fish.Group.Order = n + 40;
        fish.SetHit(n % 2 == 0);
        hitFishTypes.Add(fishIndex);
        hitTransList.Add(fish.Node);
        hitFishSrList.Add(fish.MainSpriteRenderer);
    }

    public void ResetStat()
    {
        stat = FISHING_STAT.PRE_START;
        hitFishTypes = null;
        hitTransList = null;
        hitFishSrList = null;
        isStarted = false;
        boatAnimeSeq?.Kill();
    }

    public void ReleaseFishes()
    {
        foreach (var f in fishes ?? []) f.Destroy();
        fishes = null;
    }

    protected override void onDestroyed() => ReleaseFishes();
}
