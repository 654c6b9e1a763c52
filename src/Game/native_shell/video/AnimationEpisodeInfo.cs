/*
 * Describes one animation category, which NativeVideoManager copies into a TvEpisodes entry before
 * requesting its episodes by ResourceId.
 */
using System.Text.Json.Serialization;

namespace BravikWorld.NativeShell;

/// <summary>An animation category of the catalogue.</summary>
public sealed class AnimationEpisodeInfo
{
    [JsonPropertyName("resourceId")] public string ResourceId = "";
    [JsonPropertyName("title")] public string Title = "";
    [JsonPropertyName("headUrl")] public string HeadUrl = "";
}
