/*
 * Loads the master tables as a whole, first as shipped and then with deliberate damage. The tests
 * on good data go through the current world's Pro.Instance or a full game, and check list sizes,
 * id positions and the income that follows from the first fish. The damage tests copy the tables
 * to a temporary folder, change or delete one, and load them into a Pro of their own. Each must
 * end in a MasterTableException that names the place precisely enough to repair the table.
 */
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.State;

public class MasterTableLoadTests
{
    [Fact]
    public void The_shipped_tables_load_whole_into_lists_by_id()
    {
        // Pro.Instance belongs to the current world, so the world has to be made current before it
        // is read.
        MasterTableFixture.Host().World.MakeCurrent();
        var pro = Pro.Instance;

        Assert.Equal(200, pro.charDatas.getLimit());
        // The table file needs 999 lines; the extra entry is the 0 at index 0, which lets the rest
        // be read by their line number.
        Assert.Equal(1000, pro.fishingExpTable.Count);
        Assert.Equal(0, pro.fishingExpTable[0]);
        Assert.All(pro.fishingExpTable.Skip(1), exp => Assert.True(exp > 0));
        foreach (var (list, count) in new (System.Collections.IList, int)[]
        {
            (pro.fStageDataList, 32), (pro.tankDataList, 100), (pro.bonusItems, 100), (pro.bCharaDatas, 35),
            (pro.gradeAbiList, 20), (pro.gradeUpCostDatas, 20), (pro.achievementCountDatas, 6),
            (pro.achievementBonusDatas, 6), (pro.objeDatas, 32), (pro.acceDatas, 102),
        })
        {
            // Ids start at 1 and index the list directly, so each list has a null at 0 and one
            // entry more than its table has rows.
            Assert.Equal(count + 1, list.Count);
            Assert.Null(list[0]);
            Assert.All(list.Cast<object?>().Skip(1), Assert.NotNull);
        }
        Assert.Equal(24, pro.themeDatas.Count);
        Assert.NotEmpty(pro.omikujiDatas);
        Assert.Equal(235, pro.collectionData.GetCount());
        Assert.Equal([0.0, 1, 1], pro.tankAbiList.Take(3));

        // Amounts in thousands are multiplied: the first fish earns 1,000 a second at level 1.
        var first = pro.charDatas.getData(1);
        Assert.Equal(1000, first.getPerformance(1));
        Assert.Equal(1, first.GetDefaultTankID());
        Assert.Equal("ショーベタ", pro.bCharaDatas[18]!.GetName());
        // A name may be a single space, so the loader must not trim fields or treat them as
        // missing.
        Assert.Equal(" ", pro.acceDatas[1]!.GetName()[1]);
        Assert.Contains('\n', pro.collectionData.getNCharaData(1).GetDescription());
        Assert.Equal([13, 14, 15, 16, 17, 18], pro.fStageDataList[3]!.GetFishIndexList());
    }

    [Fact]
    public void A_new_game_earns_exactly_1000_a_second()
    {
        using var game = new GameFixture();
        var status = game.Start();
        // The opening holds the money back; the income it will pay is kept meanwhile.
        Assert.Equal(1000, status._PERSEC_MONEY_BONUS);

        // The rate moves to _PERSEC_MONEY only when a frame runs after the flag is cleared, hence
        // the step before the check.
        status.StopMoneyFlg = false;
        game.Host.Step();
        Assert.Equal(1000, status._PERSEC_MONEY);
        // Read after the frame, so that the difference holds only the forwarded time: 10,000 ms at
        // 1000 a second pays 10,000.
        var before = status.money;
        status.setForwardTime(10_000);
        Assert.Equal(before + 10_000, status.money);
    }

    /// <summary>
    /// A surplus Pro takes its whole node with it and loads no tables, so its charDatas stays null
    /// while the instance remains the first one.
    /// </summary>
    [Fact]
    public void A_second_Pro_destroys_itself_and_leaves_the_first_with_its_tables()
    {
        var host = MasterTableFixture.Host();
        host.World.MakeCurrent();
        var first = Pro.Instance;
        var node = host.World.CreateNode("placed");
        var second = new Pro();
        node.Add(second);
        host.Step();

        Assert.Same(first, Pro.Instance);
        Assert.True(node.IsDestroyed);
        Assert.Null(second.charDatas);
        Assert.Equal(200, first.charDatas.getLimit());
    }

    public static TheoryData<string, Func<List<string>, List<string>>, string> Damage => new()
    {
        { "FStageData", lines => [.. lines.Take(31)], "master table FStageData: has 31 lines, needs 32" },
        { "FExp", lines => [.. lines.Take(500)], "master table FExp: has 500 lines, needs 999" },
        { "TankData", lines => Replace(lines, 7, 4, "12a"), "master table TankData, line 7, column 4: \"12a\" is not a whole number" },
        { "CharDataMaster", lines => Replace(lines, 3, 3, "1,5"), "master table CharDataMaster, line 3, column 3: \"1,5\" is not a number" },
        { "CharDataMaster", lines => Replace(lines, 9, 3, "NaN"), "master table CharDataMaster, line 9, column 3: \"NaN\" is not a number" },
        { "BCharDataMaster", lines => Cut(lines, 5, 3), "master table BCharDataMaster, line 5, column 3: the line has only 3 fields" },
        { "CollectionData", lines => Replace(lines, 40, 2, "201"), "master table CollectionData, line 40, column 2: 201 is outside 0..200" },
        { "OmikujiData", _ => [], "master table OmikujiData: has 0 lines, needs 1" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_table_names_its_table_line_and_column(string table, Func<List<string>, List<string>> damage, string message)
    {
        var fixture = new MasterTableFixture();
        fixture.Edit(table, damage);

        // The message is compared in full below, so rewording the exception means changing the
        // table of damage too.
        var error = Assert.Throws<MasterTableException>(fixture.Load);

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void A_missing_table_is_named()
    {
        var fixture = new MasterTableFixture();
        File.Delete(fixture.PathOf("ObjeData"));

        var error = Assert.Throws<MasterTableException>(fixture.Load);

        Assert.Equal("ObjeData", error.Table);
        Assert.Contains("missing", error.Message);
    }

    /// <summary>
    /// Changes the list in place and returns it, because Edit writes back whatever list the change
    /// hands over.
    /// </summary>
    static List<string> Replace(List<string> lines, int line, int column, string value)
    {
        var fields = lines[line - 1].Split('\t');
        fields[column] = value;
        lines[line - 1] = string.Join("\t", fields);
        return lines;
    }

    /// <summary>
    /// Keeping 3 fields leaves columns 0 to 2, so column 3 is the first one the loader misses.
    /// </summary>
    static List<string> Cut(List<string> lines, int line, int keep)
    {
        lines[line - 1] = string.Join("\t", lines[line - 1].Split('\t').Take(keep));
        return lines;
    }
}
