using System.Collections;
using System.Globalization;
using System.Text;

namespace BravikWorld.Analytics;

/// <summary>Parameter tables as the analytics SDKs take them: JSON text, debug text and text-only tables.</summary>
public static class KezAnalyticsRuntimeUtils
{
    public const string ClassName = "KezAnalyticsRuntimeUtils";

    /// <summary>A JSON object of the table's entries in order; missing values are skipped with an error line.</summary>
    public static string DictionaryToJSONString(IDictionary<string, object?>? table)
        => DictionaryToJSONString(table, MissingValueLogged);

    /// <summary>Logs the error of a parameter left out of the JSON for its missing value.</summary>
    internal static readonly Action<string> MissingValueLogged = static key => KezAnalyticsLogger.LogError(ClassName, "Null value for parameter: " + key);

    /// <summary>The errors <see cref="DictionaryToJSONString(IDictionary{string, object?})"/> logs for the table, without its text.</summary>
    internal static void LogMissingValues(IDictionary<string, object?> table)
    {
        if (table is Dictionary<string, object?> dictionary)
        {
            foreach (var (key, value) in dictionary)
                if (value == null) MissingValueLogged(key);
            return;
        }
        foreach (var (key, value) in table)
            if (value == null) MissingValueLogged(key);
    }

    /// <summary>The same JSON object; <paramref name="skipped"/> hears the key of each entry left out for its missing value.</summary>
    public static string DictionaryToJSONString(IEnumerable<KeyValuePair<string, object?>>? table, Action<string> skipped)
    {
        var json = KezAnalyticsJsonText.Rent();
        try
        {
            json.Write(table, skipped);
            return json.Text.ToString();
        }
        finally
        {
            json.Return();
        }
    }

    /// <summary>A JSON array of the elements' text forms, as strings.</summary>
    public static string ConvertCollectionToJSONArrayString(IEnumerable collection)
    {
        var json = KezAnalyticsJsonText.Rent();
        try
        {
            json.WriteArray(collection);
            return json.Text.ToString();
        }
        finally
        {
            json.Return();
        }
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
}
