using Duruzu.Engine;

namespace Duruzu.Game.Services;

/// <summary>
/// What the services need of the running screens, set by the scene control when it exists: the current scene's
/// pop-up and ad layers, the scene change, closing every ad, and the note that the system's share sheet is about to
/// cover the game. Without a scene control, windows go to a root of the active scene and a scene change loads the
/// scene directly.
/// </summary>
public sealed class ServiceScene
{
    public Func<Node?> PopLayer = () => null;
    public Func<Node?> AdLayer = () => null;
    public Func<bool> HasCurrentScene = () => World.Current.Scenes.Active is not null;
    public Action<string> ToScene = name =>
    {
        var world = World.Current;
        if (world.Scenes.Exists(name)) world.Scenes.Load(name);
        else world.Log.Warn("[ServiceScene]: no scene named " + name);
    };
    public Action CloseAllAdsWithJisha = () => { };
    public Action BeforeSystemShare = () => { };

    public static ServiceScene Current => World.Current.Statics<ServiceScene>();
}
