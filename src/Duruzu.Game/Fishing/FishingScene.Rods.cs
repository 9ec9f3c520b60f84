using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using static Duruzu.Game.Fishing.FishF;

namespace Duruzu.Game.Fishing;

/// <summary>The rods: five normal ones that come back together after a cool time, and gold ones kept apart.</summary>
public sealed partial class FishingScene
{
    public bool isGold;
    public int addLevel;
    float coolTimeDispDT;

    void RodStartUp()
    {
        int n = Sm.GetRodCnt();
        RodSel_EmptyTelop.SetActive(false);
        if (n > 0) RecoverItems.SetActive(false);
        else if (Sm.RodCoolTime > 0)
        {
            RecoverItems.SetActive(true);
            RecoverItems_TimeText.Text = MyUtil.MSecToMMSS(Sm.RodCoolTime);
            Clicks.addEventListener(KaihukuButton, _ => OnKaihukuButton());
            MainButton_Def.SetActive(false);
            MainButton_AD.SetActive(true);
            RodSel_EmptyTelop.SetActive(true);
            RodImage(false).Color = Color.Black;
        }
        else
        {
            n = Pro.ROD_MAX_CNT;
            Sm.SetRodCnt(n);
            RecoverItems.SetActive(false);
        }
        RefreshRodCounts();
        ShowRodIcons(n);
    }

    Image RodImage(bool gold) => RodSel_Image.Find(gold ? "Gold" : "Normal")!.Require<Image>();

    /// <summary>The count texts; the selection's rod icons follow at start-up and with the delivery car.</summary>
    void RefreshRodCounts()
    {
        NormalRodCount.Text = "×" + Sm.GetRodCnt();
        SpecialRodCount.Text = "×" + Sm.GetSpRodCnt();
        SpRodCntText.Text = "×" + Sm.GetSpRodCnt();
    }

    /// <summary>The field reports a counted cast: one rod of the chosen kind is used.</summary>
    void DecrementRodCnt()
    {
        if (isGold) Sm.SetSpRodCnt(Sm.GetSpRodCnt() - 1);
        else
        {
            Sm.SetRodCnt(Sm.GetRodCnt() - 1);
            if (Sm.GetRodCnt() == 0) Sm.RodCoolTime = Pro.ROD_COOL_TIME_MSEC;
        }
        RefreshRodCounts();
    }

    /// <summary>Switches the rod kind; only between casts, so a cast in progress cannot be charged to the other kind.</summary>
    public void SetRodType(bool toGold)
    {
        if (toGold == isGold || stat != FISHING_STAT.PRE_START) return;
        isGold = toGold;
        addLevel = isGold ? 5 : 0;
        if (selectedStageNo > 0) fm.SetLevelDiff(selectedStageNo, targetStageFLevel, FishingLevel + addLevel, curPlayCnt, FISH_F_STATE.MOVING);
        ApplyRodLook();
        fm.SetRodType(isGold);
    }

    void ApplyRodLook()
    {
        RodSel_Image.Find("Gold")!.SetActive(isGold);
        RodSel_Image.Find("Normal")!.SetActive(!isGold);
        RodSel_NameText.Text = isGold ? "きんのつりざお" : "普通のつりざお";
        (isGold ? MainButton_AD : MainButton_ADSp).SetActive(false);
        bool left = isGold ? Sm.GetSpRodCnt() != 0 : Sm.GetRodCnt() != 0;
        MainButton_Def.SetActive(left);
        (isGold ? MainButton_ADSp : MainButton_AD).SetActive(!left);
        RodSel_EmptyTelop.SetActive(!left);
        RodImage(isGold).Color = left ? Color.White : Color.Black;
    }

    /// <summary>The time left on whichever cool-time display shows (the selection's, or the main button's).</summary>
    void ShowCoolTimeNow()
    {
        long left = Sm.RodCoolTime;
        if (left <= 0) return;
        if (RecoverItems.ActiveInTree) RecoverItems_TimeText.Text = MyUtil.MSecToMMSS(left);
        else if (MainButton_TimeText.ActiveInTree) MainButton_TimeText.Require<Label>().Text = MyUtil.MSecToMMSS(left);
    }

    /// <summary>The refill when the cool time has run out, read twice a second while a cool-time display shows.</summary>
    void CoolTimeDisplay()
    {
        bool selection = RecoverItems.ActiveInTree, onButton = MainButton_TimeText.ActiveInTree;
        if (!selection && !onButton) return;
        coolTimeDispDT += World.Time.DeltaTime;
        if (coolTimeDispDT < 0.5f) return;
        coolTimeDispDT -= 0.5f;
        if (Sm.RodCoolTime > 0)
        {
            ShowCoolTimeNow();
            return;
        }
        Sm.SetRodCnt(Pro.ROD_MAX_CNT);
        RefreshRodCounts();
        RecoverItems.SetActive(false);
        Clicks.removeEventListener(MouseEventType.CLICK, KaihukuButton);
        rodRecoverPop.CloseWhenIdle();
        if (selection) StartRodRecoverAnimation(false);
        else
        {
            // On the play face the car is not seen; the selection's row is ready when the player goes back.
            ShowRodIcons(Pro.ROD_MAX_CNT);
            if (adRecoverPop is { Pop.ActiveSelf: true }) adRecoverPop.CloseWindow();
        }
        RestoreMainButton();
    }

    /// <summary>The normal rods are back: the cast look returns unless the gold rod is chosen and empty.</summary>
    void RestoreMainButton()
    {
        if (!MainButton_ADSp.ActiveSelf)
        {
            MainButton_Def.SetActive(true);
            MainButton_AD.SetActive(false);
            RodSel_EmptyTelop.SetActive(false);
            RodImage(false).Color = Color.White;
        }
    }
}
