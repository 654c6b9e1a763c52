/*
 * Collects digits from left to right and judges them as a year of birth. _currentP is both the
 * number of digits typed and the index of the next free place, so places before it are filled and
 * the rest are null; adding and deleting keep digits and shown texts in step.
 */
using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>The global gate's four-digit year input.</summary>
public sealed class KezParentsLockYearOfBirthNumInput : Behaviour
{
    public const int COUNT = 4;

    [SerializeField] private List<UiText> _numTexts = new();
    [SerializeField] private int _minParentAge = 18;
    [SerializeField] private int _maxParentAge = 100;
    private readonly int?[] _nums = new int?[COUNT];
    private int _currentP;

    public int MIN_PARENT_AGE => _minParentAge;

    public int MAX_PARENT_AGE => _maxParentAge;

    public bool IsEmpty => _currentP == 0;

    public int DigitCount => _currentP;

    public Result AddNumber(int digit)
    {
        // A digit typed into a full input is ignored, yet the result still reports full and judges
        // the year already there.
        if (_currentP < COUNT)
        {
            _nums[_currentP] = digit;
            SetText(_currentP, digit.ToString(CultureInfo.InvariantCulture));
            _currentP++;
        }
        return new Result(_currentP == COUNT, CheckResult());
    }

    public void DeleteNumber()
    {
        if (_currentP == 0) return;
        _currentP--;
        _nums[_currentP] = null;
        SetText(_currentP, "");
    }

    public void Clear()
    {
        while (_currentP > 0) DeleteNumber();
        // Also blanks places that were never typed in, which the loop above does not touch.
        for (int i = 0; i < COUNT; i++) SetText(i, "");
    }

    public bool CheckResult()
    {
        if (_currentP < COUNT) return false;
        int year = 0;
        foreach (var digit in _nums) year = year * 10 + (digit ?? 0);
        // Uses calendar years only. With limits 18 and 100 and a current year of 2024, the years
        // 1924 to 2006 pass.
        int age = WallClock.Now.Year - year;
        return age >= _minParentAge && age <= _maxParentAge;
    }

    private void SetText(int index, string text)
    {
        if (index < _numTexts.Count && _numTexts[index] != null) _numTexts[index].Text = text;
    }

    public readonly record struct Result(bool IsFull, bool IsCorrect);
}
