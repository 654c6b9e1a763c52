using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.InputSound;

/// <summary>A sound list whose voice-overs are swapped for the language in use.</summary>
public class VoSoundList : SoundList
{
    public const int CONCCURENT_SOUNDS_AMOUNT = 3;

    public KezBaseLanguage _fallBackLanguage = KezBaseLanguage.English;
    public List<SoundLanguage> SoundsLanguages = new();

    protected override void Start() => Localize();

    /// <summary>Takes the device language's voice-overs (Traditional Chinese speaks Simplified Chinese).</summary>
    public void Localize() => InjectLocalizedSounds(WithoutTraditionalChinese(KezBaseLanguageChecker.GetLanguage()));

    /// <summary>Takes the voice-overs of the book language.</summary>
    public void OnChangeBookLanguage(KezBaseLanguage bookLanguage) => InjectLocalizedSounds(bookLanguage);

    public void InjectLocalizedSounds(KezBaseLanguage language)
    {
        var group = GetSoundGroup(language) ?? GetSoundGroup(_fallBackLanguage);
        if (group != null) sounds = group.ToArray();
        Initialize(CONCCURENT_SOUNDS_AMOUNT);
    }

    public List<SoundInfo>? GetSoundGroup(KezBaseLanguage language)
    {
        foreach (var group in SoundsLanguages)
            if (group.Language == language) return group.Sounds;
        return null;
    }

    private static KezBaseLanguage WithoutTraditionalChinese(KezBaseLanguage language)
        => language == KezBaseLanguage.ChineseTraditional ? KezBaseLanguage.ChineseSimplified : language;
}
