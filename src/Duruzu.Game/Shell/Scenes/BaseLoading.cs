using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;

namespace Duruzu.Game.Shell;

/// <summary>Base of the loading overlays: shown and hidden as a whole, its opacity set through its group.</summary>
public class BaseLoading : Component
{
    public OpacityGroup? OpacityGroup;
    public bool IsShown { get; private set; }

    protected override void onCreated() => OpacityGroup = Node.Get<OpacityGroup>() ?? Node.Add<OpacityGroup>();
    protected override void onDestroyed() => OpacityGroup = null;

    public virtual void Show(float alpha)
    {
        Node.SetActive(true);
        SetAlpha(alpha);
        IsShown = true;
    }

    public virtual void Close()
    {
        Node.SetActive(false);
        IsShown = false;
    }

    public void SetAlpha(float alpha)
    {
        if (OpacityGroup is not null) OpacityGroup.Alpha = alpha;
    }

    public virtual void UpdateProgress(float progress, int total, int completed) { }
    public virtual void MyUpdate() => AnimationUpdate();
    public virtual void AnimationUpdate() { }
}

/// <summary>The three-bubble cycle of the loading overlay: the bubbles appear at 0.4, 0.8 and 1.2 s and vanish after 1.6 s.</summary>
public sealed class MyLoading : BaseLoading
{
    public Node? Bubble1, Bubble2, Bubble3;
    public float animeTime;
    public float lastStartTime;

    protected override void onEnabled()
    {
        animeTime = 0;
        lastStartTime = 0;
        HideAll();
    }

    void HideAll()
    {
        Bubble1?.SetActive(false);
        Bubble2?.SetActive(false);
        Bubble3?.SetActive(false);
    }

    public override void AnimationUpdate()
    {
        float now = (float)World.Time.Seconds;
        if (lastStartTime == 0 || now - lastStartTime > 10) lastStartTime = now;
        animeTime = now - lastStartTime;
        if (animeTime > 1.6f)
        {
            lastStartTime = now;
            HideAll();
        }
        else if (animeTime > 1.2f) Bubble3?.SetActive(true);
        else if (animeTime > 0.8f) Bubble2?.SetActive(true);
        else if (animeTime > 0.4f) Bubble1?.SetActive(true);
    }
}

/// <summary>The title's cover over its first frames: the bubbles run until the title starts, then it fades away.</summary>
public sealed class LoadingCoverImage : Component
{
    public MyLoading? loading;
    bool _isLoading;

    protected override void onStarted() => _isLoading = true;

    protected override void onFrame()
    {
        if (_isLoading) loading?.AnimationUpdate();
    }

    public void StartCloseAnimation()
    {
        _isLoading = false;
        var group = Node.Get<OpacityGroup>() ?? Node.Add<OpacityGroup>();
        group.FadeTo(0, 0.5f).OnComplete(() => Node.SetActive(false));
    }
}
