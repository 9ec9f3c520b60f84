using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;

namespace Duruzu.Game.State;

public static class ComponentExtensions
{
    /// <summary>Appends, in tree order, every node at or below the component's node whose name equals <paramref name="name"/>.</summary>
    public static void FindDeep(this Component component, string name, List<Node> results, bool includeInactive)
    {
        Walk(component.Node, name, results, includeInactive);
    }

    static void Walk(Node node, string name, List<Node> results, bool includeInactive)
    {
        if (!includeInactive && !node.ActiveInTree) return;
        if (node.Name == name) results.Add(node);
        foreach (var child in node.Children) Walk(child, name, results, includeInactive);
    }
}

public static class RoutineExtensions
{
    /// <summary>Starts <paramref name="routine"/> on the component, wrapped so that a failing step goes to the handler.</summary>
    public static Routine StartRoutine(this Component component, IEnumerator<object?> routine, bool rethrow, Action<Exception>? onError) =>
        component.StartRoutine(CreateRoutine(routine, rethrow, onError));

    /// <summary>
    /// Steps the routine and passes on what it yields. A failing step calls the handler; then the error is raised
    /// again when <paramref name="rethrow"/> is set, otherwise the wrapper yields the error once and ends.
    /// </summary>
    public static IEnumerator<object?> CreateRoutine(IEnumerator<object?> routine, bool rethrow, Action<Exception>? onError)
    {
        using (routine)
        {
            while (true)
            {
                Exception? failure = null;
                bool more = false;
                try { more = routine.MoveNext(); }
                catch (Exception e) { failure = e; }
                if (failure is not null)
                {
                    onError?.Invoke(failure);
                    if (rethrow) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
                    yield return failure;
                    yield break;
                }
                if (!more) yield break;
                yield return routine.Current;
            }
        }
    }
}

public static class RectExtensions
{
    /// <summary>The rectangle's box in world space, from its smallest to its largest corner (z is 0).</summary>
    public static (Vector3 Min, Vector3 Max) GetBounds(this UiRect rect)
    {
        // Four corners on the stack: no allocation per call and nothing shared between calls.
        Span<Vector2> corners = stackalloc Vector2[4];
        WorldCorners(rect, corners);
        var min = corners[0];
        var max = corners[0];
        for (int i = 1; i < 4; i++)
        {
            min = Vector2.Min(min, corners[i]);
            max = Vector2.Max(max, corners[i]);
        }
        return (new Vector3(min, 0), new Vector3(max, 0));
    }

    /// <summary>True when all four corners of the target's box lie inside or on the edge of this rectangle's box.</summary>
    public static bool Contains(this UiRect self, UiRect target)
    {
        var (min, max) = self.GetBounds();
        var (tMin, tMax) = target.GetBounds();
        ReadOnlySpan<Vector2> corners = [new(tMin.X, tMin.Y), new(tMax.X, tMax.Y), new(tMin.X, tMax.Y), new(tMax.X, tMin.Y)];
        foreach (var c in corners)
            if (c.X < min.X || c.X > max.X || c.Y < min.Y || c.Y > max.Y) return false;
        return true;
    }

    static void WorldCorners(UiRect rect, Span<Vector2> corners)
    {
        var (lo, hi) = rect.LocalBounds;
        var m = rect.Node.WorldMatrix;
        corners[0] = Vector2.Transform(lo, m);
        corners[1] = Vector2.Transform(new Vector2(lo.X, hi.Y), m);
        corners[2] = Vector2.Transform(hi, m);
        corners[3] = Vector2.Transform(new Vector2(hi.X, lo.Y), m);
    }
}
