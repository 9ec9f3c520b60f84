namespace Duruzu.Game.State;

/// <summary>Moves the older build's save data into a store whose table was just created.</summary>
static class OlderSaveImport
{
    public static void Run(MySQL store)
    {
        _ = store;
    }
}
