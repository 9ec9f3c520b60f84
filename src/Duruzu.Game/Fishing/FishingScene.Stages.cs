using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Management;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>The stage selection's windows: stage release, the found-fish list and the tour bus with its rest time.</summary>
public sealed partial class FishingScene
{
    public ReleasePop releasePop = null!;
    public FoundFishPop foundFishPop = null!;
    public FishListPop fishListPop = null!;
    public BusPop busPop = null!;
    public Node BusButton = null!, Bus_WaitItem = null!, BusAMark = null!;
    public Label BusTimeText = null!;
    float busDeltaTime;

    /// <summary>Builds the stage windows on the pop-up layer and hands the stage cells their scene.</summary>
    void TakeStageWindows(Node root)
    {
        var layer = root.Find("popLayer")!;
        releasePop = ReleasePop.Build(layer);
        releasePop.fs = this;
        foundFishPop = FoundFishPop.Build(layer);
        fishListPop = FishListPop.Build(layer);
        busPop = BusPop.Build(layer);
        busPop.Closed += BusPopClosed;
        // The windows lie beneath the tutorial and the new-fish window, which are built first.
        foreach (var pop in new[] { busPop.Pop, fishListPop.Pop, foundFishPop.Pop, releasePop.Pop }) pop.SiblingIndex = 0;
        BusButton = root.FindDeep("BusButton")!;
        Bus_WaitItem = root.FindDeep("Bus_WaitItem")!;
        BusAMark = root.FindDeep("BusAMark")!;
        BusTimeText = root.FindDeep("BusTimeText")!.Require<Label>();
    }

    void StageStartUp()
    {
        foreach (var item in StageItemList) item.Require<FStageItem>().parentScene = this;
        bool resting = Sm.BusCoolTime > 0;
        Bus_WaitItem.SetActive(resting);
        BusAMark.SetActive(!resting);
        if (resting) BusTimeText.Text = MyUtil.MSecToMMSS(Sm.BusCoolTime);
    }

    void RegisterStageButtons()
    {
        Clicks.addEventListener(FoundFishButton, _ => OnFoundFishButton());
        Clicks.addEventListener(BusButton, _ => OnBusButton());
    }

    void RemoveStageButtons()
    {
        Clicks.removeEventListener(MouseEventType.CLICK, FoundFishButton);
        Clicks.removeEventListener(MouseEventType.CLICK, BusButton);
    }

    /// <summary>A cell's fishes button: every species of the stage, without the can-bite-now marks.</summary>
    public void ShowFishListPop(int stageNo) => OpenFoundFish(stageNo, true);

    public void OnFoundFishButton()
    {
        if (stat is not (FISHING_STAT.PRE_START or FISHING_STAT.SET_POSITION or FISHING_STAT.SET_REEL)) return;
        OpenFoundFish(selectedStageNo, false);
    }

    void OpenFoundFish(int stageNo, bool forceNonNow)
    {
        var active = fm.GetActiveFishList(stageNo, Pro.Instance.GetFStageReqLevel(stageNo), Sm.FishingLevel);
        foundFishPop.SetFishTypes(stageNo, active, forceNonNow);
        foundFishPop.ShowWindow();
    }

    void OnBusButton()
    {
        busPop.SetMoney(Sm.GetRewardMoneyValue());
        busPop.ShowWindow();
    }

    void BusPopClosed(bool rewarded)
    {
        if (!rewarded) return;
        Bus_WaitItem.SetActive(true);
        BusTimeText.Text = MyUtil.MSecToMMSS(Sm.BusCoolTime);
        BusAMark.SetActive(false);
    }

    /// <summary>Twice a second on the stage selection while the bus rests: its time, and the mark once it is back.</summary>
    void BusDisplayStep()
    {
        busDeltaTime += World.Time.DeltaTime;
        if (busDeltaTime < 0.5f) return;
        busDeltaTime = 0;
        if (!isStageSelect || !Bus_WaitItem.ActiveSelf) return;
        if (Sm.BusCoolTime > 0) BusTimeText.Text = MyUtil.MSecToMMSS(Sm.BusCoolTime);
        else
        {
            Bus_WaitItem.SetActive(false);
            BusAMark.SetActive(true);
        }
    }

    /// <summary>The bus button with its rest-time cover and its attention mark, for the selection's lower bar.</summary>
    internal static Node BusButtonLayout() =>
        Kit.Button("バス", ButtonColor.Green, 150, 70, icon: "bus", textSize: 26, name: "BusButton").With(
            BusPop.WaitItem(150, 70, 24),
            Kit.AlertBadge(34).Named("BusAMark").At(64, 28));
}
