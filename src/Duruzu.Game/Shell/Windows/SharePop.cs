using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Shell;

/// <summary>Shares a screenshot of the screen it is opened from, with a praise line; its share button works even while it animates.</summary>
public sealed partial class SharePop : ShareWindow
{
    public Node ShareImage = null!;
    public Node? UpperUI, LowerUI;

    /// <summary>The main scene's column of tanks, whose interface its screenshot hid; empty elsewhere.</summary>
    public Aquarium.TankContainer? tc;

    /// <summary>The big tank's show sign, which the main scene's screenshot hid while it stood; empty elsewhere.</summary>
    public ShowGacha.ShowItem? showItem;
    public Label SerifText = null!, ShareText = null!;
    public string shareStr = "";
    public bool isComp;
    CapturedImage? picture;

    public static readonly string[] serifTexts =
    [
        "やるじゃん", "シェアしよ", "撮れたて", "いいね", "いいぞ～", "なかなか", "すばらしい", "うつくしい", "ＧＯＯＤ", "ＣＯＯＬ",
        "すんごい", "ほう…", "ふむふむ", "かっこいい", "がんばった", "すげー", "なるほどね", "いいかんじ", "ほえー", "おお～",
        "えらい", "さすが", "てんさい", "いいセンス", "はなまる", "Ｏｈ…",
    ];

    /// <summary>Name of the runtime picture that shows the screenshot; a new screenshot replaces it.</summary>
    public const string PictureName = "SharePop/screenshot";

    /// <summary>The screenshot to share (640 × 1120), shown in the frame, and whether it celebrates the completed collection.</summary>
    public void SetImage(CapturedImage sp2, bool isCompIn)
    {
        picture = sp2;
        isComp = isCompIn;
        ShareImage.Require<Image>().Sprite = World.Sprites.Register(PictureName, sp2);
    }

    protected override void OnShowStarted()
    {
        string caption;
        if (isComp)
        {
            SerifText.Text = "さんきゅー";
            caption = "すべての生き物をコンプしたよ";
        }
        else
        {
            SerifText.Text = serifTexts[World.Random.Next(serifTexts.Length)];
            caption = "現在プレイ中！";
        }
        ShareText.Text = caption;
        shareStr = caption;
    }

    public override void OnShareButton(MouseEvent e)
    {
        if (picture is null) return;
        Pro.Instance.Share(MyUtil.ShareTextWith(shareStr), picture, "myImage.png");
    }

    public override void CloseWindow()
    {
        UpperUI?.SetActive(true);
        LowerUI?.SetActive(true);
        tc?.SetUIVisible(true);
        if (showItem is { SignShownInState: true }) showItem.ShowSign.SetActive(true);
        base.CloseWindow();
    }
}
