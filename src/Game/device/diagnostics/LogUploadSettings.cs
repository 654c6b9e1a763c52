using System.Text.Json;
using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>
/// The object-storage account of the log upload, read from "Settings/LogUpload.json" in the data folder (members
/// accessKeyId, accessKeySecret, endPoint, bucketName, ossRoot). Nothing is built in: without the file there is
/// no endpoint and every upload fails.
/// </summary>
public static class LogUploadSettings
{
    public const string FileName = "LogUpload.json";

    public static string FilePath => Path.Combine(DataPaths.PersistentDataPath, "Settings", FileName);

    public static OSSAsyncUploader.Configs Load()
    {
        if (!File.Exists(FilePath)) return default;
        if (!JsonFileGuard.TryRead(FilePath, "log upload settings file", Read, DamagedFileAction.LeaveInPlace, out var configs)) return default;
        return configs;
    }

    /// <summary>True when the settings name a storage endpoint to upload to.</summary>
    public static bool HasEndpoint(OSSAsyncUploader.Configs configs) => !string.IsNullOrWhiteSpace(configs.EndPoint);

    private static OSSAsyncUploader.Configs Read(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file does not hold an object");
        string Text(string name) => root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : "";
        return new OSSAsyncUploader.Configs(Text("accessKeyId"), Text("accessKeySecret"), Text("endPoint"), Text("bucketName"), Text("ossRoot"));
    }
}
