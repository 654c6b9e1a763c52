namespace BravikWorld.Engine;

/// <summary>A video file shipped in the packaged assets folder, named by its path there.</summary>
public sealed class VideoClip : EngineObject
{
    public VideoClip(string packagedPath)
    {
        if (string.IsNullOrWhiteSpace(packagedPath)) throw new ArgumentException("A video clip needs a path.", nameof(packagedPath));
        OriginalPath = packagedPath;
        Name = Path.GetFileNameWithoutExtension(packagedPath);
    }

    /// <summary>The path inside the assets folder.</summary>
    public string OriginalPath { get; }
}
