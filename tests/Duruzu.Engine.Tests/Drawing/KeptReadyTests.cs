using System.Numerics;
using Duruzu.Engine.Drawing;
using static Duruzu.Engine.Tests.TestWorld;

namespace Duruzu.Engine.Tests.Drawing;

/// <summary>A hidden window kept ready: its pieces are listed among the draw list's upcoming ones, as it will show.</summary>
public class KeptReadyTests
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
}
