/*
 * Builds the login bonus window and stores its nodes in the fields that the window's logic drives.
 * Build makes the today panel with its calendar and buttons, then hangs the next-day panel on the
 * same pop node and leaves the window inactive until ShowWindow. Its helpers fill fields of the
 * LogBoPop they are given, so the component is added before they run. Several positions here are
 * repeated as constants in SetPop, ShowWindow and ShowNextDay, which write them again, so a change
 * has to be made in both places.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// The login bonus, two panels on one dimmed ground. The today panel (600 × 780): the day, today's present with the
/// panel stamp, and in the before-video look the seven-day calendar (four cells, then two and the large seventh) with
/// the video button; after the video the doubled present moves down to where the calendar was. The next-day panel
/// (540 × 560): tomorrow's present with its mark and the close button.
/// </summary>
public sealed partial class LogBoPop
{
    public Node PopItems2 = null!, CloseButton = null!, CloseButton2 = null!, ADButton = null!;
    public Node DefaultItem = null!, TwiceItem = null!, TwiceMark = null!, TodayItem = null!, TodayItem_Image = null!;
    public Node GetMark = null!, TodayTexts = null!, Today_Gold = null!;
    public Node NextdayItem_Image = null!, NextdayTexts = null!, Nextday_Gold = null!, NextMark = null!;
    public Label TodayItem_ItemText = null!, TodayItem_CountText = null!, DayText = null!;
    public Label NextdayItem_DayText = null!, NextdayItem_ItemText = null!, NextdayItem_CountText = null!;
    /// <summary>
    /// The index is the day minus one; empty until BuildCalendar fills it.
    /// </summary>
    public LogboItem[] Items = [];

    /// <summary>The today panel; after the video, without the calendar, it is this much shorter.</summary>
    const float PanelWidth = 600, PanelHeight = 780, TwicePanelHeight = 600;

    public static LogBoPop Build(Node parent)
    {
        var items = Kit.Window(out var pop, out var bg, "ログインボーナス", (PanelWidth, PanelHeight), "LogBoPop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<LogBoPop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        w.TodayItem = BuildToday(w);
        w.DefaultItem = Kit.Group("DefaultItem", 600, 520);
        BuildCalendar(w);
        // A child of DefaultItem, so it disappears with the calendar when SetPop(true) runs after
        // the video.
        w.ADButton = Kit.VideoButton("動画で2倍", 270, 76).At(-135, -276);
        w.DefaultItem.With(w.ADButton);
        w.TwiceItem = Kit.Group("TwiceItem", 600, 100).At(0, 250).With(
            Kit.Text("動画を見てプレゼントが2倍になったよ！", 24, 540, 40, Palette.Pink, weight: FontWeight.ExtraBold, name: "TwiceText")).Hidden();
        // Attached to the panel and not to DefaultItem, because it must stay when the calendar
        // goes; SetPop then moves it to the middle.
        w.CloseButton = Kit.Button("OK", ButtonColor.Aqua, 200, 76, name: "CloseButton").At(162.6f, -276);
        items.With(w.TodayItem, w.DefaultItem, w.TwiceItem, w.CloseButton);
        w.PopItems2 = BuildNextDay(w);
        // Hung on pop and not on the today panel, so ShowNextDay can fade one panel out while the
        // other fades in.
        pop.With(w.PopItems2);
        w.aDFailPop = Ads.ADFailPop.Create(parent);
        pop.SetActive(false);
        return w;
    }

    /// <summary>
    /// Fills the fields of w and returns the inset for Build to attach. The height 278.1 is the
    /// before-video place that SetPop(false) restores.
    /// </summary>
    static Node BuildToday(LogBoPop w)
    {
        var today = Kit.Inset(540, 170, "TodayItem").At(0, 278.1f);
        // Stays hidden except on day 7, when SetDay turns it on behind the picture.
        w.Today_Gold = Kit.Sliced("plate_light", 150, 140, "Today_Gold").At(-170, 0).Hidden();
        w.Today_Gold.Require<Image>().Color = new Color(1f, 0.84f, 0.3f);
        w.TodayItem_Image = Kit.Picture("chicketIcon", 96, 80, "TodayItem_Image").At(-170, -12);
        var dayText = Kit.OutlinedText("", 26, 140, 36, name: "DayText").At(-170, 56);
        w.DayText = dayText.Require<Label>();
        var texts = Kit.Text("本日のプレゼント", 20, 260, 30, Palette.Navy, weight: FontWeight.ExtraBold, name: "Caption").At(0, 50);
        var name = Kit.Text("", 28, 280, 40, Palette.Navy, weight: FontWeight.ExtraBold, name: "TodayItem_ItemText").At(0, 6);
        var count = Kit.Text("", 34, 200, 46, Palette.Pink, weight: FontWeight.ExtraBold, name: "TodayItem_CountText").At(0, -44);
        w.TodayItem_ItemText = name.Require<Label>();
        w.TodayItem_CountText = count.Require<Label>();
        // Grouped so that a single alpha in ShowWindow fades caption, name and count together.
        w.TodayTexts = Kit.Group("TodayTexts", 300, 150).With(texts, name, count);
        // Level with the count text and just right of it; SetPop shows it only after the video.
        w.TwiceMark = Kit.Sliced("plate_dark", 90, 50, "TwiceMark").At(140, -44)
            .With(Kit.OutlinedText("2倍", 26, 80, 40, name: "Caption")).Hidden();
        // 30.8 is where the stamp's rise begins: ShowWindow puts it back there and moves it to
        // 57.8.
        w.GetMark = Stamp("GetMark", "GET").At(200, 30.8f);
        today.With(w.Today_Gold, w.TodayItem_Image, dayText, w.TodayTexts, w.TwiceMark, w.GetMark);
        return today;
    }

    static void BuildCalendar(LogBoPop w)
    {
        w.Items = new LogboItem[7];
        // Cells 0 to 3 stand at x −207, −69, 69 and 207 in the upper row. Cells 4 and 5 take the
        // first two columns of the lower row, and cell 6 stands at 138, midway between the last
        // two columns, because it is the large one.
        for (int k = 0; k < 7; k++)
        {
            bool large = k == 6;
            var cell = LogboItem.Build(w.DefaultItem, k + 1, large);
            (float x, float y) = k < 4 ? (-207 + 138 * k, 70f) : large ? (138f, -84f) : (-207 + 138 * (k - 4), -84f);
            cell.Node.LocalPosition2 = new System.Numerics.Vector2(x, y);
            w.Items[k] = cell;
        }
    }

    static Node BuildNextDay(LogBoPop w)
    {
        var panel = Kit.Group("PopItems2", 540, 560).With(Kit.Sliced("panel", 540, 560, "Panel")).Hidden();
        var day = Kit.OutlinedText("", 28, 420, 44, name: "NextdayItem_DayText").At(0, 220);
        w.NextdayItem_DayText = day.Require<Label>();
        var box = Kit.Inset(460, 240, "NextdayItem").At(0, 40);
        // Turned on by ShowNextDay only when tomorrow is day 7.
        w.Nextday_Gold = Kit.Sliced("plate_light", 150, 140, "Nextday_Gold").At(-130, 0).Hidden();
        w.Nextday_Gold.Require<Image>().Color = new Color(1f, 0.84f, 0.3f);
        w.NextdayItem_Image = Kit.Picture("chicketIcon", 96, 80, "NextdayItem_Image").At(-130, 0);
        var name = Kit.Text("", 26, 240, 40, Palette.Navy, weight: FontWeight.ExtraBold, name: "NextdayItem_ItemText").At(40, 20);
        var count = Kit.Text("", 32, 200, 44, Palette.Pink, weight: FontWeight.ExtraBold, name: "NextdayItem_CountText").At(40, -30);
        w.NextdayItem_ItemText = name.Require<Label>();
        w.NextdayItem_CountText = count.Require<Label>();
        w.NextMark = Stamp("NextMark", "明日").At(185, 30.8f);
        box.With(w.Nextday_Gold, w.NextdayItem_Image, name, count, w.NextMark);
        w.NextdayTexts = Kit.Group("NextdayTexts", 460, 40).At(0, -120).With(
            Kit.Text("また明日も遊びに来てね！", 24, 460, 40, Palette.Navy, weight: FontWeight.ExtraBold, name: "Text"));
        w.CloseButton2 = Kit.CloseButton(220, 76).At(0, -210).Named("CloseButton2");
        panel.With(day, box, w.NextdayTexts, w.CloseButton2);
        return panel;
    }

    /// <summary>
    /// Makes the round, tilted mark used for both "GET" and "明日"; callers place it.
    /// </summary>
    static Node Stamp(string name, string caption)
    {
        var stamp = Kit.Picture("dot", 84, 84, name);
        stamp.Require<Image>().Color = new Color(0.96f, 0.16f, 0.4f, 0.9f);
        // Not a hit target, so the mark does not take pointer input from what lies beneath it.
        stamp.Require<Image>().HitTarget = false;
        stamp.LocalAngle = -12;
        return stamp.With(Kit.OutlinedText(caption, 24, 80, 36, name: "Caption"));
    }
}
