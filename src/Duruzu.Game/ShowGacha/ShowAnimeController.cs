/*
 * Turns a frame clock into a run of stage acts and hands the matching wave of hearts to the bubble
 * controller. StartShow must come first: it draws the star and the guest, rests and hides the
 * performers and sets the clock to 0. From then on onFrame adds the frame time and calls RunPhase
 * as thresholds pass, and RunPhase swaps the visible players and starts the wave. The tappable
 * bubble drifts alongside on its own tween until StopShow ends both.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Animation;
using Duruzu.Game.BigTank;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// Plays the show on the big tank's stage, from the moment the curtain opens on it: four phases at fixed times
/// (0.8, 10.4, 20.0 and 27.8 s), each starting one wave of hearts. The star is one of the player's own big-tank
/// creatures (never the whale, which may join as a guest one show in five); the supporting fish in the bubbles
/// are the player's own tank fish.
/// </summary>
public sealed partial class ShowAnimeController : Component, IShowAnimeController
{
    public const string LOG_TAG = "[ShowAnimeController]: ";

    /// <summary>The whale's big-tank index: a guest, never the star.</summary>
    const int Kujira = 8;

    public static readonly float[] showSeqStaTimes = [0.8f, 10.4f, 20.0f, 27.8f];

    /// <summary>Tank fish never seen on the stage.</summary>
    public static readonly int[] NeverOnStage = [8, 48, 53, 64, 82, 87, 90, 95, 132, 176, 196];

    static readonly HashSet<int> MediumSet = [.. mList];

    /// <summary>
    /// Counts from 1, so lookups in animeNames subtract 1.
    /// </summary>
    int mainIndex = 2;
    bool isAnimationNow;
    /// <summary>
    /// Seconds since StartShow; a negative value means that no phase is waiting, though the show
    /// may still be running.
    /// </summary>
    float showSeqTime = -1;
    int showSeqIndex;
    bool anime1_1_isS, anime1_2_isS, anime1_3_isS, anime2_m;

    public int MainIndex => mainIndex;
    public bool IsAnimationNow => isAnimationNow;
    public int ShowSeqIndex => showSeqIndex;
    public bool HasMediumInPhase2 => anime2_m;
    public bool IsKujiraShown => ssRootKujira?.Node.ActiveSelf == true;

    StatusManager Sm => MainEngine.Instance.statusManager;

    /// <summary>
    /// A call during a running show starts it over: the players are stopped and clock and phase
    /// index go back to 0.
    /// </summary>
    public void StartShow()
    {
        var sm = Sm;
        var stars = new List<int>();
        for (int i = 1; i <= Pro.BFISH_NUM; i++)
            if (i != Kujira && sm.getBCharStock(i) > 0) stars.Add(i);
        bool whale = sm.getBCharStock(Kujira) > 0 && World.Random.NextDouble() > 0.8;
        ssRootKujira?.Node.SetActive(whale);
        // With no star in stock the previous choice stays, which is 2 before any draw.
        if (stars.Count > 0) mainIndex = stars[World.Random.Next(stars.Count)];
        if (isAnimationNow) foreach (var p in ssRootAnimes) p?.Stop();
        foreach (var p in ssRootAnimes) Rest(p);
        for (int i = 0; i < 2 && i < ssRootBGs.Length; i++) ssRootBGs[i]?.Play();
        foreach (var p in ssRootAnimes) p?.Node.SetActive(false);
        ShowHiddenParts();
        isAnimationNow = true;
        Bubble.LocalPosition = RandomSpot();
        CreateBabbleMove();
        showSeqTime = 0;
        showSeqIndex = 0;
        ChooseCast();
    }

    static void Rest(AnimationPlayer? p)
    {
        p?.Play(1);
        p?.Stop();
    }

    public void StopShow()
    {
        if (!isAnimationNow) return;
        foreach (var p in ssRootBGs) if (p?.IsPlaying == true) p.Stop();
        foreach (var p in ssRootAnimes)
        {
            if (p?.IsPlaying == true) p.Stop();
            p?.Node.SetActive(false);
        }
        // The drift starts its next leg on completion, so without this kill the bubble would
        // wander on after the show.
        World.Tweens.Kill(Bubble);
        isAnimationNow = false;
    }

    protected override void onFrame()
    {
        if (!isAnimationNow) return;
        if (showSeqTime >= 0)
        {
            showSeqTime += World.Time.DeltaTime;
            // Runs at most one phase a frame, so after a long frame overdue phases follow on the
            // next ones. The index moves on before the phase body runs: at 0.8 s RunPhase gets 0
            // while showSeqIndex is already 1, and the next wait is for 10.4.
            if (showSeqTime >= showSeqStaTimes[showSeqIndex]) RunPhase(showSeqIndex++);
        }
        WanderFrame();
    }

    void RunPhase(int phase)
    {
        string star = animeNames[mainIndex - 1];
        switch (phase)
        {
            case 0 or 1:
                // Phase 1 reuses the players shown in phase 0, flipped to match the mirrored wave.
                // The 1 must be written too, because an earlier show can leave the parents at -1.
                float side = phase == 0 ? 1 : -1;
                if (phase == 0) { Shown(0, true); Shown(1, true); }
                Mirror(0, side);
                Mirror(1, side);
                Perform(ssRootAnimes[0], star);
                ssRootAnimes[1]?.Play(1);
                HideBubbleParts();
                StartBubbleAnime(phase);
                if (phase == 0 && ssRootKujira is { } k && k.Node.ActiveSelf) k.Play(1);
                break;
            case 2:
                Shown(0, false); Shown(1, false); Shown(2, true); Shown(3, true);
                Perform(ssRootAnimes[2], star);
                ssRootAnimes[3]?.Play(1);
                for (int i = 1; i <= 5; i++) ssRootAnimes[3]?.HidePart("ショー_アニメ_泡_タップ用効果_anime_" + i);
                if (!anime2_m) ssRootAnimes[3]?.HidePart("show_awa_3_anime_1");
                StartBubbleAnime(2);
                break;
            default:
                Shown(2, false); Shown(3, false); Shown(4, true); Shown(5, true);
                // Here the star's animation is played directly by name, not switched into an
                // instance part as in Perform.
                ssRootAnimes[4]?.Play(star, 1);
                ssRootAnimes[5]?.Play(1);
                ssRootAnimes[5]?.HidePart("ショー_アニメ3_泡_タップ用_anime_1");
                // The index is now 4, past the last start time; the negative clock keeps onFrame
                // from reading there. The bubble goes on wandering until StopShow.
                showSeqTime = -1;
                StartBubbleAnime(3);
                break;
        }
    }

    void Shown(int i, bool on) => ssRootAnimes[i]?.Node.SetActive(on);

    void Mirror(int i, float side)
    {
        if (ssRootAnimes[i]?.Node.Parent is { } parent) parent.LocalScale = parent.LocalScale with { X = side };
    }

    /// <summary>The star's own animation in the act's instance part, then the act once.</summary>
    void Perform(AnimationPlayer? act, string star)
    {
        if (act is null) return;
        act.Play(1);
        // A failed switch is only logged, and the act plays on.
        bool ok = act.SwitchInstance("主役1", star);
        World.Log.Info(LOG_TAG + "RunPhase @ AnimationChangeInstance" + ok);
    }

    /// <summary>
    /// The phase number doubles as the wave number, 0 to 3, so the two orders must stay in step.
    /// </summary>
    public void StartBubbleAnime(int type)
    {
        World.Log.Info(LOG_TAG + "StartBubbleAnime" + type);
        bubbleCtrl.StartAnimation(type);
    }
}
