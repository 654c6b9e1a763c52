/*
 * Maps one list entry by its JSON keys; these are plain fields, which System.Text.Json fills only
 * when its options include fields.
 */
using System.Text.Json.Serialization;

namespace BravikWorld.NativeShell;

/// <summary>One activity of the list reply, with its progress.</summary>
public sealed class ActivityData
{
    [JsonPropertyName("completeState")] public int CompleteState;
    [JsonPropertyName("completeTask")] public int CompleteTask;
    [JsonPropertyName("entryName")] public string EntryName = "";
    [JsonPropertyName("iconUrl")] public string IconUrl = "";
    [JsonPropertyName("punchCode")] public string PunchCode = "";
    [JsonPropertyName("totalTask")] public int TotalTask;
}
