using Duruzu.Tools.Launch;
using Duruzu.Tools.Saves;

namespace Duruzu.Tools.Tests.Launch;

public class RealGameTests
{
    [Fact]
    public void TheExecutableIsClickedFromTheTitleIntoTheAquariumAndFishingAndLeavesItsSave()
    {
        var folder = Directory.CreateTempSubdirectory("duruzu-real-").FullName;
        var probeFolder = Directory.CreateTempSubdirectory("duruzu-real-probe-").FullName;
        try
        {
            var saved = SaveWriter.Write(folder, "mid", DateTime.Now);
            int species = saved.GetFishFindNum();
            double money = saved.money;
            File.Copy(Path.Combine(folder, "save.db"), Path.Combine(probeFolder, "save.db"));
            var journey = Journey.Probe(probeFolder);

            DateTime quitAt;
            using (var game = RealGame.Open(folder, 640, 1120))
            {
                // The maker's own full-screen ad opens over the title first; its close button gives the title back.
                journey.Play(game);
                // To the millisecond, as the save stamps it. The scene changes of the journey saved before this;
                // only the save made on quitting comes after it.
                quitAt = new DateTime(DateTime.Now.Ticks / TimeSpan.TicksPerMillisecond * TimeSpan.TicksPerMillisecond, DateTimeKind.Local);
                Assert.Equal(0, game.Quit());
            }

            var lastSaved = SaveWriter.LastSaved(folder);
            Assert.True(lastSaved >= quitAt, $"the save was last written at {lastSaved:HH:mm:ss.fff}, before the quit at {quitAt:HH:mm:ss.fff}");
            var reopened = SaveWriter.Read(folder, DateTime.Now);
            Assert.Equal(species, reopened.GetFishFindNum());
            Assert.True(reopened.money >= money, $"money went from {money} to {reopened.money}");
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
            Directory.Delete(probeFolder, recursive: true);
        }
    }
}
