namespace BravikWorld.Platform.ObjectStorage;

/// <summary>The callback interface the Android storage plug-in reports through, on one of its threads.</summary>
public interface IOssPluginCallback
{
    void onProgress(string filePath, long currentSize, long totalSize);

    void onSuccess(string filePath, string result);

    void onFailure(string filePath, string clientErrorMsg, string serverErrorMsg);
}

/// <summary>The Android storage plug-in's class: set up with temporary credentials, then upload files.</summary>
public interface IOssPluginClass
{
    void config(string endpoint, string accessKeyId, string accessKeySecret, string token);

    void upload(string bucketName, string objectKey, string localFilePath, IOssPluginCallback callback);
}

/// <summary>Opens the Android storage plug-in. The desktop has none; a test can install one of its own.</summary>
public static class OssAndroidPlugin
{
    public const string ClassPath = "com.velmora.bravik.plugin.aliyunoss.OSSUtil";
    public const string CallbackClassPath = "com.velmora.bravik.plugin.aliyunoss.OnOSSCallback";

    public static Func<string, IOssPluginClass?> Factory { get; set; } = static _ => null;

    public static IOssPluginClass? Open(string classPath) => Factory(classPath);
}
