using System.Text.Json.Serialization;

namespace BravikWorld.NativeShell;

/// <summary>A group of series of the catalogue, all under one bundle.</summary>
public sealed class BWVVideoEpisode
{
    [JsonPropertyName("bundleId")] public string BundleId = "";
    [JsonPropertyName("courseList")] public BWVEpisodeInfo[] CourseList = Array.Empty<BWVEpisodeInfo>();
}
