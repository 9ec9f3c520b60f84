using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.BigTank;

/// <summary>
/// One cell of the accessory shop: the icon and two name lines on a light card (owned: with the "GET" mark; unlocked:
/// grey with the video badge) or a dark card with a black silhouette and a lock. Filling a cell whose condition is met
/// is what unlocks its accessory.
/// </summary>
public sealed class AcceThumbnail : Component
{
    public const float Width = 116, Height = 150;

    public Node Base = null!, LockBase = null!, Cover = null!, UnrelMask = null!, LockCover = null!, SoldMark = null!,
        NameBase = null!, LockNameBase = null!, AttentionMark = null!, TouchArea = null!;

    /// <summary>The edge of <see cref="Cover"/>, drawn over the icon; shown and hidden with it.</summary>
    public Node CoverEdge = null!;
    public Image IconImage = null!;
    public Label NameText1 = null!, NameText2 = null!;
    public int index;
    public sbyte stat;

    /// <summary>A tap on a cell that is not owned: the accessory and the state shown.</summary>
    public event Action<int, int>? Touched;

    StatusManager Sm => MainEngine.Instance.statusManager;

    public static AcceThumbnail Build(string name)
    {
        var n = Kit.Group(name, Width, Height);
        var t = n.Add<AcceThumbnail>();
        t.Base = Kit.Sliced("plate_light", Width - 4, Height - 4, "Base");
        t.LockBase = Kit.Sliced("plate_dark", Width - 4, Height - 4, "LockBase");
        t.Cover = Kit.PictureFrame(92, 92, "Cover").At(0, 20);
        var cell = AcceLook.IconCell(out t.IconImage).At(0, 20);
        // The cover's edge lies over the icon, so that a picture filling the cell keeps the frame's rounded corners.
        t.CoverEdge = Kit.Sliced("frame_picture_edge", 92, 92, "CoverEdge").At(0, 20);
        t.UnrelMask = Kit.Picture("video", 30, 30, "UnrelMask").At(-36, 54);
        t.LockCover = Kit.Picture("lock", 40, 40, "LockCover").At(0, 20);
        t.SoldMark = Kit.Sliced("btn_pink", 64, 28, "SoldMark").At(26, -14)
            .With(Kit.OutlinedText("GET", 16, 56, 24, name: "SoldText").At(0, 2));
        t.NameBase = Kit.Sliced("plate_soft", Width - 12, 48, "NameBase").At(0, -46);
        t.LockNameBase = Kit.Sliced("plate_soft", Width - 12, 48, "LockNameBase").At(0, -46);
        t.LockNameBase.Require<Image>().Color = new Color(0.55f, 0.6f, 0.72f);
        var name1 = Kit.Text("", 15, Width - 16, 22, name: "NameText1").At(0, -35);
        var name2 = Kit.Text("", 15, Width - 16, 22, name: "NameText2").At(0, -56);
        (t.NameText1, t.NameText2) = (name1.Require<Label>(), name2.Require<Label>());
        t.AttentionMark = Kit.AlertBadge(30).At(44, 62);
        t.TouchArea = Kit.Block(new Color(1, 1, 1, 0), Width, Height, "TouchArea");
        n.With(t.Base, t.LockBase, t.Cover, cell, t.CoverEdge, t.UnrelMask, t.LockCover, t.SoldMark, t.NameBase, t.LockNameBase,
            name1, name2, t.AttentionMark, t.TouchArea);
        n.Add<OpacityGroup>();
        return t;
    }

    protected override void onEnabled() => MyClickManager.Instance.addEventListener(TouchArea, OnTouch);
    protected override void onDisabled() => MyClickManager.Instance.removeEventListener(TouchArea);

    void OnTouch(MouseEvent e)
    {
        if (stat == 1) return;
        Touched?.Invoke(index, stat);
    }

    public void SetIndex(int acceIndex)
    {
        index = acceIndex;
        var names = AcceLook.Row(index).GetName();
        NameText1.Text = names[0];
        NameText2.Text = names[1];
        AcceLook.PlaceIcon(IconImage, index);
        ShowState(recolour: true);
    }

    public void Refresh() => ShowState(recolour: false);

    /// <summary>The state's look; a met condition unlocks the accessory here. Only owned icons are recoloured on a refresh.</summary>
    void ShowState(bool recolour)
    {
        AttentionMark.SetActive(false);
        int stored = Sm.GetAcceStat(index);
        bool met = Sm.GetFishFindNum() >= AcceLook.Row(index).GetCondi();
        if (stored <= 0 && !met)
        {
            stat = -1;
            Look(locked: true, sold: false);
            if (recolour) IconImage.Color = Color.Black;
        }
        else if (stored <= 0)
        {
            if (stored == -1)
            {
                Sm.SetAcceStat(index, 0);
                AttentionMark.SetActive(true);
            }
            stat = 0;
            Look(locked: false, sold: false);
            if (recolour) IconImage.Color = AcceLook.Grey;
        }
        else
        {
            stat = 1;
            Look(locked: false, sold: true);
            IconImage.Color = Color.White;
        }
    }

    void Look(bool locked, bool sold)
    {
        LockBase.SetActive(locked);
        LockCover.SetActive(locked);
        LockNameBase.SetActive(locked);
        Base.SetActive(!locked);
        Cover.SetActive(!locked);
        CoverEdge.SetActive(!locked);
        NameBase.SetActive(!locked);
        UnrelMask.SetActive(!locked && !sold);
        SoldMark.SetActive(sold);
    }
}
