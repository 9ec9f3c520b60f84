/*
 * Holds the scene's references to its layout nodes and fills them in one pass, so the rest of the
 * scene can switch, recolour and relabel them without searching again. Take looks the nodes up by
 * name under the layout root and stops at the first missing name. It has to run before the rod and
 * stage start-up and before the recover windows are placed, since these use the fields directly.
 * The field manager and the tutorial, new-fish and hint windows are not set by Take.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;

namespace Duruzu.Game.Fishing;

/// <summary>The scene's objects, taken by name from the layout once it is built.</summary>
public sealed partial class FishingScene
{
    public FishingFieldManager fm = null!;
    public Node field = null!;
    public FishingLevelItem fishingLevelItem = null!;
    public IFishingTutorialPop fishingTutorialPop = null!;
    /// <summary>
    /// PlaceWindows reads this to attach the new-fish share window and to stack that window just
    /// above it, so it must be set by then.
    /// </summary>
    public INewGetPop newGetPop = null!;
    public FishingHintPop fishingHintPop = null!;

    /// <summary>
    /// KaihukuButton takes clicks during the normal rods' cool time; a refill removes its listener.
    /// </summary>
    public Node Select = null!, LeftButton = null!, RightButton = null!, MoneyDisplay = null!, KaihukuButton = null!;
    public List<Node> StageItemList = [];

    /// <summary>Developer buttons of the scene; the layout has none.</summary>
    public List<Node> TestButtons = [];
    public Label PageText = null!;
    public Node LowerUI = null!, PlayUI = null!, PlayUI_TapArea = null!, PlayUI_MainButton = null!, PlayUI_ExpImg1 = null!, PlayUI_ExpImg2 = null!;
    public Node PlayUI_LeftButton = null!, PlayUI_RightButton = null!, PlayUI_RankButton = null!, FoundFishButton = null!, RodCounters = null!;
    public OpacityGroup PlayUI_StartUI = null!, UpperUI = null!, Black = null!, RodSelector = null!;
    public Node BackButton = null!, BackButton_EndImage = null!, UICover = null!;
    public Node RodSel_LButton = null!, RodSel_RButton = null!, RodSel_Image = null!, RodSel_EmptyTelop = null!;
    public Label RodSel_NameText = null!, SpRodCntText = null!, NormalRodCount = null!, SpecialRodCount = null!, RecoverItems_TimeText = null!;
    /// <summary>
    /// Def shows while the chosen rod kind has rods left, AD when the normal rods are out and ADSp
    /// when the gold ones are.
    /// </summary>
    public Node MainButton_Def = null!, MainButton_AD = null!, MainButton_ADSp = null!, MainButton_TimeText = null!, RecoverItems = null!;
    public List<Node> RodCntrList = [];
    public Node? StageBlackBg, DumyWall;

    void Take(Node ui)
    {
        // A renamed or missing node fails here with its name, not later as a null reference in the
        // middle of play.
        Node N(string name) => ui.FindDeep(name) ?? throw new InvalidOperationException("the fishing layout lacks " + name);
        T C<T>(string name) where T : class => N(name).Require<T>();
        (Select, LeftButton, RightButton, MoneyDisplay, KaihukuButton) = (N("Select"), N("LeftButton"), N("RightButton"), N("MoneyDisplay"), N("KaihukuButton"));
        // Names count from zero: a page of 3 would need StageItem0, StageItem1 and StageItem2.
        StageItemList = [.. Enumerable.Range(0, STAGE_NUM_PER_PAGE).Select(i => N("StageItem" + i))];
        PageText = C<Label>("PageText");
        (LowerUI, PlayUI, PlayUI_TapArea, PlayUI_MainButton) = (N("LowerUI"), N("PlayUI"), N("PlayUI_TapArea"), N("PlayUI_MainButton"));
        (PlayUI_ExpImg1, PlayUI_ExpImg2, PlayUI_LeftButton, PlayUI_RightButton) = (N("PlayUI_ExpImg1"), N("PlayUI_ExpImg2"), N("PlayUI_LeftButton"), N("PlayUI_RightButton"));
        (PlayUI_RankButton, FoundFishButton, RodCounters) = (N("PlayUI_RankButton"), N("FoundFishButton"), N("RodCounters"));
        (PlayUI_StartUI, UpperUI, Black, RodSelector) = (C<OpacityGroup>("PlayUI_StartUI"), C<OpacityGroup>("UpperUI"), C<OpacityGroup>("Black"), C<OpacityGroup>("RodSelector"));
        (BackButton, BackButton_EndImage, UICover) = (N("BackButton"), N("BackButton_EndImage"), N("UICover"));
        (RodSel_LButton, RodSel_RButton, RodSel_Image, RodSel_EmptyTelop) = (N("RodSel_LButton"), N("RodSel_RButton"), N("RodSel_Image"), N("RodSel_EmptyTelop"));
        (RodSel_NameText, SpRodCntText, RecoverItems_TimeText) = (C<Label>("RodSel_NameText"), C<Label>("SpRodCntText"), C<Label>("RecoverItems_TimeText"));
        // Both rod kinds name their count label RodCount, so the search starts from the kind's own
        // node.
        NormalRodCount = N("NormalRod").Find("RodCount")!.Require<Label>();
        SpecialRodCount = N("SpecialRod").Find("RodCount")!.Require<Label>();
        (MainButton_Def, MainButton_AD, MainButton_ADSp, MainButton_TimeText) = (N("MainButton_Def"), N("MainButton_AD"), N("MainButton_ADSp"), N("MainButton_TimeText"));
        RecoverItems = N("RecoverItems");
        // Copies the children into a new list; icons added to the node afterwards do not appear in
        // it.
        RodCntrList = [.. N("RodCntrList").Children];
        RodCntrList_Over = [.. N("RodCntrList_Over").Children];
        RodCarryCar = C<OpacityGroup>("RodCarryCar");
        (StageBlackBg, DumyWall) = (N("StageBlackBg"), N("DumyWall"));
        fishingLevelItem = C<FishingLevelItem>("FishingLevelItem");
    }
}
