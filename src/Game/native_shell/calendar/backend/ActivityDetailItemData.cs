/*
 * Maps one element of ActivityDetailData.DetailList by its JSON keys. The class holds data only:
 * nothing here checks the values or derives one from another, and a key that is left out keeps its
 * default of false, 0 or empty text.
 */
using System.Text.Json.Serialization;

namespace BravikWorld.NativeShell;

/// <summary>One day of an activity: its task, its state and its reward.</summary>
public sealed class ActivityDetailItemData
{
    [JsonPropertyName("active")] public bool Active;
    [JsonPropertyName("awardUrl")] public string AwardUrl = "";
    /// <summary>
    /// This flag and the receive, award and canReceiveAward flags are read separately from the
    /// reply, so no combination of them is ruled out here.
    /// </summary>
    [JsonPropertyName("complete")] public bool Complete;
    [JsonPropertyName("receive")] public bool Receive;
    [JsonPropertyName("award")] public bool Award;
    [JsonPropertyName("headUrl")] public string HeadUrl = "";
    [JsonPropertyName("videoUrl")] public string VideoUrl = "";
    /// <summary>
    /// An id of 0 can also mean that the key was absent.
    /// </summary>
    [JsonPropertyName("id")] public int Id;
    [JsonPropertyName("punchType")] public int PunchType;
    [JsonPropertyName("resourceId")] public string ResourceId = "";
    [JsonPropertyName("sectionId")] public string SectionId = "";
    [JsonPropertyName("title")] public string Title = "";
    [JsonPropertyName("today")] public bool Today;
    [JsonPropertyName("entity")] public bool Entity;
    [JsonPropertyName("bundleId")] public string BundleId = "";
    [JsonPropertyName("awardResource")] public string AwardResource = "";
    [JsonPropertyName("awardName")] public string AwardName = "";
    [JsonPropertyName("shareUrl")] public string ShareUrl = "";
    [JsonPropertyName("canReceiveAward")] public bool CanReceiveAward;
    [JsonPropertyName("popupUrl")] public string PopupUrl = "";
}
