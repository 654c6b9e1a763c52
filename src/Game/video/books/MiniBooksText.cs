/*
 * Lights up a text in step with its voice. Initialize shows the text as authored, and Translate
 * replaces it once the book language's texts are loaded. The text is kept twice: _translatedText
 * with its timing marks, which Lighting walks to set the pace, and _displayed, which the label
 * shows. ShowTheText runs Lighting inside the caller's routine, while Read and
 * LightUpTxtWordsSequentially keep it in _lighting. Dispose must be called to drop the message
 * listener.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.InputSound;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Video.Books;

/// <summary>
/// One text block of a mini book page: its translation in the book language, read aloud while its characters light
/// up one by one, at the voice's character timings or, without them, evenly over the voice's length.
/// </summary>
public sealed class MiniBooksText : Behaviour
{
    public const float LIGHT_UPWORDS_DELAY = 0.5f;
    public const float CHARACTER_INTERVAL_TIME = 0.1f;
    private const string ReadTagEnd = "</color>";
    private static readonly char[] _punctuationList = { ',', '.', '\uFF0C', '\u3002', '!', '\uFF01', '?', '\uFF1F', '\'', '\'', '\u201C', '\u201D', ':', '\uFF1A', '\u2026', '\u3001' };
    private const char _delayTimeCharacter = '@';
    private const char _addTimeCharacter = '#';

    [SerializeField] private TextMesh? _text;
    [SerializeField] private Color _defaultColor = new(0.18f, 0.16f, 0.2f, 1f);
    [SerializeField] private Color _readColor = new(0.15f, 0.43f, 0.62f, 1f);
    [SerializeField] private SoundInfo? _voiceSentence;
    [SerializeField] private ReadingTaggingAsset? _readingTagging;
    [SerializeField] private List<MiniBooksTiming> _languageTimings = new();
    [SerializeField] private string _textContent = "";
    private string _keyText = "";
    /// <summary>
    /// The authored voice's name, taken before SetLocalizeSoundInfo can replace _voiceSentence;
    /// language-specific names are built from it.
    /// </summary>
    private string _voiceName = "";
    private string _translatedText = "";
    private string _displayed = "";
    private int _addMarks;
    private int _delayMarks;
    private int _characterIndex = -1;
    private int _voiceId = -1;
    private Coroutine? _lighting;
    private bool _initialized;
    // The label's texts as the displayed text lights up, one per character, made with the displayed text.
    private string?[] _litTexts = [];
    /// <summary>
    /// The colour _litTexts was built with; LightUpTo rebuilds the texts when _readColor no longer
    /// matches.
    /// </summary>
    private Color _litColor;
    private WaitForSeconds? _delayWait;
    /// <summary>
    /// One reusable wait per kind of character: 0 for '#', 1 for plain, 2 for '@'.
    /// </summary>
    private readonly WaitForSeconds?[] _characterWaits = new WaitForSeconds?[3];
    private string _voiceKey = "";
    private KezBaseLanguage _voiceKeyLanguage;
    private string _voiceKeyName = "";

    public bool NeedRemoveSymbol { get; set; } = true;

    public bool IsInitialized => _initialized;

    public TextMesh? CharTxtMesh => _text;

    public SoundInfo? VoiceSentence => _voiceSentence;

    /// <summary>The displayed position of the last lit character; -1 before the first.</summary>
    public int CharacterIndex => _characterIndex;

    /// <summary>The text as displayed, marks taken out.</summary>
    public string DisplayedText => _displayed;

    public bool Shown { get; private set; }

    public bool IsLighting => _lighting != null;

    public void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        NeedRemoveSymbol = true;
        _text ??= GetComponent<TextMesh>();
        _voiceName = _voiceSentence?.Name ?? "";
        _keyText = string.IsNullOrWhiteSpace(_textContent) ? _text?.Text ?? "" : _textContent;
        _translatedText = _keyText;
        StopLighting();
        SetReadingContent(_translatedText);
        Translate(LanguageUtility.MiniBookLanguage);
        MessageCenter.Instance.AddEventListener(MessageID.GamePlay_CompleteTransition, StopVoice);
    }

    // The texts arrive over a few frames, well before the page starts reading.
    private void Translate(KezBaseLanguage language)
    {
        string key = _keyText;
        MiniBookTexts.Load(language, translate =>
        {
            // The answer may come late: it is dropped once the component is gone, once Dispose has
            // cleared the key, or while _lighting runs, as a new text would not match the
            // positions being lit.
            if (!IsAlive(this) || key != _keyText || _lighting != null) return;
            _translatedText = translate(key);
            SetReadingContent(_translatedText);
        });
    }

    /// <summary>
    /// Waits half a second here and again in Lighting, so the voice starts about one second in.
    /// _lighting stays null, so StopLighting does not end this reading; the caller has to stop the
    /// routine it started.
    /// </summary>
    public IEnumerator ShowTheText(Action? completion)
    {
        yield return new WaitForSeconds(LIGHT_UPWORDS_DELAY);
        yield return Lighting(_translatedText, _voiceSentence, Timing());
        Shown = true;
        completion?.Invoke();
    }

    public void Read()
    {
        Reset();
        _lighting = StartCoroutine(Lighting(_translatedText, _voiceSentence, Timing()));
    }

    public void LightUpTxtWordsSequentially(string text, SoundInfo? voice, ReadingTaggingAsset? timing)
    {
        StopLighting();
        _lighting = StartCoroutine(Lighting(text, voice, timing));
    }

    public void SetReadingContent(string text)
    {
        text = text.Replace("-n", "\n");
        // Counted before the marks are taken out below, because Lighting divides the voice's
        // length by a number that includes them.
        _addMarks = text.Count(static c => c == _addTimeCharacter);
        if (NeedRemoveSymbol)
        {
            _delayMarks = text.Count(static c => c == _delayTimeCharacter);
            text = text.Replace("@", "").Replace("#", "");
        }
        _displayed = text;
        MakeLitTexts();
        ResetColor();
    }

    /// <summary>
    /// Building each step ahead leaves LightUpTo only a string to assign. For "Hi", entry 0 colours
    /// "H" and entry 1 colours "Hi"; the initial read colour 0.15, 0.43, 0.62 becomes 266E9E in the
    /// tag.
    /// </summary>
    private void MakeLitTexts()
    {
        _litColor = _readColor;
        if (_litTexts.Length != _displayed.Length) _litTexts = new string?[_displayed.Length];
        string open = "<color=#" + Byte(_readColor.R).ToString("X2") + Byte(_readColor.G).ToString("X2") + Byte(_readColor.B).ToString("X2") + ">";
        for (int i = 0; i < _displayed.Length; i++) _litTexts[i] = open + _displayed[..(i + 1)] + ReadTagEnd + _displayed[(i + 1)..];
    }

    public static string FormatTxt(string text) => text.Replace("<size", "").Replace("</size>", "").Replace("<br>", "");

    public static string SplitSentence(string sentence, string remove) => remove.Length == 0 ? sentence : sentence.Replace(remove, "");

    public void GraphicalTextConvert() { }

    public void SetLocalizeSoundInfo(SoundInfo sound)
    {
        if (SoundManagerGame.Instance == null) return;
        if (SoundManagerGame.GetSoundInfoByName(sound.Name) is { } found) _voiceSentence = found;
    }

    public void OnChangeBookLanguage()
    {
        ResetColor();
        Reset();
        if (NeedRemoveSymbol)
        {
            // Translate may call back at once and drops its text while _lighting runs, so Reset
            // has to come first.
            Translate(LanguageUtility.MiniBookLanguage);
            return;
        }
        // ResetColor has put the plain text back on the label, so no colour tag is read in here.
        _translatedText = _text?.Text ?? "";
        SetReadingContent(_translatedText);
    }

    public void Hide() => Reset();

    public void Reset()
    {
        _characterIndex = -1;
        StopLighting();
        ResetColor();
    }

    public void Dispose()
    {
        Reset();
        StopAllCoroutines();
        _keyText = "";
        MessageCenter.Instance.RemoveEventListener(MessageID.GamePlay_CompleteTransition, StopVoice);
    }

    public void StopVoice()
    {
        if (_voiceId == -1) return;
        SoundManagerGame.StopSfx(_voiceId, 0f);
        _voiceId = -1;
    }

    /// <summary>
    /// The first entry for the book language wins; without one, or with no Tagging in it, the
    /// general _readingTagging applies, and null there means even spacing.
    /// </summary>
    private ReadingTaggingAsset? Timing()
    {
        var language = LanguageUtility.MiniBookLanguage;
        foreach (var timing in _languageTimings)
            if (timing != null && timing.Language == language) return timing.Tagging ?? _readingTagging;
        return _readingTagging;
    }

    private void StopLighting()
    {
        if (_lighting != null) StopCoroutine(_lighting);
        _lighting = null;
    }

    private void ResetColor()
    {
        if (_text == null) return;
        _text.Color = _defaultColor;
        _text.Text = _displayed;
    }

    private IEnumerator Lighting(string text, SoundInfo? voice, ReadingTaggingAsset? timing)
    {
        yield return WaitForSeconds.Reuse(ref _delayWait, LIGHT_UPWORDS_DELAY);
        float length = 0f;
        if (voice != null)
        {
            // After an earlier reading _voiceSentence may already hold a language's voice, so the
            // name comes from _voiceName: "page" is looked up as "page_" plus the language, not
            // with a second suffix. When no such sound is found, the given voice plays.
            var spoken = VoiceInBookLanguage(ReferenceEquals(voice, _voiceSentence) && _voiceName.Length > 0 ? _voiceName : voice.Name) ?? voice;
            _voiceId = SoundManagerGame.PlaySfx(spoken, Transform);
            SetLocalizeSoundInfo(spoken);
            length = spoken.GetAudioClip()?.Length ?? 0f;
        }
        // Timings count from the start of this routine, the wait above included: a time of 0.8 is
        // reached about 0.3 seconds after the voice starts.
        float clock = LIGHT_UPWORDS_DELAY;
        string reading = FormatTxt(text);
        int n = _displayed.Length - (NeedRemoveSymbol ? 0 : _addMarks + _delayMarks);
        // A voice of 2 seconds over 18 displayed characters and 2 removed '#' marks gives 2 / 20 =
        // 0.1 seconds per character.
        float gap = length / Math.Max(1, _addMarks + n);
        bool timed = timing is { times.Length: > 0 };
        int lastLit = -1;
        for (int i = 0; i < reading.Length; i++)
        {
            char c = reading[i];
            if (c == ' ') continue;
            // Searching from after the last match keeps repeated letters in order: in "noon" the
            // second 'o' finds position 2, not 1.
            int target = _displayed.IndexOf(c, lastLit + 1);
            // Punctuation or '@' missing from the display still takes its wait; target 0 leaves
            // the lit position where it is, since the larger index is used below. Other missing
            // characters are skipped.
            if (target >= 0) lastLit = target;
            else if (Array.IndexOf(_punctuationList, c) >= 0 || c == _delayTimeCharacter) target = 0;
            else continue;
            if (timed)
            {
                // The times are indexed by position in the text with its marks and spaces;
                // characters beyond the last time do not wait.
                while (i < timing!.times.Length && clock < timing.times[i])
                {
                    yield return null;
                    clock += Time.DeltaTime;
                }
            }
            else
            {
                float extra = c == _delayTimeCharacter ? CHARACTER_INTERVAL_TIME : c == _addTimeCharacter ? -CHARACTER_INTERVAL_TIME : 0f;
                float frame = Math.Max(Time.DeltaTime, 1e-4f);
                // Waits whole frames, at least one: with frames of 0.02 seconds, a gap of 0.1 plus
                // 0.1 for '@' makes 10 frames.
                float wait = Math.Max(frame, frame * MathF.Round((gap + extra) / frame, MidpointRounding.ToEven));
                yield return WaitForSeconds.Reuse(ref _characterWaits[Math.Sign(extra) + 1], wait);
            }
            LightUpTo(Math.Max(target, _characterIndex));
        }
        yield return WaitForSeconds.Reuse(ref _delayWait, LIGHT_UPWORDS_DELAY);
        _lighting = null;
    }

    /// <summary>The voice in the book language: the sound named after the voice with the language after it, when the sound list has one.</summary>
    private SoundInfo? VoiceInBookLanguage(string voiceName)
    {
        var language = LanguageUtility.MiniBookLanguage;
        if (_voiceKeyName != voiceName || _voiceKeyLanguage != language || _voiceKey.Length == 0)
        {
            _voiceKey = voiceName + "_" + language;
            _voiceKeyName = voiceName;
            _voiceKeyLanguage = language;
        }
        return SoundManagerGame.GetSoundInfoByName(_voiceKey);
    }

    private void LightUpTo(int index)
    {
        _characterIndex = index;
        if (_text == null) return;
        if (_litColor != _readColor || _litTexts.Length != _displayed.Length) MakeLitTexts();
        _text.Text = _litTexts[index]!;
    }

    private static int Byte(float channel) => (int)Math.Round(Math.Clamp(channel, 0f, 1f) * 255f, MidpointRounding.ToEven);
}
