using System.Reflection;
using Duruzu.Engine;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Aquarium;
using Duruzu.Game.BigTank.Creatures;
using Duruzu.Game.Fishing;
using Duruzu.Game.ShowGacha;
using Duruzu.Game.State;
using Duruzu.Game.Tests.Aquarium;
using Duruzu.Game.Tests.BigTank;
using Duruzu.Game.Ui;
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

    /// <summary>
    /// The player's round, four changes long: the aquarium (its big tank built, as in a save halfway through) to
    /// fishing by its button, back by fishing's to look at the book, to the title (as after a long absence), and from
    /// the title's start into the aquarium to look at the capsule screen and take a picture with the camera. A change
    /// is over once its scene has started and, on the aquarium, its own pop-ups are done.
    /// </summary>
    static void Change(int change, AquariumFixture f)
    {
        var host = f.Host;
        var scenes = f.Shell.Scenes;
        switch (change % 4)
        {
            case 1: host.Click(f.Main.uiMng.FishingButton); break;
            case 2:
                var fishing = Assert.IsType<FishingScene>(scenes.currentScene);
                host.StepUntil(() => fishing.stat == FISHING_STAT.PRE_START && !fishing.isChangingType, 5, "fishing to stand ready");
                host.Click(fishing.BackButton);
                break;
            case 3: scenes.toScene(Game.Shell.MainEngine.TitleSceneName); break;
            default:
                var title = Assert.IsType<Game.Shell.TitleScene>(scenes.currentScene);
                host.StepSeconds(0.6f);
                host.Click(title.StartButton);
                break;
        }
        Assert.True(scenes.IsSceneChanging, $"change {change} did not start");
        f.Shell.SettleChange();
        if (scenes.currentScene is not MainScene main) return;
        host.StepUntil(() => main.IsStarted && !main.isPopNow && !main.TouchCover.ActiveSelf, 20, "the main screen to settle");
        if (change % 4 == 2) Look(host, main.collectionPop!, main.uiMng.CollectionButton, ((CollectionPop)main.collectionPop!).CloseButton);
        else
        {
            Look(host, main.gachaPop!, main.uiMng.GachaButton, ((GachaPop)main.gachaPop!).CloseButton);
            // The camera: the screenshot becomes a runtime picture in the share window.
            host.Click(main.uiMng.CameraButton);
            host.World.Captures.Take()[0].Done(new Engine.Drawing.CapturedImage(64, 112, new byte[64 * 112 * 4]));
            host.StepUntil(() => main.sharePop.Pop.ActiveSelf && !main.sharePop.isPopAnimationNow, 5, "the share window to open");
            host.Click(main.sharePop.CloseButton);
            host.StepUntil(() => !main.sharePop.Pop.ActiveSelf, 5, "the share window to close");
        }
    }

    /// <summary>Opens a window with its button and closes it with its close button.</summary>
    static void Look(HeadlessHost host, PopWindow pop, Node open, Node close)
    {
        host.Click(open);
        host.StepUntil(() => pop.Pop.ActiveSelf && !pop.isPopAnimationNow, 5, pop.GetType().Name + " to open");
        host.Click(close);
        host.StepUntil(() => !pop.Pop.ActiveSelf, 5, pop.GetType().Name + " to close");
    }

    [Fact]
    public void TwoHundredSceneChangesThroughEveryScreenLeaveNothingBehind()
    {
        ObservableTracker.EnableTracking = true;
        try
        {
            using var f = new AquariumFixture();
            f.Enter(BigTankFixture.MidGame);
            Assert.NotNull(f.Main.bigTankManager);
            Held? warm = null;
            for (int change = 1; change <= 200; change++)
            {
                Change(change, f);
                if (change is not (100 or 200)) continue;
                var main = Assert.IsType<MainScene>(f.Shell.Scenes.currentScene);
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
            Assert.Empty(f.Shell.World.Errors);
        }
        finally
        {
            ObservableTracker.EnableTracking = false;
        }
    }

    /// <summary>
    /// Nodes and components, leaving out the aquarium's live population: the visitors, the heart coins they drop and
    /// the big tank's creatures come and go by the game's own rules (the tank's main creature is drawn anew on each
    /// entrance), so their numbers differ from one visit to the next without anything being left behind.
    /// </summary>
    static Held Count(World world, StatusManager status)
    {
        int nodes = 0, components = 0;
        void Walk(Node n)
        {
            if (n.Get<SMoney>() is not null || n.Get<HitoManager>() is not null || n.Get<AnimatedBFish>() is not null || n.Get<SpriteDrawnBFish>() is not null) return;
            nodes++;
            components += n.GetAll<Component>().Count();
            foreach (var c in n.Children) Walk(c);
        }
        foreach (var root in world.Roots) Walk(root);
        int subscriptions = 0;
        ObservableTracker.ForEachActiveTask(_ => subscriptions++);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long bytes = GC.GetTotalMemory(forceFullCollection: true);
        return new Held(nodes, components, world.Sprites.Runtime.Count, world.Tweens.Count, world.Routines.Count, subscriptions, EventHandlers(status), bytes);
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
