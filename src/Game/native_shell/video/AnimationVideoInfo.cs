using System.Text.Json.Serialization;

namespace BravikWorld.NativeShell;

/// <summary>One animation episode: an encrypted address, as a series episode has, and a plain English one.</summary>
public sealed class AnimationVideoInfo : BWVVideoInfo
{
    [JsonPropertyName("videoUrlEn")] public string VideoUrlEn = "";
}
