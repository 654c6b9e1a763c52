using BravikWorld.Engine;

namespace BravikWorld.Platform.PhotoSaving;

/// <summary>
/// Desktop stand-in for the shell's gallery plug-in: copies a PNG into the user's pictures folder
/// ($XDG_PICTURES_DIR/BravikWorld, else ~/Pictures/BravikWorld) and answers by message with the real outcome.
/// A file that is not a readable PNG, or a folder that cannot be written, is reported as a failure.
/// </summary>
public sealed class KezAccountPhotoSavingHelperAndroidPlugin
{
    public const string JavaClassName = "com.bravik.kezaccount.utilities.photosaving.KezAccountPhotoSavingHelperAndroid";
    public const string AlbumName = "BravikWorld";

    private string _callbackObject = "";
    private string _successMethod = "";
    private string _failureMethod = "";

    /// <summary>Where photos go instead of the pictures folder (tests use a temporary folder).</summary>
    internal static string? FolderOverride { get; set; }

    public static string PicturesFolder
    {
        get
        {
            if (!string.IsNullOrEmpty(FolderOverride)) return FolderOverride;
            string? xdg = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
            string root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
            return Path.Combine(root, AlbumName);
        }
    }

    public void Initialize(string callbackObject, string successMethod, string failureMethod)
    {
        _callbackObject = callbackObject;
        _successMethod = successMethod;
        _failureMethod = failureMethod;
    }

    public void SaveImage(string sourcePath, string fileName)
    {
        string? saved = TryCopy(sourcePath, fileName, out string problem);
        if (saved == null)
        {
            EngineLog.Warning("Photo not saved: " + problem);
            ObjectMessenger.Send(_callbackObject, _failureMethod, problem);
            return;
        }
        EngineLog.Info("Photo saved to " + saved);
        ObjectMessenger.Send(_callbackObject, _successMethod, saved);
    }

    private static string? TryCopy(string sourcePath, string fileName, out string problem)
    {
        problem = "";
        byte[] bytes;
        try { bytes = File.ReadAllBytes(sourcePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = "cannot read " + sourcePath + ": " + e.Message;
            return null;
        }
        if (!new Texture2D(1, 1).LoadImage(bytes))
        {
            problem = sourcePath + " is not a readable PNG picture";
            return null;
        }
        string name = Path.GetFileName(fileName);
        if (name.Length == 0 || name != fileName)
        {
            problem = "bad file name " + fileName;
            return null;
        }
        try
        {
            string folder = PicturesFolder;
            Directory.CreateDirectory(folder);
            string target = FreeName(folder, name);
            string temporary = target + ".part";
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "cannot write into " + PicturesFolder + ": " + e.Message;
            return null;
        }
    }

    // Two photos within the same second share a name; the second gets a number rather than replacing the first.
    private static string FreeName(string folder, string name)
    {
        string target = Path.Combine(folder, name);
        for (int i = 1; File.Exists(target); i++)
            target = Path.Combine(folder, Path.GetFileNameWithoutExtension(name) + "-" + i + Path.GetExtension(name));
        return target;
    }
}
