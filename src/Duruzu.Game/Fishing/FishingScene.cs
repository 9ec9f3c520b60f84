using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Ads;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;

namespace Duruzu.Game.Fishing;

/// <summary>
/// The fishing scene: the stage selection and the play face on one screen. A trip runs from the scene's start to
/// the result window; the cast cycle and the catch are in the second file, the rods in the third.
/// </summary>
public sealed partial class FishingScene : SceneTemplate
{
    public bool isStageSelect = true;
    public bool isChangingType;
    public int curStagePageNo = 1;
    public int maxPageNo;
    public const int STAGE_NUM_PER_PAGE = 4;
    public int curStageIndex;
    StatusManager? sm;

    StatusManager Sm => sm ??= MainEngine.Instance.statusManager;
    static MyClickManager Clicks => MyClickManager.Instance;

    public static void Build(Scene scene)
    {
        var root = scene.CreateRoot("FishingScene");
        var field = FishingFieldManager.Build(root);
        var (ui, tutorial, newGet, hint) = FishingLayout.Build(root);
        var fishing = root.Add<FishingScene>();
        fishing.TakeStageWindows(root);
        fishing.fm = field;
        fishing.field = field.Node;
        fishing.Take(ui);
        fishing.fishingTutorialPop = tutorial;
        fishing.newGetPop = newGet;
        newGet.fs = fishing;
        fishing.fishingHintPop = hint;
        fishing.UILayer = ui;
        fishing.popLayer = root.Find("popLayer")!;
        fishing.adLayer = BuildAdLayer(scene);
        fishing.PlaceWindows(fishing.popLayer);
        fishing.BuildShareStage(root);
        hint.StartClosing += fishing.FishingHintStartClosing;
        tutorial.StartClosing += fishing.FishingTutorialStartClosing;
    }

    protected override void onStarted()
    {
        base.onStarted();
        LeftButton.SetActive(false);
        RodStartUp();
        StageStartUp();
        maxPageNo = Pro.FISHING_STAGE_NUM / STAGE_NUM_PER_PAGE;
        FishingLevel = Sm.FishingLevel;
        Pro.Instance.FishingFishCount = 0;
        if (Pro.Instance.LastFStagePage == -1)
        {
            int stage = Pro.FISHING_STAGE_NUM;
            while (stage > 1 && Sm.GetFishingStageStat(stage) != (int)Pro.FSTAGE_STAT.RELEASED) stage--;
            curStagePageNo = (stage + STAGE_NUM_PER_PAGE - 1) / STAGE_NUM_PER_PAGE;
        }
        else curStagePageNo = Pro.Instance.LastFStagePage;
        SetStageStat();
        BackButton_EndImage.SetActive(false);
        fishingLevelItem.SetType(false);
        PlayUI.SetActive(false);
        PlayUI_StartUI.Node.SetActive(true);
        PlayUI_TapArea.SetActive(false);
        PlayUI_ExpImg1.SetActive(false);
        PlayUI_ExpImg2.SetActive(false);
        MainButton_ADSp.SetActive(false);
        foreach (var n in new[] { field, RodCounters, FoundFishButton }) n.SetActive(false);
        fm.RodUsed += DecrementRodCnt;
    }

    protected override void onEnabled()
    {
        Clicks.addEventListenerDownUp(PlayUI_MainButton, OnMainButtonDown, OnMainButtonUp);
        Clicks.addEventListenerDownUp(PlayUI_TapArea, OnTapAreaDown, OnTapAreaUp);
        Clicks.addEventListener(BackButton, _ => OnBackButtonClick());
        Clicks.addEventListener(RodSel_LButton, OnRodSel_LButton);
        Clicks.addEventListener(RodSel_RButton, OnRodSel_RButton);
        Clicks.addEventListener(LeftButton, _ => OnLeftButton());
        Clicks.addEventListener(RightButton, _ => OnRightButton());
        Clicks.addEventListenerDownUp(PlayUI_LeftButton, OnPlayLeftButtonDown, OnPlayLeftButtonUp);
        Clicks.addEventListenerDownUp(PlayUI_RightButton, OnPlayRightButtonDown, OnPlayRightButtonUp);
        // The rank button stays registered while the scene is disabled; leaving the scene clears every listener.
        Clicks.addEventListenerDown(PlayUI_RankButton, OnPlayRankButtonDown);
        Clicks.addEventListenerUp(PlayUI_RankButton, OnPlayRankButtonUp);
        Clicks.addEventListenerOut(PlayUI_RankButton, OnPlayRankButtonUp);
        for (int i = 0; i < StageItemList.Count; i++)
        {
            var area = StageItemList[i].Find("ClickArea")!;
            Clicks.addEventListener(area, OnStageItemClick);
            Clicks.setKey(area, i);
        }
        for (int i = 0; i < TestButtons.Count; i++)
        {
            Clicks.addEventListener(TestButtons[i], OnTestButton);
            Clicks.setKey(TestButtons[i], i);
        }
        RegisterStageButtons();
    }

    protected override void onDisabled()
    {
        Clicks.removeEventListenerDownUp(PlayUI_MainButton);
        Clicks.removeEventListenerDownUp(PlayUI_TapArea);
        foreach (var n in new[] { BackButton, RodSel_LButton, RodSel_RButton, LeftButton, RightButton })
            Clicks.removeEventListener(MouseEventType.CLICK, n);
        Clicks.removeEventListenerDownUp(PlayUI_LeftButton);
        Clicks.removeEventListenerDownUp(PlayUI_RightButton);
        foreach (var item in StageItemList) Clicks.removeEventListener(MouseEventType.CLICK, item.Find("ClickArea"));
        foreach (var b in TestButtons) Clicks.removeEventListener(MouseEventType.CLICK, b);
        RemoveStageButtons();
    }

    protected override void onFrame()
    {
        CoolTimeDisplay();
        CastStep();
        BusDisplayStep();
    }

    void SetStageStat()
    {
        for (int i = 0; i < STAGE_NUM_PER_PAGE; i++)
            StageItemList[i].Require<FStageItem>().SetStageNo(i + STAGE_NUM_PER_PAGE * (curStagePageNo - 1) + 1);
        LeftButton.SetActive(curStagePageNo != 1);
        RightButton.SetActive(curStagePageNo != maxPageNo);
        PageText.Text = curStagePageNo + " / " + maxPageNo;
        Pro.Instance.LastFStagePage = curStagePageNo;
    }

    // Either arrow switches to the other rod.
    void OnRodSel_LButton(MouseEvent e) => SetRodType(!isGold);
    void OnRodSel_RButton(MouseEvent e) => SetRodType(!isGold);

    // The boat moves while a side button is held; the rank marks show while the rank button is held.
    void OnPlayLeftButtonDown(MouseEvent e) => fm.SetBotMoveAnime2(true);
    void OnPlayLeftButtonUp(MouseEvent e) => fm.StopBoatMoveAnime();
    void OnPlayRightButtonDown(MouseEvent e) => fm.SetBotMoveAnime2(false);
    void OnPlayRightButtonUp(MouseEvent e) => fm.StopBoatMoveAnime();
    void OnPlayRankButtonDown(MouseEvent e) => fm.SetRankDisp(true);
    void OnPlayRankButtonUp(MouseEvent e) => fm.SetRankDisp(false);

    void OnLeftButton()
    {
        if (curStagePageNo <= 1) return;
        curStagePageNo--;
        SetStageStat();
    }

    void OnRightButton()
    {
        if (curStagePageNo >= maxPageNo) return;
        curStagePageNo++;
        SetStageStat();
    }

    /// <summary>
    /// A developer button. The scene has no test fishing of its own: with the switch at 1 (every game) the press ends
    /// here, and the developer's simulated runs live in the balance panel.
    /// </summary>
    public void OnTestButton(MouseEvent e)
    {
        if (Pro.TIME_ONLY_TEST == 1) return;
        World.Log.Info(LOG_TAG + "OnTestButton() @ key: " + Clicks.getKey(e));
    }

    void OnStageItemClick(MouseEvent e)
    {
        int key = Clicks.getKey(e);
        int stage = key + STAGE_NUM_PER_PAGE * (curStagePageNo - 1) + 1;
        if (Sm.GetFishingStageStat(stage) == (int)Pro.FSTAGE_STAT.UNRELEASED)
        {
            curStageIndex = key;
            releasePop.SetStageNo(stage);
            releasePop.ShowWindow();
        }
        else if (Sm.GetFishingStageStat(stage) == (int)Pro.FSTAGE_STAT.RELEASED) EnterStage(stage);
    }

    /// <summary>Cross-fades to the play face and fills the field for the stage.</summary>
    public void EnterStage(int stage)
    {
        CrossFade();
        // The play face shows once the cross-fade is black: its pictures and the stage's creatures are prepared in the
        // frames of the fade, so that it does not draw them all in the frame it shows.
        foreach (var n in PlayFace) n.KeepReady = true;
        selectedStageNo = stage;
        targetStageFLevel = Pro.Instance.GetFStageReqLevel(stage);
        fm.SetFish(stage, targetStageFLevel, addLevel + FishingLevel, curPlayCnt, false);
        // The boot lies on the bottom once every species of the stage is owned, until its object is won.
        fm.boots.Node.SetActive(Pro.Instance.GetGettableFishList(stage).All(f => Sm.getCharStock(f) > 0) && !Sm.GetObjeAvail(stage));
        var name = Pro.Instance.fStageDataList[stage]!.GetStageName();
        bool night = name.Contains('夜'), dark = night || name.Contains("おかしな");
        fishingLevelItem.SetIsBlack(!dark);
        RodSel_NameText.Color = dark ? Pro.TEXT_COLER_WHITE : Pro.TEXT_COLER_DEF;
        fm.SetIsNight(night);
        if (Sm.FishingTutorialFlg == 0) SetTutorialStart();
    }

    /// <summary>A stage paid for in the release window: it opens, and the next locked stage goes on sale.</summary>
    public void ReleaseStage(int stageNo)
    {
        Sm.SetFishingStageStat(stageNo, (int)Pro.FSTAGE_STAT.RELEASED);
        SysUtil.SendEventUnique("StageReleased", stageNo, 3);
        StageItemList[curStageIndex].Require<FStageItem>().StartReleaseAnimation();
        // A next stage already paid for stays open.
        if (stageNo < Pro.FISHING_STAGE_NUM && Sm.GetFishingStageStat(stageNo + 1) == (int)Pro.FSTAGE_STAT.LOCKED)
        {
            Sm.SetFishingStageStat(stageNo + 1, (int)Pro.FSTAGE_STAT.UNRELEASED);
            if (curStageIndex < STAGE_NUM_PER_PAGE - 1) StageItemList[curStageIndex + 1].Require<FStageItem>().RefleshStat();
        }
        Sm._save("stage released");
    }

    void SetTutorialStart()
    {
        UICover.SetActive(true);
        fishingTutorialPop.ShowWindow();
        Clicks.setClickFlg(BackButton, false);
        SetRodType(true);
        RodSel_LButton.SetActive(false);
        RodSel_RButton.SetActive(false);
    }

    void CrossFade()
    {
        isChangingType = true;
        Black.Node.SetActive(true);
        Black.Alpha = 0;
        World.Tweens.Sequence(this).Append(Black.FadeTo(1, 0.5f)).AppendCallback(ChangeSceneType)
            .Append(Black.FadeTo(0, 0.5f)).AppendCallback(() =>
            {
                Black.Node.SetActive(false);
                isChangingType = false;
            });
    }

    Node[] PlayFace => [LowerUI, PlayUI, RodCounters, this.field, FoundFishButton];

    void ChangeSceneType()
    {
        bool toPlay = isStageSelect;
        // The footer banner belongs to the stage selection; the play face needs the foot of the screen.
        if (toPlay) AdManager.Instance.CloseFooter();
        else AdManager.Instance.ShowFooter();
        foreach (var n in new[] { Select, KaihukuButton, MoneyDisplay, BusButton }) n.SetActive(!toPlay);
        LowerUI.SetActive(toPlay);
        PlayUI.SetActive(toPlay && Sm.FishingTutorialFlg != 0);
        foreach (var n in new[] { RodCounters, field, FoundFishButton }) n.SetActive(toPlay);
        foreach (var n in PlayFace) n.KeepReady = false;
        fishingLevelItem.SetType(toPlay);
        if (resultPop is not null) resultPop.Pop.KeepReady &= toPlay;
        isStageSelect = !toPlay;
    }

    void OnBackButtonClick()
    {
        if (isChangingType || stat != FISHING_STAT.PRE_START) return;
        if (fishingCnt == 0 && isStageSelect)
        {
            SoundManager.Instance.stopFadeBGM(1);
            SceneController.Instance.toScene("MainScene");
        }
        else if (fishingCnt == 0) CrossFade();
        else
        {
            ShowResultPop();
            Sm._save("fishing end");
            stat = FISHING_STAT.POST_FINISH;
        }
    }

    public override void _start()
    {
        base._start();
        ShellSound.ApplyMutePreference();
        ShellSound.LoadSceneBundles();
        SoundManager.Instance.playFadeBGM("BGM_4", 0.5);
        // The opening of the aquarium lowers the music; the fishing tune plays at full volume whatever came before.
        SoundManager.Instance.volumeBGM.vol = 1;
        AdManager.Instance.setHouchiDisp(true, 60);
        AdManager.Instance.ShowFooter();
        StageBlackBg?.Destroy();
        StageBlackBg = null;
        DumyWall?.SetActive(false);
    }

    public override void _remove()
    {
        base._remove();
        // Windows' and the field's tweens too: nothing of this scene may call back into it once the change begins.
        World.Tweens.KillAll();
        Clicks.removeEventListenerAll();
    }

    public override void _deactive() => Sm._save("_deactive");
    public override void _active() => Sm.applyHouchiTime();
    public override void _delete() => Sm._save("delete");
}
