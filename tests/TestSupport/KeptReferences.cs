using BravikWorld.Engine;

namespace BravikWorld.Testing;

/// <summary>What the read ahead keeps now of the asset files it has followed.</summary>
public static class KeptReferences
{
    /// <summary>The kept files, as resource names ("Folder/Name") under <paramref name="assetsRoot"/>.</summary>
    public static IReadOnlyList<string> Files(string assetsRoot)
        => AssetReferenceCache.Files()
            .Select(f => Path.GetRelativePath(assetsRoot, f)[..^".json".Length].Replace(Path.DirectorySeparatorChar, '/'))
            .ToList();

    /// <summary>The picture files the read ahead keeps marked as taken or dropped, as resource names under <paramref name="assetsRoot"/>.</summary>
    public static IReadOnlyList<string> PictureClaims(string assetsRoot)
        => SvgPreparation.ClaimedFiles()
            .Select(f => Path.GetRelativePath(assetsRoot, f)[..^".svg".Length].Replace(Path.DirectorySeparatorChar, '/'))
            .ToList();
}
