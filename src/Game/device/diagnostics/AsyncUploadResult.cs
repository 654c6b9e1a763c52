using BravikWorld.Platform.ObjectStorage;

namespace BravikWorld.Device;

/// <summary>The outcome of one upload, as its callback gets it.</summary>
public record struct AsyncUploadResult
{
    public CompleteMultipartUploadResult? MultiResult { get; set; }

    public PutObjectResult? Result { get; set; }

    public bool IsSuc { get; set; }

    public string? ErrorMessage { get; set; }

    /// <summary>The service's error code, for service errors only.</summary>
    public string? ErrorCode { get; set; }

    /// <summary>The object's public address: the bucket's root address followed by the object key.</summary>
    public string? FileUrl { get; set; }

    internal static AsyncUploadResult Failure(Exception e)
        => new() { IsSuc = false, ErrorMessage = e.Message, ErrorCode = (e as OssException)?.ErrorCode };
}

public delegate void AsyncUploadCallback(AsyncUploadResult result);
