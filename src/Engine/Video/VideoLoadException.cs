namespace BravikWorld.Engine;

/// <summary>Media that cannot be read, with the code the error event carries.</summary>
internal sealed class VideoLoadException(VideoErrorCode code, string message, Exception? inner = null) : Exception(message, inner)
{
    public VideoErrorCode Code { get; } = code;
}
