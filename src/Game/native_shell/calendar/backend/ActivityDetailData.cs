/*
 * Maps the detail reply by its JSON keys, with one ActivityDetailItemData per element of
 * detailList. A key the reply leaves out keeps the initial value set here, so the arrays are then
 * empty rather than null.
 */
using System.Text.Json.Serialization;

namespace BravikWorld.NativeShell;

/// <summary>The detail reply: an activity's days, backgrounds, rules and add-teacher entry.</summary>
public sealed class ActivityDetailData
{
    [JsonPropertyName("days")] public int Days;
    [JsonPropertyName("backgroundUrls")] public string[] BackgroundUrls = [];
    [JsonPropertyName("detailList")] public ActivityDetailItemData[] DetailList = [];
    [JsonPropertyName("open")] public bool Open;
    [JsonPropertyName("punchCode")] public string PunchCode = "";
    [JsonPropertyName("rule")] public string Rule = "";
    [JsonPropertyName("supplementLimit")] public int SupplementLimit;
    [JsonPropertyName("supplementRule")] public string SupplementRule = "";
    [JsonPropertyName("title")] public string Title = "";
    [JsonPropertyName("expire")] public bool Expire;
    [JsonPropertyName("popupUrl")] public string PopupUrl = "";
    /// <summary>
    /// Stays null when the reply has no such entry, so check it before use.
    /// </summary>
    [JsonPropertyName("addTeacher")] public AddTeacherData? AddTeacher;
}
