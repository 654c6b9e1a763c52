using System.Text.Json.Serialization;

namespace BravikWorld.NativeShell;

/// <summary>The entry reply: the current activity and its code.</summary>
public sealed class ActivityEntryData
{
    [JsonPropertyName("entryName")] public string EntryName = "";
    [JsonPropertyName("iconUrl")] public string IconUrl = "";
    [JsonPropertyName("punchCode")] public string PunchCode = "";
}
