/*
 * Runs the global gate: digit keys feed the year input, and the fourth digit decides at once,
 * without a confirm key. A fitting year closes the gate as passed. A wrong one counts an attempt
 * and plays the failure animation, whose callback either clears the input for another try or
 * closes the gate as not passed. IsInteractable is off in between, so digits, delete and the back
 * key have no effect until the callback runs.
 */
using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>The global gate: type a four-digit year of birth of a grown-up.</summary>
public sealed class KezParentsLockYearOfBirthParentsLock : KezParentsLockBase
{
    [SerializeField] private int _allowedAttempts = 3;
    [SerializeField] private KezParentsLockYearOfBirthNumInput? _numInput;
    [SerializeField] private List<Button> _digitButtons = new();
    [SerializeField] private Button? _deleteButton;

    /// <summary>The digit keys 0 to 9 in order.</summary>
    internal IReadOnlyList<Button> DigitButtons => _digitButtons;

    internal Button? DeleteButton => _deleteButton;

    public int AllowedAttempts => _allowedAttempts;

    internal KezParentsLockYearOfBirthNumInput? NumInput => _numInput;

    protected override void Awake()
    {
        base.Awake();
        for (int digit = 0; digit < _digitButtons.Count; digit++)
        {
            // Each listener needs its own copy; a captured loop variable is shared and would hold
            // the final count by the time of a click.
            int value = digit;
            _digitButtons[digit]?.OnClick.AddListener(() => AddNumber(value));
        }
        _deleteButton?.OnClick.AddListener(DeleteNumber);
    }

    protected override void HandleOnInitialize()
    {
        if (_numInput == null) throw new InvalidOperationException("KezParentsLockYearOfBirthParentsLock on " + GameObject.Name + " has no year input.");
        var analytics = new KezParentsLockAnalyticsGlobal();
        analytics.Init();
        AnalyticsHelper = analytics;
    }

    protected override void HandleOnShow()
    {
        base.HandleOnShow();
        _numInput?.Clear();
    }

    public void AddNumber(int digit)
    {
        if (!IsInteractable || _numInput == null) return;
        var result = _numInput.AddNumber(digit);
        if (!result.IsFull) return;
        if (result.IsCorrect)
        {
            Close(true);
            return;
        }
        IsInteractable = false;
        _attempts++;
        DoFailedAnimation(() =>
        {
            // With 3 allowed attempts, the first two wrong years clear the input and the third
            // closes the gate.
            if (_attempts >= _allowedAttempts)
            {
                IsInteractable = true;
                Close(false);
                return;
            }
            _numInput.Clear();
            IsInteractable = true;
        });
    }

    public void DeleteNumber()
    {
        if (IsInteractable) _numInput?.DeleteNumber();
    }

    protected override void HandleOnPressAndroidBackButton()
    {
        if (!IsInteractable) return;
        // The back key removes one digit at a time and closes the gate only once the input is
        // empty.
        if (_numInput != null && !_numInput.IsEmpty) _numInput.DeleteNumber();
        else ForceClose();
    }
}
