using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Platform.ObjectStorage;

namespace BravikWorld.Device;

/// <summary>Temporary storage credentials for the plug-in path.</summary>
public sealed class OSSTokenResult
{
    public int StatusCode { get; set; }
    public string accessKeyId { get; set; } = "";
    public string accessKeySecret { get; set; } = "";
    public string token { get; set; } = "";
    public string expiration { get; set; } = "";
}

/// <summary>One file to upload through the plug-in path, with its callback.</summary>
public sealed class OSSUploadRequest
{
    public string endpoint { get; set; } = "";
    public string bucketName { get; set; } = "";
    public string objectKey { get; set; } = "";
    public string localFilePath { get; set; } = "";
    public AsyncUploadCallback? callback { get; set; }
}

public interface IOSS
{
    void upload(OSSTokenResult? tokenResult, OSSUploadRequest? request);
}

/// <summary>The upload through the maker's Android storage plug-in; its results reach the callback on the main thread.</summary>
public sealed class IOSSAndroidImpl : IOSS
{
    public const string OSS_UTIL_CLASS_PATH = OssAndroidPlugin.ClassPath;
    public const string OSS_UPLOAD_CALLBACK_CLASS_PATH = OssAndroidPlugin.CallbackClassPath;

    private static IOssPluginClass? _ossUtilClass;
    private static bool _opened;

    /// <summary>The public root address of the plug-in path's bucket (a setting).</summary>
    public static string FilePathDir { get; set; } = "";

    public void upload(OSSTokenResult? tokenResult, OSSUploadRequest? request)
    {
        EngineLog.Info("start upload.");
        if (tokenResult == null || request == null) return;
        EngineLog.Info("endpoint: " + request.endpoint + ", bucket: " + request.bucketName + ", objectKey: " + request.objectKey + ", localFilePath: " + request.localFilePath);
        if (!_opened)
        {
            _ossUtilClass = OssAndroidPlugin.Open(OSS_UTIL_CLASS_PATH);
            _opened = true;
        }
        var proxy = new AndroidOSSUploadProxy(request);
        if (_ossUtilClass == null)
        {
            // No plug-in here: the upload fails rather than pretending it went.
            proxy.onFailure(request.localFilePath, "The storage plug-in is not installed.", "");
            return;
        }
        EngineLog.Info("start config.");
        _ossUtilClass.config(request.endpoint, tokenResult.accessKeyId, tokenResult.accessKeySecret, tokenResult.token);
        EngineLog.Info("start real upload.");
        _ossUtilClass.upload(request.bucketName, request.objectKey, request.localFilePath, proxy);
    }

    internal static void ResetForTests()
    {
        _ossUtilClass = null;
        _opened = false;
    }

    /// <summary>The plug-in's callback for one request.</summary>
    public sealed class AndroidOSSUploadProxy(OSSUploadRequest request) : IOssPluginCallback
    {
        private readonly OSSUploadRequest _request = request;

        public void onProgress(string filePath, long currentSize, long totalSize)
            => EngineLog.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "upload file: {0}, progress: {1}/{2}", filePath, currentSize, totalSize));

        public void onSuccess(string filePath, string result)
        {
            EngineLog.Info("upload onSuccess file: " + filePath + ", result: " + result);
            sendMessage(new AsyncUploadResult { IsSuc = true, FileUrl = FilePathDir + _request.objectKey });
        }

        public void onFailure(string filePath, string clientErrorMsg, string serverErrorMsg)
        {
            EngineLog.Info("upload onFailure file: " + filePath + ", clientErrorMsg: " + clientErrorMsg + ", serverErrorMsg: " + serverErrorMsg);
            sendMessage(new AsyncUploadResult { IsSuc = false, ErrorMessage = clientErrorMsg, ErrorCode = serverErrorMsg, FileUrl = FilePathDir + _request.objectKey });
        }

        private void sendMessage(AsyncUploadResult result) => KezBaseThreadManager.QueueOnMainThread(() => _request.callback?.Invoke(result));
    }
}

/// <summary>The class-wide plug-in path.</summary>
public static class OSSUtil
{
    private static IOSS? _instance;

    public static IOSS instance => _instance ??= new IOSSAndroidImpl();

    public static void upload(OSSTokenResult? tokenResult, OSSUploadRequest? request) => instance.upload(tokenResult, request);
}
