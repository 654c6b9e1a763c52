/*
 * Turns a path into the absolute Uri to open, or a problem text when it returns false; a packaged
 * path is first confined to the assets root, then passes the same address and file checks as any
 * other.
 */
namespace BravikWorld.Engine;

/// <summary>Where a video path points: a packaged file (never outside the packaged folder), a file, or an http(s) address.</summary>
internal static class VideoMediaAddress
{
    public static bool TryResolve(VideoPathType pathType, string path, out Uri? uri, out string? problem)
    {
        uri = null;
        problem = null;
        if (pathType == VideoPathType.RelativeToPackagedFolder)
        {
            var root = Path.GetFullPath(DataPaths.AssetsRoot);
            var full = Path.GetFullPath(Path.Combine(root, path));
            // GetFullPath has already collapsed any "..", so "../x" shows here as a path outside
            // the root; the added separator keeps a sibling folder "assets2" from passing for
            // "assets".
            if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            {
                problem = "The packaged video path '" + path + "' leaves the packaged folder.";
                return false;
            }
            path = full;
        }
        if (Uri.TryCreate(path, UriKind.Absolute, out var absolute) && VideoFetcher.IsHttp(absolute))
        {
            uri = absolute;
            return true;
        }
        if (Uri.TryCreate(path, UriKind.Absolute, out absolute) && !absolute.IsFile)
        {
            problem = "Videos open from files and http(s) addresses only, not '" + absolute.Scheme + "'.";
            return false;
        }
        var file = absolute?.IsFile == true ? absolute.LocalPath : Path.GetFullPath(path);
        if (!File.Exists(file))
        {
            problem = "The video file '" + file + "' does not exist.";
            return false;
        }
        uri = new Uri(file);
        return true;
    }
}
