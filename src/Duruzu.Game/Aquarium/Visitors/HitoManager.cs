/*
 * Keeps one visitor's state and moves it between STOP, MOVE and WAIT. The container creates it,
 * gives it a type and places it with Init; SetRoute then queues one tween per leg, and Arrived
 * starts the wait whose length was stored with the route. When a finite wait ends, the frame step
 * sets STOP, and the container polls for that to send the next route. The node carries the walk,
 * while its child posObj carries the hops.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Assets;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.State;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// One visitor: its look (seven frames), its walk along a route of straight legs at 36 units a second (children twice
/// as fast), its wait at a display spot with hops of joy, and the heart coin it may drop when it has watched a tank.
/// The node's origin is at the visitor's feet.
/// </summary>
public sealed partial class HitoManager : Component
{
    /// <summary>
    /// STOP is the default, so a visitor that was never placed by Init is sent on a route by the
    /// container at once.
    /// </summary>
    public enum STATE { STOP = 0, MOVE = 1, WAIT = 2 }

    /// <summary>
    /// The values index the sprite list, so they must keep the order of Suffixes: T_STOP = 3 shows
    /// "-d".
    /// </summary>
    public enum SPRITE_TYPE { L_STOP = 0, L_W1 = 1, L_W2 = 2, T_STOP = 3, T_W1 = 4, B_STOP = 5, B_W1 = 6 }

    public const int HITO_TYPE_MIN = 1, HITO_TYPE_MAX = 58;
    static readonly string[] Suffixes = ["-a", "-b", "-c", "-d", "-e", "-f", "-g"];
    static readonly int[] childTypes = [10, 11, 17, 18, 19, 20, 21, 22, 40, 41, 47, 48, 49, 50, 51, 52];

    public SmoneyManager? smoneyMng;
    public float uniY;
    public Node spriteObj = null!;
    /// <summary>
    /// Hops move this child and not the node, so they disturb neither the route nor the draw order,
    /// which is sorted by the node's height.
    /// </summary>
    public Node posObj = null!;
    public SpriteView MainSpriteRenderer = null!;
    List<Sprite?>? sprites;
    float deltaSum;
    float changeFormTime = 0.5f;
    /// <summary>
    /// Seconds waited so far, or -1 while no finite wait has begun.
    /// </summary>
    float deltaSumW = -1;
    /// <summary>
    /// Scales both the walk-frame interval and the duration of a leg: 0.5 for child types,
    /// otherwise 1.
    /// </summary>
    float cFTCoef = 1;
    double lastEmoteTime;
    float emoteInterval = 5;
    public bool isTutorial;
    bool isEmotion;
    Tween? jumpSeq;
    public DispPosition? dp;
    public int dispTankID = -1;
    public STATE state;
    /// <summary>
    /// 0 left, 1 up, 2 right, 3 down.
    /// </summary>
    int moveDir;
    public int type = 1;
    SPRITE_TYPE curSpriteType;
    Sequence? sequence;
    /// <summary>
    /// Above zero the wait ends after this many seconds; otherwise it has no end.
    /// </summary>
    float compWaitTime;
    public double smoneyGet;

    public bool IsChild => cFTCoef == 0.5f;
    public SPRITE_TYPE CurSpriteType => curSpriteType;
    public bool IsEmotion => isEmotion;
    public float CompWaitTime => compWaitTime;

    double Now => World.Time.Seconds;

    /// <summary>A visitor under the parent: the node, "posObj" that hops, and "spriteObj" with the renderer.</summary>
    public static HitoManager Create(Node parent)
    {
        var node = parent.World.CreateNode("Hito");
        node.SetParent(parent, keepWorldPose: false);
        var group = node.Add<SortingGroup>();
        group.SortingLayer = "CharacterLayer1";
        // onCreated looks up both children by name, so they are made before the component is
        // added.
        var pos = node.AddChild("posObj");
        pos.AddChild("spriteObj").Add<SpriteView>();
        return node.Add<HitoManager>();
    }

    public SortingGroup Group => Node.Require<SortingGroup>();

    protected override void onCreated()
    {
        sprites = [];
        posObj = Node.Find("posObj")!;
        spriteObj = posObj.Find("spriteObj")!;
        MainSpriteRenderer = spriteObj.Require<SpriteView>();
    }

    public void SetType(int t)
    {
        type = t;
        cFTCoef = Array.IndexOf(childTypes, t) >= 0 ? 0.5f : 1;
        sprites = [];
        foreach (var s in Suffixes)
        {
            string name = "hito-" + t + s;
            // A missing sprite still takes its place as null, or the later looks would shift to
            // wrong indices.
            sprites.Add(World.Sprites.Exists(name) ? World.Sprites.Find(name) : null);
        }
        Show(curSpriteType);
    }

    void Show(SPRITE_TYPE look)
    {
        curSpriteType = look;
        MainSpriteRenderer.Sprite = sprites is { Count: > 6 } ? sprites[(int)look] : null;
        var h = MainSpriteRenderer.Sprite?.Size.Y ?? 0;
        // Raising the sprite by half its height keeps the feet on the node's origin: a height of
        // 60 gives y = 30.
        spriteObj.LocalPosition = new(0, h / 2, 0);
    }

    /// <summary>Stands at (x, y) facing by the spot: 0 the left end facing right, 2 the right end facing left, 3 the tank, 1 and none the viewer.</summary>
    public void Init(DispPosition? spot, int tankID, float x, float y, float waitTime)
    {
        dp = spot;
        dispTankID = tankID;
        Node.LocalPosition = new(x, y, 0);
        MainSpriteRenderer.FlipX = false;
        switch (spot?.dir)
        {
            case 0: moveDir = 2; MainSpriteRenderer.FlipX = true; Show(SPRITE_TYPE.L_STOP); break;
            case 2: moveDir = 0; Show(SPRITE_TYPE.L_STOP); break;
            case 3: moveDir = 1; Show(SPRITE_TYPE.T_STOP); break;
            default: moveDir = 3; Show(SPRITE_TYPE.B_STOP); break;
        }
        compWaitTime = waitTime;
        // For an endless wait the first hop comes 5 to 10 s from now.
        if (waitTime == -1) { lastEmoteTime = Now; emoteInterval = Range(5f, 10f); }
        state = STATE.WAIT;
    }

    /// <summary>
    /// The upper bound of the draw is exclusive, hence the + 1: both a and b can come up.
    /// </summary>
    float Range(float a, float b) => a + (b - a) * (float)(World.Random.NextInt64(0, (1 << 24) + 1) / (double)(1 << 24));

    /// <summary>
    /// Replaces any route still playing. The points are absolute positions in the parent's space,
    /// and an empty list goes straight to Arrived.
    /// </summary>
    public void SetRoute(List<Vector2> points, float waitTime, bool isFast)
    {
        if (sequence is { IsPlaying: true }) sequence.Kill();
        compWaitTime = waitTime;
        if (waitTime == -1) { lastEmoteTime = Now; emoteInterval = Range(5f, 10f); }
        sequence = World.Tweens.Sequence(this);
        state = STATE.MOVE;
        var from = Node.LocalPosition2;
        for (int i = 0; i < points.Count; i++)
        {
            var to = points[i];
            float dx = Math.Abs(to.X - from.X), dy = Math.Abs(to.Y - from.Y);
            bool horizontal = dx > dy;
            // A leg of 180 units takes 4 to 6 s, or 2 to 3 s for a child. The longer axis alone
            // sets the time.
            float duration = cFTCoef * Range(0.8f, 1.2f) * Math.Max(dx, dy) / 36f;
            if (isFast)
            {
                duration /= 4;
                World.Log.Info("isFast" + duration);
            }
            // Adding the walking time keeps the pause before the first hop counted from the
            // arrival.
            if (waitTime == -1) emoteInterval += duration;
            // The callback runs later, when from has already moved on, so it needs its own copy.
            var legFrom = from;
            bool first = i == 0;
            var leg = Node.MoveTo(to, duration, Ease.Linear).OnStart(() =>
            {
                SetLeg(legFrom, to, horizontal);
                // Turns the sprite at the corner instead of at the next frame change.
                if (!first) NextWalkFrame();
            });
            sequence.Append(leg);
            // Sets the first direction now, so that a walk frame shown before the tween starts
            // already faces the right way.
            if (first) SetLeg(legFrom, to, horizontal);
            from = to;
        }
        sequence.AppendCallback(Arrived);
    }

    void SetLeg(Vector2 from, Vector2 to, bool horizontal)
    {
        changeFormTime = horizontal ? 0.25f : 0.5f;
        moveDir = horizontal ? (to.X > from.X ? 2 : 0) : (to.Y > from.Y ? 1 : 3);
    }

    /// <summary>
    /// Without a spot no case applies, and the visitor keeps its last walk frame.
    /// </summary>
    void Arrived()
    {
        state = STATE.WAIT;
        switch (dp?.dir)
        {
            case 0: moveDir = 2; MainSpriteRenderer.FlipX = true; Show(SPRITE_TYPE.L_STOP); break;
            case 2: moveDir = 0; MainSpriteRenderer.FlipX = false; Show(SPRITE_TYPE.L_STOP); break;
            case 1: moveDir = 3; Show(SPRITE_TYPE.B_STOP); break;
            case 3: moveDir = 1; Show(SPRITE_TYPE.T_STOP); break;
        }
    }

    public void SetWaitTime(float waitTime)
    {
        // Starting at 0 rather than -1 skips the set-up of a finite wait, so no hops are drawn for
        // it.
        if (waitTime > 0) deltaSumW = 0;
        else { lastEmoteTime = Now; emoteInterval = Range(5f, 10f); }
        compWaitTime = waitTime;
        if (state == STATE.STOP) state = STATE.WAIT;
    }

    public bool IsStop() => state == STATE.STOP;
    public bool IsWait() => state == STATE.WAIT;
    public void SetTutorial() => isTutorial = true;

    /// <summary>
    /// Sideways, the step alternates two sprites; up and down, it mirrors a single one.
    /// </summary>
    void NextWalkFrame()
    {
        switch (moveDir)
        {
            case 0 or 2:
                MainSpriteRenderer.FlipX = moveDir == 2;
                Show(curSpriteType == SPRITE_TYPE.L_W1 ? SPRITE_TYPE.L_STOP : SPRITE_TYPE.L_W1);
                break;
            case 1:
                MainSpriteRenderer.FlipX = !MainSpriteRenderer.FlipX;
                Show(SPRITE_TYPE.T_W1);
                break;
            default:
                MainSpriteRenderer.FlipX = !MainSpriteRenderer.FlipX;
                Show(SPRITE_TYPE.B_W1);
                break;
        }
    }

    protected override void onDestroyed()
    {
        sprites?.Clear();
        sprites = null;
        // Ends the tweens along with the visitor, as their callbacks still use its fields.
        sequence?.Kill();
        jumpSeq?.Kill();
    }
}
