/*
 * Moves one keyboard panel in and out and turns button clicks into input events. Setup must run
 * first: it picks the open height, puts the panel at its closed position and attaches the click
 * listeners. AnimateKeyboardIn then slides to that height, and AnimateKeyboardOut slides back and
 * reports when it is done.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.FrameworkUI;

/// <summary>One layout of the numeric keyboard: a panel that slides up from the bottom with ten digit keys and a delete key.</summary>
public sealed class KezNumericKeyboardOrientationComponent : Behaviour
{
    /// <summary>
    /// Anchored Y of the open panel in landscape; MoveToPosition is the closed Y for both
    /// orientations.
    /// </summary>
    public const float MoveToPositionLandscape = 932f;
    public const float MoveToPositionPortrait = 1275f;
    public const float MoveToPosition = 0f;
    public const float TweenDuration = 0.2f;

    [SerializeField] private RectTransform? _panel;
    [SerializeField] private Button? _buttonZero;
    [SerializeField] private Button? _buttonOne;
    [SerializeField] private Button? _buttonTwo;
    [SerializeField] private Button? _buttonThree;
    [SerializeField] private Button? _buttonFour;
    [SerializeField] private Button? _buttonFive;
    [SerializeField] private Button? _buttonSix;
    [SerializeField] private Button? _buttonSeven;
    [SerializeField] private Button? _buttonEight;
    [SerializeField] private Button? _buttonNine;
    [SerializeField] private Button? _buttonDeleteInput;
    /// <summary>
    /// Read when the slide ends, so a later AnimateKeyboardOut call replaces the callback of an
    /// earlier one.
    /// </summary>
    private Action? _onAnimateKeyboardOutFinished;
    private float _keyboardHeightPosition;

    public event Action<string>? OnReceivedKeyboardInputValue;

    public event Action? OnDeleteInputValue;

    internal RectTransform? Panel => _panel;

    internal float KeyboardHeightPosition => _keyboardHeightPosition;

    /// <summary>The digit keys 0 to 9, then the delete key.</summary>
    internal IReadOnlyList<Button?> Keys => new[]
    {
        _buttonZero, _buttonOne, _buttonTwo, _buttonThree, _buttonFour, _buttonFive, _buttonSix, _buttonSeven, _buttonEight, _buttonNine,
        _buttonDeleteInput,
    };

    /// <summary>
    /// Call once per instance, since a second call would add the listeners again and each press
    /// would be reported twice.
    /// </summary>
    public void Setup()
    {
        _keyboardHeightPosition = KezBaseOrientationController.Instance.IsLandscape ? MoveToPositionLandscape : MoveToPositionPortrait;
        if (_panel != null) _panel.AnchoredPosition = new Vector2(_panel.AnchoredPosition.X, MoveToPosition);
        // Takes the digits only; the delete key stands at index 10 and gets its own listener
        // below.
        foreach (var button in Keys.Take(10))
        {
            if (button == null) continue;
            var key = button;
            // The label is read at the press, so the value sent is the text shown on the key, or
            // an empty string if it has no label.
            key.OnClick.AddListener(() => OnReceivedKeyboardInputValue?.Invoke(key.GetComponentInChildren<UiText>()?.Text ?? ""));
        }
        _buttonDeleteInput?.OnClick.AddListener(() => OnDeleteInputValue?.Invoke());
    }

    public void AnimateKeyboardIn()
    {
        if (_panel == null) return;
        // X is kept, so the slide is purely vertical; before Setup the height would be 0 and the
        // panel would not open.
        KezTweenTransform.KezMoveLocal(_panel, new Vector2(_panel.AnchoredPosition.X, _keyboardHeightPosition), TweenDuration, KezTweenEaseType.QuadOut);
    }

    public void AnimateKeyboardOut(Action? onFinished)
    {
        _onAnimateKeyboardOutFinished = onFinished;
        if (_panel == null)
        {
            // With no panel to move, completion is reported at once, so the caller can still
            // remove the keyboard.
            _onAnimateKeyboardOutFinished?.Invoke();
            return;
        }
        KezTweenTransform.KezMoveLocal(_panel, new Vector2(_panel.AnchoredPosition.X, MoveToPosition), TweenDuration, KezTweenEaseType.QuadOut,
            () => _onAnimateKeyboardOutFinished?.Invoke());
    }
}
