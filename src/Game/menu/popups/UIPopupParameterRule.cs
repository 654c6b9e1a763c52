/*
 * Adds the patch rules; the activity rules travel in the inherited msg, not in rule.
 */
namespace BravikWorld.Menu;

public class UIPopupParameterRule : UIPopupParameterBase
{
    public string? patchRule;

    public UIPopupParameterRule(string? title, string? activityRule, Action? loadComplete, string? patchRule)
        : base(title, activityRule, loadComplete)
    {
        this.patchRule = patchRule;
    }
}
