/*
 * Checks the sea animation behind the title: which creatures appear as silhouettes, how the
 * crossing one fades and turns, and how the fish wrap round the edges. The pictures follow the
 * player's stock when the title scene is built, so the first test changes the stock, loads the
 * scene again and fetches the animation anew. The second test follows one fish through a full
 * cycle and then leaves the title to see the sequences dropped.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Shell;
using Xunit;

namespace Duruzu.Game.Tests.Shell;

public class TitleAnimationTests
{
    /// <summary>
    /// Searches the scene that is active now, so a result from before a load still belongs to the
    /// old scene.
    /// </summary>
    static TitleAnimationManager Animation(ShellFixture f) => f.World.Scenes.Active!.Find("TitleSea")!.Require<TitleAnimationManager>();

    static Fish FishOf(Node? n) => n!.Require<Fish>();

    [Fact]
    public void Silhouettes_follow_what_the_player_owns_and_the_crossing_creature_turns_half_transparent()
    {
        using var f = new ShellFixture();
        f.StartToTitle();
        var status = f.Status;
        status.setCharStock(7, 0);
        status.setCharStock(25, 3);
        status.setBCharStock(13, 0);
        status.setBCharStock(2, 0);
        f.World.Scenes.Load("TitleScene");
        f.Host.Step(3);
        var a = Animation(f);
        var crossing = FishOf(a.Fish1).MainSpriteRenderer;
        Assert.Equal(Material.Silhouette, crossing.Material);
        // 0.47 is the silhouette's full opacity. After the turn it is halved to 0.235, just as the
        // owned creature goes from 1 to 0.5.
        Assert.Equal(0.47f, crossing.Color.A, 3);
        Assert.Equal(Material.Silhouette, FishOf(a.Fish3).MainSpriteRenderer.Material); // kind 7 decides, not 25
        Assert.Equal(Material.Normal, FishOf(a.Fish4).MainSpriteRenderer.Material);
        var manta = FishOf(a.Fishes[16]).MainSpriteRenderer;
        Assert.Equal(Material.Silhouette, manta.Material);
        f.Host.StepSeconds(4.3f);
        Assert.Equal(0.235f, crossing.Color.A, 3);
        // A negative X scale mirrors the creature, which shows that it has turned round.
        Assert.True(a.Fish1.LocalScale.X < 0);

        status.setCharStock(7, 1);
        status.setBCharStock(13, 1);
        status.setBCharStock(2, 1);
        f.World.Scenes.Load("TitleScene");
        f.Host.Step(3);
        a = Animation(f);
        crossing = FishOf(a.Fish1).MainSpriteRenderer;
        Assert.Equal(Material.Normal, crossing.Material);
        Assert.Equal(1, crossing.Color.A, 3);
        Assert.Equal(Material.Normal, FishOf(a.Fish3).MainSpriteRenderer.Material);
        Assert.Equal(Material.Normal, FishOf(a.Fishes[16]).MainSpriteRenderer.Material);
        // Owning big creature 2 also decides the picture: the first of its sprite names.
        Assert.Equal(Duruzu.Game.State.Pro.Instance.GetBFishSpriteNames(2)[0], FishOf(a.Fishes[16]).MainSpriteRenderer.SpriteName);
        f.Host.StepSeconds(4.3f);
        Assert.Equal(0.5f, crossing.Color.A, 3);
    }

    [Fact]
    public void The_fastest_crossing_fish_wraps_at_the_edges_and_the_scenery_repeats_until_the_title_goes()
    {
        using var f = new ShellFixture();
        f.StartToTitle();
        var a = Animation(f);
        // This fish covers 1000 units in 1000 / 120 = 8.33 s, about 2 units a step at 60 steps a
        // second. The edge bounds of 5 and the return bound of 4 therefore leave room for about
        // two steps.
        var fish = a.Fishes[11]!;
        float x0 = fish.LocalPosition2.X;
        float minX = x0, maxX = x0;
        // One cycle of 1000 / 120 s, 500 steps, brings it back to where it was.
        for (int i = 0; i < 500; i++)
        {
            f.Host.Step();
            minX = MathF.Min(minX, fish.LocalPosition2.X);
            maxX = MathF.Max(maxX, fish.LocalPosition2.X);
        }
        Assert.InRange(minX, -500, -495);
        Assert.InRange(maxX, 495, 500);
        Assert.InRange(fish.LocalPosition2.X, x0 - 4, x0 + 4);
        Assert.NotEmpty(a.sequences!);

        f.Scenes.toScene("MainScene");
        f.SettleChange();
        // The variable still holds the old scene's animation, so this reads what leaving the title
        // did to it.
        Assert.Null(a.sequences);
    }
}
