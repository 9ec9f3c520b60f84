namespace Duruzu.Game.Aquarium;

/// <summary>The draw layers of creatures; "Tank/Fish2" draws in front of "Tank/Fish1".</summary>
public static class FishLayers
{
    public const string Tank1 = "Tank/Fish1";
    public const string Tank2 = "Tank/Fish2";
    public const string Big1 = "BigTank/Fish1";
    public const string Big2 = "BigTank/Fish2";
    public const string Big3 = "BigTank/Fish3";
    public const string Big4 = "BigTank/Fish4";
}

public partial class Fish
{
    /// <summary>What a creature is doing; the values are stored by callers as ints.</summary>
    public enum FISH_STATE
    {
        /// <summary>No wandering; frames slow to 1 s.</summary>
        STOP = 0,
        MOVE = 1,

        /// <summary>No behaviour of its own.</summary>
        STAY = 2,

        /// <summary>Moved by someone else's sequence (the new-arrival swim, the title).</summary>
        OUTER_MOVE = 3,

        /// <summary>Swimming out or in for a swap.</summary>
        CHANGE_TYPE = 4,

        /// <summary>Hidden after a swap-out, waiting for its replacement.</summary>
        CHANGE_TYPE_WAIT = 5,

        /// <summary>Set by the big-tank creatures during their own leave swims.</summary>
        CHANGE_PROV = 6,
    }

    /// <summary>Floor creatures stand on the floor line and draw on the floor layer.</summary>
    public static bool IsFloorType(int sizeType) => sizeType is 5 or 6 or 8 or 10;

    /// <summary>Creatures that never wander and never change frame.</summary>
    public static bool IsStillType(int sizeType) => sizeType is 5 or 7;
}
