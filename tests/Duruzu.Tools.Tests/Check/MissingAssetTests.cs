using Duruzu.Tools.Check;
using Duruzu.Tools.Sounds;

namespace Duruzu.Tools.Tests.Check;

/// <summary>
/// A scratch copy of the game's assets beside its real code: with one picture, clip or animation file taken away,
/// the check that covers it fails and names it, whatever route the code names it by.
/// </summary>
public sealed class MissingAssetTests(MissingAssetTests.Scratch scratch) : IClassFixture<MissingAssetTests.Scratch>
{
    /// <summary>The assets copied once for the class, next to a link to the repository's code.</summary>
    public sealed class Scratch : IDisposable
    {
        public string Root { get; } = Directory.CreateTempSubdirectory("duruzu-missing-").FullName;
        public string Assets => Path.Combine(Root, "assets");

        public Scratch()
        {
            var real = CheckVerb.FindAssets();
            Directory.CreateSymbolicLink(Path.Combine(Root, "src"), Path.Combine(Path.GetDirectoryName(real)!, "src"));
            foreach (var file in Directory.EnumerateFiles(real, "*", SearchOption.AllDirectories))
            {
                var copy = Path.Combine(Assets, Path.GetRelativePath(real, file));
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy);
            }
        }

        public void Dispose() => Directory.Delete(Root, recursive: true);
    }

    static readonly Dictionary<string, ICheck> Checks = new()
    {
        ["sprite-names"] = new SpriteNamesCheck(),
        ["clip-names"] = new ClipNamesCheck(),
        ["animation-names"] = new AnimationNamesCheck(),
        ["glyphs"] = new GlyphsCheck(),
        ["show-stage"] = new ShowStageCheck(),
    };

    List<string> Run(string check)
    {
        var problems = new List<string>();
        Checks[check].Run(new CheckContext(scratch.Assets), problems);
        return problems;
    }

    // The file taken away, the check that must miss it, and where the code names it.
    [Theory]
    [InlineData("art/share/share_hanko.svg", "sprite-names", "SharePopFamily.cs", "share_hanko")]          // a public field, passed on in a record
    [InlineData("art/manage/rank_gold.svg", "sprite-names", "ManageArt.cs", "rank_gold")]                   // an arm of a switch a method returns
    [InlineData("art/icons/smoneysIcon.svg", "sprite-names", "LogBoPop.cs", "smoneysIcon")]                // the default arm of a switch on an enum
    [InlineData("art/stage/field_bg_night.svg", "sprite-names", "FishingFieldManager.Look.cs", "field_bg_night")]  // an array indexed
    [InlineData("art/effects/波紋c.svg", "sprite-names", "WaveEffect.cs", "波紋c")]                            // an array handed to Select(Sprites.Find)
    [InlineData("art/title/bgm_track1.svg", "sprite-names", "SettingPop.cs", "bgm_track1")]                    // an instance array field
    [InlineData("art/icons/heart_coin.svg", "sprite-names", "HowToPop.Layout.cs", "heart_coin")]            // a tuple's place, deconstructed by a foreach
    [InlineData("art/stage/ステージイラスト_SP虹の海.svg", "sprite-names", "GetFStageImgName", "ステージイラスト_SP虹の海")]  // a table's column
    [InlineData("art/ads/Item1_3.svg", "sprite-names", "OmikujiData line 4", "Item1_3")]                       // "Item1_" + a table's row
    [InlineData("art/ads/Item2_5.svg", "sprite-names", "InterAdMC.itemTexts[5]", "Item2_5")]                     // "Item2_" + a place of an array
    [InlineData("art/bigtank/水槽_大_全画面_モノクロのテーマ_装飾b.svg", "sprite-names", "SpriteNamesOf(SP9)", "水槽_大_全画面_モノクロのテーマ_装飾b")]  // a theme's look, lettered
    [InlineData("sounds/seresources_default/levelUpSE.ogg", "clip-names", "LevelUpPurchase.cs", "levelUpSE")]  // a constant
    [InlineData("sounds/bgmresources_default/BGM_1.ogg", "clip-names", "SettingPop.cs", "BGM_1")]          // "BGM_" + a number of a marked range
    [InlineData("animations/show/heart_r.json", "animation-names", "ShowBubble.cs", "show/heart_r")]        // a constant chosen by ?: and passed on
    [InlineData("art/bfish/アザラシ.svg", "show-stage", "big-tank creature 7", "アザラシ")]                 // the stage is made from it: a line, not a crash
    public void A_missing_asset_fails_its_check_at_the_place_that_names_it(string file, string check, string where, string name)
    {
        var path = Path.Combine(scratch.Assets, file);
        Assert.True(File.Exists(path), $"{file} is no longer an asset of the game: pick another of its route");
        var aside = path + ".aside";
        File.Move(path, aside);
        try
        {
            Assert.Contains(Run(check), p => p.Contains(where, StringComparison.Ordinal) && p.Contains(name, StringComparison.Ordinal));
        }
        finally { File.Move(aside, path); }
    }

    [Fact]
    public void A_character_no_typeface_draws_in_a_table_fails_the_glyphs_check()
    {
        var table = Path.Combine(scratch.Assets, "CSV", "AcceData.txt");
        var text = File.ReadAllText(table);
        File.AppendAllText(table, "⋮\n");
        try
        {
            Assert.Contains(Run("glyphs"), p => p.StartsWith("⋮ (U+22EE)", StringComparison.Ordinal) && p.Contains("AcceData.txt", StringComparison.Ordinal));
        }
        finally { File.WriteAllText(table, text); }
    }
}
