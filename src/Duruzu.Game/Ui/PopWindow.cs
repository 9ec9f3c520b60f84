using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;

namespace Duruzu.Game.Ui;

/// <summary>
/// The one open/close animation of every window. <c>Pop</c> is the whole window, <c>BG</c> the dimming ground and
/// <c>PopItems</c> the panel with its contents; each gets an opacity group when it has none.
/// Opening (0.4 s): the ground fades in over 0.4 s; the panel grows to 1.03 from 0.05 s over 0.3 s and settles back
/// at 0.35 s over 0.05 s; the panel fades in from 0.15 s over 0.2 s. Closing fades the whole window out.
/// </summary>
public static class PopAnimation
{
    public static OpacityGroup Group(Node node) => node.Get<OpacityGroup>() ?? node.Add<OpacityGroup>();

    public static Sequence Show(Node pop, Node bg, Node popItems, Action? done = null)
    {
        var world = pop.World;
        world.Tweens.Kill(Group(pop));
        pop.SetActive(true);
        Group(pop).Alpha = 1;
        var ground = Group(bg);
        var items = Group(popItems);
        ground.Alpha = 0;
        items.Alpha = 0;
        popItems.LocalScale = Vector2.One;
        var seq = pop.Sequence()
            .Insert(0, ground.FadeTo(1, 0.4f))
            .Insert(0.05f, popItems.ScaleTo(1.03f, 0.3f))
            .Insert(0.35f, popItems.ScaleTo(1f, 0.05f))
            .Insert(0.15f, items.FadeTo(1, 0.2f));
        if (done is not null) seq.OnComplete(done);
        return seq;
    }

    /// <summary>
    /// Fades the window out. When the fade ends <paramref name="faded"/> runs while the window is still shown, then
    /// the window is hidden and <paramref name="done"/> runs.
    /// </summary>
    public static Tween Close(Node pop, float seconds, Action? done = null, Action? faded = null) =>
        Group(pop).FadeTo(0, seconds).OnComplete(() =>
        {
            faded?.Invoke();
            pop.SetActive(false);
            done?.Invoke();
        });
}

/// <summary>
/// The standard window: opens with <see cref="ShowWindow"/> and closes with <see cref="CloseWindow"/>, each refused
/// while the other animation runs. Windows that say something at a moment of closing override the hooks.
/// </summary>
public abstract class PopWindow : Component
{
    public Node Pop = null!;
    public Node BG = null!;
    public Node PopItems = null!;
    public bool isPopAnimationNow;

    /// <summary>Seconds the close fade takes; a few windows close faster.</summary>
    protected virtual float CloseSeconds => 0.5f;

    public event Action? Closed;

    public virtual void ShowWindow()
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        OnShowStarted();
        PopAnimation.Show(Pop, BG, PopItems, () =>
        {
            isPopAnimationNow = false;
            OnShowEnded();
        });
    }

    public virtual void CloseWindow()
    {
        if (isPopAnimationNow) return;
        isPopAnimationNow = true;
        OnCloseStarted();
        PopAnimation.Close(Pop, CloseSeconds, () =>
        {
            isPopAnimationNow = false;
            OnClosed();
        }, OnFadeEnded);
    }

    /// <summary>Before the opening animation: fill the window here.</summary>
    protected virtual void OnShowStarted() { }
    protected virtual void OnShowEnded() { }
    protected virtual void OnCloseStarted() { }

    /// <summary>When the close fade ends, before the window is hidden.</summary>
    protected virtual void OnFadeEnded() { }

    /// <summary>After the window is hidden; raises <see cref="Closed"/> by default.</summary>
    protected virtual void OnClosed() => RaiseClosed();

    protected void RaiseClosed() => Closed?.Invoke();
}
