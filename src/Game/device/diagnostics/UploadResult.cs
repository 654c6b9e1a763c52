using BravikWorld.Platform.ObjectStorage;

namespace BravikWorld.Device;

/// <summary>The outcome of an awaited upload.</summary>
public record struct UploadResult
{
    public CompleteMultipartUploadResult? MultiResult { get; set; }

    public PutObjectResult? Result { get; set; }

    public bool IsSuc { get; set; }

    public string? ErrorMessage { get; set; }

    public string? ErrorCode { get; set; }
}
