using BravikWorld.Platform.ObjectStorage;

namespace BravikWorld.Device;

/// <summary>One multipart upload while its parts finish, in any order, on the client's threads.</summary>
public sealed class UploadPartContext
{
    public string BucketName { get; set; } = "";

    public string ObjectName { get; set; } = "";

    public List<PartETag> PartETags { get; set; } = new();

    public string UploadId { get; set; } = "";

    public long TotalParts { get; set; }

    public long CompletedParts { get; set; }

    /// <summary>Parts that failed to start or to finish.</summary>
    public long FailedParts { get; set; }

    public string? FirstError { get; set; }

    public string? FirstErrorCode { get; set; }

    public object SyncLock { get; set; } = new();

    public ManualResetEvent WaitEvent { get; set; } = new(false);

    internal AsyncUploadCallback? Callback { get; set; }

    internal bool IsFinished { get; set; }
}

/// <summary>One part of a multipart upload: its context, its read stream and its number (from 1).</summary>
public sealed class UploadPartContextWrapper(UploadPartContext context, Stream partStream, int partNumber)
{
    public UploadPartContext Context { get; } = context;

    public int PartNumber { get; } = partNumber;

    public Stream PartStream { get; } = partStream;
}
