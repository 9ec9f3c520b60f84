/*
 * Exercises the share pop-ups: their captions and pictures, what reaches the host on sharing, and
 * how closing behaves; the routine that cuts a sprite from a sheet is tested by itself. The pop-up
 * tests first start the game to its title and hang the pop-up under a canvas in the active scene,
 * then feed it data or step the host and read the outcome. Where composed pixels are checked,
 * BlockPixels gives each picture a single grey level, which makes a layer traceable in the result.
 */
using Duruzu.Engine.Audio;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Ui;
using Xunit;

namespace Duruzu.Game.Tests.Shell;

public class ShareFamilyTests
{
    /// <summary>
    /// The title must be running first, because the pop-up is attached to the active scene. It
    /// comes back attached but not shown; a test that needs the window open calls ShowWindow
    /// itself.
    /// </summary>
    static T Open<T>(ShellFixture f) where T : ItemSharePop, new()
    {
        f.StartToTitle();
        var pop = ItemSharePop.Build<T>(typeof(T).Name);
        f.World.Scenes.Active!.CreateRoot("popLayer").Add<Canvas>().Node.With(pop.Node);
        return pop;
    }

    [Fact]
    public void An_accessory_share_has_its_caption_five_lines_and_the_composed_picture()
    {
        using var f = new ShellFixture(pixels: new BlockPixels());
        var pop = Open<AcceSharePop>(f);
        pop.SetItem("サンゴのアーチ", "coin");
        Assert.Equal("サンゴのアーチを注文したよ！", pop.ShareText.Text);
        Assert.Equal(["duruzu", "アプリ→http:///zw-zedu", "", "サンゴのアーチを注文したよ！", "#duruzu"], pop.shareStr.Split('\r'));
        var bg = f.World.Sprites.Find("share_card")!;
        Assert.Equal(((int)bg.Size.X, (int)bg.Size.Y), (pop.texture!.Width, pop.texture.Height));

        pop.ShowWindow();
        f.Host.StepSeconds(0.5f);
        pop.OnShareButton(new MouseEvent());
        f.Host.Step(2);
        Assert.Equal(pop.shareStr, Assert.Single(f.Host.Shared).Text);
        Assert.True(File.Exists(Path.Combine(f.Folder, "myImage.png")));
    }

    [Theory]
    [InlineData(0, "【ショー結果】Excellent最高に盛り上がった！")]
    [InlineData(2, "【ショー結果】Niece盛り上がった！")]
    public void A_show_share_joins_the_rank_word_and_the_result_line(int result, string caption)
    {
        using var f = new ShellFixture(pixels: new BlockPixels());
        var pop = Open<ShowSharePop>(f);
        // The 123 appears in neither expected caption; between the two cases the wording changes
        // with the result alone.
        pop.SetResult(result, 123);
        Assert.Equal(caption, pop.ShareText.Text);
    }

    [Fact]
    public void A_fishing_result_of_no_fish_still_writes_the_digit()
    {
        using var f = new ShellFixture();
        var pop = Open<ResultSharePop>(f);
        var capture = new CapturedImage(372, 336, new byte[372 * 336 * 4]);
        pop.SetData(capture, 0);
        Assert.Equal("釣りで0匹釣ったよ！", pop.ShareText.Text);
        Assert.Same(capture, pop.texture);
        // The window shows the capture itself, at its own size, in place of what it showed before.
        var shown = Assert.Single(pop.ShareImage.Children).Require<Image>();
        Assert.Same(capture, shown.Sprite!.Pixels);
        Assert.Equal(new System.Numerics.Vector2(372, 336), shown.Rect.Size);
        pop.SetData(new CapturedImage(372, 336, new byte[372 * 336 * 4]), 2);
        // Last picks the newest picture, so the check holds whether or not the earlier node is
        // still among the children.
        Assert.NotSame(shown.Sprite, pop.ShareImage.Children.Last().Require<Image>().Sprite);
    }

    [Fact]
    public void A_screenshot_share_shows_the_screenshot_and_shares_it_while_the_window_opens()
    {
        using var f = new ShellFixture();
        f.StartToTitle();
        var pop = SharePop.Build();
        f.World.Scenes.Active!.CreateRoot("popLayer").Add<Canvas>().Node.With(pop.Node);
        var shot = new CapturedImage(640, 1120, new byte[640 * 1120 * 4]);
        pop.SetImage(shot, isCompIn: false);
        Assert.Same(shot, pop.ShareImage.Require<Image>().Sprite!.Pixels);

        pop.ShowWindow();
        // Proves that the press below lands while the window is still opening, which must not
        // block sharing.
        Assert.True(pop.isPopAnimationNow);
        pop.OnShareButton(new MouseEvent());
        f.Host.Step(2);
        var text = Assert.Single(f.Host.Shared).Text.Split('\r');
        Assert.Equal(5, text.Length);
        Assert.Equal("現在プレイ中！", text[3]);
        Assert.True(File.Exists(Path.Combine(f.Folder, "myImage.png")));
    }

    [Fact]
    public void Closing_twice_during_the_fade_closes_once_and_plays_one_sound_and_raises_start_close_once()
    {
        using var f = new ShellFixture(pixels: new BlockPixels());
        var pop = Open<GachaSharePop>(f);
        int started = 0;
        pop.StartClose += () => started++;
        pop.ShowWindow();
        f.Host.StepSeconds(0.5f);
        // No frame runs between the two presses, so the second arrives before the fade has moved
        // at all.
        pop.OnCloseButton(new MouseEvent());
        pop.OnCloseButton(new MouseEvent());
        Assert.Equal(1, started);
        f.Host.StepSeconds(0.6f);
        Assert.Single(((SilentAudio)f.Host.Audio).Played, c => c == "NGSE");
        Assert.False(pop.Pop.ActiveSelf);
    }

    [Fact]
    public void A_sprite_of_a_one_row_sheet_is_cut_out_and_a_whole_sheet_comes_back_as_itself()
    {
        var sheet = new CapturedImage(4, 2, new byte[32]);
        // Each pixel's red byte is its own index, 0 to 3 in the first row and 4 to 7 in the
        // second, so a cut shows where its pixels came from.
        for (int i = 0; i < 8; i++) sheet.Rgba[i * 4] = (byte)i;
        Assert.Same(sheet, SpriteExtension.GetTextureSameSizeAsSprite(sheet, 0, 0, 4, 2));
        var cut = SpriteExtension.GetTextureSameSizeAsSprite(sheet, 2, 0, 2, 2);
        Assert.Equal((2, 2), (cut.Width, cut.Height));
        // Row 0 from the top holds pixels 0..3; the sprite at x 2 takes 2 and 3.
        Assert.Equal(new byte[] { 2, 3, 6, 7 }, new[] { cut.Rgba[0], cut.Rgba[4], cut.Rgba[8], cut.Rgba[12] });
    }

    [Fact]
    public void Composition_places_layers_from_the_background_centre()
    {
        using var f = new ShellFixture(pixels: new BlockPixels());
        var pop = Open<AcceSharePop>(f);
        pop.SetItem("金の長靴", "coin");
        var coin = f.World.Sprites.Find("coin")!;
        var bg = pop.texture!;
        // The accessory at (−6, +30) from the centre, drawn at its own size.
        int x = bg.Width / 2 - (int)coin.Size.X / 2 - 6, yBottom = bg.Height / 2 - (int)coin.Size.Y / 2 + 30;
        // yBottom counts up from the bottom edge while Rgba starts with the top row, so the row is
        // flipped: in a picture 100 high, yBottom 0 is row 99.
        int row = bg.Height - 1 - yBottom;
        // The same formula as in BlockPixels gives the coin's grey, from 40 to 239 and so within a
        // byte.
        byte level = (byte)(40 + coin.Id % 200);
        Assert.Equal(level, bg.Rgba[(row * bg.Width + x) * 4]);
        // One pixel further left must show another grey, which pins the accessory's left edge
        // exactly.
        Assert.NotEqual(level, bg.Rgba[(row * bg.Width + x - 1) * 4]);
    }
}
