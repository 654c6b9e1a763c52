/*
 * Selects the completion popup's icon by its index in CompletePopupIcons.
 */
namespace BravikWorld.Account;

public enum KezAccountUIPanelCompletePopupIconType
{
    BravikQuestion = 0,
    BravikAndMobo = 1,
}
