using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>One stage cell of the selection: its picture, name, required level and how many of its species are owned.</summary>
public sealed class FStageItem : Component
{
    public int stageNo;
    Label nameText = null!, levelText = null!, countText = null!;
    Image picture = null!;
    Node lockMark = null!;

    public static Node Build(int slot)
    {
        var cell = Kit.Group("StageItem" + slot, 280, 240).With(
            Kit.Sliced("frame_picture", 280, 240, "Frame"),
            Kit.Picture("field_bg_day", 256, 150, "Picture").At(0, 30),
            Kit.OutlinedText("", 24, 260, 36, name: "Name").At(0, -66),
            Kit.Text("", 20, 130, 28, name: "Level").At(-64, -100),
            Kit.Text("", 20, 130, 28, name: "Count").At(64, -100),
            Kit.Picture("lock", 64, 64, "Lock").At(0, 30).Hidden());
        var click = Kit.Block(new Color(0, 0, 0, 0), 280, 240, "ClickArea");
        cell.With(click);
        var item = cell.Add<FStageItem>();
        item.nameText = cell.FindDeep("Name")!.Require<Label>();
        item.levelText = cell.FindDeep("Level")!.Require<Label>();
        item.countText = cell.FindDeep("Count")!.Require<Label>();
        item.picture = cell.FindDeep("Picture")!.Require<Image>();
        item.lockMark = cell.FindDeep("Lock")!;
        return cell;
    }

    public void SetStageNo(int stage)
    {
        stageNo = stage;
        RefleshStat();
    }

    /// <summary>The cell opens: its cover lifts and the picture springs, with the release sound.</summary>
    public void StartReleaseAnimation()
    {
        RefleshStat();
        SoundManager.Instance.playSE("FstageSE");
        var node = picture.Node;
        node.LocalScale = new System.Numerics.Vector2(0.8f, 0.8f);
        World.Tweens.Sequence(this).Append(node.ScaleTo(1.1f, 0.2f)).Append(node.ScaleTo(1f, 0.15f));
    }

    public void RefleshStat()
    {
        var pro = Pro.Instance;
        var sm = MainEngine.Instance.statusManager;
        var (background, _) = FishingFieldManager.StageLook(Pro.GetFStageImgName(stageNo));
        picture.SpriteName = FishingFieldManager.StageBGSps[background];
        var fish = pro.GetGettableFishList(stageNo);
        int stat = sm.GetFishingStageStat(stageNo);
        bool released = stat == (int)Pro.FSTAGE_STAT.RELEASED;
        nameText.Text = stat == (int)Pro.FSTAGE_STAT.LOCKED ? "？？？" : pro.fStageDataList[stageNo]!.GetStageName();
        levelText.Text = "Lv." + pro.GetFStageReqLevel(stageNo);
        countText.Text = fish.Count(f => sm.getCharStock(f) > 0) + "/" + fish.Count;
        picture.Color = released ? Color.White : new Color(0.35f, 0.35f, 0.4f, 1);
        lockMark.SetActive(!released);
    }
}
