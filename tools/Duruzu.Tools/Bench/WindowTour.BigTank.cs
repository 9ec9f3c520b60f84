using Duruzu.Game.Aquarium;
using Duruzu.Game.Management;
using Duruzu.Game.ShowGacha;

namespace Duruzu.Tools.Bench;

/// <summary>The big tank's windows at the top of the hall, and the login bonus the aquarium opens by itself.</summary>
static partial class WindowTour
{
    /// <summary>The present box drops in within a second of the entrance and lands 2 s later; tapped, its window opens.</summary>
    static void Present(Tour tour, MainScene main)
    {
        var tank = main.bigTankManager!;
        tour.Until(() => tank.presentBox.Node.ActiveInTree, 5, "the present box");
        tour.Game.Frames(150);
        tour.Open("present window", tank.presentBox.Node, tank.presentPop);
    }

    /// <summary>The show from its sign: its start, and its result window 35 s later.</summary>
    static void Show(Tour tour, MainScene main)
    {
        var show = main.showController!;
        if (show.State != SHOW_STATE.AVAIL) throw new InvalidOperationException($"bench: the show is {show.State}, not available");
        tour.Until(() => show.curtainAnime.State == Game.BigTank.CurtainAnime.CURTAIN_STATE.NONE, 5, "the curtain at rest");
        tour.Open("show", show.showItem.ShowButton, () => show.State == SHOW_STATE.SHOWING);
        tour.Await("show's result", () => show.resultPop.Pop.ActiveInTree, Game.State.Pro.SHOW_TIME / 1000f + 10, () => !show.resultPop.isPopAnimationNow);
    }

    /// <summary>The login bonus, which the aquarium's queue opens on the first entrance of a day.</summary>
    static void LoginBonus(Tour tour, MainScene main)
    {
        var bonus = (LogBoPop)main.logBoPop!;
        tour.Await("login bonus", () => bonus.Pop.ActiveInTree, 20, () => !bonus.isPopAnimationNow);
        tour.Open("login bonus's next day", bonus.CloseButton, () => bonus.PopItems2.ActiveInTree);
    }
}
