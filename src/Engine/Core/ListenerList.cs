namespace BravikWorld.Engine;

/// <summary>
/// Listeners kept in a list and called as one combined delegate would call them: in the order they came; a
/// removal takes off the last match, a combined value as a run of its parts; a raise calls those there when it
/// began, each once, and stops at the first exception. Adding and raising make nothing once the list has room.
/// </summary>
public sealed class ListenerList<THandler> where THandler : Delegate
{
    private readonly List<THandler> _handlers;
    private THandler[] _calls = Array.Empty<THandler>();
    private bool _raising;

    public ListenerList(int capacity = 4) => _handlers = new List<THandler>(capacity);

    public int Count => _handlers.Count;

    public void Add(THandler? value)
    {
        if (value == null) return;
        if (value.HasSingleTarget) _handlers.Add(value);
        else foreach (var single in value.GetInvocationList()) _handlers.Add((THandler)single);
    }

    public void Remove(THandler? value)
    {
        if (value == null) return;
        if (value.HasSingleTarget)
        {
            int index = _handlers.LastIndexOf(value);
            if (index >= 0) _handlers.RemoveAt(index);
            return;
        }
        var parts = value.GetInvocationList();
        for (int start = _handlers.Count - parts.Length; start >= 0; start--)
        {
            int k = 0;
            while (k < parts.Length && _handlers[start + k].Equals(parts[k])) k++;
            if (k < parts.Length) continue;
            _handlers.RemoveRange(start, parts.Length);
            return;
        }
    }

    public void Clear() => _handlers.Clear();

    /// <summary>Calls <paramref name="call"/> with each listener there now and <paramref name="argument"/>.</summary>
    public void Raise<TArgument>(Action<THandler, TArgument> call, TArgument argument)
    {
        int count = _handlers.Count;
        if (count == 0) return;
        bool nested = _raising;
        // A raise inside a raise takes its own copy: the outer one is still reading the kept one.
        var calls = nested ? new THandler[count] : _calls;
        if (calls.Length < count) calls = _calls = new THandler[Math.Max(count, _handlers.Capacity)];
        _handlers.CopyTo(calls);
        _raising = true;
        try
        {
            for (int i = 0; i < count; i++) call(calls[i], argument);
        }
        finally
        {
            Array.Clear(calls, 0, count);
            _raising = nested;
        }
    }
}
