using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;

namespace Duruzu.Game.Ui;

public static partial class Kit
{
    /// <summary>The sprite name of a button body; "_pressed" is appended for the held look.</summary>
    public static string ButtonSprite(ButtonColor color) => "btn_" + color.ToString().ToLowerInvariant();

    /// <summary>
    /// A pressable button: a body with its lip and gloss, an optional icon and a caption. Its behaviour is registered
    /// by the screen that owns it; the look (pressed, disabled) is kept by <see cref="ButtonLook"/>.
    /// </summary>
    public static Node Button(string caption, ButtonColor color = ButtonColor.Aqua, float width = 220, float height = 76,
        string? icon = null, float textSize = 28, string name = "Button")
    {
        var n = W.CreateNode(name);
        var img = n.Add<Image>();
        img.SpriteName = ButtonSprite(color);
        img.Type = ImageType.Sliced;
        img.Rect.Size = new Vector2(width, height);

        bool darkText = color is ButtonColor.White or ButtonColor.Yellow;
        var content = Group("Content", width, height);
        float textWidth = width - 28;
        if (icon is not null)
        {
            float iconSize = Math.Min(height - 24, 52);
            content.With(Picture(icon, iconSize, iconSize, "Icon").At(-width / 2 + 18 + iconSize / 2, 0));
            textWidth = width - iconSize - 40;
        }
        if (caption.Length > 0)
        {
            var text = darkText
                ? Text(caption, textSize, textWidth, height - 24, Palette.Navy, weight: FontWeight.ExtraBold, name: "Caption")
                : OutlinedText(caption, textSize, textWidth, height - 24, name: "Caption");
            float dx = icon is null ? 0 : (width - textWidth) / 2 - 14;
            content.With(text.At(dx, 0));
        }
        n.With(content);
        AddButton(n, ButtonSprite(color));
        return n;
    }

    /// <summary>The engine's button with the kit's pressed picture and look.</summary>
    static void AddButton(Node n, string sprite)
    {
        var b = n.Add<Button>();
        b.PressedSprite = sprite + "_pressed";
        // The pressed picture shows the press; tints stay white unless a screen sets its own.
        b.PressedColor = Color.White;
        b.DisabledColor = Color.White;
        n.Add<ButtonLook>();
    }

    /// <summary>"とじる": the white close button of windows.</summary>
    public static Node CloseButton(float width = 220, float height = 76) =>
        Button("とじる", ButtonColor.White, width, height, name: "CloseButton");

    /// <summary>"シェア" with the camera.</summary>
    public static Node ShareButton(float width = 220, float height = 76) =>
        Button("シェア", ButtonColor.Aqua, width, height, icon: "camera", name: "ShareButton");

    /// <summary>A reward button that plays a video first.</summary>
    public static Node VideoButton(string caption = "動画を見る", float width = 260, float height = 76) =>
        Button(caption, ButtonColor.Pink, width, height, icon: "video", name: "VideoButton");

    /// <summary>A round icon button on a dark disc, like the goals and settings buttons over the hall.</summary>
    public static Node IconButton(string icon, float size = 72, string? name = null)
    {
        var n = W.CreateNode(name ?? icon + "Button");
        var disc = n.Add<Image>();
        disc.SpriteName = "btn_white";
        disc.Type = ImageType.Sliced;
        disc.Rect.Size = new Vector2(size, size);
        var content = Group("Content", size, size).With(Picture(icon, size * 0.62f, size * 0.62f, "Icon"));
        n.With(content);
        AddButton(n, "btn_white");
        return n;
    }
}

/// <summary>
/// The kit's part of a button's look: the caption sinks with the pressed body, and the body turns grey when the
/// button can't be used. The engine's <see cref="Button"/> keeps the pressed state and swaps the picture.
/// </summary>
public sealed class ButtonLook : Component
{
    // The body sinks by this much in its pressed picture; the caption follows it. At rest the body's middle lies
    // a little above the rectangle's, because the lip takes the bottom.
    const float PressDepth = 6;
    const float RestLift = 4;

    Button? button;
    Image? body;
    Node? content;
    bool? shownPressed;
    bool? shownUsable;

    public Button Button => button ??= Node.Require<Button>();

    protected override void onCreated()
    {
        body = Node.Get<Image>();
        content = Node.Find("Content");
    }

    protected override void onLateFrame() => Refresh();
    protected override void onEnabled() => Refresh();

    void Refresh()
    {
        bool pressed = Button.IsPressed, usable = Button.IsInteractable;
        if (pressed == shownPressed && usable == shownUsable) return;
        shownPressed = pressed;
        shownUsable = usable;
        if (body is not null) body.Material = usable ? Material.Normal : Material.Grey;
        if (content is not null) content.LocalPosition2 = new Vector2(0, pressed ? RestLift - PressDepth : RestLift);
    }
}
