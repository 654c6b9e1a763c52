using System.Text.Json;
using System.Text.Json.Serialization;

namespace BravikWorld.Analytics;

/// <summary>The channel endpoint's answer: a code (0 success, -1 when absent), a message and the channel data.</summary>
public sealed class SensorsDataBackendDataChannelResponse
{
    public const int NoData = -1;
    public const int Success = 0;

    [JsonPropertyName("code")]
    public int code { get; set; } = NoData;

    [JsonPropertyName("msg")]
    public string msg { get; set; } = "";

    [JsonPropertyName("data")]
    public SensorsDataBackendDataChannelData? data { get; set; }

    public override string ToString() => JsonSerializer.Serialize(this);
}
