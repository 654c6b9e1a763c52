/*
 * Steps an age up and down with two buttons and shows it as text. Both the buttons and SetAge
 * finish with ShowAge, which keeps the label in step with the stored number.
 */
using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>The kid's age stepper: plus and minus within 0 to 99; a value given from outside is shown as it is.</summary>
public sealed class KezAccountUIPanelProfileAgeComponet : Behaviour
{
    public const int MinAge = 0;
    public const int MaxAge = 99;

    [SerializeField] internal UiText? ageText;
    [SerializeField] internal Button? buttonPlus;
    [SerializeField] internal Button? ButtonMinus;
    [SerializeField] internal int age;
    private bool _initialized;

    public int Age => age;

    public UiText? AgeText => ageText;

    public Button? PlusButton => buttonPlus;

    public Button? MinusButton => ButtonMinus;

    /// <summary>
    /// The value is not limited: 120 is kept, Plus then leaves it at 120, and Minus takes it to
    /// 119.
    /// </summary>
    public void SetAge(int value)
    {
        age = value;
        ShowAge();
    }

    protected override void OnEnable()
    {
        // OnEnable runs at each activation; without this guard every one would add listeners, and
        // a single tap would step the age several times.
        if (_initialized) return;
        _initialized = true;
        buttonPlus?.OnClick.AddListener(Plus);
        ButtonMinus?.OnClick.AddListener(Minus);
    }

    private void Plus()
    {
        if (age < MaxAge) age++;
        ShowAge();
    }

    private void Minus()
    {
        if (age > MinAge) age--;
        ShowAge();
    }

    private void ShowAge()
    {
        if (ageText != null) ageText.Text = age.ToString(CultureInfo.InvariantCulture);
    }
}
