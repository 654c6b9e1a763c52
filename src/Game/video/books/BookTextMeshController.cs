using System.Collections;
using System.Text;
using System.Text.RegularExpressions;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Video.Books;

/// <summary>
/// Formats a page text onto its label and lights its words up one after another as the voice-over reads them:
/// each word reached is tagged in the read colour, at the times the page's word timings give.
/// </summary>
public sealed class BookTextMeshController : Behaviour
{
    public const string ColorRead = "<color=#256E9E>";
    public const string ColorEnd = "</color>";
    private const int WordsOnFirstLine = 3;

    [SerializeField] private Color _defaultColor = new(0.18f, 0.16f, 0.2f, 1f);
    [SerializeField] private Color _readColor = new(0.15f, 0.43f, 0.62f, 1f);
    [SerializeField] private TextMesh? _txtMeshPrevious;
    [SerializeField] private TextMesh? _txtMeshNext;
    public float LightUpWordsTime = 0.15f;
    public float LightUpWordsDelay = 0.65f;
    // One routine, started at set-up, runs every highlight: a page read starts none.
    private Coroutine? _highlighter;
    private TextMesh? _highlightLabel;
    private string _highlightText = "";
    private ReadingTaggingAsset? _highlightTimings;
    private double _highlightDue;
    private int _highlightRequest;
    private bool _highlighting;
    // Each text's label texts as its words light up, made once.
    private readonly Dictionary<string, string[]> _litTexts = new(StringComparer.Ordinal);
    private string _longestLit = "";
    // Lit texts being made on a worker, not taken yet.
    private Task<string[][]>? _litAhead;
    private string[] _litAheadTexts = [];
    private WorkTicket? _litAheadTicket;

    /// <summary>How many words of the running highlight have lit up; -1 before the first.</summary>
    public int LitWordCount { get; private set; } = -1;

    public bool IsHighlighting => _highlighting;

    /// <summary>Lit texts asked for by <see cref="MakeLitTextsAhead"/> are not taken yet.</summary>
    public bool IsMakingLitTextsAhead => _litAhead != null;

    /// <summary>Three words on the first line, the rest on the second.</summary>
    public static string FormatTxt(string text)
    {
        var words = text.Split(' ');
        var result = new StringBuilder();
        for (int i = 0; i < words.Length; i++)
        {
            if (i < WordsOnFirstLine) result.Append(words[i]).Append(' ');
            else if (i == WordsOnFirstLine) result.Append('\n').Append(words[i]);
            else result.Append(' ').Append(words[i]);
        }
        return result.ToString();
    }

    /// <summary>
    /// The formatted text with every occurrence of the reached words tagged. A word is matched whole (no letter or
    /// digit right before or after it), never inside a tag already written, so punctuation at a word's edge and a
    /// word that spells a tag name both tag correctly.
    /// </summary>
    public static string TagWords(string formatted, IEnumerable<string> reachedWords)
    {
        var words = reachedWords.Where(static w => w.Length > 0).Distinct(StringComparer.Ordinal).OrderByDescending(static w => w.Length).ToList();
        if (words.Count == 0) return formatted;
        var pattern = "<[^>]*>|" + string.Join("|", words.Select(static w => @"(?<!\w)" + Regex.Escape(w) + @"(?!\w)"));
        return Regex.Replace(formatted, pattern, static m => m.Value.StartsWith('<') ? m.Value : ColorRead + m.Value + ColorEnd);
    }

    /// <summary>The label's texts for a highlight of <paramref name="text"/>, one per word lit; made once per text.</summary>
    public string[] LitTexts(string text)
    {
        if (_litTexts.TryGetValue(text, out var lit)) return lit;
        lit = MakeLitTexts(text);
        Keep(text, lit);
        return lit;
    }

    /// <summary>
    /// Starts making on a worker the lit texts of <paramref name="texts"/> (a book's pages) not made yet, so the frame
    /// that sets the book up tags none of their words; <see cref="TakeLitTextsAhead"/> keeps them once made.
    /// </summary>
    public void MakeLitTextsAhead(IEnumerable<string> texts)
    {
        if (_litAhead != null) TakeLitTextsAhead(wait: true);
        var wanted = texts.Where(t => !_litTexts.ContainsKey(t)).Distinct(StringComparer.Ordinal).ToArray();
        if (wanted.Length == 0) return;
        _litAheadTexts = wanted;
        _litAheadTicket = WorkInFlight.Begin();
        _litAhead = Task.Run(() => Array.ConvertAll(wanted, MakeLitTexts));
    }

    /// <summary>
    /// Keeps the lit texts a worker has made (see <see cref="MakeLitTextsAhead"/>); false while it is still making
    /// them, unless <paramref name="wait"/>. True when none were asked for.
    /// </summary>
    public bool TakeLitTextsAhead(bool wait = false)
    {
        if (_litAhead is not { } task) return true;
        if (!task.IsCompleted && !wait) return false;
        string[][]? made = null;
        try { made = task.GetAwaiter().GetResult(); }
        catch (Exception e) { EngineLog.Exception(e); }
        var texts = _litAheadTexts;
        ForgetLitTextsAhead();
        // A worker that failed leaves its texts to be made here.
        for (int i = 0; i < texts.Length; i++)
        {
            if (made != null && !_litTexts.ContainsKey(texts[i])) Keep(texts[i], made[i]);
            else LitTexts(texts[i]);
        }
        return true;
    }

    private void ForgetLitTextsAhead()
    {
        _litAhead = null;
        _litAheadTexts = [];
        _litAheadTicket?.End();
        _litAheadTicket = null;
    }

    // Strings and patterns only: safe on a worker.
    private static string[] MakeLitTexts(string text)
    {
        var words = text.Split(' ');
        var formatted = FormatTxt(text);
        var lit = new string[words.Length];
        for (int i = 0; i < words.Length; i++) lit[i] = TagWords(formatted, words.Take(i + 1));
        return lit;
    }

    private void Keep(string text, string[] lit)
    {
        _litTexts[text] = lit;
        if (lit.Length > 0 && lit[^1].Length > _longestLit.Length) _longestLit = lit[^1];
    }

    /// <summary>
    /// Lays the longest highlight made so far out once on each label and puts the label's text back, so the labels'
    /// layouts have room for every highlight before a page is read; each page's text is laid out once too, so the
    /// outlines of all its letters are read now rather than when the page first shows.
    /// </summary>
    public void MakeRoomOnLabels()
    {
        foreach (var label in (ReadOnlySpan<TextMesh?>)[_txtMeshPrevious, _txtMeshNext])
        {
            if (label == null || _longestLit.Length == 0) continue;
            string shown = label.Text;
            foreach (var lit in _litTexts.Values)
            {
                if (lit.Length == 0) continue;
                label.Text = lit[^1];
                _ = label.Layout;
            }
            label.Text = _longestLit;
            _ = label.Layout;
            label.Text = shown;
        }
    }

    /// <summary>Starts the routine that runs the highlights, so that reading a page starts none.</summary>
    public void ReadyHighlighter()
    {
        if (_highlighter is { IsFinished: false } || !GameObject.ActiveInHierarchy) return;
        _highlighter = StartCoroutine(Highlighter());
    }

    public void LightUpWordsSequentially(TextMesh? label, string text, ReadingTaggingAsset? timings)
    {
        StopHighlight();
        if (label == null) return;
        label.Color = _defaultColor;
        _highlightLabel = label;
        _highlightText = text;
        _highlightTimings = timings;
        _highlightDue = Time.TimeAsDouble + LightUpWordsDelay;
        _highlighting = true;
        ReadyHighlighter();
    }

    public void LightUpPreviousTxtWordsSequentially(string text, ReadingTaggingAsset? timings) => LightUpWordsSequentially(_txtMeshPrevious, text, timings);

    public void LightUpNextTxtWordsSequentially(string text, ReadingTaggingAsset? timings) => LightUpWordsSequentially(_txtMeshNext, text, timings);

    public void SetPreviousTextMeshColor(bool isReadColor) => CheckIsReadColor(_txtMeshPrevious, isReadColor);

    public void SetNextTextMeshColor(bool isReadColor) => CheckIsReadColor(_txtMeshNext, isReadColor);

    private void CheckIsReadColor(TextMesh? label, bool isReadColor)
    {
        if (!_highlighting) return;
        StopHighlight();
        if (label != null) label.Color = isReadColor ? _readColor : _defaultColor;
    }

    private void StopHighlight()
    {
        _highlighting = false;
        _highlightRequest++;
        _highlightLabel = null;
        LitWordCount = -1;
    }

    // A book left before its lit texts were made: nothing takes them, and nothing waits for the worker.
    protected override void OnDestroy() => ForgetLitTextsAhead();

    // A wait as a timed yield would make it: over once the clock reaches the due time, never in the frame it began.
    private static bool Due(double due) => Time.TimeAsDouble + 1e-6 >= due;

    private IEnumerator Highlighter()
    {
        while (true)
        {
            while (!_highlighting || !Due(_highlightDue)) yield return null;
            int request = _highlightRequest;
            var label = _highlightLabel!;
            var timings = _highlightTimings;
            var lit = LitTexts(_highlightText);
            float t = LightUpWordsDelay;
            bool timed = timings is { times.Length: > 0 };
            bool stopped = false;
            for (int i = 0; i < lit.Length && !stopped; i++)
            {
                label.Text = lit[i];
                LitWordCount = i + 1;
                if (!timed)
                {
                    double due = Time.TimeAsDouble + LightUpWordsTime;
                    do yield return null;
                    while (request == _highlightRequest && !Due(due));
                    stopped = request != _highlightRequest;
                    continue;
                }
                if (i >= timings!.times.Length) continue;
                while (t < timings.times[i])
                {
                    yield return null;
                    if (request != _highlightRequest) { stopped = true; break; }
                    t += Time.DeltaTime;
                }
            }
            if (stopped) continue;
            label.Color = _readColor;
            _highlighting = false;
            _highlightLabel = null;
        }
    }
}
