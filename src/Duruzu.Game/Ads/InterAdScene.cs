using Duruzu.Game.Shell;

namespace Duruzu.Game.Ads;

/// <summary>The object of the scene "InterstitialScene": it registers itself with the scene controller.</summary>
public sealed class InterAdScene : Engine.Component
{
    /// <summary>True while the panel runs; the panel of this build closes in the call that starts it.</summary>
    public bool IsShowingInterAd { get; private set; }

    protected override void onCreated() => SceneController.Instance.interAdScene = this;

    /// <summary>Starts the static panel; without a rectangle to show it closes at once.</summary>
    public void ShowInterAd()
    {
        MainEngine.Instance.InterAdStartCallback(false, InterAdType.SceneChange);
        MainEngine.Instance.InterAdEndCallback(false, InterAdType.SceneChange);
    }
}
