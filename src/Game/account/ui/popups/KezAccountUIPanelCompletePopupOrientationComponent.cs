/*
 * Holds the widget references of one completion popup layout; the popup skips null ones.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>One layout of the completion popup.</summary>
public sealed class KezAccountUIPanelCompletePopupOrientationComponent : KezAccountUIPanelOrientationComponent
{
    public Button? CustomBtn;
    public Button? BtnClose;
    public UiText? MessageText;
    public UiText? CustomBtnText;
    /// <summary>
    /// The index equals the KezAccountUIPanelCompletePopupIconType value.
    /// </summary>
    public GameObject[] CompletePopupIcons = [];
}
