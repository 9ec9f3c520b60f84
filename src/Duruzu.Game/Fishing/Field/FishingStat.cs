namespace Duruzu.Game.Fishing;

/// <summary>Where a cast stands; the scene and the field each hold one.</summary>
public enum FISHING_STAT
{
    PRE_START = 0,
    SET_POSITION = 1,
    REELING_DOWN = 2,
    SET_REEL = 3,
    REELING_UP = 4,
    SHOW_OBJE = 5,
    APPLY_EXP = 6,
    FINISH = 7,
    POST_FINISH = 8,
    TUTORIAL1 = 9,
    TUTORIAL2 = 10,
    TUTORIAL3 = 11,
    TUTORIAL4 = 12,
}
