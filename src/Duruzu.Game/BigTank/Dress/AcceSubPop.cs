using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ads;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.BigTank;

/// <summary>
/// The accessory's detail: a locked one as a silhouette with the number of fish kinds it waits for, an unlocked one
/// in grey beside a fish that remarks on it, with the "Accessory" video that obtains it. The delivery window opens
/// in the first frame after the video, once no video plays any more.
/// </summary>
public sealed partial class AcceSubPop : PopWindow
{
    public const string Placement = "Accessory";

    public static readonly string[] serifs =
        ["いいなー", "ほしい", "よさげ", "なかなか", "ポチる？", "お買い得", "ふむふむ", "買って", "お目が高い", "くれ", "悪くない", "オサレやな", "ええな"];

    public AcceGetPop getPop = null!;
    public ADFailPop aDFailPop = null!;
    public int index;
    public float maxHeight = 200;
    public bool getPopFlg;
    RewardedVideoRequest? video;

    public bool IsAnimationNow => isPopAnimationNow;

    RewardedVideoRequest Video => video ??= new RewardedVideoRequest(Placement, OnReward, () => aDFailPop.ShowWindow(), () => isPopAnimationNow);

    StatusManager Sm => MainEngine.Instance.statusManager;

    protected override void onEnabled()
    {
        var cm = MyClickManager.Instance;
        cm.addEventListener(CloseButton, _ => OnClose());
        cm.addEventListener(CloseButton2, _ => OnClose());
        cm.addEventListener(ADButton, _ => Video.Play());
    }

    protected override void onDisabled()
    {
        var cm = MyClickManager.Instance;
        foreach (var b in new[] { CloseButton, CloseButton2, ADButton }) cm.removeEventListener(b);
    }

    public void SetData(bool isLock, int acceIndex)
    {
        index = acceIndex;
        NameText.Text = AcceLook.DisplayName(index);
        AcceLook.FitHeight(ItemImage, AcceLook.SpriteOf(index), maxHeight);
        LockItem.SetActive(isLock);
        ADItem.SetActive(!isLock);
        var row = AcceLook.Row(index);
        if (isLock)
        {
            ItemImage.Color = Color.Black;
            LockText1.Text = "生き物" + row.GetCondi() + "種GETで";
            LockText2.Text = (row.GetCondi() - Sm.GetFishFindNum()).ToString(System.Globalization.CultureInfo.InvariantCulture);
            return;
        }
        ItemImage.Color = AcceLook.Grey;
        CharaImage.Sprite = Pro.Instance.GetBundleSprite(Pro.Instance.GetFishSpriteNames(row.GetFishIndex())[0]);
        CharaImage.SetNativeSize();
        SerifText.Text = serifs[World.Random.Next(serifs.Length)];
    }

    protected override void OnShowStarted() => getPopFlg = false;

    void OnClose()
    {
        if (isPopAnimationNow) return;
        SoundManager.Instance.playSE("NGSE");
        CloseWindow();
    }

    void OnReward()
    {
        Sm.SetAcceStat(index, 1);
        Sm._save("アクセ買った");
        getPopFlg = true;
    }

    protected override void onFrame()
    {
        if (!getPopFlg || AdManager.Instance._isPlayingRV) return;
        getPopFlg = false;
        getPop.SetData(index);
        getPop.ShowWindow();
        CloseWindow();
    }

    /// <summary>Raised as the close fade starts; nothing waits for it.</summary>
    protected override void OnCloseStarted() => RaiseClosed();

    protected override void OnClosed() { }
}
