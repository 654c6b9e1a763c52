using System.Text.Json;
using System.Text.Json.Serialization;

namespace BravikWorld.NativeShell;

/// <summary>The envelope of every check-in reply: a code (0 is success), a message and untyped data.</summary>
public sealed class APIResponse
{
    [JsonPropertyName("code")] public int Code;
    [JsonPropertyName("message")] public string? Message;
    [JsonPropertyName("data")] public JsonElement? Data;

    /// <summary>The data when the reply carries any (a JSON null counts as none).</summary>
    public bool HasData => Data is { } data && data.ValueKind is not (JsonValueKind.Null or JsonValueKind.Undefined);
}
