/*
 * Checks the calculations and look-ups of Pro against its master tables. Tests that go through
 * Pro.Instance create a GameFixture first, while the purely static look-ups and the image cropping
 * run without one. Expected values are often built from the same tables, so those checks pin the
 * formula and not the figures in the data.
 */
using Duruzu.Engine.Drawing;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.State;

/// <summary>Master-data formulas and look-ups, on the shipped tables.</summary>
public class ProFormulaTests
{
    [Fact]
    public void Income_of_a_fish_kind()
    {
        using var game = new GameFixture();
        var pro = Pro.Instance;
        // The third argument is the number of fish; with 0 of them the income is 0 whatever the
        // other factors are.
        Assert.Equal(0, pro.getCharSpeed(5, 50, 0, 3, 2, 2, 4));

        double perf = pro.charDatas.getData(1).getPerformance(1);
        Assert.Equal(1000, perf);
        // A fish in no tank counts with the tank factor 1.
        Assert.Equal(perf * 3 * 1.5, pro.getCharSpeed(1, 1, 3, -1, 9, 1.5, 1));
        // Income is the product of performance, count, bonus, tank factor and grade effect. Here
        // that is 1000 * 2 * 1.25 = 2500, times the factor of tank level 4 and the effect of grade
        // 3.
        double expected = perf * 2 * 1.25 * pro.tankAbiList[4] * pro.gradeAbiList[1]!.GetEffect(3);
        Assert.Equal(expected, pro.getCharSpeed(1, 1, 2, 4, 0, 1.25, 3));
    }

    [Fact]
    public void Texts_of_the_tank_ranks()
    {
        using var game = new GameFixture();
        var pro = Pro.Instance;
        // Level 10 has no next level to announce, so the text is empty.
        Assert.Equal("", pro.GetTankNextAbiStr(10));
        Assert.Equal("売上自動回収", pro.GetTankNextAbiStr(1));
        // The cast cuts off the fraction, so the text shows a whole multiple.
        int ratio = (int)(pro.tankAbiList[4] / pro.tankAbiList[3]);
        Assert.Equal("さらに売上 " + ratio + " 倍", pro.GetTankNextAbiStr(3));
        Assert.Equal("", Pro.GetTankAbiString(3, null));
        Assert.Equal("初期状態", Pro.GetTankAbiString(1, game.Start()));
    }

    /// <summary>
    /// The cases sit on the borders of the ranks: 10 is the last fish of f and 11 the first of e,
    /// while 191 to 200 share sp. Fish 0 falls into the lowest rank.
    /// </summary>
    [Theory]
    [InlineData(0, "f")]
    [InlineData(10, "f")]
    [InlineData(11, "e")]
    [InlineData(190, "xdx")]
    [InlineData(191, "sp")]
    [InlineData(200, "sp")]
    public void Rank_letters(int fish, string letters) => Assert.Equal(letters, Pro.GetRankByType(fish));

    /// <summary>
    /// Stages run in groups of four: day, evening, night and then an SP stage. Stage 5 therefore
    /// shows the same picture as stage 1, and 32, a multiple of four, is an SP one.
    /// </summary>
    [Theory]
    [InlineData(1, "普通の海_昼")]
    [InlineData(4, "SP暑い海")]
    [InlineData(5, "普通の海_昼")]
    [InlineData(6, "普通の海_夕")]
    [InlineData(7, "普通の海_夜")]
    [InlineData(25, "賑やかな川_昼")]
    [InlineData(32, "SP不思議な海")]
    public void Stage_pictures(int stage, string name) => Assert.Equal(name, Pro.GetFStageImgName(stage));

    [Fact]
    public void Unit_colouring_wraps_one_or_two_letters()
    {
        Assert.Equal("1.50<color=#F42867>A</color>", Pro.GetRichTextWithUnit("1.50A", "#F42867"));
        Assert.Equal("2.05<color=#F42867>Zk</color>", Pro.GetRichTextWithUnit("2.05Zk", "#F42867"));
    }

    [Fact]
    public void Goals_rewards_and_login_days()
    {
        using var game = new GameFixture();
        var s = game.Start();
        var pro = Pro.Instance;
        // Five daily goals are numbered 0 to 4, so 5 is the first number outside and gives -1.
        Assert.Equal(-1, Pro.GetAchievementValue_Daily(5));
        Assert.Equal([2, 6, 2, 14, 4], Enumerable.Range(0, 5).Select(Pro.GetAchievementValue_Daily));
        Assert.Equal((int)Pro.ACHIEVEMENT_REWARD_TYPE.MAIN_MONEY, Pro.GetAchievementRewardType(false, 54));
        Assert.Equal((int)Pro.ACHIEVEMENT_REWARD_TYPE.SUB_MONEY, Pro.GetAchievementRewardType(true, 2));
        Assert.Equal(-1, pro.GetAchievementValue_Total(54, 21));
        Assert.Equal(new LogboData(LOGBO_TYPE.SPROD, 3, 0), pro.GetLogboData(7));
        // Day 0 gives the same reward as day 7.
        Assert.Equal(new LogboData(LOGBO_TYPE.SPROD, 3, 0), pro.GetLogboData(0));
        Assert.Equal(new LogboData(LOGBO_TYPE.CHICKET, 1, 0), pro.GetLogboData(3));
        // The cast drops the fraction of the divided bonus, and the expected value must do the
        // same.
        Assert.Equal((int)(s.GetBonusSmoneyValue() / 2.5f), pro.GetLogboData(2).iValue);
        Assert.Equal("デフォルト", pro.GetThemeName(999));
    }

    [Fact]
    public void Sprite_names_follow_the_name()
    {
        using var game = new GameFixture();
        var pro = Pro.Instance;
        string name = pro.GetCharaName(1);
        Assert.Equal([name + "a", name + "b"], pro.GetFishSpriteNames(1));
        string dolphin = pro.GetBFishName(1);
        Assert.Equal("イルカ", dolphin);
        Assert.Equal(["イルカa", "イルカb", "イルカc", "イルカd"], pro.GetBFishSpriteNames(1));
        // The number of sprites differs per creature: 2 for the fish above, 4 for the dolphin, 14
        // here.
        Assert.Equal(14, pro.GetBFishSpriteNames(2).Length);
        Assert.Equal(["ショーベタa", "ショーベタb", "ショーベタ_ガチャ"], pro.GetBFishSpriteNames(18));
    }

    [Fact]
    public void A_capture_is_cropped_to_the_centred_design_shape()
    {
        var capture = new CapturedImage(40, 80, new byte[40 * 80 * 4]);
        // Writes the row number into the first byte of each row, so the first byte of a clip tells
        // which source row it begins at.
        for (int y = 0; y < 80; y++) capture.Rgba[y * 40 * 4] = (byte)y;

        CapturedImage? clip = null;
        // The capture does not have the stated screen size, so it is handed back as it is,
        // uncropped.
        Pro.GetClippedTexture(capture, ref clip, (640, 1120));
        Assert.Same(capture, clip);

        clip = null;
        Pro.GetClippedTexture(capture, ref clip, (40, 80));
        // The design shape is 4 to 7, so a width of 40 allows a height of 70. The 10 spare rows
        // are split evenly, which makes source row 5 the first one kept.
        Assert.Equal((40, 70), (clip!.Width, clip.Height));
        Assert.Equal(5, clip.Rgba[0]);

        var wide = new CapturedImage(100, 70, new byte[100 * 70 * 4]);
        clip = null;
        Pro.GetClippedTexture(wide, ref clip, (100, 70));
        // Here the height is the limit: 70 * 4 / 7 gives a width of 40, and the sides are cut.
        Assert.Equal((40, 70), (clip!.Width, clip.Height));

        // After a resize the kept picture has the wrong size and is made anew; one of the right size is reused.
        var larger = new CapturedImage(200, 140, new byte[200 * 140 * 4]);
        Pro.GetClippedTexture(larger, ref clip, (200, 140));
        Assert.Equal((80, 140), (clip!.Width, clip.Height));
        var kept = clip;
        Pro.GetClippedTexture(larger, ref clip, (200, 140));
        Assert.Same(kept, clip);
    }
}
