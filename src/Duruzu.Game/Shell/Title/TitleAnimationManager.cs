using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.State;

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
    public List<Sequence>? sequences;
    public readonly int[] fishTypes = [.. fishTypesInit];

    protected override void onStarted() => StartRoutine(Init());

    IEnumerator<object?> Init()
    {
        // One frame, so that the root object has made the game state when both start in the same frame.
        yield return null;
        sequences = [];
        for (int i = 0; i < Babble.Length; i++) SetBubbleAnime(Babble[i], i);
        SetSwayAnime(Acce2, 3, 4.2f);
        SetSwayAnime(Acce3, -4, 5.1f);
        SetSwayAnime(Acce6, 5, 3.6f);
        SetLightAnime();
        SetShadowAnime();
        for (int i = 0; i < Kira.Length; i++) SetKiraAnime(Kira[i], i);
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

    static SpriteView View(Node n) => n.Get<SpriteView>() ?? n.Find("Body")!.Get<SpriteView>()!;

    /// <summary>A bubble rises from its place in a gentle zigzag, fading in as it starts and out as it goes on.</summary>
    void SetBubbleAnime(Node b, int i)
    {
        var view = View(b);
        view.Color = view.Color with { A = 0 };
        float start = i < 9 ? 0.4f + i * 0.3f : i < 12 ? 1.8f + (i - 9) * 1.4f : 4.4f + (i - 12) * 0.55f;
        float rise = 3.8f + i % 4 * 0.6f;
        var p = b.LocalPosition2;
        float sway = 18 + i % 3 * 10;
        var s = Add(b.Sequence());
        s.Insert(start, b.MoveTo(new System.Numerics.Vector2(p.X + sway, p.Y + 420), rise / 2, Ease.Linear))
         .Insert(start + rise / 2, b.MoveTo(new System.Numerics.Vector2(p.X - sway * 0.5f, p.Y + 900), rise / 2, Ease.Linear))
         .Insert(start, view.FadeTo(0.9f, 0.6f, Ease.Linear))
         .Insert(start + rise * 0.55f, view.FadeTo(0, rise * 0.45f, Ease.Linear))
         .Insert(SceneryCycle, b.MoveTo(p, 0, Ease.Linear));
    }

    void SetKiraAnime(Node k, int i)
    {
        var view = View(k);
        view.Color = view.Color with { A = 0 };
        var p = k.LocalPosition2;
        float start = 2 + i * 0.25f;
        var s = Add(k.Sequence());
        s.Insert(start, k.MoveTo(new System.Numerics.Vector2(p.X + 30, p.Y + 520 + i % 2 * 80), 2.6f, Ease.Linear))
         .Insert(start + 2.6f, k.MoveTo(p, 2.6f - i * 0.25f, Ease.Linear))
         .Insert(start, view.FadeTo(1, 1.2f, Ease.Linear))
         .Insert(start + 2.6f, view.FadeTo(0, 2.2f, Ease.Linear))
         .Insert(start, k.RotateTo(180, 5.2f - i * 0.25f, Ease.Linear))
         .AppendInterval(SceneryCycle - 7.2f);
    }

    void SetSwayAnime(Node n, float degrees, float seconds)
    {
        var s = Add(n.Sequence());
        s.Append(n.RotateTo(degrees, seconds / 2, Ease.Linear)).Append(n.RotateTo(0, seconds / 2, Ease.Linear));
    }

    void SetLightAnime()
    {
        var v1 = View(Light1);
        float a1 = v1.Color.A;
        v1.Color = v1.Color with { A = 0 };
        Add(Light1.Sequence()).Append(v1.FadeTo(a1, 3.1f, Ease.Linear)).AppendInterval(1.5f).Append(v1.FadeTo(0, SceneryCycle - 4.6f, Ease.Linear));

        var v2 = View(Light2);
        Add(Light2.Sequence())
            .Append(v2.FadeTo(0.69f, 2f, Ease.Linear)).Insert(0, Light2.ScaleXTo(1.3f, 2f, Ease.Linear))
            .Append(Light2.ScaleXTo(2.01f, 6.45f, Ease.Linear)).Insert(2f, v2.FadeTo(0, 6.45f, Ease.Linear))
            .AppendInterval(SceneryCycle - 8.45f)
            .Insert(SceneryCycle, Light2.ScaleXTo(0.9f, 0, Ease.Linear));

        var v3 = View(Light3);
        Add(Light3.Sequence())
            .Append(Light3.ScaleXTo(0.5f, 3f, Ease.Linear)).Append(Light3.ScaleXTo(1.0f, 3f, Ease.Linear))
            .Insert(6f, v3.FadeTo(0.25f, 1.5f, Ease.Linear)).Insert(7.5f, v3.FadeTo(0.8f, 1.5f, Ease.Linear))
            .Append(Light3.ScaleXTo(0.6f, 4f, Ease.Linear)).Append(Light3.ScaleXTo(0.7f, SceneryCycle - 10f, Ease.Linear));
    }

    void SetShadowAnime()
    {
        var view = View(ShadowHontai);
        view.Color = view.Color with { A = 0 };
        Add(ShadowHontai.Sequence())
            .Append(ShadowHontai.RotateBy(-360, SceneryCycle, Ease.Linear))
            .Insert(0, view.FadeTo(0.38f, SceneryCycle / 4, Ease.Linear))
            .Insert(SceneryCycle / 4, view.FadeTo(0, SceneryCycle / 4, Ease.Linear))
            .Insert(SceneryCycle / 2, view.FadeTo(0.38f, SceneryCycle / 4, Ease.Linear))
            .Insert(SceneryCycle * 3 / 4, view.FadeTo(0, SceneryCycle / 4, Ease.Linear));
        Add(Shadow.Sequence())
            .Append(Shadow.ScaleTo(new System.Numerics.Vector2(1.3f, 0.8f), SceneryCycle / 2, Ease.Linear))
            .Append(Shadow.ScaleTo(System.Numerics.Vector2.One, SceneryCycle / 2, Ease.Linear));
    }

    static StatusManager Status => MainEngine.Instance.statusManager;
}
