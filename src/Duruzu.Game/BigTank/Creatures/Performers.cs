using Duruzu.Engine.Animation;
using Duruzu.Game.State;

namespace Duruzu.Game.BigTank.Creatures;

/// <summary>
/// A penguin: walks about for 20 to 29 s (its walk played once per leg) or bows and flaps at (0, 400) for 2 s, a
/// coin toss each time. Animation 0 is its performance, 1 its walk.
/// </summary>
public abstract class Penguin : EnteringPerformer
{
    const int Performance = 0;

    protected abstract string File { get; }

    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => [new("bigtank/" + File, "perform"), new("bigtank/" + File, "walk")];

    protected override int MovingPlayCount => 1;

    protected override bool EndsMovingAtOnce => false;

    protected override void Choose()
    {
        int pick = World.Random.Next(0, 2);
        Take(pick, Performance);
        if (pick == Performance) Perform(2);
        else Move(MovingSeconds(), 1);
    }

    protected override void SetMove()
    {
        base.SetMove();
        ssRoot?.Play(1);
    }
}

/// <summary>"コウテイペンギン_親".</summary>
public sealed class Penguin_P : Penguin
{
    protected override string File => "コウテイペンギン_親";
}

/// <summary>"コウテイペンギン_子".</summary>
public sealed class Penguin_C : Penguin
{
    protected override string File => "コウテイペンギン_子";
}

/// <summary>"アデリーペンギン_親".</summary>
public sealed class APenguin_P : Penguin
{
    protected override string File => "アデリーペンギン_親";
}

/// <summary>"アデリーペンギン_子".</summary>
public sealed class APenguin_C : Penguin
{
    protected override string File => "アデリーペンギン_子";
}

/// <summary>
/// "アザラシ": swims about for 20 to 29 s, or performs at (0, 400) a pair of animations in turn (2, 3, 2, …) for
/// at least 10 s, ending after the second of the pair. Animation 0 is never shown.
/// </summary>
public sealed class Azarashi : EnteringPerformer
{
    const int Performance = 2;
    const string File = "bigtank/アザラシ";
    static readonly AnimeTemplate[] Anime = [new(File, "move"), new(File, "move"), new(File, "ball"), new(File, "clap")];

    /// <summary>Which of the pair shows: 0 or 1.</summary>
    int spIdx;

    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => Anime;

    protected override int MovingPlayCount => AnimationPlayer.KeepCount;

    protected override bool MayEndPeriod => !nonMoveFlg || spIdx == 1;

    protected override void PlayEnded()
    {
        if (!nonMoveFlg) return;
        AnimeObjs[animationIndex + spIdx].SetActive(false);
        spIdx = 1 - spIdx;
        AnimeObjs[animationIndex + spIdx].SetActive(true);
        ssRoot = PlayerOf(animationIndex + spIdx);
        ssRoot.Play(1);
    }

    protected override void Choose()
    {
        int pick = World.Random.Next(1, 3);
        Take(pick, Performance);
        if (pick == Performance)
        {
            // Drawn again, the pair starts from its first.
            ShowOnly(Performance);
            Perform(10);
            spIdx = 0;
        }
        else Move(MovingSeconds(), AnimationPlayer.KeepCount);
    }
}

/// <summary>"シャチ": swims about for 20 to 29 s, or leaps once at (0, 500), facing either way.</summary>
public sealed class Shachi : PerformerBFish
{
    const string File = "bigtank/シャチ";
    static readonly AnimeTemplate[] Anime = [new(File, "swim"), new(File, "perform")];

    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => Anime;

    protected override void Choose()
    {
        int pick = World.Random.Next(0, 2);
        Take(pick, () =>
        {
            if (pick == 1) PlaceAt(0, 500, World.Random.NextSingle() > 0.5f ? 1 : -1);
            else PlaceAtSide();
        });
        if (pick == 1)
        {
            Perform(1);
            // The splash rings belong to the show's stage, where the leap breaks the surface.
            ssRoot?.HidePart("hamon_anime_1");
            ssRoot?.HidePart("hamon_anime_2");
        }
        else Move(MovingSeconds(), AnimationPlayer.KeepCount);
    }
}

/// <summary>
/// "アシカ": on its rock at y 880, between x −250 and −50, it shuffles for 5 to 7 s or does one of three tricks
/// for 10 s. It is placed once, at its first choice.
/// </summary>
public sealed class Ashika : PerformerBFish
{
    const string File = "bigtank/アシカ";
    static readonly AnimeTemplate[] Anime = [new(File, "move"), new(File, "clap"), new(File, "spin"), new(File, "bow")];

    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => Anime;

    float RockX() => World.Random.NextSingle() * 200 - 250;

    protected override void ChangeAnimation()
    {
        LogWrapper.Trace("ChangeAnimation");
        moveSeq?.Kill();
        base.ChangeAnimation();
    }

    protected override void Choose()
    {
        if (animationIndex == -1) PlaceAt(RockX(), 880, Node.LocalScale.X);
        int pick = World.Random.Next(0, 4);
        Take(pick);
        if (pick > 0) Perform(10);
        else Move(Range(5f, 7f), AnimationPlayer.KeepCount);
    }

    protected override void SetMove() => Stroll(RockX());
}

/// <summary>
/// "ラッコ": floats at y 700 all the time, drifting to and fro, while its three animations play once each in turn,
/// 2, 1, 0 in one 10 s period and 0, 1, 2 in the next; the last one reached repeats until the period ends.
/// </summary>
public sealed class Rakko : PerformerBFish
{
    const string File = "bigtank/ラッコ";
    static readonly AnimeTemplate[] Anime = [new(File, "groom"), new(File, "roll"), new(File, "crack")];

    /// <summary>The chain steps down from 2 to 0.</summary>
    bool toA;

    /// <summary>The step of the chain shown.</summary>
    int spIdx;

    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => Anime;

    protected override bool EndsMovingAtOnce => false;

    protected override void onCreated()
    {
        base.onCreated();
        foreach (var n in AnimeObjs) n.SetActive(false);
    }

    protected override void PlayEnded()
    {
        if (toA ? spIdx > 0 : spIdx < 2)
        {
            AnimeObjs[spIdx].SetActive(false);
            spIdx += toA ? -1 : 1;
            AnimeObjs[spIdx].SetActive(true);
            ssRoot = PlayerOf(spIdx);
        }
        ssRoot?.Play(1);
    }

    protected override void Choose()
    {
        Node.Y = 700;
        if (ssRoot is null)
        {
            ssRoot = PlayerOf(2);
            ssRoot.Play(1);
        }
        toA = !toA;
        spIdx = toA ? 2 : 0;
        AnimeObjs[spIdx].SetActive(true);
        completePrep = true;
        animationTime = 10;
    }

    protected override void SetMove() => Stroll(MiddleX());
}
