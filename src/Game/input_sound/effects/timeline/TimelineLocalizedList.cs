/*
 * Chooses the LocalizedTimeline for the current language and keeps it in _timeline. The first read
 * of Timeline picks it on demand, and a book language change picks again from Start until
 * OnDestroy.
 */
using BravikWorld.Chat;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.House;
using BravikWorld.Shell;

namespace BravikWorld.Timeline;

/// <summary>Picks a timeline by the interface language, falling back to the language database's fallback language.</summary>
public sealed class TimelineLocalizedList : Behaviour
{
    public List<LocalizedTimeline> SoundsLanguages = new();

    private LocalizedTimeline? _timeline;

    /// <summary>
    /// A failed pick stays null, so each later read searches the list again.
    /// </summary>
    public LocalizedTimeline? Timeline => _timeline ?? Localize();

    public LocalizedTimeline? Localize()
    {
        var language = LanguageUtility.CurrentLanguageExceptTraditionalChinese;
        // The first entry wins if a language is listed twice.
        _timeline = SoundsLanguages.FirstOrDefault(r => r.Language == language);
        if (_timeline == null)
        {
            // English is used when the database or its fallback language is absent; if that has no
            // entry either, the result is null.
            var fallback = Database.Resource.LanguageDatabase?.FallBackLanguage ?? KezBaseLanguage.English;
            _timeline = SoundsLanguages.FirstOrDefault(r => r.Language == fallback);
        }
        return _timeline;
    }

    protected override void Start() => LanguageUtility.OnChangeBookLanguage += HandleBookLanguageChanged;

    /// <summary>
    /// The event belongs to a type, not an instance, so a handler left on it would keep this object
    /// referenced after its destruction.
    /// </summary>
    protected override void OnDestroy() => LanguageUtility.OnChangeBookLanguage -= HandleBookLanguageChanged;

    private void HandleBookLanguageChanged() => Localize();
}
