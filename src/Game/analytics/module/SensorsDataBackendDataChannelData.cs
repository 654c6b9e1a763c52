using System.Text.Json.Serialization;

namespace BravikWorld.Analytics;

/// <summary>The channel the backend holds for this analytics user.</summary>
public sealed class SensorsDataBackendDataChannelData
{
    [JsonPropertyName("channel")]
    public string channel { get; set; } = "";
}
