namespace BravikWorld.NativeShell;

/// <summary>The native backend's video records share these kinds.</summary>
public static class NativeVideoData
{
    /// <summary>The kind of a series in the native catalogue.</summary>
    public enum VideoType
    {
        None = 0,
        Normal = 1,
        Interacte = 2,
        ArtVideo = 3,
    }
}
