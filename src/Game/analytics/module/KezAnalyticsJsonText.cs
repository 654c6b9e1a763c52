using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace BravikWorld.Analytics;

/// <summary>
/// A parameter table's JSON text, written into buffers kept from table to table, so that an event's text makes no
/// garbage. Texts are quoted by the same JSON writer the serialiser uses. One is rented per use, so a table written
/// while another is being written (a log listener that logs an event) gets buffers of its own.
/// </summary>
internal sealed class KezAnalyticsJsonText
{
    [ThreadStatic] private static Stack<KezAnalyticsJsonText>? _spare;

    private readonly ArrayBufferWriter<byte> _quoted = new(256);
    private readonly Utf8JsonWriter _quoter;
    private char[] _chars = new char[512];
    private int _length;

    private KezAnalyticsJsonText() => _quoter = new Utf8JsonWriter(_quoted);

    /// <summary>The text last written.</summary>
    public ReadOnlySpan<char> Text => _chars.AsSpan(0, _length);

    public static KezAnalyticsJsonText Rent()
    {
        var spare = _spare ??= new Stack<KezAnalyticsJsonText>();
        return spare.Count > 0 ? spare.Pop() : new KezAnalyticsJsonText();
    }

    public void Return() => (_spare ??= new Stack<KezAnalyticsJsonText>()).Push(this);

    /// <summary>The JSON object of the table's entries in order; <paramref name="skipped"/> hears each key left out for its missing value.</summary>
    public void Write(IEnumerable<KeyValuePair<string, object?>>? table, Action<string> skipped)
    {
        _length = 0;
        if (table == null)
        {
            Append("{}");
            return;
        }
        Append('{');
        bool first = true;
        // A dictionary is walked with its own enumerator, which needs no box.
        if (table is Dictionary<string, object?> dictionary)
        {
            foreach (var (key, value) in dictionary) Member(key, value, skipped, ref first);
        }
        else
        {
            foreach (var (key, value) in table) Member(key, value, skipped, ref first);
        }
        Append('}');
    }

    /// <summary>A JSON array of the elements' text forms, as strings.</summary>
    public void WriteArray(IEnumerable collection)
    {
        _length = 0;
        Array(collection);
    }

    private void Member(string key, object? value, Action<string> skipped, ref bool first)
    {
        if (value == null)
        {
            skipped(key);
            return;
        }
        if (!first) Append(',');
        first = false;
        Quote(key);
        Append(':');
        Value(value);
    }

    private void Value(object value)
    {
        switch (value)
        {
            case string text:
                Quote(text);
                break;
            case DateTime date:
                Date(date);
                break;
            case DateTimeOffset date:
                Date(date);
                break;
            case KezAnalyticsJsonStringObject json:
                Append(json.StringValue);
                break;
            case bool flag:
                Append(flag ? "true" : "false");
                break;
            // JSON has no NaN or infinity; they go as null rather than break the whole object.
            case float number:
                if (float.IsFinite(number)) Format(number, "R");
                else Append("null");
                break;
            case double number:
                if (double.IsFinite(number)) Format(number, "R");
                else Append("null");
                break;
            case decimal number:
                Format(number, default);
                break;
            case byte or sbyte or short or ushort or int or uint or long or ulong:
                Format((ISpanFormattable)value, default);
                break;
            case IEnumerable collection:
                Array(collection);
                break;
            default:
                Append((value.ToString() ?? "").ToLowerInvariant());
                break;
        }
    }

    private void Array(IEnumerable collection)
    {
        Append('[');
        if (collection is List<string> texts)
        {
            for (int i = 0; i < texts.Count; i++)
            {
                if (i > 0) Append(',');
                Quote(texts[i] ?? "");
            }
        }
        else
        {
            bool first = true;
            foreach (var element in collection)
            {
                if (!first) Append(',');
                first = false;
                Quote(Convert.ToString(element, CultureInfo.InvariantCulture) ?? "");
            }
        }
        Append(']');
    }

    private void Date<T>(T date) where T : ISpanFormattable
    {
        Span<char> text = stackalloc char[64];
        if (date.TryFormat(text, out int length, "yyyy-MM-dd", CultureInfo.InvariantCulture)) Quote(text[..length]);
        else Quote(date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
    }

    private void Format<T>(T number, ReadOnlySpan<char> format) where T : ISpanFormattable
    {
        Span<char> text = stackalloc char[64];
        if (number.TryFormat(text, out int length, format, CultureInfo.InvariantCulture)) Append(text[..length]);
        else Append(number.ToString(format.ToString(), CultureInfo.InvariantCulture));
    }

    // The text as a JSON string, escaped as the serialiser escapes it (its output is plain ASCII).
    private void Quote(ReadOnlySpan<char> text)
    {
        _quoted.ResetWrittenCount();
        _quoter.Reset(_quoted);
        _quoter.WriteStringValue(text);
        _quoter.Flush();
        var bytes = _quoted.WrittenSpan;
        Reserve(Encoding.UTF8.GetMaxCharCount(bytes.Length));
        _length += Encoding.UTF8.GetChars(bytes, _chars.AsSpan(_length));
    }

    private void Append(char c)
    {
        Reserve(1);
        _chars[_length++] = c;
    }

    private void Append(ReadOnlySpan<char> text)
    {
        Reserve(text.Length);
        text.CopyTo(_chars.AsSpan(_length));
        _length += text.Length;
    }

    private void Reserve(int more)
    {
        if (_length + more <= _chars.Length) return;
        var larger = new char[Math.Max(_chars.Length * 2, _length + more)];
        _chars.AsSpan(0, _length).CopyTo(larger);
        _chars = larger;
    }
}
