using System.Numerics;
using Duruzu.Engine.Drawing;
using static Duruzu.Engine.Tests.TestWorld;

namespace Duruzu.Engine.Tests.Drawing;

/// <summary>
/// What a draw list tells a renderer beyond its pieces: the hidden windows kept ready, listed among its upcoming
/// pieces, and the plain rectangle over the whole stage that the pieces drawn before it show through.
/// </summary>
public class ReadyAndCoverTests
{
    static Image Picture(Node parent, string name, string sprite)
    {
        var img = parent.AddChild(name).Add<Image>();
        img.SpriteName = sprite;
        img.Rect.Size = new Vector2(10, 10);
        return img;
    }

    static Label Text(Node parent, string name, string text)
    {
        var label = parent.AddChild(name).Add<Label>();
        label.Text = text;
        label.Rect.Size = new Vector2(100, 30);
        return label;
    }

    static List<string> Names(World w, IEnumerable<DrawItem> items) =>
        [.. items.Select(i => i.Label?.Node.Name ?? w.Platform.Assets.Sprites.First(s => s.Id == i.SpriteId).Name)];

    [Fact]
    public void AHiddenWindowKeptReadyListsWhatItWillShowAsUpcomingAndDrawsNothing()
    {
        var host = Create(("t/a.svg", Box(10, 10)), ("t/b.svg", Box(10, 10)), ("t/c.svg", Box(10, 10)), ("t/d.svg", Box(10, 10)));
        var w = host.World;
        var canvas = w.CreateNode("Canvas");
        canvas.Add<Canvas>();
        Picture(canvas, "Shown", "a");
        var window = canvas.AddChild("Window");
        var fade = window.Add<OpacityGroup>();
        fade.Alpha = 0; // faded out from its last showing: kept ready as it will be drawn
        Picture(window, "Ground", "b");
        var body = window.AddChild("Body");
        Text(body, "Title", "つった数");
        Picture(body, "Off", "c").Node.SetActive(false); // stays hidden when the window shows
        Picture(body, "Disabled", "d").Enabled = false;
        window.SetActive(false);

        Assert.Empty(w.BuildDrawList().Upcoming);

        window.KeepReady = true;
        var list = w.BuildDrawList();
        Assert.Equal(["a"], Names(w, list.Items.ToArray()));
        Assert.Equal(["b", "Title"], Names(w, list.Upcoming));
        var title = list.Upcoming.Single(i => i.Kind == DrawKind.Text);
        Assert.Equal(1f, title.Color.A);

        // Under a hidden parent it is not asked for, and once shown it is drawn, not upcoming.
        canvas.SetActive(false);
        Assert.Empty(w.BuildDrawList().Upcoming);
        canvas.SetActive(true);
        window.SetActive(true);
        fade.Alpha = 1;
        list = w.BuildDrawList();
        Assert.Empty(list.Upcoming);
        Assert.Equal(["a", "b", "Title"], Names(w, list.Items.ToArray()));
    }

    public static TheoryData<string, float, float, float, bool, bool, bool> Covers => new()
    {
        // what, width, height, opacity, with a picture, clipped, turned: covered count, opacity
        { "a fade's black over the stage", 1600, 1600, 1f, false, false, false },
        { "a window's dimming", 700, 1200, 0.6f, false, false, false },
        { "a band narrower than the stage", 600, 1600, 1f, false, false, false },
        { "a picture over the stage", 1600, 1600, 1f, true, false, false },
        { "a cover inside a clip", 1600, 1600, 1f, false, true, false },
        { "a turned cover", 1600, 1600, 1f, false, false, true },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void OnlyAPlainRectangleSquareOverTheWholeStageCoversWhatIsDrawnBefore(string what, float width, float height,
        float opacity, bool picture, bool clipped, bool turned)
    {
        var host = Create(("t/a.svg", Box(10, 10)), ("t/b.svg", Box(10, 10)));
        var w = host.World;
        var canvas = w.CreateNode("Canvas");
        canvas.Add<Canvas>();
        Picture(canvas, "Under", "a");
        Picture(canvas, "AlsoUnder", "a");
        var holder = canvas.AddChild("Holder");
        if (clipped)
        {
            holder.Add<UiRect>().Size = new Vector2(2000, 2000);
            holder.Add<Clip>();
        }
        var cover = holder.AddChild("Cover").Add<Image>();
        cover.Color = Color.Black.WithAlpha(opacity);
        cover.Rect.Size = new Vector2(width, height);
        if (picture) cover.SpriteName = "b";
        if (turned) cover.Node.LocalAngle = 30;
        Picture(canvas, "Over", "a");

        var list = w.BuildDrawList();
        bool covers = width >= 640 && height >= 1120 && !picture && !clipped && !turned;
        Assert.True((covers ? 2 : 0, covers ? opacity : 0f) == (list.CoveredCount, list.CoverOpacity), what);
    }
}
