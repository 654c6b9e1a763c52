namespace BravikWorld.Framework;

/// <summary>Whether a connection went online and how long it took, in seconds.</summary>
public sealed class ConnectionResult(bool isOnline, int connectionTime)
{
    public bool IsOnline { get; } = isOnline;

    public int ConnectionTime { get; } = connectionTime;
}
