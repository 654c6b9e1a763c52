using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;

namespace BravikWorld.InputSound;

/// <summary>A sound list whose voice-overs are swapped for the language in use.</summary>
public class VoSoundList : SoundList
{
    public const int CONCCURENT_SOUNDS_AMOUNT = 3;
    public const string TextFolder = "ContentLocalization/";

    public KezBaseLanguage _fallBackLanguage = KezBaseLanguage.English;
    public List<SoundLanguage> SoundsLanguages = new();

    protected override void Start()
    {
        LanguageManager.Instance.LoadDeviceLanguage(TextFolder, Localize);
        LanguageUtility.OnChangeBookLanguage += OnChangeBookLanguage;
    }

    protected override void OnDestroy()
    {
        LanguageUtility.OnChangeBookLanguage -= OnChangeBookLanguage;
        base.OnDestroy();
    }

    /// <summary>Takes the voice-overs of the language in use (Traditional Chinese speaks Simplified Chinese).</summary>
    public void Localize()
    {
        if (!IsAlive(this)) return;
        InjectLocalizedSounds(LanguageUtility.CurrentLanguageExceptTraditionalChinese);
    }

    /// <summary>Takes the voice-overs of the book language.</summary>
    public void OnChangeBookLanguage() => InjectLocalizedSounds(LanguageUtility.MiniBookLanguage);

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
}
