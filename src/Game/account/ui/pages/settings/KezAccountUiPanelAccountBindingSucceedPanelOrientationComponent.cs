using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>One layout of the QR code popup.</summary>
public sealed class KezAccountUiPanelAccountBindingSucceedPanelOrientationComponent : KezAccountUIPanelOrientationComponent
{
    public Button? btnClose;
    public Button? btnSaveQRCodeAndOpenApp;
    public UiText? textTitle;
    public UiText? textQRCodeIntroduction;
    public UiText? textQRCodeScanFlow;
    public UiText? textSaveQRCodeAndOpenAppButton;
    public Image? imageQRCode;
    public RawImage? rawImageQRCode;

    /// <summary>The fixed-mode picture; the toolkit image keeps no texture of its own in a template.</summary>
    public Texture2D? fixedQRCodeTexture;
}
