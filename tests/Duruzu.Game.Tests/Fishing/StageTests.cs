/*
 * Checks the rules behind the stage selection without the pointer: the state a release gives the
 * next stage, the music volume on arrival, and the rounding of the money label.
 */
using Duruzu.Game.Fishing;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.Fishing;

/// <summary>The stage selection: releasing stages and the money label.</summary>
public class StageTests
{
    [Theory]
    [InlineData(Pro.FSTAGE_STAT.LOCKED, Pro.FSTAGE_STAT.UNRELEASED)]
    [InlineData(Pro.FSTAGE_STAT.RELEASED, Pro.FSTAGE_STAT.RELEASED)]
    public void Releasing_a_stage_puts_the_next_on_sale_only_when_it_was_locked(Pro.FSTAGE_STAT next, Pro.FSTAGE_STAT expected)
    {
        using var f = new FishingFixture();
        f.Status.SetFishingStageStat(2, (int)Pro.FSTAGE_STAT.UNRELEASED);
        f.Status.SetFishingStageStat(3, (int)next);
        // The index of the cell for stage 2, which a tap on that cell would otherwise have set.
        f.Scene.curStageIndex = 1;
        f.Scene.ReleaseStage(2);
        Assert.Equal((int)Pro.FSTAGE_STAT.RELEASED, f.Status.GetFishingStageStat(2));
        Assert.Equal((int)expected, f.Status.GetFishingStageStat(3));
    }

    [Fact]
    public void The_fishing_tune_plays_at_full_volume_when_the_aquarium_had_lowered_the_music()
    {
        using var f = new FishingFixture(before: _ => Duruzu.Game.Shell.SoundManager.Instance.volumeBGM.vol = 0.5f);
        Assert.Equal(1, Duruzu.Game.Shell.SoundManager.Instance.volumeBGM.vol);
    }

    /// <summary>
    /// At 1000 a second 12,345,500 is 12,345.5 thousands and goes to the even 12,346, while
    /// 12,344.5 goes down to 12,344. At 1001 the amount is shown unrounded.
    /// </summary>
    [Theory]
    [InlineData(12_345_500, 1000, 12_346_000)]
    [InlineData(12_344_500, 1000, 12_344_000)]
    [InlineData(12_344_500, 1001, 12_344_500)]
    public void At_an_income_of_exactly_1000_the_label_shows_whole_thousands_halves_to_even(double money, double perSecond, double shown) =>
        Assert.Equal(shown, MoneyDisplay.Shown(money, perSecond));
}
