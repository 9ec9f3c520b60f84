/*
 * Checks that a label's fit scale follows later changes to its line spacing and text, rather than
 * staying at the first answer.
 */
using Duruzu.Engine.Drawing;

namespace Duruzu.Engine.Tests.Drawing;

public class LabelFitTests
{
    [Fact]
    public void ALabelShrinksToItsBoxAndFitsAgainWhenItsLineSpacingChanges()
    {
        var host = new Hosting.HeadlessHost(new Hosting.HeadlessOptions());
        var label = host.World.CreateNode("l").Add<Label>();
        label.Rect.Size = new(200, 70);
        label.FontSize = 24;
        label.Text = "一行目\n二行目";
        Assert.Equal(1, label.FitScale());
        // Two lines fit the 70-high box at scale 1; doubled spacing makes them too tall.
        label.LineSpacing = 2;
        Assert.InRange(label.FitScale(), 0.5f, 0.99f);
        label.Text = "とてもながいながいながいながい一行";
        Assert.InRange(label.FitScale(), label.MinShrink, 0.99f);
    }
}
