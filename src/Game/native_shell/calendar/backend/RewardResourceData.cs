using System.Text.Json.Serialization;

namespace BravikWorld.NativeShell;

/// <summary>The award-check reply: which award a punched day earned (type 3 is a physical prize).</summary>
public sealed class RewardResourceData
{
    [JsonPropertyName("awardId")] public int AwardId;
    [JsonPropertyName("awardType")] public int AwardType;
    [JsonPropertyName("awardResource")] public string AwardResource = "";
    [JsonPropertyName("punchDetailId")] public int PunchDetailId;
}
