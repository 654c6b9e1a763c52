/*
 * Holds the cancel and agree buttons and the agreement text whose links
 * KezAccountUIPanelDataStorageNotice handles.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>One layout of the data-storage notice.</summary>
public sealed class KezAccountUIPanelDataStorageNoticeOrientationComponent : KezAccountUIPanelOrientationComponent
{
    public Button? BtnCancel;
    public Button? BtnAgree;
    public UIClickableText? BtnAgreement;
}
