using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// The goal row, 560 × 124: a light plate for a daily goal and a blue one for a lasting goal, each with its goal
/// icon, title, description, a 158-long clipped bar and the counter; the reward on the right, and in the reached
/// look a glow and the get button under it.
/// </summary>
public sealed partial class AchievementItem
{
    public const float Width = 560, Height = 124;

    public Node Daily = null!, Total = null!, Active = null!, ClearedItem = null!, GetButton = null!;
    public Node ClearGuage_D = null!, ClearGuage_T = null!, ClearGuage = null!;
    public Node[] Marks = [], Marks_Total = [], RewardImgs = [];
    public Label RewardText = null!;

    static readonly string[] GoalIcons = ["bus", "capsule", "rod", "star"];
    static readonly string[] RewardIcons = ["coin", "heart_coin", "ticket", "spRodIcon", "gem"];

    public static Node Build(Node parent)
    {
        // The row hangs from its top edge, as the recycling list places rows.
        var top = Kit.Group("AchievementItem", Width, Height + 8);
        top.Require<UiRect>().Pivot = new System.Numerics.Vector2(0.5f, 1);
        top.SetParent(parent, keepWorldPose: false);
        top.SetActive(false);
        var row = top.Add<AchievementItem>();
        var body = Kit.Group("Body", Width, Height).At(0, -Height / 2 - 4);
        body.SetParent(top, keepWorldPose: false);
        row.Daily = Look("Daily", "plate_light", out row.Marks, out row.ClearGuage_D);
        row.Total = Look("Total", "plate_soft", out row.Marks_Total, out row.ClearGuage_T).Hidden();
        row.Total.Find("Plate")!.Require<Image>().Color = new Color(0.86f, 0.93f, 1f);
        row.Active = row.Daily;
        row.ClearGuage = row.ClearGuage_D;
        var reward = Kit.Inset(150, 52, "Reward").At(190, 26);
        row.RewardImgs = new Node[RewardIcons.Length];
        for (int i = 0; i < RewardIcons.Length; i++) row.RewardImgs[i] = Kit.Picture(RewardIcons[i], 40, 40, "RewardImg" + i).At(-50, 0);
        reward.With(row.RewardImgs);
        var rewardText = Kit.Text("", 22, 100, 40, Palette.Navy, TextAlign.MiddleLeft, FontWeight.ExtraBold, "RewardText").At(22, 0);
        reward.With(rewardText);
        row.RewardText = rewardText.Require<Label>();
        row.GetButton = Kit.Button("受け取る", ButtonColor.Pink, 150, 50, textSize: 22, name: "GetButton").At(190, -30);
        row.ClearedItem = Kit.Group("ClearedItem", Width, Height).With(
            Kit.Picture("sparkle", 36, 36, "Sparkle").At(262, 50), row.GetButton).Hidden();
        body.With(row.Daily, row.Total, reward, row.ClearedItem);
        top.SetActive(true);
        return top;
    }

    static Node Look(string name, string plate, out Node[] marks, out Node gauge)
    {
        var look = Kit.Group(name, Width, Height).With(Kit.Sliced(plate, Width, Height, "Plate"));
        var iconBase = Kit.Sliced("plate_dark", 76, 76, "IconBase").At(-226, 0);
        marks = new Node[GoalIcons.Length];
        for (int i = 0; i < GoalIcons.Length; i++) marks[i] = Kit.Picture(GoalIcons[i], 54, 54, "Mark" + i);
        iconBase.With(marks);
        var title = Kit.Text("", 21, 260, 30, Palette.Navy, TextAlign.MiddleLeft, FontWeight.ExtraBold, "TitleText").At(-45, 36);
        var detail = Kit.Text("", 16, 260, 26, Palette.Navy, TextAlign.MiddleLeft, FontWeight.Bold, "DetailText").At(-45, 6);
        var track = Kit.Sliced("gauge_track", GaugeLength + 8, 22, "GaugeTrack").At(-94, -30);
        // The bar slides under a clip the size of the track's inside, so that its cut end never covers the outline.
        var well = Kit.Group("GaugeWell", GaugeLength, 14);
        well.Add<Clip>();
        gauge = Kit.Sliced("gauge_fill", GaugeLength, 14, "ClearGuage");
        gauge.Require<Image>().HitTarget = false;
        track.With(well.With(gauge));
        // 8 clear of the track's right end, so that a count never touches the bar.
        var counter = Kit.Text("", 18, 110, 26, Palette.Navy, TextAlign.MiddleLeft, FontWeight.ExtraBold, "CounterText").At(52, -30);
        look.With(iconBase, title, detail, track, counter);
        return look;
    }
}
