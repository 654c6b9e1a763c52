/*
 * Wraps the animation categories in the type NativeVideoManager.AnimationVideoEpisode accepts,
 * where null leaves the current list unchanged.
 */
using System.Text.Json.Serialization;

namespace BravikWorld.NativeShell;

/// <summary>The animation catalogue's reply: its categories.</summary>
public sealed class NativeAnimationEpisodeResponse
{
    [JsonPropertyName("code")] public int Code = -1;
    [JsonPropertyName("message")] public string Message = "";
    [JsonPropertyName("data")] public AnimationEpisodeInfo[]? Data;
}
