using BravikWorld.Framework;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Video.Books;

/// <summary>The book language chosen for one test, as the splash's picker leaves it, put back afterwards.</summary>
public sealed class BookLanguage : IDisposable
{
    private readonly KezBaseLanguage _previous;

    private BookLanguage(KezBaseLanguage language)
    {
        _previous = LanguageUtility.MiniBookLanguage;
        LanguageUtility.SetBookLanguage(language);
    }

    public static BookLanguage Set(KezBaseLanguage language) => new(language);

    public void Dispose() => LanguageUtility.SetBookLanguage(_previous);
}
