using System.Reflection;
using Duruzu.Engine;
using Duruzu.Game.Aquarium;
using Duruzu.Game.State;
using Duruzu.Game.Tests.Aquarium;
using R3;
using Xunit;

namespace Duruzu.Game.Tests.Shell;

/// <summary>R3's subscription tracker is process-wide: this class runs alone, after the parallel ones.</summary>
[CollectionDefinition("alone", DisableParallelization = true)]
public sealed class AloneCollection;

[Collection("alone")]
public class SceneChangeLeakTests
{
    /// <summary>What a scene change could leave behind, counted on the main screen.</summary>
    sealed record Held(int Nodes, int Components, int RuntimePictures, int Tweens, int Routines, int Subscriptions, int Handlers, long Bytes);

    [Fact]
    public void TwoHundredSceneChangesLeaveNothingBehind()
    {
        ObservableTracker.EnableTracking = true;
        try
        {
            using var f = new AquariumFixture();
            f.Enter();
            var host = f.Host;
            Held? warm = null;
            for (int change = 1; change <= 200; change++)
            {
                f.Shell.Scenes.toScene(change % 2 == 1 ? "FishingScene" : "MainScene");
                f.Shell.SettleChange();
                host.StepSeconds(1);
                if (change is not (100 or 200)) continue;
                var main = Assert.IsType<MainScene>(f.Shell.Scenes.currentScene);
                host.StepUntil(() => main.IsStarted && !main.isPopNow, 10, "the main screen to settle");
                // The test's own log keeps every line; the game's memory is what is left without it.
                lock (f.Shell.Log.Lines) f.Shell.Log.Lines.Clear();
                var held = Count(f.Shell.World, f.Status);
                if (warm is null) { warm = held; continue; }
                // Pools and the visitors' numbers settle in the first changes; from then on nothing may grow.
                Assert.Equal(warm with { Tweens = 0, Subscriptions = 0, Bytes = 0 }, held with { Tweens = 0, Subscriptions = 0, Bytes = 0 });
                Assert.InRange(held.Tweens, 0, warm.Tweens + 4);
                Assert.InRange(held.Subscriptions, 0, warm.Subscriptions + 2);
                Assert.True(held.Bytes - warm.Bytes < 1 << 20, $"managed memory grew from {warm.Bytes:N0} to {held.Bytes:N0} bytes");
            }
        }
        finally
        {
            ObservableTracker.EnableTracking = false;
        }
    }

    static Held Count(World world, StatusManager status)
    {
        int nodes = 0;
        void Walk(Node n) { nodes++; foreach (var c in n.Children) Walk(c); }
        foreach (var root in world.Roots) Walk(root);
        int subscriptions = 0;
        ObservableTracker.ForEachActiveTask(_ => subscriptions++);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long bytes = GC.GetTotalMemory(forceFullCollection: true);
        return new Held(nodes, world.FindObjects<Component>().Count, world.Sprites.Runtime.Count, world.Tweens.Count, world.Routines.Count,
            subscriptions, EventHandlers(status), bytes);
    }

    /// <summary>Handlers on the state's events: a screen that subscribes and never lets go shows here.</summary>
    static int EventHandlers(StatusManager status)
    {
        int n = 0;
        for (var t = status.GetType(); t is not null; t = t.BaseType)
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (typeof(Delegate).IsAssignableFrom(field.FieldType) && field.GetValue(status) is Delegate d) n += d.GetInvocationList().Length;
        return n;
    }
}
