namespace BravikWorld.Analytics;

/// <summary>The second service's part of the opt-out request; no SDK fills it.</summary>
[Serializable]
public sealed class MixpanelOptOutData
{
    public string distinctId { get; set; } = "";
    public string projectToken { get; set; } = "";
}
