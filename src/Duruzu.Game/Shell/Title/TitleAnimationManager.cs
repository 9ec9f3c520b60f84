using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;

namespace Duruzu.Game.Shell;

/// <summary>
/// The title's ambient animation: rising bubbles, drifting sparkles, light rays, a turning shadow, swaying
/// decorations, a big-tank creature that crosses and comes back, and a school of fish. Everything repeats until the
/// title is unloaded; fish and creatures the player has not met are silhouettes. It reads only who owns what.
/// </summary>
public sealed partial class TitleAnimationManager : Component
{
    /// <summary>Most of the scenery shares one cycle of this many seconds.</summary>
    public const float SceneryCycle = 14.25f;

    static readonly int[] fishTypesInit = [67, 31, 90, 1, 11, 64, 41, 37, 61, 60, 46, 48, 2, 98, 15, 88, 1002];

    public readonly Node[] Babble = new Node[23];
    public readonly Node[] Kira = new Node[5];
    public Node Fish1 = null!, Fish3 = null!, Fish4 = null!;
    public Node? Fish2;
    public Node?[] Fishes = [];
    public Node Acce2 = null!, Acce3 = null!, Acce6 = null!;
    public Node Light1 = null!, Light2 = null!, Light3 = null!;
    public Node Shadow = null!, ShadowHontai = null!;
    /// <summary>The silhouette of fish and creatures the player does not own.</summary>
    public Material BetaMat = Material.Silhouette;
    public List<Sequence>? sequences;
    public readonly int[] fishTypes = [.. fishTypesInit];

    protected override void onStarted() => StartRoutine(Init());

    IEnumerator<object?> Init()
    {
        // One frame, so that the root object has made the game state when both start in the same frame.
        yield return null;
        sequences = [];
        for (int i = 0; i < Babble.Length; i++) SetRiseAnime(Babble[i], Bubbles[i]);
        SetSwayAnime(Acce2, -4, 2, 2.5f);
        SetSwayAnime(Acce3, 5, 1.8f, 2.4f);
        SetSwayAnime(Acce6, 3, 4.2f, 3.6f);
        SetLight1Anime();
        SetLight2Anime();
        SetLight3Anime();
        SetShadowAnime();
        for (int i = 0; i < Kira.Length; i++) SetRiseAnime(Kira[i], Sparkles[i]);
        SetFish1Anime();
        SetFish2();
        SetFish3();
    }

    protected override void onDestroyed()
    {
        if (sequences is null) return;
        foreach (var s in sequences) s.Kill();
        sequences.Clear();
        sequences = null;
    }

    Sequence Add(Sequence s)
    {
        sequences!.Add(s.Repeat());
        return s;
    }

    static SpriteView View(Node n) => n.Require<SpriteView>();

    /// <summary>A bubble or sparkle: invisible, then its path from its place, fading in as it starts and out as it goes on.</summary>
    void SetRiseAnime(Node n, Rise r)
    {
        var view = View(n);
        view.Color = view.Color with { A = 0 };
        var s = Add(n.Sequence());
        for (int i = 0; i < r.Path.Length; i++)
        {
            var (x, y, sec) = r.Path[i];
            var leg = n.MoveTo(new Vector2(x, y), sec, Ease.Linear);
            s.Append(i == 0 ? leg.WithDelay(r.Start) : leg);
        }
        s.Insert(r.FadeIn.At, view.FadeTo(r.FadeIn.To, r.FadeIn.Over, Ease.Linear))
         .Insert(r.FadeOut.At, view.FadeTo(0, r.FadeOut.Over, Ease.Linear))
         .AppendInterval(r.Rest);
    }

    void SetSwayAnime(Node n, float degrees, float swing, float back) =>
        Add(n.Sequence()).Append(n.RotateTo(degrees, swing, Ease.Linear)).Append(n.RotateTo(0, back, Ease.Linear));

    void SetLight1Anime()
    {
        var v = View(Light1);
        v.Color = v.Color with { A = 0 };
        Add(Light1.Sequence()).Append(v.FadeTo(1, 3.1f, Ease.Linear)).Insert(4.6f, v.FadeTo(0, 9.65f, Ease.Linear));
    }

    /// <summary>Widens in five legs while it brightens and then fades away by 8.45 s; dark for the rest of the cycle.</summary>
    void SetLight2Anime()
    {
        var v = View(Light2);
        v.Color = v.Color with { A = 0 };
        var s = Add(Light2.Sequence());
        (float Scale, float Alpha, float Over)[] legs = [(0.69f, 0.69f, 2.75f), (0.984f, 0.53f, 1.4f), (1.573f, 0.23f, 2.3f), (1.841f, 0.08f, 1.1f), (2.01f, 0, 0.9f)];
        float at = 0;
        foreach (var (scale, alpha, over) in legs)
        {
            s.Append(Light2.ScaleXTo(scale, over, Ease.Linear)).Insert(at, v.FadeTo(alpha, over, Ease.Linear));
            at += over;
        }
        s.AppendInterval(5.8f);
    }

    /// <summary>Narrows and widens through the cycle and dims between 6 s and about 9 s.</summary>
    void SetLight3Anime()
    {
        var v = View(Light3);
        v.Color = v.Color with { A = 1 };
        Add(Light3.Sequence())
            .Append(Light3.ScaleXTo(0.69f, 2.3f, Ease.Linear)).Append(Light3.ScaleXTo(1.4f, 5, Ease.Linear))
            .Append(Light3.ScaleXTo(0.69f, 3.25f, Ease.Linear)).Append(Light3.ScaleXTo(1, 3.7f, Ease.Linear))
            .Insert(0, Light3.ScaleYTo(1, 14.25f, Ease.Linear))
            .Insert(6, v.FadeTo(0, 1.4f, Ease.Linear))
            .Insert(7.4f, v.FadeTo(1, 1.4f, Ease.Linear))
            .Insert(6.45f, v.FadeTo(0.08f, 1.1f, Ease.Linear))
            .Insert(7.55f, v.FadeTo(0.67f, 1.8f, Ease.Linear))
            .Insert(9.35f, v.FadeTo(1, 4.9f, Ease.Linear));
    }

    /// <summary>One clockwise turn per cycle while the shadow breathes in width, height and alpha.</summary>
    void SetShadowAnime()
    {
        var v = View(ShadowHontai);
        v.Color = v.Color with { A = 0.38f };
        var s = Add(Shadow.Sequence());
        (float X, float Y, float Alpha, float Over)[] legs = [(0.68f, 0.367f, 0, 3.6f), (0.889f, 0.48f, 0.35f, 4.6f), (0.778f, 0.42f, 0.1f, 2.3f), (0.82f, 0.44f, 0.38f, 3.75f)];
        float at = 0;
        foreach (var (x, y, alpha, over) in legs)
        {
            s.Append(Shadow.ScaleXTo(x, over, Ease.Linear))
             .Insert(at, Shadow.ScaleYTo(y, over, Ease.Linear))
             .Insert(at, v.FadeTo(alpha, over, Ease.Linear));
            at += over;
        }
        s.Insert(0, ShadowHontai.RotateTo(-180, 7.125f, Ease.Linear)).Insert(7.125f, ShadowHontai.RotateTo(-360, 7.125f, Ease.Linear));
    }
}
