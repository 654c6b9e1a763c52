using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace BravikWorld.Framework;

/// <summary>
/// Hides credentials in log lines by reading their structure: JSON values are parsed and every member whose name
/// speaks of tokens, passwords, secrets, keys, signatures, codes, phone numbers or authorisation is masked whole
/// (lists and nested objects included); addresses lose their user part and their query and fragment fields are
/// masked by decoded name; form texts likewise. JSON that cannot be read is masked entirely.
/// </summary>
public static class KezWebRequestMasking
{
    public const string Mask = "***";

    private static readonly string[] Words =
    [
        "token", "pass", "pwd", "secret", "key", "sign", "code", "phone", "mobile", "auth", "cookie", "ticket", "session", "credential",
    ];

    private static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>A header, member or field name that holds a credential; percent escapes and "+" are decoded first.</summary>
    public static bool IsSensitiveName(string? name)
    {
        if (string.IsNullOrEmpty(name)) return false;
        string decoded = Decode(name);
        return Words.Any(word => decoded.Contains(word, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Credential headers become the mask; the values of the others are masked as texts.</summary>
    public static Dictionary<string, string> MaskHeaders(IEnumerable<KeyValuePair<string, string>>? headers)
    {
        var masked = new Dictionary<string, string>();
        if (headers == null) return masked;
        foreach (var (name, value) in headers) masked[name] = IsSensitiveName(name) ? Mask : MaskText(value);
        return masked;
    }

    /// <summary>Masks the credentials in a JSON, form or address text, or in a log line holding any of them.</summary>
    public static string MaskText(string? text)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        var result = new StringBuilder(text.Length);
        int plainStart = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] is not ('{' or '[')) continue;
            int end = ClosingBracket(text, i);
            if (end < 0)
            {
                // JSON cut short (a trimmed body) cannot be read, so what follows is hidden.
                if (!LooksLikeMembers(text, i)) continue;
                MaskPlain(result, text[plainStart..i]);
                return result.Append(Mask).ToString();
            }
            string? masked = MaskJson(text[i..(end + 1)]);
            if (masked == null) continue;
            MaskPlain(result, text[plainStart..i]);
            result.Append(masked);
            plainStart = end + 1;
            i = end;
        }
        MaskPlain(result, text[plainStart..]);
        return result.ToString();
    }

    /// <summary>Words between blanks: addresses and form texts are masked, anything else is kept.</summary>
    private static void MaskPlain(StringBuilder result, string plain)
    {
        int start = 0;
        for (int i = 0; i <= plain.Length; i++)
        {
            if (i < plain.Length && !char.IsWhiteSpace(plain[i])) continue;
            if (i > start) result.Append(MaskWord(plain[start..i]));
            if (i < plain.Length) result.Append(plain[i]);
            start = i + 1;
        }
    }

    private static string MaskWord(string word)
    {
        int scheme = word.IndexOf("://", StringComparison.Ordinal);
        if (scheme > 0) return MaskAddress(word, scheme);
        return word.Contains('=') ? MaskForm(word) : word;
    }

    /// <summary>scheme://[user@]host/path?query#fragment: the user part goes, query and fragment fields are masked.</summary>
    private static string MaskAddress(string word, int scheme)
    {
        int authorityStart = scheme + 3;
        int authorityEnd = word.IndexOfAny(['/', '?', '#'], authorityStart);
        if (authorityEnd < 0) authorityEnd = word.Length;
        string authority = word[authorityStart..authorityEnd];
        int at = authority.LastIndexOf('@');
        if (at >= 0) authority = Mask + authority[at..];
        var result = new StringBuilder(word[..authorityStart]).Append(authority);
        string rest = word[authorityEnd..];
        int fragment = rest.IndexOf('#');
        string beforeFragment = fragment < 0 ? rest : rest[..fragment];
        int query = beforeFragment.IndexOf('?');
        if (query < 0) result.Append(beforeFragment);
        else result.Append(beforeFragment[..(query + 1)]).Append(MaskForm(beforeFragment[(query + 1)..]));
        if (fragment >= 0) result.Append('#').Append(MaskForm(rest[(fragment + 1)..]));
        return result.ToString();
    }

    /// <summary>name=value pieces joined by "&amp;" or ";": values of credential names are masked, others looked into.</summary>
    private static string MaskForm(string text)
    {
        var result = new StringBuilder(text.Length);
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] is not ('&' or ';')) continue;
            result.Append(MaskField(text[start..i]));
            if (i < text.Length) result.Append(text[i]);
            start = i + 1;
        }
        return result.ToString();
    }

    private static string MaskField(string piece)
    {
        int equals = piece.IndexOf('=');
        if (equals < 0) return piece;
        string name = piece[..equals];
        string value = piece[(equals + 1)..];
        if (IsSensitiveName(name)) return name + "=" + Mask;
        // A value may carry an address or JSON of its own (a redirect target, a packed body).
        string decoded = Decode(value);
        string masked = MaskText(decoded);
        return masked == decoded ? piece : name + "=" + Uri.EscapeDataString(masked).Replace("%2A", "*", StringComparison.Ordinal);
    }

    /// <summary>The masked JSON, compact; the mask alone for JSON that cannot be read; null for text that is no JSON.</summary>
    private static string? MaskJson(string candidate)
    {
        JsonNode? node;
        try
        {
            node = JsonNode.Parse(candidate, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false });
        }
        catch (JsonException)
        {
            // Braces around quoted text that is not valid JSON may still hold a credential.
            return candidate.Contains('"') ? Mask : null;
        }
        try
        {
            return MaskNode(node)?.ToJsonString(Compact) ?? "null";
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            return Mask;
        }
    }

    private static JsonNode? MaskNode(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject members:
                var masked = new JsonObject();
                foreach (var (name, value) in members.ToList())
                    masked[name] = IsSensitiveName(name) ? Mask : MaskNode(value?.DeepClone());
                return masked;
            case JsonArray items:
                var list = new JsonArray();
                foreach (var item in items.ToList()) list.Add(MaskNode(item?.DeepClone()));
                return list;
            case JsonValue value when value.GetValueKind() == JsonValueKind.String:
                string text = value.GetValue<string>();
                string inner = MaskText(text);
                return inner == text ? value : JsonValue.Create(inner);
            default:
                return node;
        }
    }

    private static bool LooksLikeMembers(string text, int start)
    {
        int quote = text.IndexOf('"', start);
        return quote >= 0 && text.IndexOf(':', quote) >= 0;
    }

    /// <summary>The index of the bracket that closes the one at <paramref name="start"/>, skipping quoted text; -1 when none.</summary>
    private static int ClosingBracket(string text, int start)
    {
        int depth = 0;
        bool quoted = false;
        for (int i = start; i < text.Length; i++)
        {
            char c = text[i];
            if (quoted)
            {
                if (c == '\\') i++;
                else if (c == '"') quoted = false;
                continue;
            }
            switch (c)
            {
                case '"': quoted = true; break;
                case '{' or '[': depth++; break;
                case '}' or ']':
                    if (--depth == 0) return i;
                    break;
            }
        }
        return -1;
    }

    private static string Decode(string text)
    {
        try { return Uri.UnescapeDataString(text.Replace('+', ' ')); }
        catch (UriFormatException) { return text; }
    }
}
