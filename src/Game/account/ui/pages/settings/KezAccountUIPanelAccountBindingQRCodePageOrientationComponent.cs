/*
 * Holds the references of one layout of the QR code page, with no logic of its own: the close
 * button, the code image, the texts, and separate message objects for the safety tip and the
 * time-out.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>One layout of the standalone binding QR code page.</summary>
public sealed class KezAccountUIPanelAccountBindingQRCodePageOrientationComponent : KezAccountUIPanelOrientationComponent
{
    public KezAccountButton? btnClose;
    public RawImage? rawImageQRCode;
    public UIClickableText? clickableTextQrCodeTimeOut;
    public GameObject? qRCodeSafeTipMessageObject;
    public GameObject? qRCodeTimeOutMessageObject;
    public UiText? textQRCodePageHeader;
    public UiText? textQRCodeIntroductionMessage;
    public UiText? textQRCodeSafeTipMessage;
    public UiText? textQRCodeTimeOutMessage;
}
