using System.Collections;

namespace BravikWorld.Engine;

/// <summary>A running routine: a stack of iterators (nested ones run inline) owned by a behaviour.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Stack = new();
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
        Stack.Push(root);
    }

    public Behaviour Owner { get; }

    internal IEnumerator Root { get; }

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
