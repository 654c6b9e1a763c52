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

    /// <summary>
    /// Takes the voice-overs of the language in use (Traditional Chinese speaks Simplified Chinese), and gives back
    /// what the load decoded ahead of the other languages' voice-overs, which this scene does not speak.
    /// </summary>
    public void Localize()
    {
        if (!IsAlive(this)) return;
        InjectLocalizedSounds(LanguageUtility.CurrentLanguageExceptTraditionalChinese);
        GiveBackUnspokenVoices();
    }

    // A clip the chosen voice-overs share with another language's stays; a later change of language decodes the new
    // language's voice-overs as they play.
    private void GiveBackUnspokenVoices() => SoundInfo.GiveBackDecodedAheadBut(sounds, SoundsLanguages.SelectMany(group => group.Sounds));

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
