using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace BravikWorld.Framework;

/// <summary>
/// Hides credentials in log lines by reading their structure: JSON values are parsed and every member whose name
/// speaks of tokens, passwords, secrets, keys, signatures, codes, phone numbers, e-mail addresses, login identifiers
/// or authorisation is masked whole (lists and nested objects included); addresses lose their user part and their query and fragment fields are
/// masked by decoded name; form texts likewise; a "Name: value" line of a credential name and the word after "Bearer"
/// are hidden. JSON that cannot be read is masked entirely. Each text is read in time linear in its length.
/// </summary>
public static class KezWebRequestMasking
{
    public const string Mask = "***";

    // Parts of a name: any of these inside it marks a credential.
    private static readonly string[] Words =
    [
        "token", "pass", "pwd", "secret", "key", "sign", "code", "phone", "mobile", "auth", "cookie", "ticket", "session", "credential",
        "bearer", "mail", "identifier", "login",
    ];

    // Short words that are credentials only as a word of their own ("smsOtp", "X-Access"), not inside another ("footprint").
    private static readonly string[] WholeWords = ["otp", "access"];

    // Texts inside texts (a form value holding JSON holding an address) are read this deep; deeper ones are hidden.
    private const int MaxNesting = 8;

    // The reader's limit; deeper JSON cannot be read, so it is not tried.
    private const int MaxJsonDepth = 64;

    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false, MaxDepth = MaxJsonDepth };

    private static readonly JsonWriterOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>A header, member or field name that holds a credential; percent escapes and "+" are decoded first.</summary>
    public static bool IsSensitiveName(string? name) => !string.IsNullOrEmpty(name) && IsSensitiveDecoded(Decode(name));

    private static bool IsSensitiveName(ReadOnlySpan<char> name)
    {
        if (name.IsEmpty) return false;
        // Only a name with escapes needs a decoded copy.
        return name.IndexOfAny('%', '+') >= 0 ? IsSensitiveName(name.ToString()) : IsSensitiveDecoded(name);
    }

    private static bool IsSensitiveDecoded(ReadOnlySpan<char> name)
    {
        foreach (var word in Words)
            if (name.Contains(word, StringComparison.OrdinalIgnoreCase)) return true;
        // The words of the name: runs of letters and digits, split where a lower-case letter meets an upper-case one.
        int start = 0;
        for (int i = 0; i <= name.Length; i++)
        {
            bool split = i == name.Length || !char.IsLetterOrDigit(name[i]) || (i > start && char.IsLower(name[i - 1]) && char.IsUpper(name[i]));
            if (!split) continue;
            if (i > start && IsWholeWord(name[start..i])) return true;
            start = i < name.Length && char.IsLetterOrDigit(name[i]) ? i : i + 1;
        }
        return false;
    }

    private static bool IsWholeWord(ReadOnlySpan<char> part)
    {
        foreach (var word in WholeWords)
            if (part.Equals(word, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>Credential headers become the mask; the values of the others are masked as texts.</summary>
    public static Dictionary<string, string> MaskHeaders(IEnumerable<KeyValuePair<string, string>>? headers)
    {
        var masked = new Dictionary<string, string>();
        if (headers == null) return masked;
        foreach (var (name, value) in headers) masked[name] = IsSensitiveName(name) ? Mask : MaskText(value);
        return masked;
    }

    /// <summary>What a log line says of a reply or body that may hold personal data: its size only.</summary>
    public static string SizeOf(string? text) => (text?.Length ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture) + " characters";

    /// <summary>Masks the credentials in a JSON, form or address text, or in a log line holding any of them.</summary>
    public static string MaskText(string? text) => MaskText(text, 0);

    private static string MaskText(string? text, int nesting)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        if (nesting > MaxNesting) return Mask;
        // Most lines hold nothing to mask (every log line passes here): they go back as they are, nothing made for them.
        if (Kept(text, nesting)) return text;
        return nesting == 0 ? RecentlyMasked(text) : MaskWhole(text, nesting);
    }

    // Lines up to this long are remembered with their masked text.
    private const int RecentLineLength = 4096;
    private const int RecentLines = 4;

    // The last few lines masked whole on this thread and what they became: a line is masked once for each output,
    // and an event logged again (a game's guide, a download's retry) comes as the same text.
    [ThreadStatic] private static string?[]? _recentLines;
    [ThreadStatic] private static string?[]? _recentMasked;
    [ThreadStatic] private static int _nextRecent;

    private static string RecentlyMasked(string text)
    {
        if (text.Length > RecentLineLength) return MaskWhole(text, 0);
        var lines = _recentLines ??= new string?[RecentLines];
        var masked = _recentMasked ??= new string?[RecentLines];
        for (int i = 0; i < lines.Length; i++)
            if (lines[i] is { } line && (ReferenceEquals(line, text) || string.Equals(line, text, StringComparison.Ordinal))) return masked[i]!;
        string made = MaskWhole(text, 0);
        lines[_nextRecent] = text;
        masked[_nextRecent] = made;
        _nextRecent = (_nextRecent + 1) % RecentLines;
        return made;
    }

    /// <summary>The masking without the shortcut for lines with nothing to mask (tests compare the two).</summary>
    internal static string MaskTextWhole(string text) => string.IsNullOrEmpty(text) ? text : MaskWhole(text, 0);

    private static string MaskWhole(string text, int nesting)
    {
        var result = new StringBuilder(text.Length);
        var brackets = new Brackets(text);
        var plain = new PlainState();
        int plainStart = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] is not ('{' or '[')) continue;
            int end = brackets.Closing(i, out int depth);
            if (end < 0)
            {
                // JSON cut short (a trimmed body) cannot be read, so what follows is hidden.
                if (!brackets.MembersFollow(i)) continue;
                MaskPlain(result, text, plainStart, i, nesting, ref plain);
                return result.Append(Mask).ToString();
            }
            string? masked = MaskJson(text.AsMemory(i, end - i + 1), brackets.QuoteWithin(i, end), depth, nesting);
            if (masked == null) continue;
            MaskPlain(result, text, plainStart, i, nesting, ref plain);
            result.Append(masked);
            plainStart = end + 1;
            i = end;
        }
        MaskPlain(result, text, plainStart, text.Length, nesting, ref plain);
        return result.ToString();
    }

    /// <summary>What the plain words before tell the next ones: a credential line goes on, or a bearer token follows.</summary>
    private struct PlainState
    {
        public bool HideLine;
        public bool LineHidden;
        public bool HideNextWord;
    }

    /// <summary>Words between blanks: addresses and form texts are masked, credential lines hidden, anything else is kept.</summary>
    private static void MaskPlain(StringBuilder result, string text, int from, int to, int nesting, ref PlainState state)
    {
        int start = from;
        for (int i = from; i <= to; i++)
        {
            if (i < to && !char.IsWhiteSpace(text[i])) continue;
            if (i > start) AppendWord(result, text[start..i], nesting, ref state);
            if (i < to)
            {
                if (text[i] is '\n' or '\r') state = default;
                if (!state.LineHidden || text[i] is '\n' or '\r') result.Append(text[i]);
            }
            start = i + 1;
        }
    }

    private static void AppendWord(StringBuilder result, string word, int nesting, ref PlainState state)
    {
        if (state.HideLine)
        {
            if (!state.LineHidden) result.Append(Mask);
            state.LineHidden = true;
            return;
        }
        if (state.HideNextWord)
        {
            state.HideNextWord = false;
            result.Append(Mask);
            return;
        }
        if (IsBearer(word))
        {
            state.HideNextWord = true;
            result.Append(word);
            return;
        }
        if (IsCredentialLabel(word, out int colon))
        {
            // "Authorization: Bearer ..." as a header line: the value runs to the end of the line.
            result.Append(word, 0, colon + 1);
            if (colon + 1 < word.Length)
            {
                result.Append(Mask);
                state.LineHidden = true;
            }
            state.HideLine = true;
            return;
        }
        result.Append(MaskWord(word, nesting));
    }

    private static bool IsBearer(ReadOnlySpan<char> word) => word.Equals("Bearer", StringComparison.OrdinalIgnoreCase);

    /// <summary>"Name:" or "Name:value" of a credential name, not an address or the logging class's tag.</summary>
    private static bool IsCredentialLabel(ReadOnlySpan<char> word, out int colon)
    {
        colon = word.IndexOf(':');
        return colon > 0 && !word[colon..].StartsWith("://") && !IsLoggerTag(word) && IsSensitiveName(word[..colon].Trim("\"'"));
    }

    /// <summary>
    /// Whether masking leaves the text as it is: no brackets, and every word one that <see cref="AppendWord"/>,
    /// <see cref="MaskAddress"/> and <see cref="MaskForm"/> would copy unchanged. Unsure cases answer false.
    /// </summary>
    private static bool Kept(ReadOnlySpan<char> text, int nesting)
    {
        if (text.IsEmpty) return true;
        if (nesting > MaxNesting) return false;
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            int gap = i == text.Length || char.IsWhiteSpace(text[i]) ? 1 : EmptyBrackets(text, i);
            if (gap < 0) return false;
            if (gap == 0) continue;
            if (i > start && !WordKept(text[start..i], nesting)) return false;
            start = i + gap;
            i = start - 1;
        }
        return true;
    }

    // An empty "{}" or "[]" is JSON that reads back as it stands and ends the word before it (2); a bracket that
    // cannot open JSON, with no quote after it, stays a part of its word as plain text (0); any other is JSON to read (-1).
    private static int EmptyBrackets(ReadOnlySpan<char> text, int at)
    {
        char c = text[at];
        if (c is not ('{' or '[')) return 0;
        if (at + 1 < text.Length && text[at + 1] == (c == '{' ? '}' : ']')) return 2;
        return CannotOpenJson(text[at..]) && !text[at..].Contains('"') ? 0 : -1;
    }

    /// <summary>Whether what follows the opening bracket cannot begin what JSON allows there ("[INFO]", "{0}"): the parser would refuse it.</summary>
    private static bool CannotOpenJson(ReadOnlySpan<char> candidate)
    {
        var inside = candidate[1..].TrimStart(" \t\r\n");
        if (inside.IsEmpty) return false;
        char c = inside[0];
        return candidate[0] == '{'
            ? c is not ('"' or '}')
            : c is not ('"' or '{' or '[' or ']' or '-' or (>= '0' and <= '9') or 't' or 'f' or 'n');
    }

    private static bool WordKept(ReadOnlySpan<char> word, int nesting)
    {
        if (IsBearer(word) || IsCredentialLabel(word, out _)) return false;
        int scheme = word.IndexOf("://");
        if (scheme > 0) return AddressKept(word, scheme, nesting);
        return !word.Contains('=') || FormKept(word, nesting);
    }

    private static bool AddressKept(ReadOnlySpan<char> word, int scheme, int nesting)
    {
        int authorityStart = scheme + 3;
        int authorityEnd = word[authorityStart..].IndexOfAny('/', '?', '#');
        authorityEnd = authorityEnd < 0 ? word.Length : authorityStart + authorityEnd;
        if (word[authorityStart..authorityEnd].Contains('@')) return false;
        var rest = word[authorityEnd..];
        int fragment = rest.IndexOf('#');
        var beforeFragment = fragment < 0 ? rest : rest[..fragment];
        int query = beforeFragment.IndexOf('?');
        if (query >= 0 && !FormKept(beforeFragment[(query + 1)..], nesting)) return false;
        return fragment < 0 || FormKept(rest[(fragment + 1)..], nesting);
    }

    private static bool FormKept(ReadOnlySpan<char> text, int nesting)
    {
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] is not ('&' or ';')) continue;
            if (!FieldKept(text[start..i], nesting)) return false;
            start = i + 1;
        }
        return true;
    }

    private static bool FieldKept(ReadOnlySpan<char> piece, int nesting)
    {
        int equals = piece.IndexOf('=');
        if (equals < 0) return true;
        var value = piece[(equals + 1)..];
        // A credential field already masked (a line masked once more on its way out) reads the same.
        if (IsSensitiveName(piece[..equals])) return value.SequenceEqual(Mask);
        // An escaped value is read decoded; left to the full masking.
        return value.IndexOfAny('%', '+') < 0 && Kept(value, nesting + 1);
    }

    // "<color=…>KezAccountUIPanelSignInEmail</color>:" names the class that logs, not a field, whatever words it holds.
    private static bool IsLoggerTag(ReadOnlySpan<char> word) => word.StartsWith("<color", StringComparison.Ordinal);

    private static string MaskWord(string word, int nesting)
    {
        int scheme = word.IndexOf("://", StringComparison.Ordinal);
        if (scheme > 0) return MaskAddress(word, scheme, nesting);
        return word.Contains('=') ? MaskForm(word, nesting) : word;
    }

    /// <summary>scheme://[user@]host/path?query#fragment: the user part goes, query and fragment fields are masked.</summary>
    private static string MaskAddress(string word, int scheme, int nesting)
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
        else result.Append(beforeFragment[..(query + 1)]).Append(MaskForm(beforeFragment[(query + 1)..], nesting));
        if (fragment >= 0) result.Append('#').Append(MaskForm(rest[(fragment + 1)..], nesting));
        return result.ToString();
    }

    /// <summary>name=value pieces joined by "&amp;" or ";": values of credential names are masked, others looked into.</summary>
    private static string MaskForm(string text, int nesting)
    {
        var result = new StringBuilder(text.Length);
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] is not ('&' or ';')) continue;
            result.Append(MaskField(text[start..i], nesting));
            if (i < text.Length) result.Append(text[i]);
            start = i + 1;
        }
        return result.ToString();
    }

    private static string MaskField(string piece, int nesting)
    {
        int equals = piece.IndexOf('=');
        if (equals < 0) return piece;
        string name = piece[..equals];
        string value = piece[(equals + 1)..];
        if (IsSensitiveName(name)) return name + "=" + Mask;
        // A value may carry an address or JSON of its own (a redirect target, a packed body).
        string decoded = Decode(value);
        string masked = MaskText(decoded, nesting + 1);
        return masked == decoded ? piece : name + "=" + Uri.EscapeDataString(masked).Replace("%2A", "*", StringComparison.Ordinal);
    }

    /// <summary>The masked JSON, compact; the mask alone for JSON that cannot be read; null for text that is no JSON.</summary>
    private static string? MaskJson(ReadOnlyMemory<char> candidate, bool quoted, int depth, int nesting)
    {
        // Brackets around quoted text that is not valid JSON may still hold a credential.
        string? unreadable = quoted ? Mask : null;
        if (depth > MaxJsonDepth || CannotOpenJson(candidate.Span)) return unreadable;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(candidate, Strict);
        }
        catch (JsonException)
        {
            return unreadable;
        }
        using (document)
        {
            try
            {
                var buffer = new ArrayBufferWriter<byte>(candidate.Length);
                using (var writer = new Utf8JsonWriter(buffer, Compact)) WriteMasked(writer, document.RootElement, nesting);
                return Encoding.UTF8.GetString(buffer.WrittenSpan);
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException)
            {
                return Mask;
            }
        }
    }

    private static void WriteMasked(Utf8JsonWriter writer, JsonElement element, int nesting)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                writer.WriteStartObject();
                foreach (var member in element.EnumerateObject())
                {
                    writer.WritePropertyName(member.Name);
                    if (IsSensitiveName(member.Name)) writer.WriteStringValue(Mask);
                    else WriteMasked(writer, member.Value, nesting);
                }
                writer.WriteEndObject();
                break;
            case JsonValueKind.Array:
                writer.WriteStartArray();
                foreach (var item in element.EnumerateArray()) WriteMasked(writer, item, nesting);
                writer.WriteEndArray();
                break;
            case JsonValueKind.String:
                writer.WriteStringValue(MaskText(element.GetString(), nesting + 1));
                break;
            default:
                element.WriteTo(writer);
                break;
        }
    }

    private static string Decode(string text)
    {
        try { return Uri.UnescapeDataString(text.Replace('+', ' ')); }
        catch (UriFormatException) { return text; }
    }

    /// <summary>
    /// Bracket pairs of one text, found once: a scan from an opening bracket (quoted text skipped) records the pair and
    /// depth of every bracket it opens on the way, so nested candidates are answered without scanning again.
    /// </summary>
    private sealed class Brackets(string text)
    {
        private const int Unknown = -2;
        private const int Unclosed = -1;

        private int[]? _closing;
        private int[]? _depth;
        private int _nextQuote = -1;
        private readonly int _lastQuoteBeforeColon = LastQuoteBeforeLastColon(text);

        /// <summary>The index of the bracket that closes the one at <paramref name="start"/>, -1 when none, and the nesting depth within.</summary>
        public int Closing(int start, out int depth)
        {
            _closing ??= Filled(text.Length, Unknown);
            _depth ??= new int[text.Length];
            if (_closing[start] == Unknown) Scan(start);
            depth = _depth[start];
            return _closing[start];
        }

        /// <summary>Whether quoted text followed by a colon comes after <paramref name="start"/>, as members of an object would.</summary>
        public bool MembersFollow(int start) => _lastQuoteBeforeColon >= start;

        /// <summary>Whether a quote lies between the two indices; asked with a rising <paramref name="from"/>.</summary>
        public bool QuoteWithin(int from, int to)
        {
            if (_nextQuote < from && _nextQuote != int.MaxValue)
            {
                int found = text.IndexOf('"', from);
                _nextQuote = found < 0 ? int.MaxValue : found;
            }
            return _nextQuote <= to;
        }

        private void Scan(int start)
        {
            var open = new List<(int Index, int Depth)> { (start, 1) };
            bool quoted = false;
            for (int i = start + 1; i < text.Length; i++)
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
                    case '"':
                        quoted = true;
                        break;
                    case '{' or '[':
                        int known = _closing![i];
                        // Nothing after an unclosed bracket closes, so the brackets still open stay open too.
                        if (known == Unclosed)
                        {
                            MarkUnclosed(open);
                            return;
                        }
                        if (known >= 0)
                        {
                            // Its pair is known from an earlier scan: step over the inside.
                            Close(open, _depth![i]);
                            i = known;
                        }
                        else open.Add((i, 1));
                        break;
                    case '}' or ']':
                        var (index, depth) = open[^1];
                        open.RemoveAt(open.Count - 1);
                        _closing![index] = i;
                        _depth![index] = depth;
                        if (open.Count == 0) return;
                        Close(open, depth);
                        break;
                }
            }
            MarkUnclosed(open);
        }

        private void MarkUnclosed(List<(int Index, int Depth)> open)
        {
            foreach (var (index, _) in open) _closing![index] = Unclosed;
        }

        // A pair closed inside the innermost open bracket makes that one at least one deeper.
        private static void Close(List<(int Index, int Depth)> open, int innerDepth)
        {
            var (index, depth) = open[^1];
            open[^1] = (index, Math.Max(depth, innerDepth + 1));
        }

        private static int[] Filled(int length, int value)
        {
            var array = new int[length];
            Array.Fill(array, value);
            return array;
        }

        private static int LastQuoteBeforeLastColon(string text)
        {
            int colon = text.LastIndexOf(':');
            return colon <= 0 ? -1 : text.LastIndexOf('"', colon - 1);
        }
    }
}
