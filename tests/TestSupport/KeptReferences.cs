using BravikWorld.Engine;

namespace BravikWorld.Testing;

/// <summary>The JSON asset files whose "$asset" references the read ahead keeps now.</summary>
public static class KeptReferences
{
    /// <summary>The kept files, as resource names ("Folder/Name") under <paramref name="assetsRoot"/>.</summary>
    public static IReadOnlyList<string> Files(string assetsRoot)
        => AssetReferenceCache.Files()
            .Select(f => Path.GetRelativePath(assetsRoot, f)[..^".json".Length].Replace(Path.DirectorySeparatorChar, '/'))
            .ToList();
}
