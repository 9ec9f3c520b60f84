using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Tests.Fishing;
using Duruzu.Game.Tests.Shell;

namespace Duruzu.Game.Tests.Ui;

/// <summary>
/// Lettering laid on a card keeps its letters, outline and all, on the card's face: the picture's inset tells where
/// the face ends. The title's line under the name once sat on the plate's lower rim, and the level-up window's
/// heading stood out over its card's top edge.
/// </summary>
public class LetteringOnCardsTests
{
    const float Margin = 4;

    [Fact]
    public void The_title_logo_keeps_its_name_and_line_on_the_plate()
    {
        using var f = new ShellFixture();
        var title = f.StartToTitle();
        var logo = title.StartButton.Parent!.Find("Logo")!;
        AssertOnFace(logo.Find("Plate")!, logo.Find("Name")!, logo.Find("Subtitle")!);
    }

    [Fact]
    public void The_level_up_heading_stands_on_its_card()
    {
        using var f = new FishingFixture();
        var pop = f.Scene.fishingLevelItem.levelUpPop;
        AssertOnFace(pop.Base, pop.Title.Node);
    }

    static void AssertOnFace(Node card, params Node[] letterings)
    {
        var image = card.Require<Image>();
        var (lo, hi) = image.DrawnBounds;
        var (a, b) = (card.LocalToWorld(lo), card.LocalToWorld(hi));
        var off = new List<string>();
        foreach (var node in letterings)
        {
            var label = node.Get<Label>() ?? node.GetAllInChildren<Label>(true).Single();
            var middle = label.Node.LocalToWorld(Vector2.Zero);
            float half = (label.FontSize * label.FitScale() / 2 + label.OutlineWidth) * label.Node.LossyScale.Y;
            if (middle.Y + half > b.Y - Margin || middle.Y - half < a.Y + Margin)
                off.Add($"\"{label.Text}\" spans {middle.Y - half} … {middle.Y + half}, the face of {card.Name} {a.Y} … {b.Y}");
        }
        Assert.Empty(off);
    }
}
