/*
 * Holds the widget references of one layout; KezAccountUIPanelEmailUpdate casts its orientation
 * component to this type, wires the controls and skips those that are null.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>One layout of the change-e-mail page.</summary>
public sealed class KezAccountUIPanelEmailUpdateOrientationComponent : KezAccountUIPanelOrientationComponent
{
    public Button? closeButton;
    public Button? confirmButton;
    public KezAccountUIInputFieldControllerEmail? emailInputFieldController;
    public KezAccountUIInputFieldController? passwordInputFieldController;
    public KezAccountUIErrorPopupComponent? ErrorPopupComponent;
}
