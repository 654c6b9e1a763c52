using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace BravikWorld.NativeShell;

/// <summary>The envelope of every native-backend reply: a code, a message and any JSON value as data.</summary>
public sealed class NativeAPIResponse
{
    [JsonPropertyName("code")] public int Code = -1;
    [JsonPropertyName("message")] public string Message = "";
    [JsonPropertyName("data")] public JsonNode? Data;
}
