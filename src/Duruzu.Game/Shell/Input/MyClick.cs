using Duruzu.Engine;
using Duruzu.Engine.Drawing;

namespace Duruzu.Game.Shell.Input;

/// <summary>Added to every object registered with <see cref="MyClickManager"/>; it stays once added.</summary>
public sealed class MyClick : Component
{
    public MyClickManager? cm;

    /// <summary>When false the object stops the pointer walk after its event; when true the walk goes on beneath it.</summary>
    public bool isBubble;

    internal void SetUp(MyClickManager manager)
    {
        cm = manager;
        var button = Node.Get<Button>() ?? Node.Add<Button>();
        button.HighlightedColor = Color.White;
        button.SelectedColor = Color.White;
        button.DisabledColor = Color.White;
    }

    MyClickManager Manager => cm ??= MyClickManager.Instance;

    public void setIsBubbleEvent(bool value) => isBubble = value;
    public bool getIsBubbleEvent() => isBubble;

    public void setInteractive(bool interactable)
    {
        if (Node.Get<Button>() is { } b) b.Interactable = interactable;
    }

    public void setDownMeido(float brightness)
    {
        if (Node.Get<Button>() is { } b) b.PressedColor = new Color(brightness, brightness, brightness, 1);
    }

    public void setDisableMeido(float brightness)
    {
        if (Node.Get<Button>() is { } b) b.DisabledColor = new Color(brightness, brightness, brightness, 1);
    }

    // The engine's own event records are not used: the dispatcher reads the pointer itself.
    public void onMouseDown(object? _ = null) => Manager.__onDown(Node);
    public void onMouseUp(object? _ = null) => Manager.__onUp(Node);
    public void onMouseOver(object? _ = null) => Manager.__onOver(Node);
    public void onMouseOut(object? _ = null) => Manager.__onOut(Node);
    public void onMouseClick(object? _ = null) => Manager.__onClick(Node);
    public void onMouseMove(object? _ = null) => Manager.__onMove(Node);
}
