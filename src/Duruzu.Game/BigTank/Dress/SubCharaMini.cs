/*
 * Shows the fish stored for one sub-fish slot and opens the chooser for that slot. SetIndex binds
 * the view to a slot and redraws it from the saved state; the dress-up window calls it for both
 * views when it first starts and again after a pick. The view stores no choice itself: its button
 * only passes the slot number to parentPop, which must be set before a tap.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.BigTank;

/// <summary>One of the two sub-fish slots in the dress-up window: the fish chosen (or "未設定") and a change button.</summary>
public sealed class SubCharaMini : Component
{
    public const float Width = 280, Height = 84;

    public Image CharaImage = null!;
    public Label NameText = null!;
    public Node ChangeButton = null!;
    public BTChangePop parentPop = null!;
    public int myIdx;
    /// <summary>
    /// -1 stands for an empty slot.
    /// </summary>
    public int fishType = -1;

    StatusManager Sm => MainEngine.Instance.statusManager;

    public static SubCharaMini Build(string name, int slot)
    {
        var n = Kit.Group(name, Width, Height);
        var s = n.Add<SubCharaMini>();
        s.myIdx = slot;
        var frame = Kit.PictureFrame(100, 70, "Frame").At(-80, 0);
        var chara = Kit.Picture("dot", 1, 1, "CharaImage").At(-80, 0);
        var text = Kit.Text("未設定", 18, 120, 30, name: "NameText").At(40, 18);
        s.ChangeButton = Kit.Button("変更", ButtonColor.Aqua, 110, 44, textSize: 20, name: "ChangeButton").At(40, -16);
        n.With(Kit.Sliced("plate_light", Width, Height, "Base"), frame, chara, text, s.ChangeButton);
        (s.CharaImage, s.NameText) = (chara.Require<Image>(), text.Require<Label>());
        s.CharaImage.PreserveAspect = false;
        // Until a fish is picked the slot shows the empty look.
        chara.SetActive(false);
        return s;
    }

    /// <summary>
    /// The slot number is read at the time of the tap, so a later SetIndex also redirects the
    /// button.
    /// </summary>
    protected override void onStarted() => MyClickManager.Instance.addEventListener(ChangeButton, _ => parentPop.ShowSubMiniSelectPop(myIdx));

    protected override void onDestroyed() => MyClickManager.Instance.removeEventListener(ChangeButton);

    public void SetIndex(int slot)
    {
        myIdx = slot;
        fishType = Sm.GetBigTankSubCharaType(slot);
        // Hiding the picture keeps the previous fish from showing in an emptied slot.
        CharaImage.Node.SetActive(fishType != -1);
        if (fishType == -1)
        {
            NameText.Text = "未設定";
            return;
        }
        NameText.Text = Pro.Instance.charDatas.getData(fishType).getName();
        DrawFish(CharaImage, fishType);
    }

    /// <summary>A fish's first picture at its own size.</summary>
    public static void DrawFish(Image image, int kind)
    {
        // Also used by the chooser's buttons. SetNativeSize comes after the sprite is assigned
        // because it takes the size from it.
        image.Sprite = Pro.Instance.GetBundleSprite(Pro.Instance.GetFishSpriteNames(kind)[0]);
        image.SetNativeSize();
    }
}
