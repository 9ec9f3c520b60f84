using Duruzu.Game.State;

namespace Duruzu.Game.Shell;

/// <summary>The persistent root object of the app: the settings, the main store and the live state are reached through it.</summary>
public sealed partial class MainEngine : Singleton<MainEngine>
{
    public const string LOG_TAG = "[MainEngine]: ";
}
