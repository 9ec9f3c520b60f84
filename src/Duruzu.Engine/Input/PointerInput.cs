using System.Numerics;

namespace Duruzu.Engine.Input;

public enum PointerEventKind { Down, Move, Up, Cancel }

/// <summary>A pointer event from the host, already in stage units from the screen centre, y up.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position, int TouchId = 0);

/// <summary>One touch as the game sees it during a step.</summary>
public sealed class Touch
{
    public int Id { get; internal set; }
    public Vector2 Position { get; internal set; }
    public Vector2 StartPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public bool Began { get; internal set; }
    public bool Ended { get; internal set; }

    /// <summary>The touch ended without a release on the screen (released outside the window, focus lost): no tap.</summary>
    public bool Cancelled { get; internal set; }
}

/// <summary>
/// Touches for the current step. The host queues its events; a press and its release are handed to the game on
/// separate steps, so a quick click is never lost.
/// </summary>
public sealed class PointerInput(World world)
{
    readonly Queue<PointerEvent> queue = new();
    readonly List<Touch> touches = [];

    public World World { get; } = world;
    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;

    /// <summary>The first touch of this step, or null.</summary>
    public Touch? Primary => touches.Count > 0 ? touches[0] : null;

    public void Enqueue(PointerEvent e) { lock (queue) queue.Enqueue(e); }

    public int Pending { get { lock (queue) return queue.Count; } }

    internal void BeginStep()
    {
        touches.RemoveAll(t => t.Ended);
        foreach (var t in touches) { t.Began = false; t.Delta = Vector2.Zero; }
        lock (queue)
        {
            // Moves coalesce; a down or an up ends this step's intake so the next step sees it separately.
            while (queue.Count > 0)
            {
                var e = queue.Peek();
                var t = touches.Find(x => x.Id == e.TouchId);
                if (e.Kind == PointerEventKind.Down)
                {
                    if (t is not null && !t.Ended) { queue.Dequeue(); continue; }
                    if (touches.Any(x => x.Began || x.Ended)) break;
                    queue.Dequeue();
                    touches.Add(new Touch { Id = e.TouchId, Position = e.Position, StartPosition = e.Position, Began = true });
                    break;
                }
                if (t is null || t.Began && e.Kind != PointerEventKind.Move) { if (t is null) queue.Dequeue(); break; }
                queue.Dequeue();
                t.Delta += e.Position - t.Position;
                t.Position = e.Position;
                if (e.Kind is PointerEventKind.Up or PointerEventKind.Cancel) { t.Ended = true; t.Cancelled = e.Kind == PointerEventKind.Cancel; break; }
            }
        }
    }
}
