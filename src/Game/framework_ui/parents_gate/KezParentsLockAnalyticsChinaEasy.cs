/*
 * Names the easy gate's events and adds two of its own behaviours: an access event for the place
 * the gate was opened from, and a failed event that carries a range of near misses instead of the
 * exact count.
 */
namespace BravikWorld.FrameworkUI;

public sealed class KezParentsLockAnalyticsChinaEasy : KezParentsLockAnalyticsBase
{
    public const string AccessEvent = "ParentLockE_Access";
    public const string AccessPointParameter = "ParentsLockE_OpenAccessPoint";

    /// <summary>
    /// Must stay in ascending order, since BucketOf returns the first entry whose bound is not
    /// below the count: 4 passes over 0 and 3 and gives "4-6", while 10 passes all four and gives
    /// "10+".
    /// </summary>
    private static readonly (uint UpperBound, string Text)[] Buckets = [(0, "0"), (3, "1-3"), (6, "4-6"), (9, "7-9")];

    public override string ParentsLockShow => "ParentLockE_Open";

    public override string ParentsLockSuccess => "ParentLockE_Pass";

    public override string ParentsLockFail => "ParentLockE_Failed";

    public override string ParentsLockClose => "ParentLockE_Close";

    public override void Init() => ConnectToSensorsData();

    /// <summary>Sends the failed event with the bucket of near misses.</summary>
    public override void TriggerAnalyticsFailedEvent(object value) => base.TriggerAnalyticsFailedEvent(BucketOf(Convert.ToUInt32(value)));

    public void TriggerAccessEvent(string? accessPoint)
    {
        if (string.IsNullOrEmpty(accessPoint)) return;
        LogEventWithParams?.Invoke(AccessEvent, new Dictionary<string, object?> { [AccessPointParameter] = accessPoint });
    }

    public static string BucketOf(uint nearMisses)
    {
        foreach (var (upper, text) in Buckets)
            if (upper >= nearMisses) return text;
        return "10+";
    }
}
