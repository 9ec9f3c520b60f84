/*
 * Sells one fishing stage through a window. Build assembles the nodes, and SetStageNo then loads
 * the stage, its price and the first affordability check, so it has to run before the window is
 * used. From there onFrame polls the balance while the grey cover is up, and OnReleaseButton goes
 * by that cover before it takes the money and hands the stage number to the fishing scene. Build
 * does not set that scene, fs, so the owner must assign it before a sale.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>
/// The release window: sells a stage for money. While the player cannot pay, the buy button is covered and the money
/// figure is read every 0.5 s; once the money covers the price the cover goes and the figure stands still.
/// </summary>
public sealed class ReleasePop : PopWindow
{
    public Node CloseButton = null!, ReleaseButton = null!, DisableImg = null!;
    public FStageItem stageItem = null!;
    public Label CostText = null!, CurrentMoneyText = null!;
    public FishingScene? fs;

    public int stageNo;
    public double relCost;
    /// <summary>Seconds towards the next money poll; negative while the poll is off.</summary>
    public float deltaTime = -1;
    StatusManager Sm => MainEngine.Instance.statusManager;

    public static ReleasePop Build(Node parent)
    {
        var items = Kit.Window(out var pop, out var bg, "つり場を開放", (560, 700), "ReleasePop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<ReleasePop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        var preview = FStageItem.Build("StageItem").At(0, 150);
        w.stageItem = preview.Require<FStageItem>();
        // The preview only shows the stage, so its own click area is switched off.
        preview.Find("ClickArea")!.SetActive(false);
        var cost = Kit.Amount("", 280, 50).At(100, -40);
        var money = Kit.Amount("", 280, 50).At(100, -104);
        w.CostText = cost.FindDeep("Value")!.Require<Label>();
        w.CurrentMoneyText = money.FindDeep("Value")!.Require<Label>();
        w.ReleaseButton = Kit.Button("開放する", ButtonColor.Pink, 230, 76, name: "ReleaseButton").At(-122, -250);
        // The cover has the button's exact place and size and joins the window after it, so it
        // hides the button whenever it is active.
        w.DisableImg = Kit.Sliced("btn_grey", 230, 76, "DisableImg").At(-122, -250).Hidden()
            .With(Kit.Text("おかねが足りません", 20, 200, 40, Palette.Navy).At(0, 2));
        // As a hit target the cover takes the clicks that would otherwise reach the button
        // beneath.
        w.DisableImg.Require<Image>().HitTarget = true;
        w.CloseButton = Kit.CloseButton(220, 76).At(122, -250);
        items.With(preview,
            Kit.Text("開放のおかね", 22, 180, 40, align: TextAlign.MiddleRight).At(-140, -40), cost,
            Kit.Text("いまのおかね", 22, 180, 40, align: TextAlign.MiddleRight).At(-140, -104), money,
            Kit.Paragraph("開放すると 新しいつり場で つりができるよ", 460, 40, 20).At(0, -165),
            w.ReleaseButton, w.DisableImg, w.CloseButton);
        return w;
    }

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(CloseButton, _ => OnCloseButton());
        cm.addEventListener(ReleaseButton, _ => OnReleaseButton());
    }

    protected override void onDisabled()
    {
        MyClickManager.Instance.removeEventListener(MouseEventType.CLICK, CloseButton);
        MyClickManager.Instance.removeEventListener(MouseEventType.CLICK, ReleaseButton);
    }

    public void SetStageNo(int stageNoIn)
    {
        stageNo = stageNoIn;
        stageItem.SetStageNo(stageNo);
        stageItem.SetForReleasePop();
        // The number indexes the list directly, so it must be in range and name a filled entry; a
        // null entry throws here.
        relCost = Pro.Instance.fStageDataList[stageNo]!.GetReleaseCost();
        CostText.Text = MoneyText(relCost);
        // A balance exactly equal to the price is enough.
        bool affordable = Sm.money >= relCost;
        DisableImg.SetActive(!affordable);
        // The first poll comes 0.4 s after opening, then every 0.5 s.
        deltaTime = affordable ? -1 : 0.1f;
        CurrentMoneyText.Text = MoneyText(Sm.money);
    }

    static string MoneyText(double amount) => Pro.GetRichTextWithUnit(MyUtil.getMoneyFormatL5(amount), "#F42867");

    protected override void onFrame()
    {
        if (deltaTime < 0) return;
        deltaTime += World.Time.DeltaTime;
        if (deltaTime < 0.5f) return;
        // Subtracting keeps the overshoot: a poll reached at 0.52 s starts the next count at 0.02
        // s, so the polls do not drift later.
        deltaTime -= 0.5f;
        if (Sm.money >= relCost)
        {
            DisableImg.SetActive(false);
            deltaTime = -1;
        }
        // The price check above uses the raw balance, while the label goes through Shown: at an
        // income of 1000 a second, 12,400 is displayed as 12,000.
        CurrentMoneyText.Text = MoneyText(MoneyDisplay.Shown(Sm.money, Sm._PERSEC_MONEY));
    }

    void OnReleaseButton()
    {
        // The cover's state stands for the price check, so SetStageNo and onFrame must keep it
        // current.
        if (DisableImg.ActiveSelf || isPopAnimationNow) return;
        Sm.money -= relCost;
        Must.Exist(fs).ReleaseStage(stageNo);
        CloseWindow();
    }

    void OnCloseButton()
    {
        if (isPopAnimationNow) return;
        SoundManager.Instance.playSE("NGSE");
        CloseWindow();
    }
}
