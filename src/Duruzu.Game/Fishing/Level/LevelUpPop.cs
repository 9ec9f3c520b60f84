/*
 * Builds and plays the level-up window. Build lays out the nodes hidden; the caller then gives the
 * number to SetLevel and calls ShowWindow, in that order, because the timeline is cut to the digit
 * labels SetLevel left active. isAnimation is the shared lock: it is held through the entrance and
 * again through the closing fade, and showing, tapping and closing all return early while it is
 * set. Closing ends by deactivating the node, which FishingLevelItem watches for before it goes on
 * with its EXP bar.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>
/// "Level up!": the base springs open, the title swings in, the digits hop in one by one and the captions land;
/// then the tap mark pulses until a tap fades the window out. Taps are ignored while it animates.
/// </summary>
public sealed class LevelUpPop : Component
{
    public Node TapArea = null!, Base = null!, Light = null!;
    public OpacityGroup Title = null!, Terop = null!, Terop2 = null!, TapMark = null!;
    public List<Label> Levels = [];
    public int level;
    public bool isAnimation;
    /// <summary>
    /// The tap mark's endless pulse, made when the entrance ends. It repeats until killed, so
    /// closing has to kill it.
    /// </summary>
    Sequence? tapAnimeSeq;
    OpacityGroup group = null!;

    /// <summary>The window, hidden, for a pop layer.</summary>
    public static LevelUpPop Build()
    {
        var root = Kit.Group("LevelUpPop", 640, 1120);
        var tap = Kit.Block(new Color(0, 0, 0, 0.55f), 1600, 1600, "TapArea");
        var light = Kit.Picture("levelup_light", 560, 560, "Light");
        var baseNode = Kit.Picture("levelup_base", 460, 420, "Base");
        var title = Kit.Group("Title", 420, 90).At(0, 140).With(Kit.OutlinedText("レベルアップ！", 48, 420, 80));
        var digits = Kit.Group("Digits").At(0, 0);
        var pop = root.Add<LevelUpPop>();
        // Three labels, enough for levels up to 999, stored from left to right as SetLevel and the
        // hops in ShowWindow expect.
        for (int i = 0; i < 3; i++)
        {
            var d = Kit.OutlinedText("0", 96, 100, 110, name: "Digit" + i).At(0, 45.5f);
            digits.With(d);
            pop.Levels.Add(d.Require<Label>());
        }
        var terop = Kit.Group("Terop", 440, 50).At(0, -60).With(Kit.Text("つりのレベルが上がった！", 30, 440, 48));
        var terop2 = Kit.Group("Terop2", 440, 50).At(0, -137).With(Kit.Text("大きな魚が釣れやすくなるよ", 24, 440, 44));
        var tapMark = Kit.Group("TapMark", 200, 40).At(0, -250).With(Kit.OutlinedText("タップでとじる", 24, 240, 40));
        root.With(tap, light, baseNode.With(title, digits, terop, terop2), tapMark);
        pop.TapArea = tap;
        pop.Base = baseNode;
        pop.Light = light;
        (pop.Title, pop.Terop, pop.Terop2, pop.TapMark) = (Group(title), Group(terop), Group(terop2), Group(tapMark));
        pop.group = Group(root);
        root.SetActive(false);
        return pop;
    }

    static OpacityGroup Group(Node n) => PopAnimation.Group(n);

    /// <summary>
    /// Listening follows the node's active state: it starts when ShowWindow activates the window
    /// and stops when the closing fade deactivates it.
    /// </summary>
    protected override void onEnabled() => MyClickManager.Instance.addEventListener(TapArea, _ => OnTapArea());
    protected override void onDisabled() => MyClickManager.Instance.removeEventListener(MouseEventType.CLICK, TapArea);

    /// <summary>The level's digits from the left: one digit centred, two at ±43, three at −80, 0 and 80.</summary>
    public void SetLevel(int levelIn)
    {
        level = levelIn;
        var digits = levelIn.ToString();
        for (int i = 0; i < Levels.Count; i++)
        {
            var node = Levels[i].Node;
            // For level 12, label 0 shows 1 at −43, label 1 shows 2 at 43 and label 2 is switched
            // off.
            node.SetActive(i < digits.Length);
            if (i >= digits.Length) continue;
            Levels[i].Text = digits[i].ToString();
            node.X = digits.Length switch
            {
                1 => 0,
                2 => i == 0 ? -43 : 43,
                _ => i == 0 ? -80 : i == 1 ? 0 : 80,
            };
        }
    }

    public void ShowWindow()
    {
        if (isAnimation) return;
        isAnimation = true;
        Node.SetActive(true);
        // A previous close left the whole window at opacity 0.
        group.Alpha = 1;
        var seq = World.Tweens.Sequence(this);
        Base.LocalScale = System.Numerics.Vector2.Zero;
        seq.Insert(0, Base.ScaleTo(1.05f, 0.26f, Ease.Linear));
        seq.Insert(0.26f, Base.ScaleTo(1, 0.1f, Ease.Linear));
        Light.LocalScale = System.Numerics.Vector2.Zero;
        seq.Insert(0.16f, Light.ScaleTo(1, 0.2f, Ease.Linear));
        Title.Alpha = 0;
        Title.Node.LocalAngle = 47;
        seq.Insert(0.16f, Title.FadeTo(1, 0.33f, Ease.Linear));
        seq.Insert(0.16f, Title.Node.RotateTo(0, 0.33f, Ease.Linear));
        // Counted before the loop hides the digits; afterwards the active labels would no longer
        // tell the number's length.
        int shown = Levels.Count(l => l.Node.ActiveSelf);
        for (int k = 0; k < shown; k++)
        {
            // Declared inside the loop so that each callback below switches on its own digit and
            // not the last one.
            var digit = Levels[k].Node;
            digit.SetActive(false);
            seq.Insert(0.53f + 0.16f * k, digit.MoveYTo(56.5f, 0.13f, Ease.Linear).OnStart(() =>
            {
                digit.SetActive(true);
                SoundManager.Instance.playSE("FLevelSE");
            }));
            seq.Insert(0.66f + 0.16f * k, digit.MoveYTo(45.5f, 0.13f, Ease.Linear));
        }
        // The moment the last digit has landed: 0.79 s for one digit, 0.95 s for two, 1.11 s for
        // three. The captions and the tap mark are timed from here, so a longer number pushes them
        // back.
        float t = 0.66f + 0.16f * (shown - 1) + 0.13f;
        Terop.Alpha = 0;
        Terop.Node.Y = -126;
        seq.Insert(t, Terop.FadeTo(1, 0.33f, Ease.Linear));
        seq.Insert(t, Terop.Node.MoveYTo(-74, 0.2f, Ease.Linear).OnComplete(() => SoundManager.Instance.playSE("FLevelSE2")));
        seq.Insert(t + 0.2f, Terop.Node.MoveYTo(-60, 0.13f, Ease.Linear));
        Terop2.Alpha = 0;
        Terop2.Node.Y = -194;
        seq.Insert(t + 0.56f, Terop2.FadeTo(1, 0.26f, Ease.Linear));
        // Rises 5 units past its resting place at −137, and the next step drops it back.
        seq.Insert(t + 0.56f, Terop2.Node.MoveYTo(-132, 0.26f, Ease.Linear));
        seq.Insert(t + 0.82f, Terop2.Node.MoveYTo(-137, 0.03f, Ease.Linear));
        TapMark.Alpha = 0;
        seq.Insert(t + 1.25f, TapMark.FadeTo(1, 0.23f, Ease.Linear));
        // Taps count only from here, 1.48 s after the last digit landed. The pulse is a sequence
        // of its own because it repeats, 1.6 s a round, while the entrance has to end to release
        // the lock.
        seq.OnComplete(() =>
        {
            isAnimation = false;
            TapMark.Alpha = 1;
            tapAnimeSeq = World.Tweens.Sequence(this).Append(TapMark.FadeTo(0.3f, 0.6f, Ease.Linear))
                .Append(TapMark.FadeTo(1, 0.6f, Ease.Linear)).AppendInterval(0.4f).Repeat();
        });
    }

    void OnTapArea()
    {
        if (isAnimation) return;
        tapAnimeSeq?.Kill();
        CloseWindow();
    }

    /// <summary>
    /// Fades the whole window over 0.5 s and only then deactivates it. A ShowWindow call during the
    /// fade is ignored, as the lock is still held.
    /// </summary>
    public void CloseWindow()
    {
        if (isAnimation) return;
        isAnimation = true;
        tapAnimeSeq?.Kill();
        group.FadeTo(0, 0.5f).OnComplete(() =>
        {
            isAnimation = false;
            Node.SetActive(false);
        });
    }
}
