/*
 * Shows the accessory stored for one slot and leads a tap to the placement window. Refresh has to
 * run first with the slot's number, which later taps and refreshes reuse. acceSelectPop must be
 * set before the component starts, because onStarted subscribes to it.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.BigTank;

/// <summary>One of the big tank's three accessory slots in the dress-up window; a tap opens the placement window for it.</summary>
public sealed class AcceSelector : Component
{
    public Node SetItem = null!, NoneItem = null!, TouchArea = null!;
    public Image IconImage = null!;
    public Label NameText1 = null!, NameText2 = null!;
    public AcceSelectPop acceSelectPop = null!;
    public int acceIndex;

    StatusManager Sm => MainEngine.Instance.statusManager;

    public static AcceSelector Build(string name)
    {
        var n = Kit.Group(name, AcceSelThumbnail.Width, AcceSelThumbnail.Height);
        var s = n.Add<AcceSelector>();
        AcceSelThumbnail.BuildLook(n, out s.SetItem, out s.NoneItem, out s.IconImage, out s.NameText1, out s.NameText2);
        s.TouchArea = Kit.Block(new Color(1, 1, 1, 0), AcceSelThumbnail.Width, AcceSelThumbnail.Height, "TouchArea");
        n.With(s.TouchArea);
        return s;
    }

    /// <summary>
    /// A decision is stored before Closed is raised, so the new accessory is read here. The carried
    /// value is not needed; closing without a decision redraws the stored one.
    /// </summary>
    protected override void onStarted() => acceSelectPop.Closed += _ => Refresh(acceIndex);

    protected override void onEnabled() => MyClickManager.Instance.addEventListener(TouchArea, _ => OnTouch());
    protected override void onDisabled() => MyClickManager.Instance.removeEventListener(TouchArea);

    public void Refresh(int slot)
    {
        acceIndex = slot;
        AcceSelThumbnail.Fill(Sm.GetAcceType(slot), SetItem, NoneItem, IconImage, NameText1, NameText2);
    }

    void OnTouch()
    {
        // ShowWindow gives up during an animation too, but by then SetIndex would have changed the
        // window's slot and mark.
        if (acceSelectPop.isPopAnimationNow) return;
        acceSelectPop.SetIndex(acceIndex);
        acceSelectPop.ShowWindow();
    }
}
