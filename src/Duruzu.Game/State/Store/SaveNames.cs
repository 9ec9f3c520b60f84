namespace Duruzu.Game.State;

/// <summary>The fixed names of the game's saved data.</summary>
public static class SaveNames
{
    /// <summary>The game's short prefix: in the main store's name and in the older build's file names.</summary>
    public const string AppPrefix = "zedu";

    /// <summary>The tag of the database connection the game's stores are opened on.</summary>
    public const string ManagerTag = "SQLManager";

    /// <summary>The main store: table "etc_data_game_zedu".</summary>
    public const string MainStoreName = "game_" + AppPrefix;

    /// <summary>Every store's table name is this prefix + the store's name.</summary>
    public const string TablePrefix = "etc_data_";

    /// <summary>The working database in the data folder.</summary>
    public const string DatabaseFileName = "save.db";
}
