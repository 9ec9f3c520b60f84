/*
 * Writes one drawing under two names plus a recoloured one to a scratch tree, then expects
 * CopiedPicturesCheck to report the pair once.
 */
using Duruzu.Tools.Check;

namespace Duruzu.Tools.Tests.Check;

/// <summary>Two drawings that differ only in their comments and layout are reported together; a redrawn one is not.</summary>
public sealed class CopiedPicturesCheckTests : IDisposable
{
    readonly TempTree tree = new();

    [Fact]
    public void A_drawing_copied_under_another_name_is_reported_once_with_both_files()
    {
        const string card = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><circle cx="5" cy="5" r="4" fill="#FCEE21"/></svg>""";
        tree.Write("art/ads/card_1.svg", card);
        // Adds only a line break, indentation and an XML comment, so the shapes stay equal while
        // the file's text differs.
        tree.Write("art/ads/card_2.svg", card.Replace("><circle", ">\n  <!-- the second card -->\n  <circle"));
        tree.Write("art/icons/card_3.svg", card.Replace("#FCEE21", "#F42867"));

        var problems = new List<string>();
        new CopiedPicturesCheck().Run(new CheckContext(tree.Root), problems);

        // Single also proves that the recoloured card_3 is not reported.
        var problem = Assert.Single(problems);
        Assert.StartsWith("art/ads/card_1.svg, art/ads/card_2.svg are the same drawing", problem);
    }

    public void Dispose() => tree.Dispose();
}
