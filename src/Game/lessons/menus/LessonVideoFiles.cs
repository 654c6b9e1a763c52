using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Video;

namespace BravikWorld.Lessons;

/// <summary>
/// Videos and pictures the game ships: a record may name them by their path in the game's files instead of a web
/// address. Such a video plays from its file and its picture loads from its file, with or without a network.
/// </summary>
public static class LessonVideoFiles
{
    public static bool IsShipped(string? address) => !string.IsNullOrEmpty(address) && !InteractVideoUtility.IsUrl(address);

    /// <summary>The full path of a shipped file, or the address as it is; a path that leaves the game's files gives none.</summary>
    public static string Address(string address)
    {
        if (!IsShipped(address)) return address;
        var root = Path.GetFullPath(DataPaths.AssetsRoot);
        var full = Path.GetFullPath(Path.Combine(root, address));
        return full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : "";
    }

    /// <summary>A new texture of a shipped picture, or none when the file is missing or not a picture.</summary>
    public static Texture2D? LoadPicture(string address)
    {
        var path = Address(address);
        if (string.IsNullOrEmpty(path) || !File.Exists(path)) return null;
        try
        {
            return EpisodeSaveLoader.GetSpriteFromData(File.ReadAllBytes(path));
        }
        catch (IOException e)
        {
            KezLogger.LogWarning(nameof(LessonVideoFiles), "The picture " + address + " could not be read: " + e.Message);
            return null;
        }
    }

    /// <summary>An episode record whose shipped video plays from its file.</summary>
    public static VideoInfo Resolve(VideoInfo record)
    {
        if (IsShipped(record.VideoUrl)) record.VideoUrl = Address(record.VideoUrl);
        if (IsShipped(record.VideoEnUrl)) record.VideoEnUrl = Address(record.VideoEnUrl);
        return record;
    }
}
