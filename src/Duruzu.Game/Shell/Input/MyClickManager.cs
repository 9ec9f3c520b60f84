using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.State;

namespace Duruzu.Game.Shell.Input;

/// <summary>
/// The game's pointer-event layer. Objects register a callback per event type; each touch is hit-tested and the hits
/// are walked front-most first. An unregistered graphic stops the walk (a window's ground blocks what lies behind
/// it); a registered object stops it too unless it bubbles. A tap is a press and a release on the same object.
/// </summary>
public sealed partial class MyClickManager : Singleton<MyClickManager>
{
    public const string LOG_TAG = "[MyClickManager]: ";

    readonly List<Drawable> results = [];
    readonly List<Node> mouseDownObjs = [];
    readonly List<Node> temp = [];
    readonly Dictionary<Node, Action<MouseEvent>> clickEvents = [];
    readonly Dictionary<Node, Action<MouseEvent>> downEvents = [];
    readonly Dictionary<Node, Action<MouseEvent>> upEvents = [];
    readonly Dictionary<Node, Action<MouseEvent>> moveEvents = [];
    readonly Dictionary<Node, Action<MouseEvent>> overEvents = [];
    readonly Dictionary<Node, Action<MouseEvent>> outEvents = [];
    readonly Dictionary<Node, int> firstKey = [];
    readonly Dictionary<Node, int> secondKey = [];

    /// <summary>From the object the hit test reports to the registered object that owns the listeners.</summary>
    readonly Dictionary<Node, Node> graList = [];

    Vector2 pointer;
    bool subscribed;

    protected override void onStarted()
    {
        if (!KeepAsInstance()) return;
        Subscribe();
    }

    /// <summary>Listens to the touches; done when started, and by tests that drive the dispatcher before a frame.</summary>
    internal void Subscribe()
    {
        if (subscribed) return;
        subscribed = true;
        TouchInput.Started += AppryDown;
        TouchInput.Ended += AppryUp;
        TouchInput.Moved += AppryMove;
    }

    Dictionary<Node, Action<MouseEvent>> Table(MouseEventType type) => type switch
    {
        MouseEventType.MOUSE_DOWN => downEvents,
        MouseEventType.MOUSE_UP => upEvents,
        MouseEventType.MOUSE_MOVE => moveEvents,
        MouseEventType.MOUSE_OVER => overEvents,
        MouseEventType.MOUSE_OUT => outEvents,
        _ => clickEvents,
    };

    /// <summary>The object the hit test reports for a registered object: its button's target graphic's, else its own.</summary>
    static Node HitObject(Node obj) => obj.Get<Button>()?.TargetGraphic?.Node ?? obj;

    /// <summary>The objects that answer a press or a click now; the tools that play the game find their targets here.</summary>
    public IEnumerable<Node> PressTargets => clickEvents.Keys.Concat(downEvents.Keys).Distinct();

    // ---------------------------------------------------------------- registration

    public void addEventListener(MouseEventType type, Node obj, Action<MouseEvent> callback)
    {
        var click = obj.Get<MyClick>();
        if (click is null)
        {
            click = obj.Add<MyClick>();
            click.SetUp(this);
        }
        Table(type)[obj] = callback;
        graList[HitObject(obj)] = obj;
    }

    public void addEventListener(Node obj, Action<MouseEvent> callback) => addEventListener(MouseEventType.CLICK, obj, callback);
    public void addEventListenerDown(Node obj, Action<MouseEvent> callback) => addEventListener(MouseEventType.MOUSE_DOWN, obj, callback);
    public void addEventListenerUp(Node obj, Action<MouseEvent> callback) => addEventListener(MouseEventType.MOUSE_UP, obj, callback);
    public void addEventListenerMove(Node obj, Action<MouseEvent> callback) => addEventListener(MouseEventType.MOUSE_MOVE, obj, callback);
    public void addEventListenerOver(Node obj, Action<MouseEvent> callback) => addEventListener(MouseEventType.MOUSE_OVER, obj, callback);
    public void addEventListenerOut(Node obj, Action<MouseEvent> callback) => addEventListener(MouseEventType.MOUSE_OUT, obj, callback);

    public void addEventListenerDownUp(Node obj, Action<MouseEvent> downFunc, Action<MouseEvent> upFunc)
    {
        addEventListener(MouseEventType.MOUSE_UP, obj, upFunc);
        addEventListener(MouseEventType.MOUSE_DOWN, obj, downFunc);
    }

    public void removeEventListener(MouseEventType type, Node? obj)
    {
        if (obj is null || obj.Get<MyClick>() is null) return;
        Table(type).Remove(obj);
        graList.Remove(HitObject(obj));
    }

    /// <summary>Removes the click, down and up callbacks; move, over and out stay but sleep until the next registration.</summary>
    public void removeEventListener(Node? obj)
    {
        removeEventListener(MouseEventType.CLICK, obj);
        removeEventListener(MouseEventType.MOUSE_DOWN, obj);
        removeEventListener(MouseEventType.MOUSE_UP, obj);
    }

    public void removeEventListenerDown(Node? obj) => removeEventListener(MouseEventType.MOUSE_DOWN, obj);
    public void removeEventListenerUp(Node? obj) => removeEventListener(MouseEventType.MOUSE_UP, obj);
    public void removeEventListenerMove(Node? obj) => removeEventListener(MouseEventType.MOUSE_MOVE, obj);

    public void removeEventListenerDownUp(Node? obj)
    {
        removeEventListener(MouseEventType.MOUSE_UP, obj);
        removeEventListener(MouseEventType.MOUSE_DOWN, obj);
    }

    /// <summary>Empties every table, the hit map and the pressed list; tags stay.</summary>
    public void removeEventListenerAll()
    {
        clickEvents.Clear(); downEvents.Clear(); upEvents.Clear();
        moveEvents.Clear(); overEvents.Clear(); outEvents.Clear();
        graList.Clear();
        mouseDownObjs.Clear();
    }

    // ---------------------------------------------------------------- per-object settings

    public void setIsBubbleEvent(Node obj, bool isBubble)
    {
        if (obj.Get<MyClick>() is { } c) c.isBubble = isBubble;
    }

    public void setClickFlg(Node obj, bool interactable) => obj.Get<MyClick>()?.setInteractive(interactable);
    public void setDownMeido(Node obj, float brightness) => obj.Get<MyClick>()?.setDownMeido(brightness);
    public void setDisableMeido(Node obj, float brightness) => obj.Get<MyClick>()?.setDisableMeido(brightness);

    public void SetMouseEnable(Node obj, bool isEnable)
    {
        if (obj.Get<Button>() is { } b) b.Interactable = isEnable;
    }

    public void setKey(Node obj, int key) => firstKey[obj] = key;
    public int getKey(MouseEvent ev) => firstKey.TryGetValue(ev.target, out var k) ? k : 0;
    public void setKeySUB(Node obj, int key) => secondKey[obj] = key;
    public int getKeySUB(MouseEvent ev) => secondKey.TryGetValue(ev.target, out var k) ? k : 0;
}
