using BravikWorld.Framework;
using BravikWorld.Shell;

namespace BravikWorld.Video.Books;

/// <summary>
/// The mini books' own texts in a book language, loaded once per language over a few frames; a language without its
/// file reads the English one.
/// </summary>
public static class MiniBookTexts
{
    public const string Folder = "MiniBookLanguage/";
    private static readonly PerEngineState<Cache> _cache = new();

    /// <summary>Calls <paramref name="translate"/> with the language's texts, at once when they are loaded.</summary>
    public static void Load(KezBaseLanguage language, Action<Func<string, string>> translate)
    {
        var cache = _cache.Value;
        if (cache.Loaded.TryGetValue(language, out var loaded))
        {
            translate(loaded.Translate);
            return;
        }
        if (cache.Waiting.TryGetValue(language, out var waiting))
        {
            waiting.Add(translate);
            return;
        }
        cache.Waiting[language] = new List<Action<Func<string, string>>> { translate };
        var translator = LanguageManager.GetResourceTranslator(Folder);
        translator.Load(language, () =>
        {
            cache.Loaded[language] = translator;
            if (!cache.Waiting.Remove(language, out var clients)) return;
            foreach (var client in clients) client(translator.Translate);
        });
    }

    private sealed class Cache
    {
        public readonly Dictionary<KezBaseLanguage, Translator> Loaded = new();
        public readonly Dictionary<KezBaseLanguage, List<Action<Func<string, string>>>> Waiting = new();
    }
}
