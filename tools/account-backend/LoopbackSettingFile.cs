using System.Text.Json.Nodes;

namespace BravikWorld.Tools.AccountBackend;

/// <summary>
/// "Settings/LoopbackBackend.json" of a game data folder: the backend's address and its certificate pin, the only
/// place the game takes a loopback backend from. Written atomically so a starting game never reads half a file.
/// </summary>
public static class LoopbackSettingFile
{
    public const string FileName = "LoopbackBackend.json";

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, "Settings", FileName);

    public static string Write(string dataFolder, string address, string pin)
    {
        string path = PathIn(dataFolder);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string text = new JsonObject { ["Address"] = address, ["CertificatePin"] = pin }.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true });
        string temporary = path + ".tmp";
        File.WriteAllText(temporary, text);
        File.Move(temporary, path, overwrite: true);
        return path;
    }

    /// <summary>Removes the setting when it still names this address, so the game plays offline again.</summary>
    public static void Remove(string dataFolder, string address)
    {
        string path = PathIn(dataFolder);
        try
        {
            if (File.Exists(path) && JsonNode.Parse(File.ReadAllText(path))?["Address"]?.GetValue<string>() == address) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or InvalidOperationException)
        {
            // A changed or unreadable file is the tester's; it stays.
        }
    }
}
