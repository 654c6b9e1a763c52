namespace BravikWorld.Core;

/// <summary>
/// Calls a list of handlers as it stands when the call begins (handlers may add or remove handlers meanwhile),
/// through copies kept for reuse, so a call makes nothing.
/// </summary>
internal static class HandlerSnapshot
{
    public static void InvokeAll(List<Action> handlers)
    {
        if (handlers.Count == 0) return;
        var copy = Copies<Action>.Take(handlers);
        try
        {
            for (int i = 0; i < copy.Count; i++) copy[i]();
        }
        finally
        {
            Copies<Action>.Return(copy);
        }
    }

    public static void InvokeAll<T>(List<Action<T>> handlers, T arg)
    {
        if (handlers.Count == 0) return;
        var copy = Copies<Action<T>>.Take(handlers);
        try
        {
            for (int i = 0; i < copy.Count; i++) copy[i](arg);
        }
        finally
        {
            Copies<Action<T>>.Return(copy);
        }
    }

    private static class Copies<THandler>
    {
        [ThreadStatic]
        private static Stack<List<THandler>>? _spare;

        public static List<THandler> Take(List<THandler> handlers)
        {
            var spare = _spare ??= new Stack<List<THandler>>();
            var copy = spare.Count > 0 ? spare.Pop() : new List<THandler>(handlers.Count);
            copy.AddRange(handlers);
            return copy;
        }

        public static void Return(List<THandler> copy)
        {
            copy.Clear();
            (_spare ??= new Stack<List<THandler>>()).Push(copy);
        }
    }
}
