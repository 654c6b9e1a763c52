using System.Text.Json.Serialization;

namespace BravikWorld.NativeShell;

/// <summary>The series catalogue's reply: groups of series.</summary>
public sealed class NativeBWVVideoEpisodeResponse
{
    [JsonPropertyName("code")] public int Code = -1;
    [JsonPropertyName("message")] public string Message = "";
    [JsonPropertyName("data")] public BWVVideoEpisode[]? Data;
}
