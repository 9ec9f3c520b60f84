using Duruzu.Engine;
using Duruzu.Engine.Animation;
using Duruzu.Engine.Drawing;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// The stage's players in the big tank's show layer, from the tank's origin on the sand (y up): the light and
/// bubbles behind, the whale behind the stage, the three acts each with its performer and its bubbles (their
/// parents mirror the scene), the wandering bubble and, in front of all, the hearts.
/// </summary>
public sealed partial class ShowAnimeController
{
    public AnimationPlayer?[] ssRootBGs = [];
    public AnimationPlayer?[] ssRootAnimes = [];
    public AnimationPlayer? ssRootAnime1_Sub1, ssRootAnime1_Bubble, ssRootKujira;
    public SpriteView Item = null!;
    public Node Bubble = null!, BubbleSub = null!, BubbleTouchArea = null!;
    public ShowBubbleController bubbleCtrl = null!;
    public AnimationPlayer?[] fishAssRootList_1_s_1 = [], fishAssRootList_1_s_2 = [], fishAssRootList_1_s_3 = [];
    public AnimationPlayer?[] fishAssRootList_1_m_1 = [], fishAssRootList_1_m_2 = [], fishAssRootList_1_m_3 = [];
    public AnimationPlayer?[] fishAssRootList_2_s_1 = [], fishAssRootList_2_s_2 = [], fishAssRootList_2_m_1 = [];

    static readonly string[] Acts = ["show/act1", "show/act1_bubbles", "show/act2", "show/act2_bubbles", "show/finale", "show/finale_bubbles"];

    public static ShowAnimeController Build(Node showAnime)
    {
        var c = showAnime.Add<ShowAnimeController>();
        c.ssRootBGs = [Player(showAnime, "show/bg_rays", "BigTank/Back", 20), Player(showAnime, "show/bg_bubbles", "BigTank/Back", 21)];
        c.ssRootKujira = Player(showAnime, "show/whale", "BigTank/Fish1", 5);
        c.ssRootKujira?.Node.SetActive(false);
        // Each act on its own parent, which the second phase mirrors.
        c.ssRootAnimes = [.. Acts.Select((file, i) => Player(showAnime.AddChild("Act" + i), file, "BigTank/Fish2", 60 + i))];
        var sub = c.ssRootAnimes[1]?.FindPart("魚の列")?.Instance;
        c.ssRootAnime1_Sub1 = sub;
        AnimationPlayer?[] Fish(AnimationPlayer? p, params string[] parts) => [.. parts.Select(n => p?.FindPart(n)?.Instance)];
        c.fishAssRootList_1_s_1 = Fish(sub, "上_小魚1匹目", "上_小魚2匹目", "上_小魚3匹目");
        c.fishAssRootList_1_s_2 = Fish(sub, "中_小魚_1匹目_1", "中_小魚_1匹目_2", "中_小魚_1匹目_3");
        c.fishAssRootList_1_s_3 = Fish(sub, "下_小魚_1匹目", "下_小魚_2匹目", "下_小魚_3匹目");
        c.fishAssRootList_1_m_1 = Fish(sub, "上_中魚");
        c.fishAssRootList_1_m_2 = Fish(sub, "中_中魚_1");
        c.fishAssRootList_1_m_3 = Fish(sub, "下_中魚");
        var act2 = c.ssRootAnimes[3];
        c.fishAssRootList_2_s_1 = Fish(act2, "show_awa_1_fish");
        c.fishAssRootList_2_s_2 = Fish(act2, "show_awa_2_fish");
        c.fishAssRootList_2_m_1 = Fish(act2, "show_awa_3_fish");
        foreach (var p in c.ssRootAnimes) p?.Node.SetActive(false);
        BuildBubble(c, showAnime);
        var hearts = showAnime.AddChild("ShowBubbles");
        hearts.LocalPosition = new(0, 60, 0);
        c.bubbleCtrl = hearts.Add<ShowBubbleController>();
        return c;
    }

    static AnimationPlayer? Player(Node parent, string file, string layer, int order)
    {
        if (parent.World.Animations.Instantiate(file, parent) is not { } p) return null;
        p.SortingGroup.SortingLayer = layer;
        p.SortingGroup.Order = order;
        return p;
    }

    /// <summary>The wandering bubble: a bobbing holder with the pop's player, a small heart inside and its touch area.</summary>
    static void BuildBubble(ShowAnimeController c, Node showAnime)
    {
        c.Bubble = showAnime.AddChild("Bubble");
        c.BubbleSub = c.Bubble.AddChild("BubbleSub");
        c.ssRootAnime1_Bubble = Player(c.BubbleSub, "show/wander_pop", "BigTank/Fish3", 80);
        var item = c.BubbleSub.AddChild("Item").Add<SpriteView>();
        item.SpriteName = "show_heart2";
        item.SortingLayer = "BigTank/Fish3";
        item.Order = 79;
        item.Node.LocalScale = new(0.5f, 0.5f);
        c.Item = item;
        c.BubbleTouchArea = c.BubbleSub.AddChild("BubbleTouchArea");
        c.BubbleTouchArea.Add<HitBox>().Size = new(110, 110);
    }
}
