using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;

namespace Duruzu.Game.Ads;

/// <summary>
/// The object of the scene "InterstitialScene": a scene change that chose the static panel passes through here. The
/// scene's panel belongs to the scene and goes with it, so that no visit leaves a panel behind.
/// </summary>
public sealed class InterAdScene : Component
{
    public BaseInterAdMC interAdMC = null!;

    public bool IsShowingInterAd => interAdMC is { IsDestroyed: false, isStart: true };

    protected override void onCreated()
    {
        SceneController.Instance.interAdScene = this;
        if (Node.Get<Canvas>() is null) Node.Add<Canvas>().SortingLayer = "Ad";
        interAdMC = AdManager.Instance.Templates.InterAdMC();
        interAdMC.ParkWhenStopped = false;
        interAdMC.Node.SetParent(Node, keepWorldPose: false);
    }

    public void ShowInterAd()
    {
        interAdMC.OnClosed += InterAdClosedCallback;
        interAdMC._start(InterAdType.SceneChange);
        AdManager.Instance.Host.InterAdStartCallback(false, InterAdType.SceneChange);
    }

    void InterAdClosedCallback()
    {
        interAdMC.OnClosed -= InterAdClosedCallback;
        AdManager.Instance.Host.InterAdEndCallback(false, InterAdType.SceneChange);
    }

    protected override void onDestroyed() => World.Log.Info("[InterAdScene]: ★★★★InterAdScene　Destroy★★★★★");
}
