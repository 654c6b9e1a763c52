/*
 * Each text change passes a number check, then writes the last digit's box and clears the one
 * after it, so the boxes follow typing and deleting one character at a time. The accepted text is
 * kept, and LateUpdate uses its length to hold the caret at the end, which this scheme relies on.
 * When the text is as long as the row of boxes, the filled event is raised and then a coroutine is
 * started to hide the keyboard. Colours and placeholder change on selection and go back when
 * editing ends with no text.
 */
using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>
/// A row of code boxes showing one hidden text field's digits, one per box; raises <see cref="OnInputFieldFilled"/>
/// when every box holds a digit. Text that is not a number is ignored.
/// </summary>
public sealed class KezAccountUIInputFieldNumberValidation : KezAccountUIInputField
{
    private const string className = nameof(KezAccountUIInputFieldNumberValidation);

    [SerializeField] internal Graphic[] _inputFieldTextBGs = [];
    [SerializeField] internal Color32 _inputFieldTextBGSelectedColor = new(255, 255, 255, 255);
    [SerializeField] internal Color32 _inputFieldTextBGUnselectedColor = new(255, 255, 255, 255);
    [SerializeField] internal UiText[] _inputFieldTexts = [];
    [SerializeField] internal Color32 _inputFieldTextSelectedColor = new(0, 0, 0, 255);
    [SerializeField] internal Color32 _inputFieldTextUnselectedColor = new(0, 0, 0, 255);
    /// <summary>
    /// Index of the last box, not a count: 5 for six boxes, -1 for none.
    /// </summary>
    private int _totalInputFieldTexts;
    private string _currentInputFieldText = "";

    public event Action<string>? OnInputFieldFilled;

    public bool IsAllInputFieldFieldFilled { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        _totalInputFieldTexts = _inputFieldTexts.Length - 1;
        PaintBackgrounds(_inputFieldTextBGUnselectedColor);
    }

    public override void ClearText()
    {
        base.ClearText();
        _currentInputFieldText = "";
        PaintBackgrounds(_inputFieldTextBGUnselectedColor);
        foreach (var text in _inputFieldTexts)
        {
            text.Text = "";
            text.Color = _inputFieldTextUnselectedColor;
        }
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ShowPlaceholder(false);
        PaintSelected(true);
    }

    protected override void HandleOnInputFieldValueChanged(string text)
    {
        // Refused text returns here, leaving the boxes, the kept text and the filled flag
        // unchanged.
        if (!AcceptsNumber(text)) return;
        int length = text.Length;
        // With six boxes, typing up to "123" gives last 2 and next 3: box 2 shows 3 and box 3 is
        // cleared. Deleting back to "12" gives last 1 and next 2, which wipes the 3. The inner Max
        // keeps Clamp from throwing when there are no boxes, as its upper bound would be -1.
        int last = Math.Clamp(length - 1, 0, Math.Max(0, _totalInputFieldTexts));
        int next = Math.Min(length, _totalInputFieldTexts);
        if (_inputFieldTexts.Length == 0) return;
        if (length == 0)
        {
            foreach (var box in _inputFieldTexts) box.Text = "";
            _inputFieldTexts[last].Text = "";
        }
        else
        {
            _inputFieldTexts[last].Text = text[last].ToString();
        }
        if (last != next) _inputFieldTexts[next].Text = "";
        else if (length == 1)
        {
            ShowPlaceholder(false);
            PaintSelected(true);
        }
        _currentInputFieldText = text;
        IsAllInputFieldFieldFilled = length == _inputFieldTexts.Length;
        if (!IsAllInputFieldFieldFilled) return;
        OnInputFieldFilled?.Invoke(text);
        StartCoroutine(DelayedKeyboardHide());
    }

    /// <summary>Keeps the typed text as it is: no clean-up for digits.</summary>
    protected override void HandleOnEndEdit(string text)
    {
        if (!AcceptsNumber(text)) return;
        // A partly typed code keeps the selected look after editing ends.
        if (text.Length == 0)
        {
            ShowPlaceholder(true);
            PaintSelected(false);
        }
    }

    protected override void LateUpdate()
    {
        if (InputField != null && InputField.IsFocused) InputField.SelectionFocusPosition = _currentInputFieldText.Length;
    }

    private static bool AcceptsNumber(string text)
    {
        // The text must fit an int, so values above 2147483647 are refused whatever the number of
        // boxes.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
        {
            KezAccountLogger.Log(className, "Input is correct");
            return true;
        }
        // Empty text does not parse but must pass, or deleting the last digit would not clear its
        // box.
        if (text.Length == 0) return true;
        KezAccountLogger.Log(className, "Input is not a number ....will not be accepted");
        return false;
    }

    private void ShowPlaceholder(bool show)
    {
        if (InputField?.Placeholder != null) InputField.Placeholder.GameObject.SetActive(show);
    }

    private void PaintSelected(bool selected)
    {
        PaintBackgrounds(selected ? _inputFieldTextBGSelectedColor : _inputFieldTextBGUnselectedColor);
        foreach (var text in _inputFieldTexts) text.Color = selected ? _inputFieldTextSelectedColor : _inputFieldTextUnselectedColor;
    }

    private void PaintBackgrounds(Color32 color)
    {
        foreach (var background in _inputFieldTextBGs) background.Color = color;
    }
}
