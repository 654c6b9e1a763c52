/*
 * Carries one study record between NativeGameRecord, the preference store, the shell and the
 * backend; kept records are read back through these JSON names, so renaming one loses its stored
 * value.
 */
using System.Text.Json.Serialization;

namespace BravikWorld.NativeShell;

/// <summary>One studied item as the shell and its backend read it; members at their default are left out.</summary>
public sealed class NativeGameRecordData
{
    [JsonPropertyName("kid")] public long Kid;
    [JsonPropertyName("evaluate")] public int Evaluate = -1;
    /// <summary>
    /// The caller's index, unless the lesson database knows the course: then its position plus one,
    /// so the first course gives 1.
    /// </summary>
    [JsonPropertyName("chapterIndex")] public int ChapterIndex;
    [JsonPropertyName("start_timestamp")] public long StartTimestamp;
    [JsonPropertyName("total_study_time")] public long TotalStudyTime;
    [JsonPropertyName("createTime")] public long CreateTime;
    [JsonPropertyName("resourceId")] public string ResourceId = "";
    [JsonPropertyName("bundleId")] public string BundleId = "";
    [JsonPropertyName("sectionId")] public string SectionId = "";
    [JsonPropertyName("isFinish")] public bool IsFinish;
    /// <summary>
    /// Set only by SaveGameRecord, 2 for a minigame and 1 for a video; directly uploaded records
    /// keep 0.
    /// </summary>
    [JsonPropertyName("resourceType")] public int ResourceType;
    [JsonPropertyName("iconUrl")] public string IconUrl = "";
    [JsonPropertyName("title")] public string Title = "";
}
