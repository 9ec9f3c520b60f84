using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>
/// The end of a trip: every fish caught parades across the board, with the count, and the player ends, fishes
/// again, reads the details, opens the messaging-app window or shares. Nothing closes it; the scene change does.
/// </summary>
public sealed partial class ResultPop : Component
{
    public Node Pop = null!, BG = null!, Nami = null!, Display = null!, Title = null!, GetItems = null!, resultPopAD = null!;
    public Node EndButton = null!, RetryButton = null!, DetailsButton = null!, LineButton = null!, ShareButton = null!;
    public Label Title_HitCountText = null!;
    public FishingScene? fs;
    public LinePop linePop = null!;
    public DetailPop detailPop = null!;
    public List<int> hitList = [];
    public List<int> sizeList = [];
    public readonly List<Node> fishes = [];
    public readonly List<string[]> fishSAs = [];
    public int curSAIdx;
    float deltaTime;
    public bool isPopAnimationNow;

    /// <summary>
    /// Parade fish are drawn up to this much larger than in the field, a long or tall species less, so that each
    /// stays inside its 200-unit place and the board's height.
    /// </summary>
    const float FishScale = 2.4f, FishMaxWidth = 190, FishMaxHeight = 190;

    float ParadeScale(string sprite) => World.Sprites.Find(sprite)?.Size is { } size && size.X > 0 && size.Y > 0
        ? Math.Min(FishScale, Math.Min(FishMaxWidth / size.X, FishMaxHeight / size.Y))
        : FishScale;

    static MyClickManager Clicks => MyClickManager.Instance;
    static OpacityGroup G(Node n) => PopAnimation.Group(n);

    protected override void onStarted() => linePop.StartClose += ShowAD;

    protected override void onEnabled()
    {
        Clicks.addEventListener(EndButton, _ => OnEndButton());
        Clicks.addEventListener(RetryButton, _ => OnRetryButton());
        Clicks.addEventListener(DetailsButton, _ => OnDetailsButton());
        Clicks.addEventListener(LineButton, _ => OnLineButton());
        Clicks.addEventListener(ShareButton, _ => OnShareButton());
    }

    protected override void onDisabled()
    {
        foreach (var n in new[] { EndButton, RetryButton, DetailsButton, LineButton, ShareButton })
            Clicks.removeEventListener(MouseEventType.CLICK, n);
    }

    public void SetSizeList(List<int>? sizes) => sizeList = [.. sizes ?? []];

    /// <summary>Keeps the trip's catches and lines up one picture of each, 200 apart.</summary>
    public void SetHitList(List<int>? catches)
    {
        ClearParade();
        hitList = catches ?? [];
        var pro = Pro.Instance;
        for (int i = 0; i < hitList.Count; i++)
        {
            var names = pro.GetFishSpriteNames(hitList[i]);
            string[] frames = [names[0], names.Length > 1 ? names[1] : names[0]];
            var fish = Kit.Picture(frames[0], name: "Fish" + i).At(200 * i, 0).Scaled(ParadeScale(frames[0]));
            GetItems.With(fish);
            fishes.Add(fish);
            fishSAs.Add(frames);
        }
        Title_HitCountText.Text = hitList.Count.ToString();
        Title_HitCountText.Node.LocalScale = Title_HitCountText.Node.LocalScale with { X = Title_HitCountText.Text.Length >= 3 ? 0.8f : 1 };
    }

    void ClearParade()
    {
        foreach (var f in fishes) f.Destroy();
        fishes.Clear();
        fishSAs.Clear();
    }

    /// <summary>Where the parade stops: the last picture ends at x 200, a short parade stays centred.</summary>
    public static float ParadeEndX(int n) => n switch { <= 1 => 0, 2 => -100, 3 => -200, _ => 400 - 200 * n };

    /// <summary>The parade moves at 160 units a second whatever its length.</summary>
    public static float ParadeSeconds(int n) => (640 - ParadeEndX(n)) / 1280 * 8;

    public void ShowWindow()
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        Pop.SetActive(true);
        G(Pop).Alpha = 1;
        G(BG).Alpha = 0;
        Display.LocalScale = System.Numerics.Vector2.Zero;
        GetItems.X = 400;
        var seq = World.Tweens.Sequence(this);
        seq.Insert(0, G(BG).FadeTo(1, 0.5f));
        seq.Insert(0.25f, Nami.MoveYTo(-200, 0.625f));
        seq.Insert(0.5f, Display.ScaleTo(1, 0.5f).OnComplete(() => Must.Exist(fs).ADStart_ResultPop()));
        seq.Insert(0.5f, Title.MoveYTo(TitleY, 0.65f));
        seq.Insert(0.5f, DetailsButton.MoveYTo(404, 0.65f));
        seq.Insert(1.15f, DetailsButton.MoveYTo(412, 0.1f));
        seq.Insert(1.25f, DetailsButton.MoveYTo(404, 0.1f).OnComplete(() => isPopAnimationNow = false));
        seq.Insert(0.5f, GetItems.MoveXTo(ParadeEndX(hitList.Count), ParadeSeconds(hitList.Count), Ease.Linear));
    }

    /// <summary>The parade's two frames take turns every half second.</summary>
    protected override void onFrame()
    {
        if (fishes.Count == 0) return;
        deltaTime += World.Time.DeltaTime;
        if (deltaTime < 0.5f) return;
        deltaTime -= 0.5f;
        curSAIdx = 1 - curSAIdx;
        for (int i = 0; i < fishes.Count; i++)
        {
            var image = fishes[i].Require<Image>();
            image.SpriteName = fishSAs[i][curSAIdx];
            image.SetNativeSize();
        }
    }

    /// <summary>The rectangle ad comes back when the player returns from the details or the messaging-app window.</summary>
    public void ShowAD() => Must.Exist(fs).ADStart_ResultPop();

    /// <summary>Works also while the window still opens.</summary>
    void OnEndButton()
    {
        SceneController.Instance.toScene("MainScene");
        SoundManager.Instance.stopFadeBGM(1);
    }

    void OnRetryButton()
    {
        if (isPopAnimationNow) return;
        SceneController.Instance.toScene("FishingScene");
        Must.Exist(fs).ADStop_ResultPop();
    }

    void OnDetailsButton()
    {
        if (isPopAnimationNow) return;
        Must.Exist(fs).ADStop_ResultPop();
        detailPop.SetHitList(hitList, sizeList);
        detailPop.ShowWindow();
    }

    void OnLineButton()
    {
        if (isPopAnimationNow) return;
        Must.Exist(fs).ADStop_ResultPop();
        linePop.ShowWindow();
    }

    void OnShareButton()
    {
        if (isPopAnimationNow) return;
        Must.Exist(fs).ShowResultSharePop();
    }

    protected override void onDestroyed() => ClearParade();
}
