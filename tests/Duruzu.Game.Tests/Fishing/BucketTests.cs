using System.Numerics;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Fishing;

namespace Duruzu.Game.Tests.Fishing;

/// <summary>The haul as the player sees it in the bucket: inside its picture, between its back and its front.</summary>
public class BucketTests
{
    [Fact]
    public void The_first_fish_laid_in_lies_inside_the_bucket_on_its_floor_between_back_and_front()
    {
        using var f = new FishingFixture();
        f.Enter(0);
        // Bands over the boat, so that the rising hook meets some of them.
        foreach (var n in f.Field.fishes!) n.Require<FishF>().moveStaX = -100;
        f.Host.StepSeconds(1.2f);
        f.HeldCast();
        f.Host.StepUntil(() => !f.Field.isReelMoving, 5, "the haul laid in");
        Assert.NotEmpty(f.Field.hitTransListTotal);

        var back = f.Field.Bucket_Back.Require<SpriteView>();
        var front = f.Field.Bucket.Find("Front")!.Require<SpriteView>();
        var first = f.Field.hitTransListTotal[0].Require<FishF>();
        var fish = first.MainSpriteRenderer;
        var (boxMin, boxMax) = Corners(back);
        var (fishMin, fishMax) = Corners(fish);
        // The whole picture of the fish within the bucket's, and its lowest point no lower than the picture's
        // foot: a fish hanging out under the bucket is what an empty-looking bucket was made of.
        Assert.InRange(fishMin.X, boxMin.X, boxMax.X);
        Assert.InRange(fishMax.X, boxMin.X, boxMax.X);
        Assert.InRange(fishMin.Y, boxMin.Y, boxMax.Y);
        Assert.InRange(fishMax.Y, boxMin.Y, boxMax.Y);
        // It lies in the lowest quarter: the bucket fills from its floor up.
        Assert.True(fishMin.Y < boxMin.Y + (boxMax.Y - boxMin.Y) / 4, $"lowest point {fishMin.Y} over the floor's quarter from {boxMin.Y}");
        // Drawn over the bucket's inside and under its front wall, on the same layer.
        var group = first.Node.Require<SortingGroup>();
        Assert.Equal(back.SortingLayer, group.SortingLayer);
        Assert.InRange(group.Order, back.Order + 1, front.Order - 1);
    }

    /// <summary>The world box of a sprite's picture at its pivot, turned and scaled with its node.</summary>
    static (Vector2 Min, Vector2 Max) Corners(SpriteView view)
    {
        var sprite = view.Sprite!;
        var lo = -sprite.Pivot * sprite.Size;
        var m = view.Node.WorldMatrix;
        Vector2[] corners = [lo, lo + sprite.Size, new(lo.X, lo.Y + sprite.Size.Y), new(lo.X + sprite.Size.X, lo.Y)];
        var world = corners.Select(c => Vector2.Transform(c, m)).ToArray();
        return (new(world.Min(p => p.X), world.Min(p => p.Y)), new(world.Max(p => p.X), world.Max(p => p.Y)));
    }
}
