using System.Text.Json.Serialization;

namespace BravikWorld.NativeShell;

/// <summary>The add-teacher entry: a mini program to open, or a web page without the WeChat app.</summary>
public sealed class AddTeacherData
{
    [JsonPropertyName("active")] public int Active;
    [JsonPropertyName("miniProgramId")] public string MiniProgramId = "";
    [JsonPropertyName("miniProgramUrl")] public string MiniProgramUrl = "";
    [JsonPropertyName("iconUrl")] public string IconUrl = "";
    [JsonPropertyName("webUrl")] public string WebUrl = "";
}
