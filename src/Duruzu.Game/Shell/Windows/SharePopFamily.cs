using Duruzu.Game.State;

namespace Duruzu.Game.Shell;

/// <summary>An ordered big-tank accessory, standing on its shelf.</summary>
public sealed class AcceSharePop : ItemSharePop
{
    public string BGSp = "share_card", BGSp2 = "share_shelf";

    public void SetItem(string itemName, string itemSp) =>
        Prepare(itemName + "を注文したよ！", BGSp, [new(itemSp, -6, 30), new(BGSp2, -6, -76)]);
}

/// <summary>A newly caught creature with the stamp.</summary>
public sealed class NewSharePop : ItemSharePop
{
    public string BGSp = "share_card", HankoSp = "share_hanko";

    public void SetFish(string fishName, string fishSp) =>
        Prepare(fishName + "を釣り上げた！", BGSp, [new(fishSp, -4, 2, Side: CreatureSide), new(HankoSp, 117, -50)]);
}

/// <summary>A tank object raised with the golden boot.</summary>
public sealed class ObjeSharePop : ItemSharePop
{
    public string BGSp = "share_card";

    protected override bool ShownAtOwnSize => true;

    public void SetItem(string itemName, string fishSp) =>
        Prepare("金の長靴を釣り上げて「" + itemName + "」をゲットしたよ！", BGSp, [new(fishSp, 3, 0, Side: ItemSide)]);
}

/// <summary>A developed souvenir, its lower edge on the background's middle row.</summary>
public sealed class OmiyageSharePop : ItemSharePop
{
    public string BGSp = "share_omiyage";

    public void SetItem(string itemName, string fishSp) =>
        Prepare("「" + itemName + "」を開発したよ！", BGSp, [new(fishSp, 3, 0, LowerEdgeOnMiddle: true, Side: ItemSide)]);
}

/// <summary>The rank of a show: the rank's medal and the show's result line.</summary>
public sealed class ShowSharePop : ItemSharePop
{
    public string BGSp = "share_card";
    public string[] ResultSprites = ["show_rank0", "show_rank1", "show_rank2", "show_rank3"];
    public readonly string[] resultTexts2 = ["Excellent", "Great", "Niece", "Good"];

    /// <summary>The show result window's lines by result 0 (best) to 3.</summary>
    public static readonly string[] ResultLines = ["最高に盛り上がった！", "かなり盛り上がった！", "盛り上がった！", "少し盛り上がった！"];

    public void SetResult(int result, int point) =>
        Prepare("【ショー結果】" + resultTexts2[result] + ResultLines[result], BGSp, [new(ResultSprites[result], 0, -18)]);
}

/// <summary>A creature of the collection book: the big card for a big-tank creature, the small one for a tank fish.</summary>
public sealed class CollectionSharePop : ItemSharePop
{
    public string BGSp = "share_card", HankoSp = "share_hanko", BGSpMini = "share_card_mini", HankoSpMini = "share_hanko_mini";

    protected override bool RaisesStartClose => true;
    protected override bool ShownAtOwnSize => true;

    public void SetBFish(string fishName, int index) =>
        Prepare(fishName + "と出会った！", BGSp, [new(Pro.Instance.GetBFishSpriteNames(index)[0], 0, 0, Side: CreatureSide), new(HankoSpMini, 112, -93)], 0.85f);

    public void SetFish(string fishName, int index) =>
        Prepare(fishName + "と出会った！", BGSpMini, [new(Pro.Instance.GetFishSpriteNames(index)[0], 0, 0, Side: CreatureSide), new(HankoSpMini, 89, -72)]);
}

/// <summary>A big-tank creature drawn from the ticket capsule.</summary>
public sealed class GachaSharePop : ItemSharePop
{
    public string BGSp = "share_card", HankoSp = "share_hanko";

    protected override bool RaisesStartClose => true;

    public void SetBFish(string fishName, int index) =>
        Prepare(fishName + "と出会った！", BGSp, [new(Pro.Instance.GetBFishSpriteNames(index)[0], 0, 12, Side: CreatureSide), new(HankoSp, 102, -87)]);
}

/// <summary>The fish fortune: the chosen fish, two lucky items and the fortune's stamp.</summary>
public sealed class InterSharePop : ItemSharePop
{
    // Wide enough for the four pictures at their offsets: the fortune's column on the left, the fish on the right.
    public string BGSp = "share_fortune";

    protected override bool RaisesStartClose => true;
    protected override bool ShownAtOwnSize => true;

    public void SetResult(string resultText, string resultSp1, string resultSp2, string resultSp3, string resultSp4) =>
        Prepare(resultText, BGSp, [new(resultSp1, 147, 0), new(resultSp2, -158, -10), new(resultSp3, -162, -133), new(resultSp4, -160, 124)]);
}
