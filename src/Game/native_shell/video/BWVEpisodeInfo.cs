using System.Text.Json.Serialization;

namespace BravikWorld.NativeShell;

/// <summary>One series of the catalogue: a lesson series or an art-video series.</summary>
public sealed class BWVEpisodeInfo
{
    [JsonPropertyName("resourceId")] public string ResourceId = "";
    [JsonPropertyName("intro")] public string Intro = "";
    [JsonPropertyName("videoType")] public int VideoType;
    [JsonPropertyName("title")] public string Title = "";
    [JsonPropertyName("iconUrl")] public string IconUrl = "";
    [JsonPropertyName("bottomStyle")] public string BottomStyle = "";
}
