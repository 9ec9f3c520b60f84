namespace Duruzu.Game.State;

/// <summary>The main save store "game_" + prefix, which the root object opens first and the game state shares.</summary>
public static class MainStore
{
    /// <summary>
    /// The main store of the running game; the registry gives every caller the same object. Without a database
    /// connection in the scene there is nowhere to keep a game, which is a set-up error.
    /// </summary>
    public static MySQL Open() =>
        MySqlLiteManager.getLocal(SaveNames.ManagerTag, SaveNames.MainStoreName)
        ?? throw new InvalidOperationException("no database connection tagged " + SaveNames.ManagerTag + " is in the scene");
}
