using System.Globalization;
using System.Text;
using Duruzu.Engine;

namespace Duruzu.Game.State;

/// <summary>
/// The game's trace log: the values of one call joined into one line by " , ", an array as "{ a , b }".
/// Lines go to the running game's log, and are made only when that log keeps them (the window keeps them in dev runs).
/// </summary>
public static class LogWrapper
{
    sealed class Switch
    {
        public bool enabled = true;
    }

    /// <summary>Whether trace lines are written, for the current game.</summary>
    public static bool Enabled
    {
        get => World.Current.Statics<Switch>().enabled;
        set => World.Current.Statics<Switch>().enabled = value;
    }

    public static void Trace(params object?[] values)
    {
        // The line is joined only when the log keeps it: the window's own log drops trace lines outside dev runs.
        if (World.CurrentOrNull is not { } world || !world.Log.KeepsInfo || !world.Statics<Switch>().enabled) return;
        world.Log.Info(Join(values));
    }

    public static void Log(params object?[] values) => Trace(values);

    /// <summary>The joined line. No values give the empty text, an empty array "{ }".</summary>
    public static string Join(object?[] values)
    {
        var sb = new StringBuilder();
        foreach (var v in values)
        {
            if (v is Array array)
            {
                sb.Append("{ ");
                foreach (var e in array) sb.Append(Text(e)).Append(" , ");
                if (array.Length > 0) sb.Length -= 3;
                else sb.Length -= 1;
                sb.Append(" } , ");
            }
            else sb.Append(Text(v)).Append(" , ");
        }
        if (sb.Length >= 3) sb.Length -= 3;
        return sb.ToString();
    }

    static string Text(object? v) => Convert.ToString(v, CultureInfo.InvariantCulture) ?? "";
}

/// <summary>An older trace helper whose lines are never written.</summary>
public static class Log
{
    public static void Trace(params object?[] values) { }
    public static void TraceKyousei(params object?[] values) { }
    public static void TraceDebug(params object?[] values) { }
}
