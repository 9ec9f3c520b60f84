/*
 * Follows class training from the species list through the training window to the saved result.
 * OnClassOne builds the upgrade window and clicks into class 1, with a balance set relative to the
 * price of the first training. The tests then tap the header's button and the window's own button,
 * and step the host's clock through the effect. Results are read from the status, the window's
 * nodes, the sounds played and, in one test, a restart.
 */
using Duruzu.Engine.Hosting;
using Duruzu.Game.Management;
using Duruzu.Game.State;
using Xunit;

namespace Duruzu.Game.Tests.Management;

public class TrainingTests
{
    /// <summary>The window open on class 1's species list, with a species of class 1 owned and some heart coins.</summary>
    static (ManagementFixture F, UpGradeWindowMng W) OnClassOne(int heartsOverCost)
    {
        var f = new ManagementFixture();
        f.Own(1, 10, 3);
        // The balance is tied to the price from the data table, so an offset of 5, 0 or -1 means
        // the same whatever that price is.
        f.Status.smoney = Cost(1, 1) + heartsOverCost;
        var w = UpGradeWindowMng.Build(f.Canvas);
        w.ShowWindow();
        f.Host.StepSeconds(0.7f);
        var classRow = w.charaTab.RankList.itemList.First!.Value.Require<RankListItem>();
        f.Host.Click(HeadlessHost.CentreOf(classRow.RankImage));
        f.Host.StepSeconds(0.6f);
        return (f, w);
    }

    /// <summary>
    /// The price of going from the given grade to the next: Cost(1, 1) pays for grade 2. The rank
    /// must have an entry in the table, as null is not handled.
    /// </summary>
    static int Cost(int rank, int grade) => Pro.Instance.gradeUpCostDatas[rank]!.GetCost(grade);

    /// <summary>The pictures the next frame names as upcoming: those of hidden windows kept ready.</summary>
    static List<string?> Upcoming(ManagementFixture f)
    {
        var w = f.Shell.World;
        // Text is left out because only pictures are looked up by sprite id; an id with no
        // matching sprite gives a null name instead of failing.
        return [.. w.BuildDrawList().Upcoming.Where(i => i.Kind != Engine.Drawing.DrawKind.Text)
            .Select(i => w.Platform.Assets.Sprites.FirstOrDefault(s => s.Id == i.SpriteId)?.Name)];
    }

    [Fact]
    public void Training_by_pointer_pays_the_price_shown_once_plays_its_effect_and_survives_a_restart()
    {
        var (f, w) = OnClassOne(5);
        using var _ = f;
        int cost = Cost(1, 1);
        // A level bought on the way waits for the next save, which training makes.
        f.Status.money = 1e12;
        var row = w.charaTab.charaList.iScroll.itemList.First!.Value.Require<CharaManageItem>();
        double price = row.curCost;
        f.Host.Click(row.LevelUpButton);
        Assert.Equal(1e12 - price, f.Status.money);
        var header = w.charaTab.classManageItem;
        Assert.True(header.Node.ActiveSelf);
        Assert.Equal(cost.ToString(), header.CostText.Text);
        // The header offers training: its window is prepared before it opens, and the effect before a purchase.
        Assert.True(w.gradeUpPop.Pop.KeepReady);
        Assert.Contains("btn_pink", Upcoming(f));
        Assert.DoesNotContain("training_rays", Upcoming(f));
        f.Host.Click(header.GradeUpButton);
        f.Host.StepSeconds(0.5f);
        var pop = w.gradeUpPop;
        Assert.True(pop.Pop.ActiveSelf);
        Assert.Equal(("1", "2"), (pop.PreGradeText.Text, pop.PostGradeText.Text));
        Assert.False(pop.GradeUpButton_unsel.ActiveSelf);
        Assert.Contains("training_rays", Upcoming(f));

        f.Host.Click(pop.GradeUpButton);
        // The balance began at the price plus 5, so exactly 5 left shows that the price was taken
        // once.
        Assert.Equal(5, f.Status.smoney);
        Assert.Equal(2, f.Status.GetRankGrade(1));
        // The header and the class row follow at once; a second tap during the effect buys nothing.
        Assert.Equal(Cost(1, 2).ToString(), header.CostText.Text);
        // Raising the balance keeps a lack of coins from being the reason the second tap fails.
        f.Status.smoney = 10_000_000;
        f.Host.Click(pop.GradeUpButton);
        Assert.Equal(2, f.Status.GetRankGrade(1));

        f.Host.StepSeconds(4.5f);
        // By now the completion view has replaced the effect, yet isPopAnimationNow stays true
        // until the closing part has played, so the two must not be treated as one state.
        Assert.True(pop.CompleteItem.ActiveSelf && !pop.DefaultItem.ActiveSelf && !pop.AnimationItem.ActiveSelf);
        Assert.True(pop.isPopAnimationNow);
        f.Host.StepSeconds(4);
        Assert.False(pop.isPopAnimationNow);
        // Stars is indexed from zero, so reaching grade 2 lights Stars[1] and leaves Stars[2] off.
        Assert.True(pop.Stars[1].ActiveSelf && !pop.Stars[2].ActiveSelf);
        Assert.Equal(1, pop.Stars[1].LocalScale.X, 3);
        Assert.Equal(["TrainingSE1", "TrainingSE2", "StampSE"], f.Audio.Played.Where(s => s.StartsWith("Training") || s == "StampSE"));
        f.Host.Click(pop.CloseButton_Comp);
        f.Host.StepSeconds(0.6f);
        Assert.False(pop.Pop.ActiveSelf);

        // The save was made at the purchase: it holds the 5 coins left then, not the 10,000,000
        // assigned afterwards, and it includes the level bought before training, 10 + 1 = 11.
        Assert.Equal((2, 5, 11), f.AfterRestart(sm => (sm.GetRankGrade(1), sm.smoney, sm.getCharSteps(1))));
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void A_balance_short_of_the_price_covers_the_button_and_one_equal_to_it_is_enough(int heartsOverCost, bool buys)
    {
        var (f, w) = OnClassOne(heartsOverCost);
        using var _ = f;
        f.Host.Click(w.charaTab.classManageItem.GradeUpButton);
        f.Host.StepSeconds(0.5f);
        var pop = w.gradeUpPop;
        Assert.Equal(!buys, pop.GradeUpButton_unsel.ActiveSelf);
        int before = f.Status.smoney;
        // The tap is sent even when the cover is shown, to prove that the purchase itself is
        // refused. One coin short leaves balance and grade alone; an exact balance ends at 0 with
        // grade 2.
        f.Host.Click(pop.GradeUpButton);
        Assert.Equal(buys ? 0 : before, f.Status.smoney);
        Assert.Equal(buys ? 2 : 1, f.Status.GetRankGrade(1));
    }
}
