/*
 * Holds the class chosen in the creature tab and announces it. The arrows and SetRank both store a
 * rank and go through SetRankImage, which redraws the badge and then raises Changed, on which the
 * species list filters itself again. The back button changes no rank; it only invokes
 * BackToClassList.
 */
using Duruzu.Engine;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// The creature tab's class filter: the badge of one class (0-based, −1 for all), arrows that wrap over the classes
/// the player can reach, and a back button to the class list.
/// </summary>
public sealed class SortItem : Component
{
    public Node LeftButton = null!, RightButton = null!, BackButton = null!, RankMark = null!;

    /// <summary>Answers the back button: the creature tab returns to its class list.</summary>
    public Action? BackToClassList;

    public int rank;
    /// <summary>
    /// The number of classes the arrows wrap over. It starts as the full count and is replaced by
    /// the reachable count in SetRank and ResetRank, so a class gained later joins the cycle at the
    /// next such call.
    /// </summary>
    public int rankNum = Pro.RANK_STRINGS.Length;

    public event Action<int>? Changed;

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(LeftButton, _ => OnLeftButton());
        cm.addEventListener(RightButton, _ => OnRightButton());
        cm.addEventListener(BackButton, _ => OnBackButton());
    }

    protected override void onDisabled()
    {
        var cm = MyClickManager.Instance;
        cm.removeEventListener(LeftButton);
        cm.removeEventListener(RightButton);
        cm.removeEventListener(BackButton);
    }

    static int AvailRank() => MainEngine.Instance.statusManager.GetAvailRank();

    public void SetRankImage()
    {
        if (rank == -1) ManageArt.ShowRankLetters(RankMark, "すべて", 1);
        else ManageArt.ShowRankLetters(RankMark, Pro.RANK_STRINGS[rank], rank + 1);
        // Raised even when the rank is unchanged, so setting the same class again still refreshes
        // the listeners.
        Changed?.Invoke(rank);
    }

    public void SetRank(int rankIn)
    {
        rankNum = AvailRank();
        rank = rankIn;
        SetRankImage();
    }

    public void ResetRank()
    {
        rankNum = AvailRank();
        SetRank(0);
    }

    public void OnLeftButton()
    {
        // With 5 reachable classes, a step left from 0 goes to 4.
        rank = rank == 0 ? rankNum - 1 : rank - 1;
        SetRankImage();
    }

    public void OnRightButton()
    {
        // With 5 reachable classes, a step right from 4 returns to 0.
        rank = rank + 1 == rankNum ? 0 : rank + 1;
        SetRankImage();
    }

    public void OnBackButton() => BackToClassList?.Invoke();

    public static SortItem Build(Node parent)
    {
        var n = Kit.Sliced("plate_soft", 560, 64, "SortItem");
        n.SetParent(parent, keepWorldPose: false);
        // Inactive until the buttons exist, because onEnabled registers them with the click
        // manager; activated again once they are attached.
        n.SetActive(false);
        var s = n.Add<SortItem>();
        s.BackButton = Kit.Button("もどる", ButtonColor.White, 130, 52, textSize: 22, name: "BackButton").At(-200, 0);
        s.LeftButton = Kit.IconButton("arrow_left", 48, "LeftButton").At(40, 0);
        s.RankMark = RankBadge.Build(64).At(130, 0);
        s.RightButton = Kit.IconButton("arrow_right", 48, "RightButton").At(220, 0);
        n.With(s.BackButton, s.LeftButton, s.RankMark, s.RightButton);
        n.SetActive(true);
        return s;
    }
}
