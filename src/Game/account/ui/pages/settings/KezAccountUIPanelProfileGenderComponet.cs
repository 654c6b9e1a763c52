/*
 * Keeps one gender code and colours the two buttons to match it. SetGender sets the code from
 * outside, while a tap goes through Choose, which can also clear it; both colour the buttons
 * through Paint.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>The kid's gender choice: boy "M", girl "F", none "N"; tapping the chosen one again clears it.</summary>
public sealed class KezAccountUIPanelProfileGenderComponet : Behaviour
{
    public const string Boy = "M";
    public const string Girl = "F";
    public const string NoneChosen = "N";

    /// <summary>
    /// Both colours default to the same white, so the choice becomes visible only where the
    /// template sets different ones.
    /// </summary>
    [SerializeField] internal Color32 selectedColor = new(255, 255, 255, 255);
    [SerializeField] internal Color32 deselectedColor = new(255, 255, 255, 255);
    [SerializeField] internal Button? buttonBoy;
    [SerializeField] internal Button? buttonGirl;
    [SerializeField] internal string genderType = NoneChosen;
    private bool _initialized;

    public string GenderType => genderType;

    public Button? BoyButton => buttonBoy;

    public Button? GirlButton => buttonGirl;

    public Color32 SelectedColor => selectedColor;

    public Color32 DeselectedColor => deselectedColor;

    /// <summary>
    /// The code is stored as given, even an unknown one; anything but "M" or "F" leaves both
    /// buttons in the deselected colour.
    /// </summary>
    public void SetGender(string code)
    {
        genderType = code;
        Paint(buttonBoy, false);
        Paint(buttonGirl, false);
        if (code == Boy) Paint(buttonBoy, true);
        if (code == Girl) Paint(buttonGirl, true);
    }

    protected override void OnEnable()
    {
        // Hooks the buttons on the first activation only; a second listener would make one tap
        // choose and clear at once.
        if (_initialized) return;
        _initialized = true;
        buttonBoy?.OnClick.AddListener(() => Choose(Boy, buttonBoy, buttonGirl));
        buttonGirl?.OnClick.AddListener(() => Choose(Girl, buttonGirl, buttonBoy));
    }

    private void Choose(string code, Button? chosen, Button? other)
    {
        // Starting from "N", a tap on the boy gives "M" and a second tap gives "N" again; a tap on
        // the girl while "M" is set gives "F" and takes the colour off the boy.
        if (genderType == code)
        {
            genderType = NoneChosen;
            Paint(chosen, false);
            return;
        }
        Paint(other, false);
        genderType = code;
        Paint(chosen, true);
    }

    /// <summary>
    /// The colour goes on the SvgImage of the button's own object; a missing button or image is
    /// skipped.
    /// </summary>
    private void Paint(Button? button, bool selected)
    {
        var image = button?.GetComponent<SvgImage>();
        if (image != null) image.Color = selected ? selectedColor : deselectedColor;
    }
}
