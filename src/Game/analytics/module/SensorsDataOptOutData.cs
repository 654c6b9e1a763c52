namespace BravikWorld.Analytics;

/// <summary>The event sink's part of the opt-out request.</summary>
[Serializable]
public sealed class SensorsDataOptOutData
{
    public string distinctId { get; set; } = "";
    public bool isLoginId { get; set; }
    public string bundleId { get; set; } = "";
}
