using BravikWorld.Engine;

namespace BravikWorld.Testing;

/// <summary>The decoded pictures playing videos hold while they wait to be shown.</summary>
public static class VideoPictures
{
    /// <summary>The pictures queued and kept spare by every playing video in the process, and their bytes.</summary>
    public static (int Count, long Bytes) Held => VideoFrameExchange.Pictures;
}
