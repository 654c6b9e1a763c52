/*
 * Turns the word index raised by the mapper into a sound lookup and a recoloured label. Awake
 * subscribes to the mapper, and DisableInput, which OnDestroy also runs, unsubscribes. Between
 * them, each tap rewrites the label's own text.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Video.Books;

/// <summary>A tapped word of the page flashes and its own recorded word is heard.</summary>
public sealed class BookTapText : Behaviour
{
    private const float PreviousVoiceFade = 0.2f;

    [SerializeField] private BookWordMapper? _mapper;
    [SerializeField] private Color _flashColor = new(1f, 0f, 0f, 1f);
    [SerializeField] private TextMesh? _text;
    [SerializeField] private AudioLibrary? _library;
    private bool _subscribed;

    /// <summary>The word flashing now, or -1.</summary>
    public int FlashedWord { get; private set; } = -1;

    public bool TakesTaps => _subscribed;

    protected override void Awake()
    {
        _mapper ??= GetComponent<BookWordMapper>();
        if (_mapper == null) return;
        _mapper.OnTouchedWord += OnTouchedWord;
        _subscribed = true;
    }

    protected override void OnDestroy() => DisableInput();

    public void DisableInput()
    {
        // The flag makes a repeated call, such as OnDestroy after an earlier disable, remove
        // nothing.
        if (_mapper != null && _subscribed) _mapper.OnTouchedWord -= OnTouchedWord;
        _subscribed = false;
    }

    public void OnTouchedWord(int index)
    {
        var label = _text ?? _mapper?.TextLabel;
        // The mapper sends -1 for a tap off the text.
        if (index < 0 || label == null) return;
        // Tags are stripped before counting, as in Flash, so read-colour tags don't shift the
        // index.
        var words = BookWordMapper.WordsOf(label.Text);
        if (index >= words.Count) return;
        string word = words[index];
        // Key drops inner punctuation too, so "Don't," looks up "dont"; a word without a sound
        // still flashes.
        if (_library?.ResolveInfo(Key(word)) is { } sound) SoundManagerGame.PlayVoSingleMode(sound, PreviousVoiceFade);
        FlashedWord = index;
        label.Text = BookWordMapper.Flash(label.Text, index, _flashColor);
    }

    /// <summary>The sound key of a word: lower case, without the punctuation around it.</summary>
    public static string Key(string word) => new string(word.Where(static c => char.IsLetterOrDigit(c)).ToArray()).ToLowerInvariant();
}
