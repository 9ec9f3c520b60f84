using System.Globalization;
using System.Text;

namespace Duruzu.Tools.Visitors;

/// <summary>A small SVG text builder: shapes with the navy outline, groups shown only in some frames, and colour
/// shades. Numbers are written with two decimals at most, invariant culture.</summary>
sealed class SvgText
{
    public const string Ink = "#0F204A";
    public const double Line = 2.2;   // outline width of the visitors, in units (they are drawn small)

    readonly StringBuilder text = new();
    int depth = 1;

    public static string N(double v) => Math.Round(v, 2).ToString("0.##", CultureInfo.InvariantCulture);

    public void Open(string attributes)
    {
        Indent().Append("<g ").Append(attributes).Append(">\n");
        depth++;
    }

    public void Close()
    {
        depth--;
        Indent().Append("</g>\n");
    }

    public void Comment(string note) => Indent().Append("<!-- ").Append(note).Append(" -->\n");

    /// <summary>A filled path with the outline; a null fill draws the outline only.</summary>
    public void Path(string d, string? fill, double stroke = Line, string extra = "") =>
        Indent().Append($"<path d=\"{d}\" fill=\"{fill ?? "none"}\"{Outline(stroke)}{extra}/>\n");

    public void Circle(double cx, double cy, double r, string fill, double stroke = Line, string extra = "") =>
        Indent().Append($"<circle cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r)}\" fill=\"{fill}\"{Outline(stroke)}{extra}/>\n");

    public void Ellipse(double cx, double cy, double rx, double ry, string fill, double stroke = Line, string extra = "") =>
        Indent().Append($"<ellipse cx=\"{N(cx)}\" cy=\"{N(cy)}\" rx=\"{N(rx)}\" ry=\"{N(ry)}\" fill=\"{fill}\"{Outline(stroke)}{extra}/>\n");

    public void Rect(double x, double y, double w, double h, double rx, string fill, double stroke = Line, string extra = "") =>
        Indent().Append($"<rect x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(w)}\" height=\"{N(h)}\" rx=\"{N(rx)}\" fill=\"{fill}\"{Outline(stroke)}{extra}/>\n");

    /// <summary>An unfilled stroke in a colour of its own (straps, strings, smiles).</summary>
    public void Stroke(string d, string color, double width) =>
        Indent().Append($"<path d=\"{d}\" fill=\"none\" stroke=\"{color}\" stroke-width=\"{N(width)}\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>\n");

    public override string ToString() => text.ToString();

    StringBuilder Indent() => text.Append(' ', depth * 2);

    static string Outline(double stroke) =>
        stroke <= 0 ? "" : $" stroke=\"{Ink}\" stroke-width=\"{N(stroke)}\" stroke-linejoin=\"round\"";

    /// <summary>The colour mixed towards black by amount (0…1): the shade of a shape.</summary>
    public static string Darker(string hex, double amount) => Mix(hex, 0, 0, 0, amount);

    /// <summary>The colour mixed towards white by amount (0…1): the highlight of a shape.</summary>
    public static string Lighter(string hex, double amount) => Mix(hex, 255, 255, 255, amount);

    static string Mix(string hex, int r2, int g2, int b2, double t)
    {
        int r = Convert.ToInt32(hex.Substring(1, 2), 16), g = Convert.ToInt32(hex.Substring(3, 2), 16), b = Convert.ToInt32(hex.Substring(5, 2), 16);
        int M(int a, int z) => (int)Math.Round(a + (z - a) * t);
        return $"#{M(r, r2):X2}{M(g, g2):X2}{M(b, b2):X2}";
    }
}
