using System.Globalization;
using System.Numerics;
using AngleSharp.Dom;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;
using Node = Duruzu.Engine.Node;

namespace Duruzu.StandIns.WebView;

/// <summary>
/// Lays a parsed page out as nodes, top to bottom, in page pixels. What it draws:
/// <list type="bullet">
/// <item>the body's background colour and a viewport width (<c>&lt;meta name="viewport" content="width=300"&gt;</c>),
/// to which the page is scaled to fill its area;</item>
/// <item><c>h1</c> as a ribbon, <c>h2</c>/<c>h3</c> as headings, <c>p</c> and loose text as wrapped paragraphs;</item>
/// <item><c>img</c> as one of the game's own drawings, named by the file name of its address, at its width and
/// height attributes;</item>
/// <item><c>a</c> as a link, or as a button with the class "button";</item>
/// <item><c>div</c> and lists as blocks; the class "panel" gives a card, "row" (or display:flex) lays its children
/// side by side.</item>
/// </list>
/// Of inline styles it reads background (a plain colour), color, font-size, text-align and height. Anything else is
/// left out; nothing is run.
/// </summary>
sealed class PageLayout(World world, Action<Node, string> linkTapped, Func<string?, string?> resolve)
{
    const float Gap = 10, Pad = 16;

    public static float ViewportWidth(IDocument doc, float fallback)
    {
        var content = doc.QuerySelector("meta[name=viewport]")?.GetAttribute("content") ?? "";
        foreach (var part in content.Split(','))
        {
            var kv = part.Split('=', 2);
            if (kv.Length == 2 && kv[0].Trim() == "width" && float.TryParse(kv[1].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var w) && w > 0)
                return w;
        }
        return fallback;
    }

    public static Color? BodyColour(IDocument doc) => doc.Body is { } b ? Style.Of(b).Background : null;

    /// <summary>The children of an element stacked in a column of the given width; its height is what they need.</summary>
    public Node Column(IElement parent, float width, Style inherited)
    {
        var holder = Kit.Group("Column", width, 0);
        float y = 0;
        foreach (var child in Blocks(parent, width, inherited))
        {
            var rect = child.Node.Require<UiRect>();
            float x = child.Align switch
            {
                TextAlign.MiddleLeft => -width / 2 + rect.Width / 2,
                TextAlign.MiddleRight => width / 2 - rect.Width / 2,
                _ => 0,
            };
            if (y > 0) y += Gap;
            holder.With(child.Node.At(x, -y - rect.Height / 2));
            y += rect.Height;
        }
        // Children were placed from the top edge at 0; centre them in the holder's height.
        holder.Require<UiRect>().Size = new Vector2(width, y);
        foreach (var c in holder.Children) c.Y += y / 2;
        return holder;
    }

    IEnumerable<(Node Node, TextAlign Align)> Blocks(IElement parent, float width, Style inherited)
    {
        foreach (var n in parent.ChildNodes)
        {
            if (n is IText text)
            {
                var s = text.Text.Trim();
                if (s.Length > 0) yield return (Paragraph(s, width, inherited), inherited.Align);
                continue;
            }
            if (n is not IElement el || el.LocalName is "script" or "style" or "head" or "meta" or "title" or "svg") continue;
            var style = Style.Of(el).Over(inherited);
            if (Block(el, width, style) is { } node) yield return (node, style.Align);
        }
    }

    Node? Block(IElement el, float width, Style style)
    {
        switch (el.LocalName)
        {
            case "img": return Picture(el);
            case "br": return null;
            case "h1": return Kit.Ribbon(el.TextContent.Trim(), Math.Min(width, 440));
            case "h2":
                var h2 = Kit.OutlinedText(el.TextContent.Trim(), style.FontSize ?? 34, width, 0, name: "Heading");
                // Outlined lettering keeps its white unless the heading itself names a colour.
                if (Style.Of(el).Colour is { } c2) h2.Require<Label>().Color = c2;
                return Fit(h2, width, style.Align);
            case "h3":
                return Fit(Kit.Text(el.TextContent.Trim(), style.FontSize ?? 26, width, 0, style.Colour ?? Palette.Navy,
                    weight: FontWeight.ExtraBold, name: "Heading"), width, style.Align);
            case "a": return Link(el, width, style);
            case "p" or "span" or "li" when el.Children.Length == 0: return Paragraph(el.TextContent.Trim(), width, style);
        }
        bool card = el.ClassList.Contains("panel");
        float inner = card ? width - 2 * Pad : width;
        var body = el.ClassList.Contains("row") || style.Flex ? Row(el, inner, style) : Column(el, inner, style);
        if (body.Children.Count == 0 && !card) { body.Destroy(); return null; }
        var bodyRect = body.Require<UiRect>();
        float height = Math.Max(style.Height ?? 0, bodyRect.Height + (card ? 2 * Pad : 0));
        var box = Kit.Group(card ? "Card" : "Block", width, height);
        if (card) box.With(Kit.Sliced("panel_inner", width, height, "CardBack"));
        else if (style.Background is { } bg) box.With(Kit.Block(bg, width, height, "Background"));
        box.With(body);
        return box;
    }

    /// <summary>Children side by side: pictures and buttons at their own width, the rest share what is left.</summary>
    Node Row(IElement parent, float width, Style inherited)
    {
        var items = parent.Children.Select(el => (El: el, Style: Style.Of(el).Over(inherited))).ToList();
        bool Fixed(IElement e) => e.LocalName == "img" || e.LocalName == "a" && e.ClassList.Contains("button");
        var fixedNodes = items.Where(i => Fixed(i.El)).ToDictionary(i => i.El, i => Block(i.El, width, i.Style));
        float used = fixedNodes.Values.Sum(n => n?.Require<UiRect>().Width ?? 0) + Gap * Math.Max(0, items.Count - 1);
        int flexible = items.Count(i => !Fixed(i.El));
        float share = flexible == 0 ? 0 : Math.Max(40, (width - used) / flexible);
        // Text beside a picture reads from the left unless its block says otherwise.
        var nodes = items.Select(i => Fixed(i.El) ? fixedNodes[i.El]
            : Block(i.El, share, Style.Of(i.El).HasAlign ? i.Style : i.Style with { Align = TextAlign.MiddleLeft })).ToList();
        var row = Kit.Group("Row", width, nodes.Max(n => n?.Require<UiRect>().Height ?? 0));
        float total = nodes.Sum(n => n?.Require<UiRect>().Width ?? 0) + Gap * Math.Max(0, nodes.Count(n => n is not null) - 1);
        float x = -total / 2;
        foreach (var n in nodes)
        {
            if (n is null) continue;
            float w = n.Require<UiRect>().Width;
            row.With(n.At(x + w / 2, 0));
            x += w + Gap;
        }
        return row;
    }

    Node Paragraph(string text, float width, Style style)
    {
        var n = Kit.Paragraph(text, width, 0, style.FontSize ?? 20, "Paragraph");
        if (style.Colour is { } c) n.Require<Label>().Color = c;
        return Fit(n, width, style.Align);
    }

    /// <summary>A label's box as high as its wrapped text needs, its lines aligned as its block says.</summary>
    static Node Fit(Node n, float width, TextAlign align = TextAlign.MiddleCenter)
    {
        var label = n.Require<Label>();
        label.Wrap = true;
        label.Align = align;
        label.Rect.Size = new Vector2(width, 10_000);
        label.Rect.Size = new Vector2(width, MathF.Ceiling(label.PreferredSize.Y) + 4);
        return n;
    }

    Node? Picture(IElement el)
    {
        var src = el.GetAttribute("src");
        if (string.IsNullOrEmpty(src)) return null;
        string stem = Path.GetFileNameWithoutExtension(Uri.UnescapeDataString(src.Split('?', '#')[0]));
        if (world.Sprites.Find(stem) is not { } sprite) return null;
        float? w = Number(el.GetAttribute("width")), h = Number(el.GetAttribute("height"));
        var size = sprite.Size;
        float scale = w is { } ww ? ww / size.X : h is { } hh ? hh / size.Y : 1;
        return Kit.Picture(stem, w ?? size.X * scale, h ?? size.Y * scale, "Picture");
    }

    Node? Link(IElement el, float width, Style style)
    {
        if (resolve(el.GetAttribute("href")) is not { } address) return null;
        string text = el.TextContent.Trim();
        Node n;
        if (el.ClassList.Contains("button"))
        {
            float size = style.FontSize ?? 24;
            var probe = Kit.Text(text, size, 10_000, 40, weight: FontWeight.ExtraBold);
            float textWidth = probe.Require<Label>().PreferredSize.X;
            probe.Destroy();
            // A button keeps 24 units of its height for its lip and gloss: a small type gets a taller button, so that its
            // label is drawn at the page's size rather than shrunk to fit.
            n = Kit.Button(text, ButtonColor.Yellow, Math.Min(width, textWidth + 64), Math.Max(size * 2.4f, size + 32), textSize: size, name: "Link");
        }
        else
        {
            n = Fit(Kit.Text(text.Length > 0 ? text : address, style.FontSize ?? 22, width, 0, style.Colour ?? Palette.Blue, name: "Link"), width, style.Align);
            n.Require<Label>().HitTarget = true;
        }
        linkTapped(n, address);
        return n;
    }

    static float? Number(string? text) =>
        float.TryParse((text ?? "").Replace("px", "", StringComparison.Ordinal), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : null;

    /// <summary>The inline style properties the view draws; colour, size and alignment pass to children.</summary>
    internal readonly record struct Style(Color? Background, Color? Colour, float? FontSize, TextAlign Align, float? Height, bool Flex)
    {
        public static Style Of(IElement el)
        {
            Color? bg = null, colour = null;
            float? size = null, height = null;
            var align = TextAlign.MiddleCenter;
            bool alignSet = false, flex = false;
            foreach (var decl in (el.GetAttribute("style") ?? "").Split(';'))
            {
                var kv = decl.Split(':', 2);
                if (kv.Length != 2) continue;
                string value = kv[1].Trim();
                switch (kv[0].Trim().ToLowerInvariant())
                {
                    case "background" or "background-color": if (Color.TryParseHex(value, out var b)) bg = b; break;
                    case "color": if (Color.TryParseHex(value, out var c)) colour = c; break;
                    case "font-size": size = Number(value); break;
                    case "height": height = Number(value); break;
                    case "display": flex = value == "flex"; break;
                    case "text-align":
                        alignSet = true;
                        align = value switch { "left" => TextAlign.MiddleLeft, "right" => TextAlign.MiddleRight, _ => TextAlign.MiddleCenter };
                        break;
                }
            }
            return new Style(bg, colour, size, align, height, flex) { HasAlign = alignSet };
        }

        /// <summary>The alignment was given here or above, not left at the default.</summary>
        public bool HasAlign { get; init; }

        /// <summary>This element's own style over what it inherits (colour, size, alignment; not the box's own).</summary>
        public Style Over(Style parent) => this with
        {
            Colour = Colour ?? parent.Colour,
            FontSize = FontSize ?? parent.FontSize,
            Align = HasAlign ? Align : parent.Align,
            HasAlign = HasAlign || parent.HasAlign,
        };
    }
}
