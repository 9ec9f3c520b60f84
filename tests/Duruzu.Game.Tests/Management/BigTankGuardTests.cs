using Duruzu.Game.Management;
using Xunit;

namespace Duruzu.Game.Tests.Management;

public class BigTankGuardTests
{
    /// <summary>The big tank as the window sees it, writing down what it is told.</summary>
    sealed class BigTank : IBigTankSide
    {
        /// <summary>
        /// Calls in the order received; the tests compare the whole list, so an extra or misplaced
        /// call fails.
        /// </summary>
        public readonly List<string> Calls = [];
        /// <summary>
        /// Set by a test to pretend that a show is running, which makes the window ask before it
        /// applies a change.
        /// </summary>
        public bool IsShowAnimationNow { get; set; }
        public bool IsShowing { get; set; }
        public event Action? GachaClicked;
        public void SetTheme(int theme, bool immediate) => Calls.Add("theme " + theme);
        public void RefleshFishes() => Calls.Add("fishes");
        public void CurtainSetClosed() => Calls.Add("curtain closed");
        public void CurtainStartOpenAnime() => Calls.Add("curtain open");
        public void ShowStopPop() => Calls.Add("stop window");
        public void RefleshTab() => Calls.Add("tab");
        public void ShowGachaPop() => Calls.Add("capsules");
        /// <summary>
        /// Raises the event as a tap on the tank's capsule button would.
        /// </summary>
        public void ClickGacha() => GachaClicked?.Invoke();
    }

    static (ManagementFixture F, UpGradeWindowMng W, BigTank B) Opened()
    {
        var f = new ManagementFixture();
        var w = UpGradeWindowMng.Build(f.Canvas);
        var b = new BigTank();
        w.bigTank = b;
        w.ShowWindow();
        f.Host.StepSeconds(0.7f);
        return (f, w, b);
    }

    [Fact]
    public void Closing_without_a_change_only_lets_the_curtain_open()
    {
        var (f, w, b) = Opened();
        // The fixture came out of a tuple, so this line takes over its disposal at the end of the
        // test.
        using var _ = f;
        f.Host.Click(w.CloseButton);
        f.Host.StepSeconds(0.7f);
        Assert.Equal(["curtain open"], b.Calls);
        Assert.False(w.UpGradeWindow.ActiveSelf);
    }

    [Fact]
    public void A_change_is_applied_on_closing_and_during_a_show_only_after_asking()
    {
        var (f, w, b) = Opened();
        using var _ = f;
        f.Status.SetBigTankCharaType(0, 3);
        f.Host.Click(w.CloseButton);
        f.Host.StepSeconds(0.7f);
        // The curtain is closed after the new theme and creatures are set and opens last.
        Assert.Equal(["theme " + f.Status.bigTankTheme, "fishes", "curtain closed", "curtain open"], b.Calls);

        int theme = f.Status.bigTankTheme, acce = f.Status.GetAcceType(1);
        w.ShowWindow();
        f.Host.StepSeconds(0.7f);
        // Drops the calls of the first closing so that only those made during the show are
        // compared.
        b.Calls.Clear();
        b.IsShowAnimationNow = true;
        f.Status.SetBigTankCharaType(0, 5);
        f.Status.bigTankTheme = theme + 1;
        f.Status.SetAcceType(1, acce + 1);
        f.Host.Click(w.CloseButton);
        f.Host.StepSeconds(0.7f);
        Assert.Equal(["stop window"], b.Calls);
        Assert.True(w.UpGradeWindow.ActiveSelf);

        // "No": creatures and theme go back, the accessory stays; the window closes without asking again.
        w.ShowStopResultApply(false);
        f.Host.StepSeconds(0.7f);
        // The creature returns to 3, the value kept by the first closing, and not to the 5 just
        // chosen.
        Assert.Equal((3, theme, acce + 1), (f.Status.GetBigTankCharaType(0), f.Status.bigTankTheme, f.Status.GetAcceType(1)));
        Assert.False(w.UpGradeWindow.ActiveSelf);
        // No theme or fishes call follows the refusal, since the tank already shows the restored
        // state.
        Assert.Equal(["stop window", "curtain open"], b.Calls);
    }

    [Fact]
    public void The_capsule_button_closes_the_window_and_opens_the_capsules()
    {
        var (f, w, b) = Opened();
        using var _ = f;
        b.ClickGacha();
        f.Host.StepSeconds(0.7f);
        Assert.False(w.UpGradeWindow.ActiveSelf);
        Assert.Equal(["capsules", "curtain open"], b.Calls);
        w.ShowWindowWithBT();
        f.Host.StepSeconds(0.7f);
        // Coming back from the big tank, the window opens on the tab with index 2.
        Assert.Equal(2, w.curIndex);
        Assert.Contains("tab", b.Calls);
    }
}
