using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>
/// An owned count (at most three digits, the count cap being 999) in three right-aligned digit slots: slot k shows
/// the digit s[k − (3 − length)] and the slots left of the number are hidden. The "×" sits just left of the first digit.
/// </summary>
public static class CountDigits
{
    public const int Slots = 3;

    /// <summary>Shows the count; the "×" moves to (3 − length) × <paramref name="step"/> + <paramref name="offset"/>.</summary>
    public static void Show(IReadOnlyList<Label> digits, Node countX, int count, float step, float offset)
    {
        string s = Math.Clamp(count, 0, 999).ToString(System.Globalization.CultureInfo.InvariantCulture);
        int blank = Slots - s.Length;
        for (int k = 0; k < Slots; k++)
        {
            bool shown = k >= blank;
            digits[k].Node.SetActive(shown);
            if (shown) digits[k].Text = s[k - blank].ToString();
        }
        countX.X = blank * step + offset;
    }

    /// <summary>
    /// A group at (<paramref name="x"/>, <paramref name="y"/>) holding three digit slots <paramref name="step"/> apart
    /// and the "×"; the slots follow the "×" of a three-digit count, which sits at <paramref name="offset"/>.
    /// </summary>
    public static (Label[] Digits, Node CountX) Build(Node parent, float x, float y, float step, float offset, float size)
    {
        var group = Kit.Group("Count", 4 * step, size + 8).At(x, y);
        group.SetParent(parent, keepWorldPose: false);
        var digits = new Label[Slots];
        for (int k = 0; k < Slots; k++)
        {
            var d = Kit.OutlinedText("0", size, step + 4, size + 8, name: "Counts" + k).At(offset + (k + 1) * step, 0);
            d.SetParent(group, keepWorldPose: false);
            digits[k] = d.Require<Label>();
        }
        var times = Kit.OutlinedText("×", size * 0.8f, step, size + 8, name: "CountX").At(offset, 0);
        times.SetParent(group, keepWorldPose: false);
        return (digits, times);
    }
}
