namespace BravikWorld.Framework;

/// <summary>An event without arguments; a handler is held at most once and re-subscribing moves it to the end.</summary>
public abstract class KezBaseEventBase
{
    public delegate void EventAction();

    private readonly KezBaseEventSubscriptions<EventAction> _subscriptions = new();

    public int SubscriberCount => _subscriptions.Count;

    public void Subscribe(EventAction action)
    {
        _subscriptions.Remove(action);
        _subscriptions.Add(action);
    }

    public void Unsubscribe(EventAction action) => _subscriptions.Remove(action);

    /// <summary>Calls the newest subscriber first. A handler that throws ends the publish.</summary>
    public void Publish() => _subscriptions.Publish(static h => h());
}

/// <summary>An event with one argument; a handler is held at most once and re-subscribing moves it to the end.</summary>
public abstract class KezBaseEventBase<T1>
{
    public delegate void EventAction(T1 arg1);

    private readonly KezBaseEventSubscriptions<EventAction> _subscriptions = new();

    public int SubscriberCount => _subscriptions.Count;

    public void Subscribe(EventAction action)
    {
        _subscriptions.Remove(action);
        _subscriptions.Add(action);
    }

    public void Unsubscribe(EventAction action) => _subscriptions.Remove(action);

    public void Publish(T1 arg1) => _subscriptions.Publish(h => h(arg1));
}

/// <summary>An event with two arguments; subscribing a handler twice holds it twice.</summary>
public abstract class KezBaseEventBase<T1, T2>
{
    public delegate void EventAction(T1 arg1, T2 arg2);

    private readonly KezBaseEventSubscriptions<EventAction> _subscriptions = new();

    public int SubscriberCount => _subscriptions.Count;

    public void Subscribe(EventAction action) => _subscriptions.Add(action);

    public void Unsubscribe(EventAction action) => _subscriptions.Remove(action);

    public void Publish(T1 arg1, T2 arg2) => _subscriptions.Publish(h => h(arg1, arg2));
}

/// <summary>An event with three arguments; subscribing a handler twice holds it twice.</summary>
public abstract class KezBaseEventBase<T1, T2, T3>
{
    public delegate void EventAction(T1 arg1, T2 arg2, T3 arg3);

    private readonly KezBaseEventSubscriptions<EventAction> _subscriptions = new();

    public int SubscriberCount => _subscriptions.Count;

    public void Subscribe(EventAction action) => _subscriptions.Add(action);

    public void Unsubscribe(EventAction action) => _subscriptions.Remove(action);

    public void Publish(T1 arg1, T2 arg2, T3 arg3) => _subscriptions.Publish(h => h(arg1, arg2, arg3));
}

/// <summary>An event with four arguments; subscribing a handler twice holds it twice.</summary>
public abstract class KezBaseEventBase<T1, T2, T3, T4>
{
    public delegate void EventAction(T1 arg1, T2 arg2, T3 arg3, T4 arg4);

    private readonly KezBaseEventSubscriptions<EventAction> _subscriptions = new();

    public int SubscriberCount => _subscriptions.Count;

    public void Subscribe(EventAction action) => _subscriptions.Add(action);

    public void Unsubscribe(EventAction action) => _subscriptions.Remove(action);

    public void Publish(T1 arg1, T2 arg2, T3 arg3, T4 arg4) => _subscriptions.Publish(h => h(arg1, arg2, arg3, arg4));
}
