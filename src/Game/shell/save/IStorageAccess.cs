namespace BravikWorld.Shell;

/// <summary>Reads and writes whole files by path.</summary>
public interface IStorageAccess
{
    void Write(string content, string path);

    void Write(byte[] content, string path);

    /// <summary>Writes the bytes as they stand, a reused buffer's written part for one.</summary>
    void Write(ReadOnlySpan<byte> content, string path);

    /// <summary>The file's text, or null when there is no file.</summary>
    string? Read(string path);

    byte[]? ReadReturnBytes(string path);

    void Delete(string path);

    /// <summary>Moves the file at <paramref name="path"/> to <paramref name="newPath"/>, replacing what is there.</summary>
    void Move(string path, string newPath);
}
