using Duruzu.Game.ShowGacha;

namespace Duruzu.Tools.Playthrough;

/// <summary>
/// The capsule screen: the free mini machine while it has draws, then the ticket machine while tickets last; with
/// videos the ticket video first, when the machine offers it.
/// </summary>
public sealed partial class Player
{
    void Capsules()
    {
        if (Main.gachaPop is not GachaPop pop || !Main.uiMng.GachaButton.ActiveInTree) return;
        Click(Main.uiMng.GachaButton);
        Await(() => pop.Pop.ActiveInTree && !pop.isPopAnimationNow, 10, "capsule screen");
        int mini = 0, dx = 0;
        while (Sm.gachaCnt > 0 && mini < 10)
        {
            Click(pop.PlayButton);
            mini++;
            Settle(pop);
        }
        if (pop.isDXable == 1)
        {
            Click(pop.DxGacha_Click);
            s.StepSeconds(0.5);
            if (options.Videos && pop.ChicketGetButton.ActiveInTree)
            {
                Click(pop.ChicketGetButton);
                var ad = pop.chicketADPop;
                Await(() => ad.Pop.ActiveInTree && !ad.isPopAnimationNow, 5, "ticket video window");
                long before = Sm.chicket;
                Click(ad.ADButton);
                if (!TryAwait(() => Sm.chicket > before, 40)) Note("no ticket video came");
                s.StepSeconds(0.5);
                double until = s.PlayedSeconds + 20;
                // The ticket window, or the failure notice, closes back onto the capsule screen.
                while (OpenWindows().Any(w => w != pop) && s.PlayedSeconds < until)
                {
                    PressLeaving("Share", "Line", "AdButton", "Video");
                    s.StepSeconds(0.4);
                }
            }
            while (Sm.chicket > 0 && dx < 50)
            {
                long tickets = Sm.chicket;
                Click(pop.PlayButton_DX);
                s.Step();
                if (Sm.chicket == tickets) break; // refused: nothing left to draw on that side
                dx++;
                Settle(pop);
            }
        }
        Note($"draws {mini} mini and {dx} ticket capsules; {Sm.chicket} tickets left");
        Await(() => !pop.isPlaying && !pop.isPopAnimationNow, 30, "capsule screen at rest");
        Click(pop.CloseButton);
        Await(() => !pop.Pop.ActiveInTree, 10, "capsule screen closed");
    }

    /// <summary>Waits out a draw, closing what it opens (the prize, a new creature, the tutorials).</summary>
    void Settle(GachaPop pop)
    {
        double until = s.PlayedSeconds + 60;
        s.StepSeconds(0.5);
        while (pop.isPlaying && s.PlayedSeconds < until)
        {
            if (pop.NewPop.ActiveInTree && pop.NewPop_CloseButton.ActiveInTree) Click(pop.NewPop_CloseButton);
            else if (OpenWindows().Count > 1) PressLeaving("Share", "Line", "AdButton", "Video");
            s.StepSeconds(0.4);
        }
    }
}
