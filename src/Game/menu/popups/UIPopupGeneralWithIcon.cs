/*
 * Collects the picture and text elements while the popup is being built and fills them in
 * ShowPopup. Without a message the content object is switched off, and without an address the
 * template's own picture is left alone.
 */
using BravikWorld.Engine;
using BravikWorld.WidgetExtend;

namespace BravikWorld.Menu;

/// <summary>A picture with a title and an optional message, closed with its close button.</summary>
public class UIPopupGeneralWithIcon : UIPopupBase
{
    protected UIPopupParameterIcon? _parameterIcon;
    private UiText? _title;
    private UiText? _content;
    private NetImageController? _icon;

    public UIPopupGeneralWithIcon(UIPopupParameterIcon? parameters) : base(parameters) => _parameterIcon = parameters;

    public override string TemplatePath => Folder + "UIPopupGeneralWithIcon";

    protected override void Initialize()
    {
        _title = GetElement<UiText>("title");
        _content = GetElement<UiText>("content");
        _icon = GetElement<NetImageController>("icon");
        // Bound to the base method itself, so a subclass that overrides Hide changes the back key
        // but not this button.
        Bind("closeButton", base.Hide);
    }

    public override void ShowPopup()
    {
        base.ShowPopup();
        if (PopupObject == null) return;
        if (!string.IsNullOrEmpty(_parameterIcon?.iconUrl)) _icon?.SetImageURL(_parameterIcon.iconUrl, false);
        SetText(_title, _parameterIcon?.title);
        bool hasMessage = !string.IsNullOrEmpty(_parameterIcon?.msg);
        _content?.GameObject.SetActive(hasMessage);
        if (hasMessage) SetText(_content, _parameterIcon!.msg);
    }
}
