/*
 * Writes shared text, or copies shared files, into one folder and messages the outcome. Both share
 * methods pass their file work to Report, which creates the folder, runs the work and sends its
 * result or the error text. Initialize has to come first, because the receiver and method names
 * are static fields that stay empty until then.
 */
using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Platform.Sharing;

/// <summary>
/// Desktop stand-in for the shell's share sheet: what is shared is written into "Shared/" of the data folder, and the
/// outcome goes back by message to the object named at initialisation (the path on success, the reason on failure).
/// </summary>
public static class KezBaseNativeSharingAndroid
{
    public const string JavaClassName = "com.bravik.base.nativesharing.KezBaseNativeSharingAndroid";
    public const string SharedFolderName = "Shared";

    private static string _callbackObject = "";
    private static string _successMethod = "";
    private static string _failureMethod = "";

    public static string SharedFolder => Path.Combine(DataPaths.PersistentDataPath, SharedFolderName);

    public static void KezBaseNativeSharingAndroid_Initialize(string callbackObject, string successMethod, string failureMethod)
    {
        _callbackObject = callbackObject;
        _successMethod = successMethod;
        _failureMethod = failureMethod;
    }

    public static void KezBaseNativeSharingAndroid_Share(string text)
        => Report(() =>
        {
            string file = FreeName("share-" + Stamp() + ".txt");
            AtomicFile.WriteAllText(file, text ?? "");
            return file;
        });

    public static void KezBaseNativeSharingAndroid_ShareFiles(string[] paths)
        => Report(() =>
        {
            // A null array counts as empty: nothing is copied and the success message carries an
            // empty text.
            var copies = new List<string>();
            foreach (string path in paths ?? [])
            {
                string copy = FreeName(Path.GetFileName(path));
                File.Copy(path, copy);
                copies.Add(copy);
            }
            return string.Join("\n", copies);
        });

    private static void Report(Func<string> write)
    {
        try
        {
            Directory.CreateDirectory(SharedFolder);
            // The argument write() runs before Send is entered, so a failed write skips the
            // success message and lands in the catch below.
            ObjectMessenger.Send(_callbackObject, _successMethod, write());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            ObjectMessenger.Send(_callbackObject, _failureMethod, e.Message);
        }
    }

    private static string Stamp() => DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);

    private static string FreeName(string name)
    {
        // Report catches this exception, so a path ending in a separator becomes a failure
        // message.
        if (name.Length == 0) throw new ArgumentException("A shared file needs a name.");
        string target = Path.Combine(SharedFolder, name);
        // Counts up until a name is unused: with a.txt and a-1.txt present, a.txt becomes a-2.txt.
        for (int i = 1; File.Exists(target); i++)
            target = Path.Combine(SharedFolder, Path.GetFileNameWithoutExtension(name) + "-" + i + Path.GetExtension(name));
        return target;
    }
}
