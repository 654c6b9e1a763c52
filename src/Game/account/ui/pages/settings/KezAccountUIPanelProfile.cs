/*
 * Lets a kid's nickname, age and gender be edited: SetDefaultUIData hands the starting values to
 * the layout's controls, and the GetInput methods read them back. The page keeps no copy of the
 * values and does not check them; its buttons only raise events. Initialize must run first, since
 * without a layout the defaults are dropped and the getters return fallbacks.
 */
namespace BravikWorld.Account;

/// <summary>Edits one kid profile: nickname, age and gender. The profile step reads the inputs and shows errors.</summary>
public sealed class KezAccountUIPanelProfile : KezAccountUIPanel
{
    private KezAccountUIPanelProfileOrientationComponent? _layout;

    public event Action? OnBtnCloseClicked;

    public event Action? OnBtnContinueClicked;

    public event Action? OnBtnSkipClicked;

    public KezAccountUIErrorPopupComponent? ErrorPopup { get; private set; }

    public KezAccountUIPanelProfileOrientationComponent? Layout => _layout;

    public override void Initialize()
    {
        base.Initialize();
        _layout = OrientationUiComponent as KezAccountUIPanelProfileOrientationComponent;
        KezAccountSettingsPageFields.Join(GameObject);
        _layout?.inputField_Nickname?.Initialize(panelCanvas);
        ErrorPopup = _layout?.ErrorPopupComponent;
        _layout?.btnClose?.OnClick.AddListener(CloseClicked);
        _layout?.btnFinish?.OnClick.AddListener(() => OnBtnContinueClicked?.Invoke());
        OnPanelAndroidBackButtonTapped += CloseClicked;
    }

    public void SetDefaultUIData(string name, int age, string gender)
    {
        _layout?.inputField_Nickname?.SetText(name);
        _layout?.ProfileAgeComponet?.SetAge(age);
        _layout?.ProfileGenderComponet?.SetGender(gender);
    }

    public string GetInputName() => _layout?.inputField_Nickname?.GetText() ?? "";

    /// <summary>
    /// Without an age control the result is 0, which is also an age the stepper can hold.
    /// </summary>
    public int GetInputAge() => _layout?.ProfileAgeComponet?.Age ?? 0;

    /// <summary>
    /// Without a gender control the result is "N", the same as when neither gender is chosen.
    /// </summary>
    public string GetInputGender() => _layout?.ProfileGenderComponet?.GenderType ?? KezAccountUIPanelProfileGenderComponet.NoneChosen;

    /// <summary>No control of the standard templates calls it; a template's own skip control may.</summary>
    public void SkipClicked() => OnBtnSkipClicked?.Invoke();

    private void CloseClicked() => OnBtnCloseClicked?.Invoke();
}
