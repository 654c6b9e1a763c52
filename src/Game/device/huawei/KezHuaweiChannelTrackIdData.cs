/*
 * Holds the five text fields of the track id JSON that KezHuaweiChannelTracker.ReadTrackId parses;
 * a key absent from the reply leaves its field at "" rather than null.
 */
using System.Text.Json.Serialization;

namespace BravikWorld.Device;

/// <summary>The channel track id record the plug-in's "GetTrackId" answers.</summary>
[Serializable]
public sealed class KezHuaweiChannelTrackIdData
{
    [JsonPropertyName("channel")] public string Channel { get; set; } = "";
    [JsonPropertyName("callback")] public string Callback { get; set; } = "";
    [JsonPropertyName("taskid")] public string TaskId { get; set; } = "";
    [JsonPropertyName("subTaskId")] public string SubTaskId { get; set; } = "";
    [JsonPropertyName("RTAID")] public string RTAID { get; set; } = "";
}
