using System.Net;
using System.Text;
using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Key=value pairs joined by "&amp;", with URL-escaped values.</summary>
public sealed class URLEncodedData
{
    public bool first = true;
    public Dictionary<string, string> dictionary = new();
    public string fileText = "";

    public void Set(string key, string val) => dictionary[key] = val;

    public bool TryGetValue(string key, out string val)
    {
        bool found = dictionary.TryGetValue(key, out string? value);
        val = value ?? "";
        return found;
    }

    /// <summary>
    /// Reads the text into the record. A piece that is not one key=value pair, an empty key or a key given twice is
    /// malformed: the error is logged, the record is left empty and the answer is false.
    /// </summary>
    public bool Load(string data)
    {
        dictionary.Clear();
        foreach (string piece in (data ?? "").Split('&'))
        {
            string[] parts = piece.Split('=');
            if (parts.Length != 2 || parts[0].Length == 0 || dictionary.ContainsKey(parts[0]))
            {
                EngineLog.Error("Url encoded data malformed @ " + piece);
                dictionary.Clear();
                return false;
            }
            dictionary.Add(parts[0], WebUtility.UrlDecode(parts[1]));
        }
        return true;
    }

    public void SetFromDictionary(Dictionary<string, string> source) => dictionary = new Dictionary<string, string>(source);

    public Dictionary<string, string> ToDictionary() => new(dictionary);

    /// <summary>The pairs in order, values escaped (blanks as "+"), keys as they are; also kept in <see cref="fileText"/>.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var (key, value) in dictionary)
        {
            if (text.Length > 0) text.Append('&');
            text.Append(key).Append('=').Append(WebUtility.UrlEncode(value));
        }
        fileText = text.ToString();
        return fileText;
    }
}
