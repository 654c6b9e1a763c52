namespace BravikWorld.Platform.ObjectStorage;

/// <summary>An error answered by the storage service, with its error code.</summary>
public sealed class OssException(string errorCode, string message, string requestId, int statusCode) : Exception(message)
{
    public string ErrorCode { get; } = errorCode;

    public string RequestId { get; } = requestId;

    public int StatusCode { get; } = statusCode;
}
