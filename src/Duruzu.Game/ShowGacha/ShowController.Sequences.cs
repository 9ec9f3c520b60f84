using Duruzu.Game.Ads;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.ShowGacha;

/// <summary>The show's start and end: what the curtain hides, in the order the stage needs it.</summary>
public sealed partial class ShowController
{
    /// <summary>From the available sign, or from the skip window after a watched video.</summary>
    public void StartShow()
    {
        if (Sm.ShowTutorialFlg != 0)
        {
            curtainAnime.StartAnimation(true, false);
            StartShowCommon();
        }
        else
        {
            tutorialPop.Closed -= TutorialEnd;
            tutorialPop.Closed += TutorialEnd;
            tutorialPop.ShowWindow();
            // Shut until the tutorial is closed: the 35 s start only then.
            curtainAnime.StartAnimation(true, true);
        }
        SoundManager.Instance.stopFadeBGM(0.5);
        bHitoContainer.StartSeeShow();
        btm.SetShowPosition();
        uiMng.SetShowMode(true);
        Pro.Instance.ShowNow = true;
    }

    public void TutorialEnd()
    {
        tutorialPop.Closed -= TutorialEnd;
        curtainAnime.SetOpenWaitEnd();
        StartShowCommon();
    }

    void StartShowCommon()
    {
        SetState(SHOW_STATE.SHOWING);
        bubbleController.ResetPoints();
        showUI.SetPoint(0);
        showUI.SetGuagePer(0);
        Sm.SetShow(true);
        Sm.curShowBonus = Pro.SHOW_PER_DEF;
        Sm.showCoolTime = Pro.SHOW_COOL_TIME;
        passTimeF = 0;
        uiMng.SetShowUpAnime();
        AdManager.Instance.CloseFooter();
    }

    /// <summary>The show time is over: the bonus stops and the result opens. The sign keeps reading SHOWING.</summary>
    void ShowEnd()
    {
        state = SHOW_STATE.END;
        Sm.SetShow(false);
        double final = Sm.curShowBonus;
        Sm.curShowBonus = 0;
        var b = bubbleController;
        resultPop.SetShowData(b.NormalBubbleNum, b.SpBubbleNum, b.ShowPoint, final);
        resultPop.Closed -= EndShow;
        resultPop.Closed += EndShow;
        resultPop.ShowWindow();
        uiMng.SetMainUIOff();
    }

    /// <summary>The result window closed: the curtain closes on the stage and opens on the player's own tank.</summary>
    public void EndShow()
    {
        SetState(SHOW_STATE.EFFECTIVE);
        curtainAnime.StartAnimation(false, false);
        bHitoContainer.SetShowFinished();
        SoundManager.Instance.stopFadeBGM(0.5);
        btm.SetShowComplete();
        uiMng.SetShowMode(false);
        resultPop.Closed -= EndShow;
        Pro.Instance.ShowNow = false;
        AdManager.Instance.ShowFooter();
    }

    /// <summary>
    /// The scene goes away in mid-show (a restart at the title): the extra sales must not outlive it, so the bonus
    /// window closes and the multiplier goes to 0.
    /// </summary>
    protected override void onDestroyed()
    {
        bubbleController.PointAdded -= PointApply;
        showADPop.Closed -= ShowADWinClosed;
        showItem.SignClicked -= ShowSignClicked;
        if (state is not (SHOW_STATE.SHOWING or SHOW_STATE.END) || sm is null) return;
        sm.SetShow(false);
        sm.curShowBonus = 0;
        Pro.Instance.ShowNow = false;
    }
}
