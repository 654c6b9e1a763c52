namespace BravikWorld.Analytics;

/// <summary>A ready JSON text; as a parameter value it goes into the parameter JSON as it stands.</summary>
public sealed class KezAnalyticsJsonStringObject
{
    public KezAnalyticsJsonStringObject(string stringValue) => StringValue = stringValue ?? "";

    public string StringValue { get; }

    public override string ToString() => StringValue;
}
