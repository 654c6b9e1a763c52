namespace BravikWorld.Core;

/// <summary>Turns values into text and back.</summary>
public interface ISerializer
{
    string? Serialize<T>(T data);

    T? Unserialize<T>(string? serializedData);
}
