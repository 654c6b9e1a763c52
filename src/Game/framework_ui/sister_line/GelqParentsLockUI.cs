/*
 * Shows a question whose answer is the number of one of the buttons. Initialize wires the buttons
 * and hides the gate, and Show then picks a question and reveals it. The right button hides the
 * gate and reports true; a wrong one shakes the frame, reports false and leaves the same question
 * up. The callback can therefore run several times for one Show.
 */
using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>The sister line's small arithmetic gate: one number button answers a product or a quotient; no attempt limit.</summary>
public sealed class GelqParentsLockUI : Behaviour
{
    public const float ShakeAmplitude = 100f;

    [SerializeField] private UiText? _questionText;
    [SerializeField] private Button? _closeButton;
    [SerializeField] private List<Button> _numberButtons = new();
    [SerializeField] private CanvasGroup? _group;
    [SerializeField] private Transform? _frame;
    private Action<bool>? _resultCallback;
    private int _result;

    public int Result => _result;

    internal UiText? QuestionText => _questionText;

    internal IReadOnlyList<Button> NumberButtons => _numberButtons;

    internal Button? CloseButton => _closeButton;

    public bool IsVisible => _group != null && _group.Alpha > 0f;

    /// <summary>
    /// Call it once: a second call would add a second listener to each button, and one press would
    /// then count twice.
    /// </summary>
    public void Initialize()
    {
        _closeButton?.OnClick.AddListener(OnClose);
        for (int i = 0; i < _numberButtons.Count; i++)
        {
            // Declared inside the loop so that each listener keeps its own number; the button at
            // index 0 stands for 1.
            int number = i + 1;
            _numberButtons[i]?.OnClick.AddListener(() => OnNumberButtonClicked(number));
        }
        ToggleVisual(false);
        ToggleInteract(false);
    }

    public void Show(Action<bool>? callback)
    {
        GenerateFormula();
        _resultCallback = callback;
        ToggleVisual(true);
        ToggleInteract(true);
    }

    public void ToggleVisual(bool on)
    {
        if (_group == null) return;
        _group.Alpha = on ? 1f : 0f;
        _group.BlocksRaycasts = on;
    }

    public void ToggleInteract(bool on)
    {
        if (_group != null) _group.Interactable = on;
    }

    /// <summary>A random answer from the buttons' range, asked as a product (largest proper factor first) or a quotient.</summary>
    public void GenerateFormula()
    {
        // Keeps the range valid when no buttons are assigned.
        int max = Math.Max(1, _numberButtons.Count);
        int answer = Engine.Random.Range(1, max + 1);
        string question;
        // An answer of 1 goes to the quotient branch. As a product, 6 is asked as "3x2 =" and the
        // prime 7 as "1x7 =".
        if (answer > 1 && Engine.Random.Value > 0.5f)
        {
            int factor = LargestProperFactor(answer);
            question = string.Format(CultureInfo.InvariantCulture, "{0}x{1} =", factor, answer / factor);
        }
        else
        {
            int b = Engine.Random.Range(1, max + 1);
            // Multiplying first makes the division come out even: answer 4 with b 3 is asked as
            // "12÷3 =".
            question = string.Format(CultureInfo.InvariantCulture, "{0}÷{1} =", answer * b, b);
        }
        _result = answer;
        if (_questionText != null) _questionText.Text = question;
    }

    public static int LargestProperFactor(int value)
    {
        for (int f = value - 1; f > 1; f--)
            if (value % f == 0) return f;
        return 1;
    }

    public void OnNumberButtonClicked(int number)
    {
        // Drops presses while the frame is still shaking after a wrong answer.
        if (_group != null && !_group.Interactable) return;
        if (number == _result)
        {
            ToggleVisual(false);
            ToggleInteract(false);
            _resultCallback?.Invoke(true);
            return;
        }
        ToggleInteract(false);
        void Done()
        {
            ToggleInteract(true);
            _resultCallback?.Invoke(false);
        }
        // Without a frame there is no animation to wait for, so input returns and false is
        // reported at once.
        if (_frame == null) Done();
        else InteractTweener.Shake(_frame, ShakeAmplitude, Done);
    }

    public void OnClose()
    {
        ToggleVisual(false);
        ToggleInteract(false);
        _resultCallback?.Invoke(false);
    }

    public void Dispose() { }
}
