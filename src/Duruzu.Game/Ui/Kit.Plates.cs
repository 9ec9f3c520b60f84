using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;

namespace Duruzu.Game.Ui;

public static partial class Kit
{
    /// <summary>A white plate with a coin and an amount, like a tank's income over the hall. The text node is "Value".</summary>
    public static Node Amount(string text = "", float width = 200, float height = 44, string icon = "coin", string sprite = "plate_light",
        string name = "Amount")
    {
        var n = Sliced(sprite, width, height, name);
        float iconSize = height - 10;
        n.With(
            Picture(icon, iconSize, iconSize, "Icon").At(-width / 2 + 6 + iconSize / 2, 0),
            Text(text, height * 0.5f, width - iconSize - 24, height - 8, Palette.Navy, TextAlign.MiddleRight, FontWeight.ExtraBold, "Value")
                .At(iconSize / 2 + 2, 0));
        return n;
    }

    /// <summary>A dark counter on the navy bars: balance, hearts, tickets. The text node is "Value".</summary>
    public static Node Counter(string icon, string text = "", float width = 200, float height = 52, string name = "Counter")
    {
        var n = Sliced("plate_dark", width, height, name);
        float iconSize = height - 6;
        n.With(
            Picture(icon, iconSize, iconSize, "Icon").At(-width / 2 + 4 + iconSize / 2, 0),
            Text(text, height * 0.52f, width - iconSize - 26, height - 8, Palette.White, TextAlign.MiddleRight, FontWeight.ExtraBold, "Value")
                .At(iconSize / 2, 0));
        return n;
    }

    /// <summary>A gauge: a dark track and a cropped fill, set with <see cref="Image.FillAmount"/> on the "Fill" node.</summary>
    public static Node Gauge(float width = 300, float height = 30, string name = "Gauge")
    {
        var n = Sliced("gauge_track", width, height, name);
        var fill = W.CreateNode("Fill");
        var img = fill.Add<Image>();
        img.SpriteName = "gauge_fill";
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Horizontal;
        img.HitTarget = false;
        img.Rect.Size = new Vector2(width - 10, height - 10);
        n.With(fill);
        return n;
    }

    /// <summary>A row of tabs; the first is chosen. Each tab is a node "Tab0", "Tab1", … with its caption.</summary>
    public static Node Tabs(IReadOnlyList<string> captions, float width, float height = 64, string name = "Tabs")
    {
        var n = Group(name, width, height);
        float w = width / captions.Count;
        for (int i = 0; i < captions.Count; i++)
        {
            var tab = Sliced(i == 0 ? "tab_on" : "tab_off", w - 6, height, "Tab" + i);
            tab.Require<Image>().HitTarget = true;
            tab.With(Text(captions[i], 24, w - 24, height - 20, Palette.Navy, weight: FontWeight.ExtraBold, name: "Caption").At(0, -2));
            n.With(tab.At(-width / 2 + w * (i + 0.5f), 0));
        }
        return n;
    }

    /// <summary>Marks one tab of a <see cref="Tabs"/> row as chosen.</summary>
    public static void ChooseTab(Node tabs, int index)
    {
        for (int i = 0; tabs.Find("Tab" + i) is { } tab; i++)
            tab.Require<Image>().SpriteName = i == index ? "tab_on" : "tab_off";
    }

    /// <summary>The small badge that says there is something new.</summary>
    public static Node AlertBadge(float size = 34) => Picture("badge_alert", size, size, "AttentionMark");
}
