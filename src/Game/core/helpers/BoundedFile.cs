namespace BravikWorld.Core;

/// <summary>
/// Reads a file the game wrote itself, refusing what it could never have written: a link to nothing, an entry
/// with no size (a device, a pipe), or more than the caller's limit, which is never read past.
/// </summary>
public static class BoundedFile
{
    /// <summary>Null with the whole file in <paramref name="bytes"/>; otherwise why the file is unusable, and no bytes.</summary>
    public static string? Read(FileInfo file, long maxBytes, out byte[] bytes)
    {
        bytes = [];
        try
        {
            var target = file.LinkTarget == null ? file : file.ResolveLinkTarget(returnFinalTarget: true);
            if (target is not FileInfo { Exists: true } found) return "it is a link to nothing";
            // Devices and pipes report no size, and a file the game wrote is never empty.
            if (found.Length == 0) return "it is empty or not a plain file";
            if (found.Length > maxBytes) return $"its {found.Length} bytes are more than the {maxBytes} allowed";
            return ReadAtMost(found, maxBytes, out bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "it cannot be read: " + e.Message;
        }
    }

    // The size was checked, but the file may grow meanwhile: one byte past the limit is the most ever read.
    private static string? ReadAtMost(FileInfo file, long maxBytes, out byte[] bytes)
    {
        bytes = [];
        using var stream = new FileStream(file.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new byte[Math.Min(file.Length, maxBytes) + 1];
        int total = 0;
        while (total < buffer.Length)
        {
            int read = stream.Read(buffer, total, buffer.Length - total);
            if (read == 0) break;
            total += read;
        }
        if (total > maxBytes) return $"it holds more than the {maxBytes} bytes allowed";
        bytes = buffer.AsSpan(0, total).ToArray();
        return null;
    }
}
