using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Fishing;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// The window beside a tank not yet opened: the species that opens it and the stage where it is caught, with that
/// stage's name once released, or its release price in a locked frame. A tap anywhere closes it.
/// </summary>
public sealed class TankUnreleasedPop : PopWindow, ITankWindow
{
    public Node ClearArea = null!, CharaImage = null!, FSImage = null!, DefFrame = null!, UnrelFrame = null!, FSItem = null!;
    public Node StageNameItem = null!, RelCostItem = null!;
    public Label StageNameText = null!, RelCostText = null!;
    float fsItemY;

    protected override void onEnabled() => MyClickManager.Instance.addEventListener(ClearArea, _ =>
    {
        if (isPopAnimationNow) return;
        SoundManager.Instance.playSE("NGSE");
        CloseWindow();
    });

    protected override void onDisabled() => MyClickManager.Instance.removeEventListener(ClearArea);

    public void SetTankID(int tankID) => SetTankNo(tankID);

    public void SetTankNo(int tankID)
    {
        var pro = Pro.Instance;
        int fish = 1;
        for (int f = 1; f <= Pro.FISH_NUM; f++)
            if (pro.charDatas.getData(f).GetDefaultTankID() == tankID) { fish = f; break; }
        ManageArt.ShowFish(CharaImage, fish);
        int stage = 1;
        for (int s = 1; s <= Pro.FISHING_STAGE_NUM; s++)
            if (pro.GetGettableFishList(s).Contains(fish)) { stage = s; break; }
        FSImage.Require<Image>().SpriteName = "ステージイラスト_" + Pro.GetFStageImgName(stage);
        var data = pro.fStageDataList[stage]!;
        bool released = MainEngine.Instance.statusManager.GetFishingStageStat(stage) == (int)Pro.FSTAGE_STAT.RELEASED;
        DefFrame.SetActive(released);
        UnrelFrame.SetActive(!released);
        RelCostItem.SetActive(!released);
        StageNameItem.SetActive(released);
        FSItem.Y = released ? fsItemY : 0;
        if (released) StageNameText.Text = data.GetStageName();
        else RelCostText.Text = LevelUpPurchase.Rich(data.GetReleaseCost(), LevelUpPurchase.PriceColor);
    }

    public override void ShowWindow()
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        Pop.SetActive(true);
        PopAnimation.Group(Pop).Alpha = 1;
        PopItems.SetActive(true);
        BesideTank.Fit(Pop, 460, 380, ClearArea);
        var items = PopAnimation.Group(PopItems);
        items.Alpha = 0;
        items.FadeTo(1, 0.45f).OnComplete(() => isPopAnimationNow = false);
    }

    public override void CloseWindow()
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        PopAnimation.Group(PopItems).FadeTo(0, 0.25f).OnComplete(() =>
        {
            Pop.SetActive(false);
            isPopAnimationNow = false;
            RaiseClosed();
        });
    }

    /// <summary>460 × 380: the species over the stage picture, the stage's name or its price under it.</summary>
    public static TankUnreleasedPop Build(Node parent)
    {
        var pop = Kit.Group("TankUnreleasedPop", 460, 380);
        pop.SetParent(parent, keepWorldPose: false);
        pop.SetActive(false);
        var w = pop.Add<TankUnreleasedPop>();
        w.Pop = pop;
        w.ClearArea = Kit.Block(new Color(0, 0, 0, 0), 2400, 3000, "ClearArea");
        w.BG = w.ClearArea;
        w.PopItems = Kit.Sliced("panel", 460, 380, "PopItems");
        var caption = Kit.Text("この生き物をつると水槽がひらきます", 20, 420, 30, Palette.Navy, weight: FontWeight.ExtraBold, name: "Caption").At(0, 150);
        w.FSItem = Kit.Group("FSItem", 300, 180).At(0, 20);
        w.fsItemY = 20;
        // The stage picture fills the frame, and the frame's edge lies over it: its rounded corners hide the
        // picture's square ones, and its middle is open, so that the stage shows.
        // The stage's illustration, as its stage card shows it, cropped at the sides to the frame.
        w.FSImage = Kit.Picture("ステージイラスト_普通の海_昼", 332, 180, "FSImage");
        w.FSImage.Require<Image>().PreserveAspect = false;
        var clip = Kit.Group("FSClip", 300, 180).With(w.FSImage);
        clip.Add<Clip>();
        w.DefFrame = Kit.Sliced("frame_picture_edge", 300, 180, "DefFrame");
        w.UnrelFrame = Kit.Group("UnrelFrame", 300, 180).With(
            Kit.Block(new Color(0.06f, 0.13f, 0.29f, 0.45f), 300, 180, "Shade"),
            Kit.Sliced("frame_picture_edge", 300, 180, "Edge"), Kit.Picture("lock", 44, 44, "Lock").At(110, 55));
        w.CharaImage = Kit.Picture("coin", null, null, "CharaImage").At(0, -10);
        w.FSItem.With(clip, w.DefFrame, w.UnrelFrame, w.CharaImage);
        w.StageNameItem = Kit.Sliced("plate_light", 360, 50, "StageNameItem").At(0, -120);
        var stageName = Kit.Text("", 24, 340, 40, Palette.Navy, weight: FontWeight.ExtraBold, name: "StageNameText");
        w.StageNameItem.With(stageName);
        w.StageNameText = stageName.Require<Label>();
        w.RelCostItem = Kit.Amount("", 300, 50, "coin", name: "RelCostItem").At(0, -140);
        w.RelCostText = w.RelCostItem.Find("Value")!.Require<Label>();
        var lockNote = Kit.Text("ステージの解放に", 18, 200, 26, Palette.Navy, name: "Note").At(0, 38);
        w.RelCostItem.With(lockNote);
        w.PopItems.With(caption, w.FSItem, w.StageNameItem, w.RelCostItem);
        pop.With(w.ClearArea, w.PopItems);
        pop.SetActive(false);
        return w;
    }
}
