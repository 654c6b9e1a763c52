/*
 * Holds an editable string with a caret and a selection anchor, and shows it through a separate
 * label. Focus starts in ActivateInputField and ends in DeactivateInputField, which raises
 * OnEndEdit. While focused, OnUpdateSelected turns each frame's keys into caret moves, deletions
 * or Append, which asks Validate and then OnValidateInput before inserting. Text set from code
 * takes the other route, through SetText, which applies line-break and length rules but not the
 * character checks. Both routes end in UpdateLabel, and an InputCaret child of the label draws the
 * caret from CaretLocal.
 */
namespace BravikWorld.Engine;

/// <summary>
/// Editable text: focus by tapping, type through the keyboard (typed characters and editing keys), a caret
/// and selection, a character limit, content types that refuse characters (and mask passwords), and
/// value-changed, submit and end-edit events.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, IUpdateSelectedHandler, ISubmitHandler
{
    public const string EmailSpecialCharacters = "!#$%&'*+-/=?^_`{|}~";

    [SerializeField] private string _text = "";
    [SerializeField] private int _characterLimit;
    [SerializeField] private ContentType _contentType = ContentType.Standard;
    [SerializeField] private LineType _lineType = LineType.SingleLine;
    [SerializeField] private char _asteriskChar = '*';
    [SerializeField] private bool _readOnly;
    [SerializeField] private float _caretBlinkRate = 0.85f;
    private UiText? _textComponent;
    private bool _focused;
    /// <summary>
    /// The moving end of the selection, kept within 0 and the text length; it equals _anchor when
    /// nothing is selected.
    /// </summary>
    private int _caret;
    private int _anchor;
    /// <summary>
    /// The text when focus began, which Escape puts back.
    /// </summary>
    private string _textAtFocus = "";
    private float _blinkStart;
    private InputCaret? _caretGraphic;

    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised when editing stops (focus lost, Enter in a single line, Escape).</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Raised when Enter submits the text.</summary>
    public UiEvent<string> OnSubmitted { get; } = new();

    /// <summary>Optional last word on each typed character (text, position, character): return '\0' to refuse it.</summary>
    public Func<string, int, char, char>? OnValidateInput { get; set; }

    public UiText? TextComponent
    {
        get => _textComponent;
        set { _textComponent = value; UpdateLabel(); }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>At most this many characters (0: no limit).</summary>
    public int CharacterLimit { get => _characterLimit; set { _characterLimit = Math.Max(0, value); SetText(_text, notify: true); } }

    public ContentType ContentType { get => _contentType; set { _contentType = value; UpdateLabel(); } }

    public LineType LineType { get => _lineType; set => _lineType = value; }

    public bool MultiLine => _lineType != LineType.SingleLine;

    public bool IsPassword => _contentType is ContentType.Password or ContentType.Pin;

    public char AsteriskChar { get => _asteriskChar; set { _asteriskChar = value; UpdateLabel(); } }

    public bool ReadOnly { get => _readOnly; set => _readOnly = value; }

    public float CaretBlinkRate { get => _caretBlinkRate; set => _caretBlinkRate = value; }

    public bool IsFocused => _focused;

    /// <summary>
    /// Setting this drops the selection by moving both ends; the two selection properties below
    /// move one end each.
    /// </summary>
    public int CaretPosition { get => _caret; set { _caret = _anchor = Math.Clamp(value, 0, _text.Length); ResetBlink(); } }

    public int SelectionAnchorPosition { get => _anchor; set => _anchor = Math.Clamp(value, 0, _text.Length); }

    public int SelectionFocusPosition { get => _caret; set => _caret = Math.Clamp(value, 0, _text.Length); }

    public string SelectedText => _text.Substring(SelectionStart, SelectionLength);

    private int SelectionStart => Math.Min(_caret, _anchor);

    private int SelectionLength => Math.Abs(_caret - _anchor);

    /// <summary>What the label shows: the text, or one mask character per character for passwords.</summary>
    public string DisplayText => IsPassword ? new string(_asteriskChar, _text.Length) : _text;

    /// <summary>
    /// Visible for the first half of each cycle: at 0.85 cycles a second, about 0.59 s on and 0.59
    /// s off. A rate of zero or less keeps the caret steady. Unscaled time keeps it blinking when
    /// game time is slowed or paused.
    /// </summary>
    internal bool CaretVisible => _focused && (_caretBlinkRate <= 0f || ((Time.UnscaledTime - _blinkStart) * _caretBlinkRate) % 1f < 0.5f);

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateLabel();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_focused) DeactivateInputField();
    }

    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        // Keys arrive through OnUpdateSelected, which the event system sends to the selected
        // object, so the field must be selected as well as focused.
        if (EventSystem.Current != null && !ReferenceEquals(EventSystem.Current.CurrentSelectedGameObject, GameObject)) Select();
        if (_focused) return;
        _focused = true;
        _textAtFocus = _text;
        _caret = _anchor = _text.Length;
        ResetBlink();
        EnsureCaretGraphic();
    }

    public void DeactivateInputField()
    {
        // Several paths can end the same edit, such as Enter followed by a deselect. This check,
        // with the flag cleared before the event, raises OnEndEdit once per edit even if a
        // listener calls back in.
        if (!_focused) return;
        _focused = false;
        _anchor = _caret;
        OnEndEdit.Invoke(_text);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        ActivateInputField();
        // Must follow activation, which puts the caret at the end of the text on gaining focus.
        CaretPosition = IndexAtScreenPoint(eventData.Position, eventData.PressEventCamera);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    public void OnSubmit(BaseEventData eventData)
    {
        // Only starts an edit; while focused, Enter is handled in OnUpdateSelected.
        if (IsActiveAndEnabled && IsInteractable() && !_focused) ActivateInputField();
    }

    /// <summary>Reads this frame's keys and typed characters while focused.</summary>
    public void OnUpdateSelected(BaseEventData eventData)
    {
        if (!_focused) return;
        eventData.Use();
        bool shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        bool control = Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl);
        if (control && Input.GetKeyDown(KeyCode.A)) { _anchor = 0; _caret = _text.Length; }
        if (Input.GetKeyDown(KeyCode.LeftArrow)) MoveCaret(_caret - 1, shift);
        if (Input.GetKeyDown(KeyCode.RightArrow)) MoveCaret(_caret + 1, shift);
        if (Input.GetKeyDown(KeyCode.Home)) MoveCaret(0, shift);
        if (Input.GetKeyDown(KeyCode.End)) MoveCaret(_text.Length, shift);
        if (Input.GetKeyDown(KeyCode.Backspace)) Backspace();
        if (Input.GetKeyDown(KeyCode.Delete)) ForwardDelete();
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            // Restored before focus is dropped, so OnEndEdit receives the old text. OnValueChanged
            // is raised only if the edit had changed something.
            SetText(_textAtFocus, notify: true);
            DeactivateInputField();
            return;
        }
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter))
        {
            // Once editing has stopped, the rest of this frame's characters must not be typed into
            // the field.
            if (Enter()) return;
        }
        foreach (char c in Input.InputString)
        {
            if (c == '\b') Backspace();
            else if (c is '\n' or '\r') { if (Enter()) return; }
            else if (!control) Append(c);
        }
    }

    /// <summary>A new line where allowed; otherwise submits and ends the edit (true: editing stopped).</summary>
    private bool Enter()
    {
        // Other line types submit here, with OnSubmitted raised before OnEndEdit.
        if (_lineType == LineType.MultiLineNewline) { Append('\n'); return false; }
        OnSubmitted.Invoke(_text);
        DeactivateInputField();
        return true;
    }

    /// <summary>Types one character at the caret (replacing the selection) if the content type and limit allow it.</summary>
    public void Append(char c)
    {
        if (_readOnly) return;
        if (char.IsControl(c) && !(c == '\n' && _lineType == LineType.MultiLineNewline)) return;
        int start = SelectionStart;
        // The character is judged against the text as it would be without the selection. With "-5"
        // fully selected, typing '-' is checked against an empty string and accepted. _text itself
        // is still untouched, so a refused character leaves the selection in place.
        string without = _text.Remove(start, SelectionLength);
        char accepted = Validate(without, start, c);
        if (OnValidateInput != null && accepted != '\0') accepted = OnValidateInput(without, start, accepted);
        if (accepted == '\0') return;
        // Counted without the selection: at a limit of 5, a full field with 2 characters selected
        // has 3 left and accepts one more.
        if (_characterLimit > 0 && without.Length >= _characterLimit) return;
        _text = without.Insert(start, accepted.ToString());
        _caret = _anchor = start + 1;
        Changed();
    }

    /// <summary>The character as the content type accepts it at <paramref name="position"/>, or '\0' when refused.</summary>
    public char Validate(string text, int position, char c)
    {
        switch (_contentType)
        {
            case ContentType.IntegerNumber:
                // A digit in front of a leading minus is refused, since typing 3 at the start of
                // "-5" would give "3-5".
                if (char.IsAsciiDigit(c)) return BeforeMinus(text, position) ? '\0' : c;
                return c == '-' && position == 0 && !text.StartsWith('-') ? c : '\0';
            case ContentType.DecimalNumber:
                if (char.IsAsciiDigit(c)) return BeforeMinus(text, position) ? '\0' : c;
                if (c == '-') return position == 0 && !text.StartsWith('-') ? c : '\0';
                // Either separator is accepted, but one in total: "1.5" refuses a further comma as
                // well as a further point.
                if (c is '.' or ',') return text.IndexOfAny(new[] { '.', ',' }) < 0 && !BeforeMinus(text, position) ? c : '\0';
                return '\0';
            case ContentType.Pin:
                return char.IsAsciiDigit(c) ? c : '\0';
            case ContentType.Alphanumeric:
                return char.IsAsciiLetterOrDigit(c) ? c : '\0';
            case ContentType.Name:
                if (char.IsLetter(c))
                {
                    // Typing "anna lee" gives "Anna Lee". Only the typed character is recased; its
                    // neighbours stay as they are.
                    bool startsWord = position == 0 || text[position - 1] == ' ';
                    return startsWord ? char.ToUpperInvariant(c) : char.ToLowerInvariant(c);
                }
                // Refuses a space at the start or next to another space on either side.
                if (c == ' ') return position > 0 && text[position - 1] != ' ' && (position >= text.Length || text[position] != ' ') ? c : '\0';
                // One apostrophe in the whole text, and not at the start of a word.
                if (c == '\'') return !text.Contains('\'') && position > 0 && text[position - 1] != ' ' ? c : '\0';
                return '\0';
            case ContentType.EmailAddress:
                if (char.IsAsciiLetterOrDigit(c)) return c;
                if (c == '@') return text.Contains('@') ? '\0' : c;
                if (EmailSpecialCharacters.Contains(c)) return c;
                if (c == '.')
                {
                    // Checks both neighbours, because the caret may be in the middle of the text
                    // and two dots must not become adjacent.
                    bool previousDot = position > 0 && text[position - 1] == '.';
                    bool nextDot = position < text.Length && text[position] == '.';
                    return previousDot || nextDot ? '\0' : c;
                }
                return '\0';
            default:
                return c;
        }
    }

    private static bool BeforeMinus(string text, int position) => position == 0 && text.StartsWith('-');

    private void Backspace()
    {
        if (_readOnly) return;
        if (SelectionLength > 0) { DeleteSelection(); return; }
        if (_caret == 0) return;
        _text = _text.Remove(_caret - 1, 1);
        _caret = _anchor = _caret - 1;
        Changed();
    }

    private void ForwardDelete()
    {
        if (_readOnly) return;
        if (SelectionLength > 0) { DeleteSelection(); return; }
        if (_caret >= _text.Length) return;
        _text = _text.Remove(_caret, 1);
        // The caret stays put, as the text after it moves up to meet it.
        Changed();
    }

    private void DeleteSelection()
    {
        int start = SelectionStart;
        _text = _text.Remove(start, SelectionLength);
        _caret = _anchor = start;
        Changed();
    }

    private void MoveCaret(int position, bool extend)
    {
        _caret = Math.Clamp(position, 0, _text.Length);
        // Leaving the anchor behind is what extends a selection: in "abc" with the caret at 3,
        // Shift+Left moves the caret to 2 and selects "c".
        if (!extend) _anchor = _caret;
        ResetBlink();
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        // Breaks are removed before the length is cut, so they do not use up the limit: "ab\ncd"
        // with a limit of 3 becomes "abc". Comparing afterwards means a value that cleans up to
        // the current text raises no event.
        if (_lineType == LineType.SingleLine) value = value.Replace("\r", "").Replace("\n", "");
        if (_characterLimit > 0 && value.Length > _characterLimit) value = value[.._characterLimit];
        if (value == _text) { UpdateLabel(); return; }
        _text = value;
        // A shorter text could leave both ends past its length, which would make Substring and
        // Remove throw.
        _caret = Math.Min(_caret, _text.Length);
        _anchor = Math.Min(_anchor, _text.Length);
        UpdateLabel();
        if (notify) OnValueChanged.Invoke(_text);
    }

    /// <summary>
    /// Finishes an edit made by the user. Callers update the text, caret and anchor first, so
    /// listeners see a consistent field.
    /// </summary>
    private void Changed()
    {
        ResetBlink();
        UpdateLabel();
        OnValueChanged.Invoke(_text);
    }

    private void ResetBlink() => _blinkStart = Time.UnscaledTime;

    private void UpdateLabel()
    {
        if (_textComponent != null) _textComponent.Text = DisplayText;
        if (Placeholder != null) Placeholder.Enabled = _text.Length == 0;
    }

    private void EnsureCaretGraphic()
    {
        // Created once, on the first focus that finds a label, and reused after that.
        if (_caretGraphic != null || _textComponent == null) return;
        var go = new GameObject("Caret", typeof(RectTransform));
        go.Transform.SetParent(_textComponent.Transform, false);
        ((RectTransform)go.Transform).Stretch();
        _caretGraphic = go.AddComponent<InputCaret>();
        _caretGraphic.Field = this;
        // Lies over the label, so it must not catch the taps meant for the field.
        _caretGraphic.RaycastTarget = false;
    }

    /// <summary>Local position (in the label) of the caret before character <paramref name="index"/>: x and the line's top.</summary>
    internal (Vector2 TopLeft, float Height) CaretLocal(int index)
    {
        var label = _textComponent!;
        var lines = label.Lines;
        var starts = label.LineStarts;
        for (int i = 0; i < lines.Count; i++)
        {
            // Picks the first line whose end reaches the index. If "abc" starts at 0 and "de" at
            // 4, index 3 is the end of the first line and 4 the start of the second. The last line
            // takes whatever is left over.
            if (index <= starts[i] + lines[i].Length || i == lines.Count - 1)
            {
                var line = lines[i];
                int column = Math.Clamp(index - starts[i], 0, line.Length);
                var origin = label.LineOrigin(i, line);
                float x = origin.X + UiText.Renderer.Measure(line[..column], label.FontSize).X;
                return (new Vector2(x, origin.Y), label.LineHeight);
            }
        }
        // With no lines laid out, the caret goes to the label's top-left corner.
        var rect = label.RectTransform.Rect;
        return (new Vector2(rect.XMin, rect.YMax), label.LineHeight);
    }

    private int IndexAtScreenPoint(Vector2 screen, Camera? camera)
    {
        if (_textComponent == null) return _text.Length;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(_textComponent.RectTransform, screen, camera, out var local)) return _text.Length;
        var lines = _textComponent.Lines;
        var starts = _textComponent.LineStarts;
        float lineHeight = _textComponent.LineHeight;
        for (int i = 0; i < lines.Count; i++)
        {
            var origin = _textComponent.LineOrigin(i, lines[i]);
            // Lines are tried from the top, so a point above the text falls on the first line and
            // one below it on the last.
            if (local.Y >= origin.Y - lineHeight || i == lines.Count - 1)
            {
                for (int c = 0; c < lines[i].Length; c++)
                {
                    // The middle of the character decides the side: with 20 units of text before
                    // it and a width of 10, a tap left of 25 puts the caret before it and one
                    // further right goes on to the next.
                    float mid = origin.X + UiText.Renderer.Measure(lines[i][..c], _textComponent.FontSize).X
                        + UiText.Renderer.Measure(lines[i][c].ToString(), _textComponent.FontSize).X * 0.5f;
                    if (local.X < mid) return Math.Min(starts[i] + c, _text.Length);
                }
                return Math.Min(starts[i] + lines[i].Length, _text.Length);
            }
        }
        return _text.Length;
    }
}
