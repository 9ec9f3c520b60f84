namespace Duruzu.Game.State;

/// <summary>Small-tank theme numbers (the index of <c>tankThemesAvail</c>).</summary>
public enum TANK_THEME
{
    DEFAULT = 0,
    SP1 = 11,
    SP2 = 12,
    SP3 = 13,
    SP4 = 14,
    SP5 = 15,
    SP6 = 16,
    SP7 = 17,
    SP8 = 18,
    SP9 = 19,
    SP10 = 20,
    SP11 = 21,
    SP12 = 22,
    SP13 = 23,
    SP14 = 24,
}

/// <summary>Big-tank theme numbers (the index of <c>bigTankThemesAvail</c>); the two show themes are the stage's own.</summary>
public enum THEME_TYPE
{
    DEFAULT = 0,
    SP1 = 1,
    SP2 = 2,
    SP3 = 3,
    SP4 = 4,
    SP5 = 5,
    SP6 = 6,
    SP7 = 7,
    SP8 = 8,
    SP9 = 9,
    SP10 = 10,
    SHOW1 = 11,
    SHOW2 = 12,
}
