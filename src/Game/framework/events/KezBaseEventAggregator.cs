namespace BravikWorld.Framework;

/// <summary>Hands out the one event object of each event type; modules subscribe and publish on it.</summary>
public static class KezBaseEventAggregator
{
    private static readonly Dictionary<Type, object> Events = new();

    public static TEvent GetEvent<TEvent>() where TEvent : class, new()
    {
        if (Events.TryGetValue(typeof(TEvent), out var existing)) return (TEvent)existing;
        var created = new TEvent();
        Events[typeof(TEvent)] = created;
        return created;
    }

    /// <summary>Forgets every event object, and with them their subscribers.</summary>
    internal static void ResetForTests() => Events.Clear();
}
