/*
 * Shows three texts taken from one parameter record: Initialize finds the elements during
 * construction and ShowPopup fills them, writing an empty string for a missing value. Closing runs
 * no callback.
 */
using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>An activity's rules and its patch rules, closed with its close button.</summary>
public class UIPopupRuleTips : UIPopupBase
{
    protected UIPopupParameterRule? _parameterRule;
    private UiText? _title;
    private UiText? _ruleText;
    private UiText? _patchText;

    public UIPopupRuleTips(UIPopupParameterRule? parameters) : base(parameters) => _parameterRule = parameters;

    public override string TemplatePath => Folder + "UIPopupRuleTips";

    protected override void Initialize()
    {
        _title = GetElement<UiText>("title");
        _ruleText = GetElement<UiText>("ruleText");
        _patchText = GetElement<UiText>("patchText");
        Bind("closeButton", Hide);
    }

    public override void ShowPopup()
    {
        base.ShowPopup();
        if (PopupObject == null) return;
        SetText(_title, _parameterRule?.title);
        // The activity rules come from msg, where the UIPopupParameterRule constructor puts its
        // activityRule argument.
        SetText(_ruleText, _parameterRule?.msg);
        SetText(_patchText, _parameterRule?.patchRule);
    }
}
