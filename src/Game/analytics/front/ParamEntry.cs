using System.Text.Json.Serialization;

namespace BravikWorld.Analytics;

/// <summary>One accumulated parameter: its name, its value as text and the texts collected for it.</summary>
[Serializable]
public sealed class ParamEntry
{
    public ParamEntry()
    {
    }

    public ParamEntry(string analParam, string value)
    {
        AnalParam = analParam;
        Value = value;
    }

    public ParamEntry(AnalParam analParam, string value) : this(analParam.ToString(), value)
    {
    }

    [JsonPropertyName("AnalParam")]
    public string AnalParam { get; set; } = "";

    [JsonPropertyName("Value")]
    public string Value { get; set; } = "";

    [JsonPropertyName("ListValue")]
    public List<string> ListValue { get; set; } = new();
}
