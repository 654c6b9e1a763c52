using System.Collections;

namespace BravikWorld.Engine;

/// <summary>A running routine: a stack of iterators (nested ones run inline) owned by a behaviour.</summary>
public sealed class Coroutine
{
    // The iterator running now; those it is nested in wait below it, in a stack made only once a routine nests one.
    internal IEnumerator? Top;
    private Stack<IEnumerator>? _outer;
    internal Func<bool>? Waiting;
    internal TimedWait WaitKind;
    internal double WaitDue;
    internal int YieldFrame;
    internal bool AtEndOfFrame;
    internal bool AtFixedStep;

    internal Coroutine(Behaviour owner, IEnumerator root)
    {
        Owner = owner;
        Root = root;
        Top = root;
    }

    internal void Push(IEnumerator nested)
    {
        (_outer ??= new Stack<IEnumerator>()).Push(Top!);
        Top = nested;
    }

    /// <summary>Drops the running iterator for the one it was nested in; false when none is left.</summary>
    internal bool Pop()
    {
        if (_outer is { Count: > 0 } outer)
        {
            Top = outer.Pop();
            return true;
        }
        Top = null;
        return false;
    }

    public Behaviour Owner { get; }

    internal IEnumerator Root { get; }

    /// <summary>Made ahead and not started yet.</summary>
    internal bool IsPrepared { get; set; }

    /// <summary>True once the routine ran to its end, failed, or was stopped.</summary>
    public bool IsFinished { get; internal set; }
}

/// <summary>Which clock a routine's timed wait reads, if it waits for one.</summary>
internal enum TimedWait
{
    None = 0,
    Scaled,
    Realtime,
}
