/*
 * Holds the selection and the tap lock of one choice, and reports taps to the content through a
 * callback given in Initialize. Child classes supply the input and route it to
 * HandleOnButtonClick.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Lessons;

/// <summary>One choice of a question content: takes one tap, toggles its selection and tells the content.</summary>
public class SelectableBaseButton : Behaviour
{
    [SerializeField] private GameObject? _selectSign;
    [SerializeField] private Invokable?[] _selectedInvokables = Array.Empty<Invokable?>();
    [SerializeField] private bool _isSelected;

    private bool _clickable = true;
    private Action<SelectableBaseButton, bool>? _onStateChange;

    public bool IsSelected => _isSelected;

    public bool IsClickable => _clickable;

    protected override void Start()
    {
        SetClickable(true);
        RefreshSign();
    }

    public virtual void Initialize(Action<SelectableBaseButton, bool>? onStateChange)
    {
        _onStateChange = onStateChange;
        RefreshSign();
    }

    public virtual void Uninitialize() => _onStateChange = null;

    public virtual void SetClickable(bool clickable) => _clickable = clickable;

    /// <summary>
    /// Locks the choice first, so a second tap does nothing until SetClickable(true). The selection
    /// changes before the callback, because the content checks IsSelected inside it to see whether
    /// the answer is complete.
    /// </summary>
    public virtual void HandleOnButtonClick()
    {
        if (!_clickable) return;
        SetClickable(false);
        _isSelected = !_isSelected;
        RefreshSign();
        if (_isSelected) _selectedInvokables.InvokeArray();
        _onStateChange?.Invoke(this, _isSelected);
    }

    /// <summary>
    /// Does not raise the callback, so the content can reveal right choices from inside its own
    /// handler without setting off more answers.
    /// </summary>
    public void SetSelected(bool selected)
    {
        _isSelected = selected;
        RefreshSign();
    }

    private void RefreshSign()
    {
        if (_selectSign != null) _selectSign.SetActive(_isSelected);
    }
}
