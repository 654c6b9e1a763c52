/*
 * Keeps a built-in asset's bytes and decodes them the first time Text is read, then reuses that
 * string; an asset made from a string starts with it and encodes it for Bytes.
 */
using System.Text;

namespace BravikWorld.Engine;

/// <summary>A built-in text or binary file.</summary>
public sealed class TextAsset : EngineObject
{
    private readonly byte[] _bytes;
    private string? _text;

    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        _bytes = bytes;
    }

    public TextAsset(string name, string text) : this(name, Encoding.UTF8.GetBytes(text))
    {
        _text = text;
    }

    public byte[] Bytes => _bytes;

    /// <summary>The content as UTF-8 text (a byte-order mark is dropped).</summary>
    public string Text => _text ??= DecodeText(_bytes);

    private static string DecodeText(byte[] bytes)
    {
        var span = bytes.AsSpan();
        // GetString would keep the mark as a leading U+FEFF character.
        if (span.StartsWith(new byte[] { 0xEF, 0xBB, 0xBF })) span = span[3..];
        return Encoding.UTF8.GetString(span);
    }

    public override string ToString() => Text;
}
