using System.Numerics;
using Duruzu.Engine;
using Duruzu.Game.Shell.Input;

namespace Duruzu.Game.Ads;

/// <summary>
/// Base of the static interstitial panel: a rectangle ad over <see cref="AdDummy"/>, a close button, the sound paused
/// and the other ads hidden while it is open. The orchestrator's panel is parked when it stops and reused; a panel
/// that belongs to a scene (<see cref="ParkWhenStopped"/> false) goes with its scene.
/// </summary>
public abstract class BaseInterAdMC : Component
{
    public Node AdDummy = null!;
    public Node closeButton = null!;
    public bool isStart;
    protected bool destroyed;

    /// <summary>True for the panel the orchestrator keeps; false for the panel placed in the interstitial scene.</summary>
    public bool ParkWhenStopped = true;

    public event Action? OnClosed;

    protected static AdManager Ads => AdManager.Instance;

    public virtual void _start(InterAdType type)
    {
        World.Log.Info("[InterAdMC]: InterADMC._start!");
        isStart = true;
        Node.LocalPosition = Vector3.Zero;
        Node.LocalScale = Vector2.One;
        Node.LocalAngle = 0;
        Node.SetActive(true);
        MyClickManager.Instance.addEventListener(closeButton, onCloseButton);
        Ads.Host.PauseSound();
        Ads.HideFooter();
        Ads.HideRectan();
        Ads.ShowInterAdRectan(AdDummy);
    }

    public virtual void _stop()
    {
        World.Log.Info("[InterAdMC]: InterADMC._stop!");
        isStart = false;
        if (!destroyed)
        {
            if (ParkWhenStopped) BasePreInter.Park(Node);
            else Node.SetActive(false);
        }
        MyClickManager.Instance.removeEventListener(closeButton);
        Ads.Host.ResumeSound();
        Ads.CloseInterAdRectan();
        Ads.UnhideFooter();
        Ads.UnhideRectan();
        OnClosed?.Invoke();
    }

    public void onCloseButton(MouseEvent e) => _stop();

    public void HideAds() => Ads.HideInterAdRectan();
    public void UnhideAds() => Ads.UnhideInterAdRectan();

    protected override void onDestroyed()
    {
        World.Log.Info("[InterAdMC]: ★★★★★InterADMC.onDestroy!!★★★★★★★★★★");
        destroyed = true;
        if (isStart) _stop();
    }
}
