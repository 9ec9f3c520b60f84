using Duruzu.Engine.Platform;

namespace Duruzu.Engine.Hosting;

/// <summary>Passes every line on and keeps the error lines not yet looked at, so that a strict host fails on them.</summary>
sealed class WatchedLog(ILog inner) : ILog
{
    readonly Queue<string> errors = new();

    public bool KeepsInfo => inner.KeepsInfo;
    public void Info(string line) => inner.Info(line);
    public void Warn(string line) => inner.Warn(line);

    public void Error(string line)
    {
        // Requests finish on the network's threads.
        lock (errors) errors.Enqueue(line);
        inner.Error(line);
    }

    /// <summary>The oldest error line not yet taken, or null; taking it forgets it.</summary>
    public string? Take()
    {
        lock (errors) return errors.TryDequeue(out var line) ? line : null;
    }
}

/// <summary>The game logged an error while a strict host ran it: a fault, as an exception would be.</summary>
public sealed class LoggedErrorException(string line) : Exception("an error was logged: " + line)
{
    public string Line { get; } = line;
}
