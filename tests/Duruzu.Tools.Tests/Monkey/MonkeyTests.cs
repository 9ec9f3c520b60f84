using Duruzu.Tools.Monkey;
using Duruzu.Tools.Saves;

namespace Duruzu.Tools.Tests.Monkey;

public class MonkeyTests
{
    /// <summary>
    /// A few minutes of random play over each kind of save: damaged ones, a tutorial left part way and a resting bus,
    /// show and rods among them; the long runs are ./dev monkey's.
    /// </summary>
    [Theory]
    [InlineData(1, "new")]
    [InlineData(2, "mid")]
    [InlineData(3, "finished")]
    [InlineData(4, "damaged")]
    [InlineData(5, "truncated")]
    [InlineData(6, "fishing-tutorial-3")]
    [InlineData(7, "resting")]
    public void RandomPlayFindsNoFault(int seed, string save)
    {
        var monkey = new Tools.Monkey.Monkey(new MonkeyOptions(seed, 3, save));
        Assert.Null(monkey.Run());
        Assert.Contains("MainScene", monkey.Scenes);
    }

    public static TheoryData<string, string> Faults => new()
    {
        { nameof(MonkeyFaults.HookThrows), "KeyNotFoundException: no tank 999 in the table" },
        { nameof(MonkeyFaults.PictureMissing), "missing asset: no_such_picture" },
        { nameof(MonkeyFaults.ErrorLogged), "the game logged an error: the tank's water was never built" },
        { nameof(MonkeyFaults.WindowNeverBuilt), "MissingPartException: s.World.FindNode(\"NoSuchPop\") must exist but is missing" },
        { nameof(MonkeyFaults.BalanceOutOfRange), "balance out of range: tickets -1" },
        { nameof(MonkeyFaults.SaveDamaged), "is damaged or is not a save database" },
        { nameof(MonkeyFaults.DeadEnd), "the aquarium was not reached again" },
        { nameof(MonkeyFaults.WindowNotBuilt), "the scene MainScene did not build MainScene.achievementPop" },
        { nameof(MonkeyFaults.DriverThrows), "a fault of the monkey's own, not the game's: FormatException: '1,5' is not a number of seconds" },
    };

    /// <summary>
    /// Each kind of fault, put in after a little play, ends the run with the seed, the save, the minute, the last
    /// actions and what was wrong.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultEndsTheRunWithItsSeed(string fault, string reason)
    {
        var monkey = new Tools.Monkey.Monkey(new MonkeyOptions(7, 1, "mid"))
        {
            Fault = (MonkeyFault)typeof(MonkeyFaults).GetMethod(fault)!.Invoke(null, null)!,
        };
        var failure = monkey.Run();
        Assert.NotNull(failure);
        Assert.StartsWith("monkey: seed 7 (mid save) failed after ", failure);
        Assert.Contains(reason, failure);
        Assert.Matches(@"after \d+\.\d minutes of play", failure);
        Assert.Contains("last actions: ", failure);
        Assert.DoesNotContain("last actions: none yet", failure);
    }

    [Fact]
    public void ABalanceNoPlayCanReachIsCaught()
    {
        var folder = Directory.CreateTempSubdirectory("duruzu-monkey-test-").FullName;
        try
        {
            var status = SaveWriter.Write(folder, "mid", new DateTime(2026, 4, 1, 9, 0, 0, DateTimeKind.Local));
            Assert.Null(MonkeyChecks.Balances(status));
            status.chicket = -1;
            Assert.Equal("tickets -1", MonkeyChecks.Balances(status));
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }
}
