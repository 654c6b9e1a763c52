using System.Text.Json;
using System.Text.Json.Nodes;

namespace BravikWorld.Framework;

/// <summary>
/// Plain configuration records as JSON: field names are the keys (first letter lower case), enumerations are
/// numbers, absent keys keep the record's defaults and unknown keys are ignored.
/// </summary>
internal static class KezBaseJson
{
    public static readonly JsonSerializerOptions RecordOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static T? FromJson<T>(string json) => JsonSerializer.Deserialize<T>(json, RecordOptions);

    public static T? FromNode<T>(JsonNode node) => node.Deserialize<T>(RecordOptions);
}
