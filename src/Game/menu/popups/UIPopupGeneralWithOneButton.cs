/*
 * Fills a picture, three texts and two buttons from one parameter record. Initialize finds and
 * binds them during construction, and ShowPopup writes the values. Both buttons and the back key
 * close through Hide, which runs onHideClick before the base destroys the object.
 */
using BravikWorld.Engine;
using BravikWorld.WidgetExtend;

namespace BravikWorld.Menu;

/// <summary>A picture, a title, a message and one button; the button runs its callback and then the close callback.</summary>
public class UIPopupGeneralWithOneButton : UIPopupBase
{
    protected UIPopupParameterOneButton? _parameterOneButton;
    private UiText? _title;
    private UiText? _content;
    private UiText? _buttonText;
    private NetImageController? _icon;

    public UIPopupGeneralWithOneButton(UIPopupParameterOneButton? parameters) : base(parameters) => _parameterOneButton = parameters;

    public override string TemplatePath => Folder + "UIPopupGeneralWithOneButton";

    /// <summary>
    /// Called from the base constructor while _parameterOneButton is still null; the handlers read
    /// the field when clicked, by which time it is set.
    /// </summary>
    protected override void Initialize()
    {
        _title = GetElement<UiText>("title");
        _content = GetElement<UiText>("content");
        _buttonText = GetElement<UiText>("buttonText");
        _icon = GetElement<NetImageController>("icon");
        Bind("button", OnButtonClick);
        Bind("closeButton", Hide);
    }

    public override void ShowPopup()
    {
        base.ShowPopup();
        if (PopupObject == null) return;
        if (!string.IsNullOrEmpty(_parameterOneButton?.iconUrl)) _icon?.SetImageURL(_parameterOneButton.iconUrl, true);
        SetText(_title, _parameterOneButton?.title);
        SetText(_content, _parameterOneButton?.msg);
        SetText(_buttonText, _parameterOneButton?.buttonTxt);
    }

    /// <summary>
    /// A tap here runs onButtonClick, then onHideClick through Hide; closeButton runs onHideClick
    /// alone.
    /// </summary>
    public void OnButtonClick()
    {
        _parameterOneButton?.onButtonClick?.Invoke();
        Hide();
    }

    public override void Hide()
    {
        _parameterOneButton?.onHideClick?.Invoke();
        base.Hide();
    }
}
