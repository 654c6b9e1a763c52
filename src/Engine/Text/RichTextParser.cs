/*
 * Turns a string into a list of items that covers it from first character to last, each item
 * carrying the style, colour, size and material in force where it stands. Parse walks the string
 * and, when rich text is on, offers each '<' to TryTag. Apply checks the tag and changes the
 * thread's State, from which Item fills in the items that follow. A refused tag leaves the state
 * untouched, so its characters are read as ordinary text. TryParseColor serves the color tag and
 * can also be called on its own.
 */
using System.Globalization;

namespace BravikWorld.Engine;

/// <summary>
/// Splits text into items and applies rich-text tags. A tag that is not understood, or a closing tag with
/// nothing open, stays in the text as written. A tag left open runs to the end.
/// </summary>
internal static class RichTextParser
{
    private static readonly Dictionary<string, Color32> _named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = new(0, 255, 255, 255),
        ["black"] = new(0, 0, 0, 255),
        ["blue"] = new(0, 0, 255, 255),
        ["brown"] = new(165, 42, 42, 255),
        ["cyan"] = new(0, 255, 255, 255),
        ["darkblue"] = new(0, 0, 160, 255),
        ["fuchsia"] = new(255, 0, 255, 255),
        ["green"] = new(0, 128, 0, 255),
        ["grey"] = new(128, 128, 128, 255),
        ["gray"] = new(128, 128, 128, 255),
        ["lightblue"] = new(173, 216, 230, 255),
        ["lime"] = new(0, 255, 0, 255),
        ["magenta"] = new(255, 0, 255, 255),
        ["maroon"] = new(128, 0, 0, 255),
        ["navy"] = new(0, 0, 128, 255),
        ["olive"] = new(128, 128, 0, 255),
        ["orange"] = new(255, 165, 0, 255),
        ["purple"] = new(128, 0, 128, 255),
        ["red"] = new(255, 0, 0, 255),
        ["silver"] = new(192, 192, 192, 255),
        ["teal"] = new(0, 128, 128, 255),
        ["white"] = new(255, 255, 255, 255),
        ["yellow"] = new(255, 255, 0, 255),
    };

    /// <summary>
    /// Bold and Italic count open tags, so after two b tags and one /b the text is still bold. The
    /// stacks hold the values of open tags, innermost on top. The kinds are tracked apart, so tags
    /// of different kinds may close in any order.
    /// </summary>
    private sealed class State
    {
        public int Bold;
        public int Italic;
        public readonly Stack<Color32> Colors = new();
        public readonly Stack<float> Sizes = new();
        public readonly Stack<int> Materials = new();
        public Color32 BaseColor;
        public float BaseSize;
        public FontStyle BaseStyle;

        /// <summary>
        /// The object outlives a parse, and tags left open leave counts and stack entries behind,
        /// which would otherwise style the next text on this thread.
        /// </summary>
        public void Reset(TextSettings settings)
        {
            Bold = Italic = 0;
            Colors.Clear();
            Sizes.Clear();
            Materials.Clear();
            BaseColor = settings.Color;
            BaseSize = settings.FontSize;
            BaseStyle = settings.FontStyle;
        }

        /// <summary>
        /// Tags add to the base style and cannot take from it: with a bold base, text after a /b
        /// stays bold.
        /// </summary>
        public FontStyle Style => BaseStyle | (Bold > 0 ? FontStyle.Bold : 0) | (Italic > 0 ? FontStyle.Italic : 0);
        public Color32 Color => Colors.Count > 0 ? Colors.Peek() : BaseColor;
        public float Size => Sizes.Count > 0 ? Sizes.Peek() : BaseSize;
        public int Material => Materials.Count > 0 ? Materials.Peek() : 0;
    }

    // Kept per thread, so that parsing again makes no garbage.
    [ThreadStatic] private static State? _state;

    public static List<TextItem> Parse(string text, TextSettings settings)
    {
        // An item consumes at least one character, so this capacity is enough for any text.
        var items = new List<TextItem>(text.Length);
        Parse(text, settings, items);
        return items;
    }

    /// <summary>Parses into <paramref name="items"/>, which is cleared first.</summary>
    public static void Parse(string text, TextSettings settings, List<TextItem> items)
    {
        items.Clear();
        var state = _state ??= new State();
        state.Reset(settings);
        for (int i = 0; i < text.Length;)
        {
            // When TryTag refuses, the '<' falls through and becomes an ordinary glyph item, and
            // the scan goes on with the character after it.
            if (settings.RichText && text[i] == '<' && TryTag(text, i, state, out var tag))
            {
                items.Add(tag);
                i += tag.Length;
                continue;
            }
            // A surrogate pair makes one item of length 2. A lone surrogate stays a single item
            // with its own code unit as code point, since ConvertToUtf32 would throw on it.
            int length = char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
            int codePoint = length == 2 ? char.ConvertToUtf32(text[i], text[i + 1]) : text[i];
            items.Add(Item(state, i, length, codePoint, KindOf(codePoint)));
            i += length;
        }
    }

    /// <summary>Parses a colour as the color tag writes it: #RRGGBB, #RRGGBBAA or a name.</summary>
    public static bool TryParseColor(string value, out Color32 color) => TryParseColor(value.AsSpan(), out color);

    /// <summary>
    /// Looks names up by span, without making a string. Static fields are initialised in textual
    /// order, so this must stay below _named.
    /// </summary>
    private static readonly Dictionary<string, Color32>.AlternateLookup<ReadOnlySpan<char>> _namedBySpan = _named.GetAlternateLookup<ReadOnlySpan<char>>();

    public static bool TryParseColor(ReadOnlySpan<char> value, out Color32 color)
    {
        color = default;
        if (_namedBySpan.TryGetValue(value, out color)) return true;
        if (value.Length is not (7 or 9) || value[0] != '#') return false;
        if (!uint.TryParse(value[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v)) return false;
        // Six digits get an opaque alpha appended, so both forms unpack alike: #FF8000 becomes
        // FF8000FF, which is 255, 128, 0, 255.
        if (value.Length == 7) v = (v << 8) | 0xFF;
        color = new Color32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    /// <summary>
    /// The order of the cases matters: '\n' is white space too and must be caught first. A '\r'
    /// becomes a space item, and the size check keeps the cast to char from cutting off higher code
    /// points.
    /// </summary>
    private static TextItemKind KindOf(int codePoint) => codePoint switch
    {
        '\n' => TextItemKind.LineBreak,
        _ when codePoint < 0x10000 && char.IsWhiteSpace((char)codePoint) => TextItemKind.Space,
        _ when codePoint < 0x20 => TextItemKind.Space,
        _ => TextItemKind.Glyph,
    };

    /// <summary>
    /// Copies the state's current values, so tags met later do not alter items already made.
    /// </summary>
    private static TextItem Item(State state, int index, int length, int codePoint, TextItemKind kind)
    {
        var color = state.Color;
        return new TextItem
        {
            Index = index,
            Length = length,
            CodePoint = codePoint,
            Kind = kind,
            Style = state.Style,
            Color = color,
            Size = state.Size,
            Material = state.Material,
        };
    }

    private static bool TryTag(string text, int start, State state, out TextItem item)
    {
        item = default;
        int close = text.IndexOf('>', start + 1);
        if (close < 0) return false;
        var body = text.AsSpan(start + 1, close - start - 1);
        // A '<' inside the body means this one opened no tag: in "a < b <i>" the first '<' stays
        // text and the scan still reaches the i tag.
        if (body.IndexOfAny('<', '\n') >= 0) return false;
        int length = close - start + 1;
        if (!Apply(body, state, out bool isQuad, out var quadSize, out var quadUv, out var quadAspect)) return false;
        // Made after Apply, so a tag's item carries the state the tag leaves behind: an opening
        // size tag has the new size, a closing one the outer size.
        item = Item(state, start, length, 0, isQuad ? TextItemKind.Quad : TextItemKind.Tag);
        if (isQuad)
        {
            item.Size = quadSize;
            item.QuadUv = quadUv;
            item.QuadAspect = quadAspect;
        }
        return true;
    }

    // On the tag's own characters, so that a text laid out again makes no garbage.
    private static bool Apply(ReadOnlySpan<char> body, State state, out bool isQuad, out float quadSize, out Rect quadUv, out float quadAspect)
    {
        isQuad = false;
        quadSize = 0f;
        quadUv = default;
        quadAspect = 1f;
        // The comparison is exact and case-sensitive, so a tag written B is left as text.
        switch (body)
        {
            case "b": state.Bold++; return true;
            case "i": state.Italic++; return true;
            // The first test keeps the count from going below zero and refuses a stray closing
            // tag; the second is true by then and does the decrement.
            case "/b": return state.Bold > 0 && state.Bold-- > 0;
            case "/i": return state.Italic > 0 && state.Italic-- > 0;
            case "/color": return state.Colors.TryPop(out _);
            case "/size": return state.Sizes.TryPop(out _);
            case "/material": return state.Materials.TryPop(out _);
        }
        if (body.StartsWith("color=", StringComparison.Ordinal))
        {
            if (!TryParseColor(Unquote(body[6..]), out var color)) return false;
            // The tag's alpha is scaled by the base colour's, so faded text stays faded: a base
            // alpha of 128 turns an opaque tag colour into 128. The alpha of an enclosing color
            // tag plays no part.
            var baseAlpha = state.BaseColor.A / 255f;
            state.Colors.Push(new Color32(color.R, color.G, color.B, (byte)MathF.Round(color.A * baseAlpha)));
            return true;
        }
        if (body.StartsWith("size=", StringComparison.Ordinal))
        {
            // A percentage is of the size in force, so nested tags multiply: from 20, two size=50%
            // tags give 10 and then 5.
            if (!TryNumber(Unquote(body[5..]), state.Size, out float size) || size <= 0f) return false;
            state.Sizes.Push(size);
            return true;
        }
        if (body.StartsWith("material=", StringComparison.Ordinal))
        {
            if (!int.TryParse(Unquote(body[9..]), NumberStyles.Integer, CultureInfo.InvariantCulture, out int material)) return false;
            state.Materials.Push(material);
            return true;
        }
        // The prefix and the closing '/' together need six characters, so the slice is valid even
        // with no attributes, where the quad takes the current size, the whole texture and aspect
        // 1.
        if (body.StartsWith("quad ", StringComparison.Ordinal) && body.EndsWith('/'))
            return isQuad = TryQuad(body[5..^1].ToString(), state, out quadSize, out quadUv, out quadAspect);
        return false;
    }

    // Attributes: size (height, pixels or percent of the current size), width and height (of the texture
    // rectangle; width/height is also the quad's aspect), x and y; name and material are left to the caller.
    private static bool TryQuad(string attributes, State state, out float size, out Rect uv, out float aspect)
    {
        size = state.Size;
        uv = default;
        aspect = 1f;
        float x = 0f, y = 0f, width = 1f, height = 1f;
        foreach (var part in attributes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = part.IndexOf('=');
            // Parts are cut at spaces before quotes are looked at, so a quoted value containing a
            // space leaves a part without '=' and the whole tag is refused.
            if (eq <= 0) return false;
            var key = part.AsSpan(0, eq).ToString();
            var value = Unquote(part.AsSpan(eq + 1).ToString());
            // Percentages of the rectangle are of 1, so 50% is 0.5. Unknown keys are accepted and
            // ignored, and a repeated key takes its last value.
            bool ok = key switch
            {
                "size" => TryNumber(value, state.Size, out size),
                "x" => TryNumber(value, 1f, out x),
                "y" => TryNumber(value, 1f, out y),
                "width" => TryNumber(value, 1f, out width),
                "height" => TryNumber(value, 1f, out height),
                _ => true,
            };
            if (!ok) return false;
        }
        uv = new Rect(x, y, width, height);
        // A width of 0.5 and a height of 0.25 give an aspect of 2; a height of zero or less falls
        // back to 1 rather than dividing by it.
        aspect = height > 0f ? width / height : 1f;
        return size > 0f;
    }

    /// <summary>
    /// Reads a plain number or a percentage of percentOf: "150%" of 20 is 30. A lone "%" fails to
    /// parse, and the finite check refuses the NaN and infinity that float parsing lets through.
    /// </summary>
    private static bool TryNumber(ReadOnlySpan<char> value, float percentOf, out float number)
    {
        bool percent = value.EndsWith('%');
        if (!float.TryParse(percent ? value[..^1] : value, NumberStyles.Float, CultureInfo.InvariantCulture, out number)) return false;
        if (percent) number = number / 100f * percentOf;
        return float.IsFinite(number);
    }

    /// <summary>
    /// Strips one pair of matching quotes. The length check keeps a lone quote from counting as
    /// both ends.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
        => value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0] ? value[1..^1] : value;
}
