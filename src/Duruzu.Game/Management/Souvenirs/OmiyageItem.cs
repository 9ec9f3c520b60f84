using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using R3;

namespace Duruzu.Game.Management;

/// <summary>
/// One souvenir cell: locked (a black silhouette behind a lock), available (the picture, its bonus and the develop
/// button with the price), or developed (its name, bonus and the favourite mark). The develop and favourite buttons
/// answer the press itself and pass it on, so a drag that starts on them still scrolls the list.
/// </summary>
public sealed partial class OmiyageItem : Component
{
    public int index = -1;
    public BonusItemData? data;
    public StatusManager? sm;
    IDisposable? moneySubscription;

    StatusManager Sm => sm ??= MainEngine.Instance.statusManager;

    protected override void onStarted() => moneySubscription = Sm.moneyRp.Subscribe(_ => SetDevButtonMaterial());

    protected override void onDestroyed() => moneySubscription?.Dispose();

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListenerDown(DevButton, _ => OnDevButton());
        cm.setIsBubbleEvent(DevButton, true);
        cm.addEventListenerDown(FavButton, _ => OnFavButton());
        cm.setIsBubbleEvent(FavButton, true);
        Sm.BonusItemChanged += RefreshFav;
        SetDevButtonMaterial();
        RefreshFav();
    }

    protected override void onDisabled()
    {
        var cm = MyClickManager.Instance;
        cm.removeEventListenerDown(DevButton);
        cm.removeEventListenerDown(FavButton);
        if (sm is not null) sm.BonusItemChanged -= RefreshFav;
        SetDevButtonMaterial();
    }

    public void SetItemIndex(int itemIndex)
    {
        if (itemIndex <= 0) return;
        index = itemIndex;
        data = Pro.Instance.bonusItems[itemIndex]!;
        TitleText.Text = MiyageArt.TwoLineName(data);
        ExpText.Text = data.GetExpText();
        // At its own size, but a souvenir drawn from a large fish is scaled down to stay inside its cell, clear of
        // the neighbouring cells (the holder draws 1.4 times larger: 120 × 64 here is about the cell's 170 × 90).
        ManageArt.FitSprite(CharaImage, MiyageArt.SpriteName(itemIndex), 120, 64);
        var picture = CharaImage.Require<Image>();
        picture.Color = Color.White;
        Shadow.Y = -0.5f * picture.Rect.Size.Y * CharaImage.LocalScale.Y;
        AbiText.Text = MiyageArt.BonusText(data);
        DevCostText.Text = MiyageArt.CostText(data);
        switch (Sm.GetBonusItemStat(itemIndex))
        {
            case -1:
                TitleText.Text = "？？？？？";
                ShowLook(developed: false, devButton: false, locked: true);
                AbiObj.SetActive(false);
                CharaImageBase.Y = 0;
                picture.Color = Color.Black;
                break;
            case 0:
                TitleText.Text = "？？？？？";
                ShowLook(developed: false, devButton: true, locked: false);
                AbiObj.SetActive(true);
                CharaImageBase.Y = 32;
                break;
            default:
                ShowLook(developed: true, devButton: false, locked: false);
                AbiObj.SetActive(true);
                CharaImageBase.Y = 32;
                break;
        }
        SetDevButtonMaterial();
        RefreshFav();
    }

    /// <summary>The developed look, set by the develop window at once.</summary>
    public void SetReleased()
    {
        ShowLook(developed: true, devButton: false, locked: false);
        if (data is not null) TitleText.Text = MiyageArt.TwoLineName(data);
    }

    void ShowLook(bool developed, bool devButton, bool locked)
    {
        Base.SetActive(developed);
        Base2.SetActive(!developed);
        DevButton.SetActive(devButton);
        LockObj.SetActive(locked);
        RelObj.SetActive(developed);
    }

    void SetDevButtonMaterial()
    {
        if (data is null) return;
        var img = DevButton.Require<Image>();
        img.Material = Sm.money < data.GetRelCost() ? Material.Grey : Material.Normal;
    }

    /// <summary>Shown for a favourite, hidden for a plain developed one; any other state leaves the mark as it is.</summary>
    void RefreshFav()
    {
        if (index < 1) return;
        switch (Sm.GetBonusItemStat(index))
        {
            case 2: FabButton_OnImg.SetActive(true); break;
            case 1: FabButton_OnImg.SetActive(false); break;
        }
    }

    void OnDevButton()
    {
        if (data is null || Sm.money < data.GetRelCost()) return;
        var main = Must.Exist(World.FindNode("Main Camera")?.Get<MainScene>());
        var pop = Must.Exist(main.omiyageRelPop as OmiyageRelPop);
        pop.callerRef = this;
        pop.SetType(index);
        pop.ShowWindow();
    }

    void OnFavButton()
    {
        if (index < 1) return;
        Sm.SetBonusItemFav(index, FabButton_OnImg.ActiveSelf ? 0 : 1);
    }
}
