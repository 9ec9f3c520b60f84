namespace Duruzu.Tools.Playthrough;

/// <summary>What one playthrough measured: visits are counted from 1, the first being the new game's.</summary>
public sealed class PlaythroughResult
{
    /// <summary>Seconds of income from the moment money starts until the cheapest level-up is affordable; −1 if never.</summary>
    public double FirstLevelUpSeconds { get; set; } = -1;

    /// <summary>Per stage (1 to 32) the visit at which it was opened; 0 while closed. Stage 1 is open from the start.</summary>
    public int[] StageOpened { get; } = new int[Game.State.Pro.FISHING_STAGE_NUM + 1];

    /// <summary>The visit at which the last of the species and big-tank creatures was won; 0 if not within the run.</summary>
    public int AllWonVisit { get; set; }

    /// <summary>The visits at which the last species and the last creature were won; 0 if not within the run.</summary>
    public int SpeciesWonVisit { get; set; }
    public int CreaturesWonVisit { get; set; }

    public int Visits { get; set; }

    /// <summary>What the player made of the game so far: shows run, souvenirs developed, class grades trained.</summary>
    public int Shows { get; set; }
    public int Souvenirs { get; set; }
    public int Grades { get; set; }

    /// <summary>Entries won so far, species and creatures together.</summary>
    public int Won { get; set; }
}

/// <summary>The pacing a new game must keep.</summary>
public static class PacingTargets
{
    public const double FirstLevelUpSeconds = 60;
    public const int SecondStageVisit = 2, MaxVisitsPerStage = 12, AllWonMin = 100, AllWonMax = 250;

    public static int Entries => Game.State.Pro.FISH_NUM + Game.State.Pro.BFISH_NUM;

    /// <summary>The targets missed, in words; empty when all held.</summary>
    public static List<string> Missed(PlaythroughResult r, bool full = true)
    {
        var missed = new List<string>();
        if (r.FirstLevelUpSeconds is < 0 or > FirstLevelUpSeconds)
            missed.Add($"the first level-up was affordable after {r.FirstLevelUpSeconds:0} s (target {FirstLevelUpSeconds:0} s)");
        if (r.StageOpened[2] is 0 or > SecondStageVisit)
            missed.Add($"stage 2 opened at visit {r.StageOpened[2]} (target {SecondStageVisit})");
        if (!full) return missed;
        for (int s = 2; s < r.StageOpened.Length; s++)
        {
            int from = r.StageOpened[s - 1], at = r.StageOpened[s];
            if (from > 0 && (at == 0 ? r.Visits : at) - from > MaxVisitsPerStage)
                missed.Add($"stage {s} took {(at == 0 ? "more than " + (r.Visits - from) : at - from)} visits after stage {s - 1} (target {MaxVisitsPerStage})");
        }
        if (r.AllWonVisit is < AllWonMin or > AllWonMax)
            missed.Add(r.AllWonVisit == 0
                ? $"only {r.Won} of {Entries} entries were won in {r.Visits} visits"
                : $"all {Entries} entries were won at visit {r.AllWonVisit} (target {AllWonMin} to {AllWonMax})");
        return missed;
    }

    /// <summary>
    /// The visit each stage opened at and the visits it took after the one before, a line a stage, then the visits
    /// at which the book's species and the creatures were complete; a stage still closed shows "-".
    /// </summary>
    public static List<string> Table(PlaythroughResult r)
    {
        var lines = new List<string> { "stage  opened  took" };
        for (int s = 1; s < r.StageOpened.Length; s++)
        {
            int at = r.StageOpened[s], from = s > 1 ? r.StageOpened[s - 1] : 0;
            string took = s == 1 || at == 0 || from == 0 ? "-" : (at - from).ToString(System.Globalization.CultureInfo.InvariantCulture);
            lines.Add($"{s,5}  {(at == 0 ? "-" : at.ToString(System.Globalization.CultureInfo.InvariantCulture)),6}  {took,4}");
        }
        static string Visit(int v) => v == 0 ? "not reached" : "visit " + v.ToString(System.Globalization.CultureInfo.InvariantCulture);
        lines.Add($"all {Game.State.Pro.FISH_NUM} species: {Visit(r.SpeciesWonVisit)}; all {Game.State.Pro.BFISH_NUM} creatures: {Visit(r.CreaturesWonVisit)}; all {Entries} entries: {Visit(r.AllWonVisit)}");
        return lines;
    }
}
