namespace BravikWorld.Engine;

/// <summary>Finds the JSON file of a resource name under the assets folder, with the same rules as <see cref="Resources"/>.</summary>
internal static class AssetFiles
{
    /// <summary>The file's full path, or null (with an error naming it) when the name is refused or nothing is there.</summary>
    public static string? FindJson(string path, string kind)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            EngineLog.Error($"A {kind} was asked for with an empty name.");
            return null;
        }
        var key = path.Replace('\\', '/').Trim('/');
        if (Path.IsPathRooted(path) || key.Split('/').Any(static p => p == ".." || p == "." || p.Contains(':')))
        {
            EngineLog.Error($"{kind} name '{path}' is refused: names stay inside the assets folder.");
            return null;
        }
        if (key.EndsWith(".json", StringComparison.OrdinalIgnoreCase)) key = key[..^5];
        var file = Path.Combine(DataPaths.AssetsRoot, key.Replace('/', Path.DirectorySeparatorChar)) + ".json";
        if (File.Exists(file)) return file;
        EngineLog.Error($"{kind} '{key}' was not found in '{DataPaths.AssetsRoot}'.");
        return null;
    }

    /// <summary>The resource name without folders or extension ("Templates/Sun" gives "Sun").</summary>
    public static string LastName(string path)
    {
        var key = path.Replace('\\', '/').Trim('/');
        var name = key[(key.LastIndexOf('/') + 1)..];
        return name.EndsWith(".json", StringComparison.OrdinalIgnoreCase) ? name[..^5] : name;
    }
}
