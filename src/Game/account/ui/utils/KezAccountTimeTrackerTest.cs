using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>A scene component that only forwards to the time tracker.</summary>
public sealed class KezAccountTimeTrackerTest : Behaviour
{
    public void StartTimeTracking(string accessPoint) => KezAccountTimeTracker.StartTimeTracking(accessPoint);

    public void StopTimeTracking(string accessPoint) => KezAccountTimeTracker.StopTimeTracking(accessPoint, out _);
}
