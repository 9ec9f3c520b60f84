using System.Globalization;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.Fishing;

/// <summary>
/// The fishing level with its EXP bar, in a selection look and a play look. After a cast the bar fills at one
/// whole level per 1.5 s; each full bar raises the level and waits for the level-up window to close.
/// </summary>
public sealed class FishingLevelItem : Component
{
    public Node StageSelectItem = null!, PlayItem = null!, SubBase = null!;
    public Label SSI_LevelText = null!, SSI_NextExpText = null!, PI_LevelText = null!, PI_NextExpText = null!, PI_NextText = null!, PI_Text1 = null!;
    /// <summary>The selection look's "つぎまで", hidden with the play look's at the last level.</summary>
    public Label SSI_NextText = null!;
    public GuageController SSI_GC = null!, PI_GC = null!;
    public LevelUpPop levelUpPop = null!;
    public bool isPlaying;
    int preLevel = -1, preExp = -1;
    int curLevel, curExp, reqExp;
    float animeExp;
    bool isExpAnimation, isLevelUp, isLevelUpPopNow;
    public bool isTotalLevelUp;
    bool isExpAnimationComp;
    StatusManager? sm;

    /// <summary>The last level the EXP table holds; levelling stops there.</summary>
    public const int LevelCap = Pro.FISHING_LEVEL_MAX - 1;

    StatusManager Sm => sm ??= MainEngine.Instance.statusManager;
    public bool IsExpAnimationComp => isExpAnimationComp;
    public int ShownLevel => curLevel;
    public int PreviousLevel => preLevel;
    public int PreviousExp => preExp;

    static string Remaining(int exp) => exp.ToString("#,0", CultureInfo.GetCultureInfo("en-us")) + "EXP";

    /// <summary>What the remaining-EXP texts read at the last level, where no EXP leads further.</summary>
    public const string TopText = "MAX";

    static bool AtTop(int level) => level >= LevelCap;

    /// <summary>EXP still needed at a level; at the last level the bar stays full and asks for nothing more.</summary>
    static int NextExp(int level) => level >= LevelCap ? Pro.Instance.GetFishingNextExp(LevelCap) : Pro.Instance.GetFishingNextExp(level);

    public void SetType(bool isPlayingIn)
    {
        isPlaying = isPlayingIn;
        PlayItem.SetActive(isPlaying);
        StageSelectItem.SetActive(!isPlaying);
        RefreshTexts();
    }

    public void RefreshTexts()
    {
        ApplyExp();
        curLevel = Sm.FishingLevel;
        curExp = Sm.FishingExp;
        reqExp = NextExp(curLevel);
        SSI_LevelText.Text = PI_LevelText.Text = curLevel.ToString();
        SetBar(reqExp - curExp, (float)curExp / reqExp);
    }

    /// <summary>
    /// The remaining EXP and the bar. At the last level EXP still gathers but leads nowhere: the bar stays full and
    /// "MAX" stands in place of "つぎまで" and a figure.
    /// </summary>
    void SetBar(int remaining, float bar)
    {
        bool top = AtTop(curLevel);
        SSI_NextText.Node.SetActive(!top);
        PI_NextText.Node.SetActive(!top);
        SSI_NextExpText.Text = PI_NextExpText.Text = top ? TopText : Remaining(remaining);
        SSI_GC.SetGuage(top ? 1 : bar);
        PI_GC.SetGuage(top ? 1 : bar);
    }

    /// <summary>Turns stored EXP into levels without a window (left over when the app paused mid-animation).</summary>
    public void ApplyExp()
    {
        while (true)
        {
            (preLevel, preExp) = (curLevel, curExp);
            curLevel = Sm.FishingLevel;
            curExp = Sm.FishingExp;
            reqExp = NextExp(curLevel);
            if (reqExp - curExp > 0 || curLevel >= LevelCap) return;
            Sm.FishingLevel = curLevel + 1;
            Sm.FishingExp = curExp - reqExp;
        }
    }

    public void SetIsBlack(bool isBlack)
    {
        var color = isBlack ? Pro.TEXT_COLER_DEF : Pro.TEXT_COLER_WHITE;
        PI_NextExpText.Color = PI_NextText.Color = PI_Text1.Color = color;
        SubBase.SetActive(!isBlack);
    }

    /// <summary>
    /// A cast's catch is applied and its animation is awaited: the last cast's completion no longer counts, even while
    /// a window (the won object's) holds the animation back.
    /// </summary>
    public void AwaitExpAnimation() => isExpAnimationComp = false;

    public void ApplyExpAnimation(bool isFirst)
    {
        isExpAnimationComp = false;
        isExpAnimation = true;
        if (isFirst) isTotalLevelUp = false;
        (preLevel, preExp) = (curLevel, curExp);
        animeExp = curExp;
        curLevel = Sm.FishingLevel;
        curExp = Sm.FishingExp;
        reqExp = NextExp(curLevel);
        // Nothing to fill: no EXP yet at this level, or the last level, whose bar stays full.
        if (curExp == 0 || AtTop(curLevel))
        {
            isExpAnimationComp = true;
            isExpAnimation = false;
            SetBar(reqExp, 0);
            return;
        }
        SoundManager.Instance.stopSE("ExpSE");
        SoundManager.Instance.playSE("ExpSE");
    }

    protected override void onFrame()
    {
        if (isExpAnimation)
        {
            animeExp += World.Time.DeltaTime * reqExp / 1.5f;
            if (animeExp >= curExp)
            {
                animeExp = curExp;
                isExpAnimation = false;
            }
            if (animeExp >= reqExp && curLevel < LevelCap)
            {
                isExpAnimation = false;
                SoundManager.Instance.stopSE("ExpSE");
                SoundManager.Instance.playSE("ExpEndSE");
                isLevelUp = true;
                animeExp = reqExp;
            }
            else if (!isExpAnimation)
            {
                isExpAnimationComp = true;
                SoundManager.Instance.stopSE("ExpSE");
            }
            SetBar((int)(reqExp - animeExp), animeExp / reqExp);
        }
        if (isLevelUp && !levelUpPop.Node.ActiveSelf)
        {
            Sm.FishingLevel += 1;
            Sm.FishingExp -= reqExp;
            curLevel = Sm.FishingLevel;
            curExp = 0;
            SSI_LevelText.Text = PI_LevelText.Text = curLevel.ToString();
            levelUpPop.SetLevel(curLevel);
            levelUpPop.ShowWindow();
            isLevelUp = false;
            isLevelUpPopNow = true;
            isTotalLevelUp = true;
        }
        else if (isLevelUpPopNow && !levelUpPop.Node.ActiveSelf)
        {
            isLevelUpPopNow = false;
            ApplyExpAnimation(false);
        }
    }
}

/// <summary>A bar showing a fraction 0 … 1 by how much of its fill picture is revealed from the left.</summary>
public sealed class GuageController : Component
{
    Image? guageImage;

    /// <summary>The "Fill" child's picture, else the bar's own; taken at first use, as the bar may start hidden.</summary>
    public Image GuageImage => guageImage ??= Node.Find("Fill")?.Get<Image>() ?? Node.Require<Image>();

    public void SetGuage(float per) => GuageImage.FillAmount = Math.Clamp(per, 0, 1);
}
