using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ads;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;

namespace Duruzu.Game.Fishing;

/// <summary>The rods brought back by video: the cool-time panel of the selection and the two windows of the play face.</summary>
public sealed partial class FishingScene
{
    public RodRecoverPop rodRecoverPop = null!;
    public RodADRecoverPop adRecoverPop = null!;
    public PRodRecoverPop pRodRecoverPop = null!;
    public ADFailPop aDFailPop = null!;

    /// <summary>The play face's windows on the window layer; the panel on the selection face, beneath its recover button.</summary>
    void PlaceRecoverWindows(Node pops)
    {
        aDFailPop = ADFailPop.Create();
        adRecoverPop = RodADRecoverPop.Build(aDFailPop);
        pRodRecoverPop = PRodRecoverPop.Build(aDFailPop);
        foreach (var w in new RodVideoPop[] { adRecoverPop, pRodRecoverPop })
        {
            w.fs = this;
            w.Pop.SetParent(pops, keepWorldPose: false);
        }
        aDFailPop.Pop.SetParent(pops, keepWorldPose: false);
        rodRecoverPop = RodRecoverPop.Build(KaihukuButton, aDFailPop);
        rodRecoverPop.fs = this;
        rodRecoverPop.Node.SetParent(Select, keepWorldPose: false);
        rodRecoverPop.Node.SiblingIndex = RecoverItems.SiblingIndex;
        // A tap on either window's truck shortens the wait: the scene's own time display follows it at once too.
        foreach (var window in new[] { adRecoverPop.Pop, rodRecoverPop.Node })
            window.GetInChildren<DeliDisplay>(includeHidden: true)!.Shortened += ShowCoolTimeNow;
    }

    /// <summary>A press of the main button with no rod of the chosen kind opens its video window, once.</summary>
    void OpenRecoverWindow()
    {
        RodVideoPop w = isGold ? pRodRecoverPop : adRecoverPop;
        if (w.Pop.ActiveSelf) return;
        w.ShowWindow();
    }

    /// <summary>The recover button slides the cool-time panel in or out, while the selection's cool-time display shows.</summary>
    internal void OnKaihukuButton()
    {
        if (!RecoverItems.ActiveInTree) return;
        if (rodRecoverPop.IsOpen) rodRecoverPop.CloseWindow();
        else rodRecoverPop.ShowWindow();
    }

    /// <summary>Both refills by video of the normal rods: five at once and the cool time over.</summary>
    void RefillByVideo()
    {
        Sm.RodCoolTime = 0;
        Sm.SetRodCnt(Pro.ROD_MAX_CNT);
        RefreshRodCounts();
        RecoverItems.SetActive(false);
        Clicks.removeEventListener(MouseEventType.CLICK, KaihukuButton);
        rodRecoverPop.CloseWhenIdle();
        Sm.RodRecoverCnt++;
    }

    /// <summary>The cool-time panel's video. The main button keeps its empty look until the play face's display finds the time over.</summary>
    public void ForceRecover()
    {
        RefillByVideo();
        StartRodRecoverAnimation(true);
    }

    /// <summary>The empty-rod window's video: the cast button is back at once.</summary>
    public void ForceRecoverPlaying()
    {
        RefillByVideo();
        ShowRodIcons(Pro.ROD_MAX_CNT);
        MainButton_Def.SetActive(true);
        MainButton_AD.SetActive(false);
        RodSel_EmptyTelop.SetActive(false);
        RodImage(false).Color = Color.White;
    }

    /// <summary>The gold-rod window's video: two more gold rods.</summary>
    public void ForceRecoverPlayingSp()
    {
        Sm.SetSpRodCnt(Sm.GetSpRodCnt() + 2);
        RefreshRodCounts();
        MainButton_Def.SetActive(true);
        MainButton_ADSp.SetActive(false);
        RodSel_EmptyTelop.SetActive(false);
        RodImage(true).Color = Color.White;
        Sm.RodRecoverCnt++;
    }
}
