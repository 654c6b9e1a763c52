namespace BravikWorld.Engine;

/// <summary>
/// Work handed to a worker whose result the game has not taken yet. Its frame of arrival depends on the machine's
/// speed, so a driver that counts the game's own seconds (a headless test) steps frames of no length while any is
/// out. Main thread only; an engine reset forgets what an earlier engine left out.
/// </summary>
public static class WorkInFlight
{
    private static readonly HashSet<WorkTicket> _out = new();

    static WorkInFlight() => EngineRuntime.ResetHooks += static () => _out.Clear();

    /// <summary>How many pieces of work are out.</summary>
    public static int Count => _out.Count;

    /// <summary>Marks work as out until <see cref="WorkTicket.End"/> is called when its result is taken.</summary>
    public static WorkTicket Begin()
    {
        EngineRuntime.AssertMainThread();
        var ticket = new WorkTicket();
        _out.Add(ticket);
        return ticket;
    }

    internal static void End(WorkTicket ticket)
    {
        EngineRuntime.AssertMainThread();
        _out.Remove(ticket);
    }
}
