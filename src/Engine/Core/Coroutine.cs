using System.Collections;

namespace BravikWorld.Engine;

/// <summary>A running routine: a stack of iterators (nested ones run inline) owned by a behaviour.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal Func<bool>? Waiting;
    internal int YieldFrame;
    internal bool AtEndOfFrame;
    internal bool AtFixedStep;
    private double _due;
    private bool _dueRealtime;
    private Func<bool>? _beforeDue;

    internal Coroutine(Behaviour owner, IEnumerator root)
    {
        Owner = owner;
        Root = root;
        Stack.Push(root);
    }

    public Behaviour Owner { get; }

    /// <summary>A wait until <paramref name="due"/> seconds on the scaled or real clock; the check is made once per routine.</summary>
    internal Func<bool> WaitUntil(double due, bool realtime)
    {
        _due = due;
        _dueRealtime = realtime;
        return _beforeDue ??= () => (_dueRealtime ? EngineRuntime.Time.UnscaledTimeAsDouble : EngineRuntime.Time.TimeAsDouble) + 1e-6 < _due;
    }

    internal IEnumerator Root { get; }

    /// <summary>True once the routine ran to its end, failed, or was stopped.</summary>
    public bool IsFinished { get; internal set; }
}
