/*
 * Checks that sprite names match whatever their Unicode composition but not across case, and that
 * a miss is recorded and draws nothing.
 */
using System.Text;
using Duruzu.Engine.Drawing;
using static Duruzu.Engine.Tests.TestWorld;

namespace Duruzu.Engine.Tests.Assets;

public class SpriteNameTests
{
    [Fact]
    public void NamesAreComparedInNfcAndCaseSensitivelyAndAnUnknownOneIsRecorded()
    {
        var composed = "もようがえ_だるま".Normalize(NormalizationForm.FormC);
        var host = Create(($"acce/{composed}.svg", Box(10, 10)), ("acce/Coin.svg", Box(10, 10)));
        var w = host.World;

        // A name typed in decomposed form (as some file systems hand it back) finds the same picture.
        var decomposed = composed.Normalize(NormalizationForm.FormD);
        // Guards the test itself: the name has voiced kana, which split in two when decomposed, so
        // the lookup really gets a different string.
        Assert.NotEqual(composed, decomposed);
        Assert.NotNull(w.Sprites.Find(decomposed));
        Assert.NotNull(w.Sprites.Find("Coin"));

        var view = w.CreateNode("v").Add<SpriteView>();
        view.SpriteName = "coin";
        Assert.Null(view.Sprite);
        // Only the wrongly cased name is listed, so the decomposed lookup above did not count as a
        // miss.
        Assert.Equal(["coin"], w.MissingAssets);
        Assert.Equal(0, w.BuildDrawList().Count);
    }
}
