using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;

namespace Duruzu.Game.Fishing;

/// <summary>
/// One stage cell of the selection in one of three looks by the stage's state: open, for sale (with its price and an
/// attention mark once the player can pay) or locked. Also the release window's preview under a hidden name.
/// </summary>
public sealed partial class FStageItem : Component
{
    public Node StageNameText = null!, StageBG = null!, ReleasedItem = null!, UnreleasedItem = null!, LockedItem = null!;
    public Node TextsItem = null!, FishesButton = null!, ReleaseEffect = null!, SampleImages = null!, AttentionMark = null!, ObjeMark = null!;
    public Label UnreleasedItem_MoneyText = null!, LevelText = null!, CompNumTextLabel = null!;
    public Image CompMark = null!, FishImage1 = null!, FishImage2 = null!, FishImage3 = null!, StageImg = null!;
    public FishingScene? parentScene;

    public int stageNo;
    public int stat;
    public double relCost;
    float deltaTime;
    StatusManager? sm;
    Sequence? sequence;

    static readonly Color SampleGrey = new(0.5f, 0.5f, 0.5f, 1);

    protected override void onEnabled() => MyClickManager.Instance.addEventListener(FishesButton, _ => OnFishesButton());
    protected override void onDisabled() => MyClickManager.Instance.removeEventListener(MouseEventType.CLICK, FishesButton);

    void OnFishesButton() => parentScene?.ShowFishListPop(stageNo);

    public void SetStageNo(int stageNoIn)
    {
        sm ??= MainEngine.Instance.statusManager;
        if (stageNoIn > Pro.FISHING_STAGE_NUM) return;
        stageNo = stageNoIn;
        stat = sm.GetFishingStageStat(stageNo);
        var pro = Pro.Instance;
        var list = pro.GetGettableFishList(stageNo);
        // The middle picture first, then left and right; floor dwellers and eels (size types 4 and 8) are passed over.
        var samples = new[] { FishImage2, FishImage1, FishImage3 };
        int sample = 0, owned = 0;
        foreach (int fish in list)
        {
            int size = pro.charDatas.getData(fish).GetSizeType();
            if (sample < samples.Length && size != 4 && size != 8) SetFishImage(samples[sample++], fish);
            if (sm.getCharStock(fish) > 0) owned++;
        }
        CompMark.Node.SetActive(owned == list.Count);
        CompNumTextLabel.Text = owned + "/" + list.Count;
        StageNameText.Require<Label>().Text = pro.fStageDataList[stageNo]!.GetStageName();
        LevelText.Text = "Lv." + pro.GetFStageReqLevel(stageNo);
        StageImg.SpriteName = "ステージイラスト_" + Pro.GetFStageImgName(stageNo);
        ObjeMark.SetActive(sm.GetObjeAvail(stageNo));
        if (ObjeMark.ActiveSelf) ObjeMark.Require<Image>().SpriteName = "オブジェ" + stageNo.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        SetState();
    }

    /// <summary>A sample fish: its first frame, white when owned, mid grey when not.</summary>
    public void SetFishImage(Image image, int fishType)
    {
        image.SpriteName = Pro.Instance.GetFishSpriteNames(fishType)[0];
        image.Color = sm!.getCharStock(fishType) != 0 ? Color.White : SampleGrey;
    }

    public void SetState()
    {
        StageNameText.SetActive(true);
        SampleImages.SetActive(true);
        FishesButton.SetActive(false);
        switch (stat)
        {
            case (int)Pro.FSTAGE_STAT.RELEASED:
                Looks(released: true);
                SampleImages.Y = -25;
                FishesButton.SetActive(true);
                break;
            case (int)Pro.FSTAGE_STAT.UNRELEASED:
                Looks(unreleased: true);
                StageNameText.SetActive(false);
                relCost = Pro.Instance.fStageDataList[stageNo]!.GetReleaseCost();
                UnreleasedItem_MoneyText.Text = Pro.GetRichTextWithUnit(MyUtil.getMoneyFormatL5(relCost), "#F42867");
                SampleImages.Y = 0;
                AttentionMark.SetActive(sm!.money >= relCost);
                FishesButton.SetActive(true);
                break;
            case (int)Pro.FSTAGE_STAT.LOCKED:
                Looks(locked: true);
                StageNameText.Require<Label>().Text = "まだいけません";
                SampleImages.SetActive(false);
                break;
        }
    }

    void Looks(bool released = false, bool unreleased = false, bool locked = false)
    {
        ReleasedItem.SetActive(released);
        UnreleasedItem.SetActive(unreleased);
        LockedItem.SetActive(locked);
        if (!unreleased) AttentionMark.SetActive(false);
    }

    /// <summary>Once a second: the attention mark comes up as soon as the player can pay; a later loss leaves it.</summary>
    protected override void onFrame()
    {
        deltaTime += World.Time.DeltaTime;
        if (deltaTime < 1) return;
        deltaTime = 0;
        if (stat == (int)Pro.FSTAGE_STAT.UNRELEASED && !AttentionMark.ActiveSelf && sm is not null && sm.money >= relCost)
            AttentionMark.SetActive(true);
    }

    public void RefleshStat()
    {
        stat = sm!.GetFishingStageStat(stageNo);
        StageNameText.Require<Label>().Text = Pro.Instance.fStageDataList[stageNo]!.GetStageName();
        SetState();
    }

    /// <summary>The white flash of a release; the cell changes to its new look under the full flash.</summary>
    public void StartReleaseAnimation()
    {
        if (sequence is { IsPlaying: true }) return;
        var flash = ReleaseEffect.Require<OpacityGroup>();
        ReleaseEffect.SetActive(true);
        flash.Alpha = 0;
        sequence = World.Tweens.Sequence(this)
            .Append(flash.FadeTo(1, 0.45f, Ease.Linear).OnStart(() => SoundManager.Instance.playSE("FstageSE")).OnComplete(RefleshStat))
            .Append(flash.FadeTo(0, 0.45f, Ease.Linear))
            .OnComplete(() => ReleaseEffect.SetActive(false));
    }

    /// <summary>The release window's preview: the stage as an open one would look, under a hidden name.</summary>
    public void SetForReleasePop()
    {
        StageNameText.SetActive(true);
        StageNameText.Require<Label>().Text = "？　？　？";
        ReleasedItem.SetActive(true);
        UnreleasedItem.SetActive(false);
        LockedItem.SetActive(false);
        AttentionMark.SetActive(false);
        FishesButton.SetActive(false);
        TextsItem.SetActive(false);
        SampleImages.SetActive(true);
        SampleImages.Y = -25;
    }
}
