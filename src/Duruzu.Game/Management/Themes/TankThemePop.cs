using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// The theme page of the tank window: the owned themes side by side 150 apart on a strip, the tank's theme in the
/// middle, arrows that slide the strip one theme in 0.5 s (the name follows when the slide ends), and the decide
/// and close buttons, which both lead back to the default page.
/// </summary>
public sealed partial class TankThemePop : Component
{
    public const float Spacing = 150;

    public TankManagePop? tmPop;
    public readonly List<TankTheme> themeObjs = [];
    public List<int> availThemes = [];
    public int curDispIdx;
    public int dispNumMax = 8;
    public int targetTankID;
    Tween? move;
    StatusManager? sm;

    StatusManager Sm => sm ??= MainEngine.Instance.statusManager;

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(LeftButton, _ => Slide(-1));
        cm.addEventListener(RightButton, _ => Slide(1));
        cm.addEventListener(DecideButton, _ => OnDecide());
        cm.addEventListener(CloseButton, _ =>
        {
            SoundManager.Instance.playSE("NGSE");
            Must.Exist(tmPop).ShowDefPop();
        });
    }

    protected override void onDisabled()
    {
        var cm = MyClickManager.Instance;
        foreach (var b in new[] { LeftButton, RightButton, DecideButton, CloseButton }) cm.removeEventListener(b);
    }

    protected override void onDestroyed() => availThemes.Clear();

    public void InitThemeItems(int tankID)
    {
        targetTankID = tankID;
        int current = Sm.GetTankTheme(tankID);
        availThemes = [.. Enumerable.Range(0, 25).Where(id => Sm.GetTankThemesAvail(id) == 1)];
        curDispIdx = availThemes.IndexOf(current);
        if (curDispIdx < 0) curDispIdx = availThemes.Count - 1;
        dispNumMax = availThemes.Count;
        for (int i = 0; i < availThemes.Count; i++)
        {
            if (i == themeObjs.Count) themeObjs.Add(TankTheme.Build(ThemeItems));
            var preview = themeObjs[i];
            preview.Node.SetActive(true);
            preview.Node.LocalPosition2 = new(Spacing * i, 0);
            preview.SetTheme(availThemes[i]);
        }
        for (int i = availThemes.Count; i < themeObjs.Count; i++) themeObjs[i].Node.SetActive(false);
        move?.Kill();
        ThemeItems.X = -Spacing * curDispIdx;
        ShowName();
        LeftButton.SetActive(dispNumMax != 1);
        RightButton.SetActive(dispNumMax != 1);
    }

    void ShowName() => ThemeNameText.Text = Pro.Instance.GetThemeName(availThemes[curDispIdx]);

    /// <summary>Each tap stops the slide where the strip stands and starts a new one from there.</summary>
    public void Slide(int by)
    {
        int next = curDispIdx + by;
        if (next < 0 || next >= availThemes.Count) return;
        curDispIdx = next;
        move?.Kill();
        move = ThemeItems.MoveXTo(-Spacing * curDispIdx, 0.5f).OnComplete(ShowName);
    }

    void OnDecide()
    {
        int theme = availThemes[curDispIdx];
        if (theme != Sm.GetTankTheme(targetTankID))
        {
            Sm.SetTankTheme(targetTankID, theme);
            Must.Exist(World.FindNode("TankArea")?.Get<Aquarium.TankContainer>()).ResetTheme(targetTankID);
        }
        SoundManager.Instance.playSE("OKSE");
        Must.Exist(tmPop).ShowDefPop();
    }
}

/// <summary>One theme drawn as a small tank: the small-tank pieces on its floor, the bottom centre of each picture on
/// its layout point (133 shows 130's picture unmirrored here).</summary>
public sealed class TankTheme : Component
{
    public Node ItemArea = null!;
    public readonly List<Image> items = [];

    public void SetTheme(int theme)
    {
        var list = ThemeLayouts.Small(theme);
        for (int i = 0; i < list.Count; i++)
        {
            if (i == items.Count)
            {
                var n = ItemArea.AddChild("Item" + i);
                var made = n.Add<Image>();
                made.HitTarget = false;
                items.Add(made);
            }
            var img = items[i];
            img.Node.SetActive(true);
            img.Node.LocalPosition = new(list[i].X, list[i].Y, 0);
            SetItemImg(img, list[i].Id);
        }
        for (int i = list.Count; i < items.Count; i++) items[i].Node.SetActive(false);
    }

    static void SetItemImg(Image img, int id)
    {
        img.SpriteName = null;
        img.SpriteName = ThemeLayouts.SpriteName(id);
        img.SetNativeSize();
        img.Node.LocalScale = System.Numerics.Vector2.One;
        // Raised by half its height, so that the layout point is the picture's bottom centre (an image draws about
        // its rectangle's centre).
        img.Node.Y += img.Rect.Size.Y / 2;
    }

    public static TankTheme Build(Node parent)
    {
        var n = Kit.Group("TankTheme", 140, 120);
        n.SetParent(parent, keepWorldPose: false);
        var t = n.Add<TankTheme>();
        // A small tank's water, 180 wide, shown at 0.7 so that neighbours 150 apart keep a gap.
        var tank = Kit.Group("Tank", 180, 120).Scaled(0.7f);
        tank.With(Kit.Picture("水槽_小", null, null, "Glass").At(0, 55));
        t.ItemArea = tank.AddChild("ItemArea");
        t.ItemArea.Y = 0;
        n.With(tank);
        return t;
    }
}
