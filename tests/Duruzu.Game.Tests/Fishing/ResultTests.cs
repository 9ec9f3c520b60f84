/*
 * Ends fishing trips with the back button and follows the windows that come after: result,
 * details, new fish and share. Most tests write the catch straight into the scene's lists, which
 * gives known counts and sizes; one plays a real cast to prove the whole path. Many steps wait for
 * a window's entrance to end, because several buttons ignore taps until then, and tests click too
 * early on purpose to show it.
 */
using Duruzu.Game.Ads;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Fishing;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.Fishing;

/// <summary>The trip's end by pointer: the back button after a finished cast opens the result with the trip's catches.</summary>
public class ResultTests
{
    /// <summary>A trip on stage 1 whose catches are given, ended with the back button.</summary>
    static FishingFixture Ended(List<int> catches, List<int> sizes, List<int> firstCatches)
    {
        // The fixture is handed over open; the caller disposes it.
        var f = new FishingFixture();
        f.Enter(0);
        // Catches and sizes are parallel lists: entry i of one belongs to entry i of the other, so
        // both need the same length.
        f.Scene.hitList = catches;
        f.Scene.sizeList = sizes;
        f.Scene.newListTotal.AddRange(firstCatches);
        // One finished cast is recorded, so that the back button ends a trip with a result instead
        // of one without any play.
        f.Scene.fishingCnt = 1;
        f.Host.Click(f.Scene.BackButton);
        return f;
    }

    /// <summary>
    /// 12 keeps the full width and 100, the first number with three digits, is drawn at 0.8.
    /// </summary>
    [Theory]
    [InlineData(12, 1f)]
    [InlineData(100, 0.8f)]
    public void The_count_narrows_at_three_digits_and_the_parade_ends_with_its_last_fish_at_200(int n, float scale)
    {
        using var f = Ended([.. Enumerable.Repeat(1, n)], [.. Enumerable.Repeat(12, n)], []);
        var pop = f.Scene.resultPop!;
        Assert.True(pop.Pop.ActiveSelf);
        Assert.Equal(n.ToString(), pop.Title_HitCountText.Text);
        Assert.Equal(scale, pop.Title_HitCountText.Node.LocalScale.X);
        Assert.Equal(n, pop.fishes.Count);
        Assert.Equal(FISHING_STAT.POST_FINISH, f.Scene.stat);
        // Half a second before the parade, the parade's own length for n fish, and 0.1 s of margin
        // so that the last fish has arrived.
        f.Host.StepSeconds(0.5f + ResultPop.ParadeSeconds(n) + 0.1f);
        // The fish's X is relative to the moving holder, so the two are added to get the place
        // where it stops.
        Assert.Equal(200, pop.GetItems.X + pop.fishes[^1].X, 0.01f);
    }

    [Fact]
    public void Details_wait_for_the_opening_merge_each_species_and_bring_the_ad_back_when_closed()
    {
        // Species 2 is caught twice, at 30 and 28, and is the only first catch; the merged list,
        // the size shown and the new mark are all checked against it.
        using var f = Ended([2, 1, 2, 3, 5, 6], [30, 12, 28, 18, 40, 20], [2]);
        var pop = f.Scene.resultPop!;
        var detail = f.Scene.detailPop!;
        // This tap comes during the result's entrance and must have no effect.
        f.Host.Click(pop.DetailsButton);
        f.Host.StepSeconds(0.2f);
        Assert.False(detail.Pop.ActiveSelf);
        f.Host.StepUntil(() => !pop.isPopAnimationNow, 3, "the opening");
        Assert.True(AdManager.Instance.IsShownRectan);

        f.Host.Click(pop.DetailsButton);
        f.Host.StepUntil(() => !detail.isPopAnimationNow, 2, "the details");
        // The rectangle ad is hidden while the details are open and has to return once they close.
        Assert.False(AdManager.Instance.IsShownRectan);
        // Species keep the order of their first catch, so the six catches become five entries with
        // 2 in front, counted twice.
        Assert.Equal([2, 1, 3, 5, 6], detail.hitList);
        Assert.Equal([2, 1, 1, 1, 1], detail.countList);
        Assert.Equal(30, detail.GetFishSize(0));
        // Index 5 is one past the five merged species, and -1 marks the empty cell.
        Assert.Equal(-1, detail.GetFishType(5));
        // Five species make three rows; the third row's second cell is empty.
        var rows = detail.iScroll.itemList.Select(r => r.Require<DetailLineItem>()).Where(r => r.Node.ActiveSelf).ToList();
        Assert.Equal(3, rows.Count);
        Assert.False(rows[2].items[1].Node.ActiveSelf);
        var first = rows[0].items[0];
        Assert.Equal("2匹", first.CountText.Text);
        Assert.Equal("30cm", first.SizeText.Text);
        Assert.True(first.NewMark.ActiveSelf);
        Assert.False(rows[0].items[1].NewMark.ActiveSelf);

        f.Host.Click(detail.CloseButton);
        f.Host.StepUntil(() => !detail.Pop.ActiveSelf, 2, "the details closed");
        Assert.True(AdManager.Instance.IsShownRectan);
    }

    [Fact]
    public void After_a_real_cast_the_back_button_ends_the_trip_and_the_end_button_leaves_even_while_the_result_opens()
    {
        // Far from the next level, so that no level-up window comes after the cast.
        using var f = new FishingFixture(before: s => s.FishingLevel = 50);
        f.Enter(0);
        f.HeldCast();
        var newGet = (NewGetPop)f.Scene.newGetPop!;
        // The cast may or may not bring a new species, so the wait accepts either the next cast
        // prepared or the new-fish window fully open.
        f.Host.StepUntil(() => f.Scene.stat == FISHING_STAT.PRE_START || newGet.Pop.ActiveSelf && !newGet.isPopAnimationNow, 10, "the cast finished");
        if (newGet.Pop.ActiveSelf) f.Host.Click(newGet.CloseButton);
        f.Host.StepUntil(() => f.Scene.stat == FISHING_STAT.PRE_START, 5, "the next cast prepared");
        // The end look lies over the back button and must not swallow the tap.
        Assert.True(f.Scene.BackButton_EndImage.ActiveSelf);
        f.Host.Click(f.Scene.BackButton);
        Assert.True(f.Scene.resultPop!.Pop.ActiveSelf);
        // The result shows one fish for each catch of the real cast.
        Assert.Equal(f.Scene.hitList!.Count, f.Scene.resultPop.fishes.Count);
        // Tapped while the result is still opening, the retry button must not start a scene
        // change; the end button, tapped just afterwards in the same entrance, must.
        f.Host.Click(f.Scene.resultPop.RetryButton);
        f.Host.StepSeconds(0.1f);
        Assert.False(f.Shell.Scenes.IsSceneChanging);
        f.Host.Click(f.Scene.resultPop.EndButton);
        f.Shell.SettleChange();
        Assert.IsType<MainScene>(f.Shell.Scenes.currentScene);
    }
}

/// <summary>The new-fish window's share opens the share window of a new catch, once the entrance has ended.</summary>
public class NewFishShareTests
{
    [Fact]
    public void The_share_button_waits_for_the_entrance_and_captions_the_species_on_show()
    {
        using var f = new FishingFixture();
        f.Enter(0);
        var pop = (NewGetPop)f.Scene.newGetPop!;
        // Two species are queued; the caption checked at the end must name 2, the one shown first.
        pop.SetTypes([2, 3]);
        pop.ShowWindow();
        f.Host.StepSeconds(1);
        // One second in, the entrance is still running, so this tap must not open the share
        // window.
        f.Host.Click(pop.ShareButton);
        f.Host.StepSeconds(0.5f);
        Assert.False(pop.sharePop!.Pop.ActiveSelf);
        f.Host.StepUntil(() => !pop.isPopAnimationNow, 5, "the entrance");
        f.Host.Click(pop.ShareButton);
        f.Host.StepUntil(() => !pop.sharePop.isPopAnimationNow, 2, "the share window");
        Assert.True(pop.sharePop.Pop.ActiveSelf);
        Assert.Equal(Pro.Instance.charDatas.getData(2).getName() + "を釣り上げた！", pop.sharePop.ShareText.Text);
    }
}

public class ResultShareTests
{
    [Fact]
    public void The_share_frames_the_boat_in_its_holder_without_the_field_and_a_second_share_reuses_the_picture()
    {
        var f = new FishingFixture();
        using var _ = f;
        f.Enter(0);
        f.Scene.hitList = [1, 2];
        f.Scene.sizeList = [12, 30];
        f.Scene.fishingCnt = 1;
        f.Host.Click(f.Scene.BackButton);
        var scene = f.Scene;
        var result = scene.resultPop!;
        f.Host.StepUntil(() => !result.isPopAnimationNow, 3, "the result's opening");

        f.Host.Click(result.ShareButton);
        f.Host.Step();
        // Exactly one capture is requested, and taking it empties the queue, which the last check
        // relies on.
        var request = Assert.Single(f.Shell.World.Captures.Take());
        Assert.Same(scene.ShareObj, scene.fm.Rod.Parent);
        // The boat has left the field for the share holder and stands at a fixed offset, so the
        // picture does not depend on where the player had rowed.
        Assert.Equal(FishingScene.RodInShareObj, scene.fm.Rod.LocalPosition2);
        Assert.Equal(scene.ShareFrame, request.Region);
        // The region holds left, bottom or top, right and the opposite edge as X, Y, Z and W, so Z
        // - X is its width.
        Assert.Equal(FishingScene.ShareCaptureWidth, request.Region.Z - request.Region.X);
        var boat = scene.fm.Rod.Find("Boat")!.Position2;
        Assert.InRange(boat.X, request.Region.X, request.Region.Z);
        Assert.InRange(boat.Y, request.Region.Y, request.Region.W);
        // For that frame only: the backdrop in, the fish field and every window and control out.
        Assert.True(scene.ShareBackdrop.ActiveSelf);
        Assert.False(scene.fm.FishField.ActiveSelf);
        Assert.False(result.Pop.ActiveInTree);

        // The test answers the request itself with a blank 372 × 336 picture at four bytes a
        // pixel; the share window opens only after this callback.
        request.Done(new Engine.Drawing.CapturedImage(372, 336, new byte[372 * 336 * 4]));
        var share = scene.resultSharePop!;
        f.Host.StepUntil(() => share.Pop.ActiveSelf && !share.isPopAnimationNow, 3, "the share window");
        Assert.False(scene.ShareBackdrop.ActiveSelf);
        Assert.True(result.Pop.ActiveInTree);

        f.Host.Click(share.CloseButton);
        f.Host.StepUntil(() => !share.Pop.ActiveSelf, 3, "the share window to close");
        f.Host.Click(result.ShareButton);
        f.Host.StepUntil(() => share.Pop.ActiveSelf, 3, "the same picture again");
        // No new request was queued, so the second share used the picture already taken.
        Assert.Equal(0, f.Shell.World.Captures.Count);
    }
}
