using Duruzu.Tools.Monkey;
using Duruzu.Tools.Saves;

namespace Duruzu.Tools.Tests.Monkey;

public class MonkeyTests
{
    /// <summary>A few minutes of random play over each kind of save; the long runs are ./dev monkey's.</summary>
    [Theory]
    [InlineData(1, "new")]
    [InlineData(2, "mid")]
    [InlineData(3, "finished")]
    public void RandomPlayFindsNoFault(int seed, string save)
    {
        var monkey = new Tools.Monkey.Monkey(new MonkeyOptions(seed, 3, save));
        Assert.Null(monkey.Run());
        Assert.Contains("MainScene", monkey.Scenes);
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
