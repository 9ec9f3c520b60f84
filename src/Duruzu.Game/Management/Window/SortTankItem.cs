using Duruzu.Engine;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// The tank tab's filter: all tanks, or one of ten class pairs. The arrows step from the last pair shown, also while
/// all tanks are shown, and always select a pair; the all button keeps the badge on the last pair.
/// </summary>
public sealed class SortTankItem : Component
{
    public Node AllButton = null!, RankButton = null!, LeftButton = null!, RightButton = null!, RankMark = null!;
    public Node AllButton_Cover = null!, RankButton_Cover = null!;

    public int rank = -1;
    public int lastSetRank = -1;
    public readonly int rankNum = Pro.TANK_RANK_STRINGS.Length;

    public event Action<int>? Changed;

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(LeftButton, _ => OnLeftButton());
        cm.addEventListener(RightButton, _ => OnRightButton());
        cm.addEventListener(AllButton, _ => OnAllButton());
        cm.addEventListener(RankButton, _ => OnRankButton());
    }

    protected override void onDisabled()
    {
        var cm = MyClickManager.Instance;
        foreach (var b in new[] { LeftButton, RightButton, AllButton, RankButton }) cm.removeEventListener(b);
    }

    public void SetRankImage(bool isInit)
    {
        if (rank == -1)
        {
            AllButton_Cover.SetActive(false);
            RankButton_Cover.SetActive(true);
            if (isInit) ShowPair(0);
        }
        else
        {
            AllButton_Cover.SetActive(true);
            RankButton_Cover.SetActive(false);
            ShowPair(rank);
        }
        Changed?.Invoke(rank);
    }

    void ShowPair(int step)
    {
        lastSetRank = step;
        // A pair badge takes the metal of its higher class.
        ManageArt.ShowRankLetters(RankMark, Pro.TANK_RANK_STRINGS[step], 2 * step + 2);
    }

    public void ResetRank()
    {
        rank = -1;
        SetRankImage(true);
    }

    public void SetRank(int rankIn, bool isInit)
    {
        rank = rankIn;
        SetRankImage(isInit);
    }

    public void OnAllButton()
    {
        rank = -1;
        SetRankImage(false);
    }

    public void OnRankButton()
    {
        rank = lastSetRank;
        SetRankImage(false);
    }

    public void OnLeftButton()
    {
        rank = lastSetRank == 0 ? rankNum - 1 : lastSetRank - 1;
        SetRankImage(false);
    }

    public void OnRightButton()
    {
        rank = lastSetRank + 1 == rankNum ? 0 : lastSetRank + 1;
        SetRankImage(false);
    }

    public static SortTankItem Build(Node parent)
    {
        var n = Kit.Sliced("plate_soft", 560, 64, "SortTankItem");
        n.SetParent(parent, keepWorldPose: false);
        n.SetActive(false);
        var s = n.Add<SortTankItem>();
        s.AllButton = Kit.Button("すべて", ButtonColor.Aqua, 150, 52, textSize: 22, name: "AllButton").At(-190, 0);
        s.AllButton_Cover = Dimmer(ButtonColor.Aqua, 150, "AllButton_Cover").At(-190, 0);
        s.LeftButton = Kit.IconButton("arrow_left", 48, "LeftButton").At(-40, 0);
        s.RankButton = Kit.Button("", ButtonColor.White, 130, 52, name: "RankButton").At(90, 0);
        // Inside the button's face (52 high), so that neither its point nor its top stands out of the button.
        s.RankMark = RankBadge.Build(60).At(90, 2);
        s.RankMark.Require<Engine.Drawing.Image>().HitTarget = false;
        s.RankButton_Cover = Dimmer(ButtonColor.White, 130, "RankButton_Cover").At(90, 0);
        s.RightButton = Kit.IconButton("arrow_right", 48, "RightButton").At(220, 0);
        n.With(s.AllButton, s.AllButton_Cover, s.LeftButton, s.RankButton, s.RankMark, s.RankButton_Cover, s.RightButton);
        n.SetActive(true);
        return s;
    }

    /// <summary>Darkens the button not in use in the button's own shape; taps go through to it.</summary>
    static Node Dimmer(ButtonColor color, float width, string name)
    {
        var cover = Kit.Sliced(Kit.ButtonSprite(color), width, 52, name);
        var image = cover.Require<Engine.Drawing.Image>();
        image.Color = new Engine.Drawing.Color(0.06f, 0.13f, 0.29f, 0.45f);
        image.HitTarget = false;
        return cover;
    }
}
