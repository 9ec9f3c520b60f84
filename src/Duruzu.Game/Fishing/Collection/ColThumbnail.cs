/*
 * Builds one book card and refills it in place for whichever entry it is handed. Build lays three
 * backgrounds and three number plates over each other once, and SetIndex later switches on the one
 * pair that fits the entry's kind and ownership. A click on the touch area goes to OnTouch, which
 * raises Touched with the entry's index. Until SetIndex has run, stat is 0, so a fresh card
 * ignores taps just as a locked one does.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Management;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>One card of the book: a tank species on shallow water, a big-tank creature on deep water, or a locked card.</summary>
public sealed class ColThumbnail : Component
{
    public const float Width = 192, Height = 176;
    public Node Base = null!, BG_Normal = null!, BG_Big = null!, BG_Locked = null!, No_Normal = null!, No_Big = null!, No_Locked = null!;
    public Node SizeMark = null!, NewMark = null!, TouchArea = null!, FishImage = null!;
    public Label NameText = null!, NoText = null!;
    public int index;
    /// <summary>0 locked, 1 an owned tank species, 2 an owned creature.</summary>
    public int stat;
    public const float imageWMax = 125, imageHMax = 90;

    public event Action<int>? Touched;

    public static ColThumbnail Build(string name)
    {
        var n = Kit.Group(name, Width, Height);
        n.Add<OpacityGroup>();
        var c = n.Add<ColThumbnail>();
        Node Card(string sprite, string id) => Kit.Sliced(sprite, Width, Height, id);
        Node Plate(string sprite, string id) => Kit.Sliced(sprite, 92, 30, id).At(-44, Height / 2 - 22);
        c.Base = Kit.Group("Base", Width, Height);
        (c.BG_Normal, c.BG_Big, c.BG_Locked) = (Card("book_card_normal", "BG_Normal"), Card("book_card_big", "BG_Big").Hidden(), Card("book_card_locked", "BG_Locked").Hidden());
        (c.No_Normal, c.No_Big, c.No_Locked) = (Plate("book_no_normal", "No_Normal"), Plate("book_no_big", "No_Big").Hidden(), Plate("book_no_locked", "No_Locked").Hidden());
        c.SizeMark = Kit.Picture("star", 26, 26, "SizeMark").At(72, Height / 2 - 22).Hidden();
        c.NewMark = Kit.Picture("effect_new", 48, 26, "NewMark").At(60, Height / 2 - 22).Hidden();
        c.FishImage = Kit.Picture("ナンヨウハギa", name: "FishImage").At(0, 8);
        var noText = Kit.OutlinedText("", 17, 88, 26, name: "NoText").At(-44, Height / 2 - 22);
        var nameText = Kit.OutlinedText("", 18, Width - 16, 30, name: "NameText").At(0, -Height / 2 + 24);
        c.TouchArea = Kit.Block(new Color(0, 0, 0, 0), Width, Height, "TouchArea");
        n.With(c.Base, c.BG_Normal, c.BG_Big, c.BG_Locked, c.No_Normal, c.No_Big, c.No_Locked, c.SizeMark, c.NewMark,
            c.FishImage, noText, nameText, c.TouchArea);
        c.NoText = noText.Require<Label>();
        c.NameText = nameText.Require<Label>();
        return c;
    }

    protected override void onEnabled() => MyClickManager.Instance.addEventListener(TouchArea, _ => OnTouch());
    /// <summary>
    /// Removal goes by event type and node, so the lambda given to addEventListener need not be
    /// kept.
    /// </summary>
    protected override void onDisabled() => MyClickManager.Instance.removeEventListener(MouseEventType.CLICK, TouchArea);

    public void SetIndex(int indexIn)
    {
        index = indexIn;
        var entry = BookEntry.Of(index);
        ManageArt.FitSprite(FishImage, entry.Sprite, imageWMax, imageHMax, BookEntry.CardPictureScale);
        SizeMark.SetActive(false);
        NewMark.SetActive(false);
        NameText.Text = entry.Name;
        NoText.Text = BookEntry.NoText(index);
        // Ownership is tested before kind: with none owned the result is 0 for either kind, three
        // of a creature give 2, and one of a tank species gives 1. The background, the plate, the
        // picture and the tap all follow from this value.
        stat = entry.Owned > 0 ? entry.IsBig ? 2 : 1 : 0;
        BG_Normal.SetActive(stat == 1);
        No_Normal.SetActive(stat == 1);
        BG_Big.SetActive(stat == 2);
        No_Big.SetActive(stat == 2);
        BG_Locked.SetActive(stat == 0);
        No_Locked.SetActive(stat == 0);
        FishImage.SetActive(stat != 0);
        // Replaces the real name written above, so a locked card keeps its book number but gives
        // away neither name nor picture.
        if (stat == 0) NameText.Text = "？ ？ ？ ？ ？";
    }

    public void OnTouch()
    {
        // The index is the book number, not the card's place on the page, so a listener needs no
        // page arithmetic.
        if (stat != 0) Touched?.Invoke(index);
    }
}
