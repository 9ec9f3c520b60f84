using System.Diagnostics;
using Duruzu.Desktop.Rendering;
using Duruzu.Desktop.Window;
using Duruzu.Engine;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Fishing;
using Duruzu.Game.Shell;
using Duruzu.Game.ShowGacha;
using Duruzu.Game.Ui;
using Duruzu.StandIns;
using Xunit.Abstractions;

namespace Duruzu.Desktop.Tests.Window;

[Collection("window")]
public class SceneChangeTexturesTests(ITestOutputHelper output)
{
    /// <summary>
    /// What the window holds for the game: the renderer's atlas and text pages, with the atlas pages a fresh renderer
    /// needs to draw the same screen, the atlas pages drawn from while the screen was drawn on its own, and the runtime
    /// pictures the game has registered.
    /// </summary>
    sealed record Held(int AtlasPages, int DrawnAtlasPages, int FreshAtlasPages, int TextPages, int RuntimePictures, int AtlasRuntimePictures);

    const int Changes = 40, WarmUp = 20;

    /// <summary>
    /// The player's round in the real window, four changes long, clicked by the pointer robot: the aquarium (a save
    /// halfway through, its big tank built) to fishing, back to look at the book, to the title (as after a long
    /// absence, the one change not clicked), and from the title's start into the aquarium to look at the capsule screen and take a picture with the camera. After the
    /// warm-up and at the end, the frames of half a minute and more are drawn at once, as fast as the renderer goes:
    /// whatever the last screens left unused is evicted then, and what is left must not have grown.
    /// </summary>
    [Fact]
    public void ScenesChangedAgainAndAgainLeaveTheRenderersPagesFlat()
    {
        var clock = Stopwatch.StartNew();
        var s = TestWindow.Start(480, 840, new StandInSetup(new DuruzuGame()));
        // Shrunk from a window larger than the screen, the window may stand partly off it, where the robot cannot click.
        TestWindow.XDoTool("windowmove", "--sync", TestWindow.WindowId, "0", "0");
        EnterMidAquarium(s);
        // Counted as each change begins, on the window's thread: under load one drawn frame may run a third of a second
        // of steps, and a change can begin and be over between two frames, where a look at each frame never sees it.
        int begun = 0;
        s.OnWindow(_ =>
        {
            SceneController.Instance.SceneChangeHandler += (_, _) => begun++;
            return 0;
        });
        Held? warm = null;
        for (int change = 1; change <= Changes; change++)
        {
            Change(s, change, () => begun);
            if (change is not (WarmUp or Changes)) continue;
            var held = Drain(s);
            output.WriteLine($"after {change} changes ({clock.Elapsed.TotalSeconds:F0} s): {held}");
            // Once the unused pages are gone, the screen holds about what it needs. Pages are shared by material across
            // screens and go only when nothing on them is drawn, so the last screens' pictures beside this one's keep
            // up to about as many again (4 to 6 pages where a fresh renderer needs 2; 7 and growing when none goes).
            // How many depends on the order the pictures were first drawn in, which the machine's load changes: a
            // loaded run draws fewer frames per screen, evicts less between screens, and holds one page more.
            Assert.InRange(held.AtlasPages, 1, 2 * held.FreshAtlasPages + 2);
            // Whatever the load, a page is held only while something on it is drawn: one kept past half a minute of
            // frames that never drew from it is a page that grows the atlas at every round.
            Assert.Equal(held.DrawnAtlasPages, held.AtlasPages);
            Assert.InRange(held.TextPages, 1, TextCache.MaxPages);
            // The renderer holds no screenshot the game has let go of.
            Assert.InRange(held.AtlasRuntimePictures, 0, held.RuntimePictures);
            if (warm is null) { warm = held; continue; }
            Assert.InRange(held.RuntimePictures, 0, warm.RuntimePictures);
        }
        s.AssertNoErrors();
    }

    /// <summary>
    /// The first frame of a scene holds only the pictures it draws: the last scene's go as the new one is built, and
    /// the new scene's first frame, under the fade, rasterises onto their pages cleared. Let go only at the fade's
    /// turn, a frame or more later, they stood beside the new scene's first pictures on pages made for them, and
    /// those pictures went with them and were rasterised again.
    /// </summary>
    [Fact]
    public void AScenesFirstFrameHoldsOnlyThePicturesItDraws()
    {
        var s = TestWindow.Start(480, 840, new StandInSetup(new DuruzuGame()));
        EnterMidAquarium(s);
        // One step a frame, as the window draws when it keeps up: under load it may run the fade's turn in the step
        // after the scene's building, before any frame is drawn between them.
        var (held, drawn, aquarium) = s.OnWindow(h =>
        {
            h.World.MakeCurrent();
            SceneController.Instance.toScene("FishingScene");
            var atlas = h.Renderer.Atlas;
            for (int before = 0, step = 0; step < 60 * 30; step++)
            {
                h.World.Step();
                h.Renderer.Draw(h.World.BuildDrawList(), View(h));
                if (Current is FishingScene) return (atlas.Pictures, atlas.PicturesDrawnSince(atlas.Frame), before);
                before = atlas.Pictures;
            }
            throw new Xunit.Sdk.XunitException("fishing did not come within 30 s");
        });
        Assert.True(aquarium > 0 && held > 0, $"the aquarium held {aquarium} pictures, fishing's first frame {held}");
        Assert.Equal(drawn, held);
        Settle(s, 1);
        s.AssertNoErrors();
    }

    /// <summary>From the title into the aquarium of a save halfway through, settled.</summary>
    static void EnterMidAquarium(TestWindow s)
    {
        s.WaitUntil(_ => SceneController.Instance.checkStartUp >= 1, "the start-up gate");
        s.OnWindow(_ =>
        {
            MidGameSave.Apply(MainEngine.Instance.statusManager);
            SceneController.Instance.toScene("MainScene");
            return 0;
        });
        Settle(s, 0);
    }

    static void Change(TestWindow s, int change, Func<int> begun)
    {
        switch (change % 4)
        {
            case 1: Click(s, _ => Main.uiMng.FishingButton); break;
            case 2:
                s.WaitUntil(_ => Current is FishingScene { stat: FISHING_STAT.PRE_START, isChangingType: false }, "fishing to stand ready");
                Click(s, _ => ((FishingScene)Current!).BackButton);
                break;
            case 3: s.OnWindow(_ => { SceneController.Instance.toScene(MainEngine.TitleSceneName); return 0; }); break;
            default: Click(s, _ => ((TitleScene)Current!).StartButton); break;
        }
        s.WaitUntil(_ => begun() >= change, $"change {change} to start");
        Settle(s, change);
        if (!s.OnWindow(_ => Current is MainScene)) return;
        if (change % 4 == 2)
        {
            Look(s, _ => Main.collectionPop!, _ => Main.uiMng.CollectionButton, p => ((CollectionPop)p).CloseButton);
            return;
        }
        Look(s, _ => Main.gachaPop!, _ => Main.uiMng.GachaButton, p => ((GachaPop)p).CloseButton);
        // The camera's screenshot, taken by the window's renderer, is a runtime picture in the share window.
        Look(s, _ => Main.sharePop, _ => Main.uiMng.CameraButton, p => ((SharePop)p).CloseButton);
    }

    static SceneTemplate? Current => SceneController.Instance.currentScene;
    static MainScene Main => (MainScene)Current!;

    /// <summary>Waits until the change is over, its scene has started and, on the aquarium, its own pop-ups are done.</summary>
    static void Settle(TestWindow s, int change)
    {
        try { WaitSettled(s, change); }
        catch (Xunit.Sdk.FailException e) { throw new Xunit.Sdk.XunitException(State(s) + "\n" + e.Message); }
    }

    static void WaitSettled(TestWindow s, int change) => s.WaitUntil(_ =>
        !SceneController.Instance.IsSceneChanging && !FadeManager.Instance.isFading && Current is not null
        && (Current is not MainScene m || m.IsStarted && !m.isPopNow && !m.TouchCover.ActiveSelf), $"change {change} to settle");

    static string State(TestWindow s) => s.OnWindow(_ => Current is MainScene m
        ? $"aquarium started {m.IsStarted}, pop {m.isPopNow}, cover {m.TouchCover.ActiveSelf}, changing {SceneController.Instance.IsSceneChanging}, fading {FadeManager.Instance.isFading}"
        : $"{Current?.GetType().Name ?? "no scene"}, changing {SceneController.Instance.IsSceneChanging}, fading {FadeManager.Instance.isFading}");

    static void Look(TestWindow s, Func<DesktopHost, PopWindow> pop, Func<DesktopHost, Node> open, Func<PopWindow, Node> close)
    {
        Click(s, open);
        s.WaitUntil(h => pop(h) is { Pop.ActiveSelf: true, isPopAnimationNow: false }, "a window to open");
        Click(s, h => close(pop(h)));
        s.WaitUntil(h => !pop(h).Pop.ActiveSelf, "a window to close");
    }

    /// <summary>A click of the pointer robot at the centre of a node, read on the window's thread.</summary>
    static void Click(TestWindow s, Func<DesktopHost, Node> node)
    {
        var (x, y) = s.ScreenPoint(s.OnWindow(h => HeadlessHost.CentreOf(node(h))));
        TestWindow.XDoTool("mousemove", x.ToString(), y.ToString(), "click", "1");
    }

    /// <summary>
    /// Draws the current screen for longer than the renderer keeps anything unused, on the window's thread without
    /// waiting for the clock, and reads what it holds then.
    /// </summary>
    static Held Drain(TestWindow s)
    {
        const int chunk = 300;
        // What the game let go of is gone from memory, as a scene change's collection leaves it.
        long from = s.OnWindow(h =>
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            return h.Renderer.Atlas.Frame + 1;
        });
        for (long drawn = 0; drawn < SpriteAtlas.EvictAfterFrames + 240; drawn += chunk)
            s.OnWindow(h =>
            {
                var list = h.World.BuildDrawList();
                for (int i = 0; i < chunk; i++) h.Renderer.Draw(list, View(h));
                return 0;
            });
        return s.OnWindow(h =>
        {
            using var faces = Typefaces.Load();
            using var fresh = new Renderer(h.GraphicsDevice, h.World.Platform.Assets, new TextRasterizer(new TextLayout(faces)), new Engine.Platform.MemoryLog());
            // Drawn as a capture is: every piece at once, none left for a later frame.
            fresh.Draw(h.World.BuildDrawList(), View(h), prepare: false);
            var r = h.Renderer;
            return new Held(r.Atlas.PageCount, r.Atlas.PagesDrawnSince(from), fresh.Atlas.PageCount, r.Text.PageCount, h.World.Sprites.Runtime.Count, r.Atlas.RuntimePictures);
        });
    }

    /// <summary>The whole stage in the window, as the window draws it.</summary>
    static RenderView View(DesktopHost h)
    {
        var pp = h.GraphicsDevice.PresentationParameters;
        return RenderView.Stage(h.Fit.StageSize, h.Fit.Area, pp.BackBufferWidth, pp.BackBufferHeight);
    }
}
