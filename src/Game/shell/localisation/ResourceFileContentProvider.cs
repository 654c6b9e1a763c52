using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>
/// Loads a language file from the built-in resources over frames. A missing file is replaced once by the English
/// file of the same folder; when that is missing too the listener gets an empty text, so every load ends.
/// </summary>
public sealed class ResourceFileContentProvider : IFileContentProvider
{
    public const string LANGUAGE_PATH = "ContentLocalization/";
    public const string FallbackLogLine = "[LOCALIZATION]: your language is not supported, fallback should be used";

    private IFileContentProviderListener? _listener;

    public void SetListener(IFileContentProviderListener listener) => _listener = listener;

    public void LoadFile(string path)
    {
        if (!Application.IsPlaying) return;
        _ = new KezBaseTask(LoadRoutine(path));
    }

    private IEnumerator LoadRoutine(string path)
    {
        string? text = null;
        yield return Load(path, loaded => text = loaded);
        if (text == null)
        {
            EngineLog.Info(FallbackLogLine);
            string englishPath = EnglishPathOf(path);
            if (englishPath != path)
            {
                path = englishPath;
                yield return Load(path, loaded => text = loaded);
            }
            if (text == null) EngineLog.Error("The language file '" + path + "' is missing; the texts stay as their keys.");
        }
        _listener?.DoFileLoaded(path, text ?? "");
    }

    private static IEnumerator Load(string path, Action<string?> onLoaded)
    {
        if (!Resources.Exists<TextAsset>(path))
        {
            onLoaded(null);
            yield break;
        }
        var request = Resources.LoadAsync<TextAsset>(path);
        while (!request.IsDone) yield return null;
        onLoaded((request.Asset as TextAsset)?.Text);
    }

    private static string EnglishPathOf(string path)
    {
        int slash = path.LastIndexOf('/');
        return path[..(slash + 1)] + KezBaseLanguage.English + ResourceFileLocator.FileExtension;
    }
}
