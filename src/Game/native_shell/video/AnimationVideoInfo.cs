using System.Text.Json.Serialization;

namespace BravikWorld.NativeShell;

/// <summary>One animation episode: an encrypted address and a plain English one.</summary>
public sealed class AnimationVideoInfo
{
    [JsonPropertyName("resourceId")] public string ResourceId = "";
    [JsonPropertyName("sectionId")] public string SectionId = "";
    [JsonPropertyName("title")] public string Title = "";
    [JsonPropertyName("headUrl")] public string HeadUrl = "";
    [JsonPropertyName("videoUrl")] public string VideoUrl = "";
    [JsonPropertyName("chapterIndex")] public int ChapterIndex;
    [JsonPropertyName("videoUrlEn")] public string VideoUrlEn = "";
}
