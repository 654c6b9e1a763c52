namespace BravikWorld.Engine;

/// <summary>One piece of work out on a worker (see <see cref="WorkInFlight"/>); ending it twice, or after a reset, does nothing.</summary>
public sealed class WorkTicket
{
    internal WorkTicket() { }

    public void End() => WorkInFlight.End(this);
}
