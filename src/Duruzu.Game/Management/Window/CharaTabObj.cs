/*
 * Switches the creature tab between the class list and the species list of one class. Build wires
 * the parts together: a class row calls ChangeDispList(true, class), and the filter's back button
 * calls ChangeDispList(false, −1). Refresh puts the tab straight into the class-list state without
 * a fade. While a switch runs, isAnimationNow rejects further switches and TouchCover lies over
 * the tab; both are released when the sequence completes.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Lists;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// The creature tab: the class list, and for a chosen class its species list under the class filter. The switch
/// cross-fades in 0.25 s steps and swallows taps while it runs.
/// </summary>
public sealed class CharaTabObj : Component
{
    public SortItem sortItem = null!;
    public CharaList charaList = null!;
    public Scroll2 RankList = null!;
    public Node TouchCover = null!, SortItem_ = null!;

    /// <summary>The class-training header over the species list.</summary>
    public ClassManageItem classManageItem = null!;

    Sequence? sequence;
    public bool isAnimationNow;
    public int dispRank;

    public void Refresh()
    {
        World.Log.Info("Refresh" + dispRank);
        RankList.Node.SetActive(true);
        PopAnimation.Group(RankList.Node).Alpha = 1;
        // One row per class the player can reach; the row index is the class number, counted from
        // 1.
        RankList.ResetRange(MainEngine.Instance.statusManager.GetAvailRank(), true);
        charaList.Refresh();
        charaList.Node.SetActive(false);
        foreach (var n in Extras()) n.SetActive(false);
    }

    IEnumerable<Node> Extras()
    {
        yield return SortItem_;
        yield return classManageItem.Node;
    }

    /// <summary>
    /// Takes the class counted from 1, while the filter and the species list count from 0: rank 3
    /// sets 2 there and 3 in the training header. On the way back the rank is not read.
    /// </summary>
    public void ChangeDispList(bool toCharaList, int rank)
    {
        if (isAnimationNow) return;
        isAnimationNow = true;
        TouchCover.SetActive(true);
        sequence = Node.Sequence();
        var list = PopAnimation.Group(charaList.Node);
        var classes = PopAnimation.Group(RankList.Node);
        if (toCharaList)
        {
            charaList.Node.SetActive(true);
            charaList.dispRank = rank - 1;
            charaList.Refresh();
            foreach (var n in Extras()) n.SetActive(true);
            // SetRank also raises the filter's Changed event, to which the species list
            // subscribes, so both end on the same class.
            sortItem.SetRank(rank - 1);
            classManageItem.rank = rank;
            classManageItem.Refresh();
            list.Alpha = 0;
            sequence.Append(classes.FadeTo(0, 0.25f, Ease.Linear).OnComplete(() => RankList.Node.SetActive(false)))
                .Append(list.FadeTo(1, 0.25f, Ease.Linear));
            foreach (var n in Extras())
            {
                PopAnimation.Group(n).Alpha = 0;
                // Starts at 0.25 s, when the class list has faded out, so the filter and the
                // header appear together with the species list; the whole switch takes 0.5 s.
                sequence.Insert(0.25f, PopAnimation.Group(n).FadeTo(1, 0.25f, Ease.Linear));
            }
        }
        else
        {
            RankList.Node.SetActive(true);
            classes.Alpha = 0;
            sequence.Append(list.FadeTo(0, 0.25f, Ease.Linear).OnComplete(() => charaList.Node.SetActive(false)))
                .Append(classes.FadeTo(1, 0.25f, Ease.Linear));
            foreach (var n in Extras())
            {
                var node = n;
                // Inserted at 0, so these fade out alongside the species list, and are deactivated
                // only once invisible.
                sequence.Insert(0, PopAnimation.Group(n).FadeTo(0, 0.25f, Ease.Linear).OnComplete(() => node.SetActive(false)));
            }
        }
        sequence.OnComplete(() =>
        {
            TouchCover.SetActive(false);
            isAnimationNow = false;
        });
    }

    readonly BuiltLayout built = new();

    /// <summary>The filter and the training header rise with the top; both lists grow by twice the offset.</summary>
    public void SetAdjY(float adjY)
    {
        built.Move(SortItem_, adjY);
        built.Move(classManageItem.Node, adjY);
        built.Grow(RankList.Node, 2 * adjY);
        built.Grow(charaList.Node, 2 * adjY);
    }

    /// <summary>
    /// Stops a switch still under way, so its callbacks do not act on a destroyed tab.
    /// </summary>
    protected override void onDestroyed() => sequence?.Kill();

    public static CharaTabObj Build(Node parent, float width, float height, GradeUpPop? gradeUpPop = null)
    {
        var n = Kit.Group("CharaTabObj", width, height);
        n.SetParent(parent, keepWorldPose: false);
        var tab = n.Add<CharaTabObj>();
        tab.sortItem = SortItem.Build(n);
        tab.SortItem_ = tab.sortItem.Node;
        tab.SortItem_.Y = height / 2 - 40;
        tab.sortItem.BackToClassList = () => tab.ChangeDispList(false, -1);
        tab.RankList = ManageLists.Build(n, "RankList", width, height, c => RankListItem.Build(c, tab));
        // The row factory below captures this variable, not its value. Rows made inside
        // ManageLists.Build, before the species list component exists, get null; rows the factory
        // makes after the assignment get the component.
        CharaList? source = null;
        tab.classManageItem = ClassManageItem.Build(n, tab.sortItem, gradeUpPop);
        tab.classManageItem.Node.Y = height / 2 - 80 - ClassManageItem.Height / 2 - 4;
        // The species list fills what the filter and the training header leave.
        float speciesHeight = height - 90 - ClassManageItem.Height - 8;
        var species = ManageLists.Build(n, "CharaList", width, speciesHeight, c =>
        {
            var row = CharaManageItem.Build(c);
            row.charaList = source;
            return row.Node;
        });
        // Puts the list's bottom edge on the bottom of the tab. Its top is then at height / 2 − 98
        // − ClassManageItem.Height, 14 below the training header.
        species.Node.Y = -height / 2 + speciesHeight / 2;
        tab.charaList = species.Node.Add<CharaList>();
        source = tab.charaList;
        // The template row was made while source was still null, so its reference is filled in
        // here.
        species.NodeTemplate!.Require<CharaManageItem>().charaList = source;
        tab.charaList.iScroll = species;
        tab.charaList.sortItem = tab.sortItem;
        tab.TouchCover = Kit.Block(new Color(0, 0, 0, 0), width, height, "TouchCover").Hidden();
        tab.TouchCover.SetParent(n, keepWorldPose: false);
        return tab;
    }
}
