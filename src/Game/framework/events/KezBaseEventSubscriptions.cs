namespace BravikWorld.Framework;

/// <summary>
/// The handler list behind every event base. Publishing walks a snapshot newest first and skips entries removed
/// meanwhile, so handlers added or removed during a publish never upset the walk.
/// </summary>
public sealed class KezBaseEventSubscriptions<THandler> where THandler : Delegate
{
    private sealed class Entry(THandler handler)
    {
        public readonly THandler Handler = handler;
        public bool Removed;
    }

    private readonly List<Entry> _entries = new();

    public int Count => _entries.Count;

    public void Add(THandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _entries.Add(new Entry(handler));
    }

    /// <summary>Removes the oldest equal handler; true when one was there.</summary>
    public bool Remove(THandler handler)
    {
        int index = _entries.FindIndex(e => e.Handler.Equals(handler));
        if (index < 0) return false;
        _entries[index].Removed = true;
        _entries.RemoveAt(index);
        return true;
    }

    public void Publish(Action<THandler> call)
    {
        if (_entries.Count == 0) return;
        Entry[] snapshot = _entries.ToArray();
        for (int i = snapshot.Length - 1; i >= 0; i--)
        {
            if (!snapshot[i].Removed) call(snapshot[i].Handler);
        }
    }
}
