using Duruzu.Tools.Playthrough;

namespace Duruzu.Tools.Tests.Playthrough;

public class PlaythroughTests
{
    /// <summary>
    /// The start of a new game by pointer, with and without videos: the first level-up is affordable within a minute
    /// of income and stage 2 opens by the second visit, and by the third the player has run a show, developed a souvenir
    /// and trained a class through their windows. A table change that slows the start, or a window the player can no
    /// longer work, fails here; the whole run to the ending is ./dev playthrough's.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheStartKeepsItsPace(int seed, bool videos)
    {
        // One visit past the second, by which the heart coins have paid for a first training.
        var result = new Player(new PlayerOptions(seed, videos, MaxVisits: PacingTargets.SecondStageVisit + 1)).Run(_ => { });
        Assert.Equal(PacingTargets.SecondStageVisit + 1, result.Visits);
        Assert.Empty(PacingTargets.Missed(result, full: false));
        Assert.True(result.Won > 6, $"only {result.Won} entries won in the first visits");
        Assert.True(result.Shows > 0 && result.Souvenirs > 0 && result.Grades > 0, $"shows {result.Shows}, souvenirs {result.Souvenirs}, grades {result.Grades}");
    }

    [Fact]
    public void ASlowStageOrAnUnfinishedBookIsAMiss()
    {
        var r = new PlaythroughResult { FirstLevelUpSeconds = 20, Visits = 260, Won = 230 };
        r.StageOpened[1] = 1;
        r.StageOpened[2] = 2;
        r.StageOpened[3] = 15;
        var missed = PacingTargets.Missed(r);
        Assert.Equal(3, missed.Count);
        Assert.Contains(missed, m => m.StartsWith("stage 3 took 13 visits"));
        Assert.Contains(missed, m => m.StartsWith("stage 4 took more than 245"));
        Assert.Contains(missed, m => m.StartsWith("only 230 of 235"));
        Assert.Empty(PacingTargets.Missed(r, full: false));
    }
}
