using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Animation;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Aquarium;
using Duruzu.Game.State;

namespace Duruzu.Game.Fishing;

/// <summary>
/// One fish of the fishing field: it swims in its band (drawn towards the hook by the player's level lead), bites
/// with a box at its front end, hangs from the hook and sways, and lies still in the bucket.
/// </summary>
public sealed partial class FishF : Fish
{
    public enum FISH_F_STATE { MOVING = 0, MOVING_WITH_GOLD = 1, HIT = 2, HIT2 = 3, APPEAR_ANIME = 4, STOP = 5 }

    /// <summary>Species that bite with their middle rather than their front end.</summary>
    static readonly int[] centerHitList = [6, 14, 10, 27, 31, 39, 38, 40, 46, 49, 51, 61, 68, 63, 41, 84, 87, 90];

    public FishingFieldManager? fm;
    public TriggerBox bc2d = null!;
    public int fishFID = -1;
    public Node FishSp = null!;
    /// <summary>The beating star over a species not found yet.</summary>
    public AnimationPlayer? ssRootAnime_New;

    /// <summary>A light behind the fish. It starts hidden; the fish only ever stops and hides it.</summary>
    public AnimationPlayer? ssRootAnime_Light;
    public SpriteView RankSr = null!;
    public Label? testText;
    public float coliderDefaultSIze = 25;
    public float addWidth;
    public bool isCenterHit;
    public bool isAppear = true;
    public float moveStaX;
    public float moveWidth = 200;
    public float moveWidth2 = 150;
    public float moveIncPerSec = 80;
    public int moveDir = 1;
    public bool isNew;
    public int levelDiff;
    public const int LEVEL_DIFF_MAX = Pro.FISHING_LEVEL_DIFF_MAX2;
    public bool isNonHit;
    public FISH_F_STATE stateF = FISH_F_STATE.MOVING;
    public float defaultRotate = 90;
    public float currentRotate;
    public float rotateIncPerSec = 240;
    public Node? HookTrans;
    public bool isStarted;

    /// <summary>A field fish under the parent: the creature object with its sorting root, bite box, rank mark and badge.</summary>
    public static FishF CreateField(Node parent)
    {
        var node = parent.World.CreateNode("FishF");
        node.SetParent(parent, keepWorldPose: false);
        node.Add<SortingGroup>();
        // Behind the picture: the light draws first, in the fish's own sorting group.
        parent.World.Animations.Instantiate("fishing/fish_light", node.AddChild("Light"))?.Node.SetActive(false);
        node.AddChild("MySprite").Add<SpriteView>();
        // The class badge of the management rows, its letters drawn over it, at the size the field shows it.
        var rank = node.AddChild("Rank");
        rank.Add<SpriteView>();
        rank.LocalScale = new Vector2(RankBadgeWidth / RankBadgeArtWidth);
        var letters = Ui.Kit.OutlinedText("", RankBadgeArtWidth * 0.34f, RankBadgeArtWidth * 0.9f, RankBadgeArtWidth * 0.5f, name: "Letters");
        letters.SetParent(rank, keepWorldPose: false);
        letters.Y = RankBadgeArtWidth * 0.04f;
        letters.Require<Label>().HitTarget = false;
        rank.SetActive(false);
        var badge = node.AddChild("NewBadge");
        badge.LocalPosition2 = new Vector2(0, 28);
        parent.World.Animations.Instantiate("fishing/new_badge", badge)?.Node.SetActive(false);
        node.Add<TriggerBox>();
        return node.Add<FishF>();
    }

    /// <summary>The rank badge's width on the field, and the width its picture is drawn at.</summary>
    const float RankBadgeWidth = 46, RankBadgeArtWidth = 72;

    public Label RankLetters = null!;

    float PictureWidth => MainSpriteRenderer.Sprite?.Size.X ?? 80;

    protected override void onCreated()
    {
        base.onCreated();
        FishSp = Node;
        RankSr = Node.Find("Rank")!.Require<SpriteView>();
        RankLetters = RankSr.Node.Find("Letters")!.Require<Label>();
        ssRootAnime_New = Node.Find("NewBadge")?.Children.FirstOrDefault()?.Get<AnimationPlayer>();
        ssRootAnime_Light = Node.Find("Light")?.Children.FirstOrDefault()?.Get<AnimationPlayer>();
        LoadNamed(["スクリブルドエンゼルa", "スクリブルドエンゼルb"]);
        fishType = 16;
        bc2d = Node.Require<TriggerBox>();
        bc2d.Size = new Vector2(coliderDefaultSIze, coliderDefaultSIze);
        bc2d.Offset = new Vector2(-0.5f * PictureWidth - 0.15f * bc2d.Size.X, 0);
        bc2d.Entered += OnTriggerEnter;
        moveIncPerSec *= Range(0.9f, 1.1f);
        if (World.Random.NextSingle() < 0.5f) moveDir = -moveDir;
        if (moveDir == 1)
        {
            bc2d.Offset = new Vector2(0.5f * PictureWidth + 0.15f * bc2d.Size.X, 0);
            MainSpriteRenderer.FlipX = true;
        }
    }

    void LoadNamed(IEnumerable<string> names)
    {
        sprites ??= [];
        sprites.Clear();
        foreach (var n in names) sprites.Add(World.Sprites.Exists(n) ? World.Sprites.Find(n) : null);
        curFrame = 0;
        MainSpriteRenderer.Sprite = sprites[0];
    }

    public override void SetType(int type, bool isSetPos)
    {
        fishType = type;
        sizeType = Pro.Instance.charDatas.getData(type).GetSizeType();
        LoadNamed(Pro.Instance.GetFishSpriteNames(type));
        isCenterHit = centerHitList.Contains(type);
        if (isCenterHit)
        {
            bc2d.Offset = Vector2.Zero;
            addWidth = 0;
        }
        else addWidth = Math.Max(0, PictureWidth - 80);
        int rank = Math.Clamp(Pro.Instance.charDatas.getData(type).getRarelityRank(), 1, Pro.RANK_NUM);
        RankSr.SpriteName = Management.RankBadge.SpriteFor(rank);
        RankLetters.Text = Pro.RANK_STRINGS_B[rank - 1];
        RankSr.Node.X = -0.5f * PictureWidth - 25;
    }

    protected override void onStarted() { }

    public void SetMoveStaX(float x)
    {
        moveStaX = x;
        Node.X = x;
    }

    public void InitNonActive()
    {
        isAppear = false;
        Node.SetActive(false);
    }

    public void SetSG(string layer, int order)
    {
        Group.SortingLayer = layer;
        Group.Order = order;
    }

    public void SetIsNew(bool isNewIn)
    {
        isNew = isNewIn;
        HideLight();
        if (ssRootAnime_New is null) return;
        if (isNewIn)
        {
            ssRootAnime_New.Node.SetActive(true);
            ssRootAnime_New.Play(0);
        }
        else HideBadge();
    }

    public void SetLevelDiff(int diff, bool isStage1, bool isNonHitIn)
    {
        isNonHit = isNonHitIn;
        levelDiff = Math.Min(diff, LEVEL_DIFF_MAX);
        if (diff >= 1) moveWidth2 = moveWidth - 20 * Range(0f, levelDiff / 2);
        float side = isNonHit ? 0 : isStage1 ? coliderDefaultSIze * 1.5f
            : diff >= Pro.FISHING_LEVEL_DIFF_MAX ? coliderDefaultSIze * 1.5f : coliderDefaultSIze;
        bc2d.Size = new Vector2(side + addWidth / 10, side);
        if (testText is not null) testText.Text = levelDiff.ToString();
    }

    void HideBadge() => StopAndHide(ssRootAnime_New);

    void HideLight() => StopAndHide(ssRootAnime_Light);

    static void StopAndHide(AnimationPlayer? player)
    {
        if (player is not { Node.ActiveSelf: true }) return;
        player.Stop();
        player.Node.SetActive(false);
    }

    public void SetRankDisp(bool show) => RankSr.Node.SetActive(show);

    public void SetAppearAnimation(bool appear, FISH_F_STATE endState)
    {
        sequence?.Kill();
        sequence = World.Tweens.Sequence(this);
        isAppear = appear;
        var wasAppearing = stateF == FISH_F_STATE.APPEAR_ANIME;
        stateF = FISH_F_STATE.APPEAR_ANIME;
        float side = moveStaX < 0 ? -450 : 450;
        if (appear)
        {
            Node.SetActive(true);
            if (!wasAppearing) Node.X = side;
            MainSpriteRenderer.FlipX = moveStaX < 0;
            sequence.Append(Node.MoveXTo(moveStaX, 1f)).OnComplete(() => stateF = endState);
        }
        else
        {
            MainSpriteRenderer.FlipX = moveStaX >= 0;
            sequence.Append(Node.MoveXTo(side, 1f)).OnComplete(() =>
            {
                stateF = endState;
                Node.SetActive(false);
            });
        }
    }

    /// <summary>The touch of another box: only the hook bites, only once a cast counts, and only once.</summary>
    void OnTriggerEnter(string other)
    {
        if (other != "Hook" || !isStarted || stateF == FISH_F_STATE.HIT) return;
        World.Log.Info("FISHF_hit" + fishType);
        fm?.SetHit(fishFID, fishType);
        bc2d.Enabled = false;
    }
}
