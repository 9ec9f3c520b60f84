using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;

namespace Duruzu.Game.Ads;

/// <summary>
/// The static interstitial panel with its fish fortune: five fish swim in a pond; a tapped fish is scooped into a
/// bowl and a fortune stamp, a fortune picture and a lucky item appear, which can be shared.
/// </summary>
public sealed partial class InterAdMC : BaseInterAdMC
{
    public const int FISH_NUM = 5;

    public static readonly string[] itemTexts =
    [
        "つりざお", "水玉のハンカチ", "青いもの", "貝殻", "冷たいもの", "アクアマリン",
        "イルカグッズ", "魚の骨", "ボトルシップ", "ビーチボール", "シーグラス", "浮き輪",
    ];

    public Node FishField = null!, PlayObj = null!, ResultObj = null!, Stamp = null!, TextSet = null!, Hachi = null!;
    public Node ShareButton = null!, Poi1 = null!, Poi2 = null!, GetFish = null!, GetFish2 = null!;
    public Image ResultImg1 = null!, ResultImg2 = null!;
    public InterSharePop interSharePop = null!;
    public readonly List<Node> Fishes = [];
    public Sequence? sequence;
    public string shareText = "";
    public bool isAnimation;
    public string? shareSp1, shareSp2, shareSp3, shareSp4;
    public bool isShareSet;

    /// <summary>The fortune row and lucky item of the last result (row position, item index).</summary>
    public (int Row, int Item) LastResult { get; private set; }

    static MyClickManager Clicks => MyClickManager.Instance;

    protected override void onStarted() => interSharePop.StartClose += SharePopClosed;

    public override void _start(InterAdType type)
    {
        base._start(type);
        // A result closed half-way leaves its timeline behind: end it, so that the toy plays again.
        sequence?.Kill();
        sequence = null;
        isAnimation = false;
        StartAnimation();
    }

    public override void _stop()
    {
        base._stop();
        StopAnimation();
        RemoveFishMouseEvents();
    }

    public void StartAnimation()
    {
        Poi1.SetActive(false);
        Poi2.SetActive(false);
        GetFish.SetActive(false);
        PopAnimationAlpha(PlayObj, 1);
        PlayObj.SetActive(true);
        // The result layer stays out of sight under the pond until the pond begins to fade.
        ResultObj.SetActive(false);
        Clicks.removeEventListener(ShareButton);
        if (Fishes.Count == 0)
        {
            for (int i = 0; i < FISH_NUM; i++)
            {
                var fish = MakeFish("InterFish" + i);
                fish.SetParent(FishField, keepWorldPose: false);
                fish.LocalScale = new Vector2(i % 2 == 1 ? -1 : 1, 1);
                Fishes.Add(fish);
            }
        }
        for (int i = 0; i < FISH_NUM; i++)
        {
            var node = Fishes[i];
            var fish = node.Require<InterFish>();
            node.SetActive(true);
            fish.SetBaseRotate(World.Random.NextSingle() * 360);
            fish.SetFishType(MyUtil.xGetRandom(1, 5));
            fish.nDegree = 45 * i;
            fish.StartAnimation();
            Clicks.addEventListener(fish.Hontai.Node, OnFishTouch);
            Clicks.setKey(fish.Hontai.Node, i);
        }
        interSharePop.Node.SetActive(false);
        isShareSet = false;
    }

    // When the scene ends, the fish are destroyed before the panel that stops them: a fish already gone has
    // nothing left to stop or to unregister (the scene's end empties the click tables too).
    public void StopAnimation()
    {
        foreach (var f in Fishes) f.Get<InterFish>()?.StopAnimation();
    }

    public void RemoveFishMouseEvents()
    {
        foreach (var f in Fishes)
            if (f.Get<InterFish>() is { } fish) Clicks.removeEventListener(fish.Hontai.Node);
    }

    public void OnFishTouch(MouseEvent e)
    {
        int index = Clicks.getKey(e);
        RemoveFishMouseEvents();
        StartResultAnimation(index);
    }

    public void OnShareButton(MouseEvent e)
    {
        if (isAnimation) return;
        if (!isShareSet)
        {
            interSharePop.SetResult(shareText, shareSp1!, shareSp2!, shareSp3!, shareSp4!);
            isShareSet = true;
        }
        Ads.HideAds();
        interSharePop.ShowWindow();
    }

    /// <summary>
    /// The rectangle comes back over the panel. Re-showing every ad would also bring the footer banner back, which the
    /// panel hid as it opened and which lies over its close button, so the footer stays hidden until the panel stops.
    /// </summary>
    public void SharePopClosed()
    {
        Ads.UnhideAds();
        if (isStart) Ads.HideFooter();
    }

    static void PopAnimationAlpha(Node node, float alpha) => Ui.PopAnimation.Group(node).Alpha = alpha;
}
