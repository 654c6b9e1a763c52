using BravikWorld.Engine;
using BravikWorld.Platform.ObjectStorage;

namespace BravikWorld.Device;

/// <summary>Awaitable uploads with a client of its own: a simple put, or a multipart upload one part at a time.</summary>
public sealed class OSSUploader
{
    private readonly OssClient _client;
    private readonly string _bucketName;

    public OSSUploader(OSSAsyncUploader.Configs settings)
    {
        _client = new OssClient(settings.EndPoint, settings.AccessKeyId, settings.AccessKeySecret);
        _bucketName = settings.BucketName;
    }

    public async Task<UploadResult> simpleUpload(string localFilePath, string objectName)
    {
        EngineLog.Info("Upload start" + objectName);
        try
        {
            var put = await Task.Run(async () =>
            {
                await using var file = File.OpenRead(localFilePath);
                return await _client.PutObjectAsync(_bucketName, objectName, file, new ObjectMetadata());
            });
            Console.WriteLine("Upload successful. ETag: " + put.ETag);
            EngineLog.Info("Upload successful. ETag: " + put.ETag);
            return new UploadResult { Result = put, IsSuc = true };
        }
        catch (OssException e)
        {
            Console.WriteLine("Failed with error code: " + e.ErrorCode);
            EngineLog.Info("Failed with error message: " + e.Message);
            return new UploadResult { IsSuc = false, ErrorMessage = e.Message, ErrorCode = e.ErrorCode };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or HttpRequestException or TaskCanceledException or InvalidDataException)
        {
            EngineLog.Info("Failed with error message: " + e.Message);
            return new UploadResult { IsSuc = false, ErrorMessage = e.Message };
        }
    }

    public async Task<UploadResult> MultipartUpload(string localFilePath, string objectName)
    {
        string uploadId;
        try
        {
            var initiated = await Task.Run(() => _client.InitiateMultipartUploadAsync(_bucketName, objectName));
            uploadId = initiated.UploadId;
            Console.WriteLine("Init multi part upload succeeded");
            EngineLog.Info("Upload Id" + uploadId + initiated.HttpStatusCode);
        }
        catch (Exception e) when (IsFailure(e))
        {
            EngineLog.Info("Init multi part upload failed" + e.Message);
            return new UploadResult { IsSuc = false, ErrorMessage = e.Message, ErrorCode = (e as OssException)?.ErrorCode };
        }
        var tags = new List<PartETag>();
        try
        {
            await using var file = File.OpenRead(localFilePath);
            long size = file.Length, partCount = OSSAsyncUploader.PartCount(size);
            for (int i = 0; i < partCount; i++)
            {
                file.Seek(i * OSSAsyncUploader.PartSize, SeekOrigin.Begin);
                long length = Math.Min(OSSAsyncUploader.PartSize, size - i * OSSAsyncUploader.PartSize);
                var part = await Task.Run(() => _client.UploadPartAsync(new UploadPartRequest(_bucketName, objectName, uploadId, file, length, i + 1)));
                tags.Add(part.PartETag);
                Console.WriteLine("finish {0}/{1}", tags.Count, partCount);
            }
            Console.WriteLine("Put multi part upload succeeded");
        }
        catch (Exception e) when (IsFailure(e))
        {
            // Without every part the object cannot be completed.
            Console.WriteLine("Put multi part upload failed, {0}", e.Message);
            return new UploadResult { IsSuc = false, ErrorMessage = e.Message, ErrorCode = (e as OssException)?.ErrorCode };
        }
        try
        {
            var completed = await Task.Run(() => _client.CompleteMultipartUploadAsync(_bucketName, objectName, uploadId, tags));
            Console.WriteLine("complete multi part succeeded");
            EngineLog.Info("complete multi part succeeded");
            return new UploadResult { MultiResult = completed, IsSuc = true };
        }
        catch (Exception e) when (IsFailure(e))
        {
            Console.WriteLine("complete multi part failed, {0}", e.Message);
            EngineLog.Info("complete multi part failed" + e.Message);
            return new UploadResult { IsSuc = false, ErrorMessage = e.Message, ErrorCode = (e as OssException)?.ErrorCode };
        }
    }

    private static bool IsFailure(Exception e)
        => e is OssException or IOException or UnauthorizedAccessException or HttpRequestException or TaskCanceledException or InvalidDataException;
}
