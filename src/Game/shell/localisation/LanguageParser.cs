/*
 * Turns a language or path into a dictionary of texts in two steps: Parse stores the callback and
 * requests the file, then the provider answers through DoFileLoaded, which starts the reader. The
 * raw text is kept by path so that SaveLanguageContent can rewrite it.
 */
using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>Asks its content provider for a language's file and hands the text to the reader; one load at a time.</summary>
public sealed class LanguageParser : IFileContentProviderListener
{
    private readonly LanguageFileReader _languageFileReader = new();
    private readonly ILanguageFileLocator _fileLocator;
    private readonly IFileContentProvider _fileContentProvider;
    private readonly Dictionary<string, string> _cacheContent = new(StringComparer.Ordinal);
    /// <summary>
    /// There is a single slot, so a second Parse before the first file arrives replaces the first
    /// caller's callback.
    /// </summary>
    private Action<Dictionary<string, string>>? _callback;

    public LanguageParser(ILanguageFileLocator fileLocator, IFileContentProvider fileContentProvider)
    {
        _fileLocator = fileLocator;
        _fileContentProvider = fileContentProvider;
        _fileContentProvider.SetListener(this);
    }

    public void ParseLanguage(KezBaseLanguage language, Action<Dictionary<string, string>>? onComplete)
        => Parse(_fileLocator.GetFilePath(language), onComplete);

    public void Parse(string path, Action<Dictionary<string, string>>? onComplete)
    {
        // Stored before loading, since a provider may answer from within LoadFile.
        _callback = onComplete;
        _fileContentProvider.LoadFile(path);
    }

    public void DoFileLoaded(string path, string fileContent)
    {
        _cacheContent[path] = fileContent;
        _languageFileReader.Parse(fileContent, _callback);
    }

    public string SaveLanguageContent(KezBaseLanguage language, Dictionary<string, string> dictionary)
    {
        string path = _fileLocator.GetFilePath(language);
        _cacheContent.TryGetValue(path, out string? loaded);
        // If the path was never loaded, the saved text is built from the dictionary alone.
        return _languageFileReader.SaveLanguageText(path, loaded ?? "", dictionary);
    }
}
