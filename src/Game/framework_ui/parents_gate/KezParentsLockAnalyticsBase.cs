namespace BravikWorld.FrameworkUI;

/// <summary>The events of one gate kind; a sink that is not set sends nothing.</summary>
public abstract class KezParentsLockAnalyticsBase
{
    public const string FailedTimeParameter = "ParentsLockE_FailedTime";

    public Action<string>? LogEvent { get; set; }

    public Action<string, Dictionary<string, object?>>? LogEventWithParams { get; set; }

    public virtual string ParentsLockShow => "";

    public virtual string ParentsLockSuccess => "";

    public virtual string ParentsLockFail => "";

    public virtual string ParentsLockClose => "";

    public virtual void Init() { }

    public virtual void TriggerAnalyticsFailedEvent(object value)
        => LogEventWithParams?.Invoke(ParentsLockFail, new Dictionary<string, object?> { [FailedTimeParameter] = value });

    /// <summary>Connects both sinks to the analytics module when it is up at this moment.</summary>
    protected void ConnectToSensorsData()
    {
        if (!Analytics.KezAnalytics.IsInitialized) return;
        var sink = Analytics.KezAnalytics.Instance.SensorsData;
        LogEvent = name => sink.LogEvent(name);
        LogEventWithParams = (name, parameters) => sink.LogEvent(name, parameters);
    }
}
