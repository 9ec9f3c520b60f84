using Duruzu.Game.State;

namespace Duruzu.Tests;

/// <summary>
/// A save halfway through the game (many fish kinds, the big tank open) with the tutorials such a player has seen,
/// so that the aquarium opens on its live screen. Both test projects that play the whole game compile this one file.
/// </summary>
static class MidGameSave
{
    public static void Apply(StatusManager s)
    {
        s.LoadDataByString();
        s.setTutorialFlg(2);
        s.StopMoneyFlg = false;
        // Seen already, so that the accessory tutorial does not open over the tank.
        s.AcceTutFlg = 1;
        // The unit chart and the cleaner's introduction seen, so that the main screen's queue opens neither.
        s.UnitTutFlg = 2;
        s.CleanTutFlg = 1;
        // Worked out when a save is loaded; this save is put in place after that.
        s.isBigTankEnable = s.getCharStock(Pro.BIG_TANK_REL_TH) > 0;
        // A player this far has seen the first capsule tutorial, which would otherwise open over the aquarium.
        s.DXGachaTutorialFlg = 1;
        // And has answered the review prompt, which owning fish kind 4 brings.
        s.ReviewFlg = 1;
    }
}
