using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;

namespace Duruzu.Game.Shell.Input;

public sealed partial class MyClickManager
{
    // ---------------------------------------------------------------- sending

    public void __onDown(Node obj) => Send(MouseEventType.MOUSE_DOWN, obj);
    public void __onUp(Node obj) => Send(MouseEventType.MOUSE_UP, obj);
    public void __onOver(Node obj) => Send(MouseEventType.MOUSE_OVER, obj);
    public void __onOut(Node obj) => Send(MouseEventType.MOUSE_OUT, obj);
    public void __onClick(Node obj) => Send(MouseEventType.CLICK, obj);
    public void __onMove(Node obj) => Send(MouseEventType.MOUSE_MOVE, obj);

    /// <summary>
    /// The trace line that ends every release walk, after whatever the click's handler did, naming the object whose
    /// click it called, or none: a tool that clicks the running game reads from it that its click has been dealt with.
    /// </summary>
    public const string ReleaseTrace = LOG_TAG + "AppryUp() @ ", ClickedTrace = ReleaseTrace + "クリック: ", NotClickedTrace = ReleaseTrace + "クリックを受けたものなし";

    /// <summary>Calls the object's callback for a type, unless its button can't be used; true when one was called.</summary>
    bool Send(MouseEventType type, Node registered)
    {
        if (registered.Get<Button>() is { } b && !b.IsInteractable) return false;
        if (!Table(type).TryGetValue(registered, out var callback)) return false;
        var ev = new MouseEvent
        {
            x = pointer.X / MainEngine.StageScale - MainEngine.DisplayWidth * 0.5f,
            y = pointer.Y / MainEngine.StageScale - Node.Position.Y - MainEngine.DisplayHeight * 0.5f,
            target = registered,
            currentTarget = registered,
        };
        callback(ev);
        return true;
    }

    /// <summary>Hit-tests the pointer (screen pixels, origin bottom-left) into <see cref="results"/>, front first.</summary>
    void HitTest(Vector2 screenPoint)
    {
        pointer = screenPoint;
        var s = World.Screen;
        World.HitTest(screenPoint / s.PixelsPerUnit - s.Size / 2, results);
    }

    bool Registered(Node hit, out Node registered) => graList.TryGetValue(hit, out registered!);

    // ---------------------------------------------------------------- walks

    /// <summary>The press walk: down to each registered hit until one that doesn't bubble, or an unregistered one.</summary>
    public void AppryDown(Input.TouchInfo info)
    {
        results.Clear();
        mouseDownObjs.Clear();
        HitTest(info.screenPoint);
        foreach (var d in results)
        {
            var hit = d.Node;
            if (!Registered(hit, out var r)) break;
            if (r.IsDestroyed) continue;
            __onDown(r);
            if (!graList.ContainsKey(hit)) continue; // the callback took its own registration away
            mouseDownObjs.Add(hit);
            if (!IsBubble(r)) break;
        }
    }

    /// <summary>The move walk, every frame the finger is down: move over pressed objects, over over others, out for pressed ones left.</summary>
    public void AppryMove(Input.TouchInfo info)
    {
        results.Clear();
        HitTest(info.screenPoint);
        temp.Clear();
        temp.AddRange(mouseDownObjs);
        foreach (var d in results)
        {
            var hit = d.Node;
            if (!Registered(hit, out var r)) break;
            temp.Remove(hit);
            if (r.Get<MyClick>() is null) continue;
            if (mouseDownObjs.Contains(hit)) __onMove(r);
            else __onOver(r);
            if (graList.ContainsKey(hit) && !IsBubble(r)) break;
        }
        foreach (var hit in temp)
            if (Registered(hit, out var r)) __onOut(r);
        temp.Clear();
    }

    /// <summary>The release walk: click then up to each pressed object under the finger; out to pressed ones elsewhere.</summary>
    public void AppryUp(Input.TouchInfo info)
    {
        results.Clear();
        HitTest(info.screenPoint);
        Node? clicked = null;
        foreach (var d in results)
        {
            var hit = d.Node;
            if (!Registered(hit, out var r)) break;
            if (r.Get<MyClick>() is null || !mouseDownObjs.Contains(hit)) continue;
            if (Send(MouseEventType.CLICK, r)) clicked ??= r;
            if (!graList.ContainsKey(hit)) break;
            __onUp(r);
            mouseDownObjs.Remove(hit);
            if (!graList.ContainsKey(hit) || IsBubble(r)) continue;
            break;
        }
        temp.Clear();
        temp.AddRange(mouseDownObjs);
        foreach (var hit in temp)
            if (Registered(hit, out var r)) __onOut(r);
        temp.Clear();
        mouseDownObjs.Clear();
        World.Log.Info(clicked is null ? NotClickedTrace : ClickedTrace + clicked.Name);
    }

    static bool IsBubble(Node registered) => registered.Get<MyClick>() is { isBubble: true };
}
