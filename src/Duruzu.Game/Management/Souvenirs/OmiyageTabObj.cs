using Duruzu.Engine;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Lists;
using Duruzu.Game.State;

namespace Duruzu.Game.Management;

/// <summary>
/// The management window's souvenir tab: 34 lines of three souvenirs. Every refresh lays all rows out again (a
/// souvenir unlocked since the last look must lose its lock), then scrolls to the last line from the fourth on whose
/// first souvenir is developed.
/// </summary>
public sealed class OmiyageTabObj : Component, IRefreshable
{
    public Scroll2 iScroll = null!;
    public int lineNum = -1;

    public static OmiyageTabObj Build(Node body)
    {
        var tab = body.Add<OmiyageTabObj>();
        tab.iScroll = ManageLists.Build(body, "OmiyageList", UpGradeWindowMng.BodyWidth, UpGradeWindowMng.BodyHeight,
            OmiyageLineItem.Build, rows: 6);
        return tab;
    }

    /// <summary>The list's height; a tall screen gives it more rows.</summary>
    public void SetHeight(float height)
    {
        var view = iScroll.Node.Require<Engine.Drawing.Image>().Rect;
        view.Size = view.Size with { Y = height };
    }

    public void Refresh()
    {
        bool first = lineNum < 0;
        if (first) lineNum = (Pro.BONUS_ITEM_NUM + 2) / 3;
        // The first time from the top of a list whose height a tall screen may have changed since it was built.
        iScroll.ResetRange(lineNum, first);
        if (lineNum < 5) return;
        var sm = MainEngine.Instance.statusManager;
        int last = -1;
        for (int line = 4; line < lineNum; line++)
            if (sm.GetBonusItemStat(3 * line + 1) > 0) last = line;
        if (last > 0) iScroll.SetBottomIndex(last);
    }
}
