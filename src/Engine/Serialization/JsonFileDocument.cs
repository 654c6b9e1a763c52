using System.Buffers;
using System.Text.Json;
using System.Text.Unicode;

namespace BravikWorld.Engine;

/// <summary>
/// A JSON file parsed from its bytes in a pooled buffer, checked as <see cref="JsonTextCheck"/> checks a text: the
/// file is not made into a string first. A file whose bytes are not UTF-8 (another byte order mark, bytes that do not
/// decode) is read as text, which decodes it by its mark or with replacement characters, as the text read did.
/// </summary>
internal sealed class JsonFileDocument : IDisposable
{
    private static readonly byte[] Utf8Mark = [0xEF, 0xBB, 0xBF];

    private byte[]? _buffer;

    private JsonFileDocument(JsonDocument document, byte[]? buffer)
    {
        Document = document;
        _buffer = buffer;
    }

    public JsonDocument Document { get; }

    public JsonElement RootElement => Document.RootElement;

    /// <summary>Parses <paramref name="file"/>; a parse that fails is a <see cref="JsonException"/>, a file that cannot be read an <see cref="IOException"/>.</summary>
    public static JsonFileDocument Open(string file)
    {
        byte[] buffer;
        int length;
        using (var handle = File.OpenHandle(file))
        {
            long size = RandomAccess.GetLength(handle);
            if (size > Array.MaxLength) throw new IOException($"'{file}' is too large to read.");
            buffer = ArrayPool<byte>.Shared.Rent((int)Math.Max(size, 1));
            length = 0;
            while (length < size)
            {
                int read = RandomAccess.Read(handle, buffer.AsSpan(length, (int)size - length), length);
                if (read == 0) break;
                length += read;
            }
        }
        var bytes = buffer.AsMemory(0, length);
        if (bytes.Span.StartsWith(Utf8Mark)) bytes = bytes[Utf8Mark.Length..];
        if (!Utf8.IsValid(bytes.Span))
        {
            ArrayPool<byte>.Shared.Return(buffer);
            return new JsonFileDocument(JsonTextCheck.Parse(File.ReadAllText(file)), null);
        }
        try
        {
            return new JsonFileDocument(JsonTextCheck.Parse(bytes), buffer);
        }
        catch
        {
            ArrayPool<byte>.Shared.Return(buffer);
            throw;
        }
    }

    public void Dispose()
    {
        Document.Dispose();
        if (_buffer != null) ArrayPool<byte>.Shared.Return(_buffer);
        _buffer = null;
    }
}
