namespace BravikWorld.Framework;

/// <summary>
/// Reads the Android manifest's meta-data through the shell class. The desktop build has no manifest: the
/// reader answers empty text unless a shell stand-in is plugged in.
/// </summary>
public static class KezBaseAndroidManifestHelper
{
    public const string JavaClassName = "com.bravik.kezbase.KezBaseAndroidUtilities";
    public const string GetMetaData_MethodName = "GetMetaData";

    /// <summary>The shell's "GetMetaData" call: key in, value text out.</summary>
    public static Func<string, string?> MetaDataReader { get; set; } = static _ => "";

    public static string GetMetaData(string key)
    {
        try { return MetaDataReader(key) ?? ""; }
        catch (Exception e)
        {
            Core.KezLogger.LogError(JavaClassName, "GetMetaData failed for " + key + ": " + e.Message);
            return "";
        }
    }
}
