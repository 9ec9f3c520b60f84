using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Assets;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.State;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// Every swimming creature: its kind and size type, its flip-book frames, its wandering inside a movable rectangle,
/// its draw layer, and the swims others ask of it (swap out and in, leave, new arrival; the second file).
/// Made by <see cref="Create"/>: a node with a sorting group and the child "MySprite" carrying the renderer.
/// </summary>
public partial class Fish : Component
{
    /// <summary>Raised with <see cref="miniIndex"/> when a swap-out or a leave has finished.</summary>
    public event Action<int>? ChangeEnded;

    public int miniIndex;
    protected List<Sprite?>? sprites;
    public SpriteView MainSpriteRenderer = null!;
    public int curFrame;
    public int fishType = -1;
    public Node MySprite = null!;
    public int parentTankType;
    protected Sequence? sequence2;
    public int sizeType;
    bool provFlg;
    /// <summary>Seconds since the last frame change; creatures with their own step keep it running themselves.</summary>
    protected float deltaSum;
    public float changeFormTime = 0.5f;
    protected Sequence? sequence;
    public FISH_STATE state = FISH_STATE.MOVE;
    public AreaRect movableArea;
    public AreaRect tankArea;
    public bool moveComp = true;
    public SortingGroup Group = null!;

    public bool ProvFlg { get => provFlg; set => provFlg = value; }

    public string Layer => Group.SortingLayer;

    /// <summary>A creature object under the parent, at its origin; T is the behaviour (this class or a derived one).</summary>
    public static T Create<T>(Node parent, string name = "Fish") where T : Fish, new()
    {
        var node = parent.World.CreateNode(name);
        node.SetParent(parent, keepWorldPose: false);
        node.Add<SortingGroup>();
        var sprite = node.AddChild("MySprite");
        sprite.Add<SpriteView>();
        return node.Add<T>();
    }

    float Value() => World.Random.NextSingle();

    /// <summary>A float in [a, b].</summary>
    protected float Range(float a, float b) => a + (b - a) * (float)(World.Random.NextInt64(0, (1 << 24) + 1) / (double)(1 << 24));

    /// <summary>An integer in [a, b).</summary>
    protected int Range(int a, int b) => b <= a ? a : World.Random.Next(a, b);

    protected override void onCreated()
    {
        sprites = [];
        Group = Node.Require<SortingGroup>();
        MySprite = Node.Find("MySprite") ?? throw new InvalidOperationException("a creature needs its MySprite child");
        MainSpriteRenderer = MySprite.Require<SpriteView>();
        Group.SortingLayer = Value() > 0.5f ? FishLayers.Tank1 : FishLayers.Tank2;
        Group.Order = 1;
    }

    public virtual void SetParentTankType(int type)
    {
        parentTankType = type;
        if (type == 1)
        {
            Group.SortingLayer = Value() > 0.5f ? FishLayers.Big1 : FishLayers.Big2;
            if (IsFloorType(sizeType)) Group.SortingLayer = FishLayers.Big3;
        }
        else
        {
            Group.SortingLayer = Value() > 0.5f ? FishLayers.Tank1 : FishLayers.Tank2;
            if (IsFloorType(sizeType)) Group.SortingLayer = FishLayers.Tank2;
        }
    }

    public virtual void SetType(int type, bool isSetPos)
    {
        fishType = type;
        sizeType = Pro.Instance.charDatas.getData(type).GetSizeType();
        LoadFrames(Pro.Instance.GetFishSpriteNames(fishType));
        changeFormTime = sizeType == 9 ? 10 : 0.5f;
        ResetMovableArea(isSetPos);
        if (IsFloorType(sizeType)) Group.SortingLayer = parentTankType != 0 ? FishLayers.Big3 : FishLayers.Tank2;
        else if (parentTankType == 1) Group.SortingLayer = Value() > 0.5f ? FishLayers.Big1 : FishLayers.Big2;
        else Group.SortingLayer = Value() > 0.5f ? FishLayers.Tank1 : FishLayers.Tank2;
    }

    public void SetBType(int bType)
    {
        fishType = bType;
        sizeType = 2;
        LoadFrames(Pro.Instance.GetBFishSpriteNames(bType));
        ResetMovableArea(true);
    }

    /// <summary>Frames in order, frame 0 shown; a name the atlas lacks leaves an empty frame.</summary>
    protected void LoadFrames(string[] names)
    {
        sprites ??= [];
        sprites.Clear();
        foreach (var n in names) sprites.Add(World.Sprites.Exists(n) ? World.Sprites.Find(n) : null);
        curFrame = 0;
        ShowFrame();
    }

    protected void ShowFrame() => MainSpriteRenderer.Sprite = sprites is { Count: > 0 } ? sprites[curFrame] : null;

    public virtual void SetNewPos() { }

    /// <summary>The leave step: in the base the creature stops and reports at once.</summary>
    protected virtual void SetChangeProvMove()
    {
        provFlg = false;
        state = FISH_STATE.STOP;
        ChangeEnded?.Invoke(miniIndex);
    }

    protected override void onFrame()
    {
        deltaSum += World.Time.DeltaTime;
        if (deltaSum > changeFormTime)
        {
            deltaSum = 0;
            changeForm();
        }
        if (state != FISH_STATE.MOVE || !moveComp) return;
        if (provFlg) SetChangeProvMove();
        else if (!IsStillType(sizeType)) setNextMove();
    }

    protected virtual void changeForm()
    {
        if (state == FISH_STATE.OUTER_MOVE && fishType == 25) return;
        if (sprites is null || sprites.Count <= 1 || IsStillType(sizeType)) return;
        curFrame = (curFrame + 1) % sprites.Count;
        ShowFrame();
    }

    public virtual void setMovableArea(AreaRect area)
    {
        tankArea = area;
        ResetMovableArea(true);
    }

    /// <summary>The shown sprite is taken off the owner's rectangle: x from xMin + w/2 to xMax − w, y likewise.</summary>
    protected virtual void ResetMovableArea(bool isSetPos)
    {
        var size = MainSpriteRenderer.Sprite?.Size ?? Vector2.Zero;
        var area = tankArea;
        area.XMin += size.X / 2;
        area.Width -= size.X;
        area.YMin += size.Y / 2;
        area.Height -= size.Y;
        if (area.Height < 0) area.Height = 0;
        if (parentTankType == 1 && IsFloorType(sizeType)) area.YMin -= 108.1f;
        movableArea = area;
        if (!isSetPos) return;
        Node.LocalPosition = Node.LocalPosition with { X = area.X + area.Width * Value(), Y = area.Y + area.Height * Value() };
        if (IsFloorType(sizeType)) Node.LocalPosition = Node.LocalPosition with { X = area.X + area.Width * Value(), Y = area.Y };
    }

    /// <summary>The area a swim uses: on the back layer the floor is 12.5 higher (the ceiling stays), behind the front row.</summary>
    protected AreaRect SwimArea()
    {
        var area = movableArea;
        if (Layer == FishLayers.Tank1) area.YMin += 12.5f;
        return area;
    }

    protected virtual void setNextMove()
    {
        if (movableArea.Width == 0 && movableArea.Height == 0) return;
        var area = SwimArea();
        var here = Node.LocalPosition;
        float tx, ty;
        if (sizeType == 8)
        {
            tx = Math.Clamp(here.X + Range(-0.5f, 0.5f), area.X, Math.Max(area.X, area.XMax));
            ty = area.Y + Range(-30f, 0f);
        }
        else
        {
            tx = area.X + area.Width * Value();
            ty = area.Y + (sizeType == 6 ? 0 : area.Height * Value());
        }
        float dx = tx - here.X, dy = ty - here.Y;
        float d = Math.Abs(dx) > Math.Abs(dy) ? dx : dy;
        float duration = Range(0.9f, 1.1f) * Math.Abs(d) / 10f * (sizeType == 8 ? 5 : 1);
        MainSpriteRenderer.FlipX = tx > here.X;
        moveComp = false;
        Node.MoveTo(new Vector3(tx, ty, here.Z), duration, Ease.OutQuint).OnComplete(() => moveComp = true);
    }

    public void SetMaskInside(bool isInside) => MainSpriteRenderer.IgnoresClip = !isInside;

    public int GetFishType() => fishType;

    public void SetChangeProv() => provFlg = true;

    protected void CompChangeProv()
    {
        state = FISH_STATE.STOP;
        ChangeEnded?.Invoke(miniIndex);
    }

    public void SetFishState(int newState) => SetFishState((FISH_STATE)newState);

    public void SetFishState(FISH_STATE newState)
    {
        state = newState;
        if (newState is FISH_STATE.STOP or FISH_STATE.CHANGE_TYPE)
        {
            changeFormTime = 1;
            StopMoves();
        }
        else changeFormTime = 0.5f;
    }

    /// <summary>Ends the running wander move where the creature is; the next may start at once.</summary>
    protected void StopMoves()
    {
        World.Tweens.Kill(Node);
        moveComp = true;
    }

    public void SetDark(Material material)
    {
        MainSpriteRenderer.Material = material;
        MainSpriteRenderer.Color = new Color(1, 1, 1, 120 / 255f);
    }

    protected override void onDestroyed()
    {
        World.Tweens.Kill(Node);
        state = FISH_STATE.STOP;
        sprites?.Clear();
        sprites = null;
        sequence?.Kill();
        sequence2?.Kill();
    }
}
