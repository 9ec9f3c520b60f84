using System.Diagnostics;

namespace Duruzu.Game.Tests.State;

/// <summary>
/// A process that saves in a loop is killed at arbitrary moments; the database must then hold one whole
/// generation, the last one reported or a later one, never a mixture.
/// </summary>
public class KillTests
{
    const int Lists = 20, Length = 500;

    static Process StartSaver(string folder)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Duruzu.Game.SaveLoop.dll"));
        start.ArgumentList.Add(folder);
        return Process.Start(start)!;
    }

    /// <summary>Reads the child's reports until it has reported <paramref name="flushes"/> of them; the last generation.</summary>
    static int WaitForFlushes(Process child, int flushes)
    {
        int last = -1;
        for (int i = 0; i < flushes; i++)
        {
            // A generous bound so that a hung child fails the test instead of hanging it.
            var line = child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(2)).GetAwaiter().GetResult();
            if (line is null) Assert.Fail("the saver stopped: " + child.StandardError.ReadToEnd());
            last = int.Parse(line!["flushed ".Length..], System.Globalization.CultureInfo.InvariantCulture);
        }
        return last;
    }

    /// <summary>The one generation every row agrees on; fails on any mixture or a damaged file.</summary>
    static int StoredGeneration(string path)
    {
        Duruzu.Game.State.SqliteManager.Verify(path); // the start-up check passes a file a kill interrupted
        using (var c = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + path + ";Pooling=False"))
        {
            c.Open(); // rolls back what a killed write left in the journal
            using var check = c.CreateCommand();
            check.CommandText = "PRAGMA integrity_check";
            Assert.Equal("ok", check.ExecuteScalar());
        }
        var rows = StoreFixture.Rows(path).ToDictionary(r => r.Key, r => (r.Value, r.Type));
        int gen = int.Parse(rows["gen"].Value!, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(((gen * 10.5).ToString("G15", System.Globalization.CultureInfo.InvariantCulture), "PD"), rows["money"]);
        Assert.Equal(("g" + gen, "PS"), rows["text"]);
        string list = string.Concat(Enumerable.Repeat(gen + "\n", Length));
        for (int k = 0; k < Lists; k++) Assert.Equal((list, "VI"), rows["list" + k]);
        Assert.Equal(gen % 2 == 0, rows.ContainsKey("even"));
        return gen;
    }

    [Fact]
    public void AKilledSaverLeavesAWholeGeneration()
    {
        var folder = Directory.CreateTempSubdirectory("duruzu-kill-").FullName;
        var path = Path.Combine(folder, "save.db");
        var chance = new Random(20260401);
        try
        {
            int stored = 0;
            for (int round = 0; round < 6; round++)
            {
                using var child = StartSaver(folder);
                int reported;
                try
                {
                    reported = WaitForFlushes(child, chance.Next(1, 25));
                }
                finally
                {
                    child.Kill(entireProcessTree: true);
                    child.WaitForExit();
                }

                int gen = StoredGeneration(path);
                Assert.True(gen >= reported, $"generation {reported} was reported saved, the file holds {gen}");
                Assert.True(gen > stored);
                stored = gen;
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
