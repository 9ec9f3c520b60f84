using System.Runtime.CompilerServices;
using Duruzu.Game.Ads;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Aquarium;

/// <summary>
/// The windows the main screen opens by itself, one at a time in a fixed order; the touch cover stays until the first
/// has opened or the new-arrival gate has passed. Windows of other areas are set on these fields as the scene is built;
/// a row whose window was never built is a fault of the scene, and throws rather than pass unseen.
/// </summary>
public sealed partial class MainScene
{
    public bool isPopNow, openingFlg, houchiPopFlg, gachaTutorialFlg, reviewFlg, logboFlg, compPopFlg;

    public HouchiPop houchiPop = null!;
    public OpeningPop openingPop = null!;
    public UnitTutorialPop unitTutorialPop = null!;
    public PopWindow gachaTutorialPop = null!, reviewPop = null!, logBoPop = null!, compPop = null!, cleanTutPop = null!, acceTutorialPop = null!;

    /// <summary>
    /// Windows whose being open holds back the unit and accessory tutorials: capsules, show result, bus, second capsule
    /// tutorial. A window counts as open from its opening call, while it animates: the second capsule tutorial waits 3 s
    /// before it shows anything.
    /// </summary>
    public readonly List<PopWindow> holdingWindows = [];

    void RaiseQueueFlags()
    {
        var s = sm!;
        gachaTutorialFlg = s.DXGachaTutorialFlg == 0 && s.IsBigTankEnable;
        reviewFlg = s.ReviewFlg == 0 && s.getCharStock(4) > 0 && !gachaTutorialFlg && AdManager.Instance.sinsaCheck();
        logboFlg = s.LogboFlg == 1;
        compPopFlg = s.CompFlg != 3 && s.IsCompleted();
    }

    public void AutoPopProc()
    {
        if (isPopNow) return;
        var s = sm!;
        if (openingFlg)
        {
            openingFlg = false;
            AdManager.Instance.CloseFooter();
            Open(openingPop, hideCover: true, subscribe: false);
        }
        else if (houchiPopFlg)
        {
            houchiPopFlg = false;
            Open(houchiPop, hideCover: true, subscribe: false);
        }
        else if (!tc.newGetAnimeAvail && !tc.NewStartCondiEnd)
        {
            tc.newGetAnimeAvail = true;
            isPopNow = true;
        }
        else if (gachaTutorialFlg) { gachaTutorialFlg = false; Open(gachaTutorialPop, true); }
        else if (reviewFlg) { reviewFlg = false; Open(reviewPop, true); }
        else if (logboFlg) { logboFlg = false; Open(logBoPop, true); }
        else if (compPopFlg) { compPopFlg = false; Open(compPop, true); }
        else if (s.CleanTutFlg == 0 && s.IsCleanerAvail()) Open(cleanTutPop, false);
        else if (holdingWindows.Exists(w => w.Node.ActiveSelf || w.isPopAnimationNow) || s.isShowNow) { }
        else if (s.UnitTutFlg <= 1 && s.money >= 1_000_000)
        {
            Built(unitTutorialPop).SetType(true);
            Open(unitTutorialPop, false);
        }
        else if (s.AcceTutFlg == 0 && s.GetBigTankCharaAvailNum() > 0) Open(acceTutorialPop, false);
    }

    void Open(PopWindow? window, bool hideCover, bool subscribe = true, [CallerArgumentExpression(nameof(window))] string name = "")
    {
        var w = Built(window, name);
        if (hideCover) TouchCover.SetActive(false);
        if (subscribe) w.Closed += AutoPopClosed;
        isPopNow = true;
        w.ShowWindow();
    }

    static T Built<T>(T? window, [CallerArgumentExpression(nameof(window))] string name = "") where T : PopWindow =>
        window is { IsDestroyed: false } ? window : throw new InvalidOperationException("the aquarium's queue opens " + name + ", which was never built");

    public void AutoPopClosed() => isPopNow = false;

    public void TankNewAnimeCompleted()
    {
        isPopNow = false;
        TouchCover.SetActive(false);
    }
}
