/*
 * Checks how one tab-separated line of a master table becomes a typed row object, and how that
 * object answers indexes at and past its ends. The helpers build tables from literal text, so
 * these tests read no shipped file and start no game. Most tests feed one line to a row class and
 * compare its getters with numbers worked out by hand. The share tests use a made-up table whose
 * cells spell out their own row and column, so a returned value shows which cell was read.
 */
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.State;

public class MasterRowTests
{
    /// <summary>
    /// Table lines count from 1, so the index 1 picks the single line given here.
    /// </summary>
    static TableLine Line(string text, string table = "Test") => new TableLines(table, TextLoader.Split(text, "\t"))[1];

    static TableLines Lines(params string[] lines) => new("Test", TextLoader.Split(string.Join("\n", lines), "\t"));

    [Fact]
    public void Fish_costs_and_incomes_are_step_by_step_products_clamped_to_levels_0_to_100()
    {
        // Base income 2.5 and base cost 10 are in thousands, giving 2500 and 10000 at level 1;
        // 1.06 and 1.2 are the growth factors per level.
        var fish = new CharData(Line("7\tミノカサゴ\t0\t2.5\t1.06\t10\t1.2\t1\t4\t2\t0"));

        Assert.Equal(0, fish.getCost(-5));
        Assert.Equal(0, fish.getPerformance(0));
        Assert.Equal(2500, fish.getPerformance(1));
        Assert.Equal(10000, fish.getCost(1));
        // The expected values are multiplied level by level because the comparison is exact: a
        // power function could differ in the last bits of the double.
        double cost = 10000, income = 2500;
        for (int level = 2; level <= 100; level++)
        {
            cost *= 1.2;
            income *= 1.06;
        }
        Assert.Equal(cost, fish.getCost(100));
        Assert.Equal(cost, fish.getCost(150));
        Assert.Equal(income, fish.getPerformance(100));
    }

    [Fact]
    public void Clamped_look_ups_of_tanks_grades_and_goals()
    {
        // The nine costs belong to levels 2 to 10. Levels 0 and 1 cost nothing, and level 12 reads
        // the last cost, 90.
        var tank = new TankData(Line("3\t1\t1\t広間\t10\t20\t30\t40\t50\t60\t70\t80\t90"));
        Assert.Equal([0, 0, 10, 90, 90], new[] { 0, 1, 2, 10, 12 }.Select(tank.GetCost));

        var effect = new RankGradeUpEffectData(Line("1\t1\t1.5\t2\t2.5\t3\t4\t5\t6\t8\t10"));
        var cost = new RankGradeUpCostData(Line("1\t16\t26\t41\t66\t105\t168\t268\t429\t687\t1100"));
        Assert.Equal([1, 1, 10, 10], new[] { 0, 1, 10, 11 }.Select(effect.GetEffect));
        Assert.Equal([16, 16, 1100], new[] { 0, 1, 12 }.Select(cost.GetCost));

        // Targets are 10, 20 up to 200. Past the twentieth the two tables part: the count gives
        // -1, while the bonus stays at its last value.
        var targets = string.Join("\t", Enumerable.Range(1, 20).Select(k => k * 10));
        var count = new AchievementCountData(Line("5\t" + targets));
        var bonus = new AchievementBonusData(Line("5\t" + targets));
        Assert.Equal([10, 10, 200, -1], new[] { -3, 1, 20, 21 }.Select(count.GetCount));
        Assert.Equal([10, 200, 200], new[] { 0, 20, 21 }.Select(bonus.GetBonus));
    }

    [Fact]
    public void A_stage_keeps_its_fish_in_column_order_without_the_empty_slots()
    {
        var stage = new FStageData(Line("2\t入り江\t6\t20\t3.5e9\t12\t0\t14\t0\t0\t0\t0"));

        Assert.Equal(2, stage.GetFishIndexCount());
        var fish = stage.GetFishIndexList();
        Assert.Equal([12, 14], fish);
        // Adding to the returned list must not change the count the stage reports.
        fish.Add(99);
        Assert.Equal(2, stage.GetFishIndexCount());
        Assert.Equal(3.5e9, stage.GetReleaseCost());
    }

    [Fact]
    public void The_book_maps_each_index_to_its_line_and_an_unnamed_one_to_the_first()
    {
        var book = new CollectionDataMaster(Lines(
            "1\t0\t1\t12\t31\tPalette surgeonfish\tあ@い",
            "2\t0\t2\t5\t11\tOcellaris clownfish\tう",
            "3\t1\t18\t5\t7\tShow betta\tえ",
            "4\t0\t2\t6\t9\tLater clownfish\tお"));

        Assert.Equal("Later clownfish", book.getNCharaData(2).GetEngName());
        Assert.Equal("Show betta", book.getBCharalData(18).GetEngName());
        Assert.Equal("Palette surgeonfish", book.getNCharaData(37).GetEngName());
        Assert.Equal("Palette surgeonfish", book.getBCharalData(3).GetEngName());
        Assert.Equal("あ\nい", book.getData(1).GetDescription());
        Assert.Equal(4, book.getLimit());
    }

    /// <summary>
    /// Names keep their at sign; only the explanation and content texts are converted. The fourth
    /// such column, the book's description, is checked in the test above.
    /// </summary>
    [Fact]
    public void Only_the_four_marked_text_columns_turn_an_at_sign_into_a_line_break()
    {
        var fish = new CharData(Line("1\tナン@ヨウ\t0\t1\t1.06\t10\t1.2\t1\t1\t1\t0"));
        var souvenir = new BonusItemData(Line("1\tお@菓子\t@\t1\t1\t20\tさく@さく\t2500"));
        var obje = new ObjeData(Line("1\t宝@箱\t1\t2\t1\t海の@底"));
        var fortune = new OmikujiData(Line("1\t1\t大@吉"));

        Assert.Equal("ナン@ヨウ", fish.getName());
        Assert.Equal(["お@菓子", "@"], souvenir.GetNames());
        Assert.Equal("さく\nさく", souvenir.GetExpText());
        Assert.Equal(2_500_000, souvenir.GetRelCost());
        Assert.Equal("宝@箱", obje.GetName());
        Assert.Equal("海の\n底", obje.GetExpText());
        Assert.Equal("大\n吉", fortune.GetContentText());
    }

    /// <summary>
    /// Row r, column c holds r * 100 + c, so 608 can only come from row 6, column 8.
    /// </summary>
    static FishingPerData Shares() => new(Lines([.. Enumerable.Range(1, 7).Select(r =>
        string.Join("\t", Enumerable.Range(0, 10).Select(c => r * 100 + c)))]));

    /// <summary>
    /// With 100 plays on stage 9, six fish read column 8 and seven read column 9. Zero and negative
    /// counts read column 0.
    /// </summary>
    [Theory]
    [InlineData(11, 7, 1, 5)]
    [InlineData(100, 6, 9, 8)]
    [InlineData(100, 7, 9, 9)]
    [InlineData(0, 7, 4, 0)]
    [InlineData(-3, 7, 2, 0)]
    [InlineData(10, 7, 0, 1)]
    [InlineData(16, 7, 4, 1)]
    [InlineData(90, 6, 5, 8)]
    public void The_share_column_follows_the_play_count_in_steps_by_stage(int count, int fish, int stage, int column) =>
        Assert.Equal(column, Shares().GetPerStage(count, fish, stage));

    /// <summary>
    /// Beyond stage 1, a difference of 0 or less reads column 0, then 1, 2 and 3 read columns 4, 6
    /// and 8, and larger ones stay at 8. Cells are percentages: row 1, column 4 holds 104 and comes
    /// back as 1.04.
    /// </summary>
    [Theory]
    [InlineData(1, -4, 6)]
    [InlineData(1, 7, 6)]
    [InlineData(2, -1, 0)]
    [InlineData(2, 0, 0)]
    [InlineData(2, 1, 4)]
    [InlineData(2, 2, 6)]
    [InlineData(2, 3, 8)]
    [InlineData(9, 12, 8)]
    public void Cast_shares_come_from_the_level_difference_except_on_stage_1(int stage, int levelDiff, int column)
    {
        var shares = Shares().GetPerList(0, 7, stage, levelDiff);
        Assert.Equal(Enumerable.Range(1, 7).Select(r => (r * 100 + column) / 100f), shares);
    }

    [Fact]
    public void A_six_fish_stage_moves_the_seventh_share_onto_the_sixth()
    {
        // A difference of 3 selects column 8, so rows 6 and 7 give 6.08 and 7.08. Their sum goes
        // to index 5, which keeps the total share unchanged.
        var shares = Shares().GetPerList(0, 6, 2, 3);
        Assert.Equal(6.08f + 7.08f, shares[5]);
        Assert.Equal(0, shares[6]);
    }
}
