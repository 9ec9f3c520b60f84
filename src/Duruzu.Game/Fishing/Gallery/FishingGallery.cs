using Duruzu.Engine;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Shell;

namespace Duruzu.Game.Fishing;

/// <summary>
/// The fishing scene as the main screen's fishing button opens it: the stage selection, or a stage's play face
/// when a stage is given (its fish swimming in), or the level-up window over it.
/// </summary>
public abstract class FishingGallery : IGalleryScreen, ISavedGallery
{
    public abstract string Name { get; }
    public Action<State.StatusManager>? Save { get; set; }
    protected virtual int Stage => 0;
    protected virtual bool LevelUp => false;
    protected virtual bool NewFish => false;

    /// <summary>The tutorial message shown on entering the stage, or none.</summary>
    protected virtual int TutorialMessage => -1;
    public virtual int Steps => NewFish ? 320 : LevelUp || TutorialMessage >= 0 ? 200 : 150;

    /// <summary>The game state before the scene opens, for screens that need a trip's or the rods' state.</summary>
    protected virtual void Prepare(State.StatusManager status) { }

    /// <summary>Opens the screen's window once the stage (if any) is entered.</summary>
    protected virtual void Open(FishingScene fishing) { }

    public void Build(World world)
    {
        new DuruzuGame().Start(world, GameLaunch.Default);
        world.CreatePersistentNode("FishingGalleryDriver").Add<Driver>().Screen = this;
    }

    /// <summary>Waits for the title, changes to the fishing scene, then enters the stage once that scene runs.</summary>
    sealed class Driver : Component
    {
        public FishingGallery Screen = null!;
        int phase;

        protected override void onFrame()
        {
            var scenes = SceneController.Instance;
            if (phase == 0 && scenes.checkStartUp >= 1 && scenes.currentScene is not null && !scenes.IsSceneChanging)
            {
                var status = MainEngine.Instance.statusManager;
                if (Screen.Save is { } save) save(status);
                else
                {
                    // The later stages are released and fished, so the selection shows every look of a cell.
                    for (int s = 1; s <= 9; s++) status.SetFishingStageStat(s, (int)State.Pro.FSTAGE_STAT.RELEASED);
                    status.SetFishingStageStat(10, (int)State.Pro.FSTAGE_STAT.UNRELEASED);
                }
                status.FishingTutorialFlg = Screen.TutorialMessage >= 0 ? 0 : 4;
                Screen.Prepare(status);
                scenes.toScene("FishingScene");
                phase = 1;
            }
            else if (phase == 1 && scenes.currentScene is FishingScene fishing && !scenes.IsSceneChanging && !FadeManager.Instance.isFading)
            {
                phase = 2;
                if (Screen.Stage > 0)
                {
                    MainEngine.Instance.statusManager.SetFishingStageStat(Screen.Stage, (int)State.Pro.FSTAGE_STAT.RELEASED);
                    if (Screen.TutorialMessage >= 0) ((FishingTutorialPop)fishing.fishingTutorialPop!).textIndex = Screen.TutorialMessage;
                    fishing.EnterStage(Screen.Stage);
                }
                if (Screen.NewFish)
                {
                    var pop = (NewGetPop)fishing.newGetPop!;
                    pop.SetTypes([2]);
                    pop.ShowWindow();
                }
                if (Screen.LevelUp)
                {
                    var pop = fishing.fishingLevelItem.levelUpPop;
                    pop.SetLevel(12);
                    pop.ShowWindow();
                }
                Screen.Open(fishing);
            }
        }
    }
}

/// <summary>Page 3: stage 9 complete with its object won, stage 10 for sale with the money in hand, 11 and 12 locked.</summary>
public sealed class FishingSelectGallery : FishingGallery
{
    public override string Name => "fishing-select";

    protected override void Prepare(State.StatusManager status)
    {
        foreach (int fish in State.Pro.Instance.GetGettableFishList(9)) status.setCharStock(fish, 2);
        status.SetObjePos(9, 7);
        status.money = State.Pro.Instance.fStageDataList[10]!.GetReleaseCost() * 2;
    }
}

/// <summary>The found-fish window from the play face of stage 1: the species that can bite now are marked.</summary>
public sealed class FishingFoundFishNowGallery : FishingGallery
{
    public override string Name => "fishing-foundfish-now";
    protected override int Stage => 1;

    protected override void Prepare(State.StatusManager status)
    {
        status.setCharStock(2, 5);
        status.setCharStock(3, 1);
    }

    protected override void Open(FishingScene fishing) => fishing.OnFoundFishButton();
}
public sealed class FishingLevelUpGallery : FishingGallery { public override string Name => "fishing-levelup"; protected override int Stage => 1; protected override bool LevelUp => true; }
public sealed class FishingTutorialGallery : FishingGallery { public override string Name => "fishing-tutorial"; protected override int Stage => 1; protected override int TutorialMessage => 6; }
public sealed class FishingNewFishGallery : FishingGallery { public override string Name => "fishing-newfish"; protected override int Stage => 1; protected override bool NewFish => true; }
public sealed class FishingDayGallery : FishingGallery { public override string Name => "fishing-stage-01-day"; protected override int Stage => 1; }
public sealed class FishingEveningGallery : FishingGallery { public override string Name => "fishing-stage-02-evening"; protected override int Stage => 2; }
public sealed class FishingNightGallery : FishingGallery { public override string Name => "fishing-stage-03-night"; protected override int Stage => 3; }
public sealed class FishingHotGallery : FishingGallery { public override string Name => "fishing-stage-04-hot"; protected override int Stage => 4; }
public sealed class FishingColdGallery : FishingGallery { public override string Name => "fishing-stage-08-cold"; protected override int Stage => 8; }
public sealed class FishingRiverGallery : FishingGallery { public override string Name => "fishing-stage-12-river"; protected override int Stage => 12; }
public sealed class FishingRainbowGallery : FishingGallery { public override string Name => "fishing-stage-16-rainbow"; protected override int Stage => 16; }
public sealed class FishingOddGallery : FishingGallery { public override string Name => "fishing-stage-20-odd"; protected override int Stage => 20; }
public sealed class FishingSnowGallery : FishingGallery { public override string Name => "fishing-stage-24-snow"; protected override int Stage => 24; }
public sealed class FishingBusyRiverGallery : FishingGallery { public override string Name => "fishing-stage-25-busy-river"; protected override int Stage => 25; }
public sealed class FishingMonoGallery : FishingGallery { public override string Name => "fishing-stage-28-mono"; protected override int Stage => 28; }
public sealed class FishingMysteryGallery : FishingGallery { public override string Name => "fishing-stage-32-mystery"; protected override int Stage => 32; }

/// <summary>The release window for stage 10 with the money in hand: the button is open.</summary>
public sealed class FishingReleaseGallery : FishingGallery
{
    public override string Name => "fishing-release";

    protected override void Open(FishingScene fishing)
    {
        MainEngine.Instance.statusManager.money = State.Pro.Instance.fStageDataList[10]!.GetReleaseCost() * 1.5;
        fishing.releasePop.SetStageNo(10);
        fishing.releasePop.ShowWindow();
    }
}

/// <summary>The release window for stage 10 without the money: the button is covered.</summary>
public sealed class FishingReleasePoorGallery : FishingGallery
{
    public override string Name => "fishing-release-short";

    protected override void Open(FishingScene fishing)
    {
        // A save rich enough to pay (a finished one) keeps under half of the price, and earns nothing while the
        // page is made (its income would pass the price within a frame), so the button stays covered.
        var status = MainEngine.Instance.statusManager;
        double cost = State.Pro.Instance.fStageDataList[10]!.GetReleaseCost();
        if (status.money >= cost)
        {
            status.StopMoneyFlg = true;
            status.money = cost * 0.4;
        }
        fishing.releasePop.SetStageNo(10);
        fishing.releasePop.ShowWindow();
    }
}

/// <summary>The found-fish window of stage 4 (seven species), three of them caught.</summary>
public sealed class FishingFoundFishGallery : FishingGallery
{
    public override string Name => "fishing-foundfish";

    protected override void Open(FishingScene fishing)
    {
        var sm = MainEngine.Instance.statusManager;
        foreach (var (fish, count) in new[] { (19, 12), (20, 3), (23, 1) }) sm.setCharStock(fish, count);
        fishing.ShowFishListPop(4);
    }
}

/// <summary>The cool time runs out on the stage selection: the delivery car drops the five rods into the row.</summary>
public sealed class FishingCarGallery : FishingGallery
{
    public override string Name => "fishing-rods-car";
    public override int Steps => 170;

    protected override void Prepare(State.StatusManager status)
    {
        status.SetRodCnt(0);
        status.RodCoolTime = 400;
    }
}

/// <summary>The express car after the cool-time panel's video, passing the rod row on its way out.</summary>
public sealed class FishingCarVideoGallery : FishingGallery
{
    public override string Name => "fishing-rods-car-video";
    public override int Steps => 200;

    protected override void Prepare(State.StatusManager status)
    {
        status.SetRodCnt(0);
        status.RodCoolTime = 600_000;
    }

    protected override void Open(FishingScene fishing) => fishing.ForceRecover();
}

/// <summary>The plain species list of stage 4, two of its species caught.</summary>
public sealed class FishingFishListGallery : FishingGallery
{
    public override string Name => "fishing-fishlist";

    protected override void Prepare(State.StatusManager status)
    {
        status.setCharStock(19, 2);
        status.setCharStock(22, 1);
    }

    protected override void Open(FishingScene fishing)
    {
        fishing.fishListPop.SetStageNo(4);
        fishing.fishListPop.ShowWindow();
    }
}

/// <summary>The light that a field fish carries, hidden in play, shown here behind every fish of stage 4.</summary>
public sealed class FishingFishLightGallery : FishingGallery
{
    public override string Name => "fishing-fish-light";
    protected override int Stage => 4;

    protected override void Open(FishingScene fishing)
    {
        foreach (var fish in fishing.fm.fishes!)
            if (fish.Require<FishF>().ssRootAnime_Light is { } light)
            {
                light.Node.SetActive(true);
                light.Play(0);
            }
    }
}
