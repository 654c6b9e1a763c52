namespace BravikWorld.Analytics;

/// <summary>The one opt-out request for every SDK the backend opts out; every member is always written.</summary>
[Serializable]
public sealed class OptOutRequestData
{
    public AppsFlyerOptOutData appsflyer { get; set; } = new();
    public MixpanelOptOutData mixpanel { get; set; } = new();
    public SensorsDataOptOutData sensorsdata { get; set; } = new();
}
