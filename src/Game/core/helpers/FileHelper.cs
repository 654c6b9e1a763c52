using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>
/// Files and folders by path ("/" separates folders; the folder part is the text before the last "/").
/// Writes go to a temporary file that then replaces the target, so a failed or killed write keeps the old file;
/// write failures are logged and passed on.
/// </summary>
public static class FileHelper
{
    public static void CreateFile(byte[] data, string path) => CreateFile(data.AsSpan(), path);

    /// <summary>Writes the bytes as they stand, making nothing of its own to collect.</summary>
    public static void CreateFile(ReadOnlySpan<byte> data, string path)
    {
        try
        {
            TryCreateFolder(path);
            AtomicFile.WriteAllBytes(path, data);
        }
        catch (Exception e)
        {
            KezLogger.LogError("CreateFile " + e.Message, path);
            throw;
        }
    }

    /// <summary>Writes the text as UTF-8 without a byte-order mark.</summary>
    public static void CreateFile(string data, string path) => CreateFile(System.Text.Encoding.UTF8.GetBytes(data), path);

    /// <summary>Creates the folder part of the path with its parents; a path without "/" has none and fails.</summary>
    public static void TryCreateFolder(string path)
    {
        try
        {
            string folder = FolderPart(path);
            if (!Directory.Exists(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e)
        {
            KezLogger.LogError("TryCreateFolder " + e.Message, path);
            throw;
        }
    }

    /// <summary>Reads the whole file as text (a byte-order mark is honoured); true for every existing file.</summary>
    public static bool LoadFile(string path, out string? data)
    {
        data = null;
        if (File.Exists(path)) data = File.ReadAllText(path);
        return data != null;
    }

    public static bool LoadFile(string path, out byte[]? data)
    {
        data = null;
        if (File.Exists(path)) data = File.ReadAllBytes(path);
        return data != null;
    }

    /// <summary>Deletes the file at the path, or else the folder at the path with everything in it.</summary>
    public static void DeleteFileOrDirectory(string path)
    {
        if (File.Exists(path)) File.Delete(path);
        else if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
    }

    public static void DeleteFile(string path)
    {
        if (File.Exists(path)) File.Delete(path);
    }

    /// <summary>Whether the folder part of the path exists (not the path itself).</summary>
    public static bool IsDirectoryExist(string path) => Directory.Exists(FolderPart(path));

    public static bool IsFileExist(string path) => File.Exists(path);

    private static string FolderPart(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        int slash = path.LastIndexOf('/');
        if (slash < 0) throw new ArgumentException($"The path '{path}' has no folder part.", nameof(path));
        return path[..slash];
    }
}
