/*
 * Builds the host's demo scene as one tree of nodes under a root canvas, then leaves its motion to
 * tweens, a part animation and three small components. DemoSetup registers Build with the world's
 * scenes and sets the sorting layers before loading it. Picture and Text make a named child, put
 * one component on it and return that component for further styling. FillScreen, Sweep and
 * ClickCounter each work on the node they are added to, reading the world's screen size, clock and
 * pointer as frames pass.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;

namespace Duruzu.Desktop.Demo;

/// <summary>The demo scene's layout; its moving parts are the components below.</summary>
public static class DemoScene
{
    public static readonly Color Water = Color.FromHex("#A5F0F7");

    public static void Build(Scene scene)
    {
        var root = scene.CreateRoot("Canvas");
        root.Add<Canvas>();

        var water = root.AddChild("Water").Add<Image>();
        water.Color = Water;
        // The water covers the whole screen, so it is kept out of hit tests and a press on bare
        // background does not land on it.
        water.HitTarget = false;
        water.Node.Add<FillScreen>();

        var panel = Picture(root, "Panel", "panel", new Vector2(560, 700), new Vector2(0, 40));
        panel.Type = ImageType.Sliced;

        var title = Text(panel.Node, "Title", "ようこそ、水族館へ！", 44, new Vector2(500, 70), new Vector2(0, 270));
        title.Weight = FontWeight.ExtraBold;
        title.Color = Color.White;
        title.OutlineColor = Color.Navy;
        title.OutlineWidth = 4;

        Text(panel.Node, "Rich", "<color=#F42867>ハート</color>を集めて<size=34>魚</size>をふやそう\n【限定】★きらきら～ 128.56B/秒", 26,
            new Vector2(500, 90), new Vector2(0, 185));

        var coin = root.AddChild("Coin").Add<SpriteView>();
        coin.SpriteName = "coin";
        // One of the layer names DemoSetup sets before it loads the scene.
        coin.SortingLayer = "UI";
        // The height of 60 is the middle of the float below, which runs between 78 and 42.
        coin.Node.LocalPosition2 = new Vector2(-150, 60);
        coin.Node.LocalScale = new Vector2(1.4f);
        // A gentle float, one second up and one down, for as long as the scene runs.
        coin.Node.Sequence()
            .Append(coin.Node.MoveYTo(78, 1, Ease.InOutSine))
            .Append(coin.Node.MoveYTo(42, 1, Ease.InOutSine))
            .Repeat();

        // A part animation from assets/animations/app/host_swim.json: the fish swims in place for as long as it is shown.
        var fishHolder = root.AddChild("Fish");
        fishHolder.LocalPosition2 = new Vector2(160, 100);
        fishHolder.Add<Canvas>().Order = 1;
        // When no animation comes back, the holder stays empty and the rest of the scene is still
        // built.
        root.World.Animations.Instantiate("app/host_swim", fishHolder)?.Play("swim");

        var gauge = Picture(panel.Node, "Gauge", "coin", new Vector2(96, 96), new Vector2(0, 60));
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = FillMethod.Radial360;
        gauge.Node.Add<Sweep>();

        var heartY = -40f;
        Picture(panel.Node, "Heart", "heart", new Vector2(72, 72), new Vector2(-110, heartY));
        Picture(panel.Node, "HeartGrey", "heart", new Vector2(72, 72), new Vector2(0, heartY)).Material = Material.Grey;
        var shadow = Picture(panel.Node, "HeartShadow", "heart", new Vector2(72, 72), new Vector2(110, heartY));
        shadow.Material = Material.Silhouette;
        shadow.Color = Color.NavyLight;

        var button = Picture(panel.Node, "Button", "btn_aqua", new Vector2(300, 96), new Vector2(0, -180));
        button.Type = ImageType.Sliced;
        var caption = Text(button.Node, "Caption", "タップ 0", 32, new Vector2(260, 60), new Vector2(0, 4));
        caption.Color = Color.White;
        caption.OutlineColor = Color.Navy;
        caption.OutlineWidth = 3;
        // The caption lies over the button, and ClickCounter accepts a press only when the first
        // hit is the button's own node; a caption that took hits would swallow taps on the text.
        caption.HitTarget = false;
        var counter = button.Node.Add<ClickCounter>();
        counter.Caption = caption;
    }

    static Image Picture(Node parent, string name, string sprite, Vector2 size, Vector2 at)
    {
        var img = parent.AddChild(name).Add<Image>();
        img.SpriteName = sprite;
        img.Rect.Size = size;
        img.Node.LocalPosition2 = at;
        return img;
    }

    static Label Text(Node parent, string name, string text, float size, Vector2 box, Vector2 at)
    {
        var label = parent.AddChild(name).Add<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Rect.Size = box;
        label.Node.LocalPosition2 = at;
        return label;
    }
}

/// <summary>Keeps a rectangle the size of the screen.</summary>
public sealed class FillScreen : Component
{
    /// <summary>
    /// Set again each late frame, so the rectangle follows a resized window. The node must already
    /// hold a UiRect.
    /// </summary>
    protected override void onLateFrame() => Node.Get<UiRect>()!.Size = World.Screen.Size;
    /// <summary>
    /// Sizes the rectangle at the start as well, rather than leaving it until the first late frame.
    /// </summary>
    protected override void onStarted() => onLateFrame();
}

/// <summary>Sweeps a radial fill round once every three seconds.</summary>
public sealed class Sweep : Component
{
    /// <summary>
    /// Runs from 0 up to just under 1, then starts over: at 7.5 seconds, 7.5 / 3 is 2.5 and the
    /// remainder 0.5 fills half the circle. The world's clock drives it, so the component keeps no
    /// state.
    /// </summary>
    protected override void onFrame() => Node.Get<Image>()!.FillAmount = (float)(World.Time.Seconds / 3 % 1);
}

/// <summary>Counts taps, with a sound each: a press that starts on the button and is released on it.</summary>
public sealed class ClickCounter : Component
{
    readonly List<Drawable> hits = [];
    Duruzu.Engine.Audio.IAudioChannel? sound;
    /// <summary>
    /// True from a press that began on the button until that press ends.
    /// </summary>
    bool armed;

    public int Clicks { get; private set; }
    public Label? Caption { get; set; }

    protected override void onFrame()
    {
        if (World.Pointer.Primary is not { } touch) return;
        // Both tests run in the same frame, so a touch that begins and ends within one frame still
        // counts. A press begun elsewhere clears the flag, and sliding onto the button does not
        // set it.
        if (touch.Began) armed = IsOnTop(touch.Position);
        if (!touch.Ended) return;
        if (armed && !touch.Cancelled && IsOnTop(touch.Position))
        {
            Clicks++;
            if (Caption is not null) Caption.Text = $"タップ {Clicks}";
            // Made at the first counted tap and kept, since DesktopAudio holds on to each channel
            // it creates and feeds it every frame.
            sound ??= World.Platform.Audio.CreateChannel();
            // DesktopChannel stops its current clip before playing, so quick taps restart the
            // sound instead of layering it.
            sound.Play("OKSE");
        }
        armed = false;
    }

    bool IsOnTop(Vector2 point)
    {
        World.HitTest(point, hits);
        return hits.Count > 0 && hits[0].Node == Node;
    }
}
