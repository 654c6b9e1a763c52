using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace BravikWorld.Account;

/// <summary>A flat JSON object written from fields in insertion order: texts as JSON strings, numbers as digits, none as "".</summary>
public sealed class KezAccountRequestBody
{
    // Standard escapes only: quotes as \" and texts in any script kept as they are.
    private static readonly JsonSerializerOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly List<KeyValuePair<string, object?>> _fields = new();

    public int Count => _fields.Count;

    public KezAccountRequestBody Add(string name, object? value)
    {
        _fields.Add(new KeyValuePair<string, object?>(name, value));
        return this;
    }

    public override string ToString()
    {
        var text = new StringBuilder("{");
        for (int i = 0; i < _fields.Count; i++)
        {
            if (i > 0) text.Append(',');
            text.Append(Quote(_fields[i].Key)).Append(':').Append(Value(_fields[i].Value));
        }
        return text.Append('}').ToString();
    }

    private static string Value(object? value) => value switch
    {
        null => "\"\"",
        string s => Quote(s),
        int or long or short or byte => Convert.ToString(value, CultureInfo.InvariantCulture)!,
        _ => Quote(Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""),
    };

    private static string Quote(string text) => JsonSerializer.Serialize(text, Options);
}
