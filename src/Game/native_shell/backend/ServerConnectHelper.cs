using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using BravikWorld.Core;

namespace BravikWorld.NativeShell;

/// <summary>The flat JSON writer of the native backend's request bodies: one level, no spaces, insertion order.</summary>
public static class ServerConnectHelper
{
    private const string Tag = "ServerConnectHelper";

    /// <summary>Writes the table as a one-level JSON object; null values are left out with an error line.</summary>
    public static string DictionaryToJSONString(IEnumerable<KeyValuePair<string, object?>>? table)
    {
        if (table == null) return "{}";
        var text = new StringBuilder("{");
        bool first = true;
        foreach (var (key, value) in table)
        {
            if (value == null)
            {
                KezLogger.LogError(Tag, "Null value for parameter: " + key);
                continue;
            }
            if (!first) text.Append(',');
            first = false;
            AppendQuoted(text, key);
            text.Append(':');
            AppendValue(text, value);
        }
        return text.Append('}').ToString();
    }

    /// <summary>Writes a collection as a JSON array of quoted texts (numbers too); a null item is "".</summary>
    public static string ConvertCollectionToJSONArrayString(IEnumerable? collection)
    {
        var text = new StringBuilder("[");
        bool first = true;
        foreach (var item in collection ?? Array.Empty<object>())
        {
            if (!first) text.Append(',');
            first = false;
            AppendQuoted(text, item == null ? "" : Convert.ToString(item, CultureInfo.InvariantCulture) ?? "");
        }
        return text.Append(']').ToString();
    }

    private static void AppendValue(StringBuilder text, object value)
    {
        switch (value)
        {
            case string s:
                AppendQuoted(text, s);
                break;
            case DateTime date:
                AppendQuoted(text, date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
                break;
            case DateTimeOffset date:
                AppendQuoted(text, date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
                break;
            case BravikWorld.Analytics.KezAnalyticsJsonStringObject json:
                text.Append(json.StringValue);
                break;
            case IEnumerable collection:
                text.Append(ConvertCollectionToJSONArrayString(collection));
                break;
            default:
                text.Append((Convert.ToString(value, CultureInfo.InvariantCulture) ?? "").ToLowerInvariant());
                break;
        }
    }

    // Quotes and control characters inside a text are escaped, so a value cannot end its string early.
    private static void AppendQuoted(StringBuilder text, string value) =>
        text.Append('"').Append(JsonEncodedText.Encode(value, JavaScriptEncoder.UnsafeRelaxedJsonEscaping).Value).Append('"');
}
