using Duruzu.Engine;

namespace Duruzu.Game.State;

/// <summary>A message: its type, and the delay and sender the dispatcher gives it.</summary>
public sealed class MyEvent(string type)
{
    public string Type { get; } = type;

    /// <summary>Seconds of game time between dispatch and delivery.</summary>
    public float Delay { get; internal set; }

    public object? Sender { get; internal set; }
}

/// <summary>Delivers messages to the handlers registered for their type, after a delay.</summary>
public sealed class MyEventDispatcher : Singleton<MyEventDispatcher>
{
    readonly Dictionary<string, List<Action<MyEvent>>> handlers = new(StringComparer.Ordinal);

    protected override void onStarted() => KeepAsInstance();

    public void dispatchEvent(MyEvent message, float delay)
    {
        message.Delay = delay;
        message.Sender = this;
        if (delay <= 0) Deliver(message);
        else StartRoutine(DeliverLater(message));
    }

    IEnumerator<object?> DeliverLater(MyEvent message)
    {
        yield return Wait.Seconds(message.Delay);
        Deliver(message);
    }

    void Deliver(MyEvent message)
    {
        if (!handlers.TryGetValue(message.Type, out var list)) return;
        // A handler may register or unregister others while the message goes round.
        foreach (var h in list.ToArray()) h(message);
    }

    public void addEventListener(string type, Action<MyEvent> handler)
    {
        if (!handlers.TryGetValue(type, out var list)) handlers[type] = list = [];
        list.Add(handler);
    }

    public void removeEventListener(string type, Action<MyEvent> handler)
    {
        if (handlers.TryGetValue(type, out var list)) list.Remove(handler);
    }
}
