namespace BravikWorld.Core;

public static class PathHelper
{
    public const string RESOURCES_FOLDER_NAME = "Resources";

    /// <summary>The resource name of an asset path: what follows the last "Resources" folder, without extension.</summary>
    public static string GetResourcePath(string assetPath)
    {
        if (string.IsNullOrEmpty(assetPath)) return "";
        int index = assetPath.LastIndexOf(RESOURCES_FOLDER_NAME, StringComparison.Ordinal);
        if (index < 0) return "";
        int from = Math.Min(index + RESOURCES_FOLDER_NAME.Length + 1, assetPath.Length);
        string rest = assetPath[from..];
        int dot = rest.LastIndexOf('.');
        int slash = Math.Max(rest.LastIndexOf('/'), rest.LastIndexOf('\\'));
        return dot > slash ? rest[..dot] : rest;
    }
}
