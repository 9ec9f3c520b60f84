using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Tweens;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// The show's hearts and their score. Four waves, started by the stage: two that cross the tank (right to left,
/// then mirrored), one that falls and one fountain that rises; each wave has exactly one rainbow heart. Hearts are
/// pooled: 30 are made up front and a burst heart comes back for reuse; a new one is made only when none is free.
/// </summary>
public sealed partial class ShowBubbleController : Component
{
    public const int BUBBLE_MAX_NUM = 30;
    public const int normalPoint = 100, spPoint = 2500;

    /// <summary>Size of the rainbow heart, whatever the lane.</summary>
    const float RainbowSize = 1.2f;

    public readonly List<ShowBubble> bubbleList = [];
    readonly List<ShowBubble> freeList = [];
    bool isInit;
    int point, normalNum, spNum;

    public event Action<int>? PointAdded;

    public int ShowPoint => point;
    public int NormalBubbleNum => normalNum;
    public int SpBubbleNum => spNum;
    public int FreeCount => freeList.Count;

    public void Init()
    {
        for (int i = 0; i < BUBBLE_MAX_NUM; i++) freeList.Add(AddNewBubble());
        isInit = true;
    }

    ShowBubble AddNewBubble()
    {
        var b = ShowBubble.Build(Node);
        b.index = bubbleList.Count;
        b.Touched += AddPoint;
        b.Ended += ReleaseBubble;
        b.Node.SetActive(false);
        bubbleList.Add(b);
        return b;
    }

    public ShowBubble GetBubble()
    {
        if (freeList.Count == 0) return AddNewBubble();
        var b = freeList[0];
        freeList.RemoveAt(0);
        return b;
    }

    public void ReleaseBubble(int index)
    {
        var b = bubbleList[index];
        freeList.Add(b);
        b.Node.SetActive(false);
    }

    public void ResetPoints() => point = normalNum = spNum = 0;

    public void AddPoint(int type)
    {
        if (type == 1)
        {
            point += spPoint;
            spNum++;
        }
        else
        {
            point += normalPoint;
            normalNum++;
        }
        PointAdded?.Invoke(point);
    }

    /// <summary>Starts wave 0 (right to left), 1 (left to right), 2 (falling) or 3 (rising fountain).</summary>
    public void StartAnimation(int type)
    {
        if (!isInit) Init();
        Node.LocalScale = Node.LocalScale with { X = 1 };
        if (type == 3) Fountain();
        else Lanes(type);
    }

    void Lanes(int type)
    {
        var (lanes, mirror, offset, falling) = type switch
        {
            0 => (CrossLanes, 1f, 4f, false),
            1 => (CrossLanes, -1f, 4f, false),
            _ => (FallLanes, 1f, 2f, true),
        };
        int n = lanes.Length;
        int rainbow = World.Random.Next(0, 2 * n);
        for (int i = 0; i < 2 * n; i++)
        {
            var lane = lanes[i % n];
            float pass = i >= n ? offset : 0;
            bool isR = i == rainbow;
            var b = Prepare(isR, isR ? RainbowSize : lane.Size);
            b.Node.LocalScale = b.Node.LocalScale with { X = mirror };
            var from = new Vector2(lane.From.X * mirror, lane.From.Y);
            var to = new Vector2(lane.To.X * mirror, lane.To.Y);
            b.Node.LocalPosition = new Vector3(from, 0);
            b.Node.MoveTo(to, lane.Arrive - lane.Start, Ease.Linear).WithDelay(lane.Start + pass);
            if (falling)
                b.BubbleParent.ScaleTo(0, lane.Arrive - lane.Shrink, Ease.Linear).WithDelay(lane.Shrink + pass)
                    .OnComplete(() => b.Node.SetActive(false));
        }
    }

    void Fountain()
    {
        var r = World.Random;
        int rainbow = r.Next(0, 30);
        for (int i = 0; i < 30; i++)
        {
            bool isR = i == rainbow;
            var b = Prepare(isR, 0);
            float x = Range(r, -10, 10) + i % 5 * 100 - 200;
            b.Node.LocalPosition = new Vector3(x, -160, 0);
            float s = isR ? RainbowSize : Range(r, 0.5f, 0.7f);
            float d = Range(r, 0.25f, 2), dur = Range(r, 3.5f, 4.5f);
            b.Node.MoveYTo(1200, dur, Ease.Linear).WithDelay(d);
            World.Tweens.Sequence(b.BubbleParent)
                .Insert(d, b.BubbleParent.ScaleTo(s + 0.2f, 0.1f))
                .Insert(d + 0.1f, b.BubbleParent.ScaleTo(s, 0.05f))
                .Insert(d + dur - 0.1f, b.BubbleParent.ScaleTo(0, 0.1f));
        }
    }

    /// <summary>A heart from the pool, shown, sized, dressed in a random look and ready to be touched.</summary>
    ShowBubble Prepare(bool isR, float size)
    {
        var b = GetBubble();
        b.Node.SetActive(true);
        b.BubbleParent.LocalScale = new Vector2(size, size);
        b.SetType(World.Random.Next(1, 3), isR);
        b.SetPlayable();
        return b;
    }

    static float Range(Random r, float min, float max) => min + (float)r.NextDouble() * (max - min);
}
