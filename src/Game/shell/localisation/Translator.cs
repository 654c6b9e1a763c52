using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>The texts of one language file; a key without a text is shown as the key.</summary>
public sealed class Translator
{
    private readonly LanguageParser _parser;
    private Dictionary<string, string>? _languageDictionary;

    public Translator(ILanguageFileLocator fileLocator, IFileContentProvider contentProvider)
    {
        _parser = new LanguageParser(fileLocator, contentProvider);
    }

    public Dictionary<string, string>? LanguageDictionary => _languageDictionary;

    public List<string> LanguageDictionaryKeys = new();

    /// <summary>The language of the loaded texts; none before they arrive.</summary>
    public KezBaseLanguage? Language { get; private set; }

    public void Load(KezBaseLanguage language, Action? onLoaded)
    {
        _parser.ParseLanguage(language, dictionary =>
        {
            _languageDictionary = dictionary;
            LanguageDictionaryKeys = dictionary.Keys.ToList();
            Language = language;
            onLoaded?.Invoke();
        });
    }

    public string Translate(string key)
        => _languageDictionary != null && _languageDictionary.TryGetValue(key, out string? text) ? text : key;

    public void SaveToFile(KezBaseLanguage language)
    {
        if (_languageDictionary != null) _parser.SaveLanguageContent(language, _languageDictionary);
    }
}
