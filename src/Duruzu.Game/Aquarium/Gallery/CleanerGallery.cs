using Duruzu.Game.State;

namespace Duruzu.Game.Aquarium;

/// <summary>Half-way through the game (or the chosen save) with 24 heart coins lying about: the cleaner can be used.</summary>
public abstract class CleanerGalleryScreen : AquariumGalleryScreen
{
    protected override void Prepare(StatusManager status)
    {
        if (!TakeSave(status))
        {
            status.LoadDataByString();
            status.setTutorialFlg(2);
            status.ReviewFlg = 1;
            status.StopMoneyFlg = false;
            // The money is far past 1.00B: the unit chart would open by itself and lie under the cleaner; the big
            // tank is open, so the accessories' tutorial would too.
            status.UnitTutFlg = 2;
            status.AcceTutFlg = 1;
        }
        status.SmoneyCoinCnt = 24;
        status.CleanTutFlg = 1;
    }

    /// <summary>The cleaner's window after a finished video, <paramref name="seconds"/> into the cleaning.</summary>
    protected static void Cleaning(MainScene main, float seconds)
    {
        var pop = (CleanPop)main.cleanPop!;
        pop.ShowWindow();
        Step(main.World, 40);
        pop.RewordCallback();
        Play(main.World, seconds);
    }
}

public sealed class CleanOfferGallery : CleanerGalleryScreen
{
    public override string Name => "clean-offer";
    protected override void Settled(MainScene main) => main.cleanPop!.ShowWindow();
}

public sealed class CleaningGallery : CleanerGalleryScreen
{
    public override string Name => "clean-cleaning";
    public override int Steps => 1;
    protected override void Settled(MainScene main) => Cleaning(main, 1.2f);
}

public sealed class CleanResultGallery : CleanerGalleryScreen
{
    public override string Name => "clean-result";
    protected override void Settled(MainScene main) => Cleaning(main, 3.5f);
}

public sealed class CleanTutorialGallery : CleanerGalleryScreen
{
    public override string Name => "clean-tutorial";

    protected override void Prepare(StatusManager status)
    {
        base.Prepare(status);
        status.CleanTutFlg = 0;
    }

    /// <summary>The queue opens the tutorial by itself; it is tapped on to the message that presents the cleaner.</summary>
    protected override void Settled(MainScene main)
    {
        var pop = (CleanTutorialPop)main.cleanTutPop!;
        while (pop.textIndex < 3)
        {
            StepUntil(main.World, () => pop.MessageState == 2, 600);
            if (pop.MessageState != 2) return;
            int at = pop.textIndex;
            pop.OnTapArea();
            StepUntil(main.World, () => pop.textIndex != at, 60);
        }
    }
}

/// <summary>The hint after the first heart coin, at its third message (the second picture).</summary>
public sealed class SMoneyHintGallery : AquariumGalleryScreen
{
    public override string Name => "smoney-hint";

    protected override void Settled(MainScene main)
    {
        var pop = main.sMoneyHintPop!;
        pop.ShowWindow();
        while (pop.textIndex < 2 || pop.MessageState != 2)
        {
            StepUntil(main.World, () => pop.MessageState == 2, 600);
            if (pop.textIndex >= 2) break;
            int at = pop.textIndex;
            pop.OnTapArea();
            StepUntil(main.World, () => pop.textIndex != at, 60);
        }
    }
}
