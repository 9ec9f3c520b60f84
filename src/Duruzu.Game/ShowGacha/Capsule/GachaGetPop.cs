/*
 * Shows the outcome of a draw that gave a theme or a creature already owned, on one panel with two
 * groups of which one is visible. GachaPop.playDX calls SetAInfo or SetBInfo at the press, and
 * StepDxDraw opens the window later, once the capsule animation has stopped. SetBInfo also credits
 * the money, so the window only reports a payment already made. Closing runs OnClosed, which tells
 * gachaPop that the draw is over; gachaPop and MainSceneObj must be assigned before the window is
 * used.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Assets;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Aquarium;
using Duruzu.Game.BigTank;
using Duruzu.Game.Management;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// The result of a DX draw that gave no new creature: a won theme, or a creature already owned that leaves for the
/// next aquarium and pays fifteen minutes of income. The draw fills it; its closing ends the draw.
/// </summary>
public sealed class GachaGetPop : PopWindow
{
    public Node CloseButton = null!, Acces = null!, BigTheme = null!, BFish = null!;
    public Label CloseButton_Text = null!, A_GetText = null!, ExpText = null!, B_GetText = null!, B_NameText = null!, MoneyText = null!;
    public TankTheme TankTheme = null!;
    public Image BigThemeImg = null!, B_GetItem = null!, B_Image1 = null!, B_Image2 = null!;
    public Node B_Item1 = null!, B_Item2 = null!, B_Item3 = null!;
    public GachaPop? gachaPop;
    public MainScene? MainSceneObj;

    /// <summary>The creature of the last duplicate, 0 after a theme.</summary>
    public int charaIndex;

    /// <summary>The money the last duplicate paid.</summary>
    public double paid;

    /// <summary>The big-tank theme as the tank lays it out; <see cref="BigThemeImg"/> is its water.</summary>
    public ThemeBG BigThemePreview = null!;

    /// <summary>The big-tank theme pictures by theme number − 1: each theme's water, as its preview lays it (taken once).</summary>
    public Sprite?[] SampleSps = [];

    /// <summary>The preview's scale in its 360 × 240 frame (the tank's 640 × 600 at 0.37).</summary>
    const float PreviewScale = 0.37f;

    /// <summary>
    /// Matched by exact name against GetBFishName. These creatures get 0.8 for their second picture
    /// in SetBInfo; a name that no longer matches falls to the default of 1.
    /// </summary>
    static readonly HashSet<string> Smaller = ["リュウグウノツカイ", "ジンベエザメ", "マッコウクジラ", "ミッシー", "ホホジロザメ"];

    /// <summary>The creature's capsule picture: its third picture for 5, 12 and 18, the "_ガチャ" picture for eight others.</summary>
    public static string CapsulePicture(int creature)
    {
        // The order of the tests matters. Creatures 5, 12 and 18 take the third picture if there
        // is one, otherwise they go through the suffix test like the others and end at the first
        // picture. The list must hold at least one name.
        var names = Pro.Instance.GetBFishSpriteNames(creature);
        if (creature is 5 or 12 or 18 && names.Length > 2) return names[2];
        return names.Length > 1 && names[1].EndsWith("_ガチャ", StringComparison.Ordinal) ? names[1] : names[0];
    }

    public static GachaGetPop Build(Node parent)
    {
        var items = Kit.Window(out var pop, out var bg, "カプセルの中身", (PanelWidth, 2 * PanelTop), "GachaGetPop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<GachaGetPop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        w.Acces = Kit.Group("Acces", 520, 560).At(0, 40);
        w.A_GetText = Kit.Text("", 28, 500, 50, Palette.Pink, weight: FontWeight.ExtraBold, name: "A_GetText").At(0, 200).Require<Label>();
        var frame = Kit.PictureFrame(360, 240, "ThemeFrame").At(0, 30);
        // The small-tank picture and the big-tank group share this frame, so SetAInfo switches one
        // on and the other off.
        w.TankTheme = TankTheme.Build(frame);
        w.TankTheme.Node.Scaled(1.6f).At(0, -40);
        w.BigTheme = Kit.Group("BigTheme", 340, 220);
        w.BigThemePreview = ThemeBG.Build("BigThemePreview");
        w.BigThemePreview.Node.Scaled(PreviewScale);
        // An alias of the preview's own water image, not a second picture: SetTheme on the preview
        // changes what this field shows, which TakeSamples relies on.
        w.BigThemeImg = w.BigThemePreview.Base;
        w.BigTheme.With(w.BigThemePreview.Node);
        frame.With(w.BigTheme);
        w.ExpText = Kit.Text("", 22, 500, 40, name: "ExpText").At(0, -112).Require<Label>();
        w.Acces.With(w.A_GetText.Node, frame, w.ExpText.Node);
        w.BFish = Kit.Group("BFish", 520, 560).At(0, 40);
        w.B_Item1 = Kit.Group("B_Item1", 520, 60).At(0, 200);
        w.B_GetText = Kit.Text("", 28, 500, 50, Palette.Pink, weight: FontWeight.ExtraBold, name: "B_GetText").Require<Label>();
        w.B_Item1.With(w.B_GetText.Node);
        w.B_Item2 = Kit.Group("B_Item2", 520, 240).At(0, 40);
        var fishFrame = Kit.PictureFrame(360, 220, "FishFrame");
        w.B_GetItem = Kit.Picture("star", name: "B_GetItem").Hidden().Require<Image>();
        w.B_Image1 = Kit.Picture("star", name: "B_Image1").Require<Image>();
        w.B_Image2 = Kit.Picture("star", name: "B_Image2").Hidden().Require<Image>();
        fishFrame.With(w.B_GetItem.Node, w.B_Image1.Node, w.B_Image2.Node);
        w.B_NameText = Kit.Text("", 20, 500, 36, Palette.Muted, name: "B_NameText").At(0, -130).Require<Label>();
        w.B_Item2.With(fishFrame, w.B_NameText.Node);
        w.B_Item3 = Kit.Group("B_Item3", 520, 80).At(0, -190);
        var money = Kit.Amount("", 360, 64, name: "Money");
        w.MoneyText = money.Find("Value")!.Require<Label>();
        w.B_Item3.With(money);
        foreach (var n in new[] { w.B_Item1, w.B_Item2, w.B_Item3 }) PopAnimation.Group(n);
        w.BFish.With(w.B_Item1, w.B_Item2, w.B_Item3);
        w.CloseButton = Kit.Button("閉じる", ButtonColor.White, 220, 76, name: "CloseButton").At(0, -285.5f);
        w.CloseButton_Text = w.CloseButton.Find("Content")!.Find("Caption")!.Require<Label>();
        items.With(w.Acces, w.BFish, w.CloseButton);
        return w;
    }

    protected override void onStarted() => MyClickManager.Instance.addEventListener(CloseButton, OnCloseButton);

    void OnCloseButton(MouseEvent e)
    {
        // Without this check a press during the opening fade would already start the coin
        // animation and its sound.
        if (isPopAnimationNow) return;
        Must.Exist(MainSceneObj).StartCoinGetAnime();
        SoundManager.Instance.playSE("CoinSE");
        CloseWindow();
    }

    void TakeSamples()
    {
        // A filled array is the mark that the samples were taken, so the walk through the themes
        // happens once per window.
        if (SampleSps.Length > 0) return;
        SampleSps = new Sprite?[10];
        for (int theme = 1; theme <= 10; theme++)
        {
            // The walk uses the visible preview and leaves it on theme 10, so the caller has to
            // set the wanted theme afterwards. Theme 1 lands in slot 0 and theme 10 in slot 9.
            BigThemePreview.SetTheme(theme);
            SampleSps[theme - 1] = BigThemeImg.Sprite;
        }
    }

    public void SetAInfo(int themeNo, string itemName, bool isBig)
    {
        charaIndex = 0;
        Acces.SetActive(true);
        BFish.SetActive(false);
        TankTheme.Node.SetActive(!isBig);
        BigTheme.SetActive(isBig);
        if (isBig)
        {
            A_GetText.Text = itemName + "をゲット！";
            TakeSamples();
            BigThemePreview.SetTheme(themeNo);
            // Numbers outside the ten samples skip the array and keep what SetTheme laid.
            if (themeNo is >= 1 and <= 10)
            {
                BigThemeImg.Sprite = SampleSps[themeNo - 1];
                BigThemeImg.SetNativeSize();
            }
            ExpText.Text = "もようがえできる大水槽の種類が増えました";
        }
        else
        {
            A_GetText.Text = itemName + "のテーマをゲット！";
            TankTheme.SetTheme(themeNo);
            ExpText.Text = "もようがえできる水槽の種類が増えました";
        }
        CloseButton.Y = -142.36f;
        CloseButton_Text.Text = "閉じる";
        FitPanel(CloseButton.Y);
    }

    public void SetBInfo(int index)
    {
        var pro = Pro.Instance;
        var sm = MainEngine.Instance.statusManager;
        charaIndex = index;
        Acces.SetActive(false);
        BFish.SetActive(true);
        string name = pro.GetBFishName(index);
        B_GetText.Text = name + "が出てきました！";
        B_NameText.Text = name + "は隣の水族館へと旅立ちました";
        string sprite = CapsulePicture(index);
        foreach (var img in new[] { B_GetItem, B_Image1, B_Image2 })
        {
            img.SpriteName = sprite;
            // The native size has to be in place before the fit below is measured from B_Image1.
            img.SetNativeSize();
        }
        // Gives, in order, the height of the first picture, the extra scale of the second and the
        // height of the second.
        var (y1, scale2, y2) = name switch
        {
            "マンタ" => (8.06f, 0.6f, 34.77f),
            "シャチ" => (8.06f, 1f, 19.2f),
            _ when Smaller.Contains(name) => (-7.3f, 0.8f, 19.2f),
            _ => (-7.3f, 1f, 19.2f),
        };
        // The creature fits its frame; the table's offsets and scales apply on top.
        var size = B_Image1.Rect.Size;
        // Shrinks to 330 × 190 but never enlarges; an empty size gives 1 and avoids a division by
        // zero. A 660 × 190 picture gets min(1, min(0.5, 1)) = 0.5, and with a table scale of 0.8
        // the second picture ends at 0.4.
        float fit = size.X > 0 && size.Y > 0 ? Math.Min(1, Math.Min(330 / size.X, 190 / size.Y)) : 1;
        B_Image1.Node.Y = y1;
        B_Image1.Node.LocalScale = new Vector2(fit, fit);
        B_Image2.Node.Y = y2;
        B_Image2.Node.LocalScale = new Vector2(scale2 * fit, scale2 * fit);
        // Rate per second times 900 seconds: 10 per second pays 9000. Kept in a field so that the
        // text and the credited sum come from the same number.
        paid = sm._PERSEC_MONEY * 15 * 60;
        MoneyText.Text = Pro.GetRichTextWithUnit(MyUtil.getMoneyFormatL5(paid), "#F42867");
        CloseButton.Y = -285.5f;
        CloseButton_Text.Text = "受け取る";
        FitPanel(CloseButton.Y);
        Must.Exist(MainSceneObj).SetCoinGetAnime(true, true);
        // Credited at the draw, not when the button is pressed. PlayDxPress saves after playDX
        // returns, so the payment and the spent ticket go into the same save.
        sm.money += paid;
    }

    /// <summary>The panel keeps its top under the ribbon and ends a margin below the close button.</summary>
    void FitPanel(float closeY)
    {
        if (PopItems.Find("Panel") is not { } panel) return;
        // 72 below the button's centre leaves 34 under its 76-high body. For the theme layout,
        // closeY = -142.36 gives a bottom of -214.36, a height of 564.36 and a centre of 67.82;
        // for a duplicate, -285.5 gives -357.5, 707.5 and -3.75.
        float bottom = closeY - 72;
        panel.Y = (PanelTop + bottom) / 2;
        panel.Require<Image>().Rect.Size = new Vector2(PanelWidth, PanelTop - bottom);
    }

    const float PanelWidth = 560, PanelTop = 350;

    public override void ShowWindow()
    {
        if (isPopAnimationNow) return;
        PopAnimation.Group(Pop).Alpha = 1;
        isPopAnimationNow = true;
        var seq = PopAnimation.Show(Pop, BG, PopItems);
        // The visible group tells which result was filled in, so SetAInfo or SetBInfo must have
        // run first. For a duplicate the three parts start at 0.4, 1.0 and 1.6 s and take 0.5 s
        // each, which keeps the close button refused until at least 2.1 s.
        if (BFish.ActiveSelf)
        {
            var parts = new[] { B_Item1, B_Item2, B_Item3 };
            for (int i = 0; i < parts.Length; i++)
            {
                var g = PopAnimation.Group(parts[i]);
                g.Alpha = 0;
                seq.Insert(0.4f + 0.6f * i, g.FadeTo(1, 0.5f, Ease.Linear));
            }
        }
        seq.OnComplete(() => isPopAnimationNow = false);
    }

    protected override void OnClosed()
    {
        // The draw is ended before the closed event is raised, so its listeners find the machine
        // free again.
        Must.Exist(gachaPop).CloseGachaGetPopProc();
        RaiseClosed();
    }
}
