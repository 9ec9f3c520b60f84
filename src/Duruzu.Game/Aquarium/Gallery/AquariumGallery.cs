using Duruzu.Engine;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.Aquarium;

/// <summary>The game started as the window starts it and stepped into the live aquarium; a state may be set first.</summary>
public abstract class AquariumGalleryScreen : IGalleryScreen, ISavedGallery
{
    public abstract string Name { get; }
    public Action<StatusManager>? Save { get; set; }
    public virtual int Steps => 90;

    /// <summary>Changes the state before the main screen is entered: by default a new game past its opening, or the chosen save.</summary>
    protected virtual void Prepare(StatusManager status)
    {
        if (TakeSave(status)) return;
        status.setTutorialFlg(1);
        status.StopMoneyFlg = false;
    }

    /// <summary>
    /// Loads the chosen save, if there is one. A save still in its opening (a new game) is taken past it, as the
    /// default game is: the opening would otherwise cover the page's window; the opening's own pages show it.
    /// </summary>
    protected bool TakeSave(StatusManager status)
    {
        if (Save is null) return false;
        Save(status);
        if (status.getTutorialFlg() == 0)
        {
            status.setTutorialFlg(1);
            status.StopMoneyFlg = false;
        }
        return true;
    }

    /// <summary>False draws the screen while the queue still shows what it opened by itself.</summary>
    protected virtual bool WaitsForQueue => true;

    /// <summary>The built-in state of a game played halfway, its opening long done.</summary>
    public static void MidGame(StatusManager status)
    {
        status.LoadDataByString();
        status.setTutorialFlg(2);
        status.DXGachaTutorialFlg = 1;
        // Its player owns fish kind 4 and has answered the review prompt, which would otherwise cover the page.
        status.ReviewFlg = 1;
        status.StopMoneyFlg = false;
    }

    /// <summary>
    /// The chosen save when it has opened the big tank, or else the built-in game played halfway: for the pages of
    /// what only an open tank has (the show), which a new game cannot show.
    /// </summary>
    protected void SavedWithBigTankOrMidGame(StatusManager status)
    {
        if (TakeSave(status) && status.GetBigTankCharaAvailNum() > 0) status.setTutorialFlg(2);
        else MidGame(status);
    }

    /// <summary>
    /// Marks seen the windows that the main screen's queue would otherwise open over a page by themselves: the unit
    /// chart, the cleaner's introduction, the first capsule tutorial, the accessories' one and the review prompt.
    /// </summary>
    protected static void QueueTutorialsSeen(StatusManager status)
    {
        status.UnitTutFlg = 2;
        status.CleanTutFlg = 1;
        status.DXGachaTutorialFlg = 1;
        status.AcceTutFlg = 1;
        status.ReviewFlg = 1;
    }

    /// <summary>What to open once the screen has settled.</summary>
    protected virtual void Settled(MainScene main) { }

    /// <summary>How the game is started: as the window starts it, unless a page wants the developer launch.</summary>
    protected virtual GameLaunch Launch => GameLaunch.Default;

    /// <summary>Before the game starts: a page may put platform services in place (an ad network, say).</summary>
    protected virtual void BeforeStart(World world) { }

    public void Build(World world)
    {
        BeforeStart(world);
        new DuruzuGame().Start(world, Launch);
        var sc = SceneController.Instance;
        StepUntil(world, () => sc.checkStartUp >= 1 && sc.currentScene is TitleScene, 600);
        Prepare(MainEngine.Instance.statusManager);
        sc.toScene("MainScene");
        StepUntil(world, () => sc.currentScene is MainScene { IsInit: true, IsStarted: true } && !sc.IsSceneChanging, 900);
        var main = (MainScene)sc.currentScene!;
        if (WaitsForQueue)
        {
            StepUntil(world, () => !main.isPopNow && !main.TouchCover.ActiveSelf, 900);
            Step(world, 120);
        }
        Settled(main);
    }

    /// <summary>
    /// Runs the game until a page's moment has come. One that never comes is an error: the page would draw whatever
    /// stands on the screen in its place.
    /// </summary>
    protected static void StepUntil(World world, Func<bool> done, int maxSteps,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(done))] string what = "")
    {
        for (int i = 0; i < maxSteps && !done(); i++) world.Step();
        if (!done()) throw new InvalidOperationException($"the page's moment did not come within {maxSteps} frames: {what}");
    }

    /// <summary>Runs the game on for a number of frames, so that what a page opened has moved on as far as it shows.</summary>
    protected static void Step(World world, int frames)
    {
        for (int i = 0; i < frames; i++) world.Step();
    }

    /// <summary>Runs the game on for the seconds given, at 60 frames a second (a part frame counts whole).</summary>
    protected static void Play(World world, float seconds)
    {
        for (int i = 0; i < seconds * 60; i++) world.Step();
    }
}

public sealed class AquariumNewGallery : AquariumGalleryScreen
{
    public override string Name => "aquarium-new";
}

public sealed class HouchiPopGallery : AquariumGalleryScreen
{
    public override string Name => "houchi-pop";

    protected override void Settled(MainScene main)
    {
        main.houchiPop!.SetInfo(StatusManager.Instance.PERSEC_MONEY * 2700 + 123456, 2700);
        main.houchiPop.ShowWindow();
    }
}

/// <summary>The time-away window after a finished video: the doubled panel with the ×2 mark and the take button.</summary>
public sealed class HouchiPopTwiceGallery : AquariumGalleryScreen
{
    public override string Name => "houchi-pop-twice";

    protected override void Settled(MainScene main) => Doubled(main);

    /// <summary>An hour and a half away, the window opened and its video watched.</summary>
    internal static HouchiPop Doubled(MainScene main)
    {
        var pop = main.houchiPop!;
        pop.SetInfo(StatusManager.Instance.PERSEC_MONEY * 5400, 5400);
        pop.ShowWindow();
        StepUntil(main.World, () => !pop.isPopAnimationNow, 120);
        pop.OnDoubled();
        return pop;
    }
}

/// <summary>The doubled money taken: the coins burst from the amount and rise into the money display.</summary>
public sealed class CoinGetGallery : AquariumGalleryScreen
{
    public override string Name => "houchi-coins";
    public override int Steps => 1;

    protected override void Settled(MainScene main)
    {
        HouchiPopTwiceGallery.Doubled(main).CloseWindow();
        Step(main.World, 30);
    }
}

/// <summary>A payout whose doubling would pay for the next stage: the window says so under the stage's price.</summary>
public sealed class HouchiPopHintGallery : AquariumGalleryScreen
{
    public override string Name => "houchi-pop-hint";

    protected override void Settled(MainScene main)
    {
        var s = StatusManager.Instance;
        double cost = 0;
        for (int st = 1; st <= Pro.FISHING_STAGE_NUM && cost == 0; st++)
            if (s.GetFishingStageStat(st) == (int)Pro.FSTAGE_STAT.UNRELEASED) cost = Pro.Instance.fStageDataList[st]!.GetReleaseCost();
        // With every stage open (a finished game) there is no price to pay for: an hour's income then, never less than 0.
        main.houchiPop!.SetInfo(cost > s.money ? (cost - s.money) * 0.6 : s.PERSEC_MONEY * 3600, 6600);
        main.houchiPop.ShowWindow();
    }
}
