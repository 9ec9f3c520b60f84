using Duruzu.Game.Shell;

namespace Duruzu.Game.Tests.Aquarium;

/// <summary>The review prompt the aquarium's queue opens once a player owns fish kind 4, answered by clicks.</summary>
public class ReviewPromptTests
{
    /// <summary>
    /// Each way through the three panels ends on the thanks panel, whose close fades the prompt out for good; only
    /// the review invitation's OK opens the store page.
    /// </summary>
    [Theory]
    [InlineData(new[] { "good", "ok" }, true)]
    [InlineData(new[] { "good", "close" }, false)]
    [InlineData(new[] { "normal" }, false)]
    [InlineData(new[] { "bad" }, false)]
    public void EveryAnswerEndsOnTheThanksPanelAndTheReviewIsNeverAskedAgain(string[] answers, bool opensStore)
    {
        using var f = new AquariumFixture();
        var main = f.Enter(s =>
        {
            s.setCharStock(4, 1);
            s.ReviewFlg = 0;
        }, settle: false);
        var review = (ReviewPop)main.reviewPop!;
        f.Host.StepUntil(() => review.Pop.ActiveSelf && !review.isPopAnimationNow, 10, "the review prompt");
        Assert.False(main.TouchCover.ActiveSelf);
        Assert.Equal([true, false, false], Panels(review));

        foreach (var answer in answers)
        {
            f.Host.Click(answer switch
            {
                "good" => review.Pop1_GoodButton,
                "normal" => review.Pop1_NormalButton,
                "bad" => review.Pop1_BadButton,
                "ok" => review.Pop2_OKButton,
                _ => review.Pop2_CloseButton,
            });
            f.Host.Step();
        }
        Assert.Equal([false, false, true], Panels(review));
        // The tests set no server host, so the page is asked for and logged but not handed to a browser.
        Assert.Equal(opensStore, f.Shell.Log.Lines.Exists(l => l.Contains("OpenURL() @ ", StringComparison.Ordinal) && l.Contains("/api_v1/review.php", StringComparison.Ordinal)));
        Assert.Equal(0, f.Status.ReviewFlg);

        int closed = 0;
        review.Closed += () => closed++;
        f.Host.Click(review.Pop3_CloseButton);
        Assert.Equal(1, f.Status.ReviewFlg);
        f.Host.StepUntil(() => !review.Pop.ActiveSelf, 2, "the prompt to fade out");
        f.Host.Step(3);
        Assert.Equal(1, closed);
        Assert.False(review.isPopAnimationNow);

        // The next visit of the aquarium does not ask again.
        f.Shell.Scenes.toScene("FishingScene");
        f.Shell.SettleChange();
        f.Shell.Scenes.toScene("MainScene");
        f.Shell.SettleChange();
        var next = (Game.Aquarium.MainScene)f.Shell.Scenes.currentScene!;
        f.Host.StepUntil(() => next.IsInit, 5, "the aquarium's set-up");
        Assert.False(next.reviewFlg);
        f.Host.StepSeconds(5);
        Assert.False(next.reviewPop!.Node.ActiveSelf);
    }

    static bool[] Panels(ReviewPop review) => [review.Pop1.ActiveSelf, review.Pop2.ActiveSelf, review.Pop3.ActiveSelf];
}
