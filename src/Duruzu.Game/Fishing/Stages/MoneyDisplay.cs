using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.Fishing;

/// <summary>The stage selection's money label, read twice a second.</summary>
public sealed class MoneyDisplay : Component
{
    public Label MoneyText = null!;
    float timer;

    /// <summary>At the starting income of exactly 1000 a second the label shows whole thousands (halves to even).</summary>
    public static double Shown(double money, double perSecond) =>
        perSecond == 1000 ? Math.Round(money / 1000, MidpointRounding.ToEven) * 1000 : money;

    protected override void onStarted() => Refresh();

    protected override void onFrame()
    {
        timer += World.Time.DeltaTime;
        if (timer < 0.5f) return;
        timer = 0;
        Refresh();
    }

    void Refresh()
    {
        var sm = MainEngine.Instance.statusManager;
        MoneyText.Text = Pro.GetRichTextWithUnit(MyUtil.getMoneyFormatL5(Shown(sm.money, sm._PERSEC_MONEY)), "#F42867");
    }
}
