using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// The develop window: the souvenir, its bonus and price. A tap only records the press; the next frame acts on it.
/// Developing pays, stores the souvenir as developed and saves at once, then opens the result window and re-chooses
/// the racks while this window fades out.
/// </summary>
public sealed partial class OmiyageRelPop : PopWindow
{
    public const string SaveReason = "お土産解放";

    public OmiyageGetPop getPop = null!;
    public MiyageRackManager? miyageMng;
    public int type;
    public BonusItemData? data;
    public OmiyageItem? callerRef;

    /// <summary>0 nothing pending, 1 close pressed, 2 develop pressed.</summary>
    public int buttonStat;

    protected override void onStarted() => getPop.Closed += CloseWindow;

    /// <summary>Nobody waits for this window: it closes without a word.</summary>
    protected override void OnClosed() { }

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(CloseButton, _ => Press(1));
        cm.addEventListener(DevButton, _ => Press(2));
    }

    protected override void onDisabled()
    {
        MyClickManager.Instance.removeEventListener(CloseButton);
        MyClickManager.Instance.removeEventListener(DevButton);
    }

    void Press(int stat)
    {
        if (isPopAnimationNow || buttonStat != 0) return;
        buttonStat = stat;
    }

    public void SetCallerItem(OmiyageItem item) => callerRef = item;

    public void SetType(int souvenir)
    {
        type = souvenir;
        data = Pro.Instance.bonusItems[souvenir]!;
        var picture = CharaImage.Require<Image>();
        picture.SpriteName = MiyageArt.SpriteName(souvenir);
        picture.SetNativeSize();
        Shadow.Y = -0.5f * picture.Rect.Size.Y;
        CostText.Text = MiyageArt.CostText(data);
        AbiText.Text = MiyageArt.BonusText(data);
        DevButton_DisImage.SetActive(MainEngine.Instance.statusManager.money < data.GetRelCost());
    }

    protected override void onFrame()
    {
        int stat = buttonStat;
        if (stat == 0) return;
        buttonStat = 0;
        if (stat == 1)
        {
            SoundManager.Instance.playSE("NGSE");
            CloseWindow();
        }
        else Develop();
    }

    void Develop()
    {
        var sm = MainEngine.Instance.statusManager;
        if (data is null || sm.money < data.GetRelCost()) return;
        sm.money -= data.GetRelCost();
        sm.SetBonusItemStat(type, 1);
        sm._save(SaveReason);
        callerRef?.SetReleased();
        getPop.SetItemIndex(type);
        getPop.ShowWindow();
        Must.Exist(miyageMng).ResetMiyage();
        CloseWindow();
    }
}
