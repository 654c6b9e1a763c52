/*
 * Edits a short number through the shared KezNumericKeyboard. A click runs OnSelect, which opens
 * or takes over the keyboard, subscribes to its events, shows the caret and raises the panel; key
 * and delete events then change the text at the caret index. Update watches for reasons to stop
 * and calls OnDeselect, which undoes the selection. The typed digits live in _inputText and the
 * visible label may show asterisks instead, so both must be edited together.
 */
using System.Collections;
using System.Text;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.FrameworkUI;

/// <summary>
/// A field fed by the numeric keyboard: a tap opens the keyboard (or takes it over from another field), lifts
/// <see cref="MovePanel"/> above the keyboard, shows a blinking caret and inserts digits at the caret. A tap elsewhere,
/// the back key or another field ends the edit.
/// </summary>
public sealed class KezNumericInputField : Selectable, IPointerClickHandler
{
    public const string EmptyString = "";
    public const string CarterSymbol = "|";
    public const float HalfScreenScale = 0.5f;
    public const float PanelMoveTime = 0.5f;

    public UiText? Placeholder;
    public UiText? TextInput;
    public int MinCharacters;
    public int MaxCharacters = 10;
    public ContentType ContentTypeSet = ContentType.Normal;
    public bool IsCarterEnabled;
    public float CaretBlinkRate = 0.5f;
    public Color CaretColor = Color.Black;
    public RectTransform? MovePanel;

    /// <summary>
    /// Set by a click once the keyboard is open, and kept until ClearSelectedFlag runs, half a
    /// second after the edit has ended.
    /// </summary>
    private bool _isSelected;
    /// <summary>
    /// Blocks a second OnDeselect while _isSelected is still waiting to clear, so OnEndEdit is
    /// raised once per edit.
    /// </summary>
    private bool _isDeselecting;
    private bool _isSubscribed;
    private UiText? _caret;
    private float _carterOffset;
    private RectTransform? _caretRect;
    private Vector2 _caretOriginPos;
    private Coroutine? _caretBlink;
    /// <summary>
    /// Insertion index, from 0 (before the first character) to the text length (after the last).
    /// </summary>
    private int _currentTextInputCharacterIndexPosition;
    private readonly StringBuilder _inputText = new();
    private Vector2 _panelInputPosition;
    private Vector2 _panelStartPosition;
    private float _textInputUIHeightScale;
    /// <summary>
    /// Negative until the first selection computes the raised panel position, which is then reused.
    /// </summary>
    private float _spaceScreenCenterLineHeightScale = -1f;

    public event Action? OnValueChange;

    public event Action? OnEndEdit;

    /// <summary>The digits typed (also in password mode).</summary>
    public string InputString => _inputText.ToString();

    public Color TextColor => TextInput != null ? TextInput.Color : Color.Black;

    /// <summary>
    /// Checks the length only, and on the visible text, so it works the same in password mode.
    /// </summary>
    public bool IsInputValid => ShownText.Length >= MinCharacters;

    internal bool IsSelected => _isSelected;

    internal int CaretIndex => _currentTextInputCharacterIndexPosition;

    /// <summary>The caret label, once made.</summary>
    internal UiText? Caret => _caret;

    private string ShownText => TextInput?.Text ?? "";

    /// <summary>
    /// Label, buffer and caret index are reset together; OnValueChange is not raised.
    /// </summary>
    public void ClearAllText()
    {
        if (TextInput != null) TextInput.Text = EmptyString;
        _inputText.Clear();
        _currentTextInputCharacterIndexPosition = 0;
        OnInputFieldValueChanged(EmptyString);
    }

    /// <summary>Shows the placeholder exactly while the field is empty.</summary>
    public void OnInputFieldValueChanged(string text) => Placeholder?.GameObject.SetActive(string.IsNullOrEmpty(text));

    protected override void Start()
    {
        base.Start();
        if (MovePanel == null || TextInput == null) return;
        // The resting position has to be taken before a selection moves the panel, as OnDeselect
        // returns it here.
        _panelStartPosition = MovePanel.AnchoredPosition;
        var camera = TextInput.Canvas?.EventCamera;
        var screen = RectTransformUtility.WorldToScreenPoint(camera, TextInput.Transform.Position);
        float height = camera != null ? camera.PixelRect.Height : Screen.Height;
        // Height of the field as a fraction of the view: 540 of 1080 pixels gives 0.5.
        _textInputUIHeightScale = screen.Y / height;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        // _isSelected is set only after OnSelect, so the take-over event raised in there ends
        // another field's edit and not this one.
        if (!_isSelected) OnSelect();
        if (!KezNumericKeyboard.IsActiveAndVisible) return;
        _isSelected = true;
        if (ShownText.Length == 0) _currentTextInputCharacterIndexPosition = 0;
        else if (IsCarterEnabled)
        {
            _currentTextInputCharacterIndexPosition = IndexFromTap(eventData);
            MoveCaret();
        }
        else _currentTextInputCharacterIndexPosition = ShownText.Length;
    }

    public void OnSelect()
    {
        if (KezNumericKeyboard.IsActiveAndVisible) KezNumericKeyboard.TakeOverKeyboard();
        else KezNumericKeyboard.OpenNumericKeyboard();
        // Opening does nothing while the previous keyboard is still sliding out, and the field
        // then stays unselected.
        if (!KezNumericKeyboard.IsActiveAndVisible) return;
        Subscribe(true);
        // Must come before MoveCaret, which ignores an inactive caret.
        EnableCaret();
        _currentTextInputCharacterIndexPosition = ShownText.Length;
        MoveCaret();
        if (MovePanel == null) return;
        if (_spaceScreenCenterLineHeightScale < 0f)
        {
            // Aims for the middle of the space above the keyboard: a keyboard height of 0.4 gives
            // 0.4 * 0.5 + 0.5 = 0.7.
            _spaceScreenCenterLineHeightScale = KezNumericKeyboard.GetKeyboardHeightPosition() * HalfScreenScale + 0.5f;
            var scaler = MovePanel.GetComponentInParent<CanvasScaler>();
            float referenceHeight = scaler != null ? scaler.ReferenceResolution.Y : Screen.Height;
            // A field already at or above that line leaves the panel where it is. Otherwise the
            // gap is scaled to layout units: from 0.3 to 0.7 at a reference height of 1000, the
            // panel rises by 400.
            _panelInputPosition = _textInputUIHeightScale < _spaceScreenCenterLineHeightScale
                ? _panelStartPosition + new Vector2(0f, (_spaceScreenCenterLineHeightScale - _textInputUIHeightScale) * referenceHeight)
                : MovePanel.AnchoredPosition;
        }
        // Stops a return move still in progress, which would pull against the new one.
        KezTweenTransform.StopAll(MovePanel);
        KezTweenTransform.KezMoveLocal(MovePanel, _panelInputPosition, PanelMoveTime, KezTweenEaseType.QuadOut);
    }

    /// <summary>
    /// Pass true when the edit ends for good, by a tap elsewhere or the back key. False leaves
    /// keyboard and panel alone, because the keyboard is already closed or another field is taking
    /// it over.
    /// </summary>
    public void OnDeselect(bool closeKeyboard)
    {
        if (!_isSelected || _isDeselecting) return;
        _isDeselecting = true;
        if (closeKeyboard)
        {
            KezNumericKeyboard.CloseNumericKeyboard();
            if (MovePanel != null) KezTweenTransform.KezMoveLocal(MovePanel, _panelStartPosition, PanelMoveTime, KezTweenEaseType.QuadOut);
        }
        Subscribe(false);
        StartCoroutine(ClearSelectedFlag());
        DisableCaret();
        OnEndEdit?.Invoke();
    }

    // The flag clears in game time, so a tap in the meantime does not select the field again.
    private IEnumerator ClearSelectedFlag()
    {
        // Longer than the keyboard's 0.2 s slide out.
        yield return new WaitForSeconds(PanelMoveTime);
        _isSelected = false;
        _isDeselecting = false;
    }

    protected override void Update()
    {
        base.Update();
        // Runs for unselected fields too; OnDeselect returns at once for them.
        if (!KezNumericKeyboard.IsActiveAndVisible)
        {
            OnDeselect(false);
            return;
        }
        // IsPointerOnKeyboard is also true without a touch, so only a real touch outside keyboard
        // and numeric fields ends the edit.
        if (!KezNumericKeyboard.IsPointerOnKeyboard() && !IsTouchOnNumericInputField()) OnDeselect(true);
        if (Input.GetKeyDown(KeyCode.Escape)) OnDeselect(true);
    }

    protected override void OnDestroy()
    {
        // The events belong to the static keyboard, which would otherwise keep calling a destroyed
        // field.
        Subscribe(false);
        if (MovePanel != null) KezTweenTransform.StopAll(MovePanel);
        base.OnDestroy();
    }

    private bool IsTouchOnNumericInputField()
    {
        var eventSystem = EventSystem.Current;
        if (eventSystem == null || Input.TouchCount == 0) return false;
        var hits = eventSystem.RaycastAll(Input.GetTouch(0).Position);
        // Any numeric field counts, not just this one, so a tap on another field leaves the
        // keyboard open for it to take over.
        foreach (var hit in hits)
            if (hit.GameObject != null && hit.GameObject.GetComponentInParent<KezNumericInputField>() != null) return true;
        return hits.Count > 0 && hits[^1].GameObject?.Name == GameObject.Name;
    }

    private void Subscribe(bool on)
    {
        // Guards against double subscription, which would insert each digit twice.
        if (on == _isSubscribed) return;
        _isSubscribed = on;
        if (on)
        {
            KezNumericKeyboard.OnReceivedKeyboardInputValue += OnReceivedKeyboardInputValue;
            KezNumericKeyboard.OnReceivedDeleteInputValue += OnReceivedDeleteInputValue;
            KezNumericKeyboard.OnTakeOverKeyboard += OnTakeOverKeyboard;
            return;
        }
        KezNumericKeyboard.OnReceivedKeyboardInputValue -= OnReceivedKeyboardInputValue;
        KezNumericKeyboard.OnReceivedDeleteInputValue -= OnReceivedDeleteInputValue;
        KezNumericKeyboard.OnTakeOverKeyboard -= OnTakeOverKeyboard;
    }

    private void OnTakeOverKeyboard()
    {
        if (KezNumericKeyboard.IsActiveAndVisible && _isSelected) OnDeselect(false);
    }

    private void OnReceivedKeyboardInputValue(string value)
    {
        if (TextInput == null || ShownText.Length >= MaxCharacters) return;
        // The index is clamped to the buffer, since Insert throws beyond its end.
        int index = Math.Clamp(_currentTextInputCharacterIndexPosition, 0, _inputText.Length);
        _inputText.Insert(index, value);
        // Asterisks are all alike, so one is appended wherever the digit went in.
        TextInput.Text = ContentTypeSet == ContentType.Password ? ShownText + "*" : _inputText.ToString();
        OnInputFieldValueChanged(ShownText);
        // Advances by one, which relies on a key sending one character: "125" with the caret at 2
        // and key "9" gives "1295" and caret 3.
        _currentTextInputCharacterIndexPosition = index + 1;
        MoveCaret();
        OnValueChange?.Invoke();
    }

    private void OnReceivedDeleteInputValue()
    {
        // With nothing to the left of the caret the text stays as it is, yet OnValueChange is
        // still raised below.
        if (TextInput == null || ShownText.Length == 0 || _currentTextInputCharacterIndexPosition < 1)
        {
            _currentTextInputCharacterIndexPosition = 0;
        }
        else
        {
            int index = Math.Min(_currentTextInputCharacterIndexPosition, ShownText.Length);
            // Removes the character left of the caret: "1295" with the caret at 3 becomes "125"
            // with the caret at 2.
            TextInput.Text = ShownText.Remove(index - 1, 1);
            // The label can hold more characters than the buffer, for instance text it had before
            // typing began.
            if (index - 1 < _inputText.Length) _inputText.Remove(index - 1, 1);
            OnInputFieldValueChanged(ShownText);
            _currentTextInputCharacterIndexPosition = index - 1;
            MoveCaret();
        }
        OnValueChange?.Invoke();
    }

    private void EnableCaret()
    {
        if (!IsCarterEnabled || TextInput == null) return;
        if (_caret == null)
        {
            // Copying the label gives the caret the same parent, font and starting position; it is
            // made once and reused.
            var copy = Instantiate(TextInput.GameObject, TextInput.Transform.Parent);
            copy.Name = "Caret";
            _caret = copy.GetComponent<UiText>();
            _caretRect = _caret!.RectTransform;
            _caret.Text = EmptyString;
            // Keeps the caret from catching taps meant for the field.
            _caret.RaycastTarget = false;
            _carterOffset = UiText.Renderer.Measure(CarterSymbol, TextInput.FontSize).X / 2.4f;
            _caretOriginPos = _caretRect.AnchoredPosition;
        }
        _caret.GameObject.SetActive(true);
        _caret.Color = CaretColor;
        _caret.FontSize = TextInput.FontSize;
        _caret.Enabled = true;
        // Two blink routines at once would toggle the same text against each other.
        if (_caretBlink != null) StopCoroutine(_caretBlink);
        _caretBlink = StartCoroutine(Blink());
    }

    private IEnumerator Blink()
    {
        while (_caret != null)
        {
            // Each step swaps bar and empty text, so a full blink takes twice CaretBlinkRate.
            _caret.Text = _caret.Text.Length == 0 ? CarterSymbol : EmptyString;
            yield return new WaitForSeconds(CaretBlinkRate);
        }
    }

    private void DisableCaret()
    {
        if (_caret == null || _caretRect == null) return;
        if (_caretBlink != null) StopCoroutine(_caretBlink);
        _caretBlink = null;
        _caret.GameObject.SetActive(false);
        // Back to the origin, from which MoveCaret measures its offsets.
        _caretRect.AnchoredPosition = _caretOriginPos;
    }

    /// <summary>Where the caret stands for an insertion index, in local units right of the text's start.</summary>
    internal float CaretPositionFor(int index)
    {
        var text = ShownText;
        if (text.Length == 0 || TextInput == null) return 0f;
        index = Math.Clamp(index, 0, text.Length);
        // Width of the visible text before the index, less a part of the bar's own width: 40 for
        // "12" and an offset of 5 give 35.
        return UiText.Renderer.Measure(text[..index], TextInput.FontSize).X - _carterOffset;
    }

    private void MoveCaret()
    {
        if (_caret == null || _caretRect == null || !_caret.GameObject.ActiveSelf) return;
        _caretRect.AnchoredPosition = _caretOriginPos + new Vector2(CaretPositionFor(_currentTextInputCharacterIndexPosition), 0f);
    }

    // The nearest character boundary to the tap: its line from the line bands, then the character whose left edge is nearer.
    private int IndexFromTap(PointerEventData eventData)
    {
        if (TextInput == null) return 0;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(TextInput.RectTransform, eventData.Position, eventData.PressEventCamera, out var point);
        var lines = TextInput.Lines;
        if (lines.Count == 0) return 0;
        float lineHeight = TextInput.LineHeight;
        int lineStart = 0;
        for (int l = 0; l < lines.Count; l++)
        {
            var origin = TextInput.LineOrigin(l, lines[l]);
            bool last = l == lines.Count - 1;
            // Y falls from line to line, so the first line whose lower edge is below the tap is
            // the one hit; a tap above the text lands in the first line.
            if (point.Y > origin.Y - lineHeight || last)
            {
                if (last && point.Y < origin.Y - lineHeight) return ShownText.Length;
                return lineStart + IndexInLine(lines[l], point.X - origin.X);
            }
            // The extra 1 counts the line break: after a first line "12", the second starts at
            // index 3.
            lineStart += lines[l].Length + 1;
        }
        return ShownText.Length;
    }

    private int IndexInLine(string line, float x)
    {
        float size = TextInput!.FontSize;
        for (int i = 0; i < line.Length; i++)
        {
            float left = UiText.Renderer.Measure(line[..i], size).X;
            float right = UiText.Renderer.Measure(line[..(i + 1)], size).X;
            // For a character from 0 to 20, a tap at 8 returns its index; at 12, or at exactly 10,
            // the loop moves on and the next boundary wins.
            if (Math.Abs(x - left) < Math.Abs(right - x)) return i;
        }
        return line.Length;
    }
}
