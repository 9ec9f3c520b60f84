using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// The window, 620 × 1000 on a dimmed ground: the balances on top, the large tab of the current tab with three small
/// tabs beside it, the body (a 580 × 700 list area), and the close button below.
/// </summary>
public sealed partial class UpGradeWindowMng
{
    /// <summary>The sub tabs' pictures, by tab; each stands on a line 25 under its tab's centre, beside the caption.</summary>
    public static readonly string[] TabIcons = ["管理画面_タブ_生き物", "管理画面_タブ_水槽", "管理画面_タブ_大水槽", "管理画面_タブ_お土産"];

    /// <summary>Where a sub tab's picture stands under its centre, and the x of the picture and of its caption.</summary>
    public const float TabIconFoot = -25, TabIconX = -36, TabCaptionX = 16;
    public const float BodyWidth = 600, BodyHeight = 660;

    public Node UpGradeWindow = null!, CloseButton = null!;
    public Label PopItems_LI_MMoneyText = null!, PopItems_LI_PerSText = null!, PopItems_LI_SMoneyText = null!;
    public Label PopItems_LI_ChicketText = null!, PopItems_LI_DiaText = null!, MainTabTitle = null!;
    public Node MainTab = null!, MainTab_Tab1 = null!, MainTab_Tab2 = null!;
    public Node[] SubTabs = [];
    public Node[] TabuObjs = [];
    public Node UpperItems = null!, LowerItems = null!, InnerBG = null!, Panel = null!, TabStrip = null!;
    public GradeUpPop gradeUpPop = null!;
    public CharaTabObj charaTab = null!;
    public TankTabObj tankTab = null!;
    public SortTankItem sortTankItem = null!;
    public AttentionMarkS attentionMarkS = null!;
    public AttentionMarkM attentionMarkM = null!;

    /// <summary>
    /// The big-tank tab's bonus header, list and buttons, which the big tank sets when it builds the tab's body; a
    /// tall screen moves the header up and the buttons down and lengthens the list between them.
    /// </summary>
    public Node? btTab_Header, btTab_Items;
    public Node[] btTab_Buttons = [];

    /// <summary>The souvenir tab's body; absent until it is built.</summary>
    public IRefreshable? omiyageTab;

    public static UpGradeWindowMng Build(Node parent)
    {
        var root = Kit.Group("UpGradeWindow", 640, 1136);
        root.SetParent(parent, keepWorldPose: false);
        var m = root.Add<UpGradeWindowMng>();
        m.UpGradeWindow = root;
        m.Pop = root;
        m.BG = Kit.Block(new Color(0.06f, 0.13f, 0.29f, 0.6f), 2400, 3000, "BG");
        m.PopItems = Kit.Group("PopItems", 640, 1136);
        root.With(m.BG, m.PopItems);
        // The panel ends above the footer banner (its top edge is at −460), so nothing of the window lies under it.
        var panel = m.Panel = Kit.Sliced("panel", 620, 950, "Panel").At(0, 17);
        m.InnerBG = Kit.Inset(BodyWidth + 8, BodyHeight + 8, "InnerBG").At(0, -52);
        m.PopItems.With(panel, m.InnerBG);
        m.gradeUpPop = GradeUpPop.Build(root);

        m.UpperItems = Kit.Group("UpperItems", 640, 120).At(0, 428);
        var money = Kit.Amount("", 300, 44, "coin").At(-130, 22);
        var perS = Kit.Text("", 20, 280, 28, Palette.Navy, TextAlign.MiddleLeft, FontWeight.ExtraBold, "PerSText").At(-120, -16);
        var hearts = Kit.Counter("heart", "0", 130, 40, "SMoney").At(120, 22);
        var tickets = Kit.Counter("ticket", "0", 110, 40, "Chicket").At(240, 22);
        var gems = Kit.Counter("gem", "0", 110, 40, "Dia").At(180, -22);
        m.UpperItems.With(money, perS, hearts, tickets, gems);
        m.PopItems_LI_MMoneyText = money.Find("Value")!.Require<Label>();
        m.PopItems_LI_PerSText = perS.Require<Label>();
        m.PopItems_LI_SMoneyText = hearts.Find("Value")!.Require<Label>();
        m.PopItems_LI_ChicketText = tickets.Find("Value")!.Require<Label>();
        m.PopItems_LI_DiaText = gems.Find("Value")!.Require<Label>();

        var strip = m.TabStrip = Kit.Group("TabStrip", 620, 90).At(0, 328);
        m.MainTab = Kit.Group("MainTab", 200, 80).At(-190, 0);
        m.MainTab_Tab1 = Kit.Sliced("tab_on", 200, 80, "MainTab_Tab1");
        m.MainTab_Tab2 = Kit.Sliced("tab_on", 200, 80, "MainTab_Tab2").Hidden();
        m.MainTab_Tab2.Require<Image>().Color = new Color(1f, 0.93f, 0.8f);
        var title = Kit.OutlinedText("", 30, 180, 50, name: "TitleText");
        m.MainTab.With(m.MainTab_Tab1, m.MainTab_Tab2, title);
        m.MainTabTitle = title.Require<Label>();
        m.SubTabs = new Node[3];
        for (int i = 0; i < 3; i++)
        {
            var sub = Kit.Sliced("tab_off", 126, 64, "SubTab" + i).At(-24.5f + 133 * i, -6);
            sub.Require<Image>().HitTarget = true;
            // The picture and its caption share one line inside the tab's face (its drawn top is 22 over the centre),
            // so that neither reaches the rounded top edge.
            sub.With(Kit.Picture(TabIcons[i + 1], name: "Mark").At(TabIconX, TabIconFoot + 16),
                Kit.Text("", 18, 80, 28, Palette.Navy, TextAlign.MiddleCenter, FontWeight.ExtraBold, "Caption").At(TabCaptionX, TabIconFoot + 16),
                Kit.Sliced("tab_off", 126, 64, "Unrel").With(Kit.Picture("lock", 30, 30, "Lock")).Hidden());
            // The lock darkens the tab in its own shape.
            sub.Find("Unrel")!.Require<Image>().Color = new Color(0.06f, 0.13f, 0.29f, 0.6f);
            m.SubTabs[i] = sub;
        }
        strip.With(m.SubTabs);
        strip.With(m.MainTab);

        var body = Kit.Group("Body", BodyWidth, BodyHeight).At(0, -52);
        m.charaTab = CharaTabObj.Build(body, BodyWidth, BodyHeight, m.gradeUpPop);
        var tankBody = Kit.Group("TankTabObj", BodyWidth, BodyHeight);
        tankBody.SetParent(body, keepWorldPose: false);
        m.sortTankItem = SortTankItem.Build(tankBody);
        m.sortTankItem.Node.Y = BodyHeight / 2 - 40;
        var tankList = ManageLists.Build(tankBody, "TankList", BodyWidth, BodyHeight - 90, TankManageLineItem.Build, rows: 5);
        tankList.Node.Y = -45;
        m.tankTab = tankBody.Add<TankTabObj>();
        m.tankTab.iScroll = tankList;
        m.tankTab.sortTankItem = m.sortTankItem;
        var bigBody = Kit.Group("BigTankTab", BodyWidth, BodyHeight);
        var giftBody = Kit.Group("OmiyageTabObj", BodyWidth, BodyHeight);
        body.With(bigBody, giftBody);
        m.TabuObjs = [m.charaTab.Node, tankBody, bigBody, giftBody];

        m.attentionMarkS = Kit.AlertBadge(28).Add<AttentionMarkS>();
        m.attentionMarkM = Kit.AlertBadge(28).Add<AttentionMarkM>();
        m.LowerItems = Kit.Group("LowerItems", 640, 80).At(0, -418);
        m.CloseButton = Kit.CloseButton(220, 64);
        m.LowerItems.With(m.CloseButton);
        m.PopItems.With(m.UpperItems, body, strip, m.attentionMarkS.Node, m.attentionMarkM.Node, m.LowerItems);
        root.SetActive(false);
        return m;
    }
}

/// <summary>A tab body the window refreshes when it becomes current.</summary>
public interface IRefreshable
{
    void Refresh();
}
