namespace Duruzu.Game.ShowGacha;

/// <summary>Where the show stands, held by the controller and copied to the sign.</summary>
public enum SHOW_STATE
{
    /// <summary>Waiting; the sign is hidden and no video skip is offered.</summary>
    WAIT_NON_AD = 0,
    /// <summary>Waiting; the sign shows the time left and a tap offers the video skip.</summary>
    WAIT = 1,
    /// <summary>The show can start; a tap on the sign starts it.</summary>
    AVAIL = 2,
    SHOWING = 3,
    /// <summary>The show time is over and the result window is open.</summary>
    END = 4,
    /// <summary>The result window has closed; the sign stays hidden.</summary>
    EFFECTIVE = 5,
    /// <summary>No big-tank creature is owned: no show is possible.</summary>
    DISABLE = 6,
}
