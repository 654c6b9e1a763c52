using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace BravikWorld.Analytics;

/// <summary>Parameter tables as the analytics SDKs take them: JSON text, debug text and text-only tables.</summary>
public static class KezAnalyticsRuntimeUtils
{
    public const string ClassName = "KezAnalyticsRuntimeUtils";

    /// <summary>A JSON object of the table's entries in order; missing values are skipped with an error line.</summary>
    public static string DictionaryToJSONString(IDictionary<string, object?>? table)
        => DictionaryToJSONString(table, static key => KezAnalyticsLogger.LogError(ClassName, "Null value for parameter: " + key));

    /// <summary>The same JSON object; <paramref name="skipped"/> hears the key of each entry left out for its missing value.</summary>
    public static string DictionaryToJSONString(IEnumerable<KeyValuePair<string, object?>>? table, Action<string> skipped)
    {
        if (table == null) return "{}";
        var json = new StringBuilder("{");
        bool first = true;
        foreach (var (key, value) in table)
        {
            if (value == null)
            {
                skipped(key);
                continue;
            }
            if (!first) json.Append(',');
            first = false;
            json.Append(Quote(key)).Append(':').Append(ValueJson(value));
        }
        return json.Append('}').ToString();
    }

    /// <summary>A JSON array of the elements' text forms, as strings.</summary>
    public static string ConvertCollectionToJSONArrayString(IEnumerable collection)
    {
        var json = new StringBuilder("[");
        bool first = true;
        foreach (var element in collection)
        {
            if (!first) json.Append(',');
            first = false;
            json.Append(Quote(Convert.ToString(element, CultureInfo.InvariantCulture) ?? ""));
        }
        return json.Append(']').ToString();
    }

    public static string DictionaryToString<TValue>(IEnumerable<KeyValuePair<string, TValue>>? table)
    {
        if (table == null) return "";
        var text = new StringBuilder();
        foreach (var (key, value) in table) text.Append(" - ").Append(key).Append(" = ").Append(Convert.ToString(value, CultureInfo.InvariantCulture)).Append(' ');
        return text.ToString();
    }

    /// <summary>The values' text forms; values that are collections are left out.</summary>
    public static Dictionary<string, string> GetStringObjectDictAsStringString(IDictionary<string, object?>? table)
    {
        var texts = new Dictionary<string, string>();
        if (table == null) return texts;
        foreach (var (key, value) in table)
        {
            if (value is IEnumerable and not string) continue;
            texts[key] = TextOf(value);
        }
        return texts;
    }

    /// <summary>Copies the source's entries in order; a key the destination has already is kept and logged.</summary>
    public static void AppendParametersToDictionary<TValue>(IDictionary<string, TValue>? destination, IDictionary<string, TValue>? source)
    {
        if (destination == null || source == null) return;
        foreach (var (key, value) in source)
        {
            if (destination.ContainsKey(key))
            {
                KezAnalyticsLogger.LogError(ClassName, "Can't add parameter: " + key + " since it already exists.");
                continue;
            }
            destination[key] = value;
        }
    }

    /// <summary>A value's text form: booleans as "True"/"False", numbers with a decimal point.</summary>
    public static string TextOf(object? value) => value switch
    {
        null => "",
        bool flag => flag ? "True" : "False",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private static string ValueJson(object value) => value switch
    {
        string text => Quote(text),
        DateTime date => Quote(string.Format(CultureInfo.InvariantCulture, "{0:yyyy-MM-dd}", date)),
        DateTimeOffset date => Quote(string.Format(CultureInfo.InvariantCulture, "{0:yyyy-MM-dd}", date)),
        KezAnalyticsJsonStringObject json => json.StringValue,
        bool flag => flag ? "true" : "false",
        float number => NumberJson(number),
        double number => NumberJson(number),
        decimal number => number.ToString(CultureInfo.InvariantCulture),
        byte or sbyte or short or ushort or int or uint or long or ulong => ((IFormattable)value).ToString(null, CultureInfo.InvariantCulture),
        IEnumerable collection => ConvertCollectionToJSONArrayString(collection),
        _ => (value.ToString() ?? "").ToLowerInvariant(),
    };

    // JSON has no NaN or infinity; they go as null rather than break the whole object.
    private static string NumberJson(double number)
        => double.IsFinite(number) ? number.ToString("R", CultureInfo.InvariantCulture) : "null";

    private static string NumberJson(float number)
        => float.IsFinite(number) ? number.ToString("R", CultureInfo.InvariantCulture) : "null";

    private static string Quote(string text) => JsonSerializer.Serialize(text);
}
