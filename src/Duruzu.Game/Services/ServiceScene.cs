using Duruzu.Engine;
using Duruzu.Game.Shell;

namespace Duruzu.Game.Services;

/// <summary>
/// What the services need of the running screens: the current scene's pop-up and ad layers and the scene change,
/// through the scene control; and two notes for the ad orchestrator, which it takes by setting them: close every ad
/// (the error window closes them), and the system's share sheet is about to cover the game (so that pause does not
/// count as the player leaving). Tests and the gallery put their own canvas in place of the scene's layers.
/// </summary>
public sealed class ServiceScene
{
    public Func<Node?> PopLayer = () => SceneController.Instance.currentScene?.popLayer;
    public Func<Node?> AdLayer = () => SceneController.Instance.currentScene?.adLayer;
    public Func<bool> HasCurrentScene = () => SceneController.Instance.currentScene is not null;
    public Action<string> ToScene = name => SceneController.Instance.toScene(name);
    public Action CloseAllAdsWithJisha = () => { };
    public Action BeforeSystemShare = () => { };

    public static ServiceScene Current => World.Current.Statics<ServiceScene>();
}
