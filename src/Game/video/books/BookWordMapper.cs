using System.Text;
using System.Text.RegularExpressions;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Video.Books;

/// <summary>
/// Maps a tap on the open book's text page onto a word of the page label: the tap shares the page gesture's
/// receiver, so a drag that turned (or began turning) a page never reaches a word.
/// </summary>
public sealed class BookWordMapper : Behaviour
{
    private const float DragTolerancePixels = 10f;
    private static readonly Regex TagPattern = new("<[^>]*>", RegexOptions.Compiled);

    [SerializeField] private MapperType _mapperType = MapperType._3D;
    [SerializeField] private BookModelController? _model;
    private BookHandler? _bookHandler;
    private KezRaycastReceiver? _raycastReceiver;
    private bool _canTouch;

    public event Action<int>? OnTouchedWord;

    public MapperType MapperType => _mapperType;

    /// <summary>The label of the text page facing the reader: the second set's once a turn rests at its end.</summary>
    public TextMesh? TextLabel => _model == null ? null : _model.Animator.NormalizedTime >= 0.5f ? _model.Label(1) : _model.Label(0);

    protected override void Awake()
    {
        _bookHandler = GetComponent<BookHandler>();
        _raycastReceiver = GetComponent<KezRaycastReceiver>() ?? GameObject.AddComponent<KezRaycastReceiver>();
        _raycastReceiver.OnTouch += OnTouch;
        _raycastReceiver.OnTouchAndRelease += OnTap;
    }

    protected override void OnDestroy()
    {
        if (_raycastReceiver == null) return;
        _raycastReceiver.OnTouch -= OnTouch;
        _raycastReceiver.OnTouchAndRelease -= OnTap;
    }

    private void OnTouch(KezRaycastHit hit) => _canTouch = _bookHandler == null || !_bookHandler.IsTouching;

    private void OnTap(KezRaycastHit hit)
    {
        ProcessTouchAndRelease(hit.worldPosition);
        _canTouch = false;
    }

    /// <summary>Raises <see cref="OnTouchedWord"/> with the word under a world point of a tap, or -1.</summary>
    public void ProcessTouchAndRelease(Vector3 world)
    {
        if (_bookHandler != null && (_bookHandler.IsTouching || Math.Abs(_bookHandler.TouchingPositionX - _bookHandler.StartTouchPositionX) > DragTolerancePixels)) return;
        if (!_canTouch || OnTouchedWord == null) return;
        OnTouchedWord(TextLabel is { } label ? WordAt(label, world) : -1);
    }

    /// <summary>The index of the word whose glyph is nearest the point, or -1 off the label's text.</summary>
    public static int WordAt(TextMesh label, Vector3 world)
    {
        var bounds = label.Bounds;
        if (world.X < bounds.Min.X || world.X > bounds.Max.X || world.Y < bounds.Min.Y || world.Y > bounds.Max.Y) return -1;
        var layout = label.Layout;
        var local = label.Transform.InverseTransformPoint(world) / label.WorldScale;
        var glyphs = layout.Characters.Where(static c => c.IsVisible && !c.IsTag).ToList();
        if (glyphs.Count == 0) return -1;
        // Lines are far apart compared with letters, so the vertical distance counts more.
        var hit = glyphs.MinBy(c => Math.Abs(c.Position.X + c.Advance * 0.5f - local.X) + 3f * Math.Abs(c.Position.Y + c.FontSize * 0.35f - local.Y));
        return WordIndexAt(layout.PlainText, layout.Characters.Take(hit.CharIndex).Count(static c => !c.IsTag));
    }

    /// <summary>The index of the space-or-line-separated word holding the character at <paramref name="index"/>.</summary>
    public static int WordIndexAt(string plain, int index)
    {
        if (index < 0 || index >= plain.Length || char.IsWhiteSpace(plain[index])) return -1;
        int word = -1;
        bool inWord = false;
        for (int i = 0; i <= index; i++)
        {
            bool letter = !char.IsWhiteSpace(plain[i]);
            if (letter && !inWord) word++;
            inWord = letter;
        }
        return word;
    }

    public static string StripTags(string text) => TagPattern.Replace(text, "");

    /// <summary>The words of a label's text, tags taken out.</summary>
    public static List<string> WordsOf(string text)
        => TagPattern.Replace(text, "").Split(new[] { ' ', '\n' }, StringSplitOptions.RemoveEmptyEntries).ToList();

    /// <summary>The label's text with word <paramref name="index"/> in the flash colour, other tags kept.</summary>
    public static string Flash(string text, int index, Color colour)
    {
        var plainWords = WordsOf(text);
        if (index < 0 || index >= plainWords.Count) return text;
        string hex = "#" + ToByte(colour.R).ToString("X2") + ToByte(colour.G).ToString("X2") + ToByte(colour.B).ToString("X2");
        var result = new StringBuilder();
        int word = -1;
        bool inWord = false;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '<')
            {
                int end = text.IndexOf('>', i);
                if (end < 0) end = text.Length - 1;
                if (inWord && word == index) { result.Append("</color>"); inWord = false; }
                result.Append(text, i, end - i + 1);
                i = end;
                continue;
            }
            bool letter = text[i] != ' ' && text[i] != '\n';
            if (letter && !inWord)
            {
                inWord = true;
                word++;
                if (word == index) result.Append("<color=").Append(hex).Append('>');
            }
            else if (!letter && inWord)
            {
                if (word == index) result.Append("</color>");
                inWord = false;
            }
            result.Append(text[i]);
        }
        if (inWord && word == index) result.Append("</color>");
        return result.ToString();
    }

    private static int ToByte(float channel) => (int)Math.Round(Math.Clamp(channel, 0f, 1f) * 255f, MidpointRounding.ToEven);
}
