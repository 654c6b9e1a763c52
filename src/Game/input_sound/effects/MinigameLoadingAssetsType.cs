/*
 * Holds one theme's pictures and picks its voice-over timeline for the language in use. TimeLine
 * goes through Localize, which searches the list only when the language has changed or nothing has
 * been found yet, and otherwise returns the remembered result.
 */
using BravikWorld.Chat;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.House;
using BravikWorld.Shell;

namespace BravikWorld.Core.Animation;

/// <summary>One loading theme: background, title plate and the voice-over timeline per language.</summary>
[Serializable]
public class MinigameLoadingAssetsType
{
    [SerializeField] private LoadingType _loadingType = LoadingType.None;
    [SerializeField] private SvgPicture? _backgroundFrames = null;
    [SerializeField] private SvgPicture? _titleBackground = null;
    [SerializeField] private List<LocalizedTimeline> _soundsLanguages = new();

    private KezBaseLanguage _currentLanguage;
    private LocalizedTimeline? _timeline;

    public LoadingType GameLoadingType => _loadingType;

    public SvgPicture? BackgroundFrames => _backgroundFrames;

    public SvgPicture? TitleBackground => _titleBackground;

    public List<LocalizedTimeline> SoundsLanguages => _soundsLanguages;

    /// <summary>The timeline in the current language (Traditional Chinese reads as Simplified), else in the fallback language.</summary>
    public LocalizedTimeline? TimeLine => Localize(_soundsLanguages);

    private LocalizedTimeline? Localize(List<LocalizedTimeline> timelines)
    {
        var language = LanguageUtility.CurrentLanguageExceptTraditionalChinese;
        // The null test matters on the first read, when _currentLanguage may match by its default
        // value alone; it also repeats the search after a miss.
        if (_currentLanguage == language && _timeline != null) return _timeline;
        var fallback = Database.Resource.LanguageDatabase?.FallBackLanguage ?? KezBaseLanguage.English;
        _timeline = timelines.FirstOrDefault(t => t.Language == language) ?? timelines.FirstOrDefault(t => t.Language == fallback);
        // The requested language is stored even when the fallback was taken, so the fallback
        // timeline is reused until the language changes.
        _currentLanguage = language;
        return _timeline;
    }
}
