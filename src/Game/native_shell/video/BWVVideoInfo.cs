/*
 * Holds one episode as received, before NativeVideoManager decrypts its address and builds a
 * VideoInfo.
 */
using System.Text.Json.Serialization;

namespace BravikWorld.NativeShell;

/// <summary>One episode of a series; its address is encrypted.</summary>
public class BWVVideoInfo
{
    /// <summary>
    /// The last record's id decides which series receives the whole list.
    /// </summary>
    [JsonPropertyName("resourceId")] public string ResourceId = "";
    [JsonPropertyName("sectionId")] public string SectionId = "";
    [JsonPropertyName("title")] public string Title = "";
    [JsonPropertyName("headUrl")] public string HeadUrl = "";
    /// <summary>
    /// Base64 of AES ciphertext; one failure to decrypt discards the whole list.
    /// </summary>
    [JsonPropertyName("videoUrl")] public string VideoUrl = "";
    [JsonPropertyName("chapterIndex")] public int ChapterIndex;
}
