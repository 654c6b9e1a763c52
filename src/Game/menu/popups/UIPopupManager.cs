/*
 * Turns a popup type and a parameter record into a shown popup. ShowPopup casts the record to the
 * class that type needs and constructs the popup, which loads its template and runs loadComplete
 * inside the constructor; the separate ShowPopup call on the popup then fills and reveals it. No
 * reference is kept here: the back key component on the popup's object holds it afterwards.
 */
using BravikWorld.Core;

namespace BravikWorld.Menu;

/// <summary>Shows a game popup by type: picks its class and the parameters it expects, builds it from its template and shows it.</summary>
public sealed class UIPopupManager : Singleton<UIPopupManager>
{
    /// <summary>
    /// Number 11 has no name; a value without its own case, 11 included, ends in the general tips
    /// popup.
    /// </summary>
    public enum PopupType
    {
        GeneralPopupTips = 0,
        AwardDetailPopup = 1,
        GetAwardPopup = 2,
        ReceiveAwardPopup = 3,
        TaskLockPopup = 4,
        TaskUnLockPopup = 5,
        TaskFinishPopup = 6,
        TaskSharePopup = 7,
        TaskTipsPopup = 8,
        AddTeacherPopup = 9,
        RulePopupTips = 10,
        ActivityReminder = 12,
    }

    protected override void Initialize()
    {
    }

    protected override void Unintialize()
    {
    }

    /// <summary>A record of another class than the type expects builds a popup with no parameters, which shows nothing.</summary>
    public void ShowPopup(PopupType popupType, UIPopupParameterBase? popupVariableBase)
    {
        // The cast goes by class, not by content: GetAwardPopup with a UIPopupParameterButton
        // yields null, though that record has a button text and callback too.
        UIPopupBase popup = popupType switch
        {
            PopupType.AwardDetailPopup => new UIPopupAwardDetail(popupVariableBase as UIPopupParameterIcon),
            PopupType.GetAwardPopup => new UIPopupGetAward(popupVariableBase as UIPopupParameterOneButton),
            PopupType.ReceiveAwardPopup => new UIPopupReceiveAward(popupVariableBase as UIPopupParameterOneButton),
            PopupType.TaskLockPopup => new UIPopupTaskLock(popupVariableBase as UIPopupParameterIcon),
            PopupType.TaskUnLockPopup => new UIPopupTaskUnLock(popupVariableBase as UIPopupParameterOneButton),
            PopupType.TaskFinishPopup => new UIPopupTaskFinish(popupVariableBase as UIPopupParameterIcon),
            PopupType.TaskSharePopup => new UIPopupTaskShare(popupVariableBase as UIPopupParameterTwoButton),
            PopupType.TaskTipsPopup => new UIPopupTaskTips(popupVariableBase),
            PopupType.AddTeacherPopup => new UIPopupAddTeacher(popupVariableBase as UIPopupParameterButton),
            PopupType.RulePopupTips => new UIPopupRuleTips(popupVariableBase as UIPopupParameterRule),
            PopupType.ActivityReminder => new UIPopupActivityReminder(popupVariableBase as UIPopupParameterOneButton),
            _ => new UIPopupGeneralTips(popupVariableBase as UIPopupParameterButton),
        };
        popup.ShowPopup();
    }
}
