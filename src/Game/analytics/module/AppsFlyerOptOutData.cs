namespace BravikWorld.Analytics;

/// <summary>The attribution bridge's part of the opt-out request.</summary>
[Serializable]
public sealed class AppsFlyerOptOutData
{
    public string identityValue { get; set; } = "";
    public string propertyId { get; set; } = "";
    public string apiToken { get; set; } = "";
}
