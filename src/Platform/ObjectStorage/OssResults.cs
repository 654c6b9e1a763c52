using System.Net;

namespace BravikWorld.Platform.ObjectStorage;

/// <summary>How an object is described to the service.</summary>
public sealed class ObjectMetadata
{
    public string ContentType { get; set; } = "application/octet-stream";

    public string CacheControl { get; set; } = "";
}

public sealed record PutObjectResult(string ETag, HttpStatusCode HttpStatusCode);

public sealed record InitiateMultipartUploadResult(string BucketName, string Key, string UploadId, HttpStatusCode HttpStatusCode);

/// <summary>A finished part: its number (from 1) and the entity tag the service gave it.</summary>
public sealed record PartETag(int PartNumber, string ETag);

public sealed record UploadPartResult(PartETag PartETag, HttpStatusCode HttpStatusCode);

public sealed record CompleteMultipartUploadResult(string BucketName, string Key, string ETag, string Location, HttpStatusCode HttpStatusCode);

/// <summary>One part to send: a stream already moved to the part's offset, and how many bytes of it.</summary>
public sealed record UploadPartRequest(string BucketName, string Key, string UploadId, Stream InputStream, long PartSize, int PartNumber);
