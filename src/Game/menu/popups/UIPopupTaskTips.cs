/*
 * Fills a popup with a single message and a close button. Initialize looks up the elements, and
 * ShowPopup writes the text once the base has produced a popup object.
 */
using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>A task's tip: the message only.</summary>
public class UIPopupTaskTips : UIPopupBase
{
    private UiText? _content;

    public UIPopupTaskTips(UIPopupParameterBase? parameters) : base(parameters)
    {
    }

    public override string TemplatePath => Folder + "UIPopupTaskTips";

    protected override void Initialize()
    {
        // The title element is switched off, since this popup never fills it.
        GetElement<UiText>("title")?.GameObject.SetActive(false);
        _content = GetElement<UiText>("content");
        Bind("closeButton", Hide);
    }

    public override void ShowPopup()
    {
        base.ShowPopup();
        if (PopupObject == null) return;
        SetText(_content, _parameterBase?.msg);
    }
}
