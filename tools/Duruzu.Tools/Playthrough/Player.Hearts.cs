using Duruzu.Engine.Hosting;
using Duruzu.Game.Aquarium;
using Duruzu.Game.Management;
using Duruzu.Tools.Monkey;

namespace Duruzu.Tools.Playthrough;

/// <summary>The heart coins on the floor, and the goals' rewards.</summary>
public sealed partial class Player
{
    /// <summary>Half the design stage: a coin farther from the centre than this lies off the screen.</summary>
    const float HalfWidth = 320, HalfHeight = 560;

    /// <summary>
    /// Picks up the heart coins: with videos the cleaner's video takes every lying coin and half as much again;
    /// otherwise each coin on the screen is tapped, the hall scrolled by dragging to bring the rest into view.
    /// </summary>
    void PickUpHearts()
    {
        if (Main.smoneyM is not SmoneyManager coins || !coins.Shown.Any()) return;
        long before = Sm.smoney;
        if (options.Videos && Main.cleanPop is CleanPop clean && Main.uiMng.CleanButton.ActiveInTree)
        {
            PressThrough(Main.uiMng.CleanButton, () => clean.Pop.ActiveInTree, "cleaner button");
            Await(() => clean.Pop.ActiveInTree && !clean.isPopAnimationNow, 5, "cleaner window");
            ClickInFront(clean.ADButton);
            if (!TryAwait(() => Sm.smoney > before, 40)) Note("no cleaner video came");
            double until = s.PlayedSeconds + 30;
            while (clean.Pop.ActiveInTree && s.PlayedSeconds < until)
                if (!PressLeaving("Share", "Line", "AdButton", "Video")) s.StepSeconds(0.4);
        }
        TapCoins(coins);
        float top = Main.MovableItems.Y;
        // Down the column a screen at a time, tapping what comes into view, then back to the top.
        for (int drag = 0; drag < 12 && coins.Shown.Any(c => !c.IsTouched); drag++)
        {
            float y = Main.MovableItems.Y;
            Drag(new(0, -300), new(0, 300));
            if (Math.Abs(Main.MovableItems.Y - y) < 1) break;
            TapCoins(coins);
        }
        for (int drag = 0; drag < 12 && Math.Abs(Main.MovableItems.Y - top) > 1; drag++) Drag(new(0, 300), new(0, -300));
        Home();
        if (Sm.smoney > before) Note($"picks up {Sm.smoney - before} heart coins; {Sm.smoney} in hand");
    }

    void TapCoins(SmoneyManager coins)
    {
        foreach (var coin in coins.Shown.Where(c => !c.IsTouched).ToList())
        {
            var at = HeadlessHost.CentreOf(coin.Picture);
            if (Math.Abs(at.X) > HalfWidth - 20 || Math.Abs(at.Y) > HalfHeight - 200) continue;
            if (World.HitTest(at).FirstOrDefault()?.Node != coin.Picture) continue;
            s.Click(at);
        }
        s.StepSeconds(0.2);
    }

    /// <summary>A slow drag through the real pointer, in steps short enough to be taken as a scroll.</summary>
    void Drag(System.Numerics.Vector2 from, System.Numerics.Vector2 to)
    {
        s.Press(from);
        for (int i = 1; i <= 10; i++) s.MoveTo(from + (to - from) * i / 10);
        s.Release(to);
        s.StepSeconds(0.6);
    }

    /// <summary>Opens the goals and takes every reward on show, then closes them.</summary>
    void Goals()
    {
        if (Main.achievementPop is not AchievementPop pop || !Main.uiMng.AchievementButton.ActiveInTree) return;
        if (!MonkeyChecks.AtHome(s) || !pop.IsClearExist()) return;
        PressThrough(Main.uiMng.AchievementButton, () => pop.Pop.ActiveInTree, "goals button");
        Await(() => pop.Pop.ActiveInTree && !pop.isPopAnimationNow, 10, "goals window");
        int taken = 0;
        for (int i = 0; i < 60; i++)
        {
            var row = World.FindObjects<AchievementItem>()
                .FirstOrDefault(r => r.GetButton.ActiveInTree && World.HitTest(HeadlessHost.CentreOf(r.GetButton)).FirstOrDefault()?.Node.IsDescendantOf(r.GetButton) == true);
            if (row is null) break;
            Click(row.GetButton);
            taken++;
            var got = pop.getPop;
            if (TryAwait(() => got.Pop.ActiveInTree && !got.isPopAnimationNow, 5)) ClickInFront(got.CloseButton);
            Await(() => !got.Pop.ActiveInTree && !pop.isPopAnimationNow, 10, "goal reward closed");
        }
        ClickInFront(pop.CloseButton);
        Await(() => !pop.Pop.ActiveInTree, 10, "goals window closed");
        if (taken > 0) Note($"takes {taken} goal rewards; {Sm.chicket} tickets, {Sm.GetSpRodCnt()} gold rods");
    }
}
