/*
 * Sends local files to a storage bucket and turns the client's begin/end calls into one result
 * callback. simpleUpload starts a thread that opens the file, begins a put and waits until the
 * client reports the end. MultipartUpload obtains an upload id, then RunParts begins the parts,
 * whose completions arrive in PartFinished. The parts share one UploadPartContext, whose counters
 * and tags are changed under its SyncLock; TryFinish watches them and delivers the outcome once
 * all parts are accounted for. The separate upload method passes its request to OSSUtil instead.
 */
using System.ComponentModel;
using System.Reflection;
using BravikWorld.Engine;
using BravikWorld.Platform.ObjectStorage;

namespace BravikWorld.Device;

/// <summary>
/// Uploads a local file as one object of the storage service, on threads of its own, and reports through a
/// callback on a background thread: a simple put, or a multipart upload in parts of 256 KiB.
/// </summary>
public sealed class OSSAsyncUploader
{
    /// <summary>
    /// PartCount and the offsets in RunParts must use the same size. Being a long, it keeps i *
    /// PartSize in 64 bits, where an int would overflow at part index 8192 (2 GiB).
    /// </summary>
    public const long PartSize = 262_144;

    private readonly string _endPoint;
    private readonly string _bucketName;
    private readonly string _filePathDir;
    private readonly OssClient _client;

    /// <summary>The storage settings: account key, endpoint, bucket and the bucket's public root address.</summary>
    public readonly record struct Configs(string AccessKeyId, string AccessKeySecret, string EndPoint, string BucketName, string OSSRoot);

    /// <summary>
    /// The settings are not checked here; what the client's constructor throws reaches the caller,
    /// and LogUtil.UploadLogs relies on that to recognise unusable settings.
    /// </summary>
    public OSSAsyncUploader(Configs configs)
    {
        _endPoint = configs.EndPoint;
        _bucketName = configs.BucketName;
        _filePathDir = configs.OSSRoot;
        _client = new OssClient(configs.EndPoint, configs.AccessKeyId, configs.AccessKeySecret);
    }

    public string EndPoint => _endPoint;

    public void simpleUpload(string localFilePath, string objectName, OSSUploaderMIMEEnum metaType, AsyncUploadCallback simpleCalledBack)
        => simpleUpload(localFilePath, objectName, metaType, simpleCalledBack, _client);

    /// <summary>Returns at once; the callback is called exactly once, on a background thread.</summary>
    public void simpleUpload(string localFilePath, string objectName, OSSUploaderMIMEEnum metaType, AsyncUploadCallback simpleCalledBack, OssClient ossClient)
    {
        Log("simpleUpload localFilePath = " + localFilePath);
        Log("simpleUpload objectName = " + objectName);
        Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "simpleUpload metaType = {0}", metaType));
        new Thread(() => RunSimpleUpload(localFilePath, objectName, metaType, simpleCalledBack, ossClient)) { IsBackground = true, Name = "OSSSimpleUpload" }.Start();
    }

    /// <summary>Initiates on the calling thread; the parts start one after another on a thread of their own.</summary>
    public void MultipartUpload(string localFilePath, string objectName, AsyncUploadCallback multiUploadCallBack)
    {
        string uploadId;
        try
        {
            var initiated = _client.InitiateMultipartUpload(_bucketName, objectName);
            uploadId = initiated.UploadId;
            EngineLog.Info("Init multi part upload succeeded" + uploadId);
            EngineLog.Info("Upload Id" + uploadId + initiated.HttpStatusCode);
        }
        catch (Exception e) when (IsUploadFailure(e))
        {
            EngineLog.Info("Init multi part upload failed" + e.Message);
            // Without an upload id no part can go: the failure is the outcome.
            var failed = AsyncUploadResult.Failure(e);
            // The callback gets a thread of its own even for this early failure, so callers never
            // receive it on their own thread before this method has returned control.
            new Thread(() => multiUploadCallBack(failed)) { IsBackground = true }.Start();
            return;
        }
        long fileSize;
        // The size is read once and passed on, so the part count and the last part's length agree
        // even if the file grows meanwhile.
        try { fileSize = new FileInfo(localFilePath).Length; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var failed = AsyncUploadResult.Failure(e);
            new Thread(() => multiUploadCallBack(failed)) { IsBackground = true }.Start();
            return;
        }
        long partCount = PartCount(fileSize);
        new Thread(() => RunParts(localFilePath, objectName, uploadId, fileSize, partCount, multiUploadCallBack)) { IsBackground = true, Name = "OSSMultipartUpload" }.Start();
    }

    /// <summary>Hands the file to the plug-in path with temporary credentials.</summary>
    public void upload(OSSTokenResult tokenResult, string localFilePath, string objectName, AsyncUploadCallback simpleCalledBack)
    {
        Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "upload localFilePath = {0}, file exist = {1}", localFilePath, File.Exists(localFilePath)));
        // The credentials come from tokenResult; this object contributes the endpoint and bucket,
        // and its own client is not used.
        OSSUtil.upload(tokenResult, new OSSUploadRequest
        {
            endpoint = _endPoint,
            bucketName = _bucketName,
            objectKey = objectName,
            localFilePath = localFilePath,
            callback = simpleCalledBack,
        });
    }

    /// <summary>
    /// Rounds up to whole parts: 600,000 bytes give 2 full parts and a rest of 75,712, so 3;
    /// 524,288 bytes give exactly 2; an empty file gives 0, which RunParts handles separately.
    /// </summary>
    public static long PartCount(long fileSize) => fileSize / PartSize + (fileSize % PartSize != 0 ? 1 : 0);

    public static string GetDescription(Enum value)
    {
        // Looks up the enum member by its name to read its Description attribute. Without the
        // attribute the name is returned, and a value with no named member comes back as its
        // number.
        var field = value.GetType().GetField(value.ToString());
        return field?.GetCustomAttribute<DescriptionAttribute>()?.Description ?? value.ToString();
    }

    public static void Log(string info) => GelqLogger.Log("OSSAsyncUploader", info, GelqLogger.Type.Log);

    private void RunSimpleUpload(string localFilePath, string objectName, OSSUploaderMIMEEnum metaType, AsyncUploadCallback callback, OssClient client)
    {
        try
        {
            using var finished = new AutoResetEvent(false);
            // The stream must stay open while the client reads from it, which is why this method
            // waits below before the using declarations dispose of it.
            using var file = File.Open(localFilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var metadata = new ObjectMetadata { CacheControl = "No-Cache", ContentType = GetDescription(metaType) };
            Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "file lenght = {0}, is file exist = {1}", file.Length, File.Exists(localFilePath)));
            EngineLog.Info("before thread ID: " + Environment.CurrentManagedThreadId);
            client.BeginPutObject(_bucketName, objectName, file, metadata, asyncResult =>
            {
                // Set first, so the waiting thread can release the file whatever EndPutObject or
                // the callback does afterwards.
                finished.Set();
                Log("upload result = " + asyncResult);
                AsyncUploadResult result;
                try
                {
                    var put = client.EndPutObject(asyncResult);
                    // Root and key are joined without a separator, so the configured root has to
                    // end with its own slash: "files/" and "Log/a.zip" give "files/Log/a.zip".
                    result = new AsyncUploadResult { Result = put, IsSuc = true, FileUrl = _filePathDir + objectName };
                }
                catch (Exception e) when (IsUploadFailure(e))
                {
                    result = AsyncUploadResult.Failure(e);
                }
                callback(result);
            }, "Notice user: put object finish".ToCharArray());
            finished.WaitOne();
        }
        catch (Exception e) when (IsUploadFailure(e))
        {
            // Failures before the put is under way, such as a missing file, arrive here; those of
            // the transfer itself are thrown by EndPutObject and reported in the lambda.
            callback(AsyncUploadResult.Failure(e));
            EngineLog.Info((e is OssException ? "upload oss ex = " : "upload exception ex = ") + e.Message);
        }
    }

    private void RunParts(string localFilePath, string objectName, string uploadId, long fileSize, long partCount, AsyncUploadCallback callback)
    {
        var context = new UploadPartContext
        {
            BucketName = _bucketName,
            ObjectName = objectName,
            UploadId = uploadId,
            TotalParts = partCount,
            Callback = callback,
        };
        try
        {
            // An empty file has no parts and so no completion to trigger the end; this call finds
            // 0 of 0 parts done and completes the upload at once.
            if (partCount == 0) TryFinish(context);
            for (int i = 0; i < partCount; i++)
            {
                FileStream? stream = null;
                try
                {
                    // Parts can be in flight together and each needs its own read position, so
                    // each gets its own stream. Once the part has begun, PartFinished owns and
                    // closes it.
                    stream = File.Open(localFilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
                    stream.Seek(i * PartSize, SeekOrigin.Begin);
                    // The last part takes what is left: for 600,000 bytes, index 2 starts at
                    // 524,288 and has 75,712 bytes. Part numbers start at 1, hence i + 1 below.
                    long size = Math.Min(PartSize, fileSize - i * PartSize);
                    var request = new UploadPartRequest(_bucketName, objectName, uploadId, stream, size, i + 1);
                    _client.BeginUploadPart(request, PartFinished, new UploadPartContextWrapper(context, stream, i + 1));
                }
                catch (Exception e) when (IsUploadFailure(e))
                {
                    // A part that could not begin gets no completion call, so its stream is closed
                    // and its failure counted here. TryFinish follows because this may be the last
                    // part outstanding. The loop goes on with the remaining parts.
                    stream?.Dispose();
                    EngineLog.Info("BeginUploadPart exception" + e);
                    lock (context.SyncLock) Record(context, e);
                    TryFinish(context);
                }
                EngineLog.Info("Upload Part" + i);
            }
            // Holds this thread until TryFinish has delivered the outcome; if that has already
            // happened, the event is set and the wait ends at once.
            context.WaitEvent.WaitOne();
        }
        catch (Exception e) when (IsUploadFailure(e))
        {
            EngineLog.Info("Put multi part upload failed" + e.Message);
        }
    }

    private void PartFinished(IAsyncResult asyncResult)
    {
        var wrapper = (UploadPartContextWrapper)asyncResult.AsyncState!;
        var context = wrapper.Context;
        try
        {
            // Throws if the part failed. It runs outside the lock, so waiting on one part does not
            // hold up the bookkeeping of others.
            var part = _client.EndUploadPart(asyncResult);
            lock (context.SyncLock)
            {
                context.PartETags.Add(part.PartETag);
                context.CompletedParts++;
                Console.WriteLine("finish {0}/{1}", context.CompletedParts, context.TotalParts);
            }
        }
        catch (Exception e) when (IsUploadFailure(e))
        {
            lock (context.SyncLock) Record(context, e);
        }
        finally
        {
            // Closed on success and failure alike, and before TryFinish, so the last part's stream
            // no longer holds the file when the final callback runs.
            wrapper.PartStream.Dispose();
        }
        TryFinish(context);
    }

    // A failed part counts towards the end too, so the final callback comes once and the part thread's wait ends.
    private static void Record(UploadPartContext context, Exception e)
    {
        // The caller must hold SyncLock. The first message is kept, while the code comes from the
        // first failure that carries one: an IOException followed by an OssException gives the
        // former's message and the latter's code.
        context.FailedParts++;
        context.FirstError ??= e.Message;
        context.FirstErrorCode ??= (e as OssException)?.ErrorCode;
    }

    private void TryFinish(UploadPartContext context)
    {
        AsyncUploadResult result;
        lock (context.SyncLock)
        {
            // Called after each part, it passes when the sum reaches the total, for example 2
            // completed and 1 failed of 3. Setting IsFinished under the same lock lets one caller
            // through.
            if (context.IsFinished || context.CompletedParts + context.FailedParts != context.TotalParts) return;
            context.IsFinished = true;
            // One failed part fails the whole upload, and the storage is not asked to assemble the
            // object.
            if (context.FailedParts > 0)
            {
                result = new AsyncUploadResult { IsSuc = false, ErrorMessage = context.FirstError, ErrorCode = context.FirstErrorCode };
            }
            else
            {
                // Parts finish in any order, but the completion request has to list them by
                // ascending part number.
                context.PartETags.Sort(static (a, b) => a.PartNumber.CompareTo(b.PartNumber));
                try
                {
                    var completed = _client.CompleteMultipartUpload(context.BucketName, context.ObjectName, context.UploadId, context.PartETags);
                    result = new AsyncUploadResult { MultiResult = completed, FileUrl = _filePathDir + context.ObjectName, IsSuc = true };
                }
                catch (Exception e) when (IsUploadFailure(e))
                {
                    EngineLog.Info(e.Message);
                    result = AsyncUploadResult.Failure(e);
                }
            }
        }
        // Invoked after the lock is released, so a slow callback does not hold it; the event comes
        // last, keeping the part thread waiting until the callback has returned.
        context.Callback?.Invoke(result);
        context.WaitEvent.Set();
    }

    /// <summary>
    /// These exceptions become a failed result. Others pass through the filters and, on the threads
    /// started here, would end the process as unhandled, so a new expected failure type belongs in
    /// this list.
    /// </summary>
    private static bool IsUploadFailure(Exception e)
        => e is OssException or IOException or UnauthorizedAccessException or HttpRequestException or TaskCanceledException or InvalidDataException or ArgumentException;
}
