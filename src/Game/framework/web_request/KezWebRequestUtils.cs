using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace BravikWorld.Framework;

/// <summary>URL query parameters in and out, and a flat JSON object writer for headers and small bodies.</summary>
public static class KezWebRequestUtils
{
    /// <summary>
    /// Adds the parameters to the address's query: given ones first (replacing existing ones of the same name),
    /// then the existing ones. Values are percent-encoded, except the value of "q".
    /// </summary>
    public static Uri? AddParametersToUrl(Uri? address, Dictionary<string, string>? parameters)
    {
        if (address == null || parameters == null || parameters.Count == 0) return address;
        var merged = new List<KeyValuePair<string, string>>(parameters);
        foreach (var (name, value) in GetUrlParameters(address))
            if (!parameters.ContainsKey(name)) merged.Add(new(name, value));
        string query = string.Join("&", merged.Select(static p => p.Key + "=" + (p.Key == "q" ? p.Value : Uri.EscapeDataString(p.Value ?? ""))));
        if (address.IsAbsoluteUri)
            return new UriBuilder(address) { Query = query }.Uri;
        string text = address.OriginalString;
        int mark = text.IndexOf('?');
        return new Uri((mark < 0 ? text : text[..mark]) + "?" + query, UriKind.Relative);
    }

    public static string AddParametersToUrl(string absoluteUrl, Dictionary<string, string>? parameters)
        => AddParametersToUrl(new Uri(absoluteUrl, UriKind.Absolute), parameters)!.AbsoluteUri;

    /// <summary>
    /// The query as a table: split on "&" and "=" first, then each part decoded, so an encoded "&" stays inside
    /// its value. A part without "=" has an empty value; a repeated name is an error.
    /// </summary>
    public static Dictionary<string, string> GetUrlParameters(Uri address)
    {
        string query;
        if (address.IsAbsoluteUri) query = address.Query;
        else
        {
            string text = address.OriginalString;
            int mark = text.IndexOf('?');
            query = mark < 0 ? "" : text[mark..];
        }
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var part in query.Replace("?", "").Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            int equals = part.IndexOf('=');
            string name = Decode(equals < 0 ? part : part[..equals]);
            string value = equals < 0 ? "" : Decode(part[(equals + 1)..]);
            if (!result.TryAdd(name, value)) throw new FormatException("The query names the parameter '" + name + "' twice.");
        }
        return result;
    }

    public static Dictionary<string, string> GetUrlParameters(string url)
        => GetUrlParameters(new Uri(url, UriKind.RelativeOrAbsolute));

    /// <summary>One JSON object of the entries in table order.</summary>
    public static string DictionaryToJSONString<T>(IEnumerable<KeyValuePair<string, T>>? table)
    {
        var sb = new StringBuilder("{");
        if (table != null)
        {
            bool first = true;
            foreach (var (name, value) in table)
            {
                if (!first) sb.Append(',');
                first = false;
                sb.Append(JsonSerializer.Serialize(name)).Append(':');
                WriteValue(sb, value);
            }
        }
        return sb.Append('}').ToString();
    }

    private static void WriteValue(StringBuilder sb, object? value)
    {
        switch (value)
        {
            case null:
                sb.Append("\"\"");
                break;
            case string text:
                sb.Append(JsonSerializer.Serialize(text));
                break;
            case bool flag:
                sb.Append(flag ? "true" : "false");
                break;
            case IFormattable number when value.GetType().IsPrimitive || value is decimal:
                sb.Append(number.ToString(null, CultureInfo.InvariantCulture));
                break;
            case IEnumerable items:
                sb.Append('[');
                bool first = true;
                foreach (var item in items)
                {
                    if (!first) sb.Append(',');
                    first = false;
                    WriteValue(sb, item);
                }
                sb.Append(']');
                break;
            default:
                sb.Append(JsonSerializer.Serialize(value, value.GetType()));
                break;
        }
    }

    private static string Decode(string text) => Uri.UnescapeDataString(text.Replace('+', ' '));
}
