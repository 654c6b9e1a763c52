namespace BravikWorld.Account;

/// <summary>File writes of the account module.</summary>
public static class KezAccountFileUtils
{
    /// <summary>
    /// Writes the bytes to the path unless the path is empty, there is nothing to write, or the file exists and may
    /// not be overwritten. True when the file was written.
    /// </summary>
    public static bool TryWriteAllBytes(string path, byte[]? bytes, bool overwrite)
    {
        if (string.IsNullOrEmpty(path) || bytes is not { Length: > 0 }) return false;
        if (!overwrite && File.Exists(path)) return false;
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KezAccountLogger.LogError(nameof(KezAccountFileUtils), "Could not write " + Path.GetFileName(path) + ": " + e.Message);
            return false;
        }
    }
}
