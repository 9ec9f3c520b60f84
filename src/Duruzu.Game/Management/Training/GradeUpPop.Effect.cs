/*
 * Plays the passage from the confirmation to the completion screen as one master sequence of 8.4
 * s. SetAnimationDefToComp resets the layers and lays out the sequence, whose callbacks start the
 * rest: StartLoops once the white band is open, StartStar once the star row has faded in. The
 * tweens started here are added to the shared running list. isPopAnimationNow is true from the
 * first step until the last callback, and StartStar relies on curGrade still holding the grade
 * from before the training.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>The training effect, timed in seconds from its start; every tween of it is linear unless said.</summary>
public sealed partial class GradeUpPop
{
    const Ease L = Ease.Linear;

    static OpacityGroup G(Node n) => PopAnimation.Group(n);

    /// <summary>
    /// The order in seconds: the confirmation fades out by 0.75, the band opens from 1.0 to 1.16,
    /// the scene plays until its fade at 3.16, and the completion screen comes in from 5.0, piece
    /// by piece.
    /// </summary>
    void SetAnimationDefToComp()
    {
        // The flag and the lowered music are both taken back by the callback at 8.4 s, when Item3
        // has fully appeared.
        isPopAnimationNow = true;
        SoundManager.Instance.SetBGMClip(0.3f);
        AnimationItem.SetActive(true);
        WhiteBase.LocalScale = new Vector2(1, 0);
        // The fades below name just their end values, so whatever is to fade in has to start from
        // 0 here.
        foreach (var n in new[] { Base1, Base2, ExpImageItem, CompleteItem, Item1, Item2, Item3 }) G(n).Alpha = 0;
        // The fade at 3.16 s leaves the band at 0, so a second training would open an invisible
        // band without this.
        G(WhiteBase).Alpha = 1;
        // The first argument of an Insert is the time from the start of the sequence, so steps
        // that share it run together. Moving one step does not shift the later ones; a change of
        // length means adjusting them by hand. SetUI(false) falls at 3.16 + 1.23 = 4.39 s, between
        // the two scenes.
        var seq = Pop.Sequence()
            .Insert(0, G(DefaultItem).FadeTo(0, 0.75f, L))
            .Insert(0, G(BaseImage).FadeTo(0, 0.75f, L))
            .Insert(1.0f, WhiteBase.ScaleYTo(1, 0.16f, L).OnComplete(() =>
            {
                StartLoops();
                SoundManager.Instance.playSE("TrainingSE1");
            }))
            .Insert(1.16f, G(Base1).FadeTo(1, 0.2f, L))
            .Insert(1.16f, G(Base2).FadeTo(1, 0.2f, L))
            .Insert(1.16f, G(ExpImageItem).FadeTo(1, 0.2f, L))
            .Insert(3.16f, G(WhiteBase).FadeTo(0, 0.56f, L))
            .Insert(3.16f, G(Base1).FadeTo(0, 0.56f, L))
            .Insert(3.16f, G(Base2).FadeTo(0, 0.56f, L))
            .Insert(3.16f, G(ExpImageItem).FadeTo(0, 1.23f, L).OnComplete(() => SetUI(false)))
            .Insert(5.0f, G(CompleteItem).FadeTo(1, 0.23f, L).OnStart(() => SoundManager.Instance.playSE("TrainingSE2")))
            .Insert(5.0f, G(BaseImage).FadeTo(1, 0.23f, L))
            .Insert(5.6f, G(Item1).FadeTo(1, 0.16f, L))
            .Insert(6.26f, G(Item2).FadeTo(1, 0.23f, L).OnComplete(StartStar))
            .Insert(8.2f, G(Item3).FadeTo(1, 0.2f, L))
            .InsertCallback(8.4f, () =>
            {
                isPopAnimationNow = false;
                SoundManager.Instance.SetBGMClip(1);
            });
        running.Add(seq);
    }

    /// <summary>Sweat drops, the cloud strip, the running fish and the thought bubble, from 1.16 s.</summary>
    void StartLoops()
    {
        // Poses are set by hand because the tweens hold end values only: a repeated training would
        // otherwise begin where the last one stopped.
        Ase1.LocalPosition2 = new(-65, -6);
        Ase1.LocalAngle = 27.04f;
        Ase2.LocalPosition2 = new(-65, 10);
        Ase2.LocalAngle = 65.04f;
        G(Ase1).Alpha = G(Ase2).Alpha = 0;
        // One pass lasts 1 s: the second drop is gone at 0.72 + 0.13 = 0.85, and the interval adds
        // 0.15. That matches the fish's pass below, so drops and fish keep step.
        var sweat = Ase1.Sequence()
            .Insert(0.4f, G(Ase1).FadeTo(1, 0.1f, L)).Insert(0.4f, Ase1.MoveTo(new Vector2(-41.67f, -3.5f), 0.1f, L))
            .Insert(0.4f, Ase1.RotateTo(21.48f, 0.1f, L))
            .Insert(0.5f, Ase1.MoveTo(new Vector2(-9, 0), 0.13f, L)).Insert(0.5f, Ase1.RotateTo(13.69f, 0.13f, L))
            .Insert(0.63f, Ase1.MoveTo(new Vector2(34, -12), 0.13f, L)).Insert(0.63f, Ase1.RotateTo(-11.95f, 0.13f, L))
            .Insert(0.63f, G(Ase1).FadeTo(0, 0.13f, L))
            .Insert(0.56f, G(Ase2).FadeTo(1, 0.16f, L)).Insert(0.56f, Ase2.MoveTo(new Vector2(-15.5f, 10), 0.16f, L))
            .Insert(0.56f, Ase2.RotateTo(37.39f, 0.16f, L))
            .Insert(0.72f, Ase2.MoveTo(new Vector2(31, 16), 0.13f, L)).Insert(0.72f, Ase2.RotateTo(9.75f, 0.13f, L))
            .Insert(0.72f, G(Ase2).FadeTo(0, 0.13f, L))
            .AppendInterval(0.15f);
        sweat.Repeat(3);

        Clouds.X = 0;
        var clouds = Clouds.MoveXTo(110, 3.5f, L);

        // Starts and ends each pass out of sight: the effect layer clips at 280 either side of its
        // centre, and the path runs from 413 to -422.
        FishImage.LocalPosition2 = new(413, -41);
        FishImage.LocalAngle = 0;
        var run = FishImage.Sequence()
            .Append(FishImage.MoveTo(new Vector2(170, -41), 0.16f, L))
            .Insert(0.16f, FishImage.MoveTo(new Vector2(89, 65), 0.13f, L)).Insert(0.16f, FishImage.RotateTo(-15.84f, 0.13f, L))
            .Insert(0.29f, FishImage.MoveTo(new Vector2(18, 65), 0.23f, L)).Insert(0.29f, FishImage.RotateTo(0, 0.23f, L))
            .Insert(0.52f, FishImage.MoveTo(new Vector2(-79, 17), 0.13f, L)).Insert(0.52f, FishImage.RotateTo(22.37f, 0.13f, L))
            .Insert(0.65f, FishImage.MoveTo(new Vector2(-137, -41), 0.16f, L)).Insert(0.65f, FishImage.RotateTo(0, 0.16f, L))
            .Insert(0.81f, FishImage.MoveTo(new Vector2(-422, -41), 0.19f, L));
        run.Repeat(3);

        foreach (var d in Dots) d.SetActive(false);
        var bubble = ExpImage.Sequence();
        float[] at = [0.13f, 0.4f, 0.66f];
        for (int i = 0; i < 3; i++)
        {
            // A copy for the callback. The loop variable is shared by the closures and would be 3
            // when they run, past the end of Dots.
            var dot = Dots[i];
            // The bubble already rests at height 2, so this moves nothing and serves as a timer:
            // the dots appear at about 0.14, 0.41 and 0.67 s. The bubble then hops to 6 and back,
            // and landing clears the dots for the next pass.
            bubble.Insert(at[i], ExpImage.MoveYTo(2, 0.01f).OnComplete(() => dot.SetActive(true)));
        }
        bubble.Insert(0.9f, ExpImage.MoveYTo(6, 0.13f))
            .Insert(1.03f, ExpImage.MoveYTo(2, 0.2f).OnComplete(() => { foreach (var d in Dots) d.SetActive(false); }));
        bubble.Repeat(3);
        running.AddRange([sweat, clouds, run, bubble]);
    }

    /// <summary>The newly earned star (index = the grade trained from) turns in from −180° at three times its size.</summary>
    void StartStar()
    {
        // Training from grade 3 turns in Stars[3], the fourth star. A grade with no star left to
        // earn is skipped rather than read past the array.
        if (curGrade >= Stars.Length) return;
        var star = Stars[curGrade];
        star.SetActive(true);
        G(star).Alpha = 0;
        star.LocalAngle = -180;
        star.LocalScale = new Vector2(3);
        // Started at 6.49 s of the effect, the star waits 0.43 s unseen, then turns and shrinks
        // for 0.6 s. Its stamp sound falls at about 7.52 s, before Item3 begins to appear at 8.2.
        var seq = star.Sequence()
            .Insert(0.43f, G(star).FadeTo(1, 0.33f, L))
            .Insert(0.43f, star.RotateTo(0, 0.6f, L))
            .Insert(0.43f, star.ScaleTo(1, 0.6f, L).OnComplete(() => SoundManager.Instance.playSE("StampSE")));
        running.Add(seq);
    }
}
