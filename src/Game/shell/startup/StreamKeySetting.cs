using BravikWorld.Engine;

namespace BravikWorld.Shell;

/// <summary>
/// The stream key handed to the video player: from the data folder's "Settings/StreamKey" file, else the
/// BW_STREAM_KEY variable, else the shipped resource "enc" (a placeholder). The key is never logged.
/// </summary>
public static class StreamKeySetting
{
    public const string ResourceName = "enc";
    public const string SettingsFile = "Settings/StreamKey";
    public const string EnvironmentVariable = "BW_STREAM_KEY";

    public static byte[] Load()
    {
        string file = Path.Combine(Application.PersistentDataPath, SettingsFile);
        if (File.Exists(file)) return File.ReadAllBytes(file).TrimNewline();
        string? variable = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(variable)) return System.Text.Encoding.UTF8.GetBytes(variable);
        return Resources.Load<TextAsset>(ResourceName)?.Bytes ?? Array.Empty<byte>();
    }

    private static byte[] TrimNewline(this byte[] bytes)
    {
        int end = bytes.Length;
        while (end > 0 && bytes[end - 1] is (byte)'\n' or (byte)'\r') end--;
        return bytes[..end];
    }
}
