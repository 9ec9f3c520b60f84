using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.BigTank;

/// <summary>
/// The chooser of a sub-fish slot: one button for each of the fish kinds 1 to 6 the player owns, leaving out the fish
/// already in this slot and in the other. A pick is stored at once and closes the chooser. It plays no sounds.
/// </summary>
public sealed class BigTankSubSelectPop : PopWindow
{
    public static readonly int[] fishTypes = [1, 2, 3, 4, 5, 6];
    public const int dispNumMax = 12;

    /// <summary>Button columns and the first row's height; rows go down by <see cref="RowPitch"/>.</summary>
    const float LeftX = -106.37f, RightX = 99.1f, TopY = 223.2f, RowPitch = 135.7f;

    public Node CloseButton = null!, ItemArea = null!;
    public readonly List<Node> changeItems = [];

    /// <summary>Makes one candidate button under the given parent; the pool grows with it.</summary>
    public Func<Node, SubSelItem> itemTemplate = SubSelItem.Build;
    public BTChangePop btPop = null!;
    public readonly List<int> targetTypes = [];
    public int currentFishType, targetidx;

    StatusManager Sm => MainEngine.Instance.statusManager;

    public static BigTankSubSelectPop Build(Node parent)
    {
        // Sized for the six choosable kinds: three rows of two under the title, then the close button.
        var items = Kit.Window(out var pop, out var bg, "小さな魚", (520, 620), "BigTankSubSelectPop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<BigTankSubSelectPop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        w.ItemArea = Kit.Group("ItemArea").At(0, -40);
        w.CloseButton = Kit.CloseButton(200, 70).At(0, -240);
        items.With(Kit.Inset(480, 440, "Shelf").At(0, 45), w.ItemArea, w.CloseButton);
        pop.SetActive(false);
        return w;
    }

    protected override void onEnabled() => MyClickManager.Instance.addEventListener(CloseButton, _ => CloseWindow());
    protected override void onDisabled() => MyClickManager.Instance.removeEventListener(CloseButton);

    /// <summary>The candidates for <paramref name="slot"/>; false when there is none.</summary>
    public bool InitItems(int current, int other, int slot)
    {
        currentFishType = current;
        targetidx = slot;
        targetTypes.Clear();
        foreach (int f in fishTypes)
            if (f != other && f != currentFishType && Sm.getCharStock(f) > 0) targetTypes.Add(f);
        int shown = Math.Min(targetTypes.Count, dispNumMax);
        for (int k = 0; k < shown; k++)
        {
            if (k == changeItems.Count) changeItems.Add(itemTemplate(ItemArea).Node);
            var item = changeItems[k];
            item.SetActive(true);
            item.LocalPosition2 = new Vector2(k % 2 == 0 ? LeftX : RightX, TopY - RowPitch * (k / 2));
            var sel = item.Require<SubSelItem>();
            sel.SetType(targetTypes[k]);
            sel.parentPop = this;
        }
        for (int k = shown; k < changeItems.Count; k++) changeItems[k].SetActive(false);
        return shown > 0;
    }

    public void SetReplaced(int kind)
    {
        if (isPopAnimationNow) return;
        Sm.SetBigTankSubCharaType(targetidx, kind);
        CloseWindow();
        btPop.RefleshSubCharaMini();
    }
}

/// <summary>One candidate fish of the chooser: its picture and name on a button.</summary>
public sealed class SubSelItem : Component
{
    public Image CharaImage = null!;
    public Label NameText = null!;
    public Node SelectButton = null!;
    public BigTankSubSelectPop parentPop = null!;
    public int fishType;

    public static SubSelItem Build(Node parent)
    {
        var button = Kit.Button("", ButtonColor.White, 190, 120, name: "SelectButton");
        var n = Kit.Group("SubSelItem", 190, 120).With(button);
        n.SetParent(parent, keepWorldPose: false);
        var s = n.Add<SubSelItem>();
        s.SelectButton = button;
        var content = button.Find("Content")!;
        var chara = Kit.Picture("dot", 1, 1, "CharaImage").At(0, 14);
        var name = Kit.Text("", 18, 170, 28, name: "NameText").At(0, -38);
        content.With(chara, name);
        (s.CharaImage, s.NameText) = (chara.Require<Image>(), name.Require<Label>());
        s.CharaImage.PreserveAspect = false;
        return s;
    }

    protected override void onStarted() => MyClickManager.Instance.addEventListener(SelectButton, _ => parentPop.SetReplaced(fishType));

    protected override void onDestroyed() => MyClickManager.Instance.removeEventListener(SelectButton);

    public void SetType(int kind)
    {
        if (fishType == kind) return;
        fishType = kind;
        SubCharaMini.DrawFish(CharaImage, kind);
        NameText.Text = Pro.Instance.charDatas.getData(kind).getName();
    }
}
