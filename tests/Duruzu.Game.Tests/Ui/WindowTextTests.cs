using System.Numerics;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Tests.BigTank;

namespace Duruzu.Game.Tests.Ui;

/// <summary>Lines of text laid beside a window's panels, over every window of the main screen.</summary>
public class WindowTextTests
{
    /// <summary>
    /// A line whose middle lies outside a panel next to it (a caption over a shelf, a lead over a list) keeps its
    /// letters off that panel's frame: the shop's lead once sat with its lower edge on the shelf.
    /// </summary>
    [Fact]
    public void A_line_beside_a_panel_keeps_its_letters_off_the_panel()
    {
        using var f = new BigTankFixture();
        f.Enter(BigTankFixture.MidGame);
        var layer = f.Main.accePop!.Pop.Parent!;
        var crowded = new List<string>();
        foreach (var label in layer.GetAllInChildren<Label>(true).Where(l => l.Text.Length > 0))
        {
            var line = label.Node;
            var middle = line.LocalToWorld(Vector2.Zero);
            float half = label.FontSize * label.FitScale() / 2 * line.LossyScale.Y;
            foreach (var panel in line.Parent!.Children)
            {
                if (panel == line || panel.Get<Image>() is not { SpriteName: "panel" or "panel_inner" or "plate_light" } image) continue;
                var (lo, hi) = image.Rect.LocalBounds;
                var (a, b) = (panel.LocalToWorld(lo), panel.LocalToWorld(hi));
                bool across = middle.X >= a.X && middle.X <= b.X;
                bool within = across && middle.Y >= a.Y && middle.Y <= b.Y;
                if (across && !within && middle.Y - half < b.Y && middle.Y + half > a.Y)
                    crowded.Add($"{line.Parent!.Parent?.Name}/{line.Name} \"{label.Text}\" spans {middle.Y - half} … {middle.Y + half}, {panel.Name} {a.Y} … {b.Y}");
            }
        }
        Assert.Empty(crowded);
    }
}
