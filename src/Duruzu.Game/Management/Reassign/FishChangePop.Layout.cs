using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell.Lists;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// The reassignment page, 584 × 530 centred at world y −195 (its foot clears the footer banner): three slots on the
/// left, the candidate list beside them, the depth meter inside the right edge and a round close button on the
/// corner, all clear of the screen's edge.
/// </summary>
public sealed partial class FishChangePop
{
    public const float Width = 584, Height = 530;
    const float ListX = 94, ListY = -5, ListHeight = 470, MeterX = 256, MeterHeight = 330;

    public Node CloseButton = null!;
    public FCPLeftItem[] leftItems = [];
    public ChangeDecidePop cdPop = null!;
    public MyInfiniteScroll iScroll = null!;

    public static FishChangePop Build(Node parent)
    {
        var page = Kit.Sliced("panel", Width, Height, "FishChangePop");
        page.SetParent(parent, keepWorldPose: false);
        page.Require<Image>().HitTarget = true;
        page.SetActive(false);
        var p = page.Add<FishChangePop>();
        var title = Kit.Ribbon("入れ替え", 300).At(0, Height / 2 - 6);
        p.CloseButton = Kit.IconButton("close", 56, "CloseButton").At(Width / 2 - 22, Height / 2 - 22);
        var left = Kit.Group("LeftItems", FCPLeftItem.Width, 470).At(-164, -5);
        p.leftItems = new FCPLeftItem[3];
        for (int k = 0; k < p.leftItems.Length; k++)
        {
            p.leftItems[k] = FCPLeftItem.Build(left);
            p.leftItems[k].Node.Y = FCPLeftItem.Step * (1 - k);
        }
        var inset = Kit.Inset(FishChangeItem.Width + 10, ListHeight + 6, "ListInset").At(ListX, ListY);
        page.With(inset);
        p.iScroll = ManageLists.Build<MyInfiniteScroll>(page, "CandidateList", FishChangeItem.Width, ListHeight,
            c => FishChangeItem.Build(c, p), rows: 7);
        p.iScroll.Node.LocalPosition2 = new(ListX, ListY);

        // The meter reads pointer positions as stage units from the screen's centre, so its parts sit in a group
        // at world y 0 (the page's centre is at WorldY).
        var meter = Kit.Group("DepthMeter", 40, 0).At(MeterX, -WorldY);
        var track = Kit.Sliced("gauge_track", 18, MeterHeight, "Track").At(0, ListY + WorldY);
        var area = Kit.Block(new Color(1, 1, 1, 0), 40, MeterHeight, "EventArea").At(0, ListY + WorldY);
        var marker = Kit.Sliced("btn_navy", 30, 34, "Marker").At(0, ListY + WorldY + MeterHeight / 2);
        marker.Require<Image>().HitTarget = false;
        var up = Kit.IconButton("arrow_left", 40, "Up").At(0, ListY + WorldY + MeterHeight / 2 + 32);
        up.Find("Content")!.LocalAngle = -90;
        var down = Kit.IconButton("arrow_right", 40, "Down").At(0, ListY + WorldY - MeterHeight / 2 - 32);
        down.Find("Content")!.LocalAngle = -90;
        meter.With(track, area, marker, up, down);
        (p.iScroll.depthMeterEventArea, p.iScroll.depthMeterCurrentPosition) = (area, marker);
        (p.iScroll.depthMeterUpButton, p.iScroll.depthMeterDownButton) = (up, down);

        p.cdPop = ChangeDecidePop.Build(page);
        p.cdPop.fcPop = p;
        page.With(title, left, meter, p.CloseButton);
        p.cdPop.Pop.SetAsLastSibling();
        page.SetActive(false);
        return p;
    }
}
