using System.Buffers;

namespace BravikWorld.Core;

/// <summary>Turns values into text and back.</summary>
public interface ISerializer
{
    string? Serialize<T>(T data);

    /// <summary>Writes the bytes of <see cref="Serialize{T}(T)"/>'s text in UTF-8 into <paramref name="utf8"/>; false when it cannot.</summary>
    bool Serialize<T>(T data, IBufferWriter<byte> utf8);

    T? Unserialize<T>(string? serializedData);
}
