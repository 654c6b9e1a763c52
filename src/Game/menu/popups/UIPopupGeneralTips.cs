/*
 * Looks up the tip's parts by name while the base constructor runs, then fills them from the
 * parameters when shown. The button and the back key both close through Hide, so either one runs
 * the callback.
 */
using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>A tip with a title, a message and one button that runs its callback and closes.</summary>
public class UIPopupGeneralTips : UIPopupBase
{
    protected UIPopupParameterButton? _parameterButton;
    private UiText? _title;
    private UiText? _content;
    private UiText? _buttonText;

    public UIPopupGeneralTips(UIPopupParameterButton? parameters) : base(parameters) => _parameterButton = parameters;

    public override string TemplatePath => Folder + "UIPopupGeneralTips";

    /// <summary>
    /// Runs inside the base constructor, before _parameterButton is assigned, so the parameters
    /// can't be read from that field yet.
    /// </summary>
    protected override void Initialize()
    {
        _title = GetElement<UiText>("title");
        _content = GetElement<UiText>("content");
        _buttonText = GetElement<UiText>("buttonText");
        Bind("button", Hide);
    }

    public override void ShowPopup()
    {
        base.ShowPopup();
        if (PopupObject == null) return;
        SetText(_title, _parameterButton?.title);
        SetText(_content, _parameterButton?.msg);
        if (_buttonText != null) SetText(_buttonText, _parameterButton?.buttonTxt);
    }

    public override void Hide()
    {
        _parameterButton?.onButtonClick?.Invoke();
        base.Hide();
    }
}
